using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>One box or label of the debug overlay; a centred label's position is the middle of its top edge, else its top-left corner.</summary>
public readonly record struct DebugGuiItem(Vector2 Position, Vector2 Size, string Text, float FontSize, Color Color, bool IsBox, bool Centred = false);
