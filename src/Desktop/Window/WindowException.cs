namespace Desktop;

/// <summary>No window can be shown. The message is one line, fit to show to the player.</summary>
public sealed class WindowException(string message) : Exception(message);
