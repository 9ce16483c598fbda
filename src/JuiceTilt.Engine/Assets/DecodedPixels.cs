using System.Runtime.InteropServices;

namespace JuiceTilt.Engine;

/// <summary>
/// A picture file's decoded pixels, kept in the C heap rather than in an array of the collected
/// heap. A full-screen picture is 8 MB; as arrays, every decode was a large-object allocation, and
/// a warm-up of a few dozen pictures drove the collector through a full collection every few of them. Here the block is freed the moment the pixels are
/// on the GPU and, being large, goes straight back to the system. Freed by
/// <see cref="Dispose"/>, or when dropped, by the finalizer.
/// </summary>
public sealed unsafe class DecodedPixels : SafeHandle
{
    /// <summary>Takes ownership of <paramref name="length"/> bytes the decoder allocated at <paramref name="data"/>.</summary>
    internal DecodedPixels(byte* data, int length)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        SetHandle((IntPtr)data);
        Length = length;
    }

    /// <summary>A block of <paramref name="length"/> bytes for a decoder to fill.</summary>
    internal static DecodedPixels Allocate(int length) => new((byte*)Marshal.AllocHGlobal(length), length);

    public int Length { get; }

    public override bool IsInvalid => handle == IntPtr.Zero;

    /// <summary>The pixels; valid only until this is disposed, so never kept past the call that read them.</summary>
    public Span<byte> Span => IsClosed ? [] : new Span<byte>((void*)handle, Length);

    protected override bool ReleaseHandle()
    {
        // Both the blocks made here and the whole-picture decoder's come from Marshal.AllocHGlobal (malloc on Unix).
        Marshal.FreeHGlobal(handle);
        return true;
    }
}
