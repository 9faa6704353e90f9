namespace Orvel;

/// <summary>A callback or a trigger whose argument types differ from those its event name is used with.</summary>
public class EventException(string message, Exception? innerException = null) : Exception(message, innerException);
