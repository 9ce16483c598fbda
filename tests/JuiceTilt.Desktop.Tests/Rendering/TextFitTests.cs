using System.Numerics;
using JuiceTilt.Desktop.Rendering;
using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>
/// Lays the texts of the game's cards out as the window's renderer does (its fonts, its line
/// breaking, at the text's size in the window) and checks that every text fits its own box and
/// stays inside the card's stitched line with a margin, at the smallest and the largest window.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>A 270 × 480 window and a 3840 × 2160 full screen: a quarter and 1.125 times the reference canvas.</summary>
    private static readonly float[] Scales = [0.25f, 0.5f, 1f, 1.125f];

    /// <summary>The card's stitched line: its picture is 900 × 1000, the line 86 pixels in from the sides, 74 from the top and 98 from the bottom.</summary>
    private static readonly (Vector2 Min, Vector2 Max) Stitch = (new Vector2(-364f, -402f), new Vector2(364f, 426f));

    private const float Margin = 20f;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "juicetilt-textfit-" + Guid.NewGuid().ToString("N"));
    private readonly Runtime _runtime;

    public TextFitTests()
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, "ads.json"), """{"fillRate":0}""");
        _runtime = new Runtime(new RuntimeOptions { DataDir = _dataDir, ConsoleLevel = null, FileLevel = null, KeepLogInMemory = true });
        // The consent question is left open, so its dialog shows.
        PlatformServices.Register(_runtime, new PlatformSettings { ShowDesktopNotifications = false, LaunchExternal = false, NetworkProbe = static () => true });
        GameBoot.Start(_runtime, new GameSettings());
    }

    [Fact]
    public void The_consent_dialog_and_the_rating_panel_keep_their_texts_inside_their_boxes_and_the_stitched_line()
    {
        Step(1);
        SceneObject consent = Named("AdConsentDialog") ?? throw new InvalidOperationException("no consent dialog");
        Transform consentCard = consent.Transform.Find("Panel")!;
        var problems = new List<string>();
        Check(consentCard, problems);

        string now = _runtime.Clock.UnscaledTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        _runtime.Script = new ScriptPlayer(_runtime, InputScript.Parse([$$"""{"at":{{now}},"tap":"OnClick_ConsentAccept"}"""], "consent.jsonl"));
        while (_runtime.Scenes.Active.Name != Constant.Home_Scene) Step(0.5);
        GameManager.Instance!.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!);
        Step(0.1);
        Transform ratingCard = Named("RatingPanel")!.Transform.Find("Card")!;
        Check(ratingCard, problems);
        Assert.Empty(problems);
    }

    /// <summary>Every label and every button under <paramref name="card"/>, at every scale.</summary>
    private void Check(Transform card, List<string> problems)
    {
        using var fonts = new FontLibrary(_runtime.Assets.Root, _runtime.Log);
        var labels = new List<Label>();
        card.Owner.GetComponentsInChildren(labels, includeInactive: true);
        foreach (Label label in labels)
        {
            RectTransform rect = label.SceneObject.RectTransform!;
            (Vector2 min, Vector2 size) = rect.LocalRect;
            foreach (float scale in Scales)
            {
                var layout = new TextLayout();
                FontStashSharp.SpriteFontBase font = fonts.Get(label.Font, label.FontSize * scale);
                layout.Build(label.Text, label.Runs, font, size.X * scale);
                float width = layout.Lines.Max(l => l.Width) / scale, height = layout.Lines.Count * font.LineHeight / scale;
                string where = $"{label.SceneObject.Name} \"{label.Text}\" at {scale}";
                if (width > size.X || height > size.Y) problems.Add($"{where}: {width:0} × {height:0} text in a {size.X:0} × {size.Y:0} box");
                // The text as drawn, centred in its box, must keep off the stitched line.
                Vector2 centre = min + size / 2f;
                Inside(card, rect, centre - new Vector2(width, height) / 2f, centre + new Vector2(width, height) / 2f, where, problems);
            }
        }
        var buttons = new List<Button>();
        card.Owner.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (Button button in buttons)
        {
            (Vector2 min, Vector2 size) = button.SceneObject.RectTransform!.LocalRect;
            Inside(card, button.SceneObject.RectTransform!, min, min + size, "button " + button.SceneObject.Name, problems);
        }
    }

    private static void Inside(Transform card, Transform local, Vector2 min, Vector2 max, string what, List<string> problems)
    {
        Vector3 a = card.InverseTransformPoint(local.TransformPoint(new Vector3(min, 0f)));
        Vector3 b = card.InverseTransformPoint(local.TransformPoint(new Vector3(max, 0f)));
        Vector2 lo = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), hi = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        if (lo.X < Stitch.Min.X + Margin || lo.Y < Stitch.Min.Y + Margin || hi.X > Stitch.Max.X - Margin || hi.Y > Stitch.Max.Y - Margin)
            problems.Add($"{what}: reaches ({lo.X:0}, {lo.Y:0})–({hi.X:0}, {hi.Y:0}), past the stitched line less {Margin}");
    }

    private void Step(double seconds)
    {
        for (double t = 0; t < seconds; t += 1 / 60.0) _runtime.Frame(1 / 60f);
    }

    private SceneObject? Named(string name)
    {
        foreach (Scene scene in _runtime.Scenes.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (Find(root, name) is SceneObject found) return found;
            }
        }
        return null;
    }

    private static SceneObject? Find(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            if (Find(o.Transform.GetChild(i).Owner, name) is SceneObject found) return found;
        }
        return null;
    }

    public void Dispose()
    {
        _runtime.Dispose();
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
