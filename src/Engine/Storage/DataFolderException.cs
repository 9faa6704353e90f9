namespace Engine;

/// <summary>The game cannot run on this data folder. The message is one line, fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);
