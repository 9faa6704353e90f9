// The game has no music yet: nothing assigns the source, and these operations then do nothing.
public partial class SoundManager
{
    [Stored] public float MusicVolume = 0.3f;

    protected SoundSource? _backgroundMusic;

    public virtual void UnmuteBackgroundMusic() => _backgroundMusic.OrNull()?.IsMuted = false;

    public virtual void MuteBackgroundMusic() => _backgroundMusic.OrNull()?.IsMuted = true;

    /// <summary>
    /// Keeps the source, so that ResumeBackgroundMusic can play it again.
    /// </summary>
    public virtual void PauseBackgroundMusic() => _backgroundMusic.OrNull()?.Pause();

    public virtual void ResumeBackgroundMusic() => _backgroundMusic.OrNull()?.Play();

    public virtual void StopBackgroundMusic()
    {
        _backgroundMusic.OrNull()?.Stop();
        // With the reference gone, a later resume or unmute has nothing to act on.
        _backgroundMusic = null;
    }

    /// <summary>
    /// Holds for a paused or muted source too, unlike IsBackgroundMusicPlaying.
    /// </summary>
    public bool IsBackgroundMusicInScene() => _backgroundMusic.Exists();

    public bool IsBackgroundMusicPlaying() => _backgroundMusic.OrNull() is { IsPlaying: true };
}
