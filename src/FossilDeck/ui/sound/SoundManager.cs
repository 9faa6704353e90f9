/// <summary>Plays the sound effects, each on a short-lived object of its own, while the saved settings allow it.</summary>
public partial class SoundManager : SingletonBehaviour<SoundManager>
{
    protected const string _audioResourcePath = "Audio/";

    [Stored] public float SfxVolume = 1;
    [Stored] public SoundClip? Audio_Sfx_Overlap;
    [Stored] public SoundClip? Audio_Sfx_Reward;
    [Stored] public SoundClip? Audio_Sfx_Click;
    [Stored] public SoundClip? Audio_Sfx_DragonCry;

    /// <summary>One clip for each row of the card table.</summary>
    [Stored] public SoundClip?[] Audio_Sfx_Skill = [];

    protected readonly List<SoundSource> _loopingSounds = [];

    public virtual void OnGameEvent(GameEventType engineEvent)
    {
        if (engineEvent == GameEventType.Pause)
            MuteAllSfx();
        else if (engineEvent == GameEventType.Unpause)
            UnmuteAllSfx();
    }

    /// <returns>The source, or null when effects are off or the type has no clip.</returns>
    public virtual SoundSource? PlaySound(Audio_Type_Enum audioType, bool loop = false) => Play(GetAudioClip(audioType), loop);

    /// <param name="skillId">The card's row in the card table.</param>
    /// <returns>The source, or null when effects are off or the card has no clip.</returns>
    public virtual SoundSource? PlaySound(int skillId, bool loop = false) =>
        Play(Audio_Sfx_Skill.ElementAtOrDefault(skillId), loop);

    public SoundClip? GetAudioClip(Audio_Type_Enum audioType) => audioType switch
    {
        Audio_Type_Enum.Audio_Type_Overlap => Audio_Sfx_Overlap,
        Audio_Type_Enum.Audio_Type_Reward => Audio_Sfx_Reward,
        Audio_Type_Enum.Audio_Type_Click => Audio_Sfx_Click,
        Audio_Type_Enum.Audio_Type_DragonCry => Audio_Sfx_DragonCry,
        _ => null,
    };

    /// <summary>Mutes the looping effects.</summary>
    public virtual void MuteAllSfx() => _loopingSounds.ForEach(source => source.OrNull()?.IsMuted = true);

    public virtual void UnmuteAllSfx() => _loopingSounds.ForEach(source => source.OrNull()?.IsMuted = false);

    protected override void RegisterInstance()
    {
        Owner.KeepAcrossScenes();
        base.RegisterInstance();
        LoadSoundSettings();
    }

    private SoundSource? Play(SoundClip? clip, bool loop)
    {
        if (!Settings.SfxOn || !clip.Exists())
            return null;

        var holder = new SceneObject("TempAudio");
        var source = holder.Add<SoundSource>();
        source.Clip = clip;
        source.Volume = SfxVolume;
        source.Loops = loop;
        source.Play();
        if (loop)
            _loopingSounds.Add(source);
        else
            holder.Destroy(clip.Length);
        return source;
    }
}
