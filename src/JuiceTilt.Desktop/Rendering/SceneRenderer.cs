using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Draws a frame of the game: walks the UI after the frame's update (things moved during it) and
/// paints every element in the walk's order inside the letterboxed view (images with fills and
/// aspect, waves along their edge, raw images, labels, particles), each clipped to its clip rectangle, then the debug GUI
/// and the help overlay on top in window pixels. One instance per window, made once the graphics
/// device exists.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly UiWalker _walker = new();
    private readonly QuadBatch _batch;
    private readonly GpuTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly LabelDrawer _labels;
    private readonly OverlayDrawer _overlay;
    private readonly WavePainter _waves;

    public SceneRenderer(GraphicsDevice device, string assetsDir, Log log)
    {
        _batch = new QuadBatch(device);
        _textures = new GpuTextures(device);
        _fonts = new FontLibrary(assetsDir, log);
        var painter = new TextPainter(_batch);
        _labels = new LabelDrawer(_fonts, painter);
        _overlay = new OverlayDrawer(_batch, _textures.White, _fonts, painter);
        _waves = new WavePainter(_batch);
    }

    /// <summary>Draw calls the last frame took.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Paints the frame onto the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <param name="nudge">Window pixels the whole picture is shifted by (the haptic nudge).</param>
    public void Draw(Runtime runtime, int width, int height, Vector2 nudge, DebugGui gui, bool showHelp)
    {
        GraphicsDevice device = _batch.Device;
        device.Clear(Premultiplied.Letterbox);
        ViewFit unshifted = ViewFit.For(width, height);
        ViewFit fit = unshifted with { Left = unshifted.Left + nudge.X, Top = unshifted.Top + nudge.Y };
        XnaRectangle view = fit.Bounds;

        _batch.Begin(width, height);
        _batch.SetScissor(view);
        _batch.Draw(_textures.White, Quad.FromWindowRect(new Vector2(view.X, view.Y), new Vector2(view.Width, view.Height)), XnaColor.Black);
        _walker.Walk(runtime);
        Matrix4x4 viewToWindow = fit.ViewToWindow();
        foreach (UiElement element in _walker.Elements)
        {
            _batch.SetScissor(ScissorFor(element.Clip, fit, view));
            DrawElement(element, element.ToView * viewToWindow);
        }
        _batch.SetScissor(new XnaRectangle(0, 0, width, height));
        _overlay.DrawDebugGui(gui);
        if (showHelp) _overlay.DrawHelp(unshifted);
        _batch.End();
    }

    private XnaRectangle ScissorFor(int clip, ViewFit fit, XnaRectangle view)
    {
        if (clip < 0) return view;
        // Sprite-shaped masks clip to their rectangle: the shape itself is not cut out yet.
        ClipRect rect = _walker.Clips[clip];
        return XnaRectangle.Intersect(view, fit.ViewRectToWindow(rect.Min, rect.Max));
    }

    private void DrawElement(UiElement element, Matrix4x4 toWindow)
    {
        (Vector2 min, Vector2 size) = element.LocalRect;
        switch (element.Part)
        {
            case Image image:
                DrawImage(image, toWindow, element.Alpha, min, size);
                break;
            case RawImage raw:
                Texture2D texture = raw.Texture != null ? _textures.For(raw.Texture) : _textures.White;
                Quad quad = Quad.FromLocalRect(toWindow, min, min + size, Vector2.Zero, Vector2.One).WithTurnedUvs(raw.QuarterTurns, raw.MirrorX);
                _batch.Draw(texture, quad, Premultiplied.From(raw.Color, element.Alpha));
                break;
            case Label label:
                _labels.Draw(label, toWindow, element.Alpha, min, size);
                break;
            case ParticleEmitter emitter:
                DrawParticles(emitter, toWindow, element.Alpha);
                break;
        }
    }

    private void DrawImage(Image image, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        Sprite? sprite = image.Sprite;
        if (image.PreserveAspect && sprite != null && sprite.Width > 0 && sprite.Height > 0)
        {
            float fit = MathF.Min(size.X / sprite.Width, size.Y / sprite.Height);
            Vector2 shown = new Vector2(sprite.Width, sprite.Height) * fit;
            min += (size - shown) / 2f;
            size = shown;
        }
        Vector2 max = min + size, uvMin = Vector2.Zero, uvMax = Vector2.One;
        float fill = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
        {
            // The filled part is the bottom of the picture: its rows run from the top, so the cut is at 1 - fill.
            max.Y = min.Y + size.Y * fill;
            uvMin.Y = 1f - fill;
        }
        else if (image.FillMethod == FillMethod.Horizontal)
        {
            max.X = min.X + size.X * fill;
            uvMax.X = fill;
        }
        if (max.X <= min.X || max.Y <= min.Y) return;
        Texture2D texture = sprite != null ? _textures.For(sprite.Texture) : _textures.White;
        XnaColor color = Premultiplied.From(image.Color, alpha);
        if (image.Wave is { IsFlat: false } wave)
            _waves.Draw(texture, toWindow, (min, max), (uvMin, uvMax), color, wave, moveWholeColumns: image.FillMethod != FillMethod.Vertical);
        else
            _batch.Draw(texture, Quad.FromLocalRect(toWindow, min, max, uvMin, uvMax), color);
    }

    private void DrawParticles(ParticleEmitter emitter, Matrix4x4 toWindow, float alpha)
    {
        Texture2D texture = emitter.Sprite != null ? _textures.For(emitter.Sprite.Texture) : _textures.SoftDisc;
        foreach (Particle p in emitter.Particles)
        {
            float fade = p.Lifetime > 0f ? 1f - p.Age / p.Lifetime : 0f;
            Matrix4x4 local = Matrix4x4.CreateRotationZ(p.Rotation * Angles.Deg2Rad)
                * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, 0f) * toWindow;
            Vector2 half = new(p.Size / 2f);
            _batch.Draw(texture, Quad.FromLocalRect(local, -half, half, Vector2.Zero, Vector2.One), Premultiplied.From(p.Color, alpha * fade));
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
