namespace JuiceTilt.Engine;

/// <summary>A file refused unread because it is over the size its kind may have.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
