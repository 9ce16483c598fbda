using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;
using Texture = JuiceTilt.Engine.Texture;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// The GPU copy of each engine texture, uploaded premultiplied on first use and again whenever
/// the texture's version changes (a camera frame, a redrawn picture). Copies follow their engine
/// texture's lifetime (MonoGame frees a collected texture's GPU memory), so pictures of unloaded
/// scenes do not pile up. Also holds the plain white texture (boxes, panels) and the soft disc
/// particles use when they have no sprite.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private const int DiscSize = 64;
    private readonly GraphicsDevice _device;
    private readonly ConditionalWeakTable<Texture, Uploaded> _uploaded = [];
    private byte[] _scratch = [];

    public GpuTextures(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue]);
        SoftDisc = MakeSoftDisc(device);
    }

    public Texture2D White { get; }
    public Texture2D SoftDisc { get; }

    public Texture2D For(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out Uploaded? known))
        {
            if (known.Version != texture.Version) Upload(known.Gpu, texture, known);
            return known.Gpu;
        }
        var fresh = new Uploaded(new Texture2D(_device, Math.Max(1, texture.Width), Math.Max(1, texture.Height)));
        Upload(fresh.Gpu, texture, fresh);
        _uploaded.Add(texture, fresh);
        return fresh.Gpu;
    }

    private void Upload(Texture2D gpu, Texture texture, Uploaded record)
    {
        int length = texture.Width * texture.Height * 4;
        if (length == 0 || texture.Pixels.Length < length) return;
        if (_scratch.Length < length) _scratch = new byte[length];
        Premultiplied.Pixels(texture.Pixels.AsSpan(0, length), _scratch);
        gpu.SetData(_scratch, 0, length);
        record.Version = texture.Version;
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

    /// <summary>A GPU texture and the engine version it holds.</summary>
    private sealed class Uploaded(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Version { get; set; } = -1;
    }
}
