namespace Engine;

/// <summary>An asset file is broken. The message begins with the file and, where there is one, the line.</summary>
public sealed class ContentException(string place, string problem, Exception? cause = null)
    : Exception($"{place}: {problem}", cause);
