using System.Buffers.Binary;

namespace JuiceTilt.Engine;

/// <summary>
/// The compressed image data of a PNG file as one stream: the bodies of its consecutive IDAT
/// chunks, read from the file as they are inflated (each chunk's checksum is stepped over). It
/// ends at the first chunk of another kind.
/// </summary>
internal sealed class IdatStream(Stream file, int firstLength) : Stream
{
    private readonly byte[] _header = new byte[12];
    private int _left = firstLength;
    private bool _ended;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_left == 0)
        {
            if (_ended || buffer.IsEmpty) return 0;
            // The checksum of the chunk just read, then the next chunk's length and kind.
            if (file.ReadAtLeast(_header, 12, throwOnEndOfStream: false) < 12) throw new InvalidDataException("the image data ends early");
            int length = BinaryPrimitives.ReadInt32BigEndian(_header.AsSpan(4));
            if (length < 0) throw new InvalidDataException("a chunk claims more than 2 GB");
            if (!_header.AsSpan(8).SequenceEqual("IDAT"u8))
            {
                _ended = true;
                return 0;
            }
            _left = length;
        }
        int read = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
        if (read == 0) throw new InvalidDataException("the image data ends early");
        _left -= read;
        return read;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
