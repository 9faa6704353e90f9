/// <summary>The game events that <see cref="SoundManager.OnGameEvent"/> acts on. It ignores every other number.</summary>
public enum GameEventType
{
    Pause = 3,
    Unpause = 4,
}
