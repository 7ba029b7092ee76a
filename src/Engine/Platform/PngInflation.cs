using System.Buffers.Binary;
using System.IO.Compression;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Checks, before a PNG is decoded, that its compressed picture data inflates to no more than its
/// header's size calls for. A small file can otherwise unpack to gigabytes (a decompression bomb)
/// whatever its header says. The data is inflated into a small scratch buffer and only counted.
/// </summary>
public static class PngInflation
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the data fits its header (or is no PNG); otherwise the refusal.</summary>
    public static ImageResult? Check(byte[] png)
    {
        if (!png.AsSpan().StartsWith(Signature)) return null;
        if (!TryReadHeader(png, out var width, out var height, out var bitsPerPixel, out var interlaced))
            return ImageResult.Fail(ImageError.NotAnImage, "the PNG header cannot be read");
        long expected = ExpectedBytes(width, height, bitsPerPixel, interlaced);

        using var idat = new IdatStream(png);
        using var inflater = new ZLibStream(idat, CompressionMode.Decompress);
        var scratch = new byte[64 * 1024];
        long total = 0;
        try
        {
            int read;
            while ((read = inflater.Read(scratch, 0, (int)Math.Min(scratch.Length, expected - total + 1))) > 0)
            {
                total += read;
                if (total > expected)
                    return ImageResult.Fail(ImageError.TooLarge,
                        $"its picture data inflates beyond the {expected} bytes a {width}x{height} picture needs; refused before decoding");
            }
        }
        catch (InvalidDataException ex)
        {
            return ImageResult.Fail(ImageError.NotAnImage, $"the image is damaged ({ex.Message})");
        }
        return null;
    }

    private static bool TryReadHeader(byte[] png, out long width, out long height, out int bitsPerPixel, out bool interlaced)
    {
        width = height = 0;
        bitsPerPixel = 0;
        interlaced = false;
        // The IHDR chunk comes first: length (13), type, then width, height, depth, colour type, compression, filter, interlace.
        if (png.Length < 33 || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16));
        height = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20));
        int depth = png[24];
        int channels = png[25] switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        interlaced = png[28] == 1;
        bitsPerPixel = channels * depth;
        return width > 0 && height > 0 && bitsPerPixel > 0;
    }

    /// <summary>Filtered bytes of the picture: one filter byte per row, per pass when interlaced.</summary>
    private static long ExpectedBytes(long width, long height, int bitsPerPixel, bool interlaced)
    {
        static long Rows(long w, long h, int bpp) => w == 0 || h == 0 ? 0 : h * (1 + (w * bpp + 7) / 8);
        if (!interlaced) return Rows(width, height, bitsPerPixel);
        ReadOnlySpan<(int X, int Y, int Dx, int Dy)> passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        long total = 0;
        foreach (var p in passes)
            total += Rows((width - p.X + p.Dx - 1) / p.Dx, (height - p.Y + p.Dy - 1) / p.Dy, bitsPerPixel);
        return total;
    }

    /// <summary>The data of the IDAT chunks, one after the other, as one stream.</summary>
    private sealed class IdatStream(byte[] png) : Stream
    {
        private int _chunk = 8;
        private int _at, _end;

        public override int Read(byte[] buffer, int offset, int count)
        {
            while (_at >= _end)
            {
                if (_chunk + 12 > png.Length) return 0;
                long length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(_chunk));
                var type = png.AsSpan(_chunk + 4, 4);
                long start = _chunk + 8L, next = start + length + 4;
                if (next > png.Length) return 0;
                _chunk = (int)next;
                if (type.SequenceEqual("IEND"u8)) return 0;
                if (!type.SequenceEqual("IDAT"u8)) continue;
                _at = (int)start;
                _end = (int)(start + length);
            }
            int n = Math.Min(count, _end - _at);
            Buffer.BlockCopy(png, _at, buffer, offset, n);
            _at += n;
            return n;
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
}
