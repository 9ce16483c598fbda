using JuiceTilt.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Saves a frame as a PNG: the frame is painted again into an off-screen target of the window's
/// size and written from there, so a screenshot never depends on reading the front buffer.
/// </summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, int width, int height, Action<int, int> paint, string path, string? dataDir)
    {
        if (dataDir != null) InsideFolder.PrepareFolders(dataDir, path);
        else Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        try
        {
            paint(width, height);
        }
        finally
        {
            device.SetRenderTarget(null);
        }
        using FileStream file = dataDir != null ? InsideFolder.Open(dataDir, path, FileMode.Create, FileAccess.Write, FileShare.None) : File.Create(path);
        target.SaveAsPng(file, width, height);
    }

    /// <summary>Where F12 puts a screenshot: the data folder's screenshots, named by the time.</summary>
    public static string NextPath(string dataDir, DateTimeOffset now) =>
        Path.Combine(dataDir, "screenshots", $"juicetilt-{now:yyyyMMdd-HHmmss-fff}.png");
}
