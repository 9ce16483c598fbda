using System.Numerics;
using JuiceTilt.Desktop.Window;
using JuiceTilt.Engine;
using Color = JuiceTilt.Engine.Color;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>
/// Draws a small scene of our own in a real window, in this process, once for every test that asks
/// (a process can open the game's window only once): a turned image with a vertical fill, a label
/// with a colour run, and one drawable of every kind the engine has at the bottom, out of the way.
/// The window opens on the first use, so tests skipped for want of a display never open it.
/// </summary>
public sealed class RenderedScene : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-render-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<(int ExitCode, IReadOnlyList<LogEntry> Log)> _run;

    public RenderedScene()
    {
        _run = new Lazy<(int, IReadOnlyList<LogEntry>)>(Run);
    }

    /// <summary>Every concrete drawable type of the engine; the scene holds one of each.</summary>
    public static Type[] DrawableKinds { get; } =
        [.. typeof(Drawable).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Drawable)) && !t.IsAbstract)];

    public string ShotPath => Path.Combine(_dataDir, "render.png");
    public int ExitCode => _run.Value.ExitCode;
    public IReadOnlyList<LogEntry> Log => _run.Value.Log;

    private (int, IReadOnlyList<LogEntry>) Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDir = _dataDir, ConsoleLevel = null, FileLevel = null, KeepLogInMemory = true });
        runtime.Scenes.Register("Check", _ => Build(runtime));
        runtime.Start("Check");
        int code = WindowHost.Run(runtime, new DesktopOptions { DataFolder = new DataFolderChoice(_dataDir, "--data-dir"), ExitAfter = 0.3, Screenshot = ShotPath });
        return (code, runtime.Memory.Entries);
    }

    private static void Build(Runtime runtime)
    {
        SceneObject canvas = runtime.CreateUI("CheckCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

        SceneObject turned = SceneObject.CreateUI("Turned", canvas.Transform);
        turned.RectTransform!.SizeDelta = new Vector2(600f, 600f);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Image image = turned.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f);
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0.5f;

        SceneObject text = SceneObject.CreateUI("Text", canvas.Transform);
        text.RectTransform!.SizeDelta = new Vector2(1000f, 240f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, 720f);
        Label label = text.AddComponent<Label>();
        label.Text = "<color=#00FF00>GREEN</color> WHITE";
        label.FontSize = 110f;
        label.Font = FontKind.TextBold;

        foreach (Type kind in DrawableKinds)
        {
            SceneObject o = SceneObject.CreateUI(kind.Name, canvas.Transform);
            o.RectTransform!.SizeDelta = new Vector2(100f, 100f);
            o.RectTransform.AnchoredPosition = new Vector2(0f, -800f);
            o.AddComponent((Component)Activator.CreateInstance(kind)!);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
