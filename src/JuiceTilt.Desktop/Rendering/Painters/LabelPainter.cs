using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>Paints labels through the <see cref="LabelDrawer"/>, which lays out and outlines their text.</summary>
public sealed class LabelPainter(LabelDrawer labels) : Painter<Label>
{
    protected override void Paint(Label label, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size) =>
        labels.Draw(label, toWindow, alpha, min, size);
}
