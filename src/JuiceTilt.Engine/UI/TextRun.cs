namespace JuiceTilt.Engine;

/// <summary>A stretch of a label's text in one colour; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);
