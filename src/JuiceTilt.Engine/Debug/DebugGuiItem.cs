using System.Numerics;

namespace JuiceTilt.Engine;

public readonly record struct DebugGuiItem(Vector2 Position, Vector2 Size, string Text, float FontSize, Color Color, bool IsBox);
