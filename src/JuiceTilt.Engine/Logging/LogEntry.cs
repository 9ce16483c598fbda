/*
 * Pairs a message with its level in an immutable value that compares by content.
 */
namespace JuiceTilt.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message);
