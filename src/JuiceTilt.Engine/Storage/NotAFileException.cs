namespace JuiceTilt.Engine;

/// <summary>
/// A path the game would read or write that holds something other than a regular file: a folder,
/// a named pipe, a device or a socket. The message says which, as in "it is a folder, not a file".
/// </summary>
public sealed class NotAFileException(string message) : IOException(message);
