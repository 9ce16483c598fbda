namespace JuiceTilt.Engine;

/// <summary>An input script that cannot be run; the message names the file and line.</summary>
public sealed class InputScriptException(string message) : Exception(message);
