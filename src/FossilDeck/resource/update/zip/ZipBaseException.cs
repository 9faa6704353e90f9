/*
 * An exception type with an optional message and inner exception.
 */
namespace Orvel;

public class ZipBaseException(string? message = null, Exception? inner = null) : Exception(message, inner);
