public partial class SoundManager
{
    private const string _saveFolderName = "Settings/";
    private const string _saveFileName = "sound.settings";

    [Stored] public SoundSettings Settings = new();

    /// <summary>Setting this does not save; <see cref="SetMusic"/> does.</summary>
    public bool IsMusicOn
    {
        get => Settings.MusicOn;
        set => Settings.MusicOn = value;
    }

    /// <summary>Setting this does not save; <see cref="SetSfx"/> does.</summary>
    public bool IsSfxOn
    {
        get => Settings.SfxOn;
        set => Settings.SfxOn = value;
    }

    public virtual void SetMusic(bool status)
    {
        Settings.MusicOn = status;
        SaveSoundSettings();
        if (status)
            UnmuteBackgroundMusic();
        else
            MuteBackgroundMusic();
    }

    /// <summary>Effects that are already playing go on.</summary>
    public virtual void SetSfx(bool status)
    {
        Settings.SfxOn = status;
        SaveSoundSettings();
    }

    public virtual void MusicOn() => SetMusic(true);

    public virtual void MusicOff() => SetMusic(false);

    public virtual void SfxOn() => SetSfx(true);

    public virtual void SfxOff() => SetSfx(false);

    public void SwitchMusicAndSfx()
    {
        SetMusic(!Settings.MusicOn);
        SetSfx(!Settings.SfxOn);
    }

    public virtual void SaveSoundSettings() => RecordFiles.Save(Settings, _saveFileName, _saveFolderName);

    public virtual void LoadSoundSettings() =>
        Settings = RecordFiles.Load<SoundSettings>(_saveFileName, _saveFolderName) ?? Settings;

    /// <summary>Deletes the file. The settings in memory stay as they are.</summary>
    public virtual void ResetSoundSettings() => RecordFiles.Delete(_saveFileName, _saveFolderName);
}
