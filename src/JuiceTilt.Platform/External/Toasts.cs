using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the phone's toasts: a short message that fades in near the bottom of the
/// window, stays a moment and fades out (<see cref="ToastView"/>), and is traced "[toast] TEXT" in the log.
/// A new message takes the place of one still showing. The toast never takes the pointer, so a tap meant
/// for the button below it still reaches that button.
/// </summary>
public sealed class Toasts(Runtime runtime)
{
    private ToastView? _view;

    /// <summary>The message on show just now, or null.</summary>
    public string? Showing => _view is { IsAlive: true, IsShowing: true } view ? view.Text : null;

    /// <summary>How opaque the toast is just now, from 0 (none on show) to 1.</summary>
    public float Opacity => _view is { IsAlive: true } view ? view.Opacity : 0f;

    public void Show(string text)
    {
        runtime.Log.Info("[toast] {0}", text);
        if (_view is not { IsAlive: true }) _view = ToastView.Create(runtime);
        _view.Show(text);
    }
}
