namespace Engine;

/// <summary>Plays a clip. When its object goes, a loop fades out at once, while a one-shot rings to its end.</summary>
public sealed class SoundSource : SceneComponent
{
    private Voice? voice;

    [Stored] public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Stored]
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = Loudness;
        }
    } = 1;

    [Stored("loop")]
    public bool Loops
    {
        get;
        set
        {
            field = value;
            voice?.Loops = value;
        }
    }

    /// <summary>A muted source plays on, unheard.</summary>
    [Stored("muted")]
    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            voice?.Volume = Loudness;
        }
    }

    public bool IsPlaying => voice is { IsOver: false, IsPaused: false, IsStopped: false };

    private float Loudness => IsMuted ? 0 : Volume;

    /// <summary>Goes on from a pause; otherwise plays the clip from its start.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true, IsOver: false, IsStopped: false })
        {
            voice.IsPaused = false;
            return;
        }

        Stop();
        if (IsRunning && Clip.Exists())
            Mixer.Add(voice = new Voice(Clip.Wave, Loudness) { Loops = Loops });
    }

    public void Pause() => voice?.IsPaused = true;

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected override void Disable()
    {
        if (Loops || !IsPlaying)
            Stop();
        voice = null;
    }
}
