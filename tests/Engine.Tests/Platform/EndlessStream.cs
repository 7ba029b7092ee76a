/*
 * A read-only, forward-only stream that fills each requested buffer completely and never returns
 * 0, so a reader stops only through a limit of its own. The running count of bytes handed out also
 * serves as the position.
 */
namespace Pawsville.Engine.Tests.Platform;

/// <summary>A body with no declared length that never ends, counting how much was taken from it.</summary>
internal sealed class EndlessStream : Stream
{
    public long BytesRead { get; private set; }

    public override int Read(byte[] buffer, int offset, int count)
    {
        Array.Fill(buffer, (byte)0x89, offset, count);
        BytesRead += count;
        return count;
    }

    public override bool CanRead => true;
    /// <summary>
    /// With no seeking, StreamContent cannot work out a Content-Length, so the reader learns
    /// nothing about the size beforehand.
    /// </summary>
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => BytesRead; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
