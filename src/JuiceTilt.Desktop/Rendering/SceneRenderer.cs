using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Desktop.Rendering.Painters;
using JuiceTilt.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Draws a frame of the game: walks the UI after the frame's update (things moved during it) and
/// paints every drawable in the walk's order inside the letterboxed view, each clipped to its clip
/// rectangle and each by the painter registered for its type, then the debug GUI and the help
/// overlay on top in window pixels. The walk is the pointer's own, so the next frame's pointer
/// reuses it instead of walking again while nothing it could hit has moved: one walk a frame.
/// One instance per window, made once the graphics device exists.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly QuadBatch _batch;
    private readonly GpuTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly OverlayDrawer _overlay;
    private readonly PainterMap _painters;

    public SceneRenderer(GraphicsDevice device, string assetsDir, Log log)
    {
        _batch = new QuadBatch(device);
        _textures = new GpuTextures(device, log);
        _fonts = new FontLibrary(assetsDir, log);
        var painter = new TextPainter(_batch);
        _overlay = new OverlayDrawer(_batch, _textures, _fonts, painter);
        // One line per drawable type: a new kind of drawable adds its painter here.
        _painters = new PainterMap(log);
        _painters.Register(new ImagePainter(_batch, _textures));
        _painters.Register(new RawImagePainter(_batch, _textures));
        _painters.Register(new LabelPainter(new LabelDrawer(_fonts, painter)));
        _painters.Register(new ParticlePainter(_batch, _textures));
        _painters.Register(new FocusFramePainter(_batch, _textures));
    }

    /// <summary>The GPU copies of the engine's textures; the engine's pictures are warmed into it.</summary>
    public ITextureUploader Textures => _textures;

    /// <summary>The detail level pictures go up at in a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static int PictureLevel(int width, int height) => TextureDetail.LevelFor(ViewFit.For(width, height).Scale);

    /// <summary>Makes pictures go up, and be decoded, at the detail a window of that size shows.</summary>
    public void FitPictures(int width, int height) => _textures.Level = PictureLevel(width, height);

    /// <summary>Draw calls the last frame took.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Paints the frame onto the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <param name="nudge">Window pixels the whole picture is shifted by (the haptic nudge).</param>
    /// <param name="help">The help overlay's lines while it is shown, else null.</param>
    public void Draw(Runtime runtime, int width, int height, Vector2 nudge, DebugGui gui, IReadOnlyList<HelpLine>? help)
    {
        GraphicsDevice device = _batch.Device;
        device.Clear(Premultiplied.Letterbox);
        ViewFit unshifted = ViewFit.For(width, height);
        FitPictures(width, height);
        ViewFit fit = unshifted with { Left = unshifted.Left + nudge.X, Top = unshifted.Top + nudge.Y };
        XnaRectangle view = fit.Bounds;

        _batch.Begin(width, height);
        _batch.SetScissor(view);
        _batch.Draw(_textures.White, Quad.FromWindowRect(new Vector2(view.X, view.Y), new Vector2(view.Width, view.Height)), XnaColor.Black);
        UiWalker walker = runtime.Pointer.Walker;
        walker.Walk(runtime);
        Matrix4x4 viewToWindow = fit.ViewToWindow();
        foreach (UiElement<Drawable> element in walker.Elements)
        {
            _batch.SetScissor(ScissorFor(walker, element.Clip, fit, view));
            DrawElement(element, element.ToView * viewToWindow);
        }
        _batch.SetScissor(new XnaRectangle(0, 0, width, height));
        _overlay.DrawDebugGui(gui);
        if (help != null) _overlay.DrawHelp(unshifted, help, runtime.Assets);
        _batch.End();
        _textures.EndFrame();
    }

    private static XnaRectangle ScissorFor(UiWalker walker, int clip, ViewFit fit, XnaRectangle view)
    {
        if (clip < 0) return view;
        ClipRect rect = walker.Clips[clip];
        return XnaRectangle.Intersect(view, fit.ViewRectToWindow(rect.Min, rect.Max));
    }

    private void DrawElement(in UiElement<Drawable> element, Matrix4x4 toWindow)
    {
        IDrawablePainter? painter = _painters.For(element.Part.GetType());
        if (painter == null) return;
        (Vector2 min, Vector2 size) = element.LocalRect;
        painter.Paint(element.Part, toWindow, element.Alpha, min, size);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
