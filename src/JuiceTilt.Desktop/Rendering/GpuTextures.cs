using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Desktop.Native;
using JuiceTilt.Engine;
using Texture = JuiceTilt.Engine.Texture;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// The GPU copy of each engine texture, uploaded premultiplied ahead of its first draw when it was
/// warmed (<see cref="Upload"/>, from the engine's end of frame), else on first use, and again
/// whenever the texture's version changes (a camera frame, a redrawn picture). A picture file is
/// decoded at the copy's detail level and its pixels are dropped once they are up here, so only
/// pictures the game writes (camera frames) keep a copy in memory. A picture goes up a band of
/// rows at a time through one small reused array, so no upload needs an array as large as the
/// picture. Copies follow their engine texture's lifetime (MonoGame frees a collected texture's
/// GPU memory), and a scene change drops those no scene near needs, a camera frame of a scene
/// gone among them (<see cref="DropAllBut"/>). Also holds the plain white texture (boxes,
/// panels) and the soft disc particles use when they have no sprite.
/// </summary>
public sealed class GpuTextures : IDisposable, ITextureUploader
{
    private const int DiscSize = 64;
    private const int BandBytes = 256 * 1024;
    private const int FramesAfterDrop = 30;
    private const int FramesBetweenGivingBack = 600;
    private readonly GraphicsDevice _device;
    private readonly Log _log;
    private readonly ConditionalWeakTable<Texture, Uploaded> _uploaded = [];
    private byte[] _scratch = [];
    private int _giveBackIn = FramesBetweenGivingBack;

    public GpuTextures(GraphicsDevice device, Log log)
    {
        _device = device;
        _log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData([byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue]);
        SoftDisc = MakeSoftDisc(device);
    }

    public Texture2D White { get; }
    public Texture2D SoftDisc { get; }

    /// <summary>
    /// The detail level picture files go up at, from the view scale of the last drawn frame; a
    /// picture already up at a coarser level goes up again when the window grows.
    /// </summary>
    public int Level { get; set; } = TextureDetail.FinestLevel;

    public Texture2D For(Texture texture)
    {
        int level = texture.LevelFor(Level);
        if (_uploaded.TryGetValue(texture, out Uploaded? known))
        {
            if (known.Version == texture.Version && known.Level <= level) return known.Gpu;
            if (known.Level == level) Upload(texture, known);
            else
            {
                known.Gpu.Dispose();
                _uploaded.Remove(texture);
                return For(texture);
            }
            return known.Gpu;
        }
        var fresh = new Uploaded(new Texture2D(_device, TextureDetail.Reduced(texture.Width, level), TextureDetail.Reduced(texture.Height, level)), level);
        Upload(texture, fresh);
        _uploaded.Add(texture, fresh);
        return fresh.Gpu;
    }

    public void Upload(Texture texture) => For(texture);

    public void Drop(Texture texture)
    {
        if (!texture.CanReleasePixels || !_uploaded.TryGetValue(texture, out Uploaded? record)) return;
        record.Gpu.Dispose();
        _uploaded.Remove(texture);
        _giveBackIn = FramesAfterDrop;
    }

    public void DropAllBut(IReadOnlySet<Texture> keep)
    {
        var dropped = new List<Texture>();
        long droppedBytes = 0, keptBytes = 0;
        foreach ((Texture texture, Uploaded record) in _uploaded)
        {
            long bytes = (long)record.Gpu.Width * record.Gpu.Height * 4;
            if (keep.Contains(texture))
            {
                keptBytes += bytes;
                continue;
            }
            droppedBytes += bytes;
            record.Gpu.Dispose();
            dropped.Add(texture);
        }
        foreach (Texture texture in dropped) _uploaded.Remove(texture);
        if (dropped.Count > 0) _giveBackIn = FramesAfterDrop;
        _log.Trace("pictures", string.Create(CultureInfo.InvariantCulture,
            $"dropped {dropped.Count} from the GPU ({droppedBytes / 1048576.0:F1} MB), {keptBytes / 1048576.0:F1} MB kept"));
    }

    /// <summary>
    /// Called once a frame. The C heap's free pages go back to the system half a second after the
    /// last picture left the GPU, and every ten seconds besides: the driver frees a texture's
    /// storage into that heap, and its shader and vertex work leaves holes in it as play goes on,
    /// which would otherwise stay resident. It takes about a millisecond.
    /// </summary>
    public void EndFrame()
    {
        if (--_giveBackIn > 0) return;
        _giveBackIn = FramesBetweenGivingBack;
        if (!_log.WantsLevel(LogLevel.Debug))
        {
            CHeap.GiveBackFreePages();
            return;
        }
        long before = Environment.WorkingSet;
        long started = Stopwatch.GetTimestamp();
        if (!CHeap.GiveBackFreePages()) return;
        _log.Trace("memory", string.Create(CultureInfo.InvariantCulture,
            $"the C heap gave {(before - Environment.WorkingSet) / 1048576.0:F1} MB back ({Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms)"));
    }

    public bool IsUploaded(Texture texture) => _uploaded.TryGetValue(texture, out Uploaded? known) && known.Version == texture.Version;

    private void Upload(Texture texture, Uploaded record)
    {
        if (texture.Width * texture.Height == 0) return;
        if (texture.CanReleasePixels)
        {
            // A picture file's pixels come decoded for the GPU at the copy's level and are dropped right after.
            UploadInBands(record.Gpu, texture.DetailPixels(record.Level), premultiply: false);
            texture.ReleasePixels();
        }
        else
        {
            Span<byte> pixels = texture.Pixels;
            if (pixels.Length < texture.Width * texture.Height * 4) return;
            UploadInBands(record.Gpu, pixels, premultiply: true);
        }
        record.Version = texture.Version;
    }

    /// <summary>Puts the top rows of <paramref name="pixels"/> that fill <paramref name="gpu"/> on it, a band at a time.</summary>
    private void UploadInBands(Texture2D gpu, ReadOnlySpan<byte> pixels, bool premultiply)
    {
        int row = gpu.Width * 4, rows = Math.Max(1, BandBytes / row);
        if (_scratch.Length < rows * row) _scratch = new byte[rows * row];
        for (int top = 0; top < gpu.Height; top += rows)
        {
            int count = Math.Min(rows, gpu.Height - top) * row;
            ReadOnlySpan<byte> band = pixels.Slice(top * row, count);
            if (premultiply) TextureDetail.Premultiply(band, _scratch);
            else band.CopyTo(_scratch);
            gpu.SetData(0, new Rectangle(0, top, gpu.Width, count / row), _scratch, 0, count);
        }
    }

    private static Texture2D MakeSoftDisc(GraphicsDevice device)
    {
        var pixels = new byte[DiscSize * DiscSize * 4];
        float r = DiscSize / 2f;
        for (int y = 0; y < DiscSize; y++)
        {
            for (int x = 0; x < DiscSize; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                float a = Math.Clamp(1f - d, 0f, 1f);
                byte v = (byte)(255 * a * a * (3f - 2f * a));
                pixels.AsSpan((y * DiscSize + x) * 4, 4).Fill(v);
            }
        }
        var disc = new Texture2D(device, DiscSize, DiscSize);
        disc.SetData(pixels);
        return disc;
    }

    public void Dispose()
    {
        White.Dispose();
        SoftDisc.Dispose();
    }

    /// <summary>A GPU texture, the detail level it was made at and the engine version it holds.</summary>
    private sealed class Uploaded(Texture2D gpu, int level)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Level { get; } = level;
        public int Version { get; set; } = -1;
    }
}
