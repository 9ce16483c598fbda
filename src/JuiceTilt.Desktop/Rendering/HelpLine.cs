namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// One line of the help overlay: the input, what it does, and for a gamepad control the picture
/// of its button or stick (a name under assets/images), drawn before the input's words.
/// </summary>
public readonly record struct HelpLine(string Input, string Does, string? Picture = null)
{
    public static implicit operator HelpLine((string Input, string Does) line) => new(line.Input, line.Does);
}
