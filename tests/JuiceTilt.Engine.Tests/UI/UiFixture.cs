using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>Builds small UI trees and clicks them through the real pointer path.</summary>
public static class UiFixture
{
    public static SceneObject Canvas(Runtime runtime)
    {
        SceneObject canvas = runtime.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>A button with an image, placed by its centre in view pixels.</summary>
    public static Button Button(Transform parent, string name, Action onClick, Vector2 centre, Vector2 size)
    {
        SceneObject o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = centre;
        o.AddComponent<Image>();
        Button button = o.AddComponent<Button>();
        button.OnClick.Add(onClick, name);
        return button;
    }

    /// <summary>Presses and releases the pointer at reference-canvas pixels over two frames.</summary>
    public static void Tap(TestRuntime t, Vector2 canvasPixels)
    {
        InputState input = t.Runtime.Input;
        input.RawPointerPosition = canvasPixels;
        input.SetPointerHeld(true);
        t.Runtime.Frame(1f / 60f);
        input.SetPointerHeld(false);
        t.Runtime.Frame(1f / 60f);
    }
}
