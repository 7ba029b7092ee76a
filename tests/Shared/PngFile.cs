using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pawsville.Testing;

/// <summary>
/// Writes PNG files for tests and benchmarks: 8-bit RGBA or RGB pictures without filtering, or any
/// header over any compressed data (to build broken or oversized files). Linked into each project
/// that needs it, since those projects do not reference one another.
/// </summary>
internal static class PngFile
{
    public const byte Rgb = 2, Rgba = 6;

    /// <summary>A picture of <paramref name="pixels"/> (rows top to bottom, 4 or 3 bytes a pixel).</summary>
    public static byte[] Encode(int width, int height, byte[] pixels, bool withAlpha = true,
        CompressionLevel level = CompressionLevel.Optimal)
    {
        int channels = withAlpha ? 4 : 3, row = width * channels;
        var raw = new byte[height * (1 + row)];
        for (int y = 0; y < height; y++)
            pixels.AsSpan(y * row, row).CopyTo(raw.AsSpan(y * (1 + row) + 1)); // each row: filter 0, then its bytes
        return Build(width, height, withAlpha ? Rgba : Rgb, Compress(raw, level));
    }

    /// <summary>A fully transparent RGBA picture.</summary>
    public static byte[] Transparent(int width, int height) =>
        Encode(width, height, new byte[width * height * 4], level: CompressionLevel.Fastest);

    /// <summary>zlib data of <paramref name="raw"/> (filter bytes included).</summary>
    public static byte[] Compress(byte[] raw, CompressionLevel level = CompressionLevel.Fastest)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, level, leaveOpen: true)) zlib.Write(raw);
        return packed.ToArray();
    }

    /// <summary>A PNG whose header states any size and colour type, with the given compressed data.</summary>
    public static byte[] Build(int width, int height, byte colorType, byte[] compressed)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typeAndData));
        png.Write(number);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }
}
