namespace Playtest;

/// <summary>A story could not be played as written.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
