namespace Engine;

/// <summary>What game code may ask of a developer's tool that hosts it. The players' host listens to neither.</summary>
public static class DeveloperRequests
{
    public static event Action? PauseAsked;

    public static event Action? ConsoleClearAsked;

    public static void PausePlay() => Guarded.Raise(PauseAsked);

    public static void ClearConsole() => Guarded.Raise(ConsoleClearAsked);
}
