namespace Engine;

/// <summary>The bridge to an application that runs around the engine: calls go out by name, and messages come back.</summary>
public static class NativeHost
{
    /// <summary>The static field of <see cref="OuterClass"/> that holds the activity in which the game runs.</summary>
    public const string ActivityField = "activity";

    /// <summary>The class that embeds the engine; null when no application is around it.</summary>
    public static INativeClass? OuterClass { get; internal set; }

    /// <summary>The application's way in: the named object gets the message between frames. Safe from any thread.</summary>
    public static void Deliver(string objectName, string message, string text) => MainThread.Post(() =>
    {
        if (Scenes.Find(objectName)?.Send(message, text) != true)
            Log.Warning($"No object named \"{objectName}\" took the message \"{message}\".");
    });
}
