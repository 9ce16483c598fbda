/*
 * Ranks severities in ascending declaration order, which Log relies on when comparing a level with
 * a sink's minimum.
 */
namespace JuiceTilt.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
