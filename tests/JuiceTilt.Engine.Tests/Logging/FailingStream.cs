/*
 * Stands in for a log file's stream, so that tests can make writing and closing fail separately
 * and count the write attempts. The same exception instance is thrown each time.
 */
namespace JuiceTilt.Engine.Tests;

/// <summary>A writable stream that throws the given fault on writes and flushes, on close, or both, as a full disk does.</summary>
internal sealed class FailingStream(Exception fault, bool failWrites, bool failClose) : Stream
{
    public int Writes { get; private set; }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => 0;
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // Counted before the throw, so a failed attempt counts too. That lets a test see whether a
        // writer tried again after a fault.
        Writes++;
        if (failWrites) throw fault;
    }

    public override void Flush()
    {
        if (failWrites) throw fault;
    }

    /// <summary>
    /// Close and Dispose on Stream both end up here, so either one throws when failClose is set,
    /// and so does a repeated call.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (failClose) throw fault;
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
