namespace JuiceTilt.Engine;

/// <summary>The game's typefaces: a rounded text face (regular and bold) and a bubbly title face.</summary>
public enum FontKind
{
    Text,
    TextBold,
    Title,
}
