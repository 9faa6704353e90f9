/// <summary>SQLite refused an operation. Where the message is a fixed one, the inner exception has SQLite's own reason.</summary>
public class SqliteException(string message, Exception? reason = null) : Exception(message, reason);
