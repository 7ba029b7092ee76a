/*
 * Builds PNG files in memory. Encode lays out the rows, compresses them and passes them to Build,
 * which writes the signature and the header, data and end chunks through Chunk. Build does not
 * compare the compressed data with the stated size, so a test can make a picture whose header and
 * content disagree.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pawsville.Engine.Tests.Platform;

/// <summary>Writes small PNG files for the decoder tests: 8-bit RGBA or RGB, no filtering.</summary>
internal static class TestPng
{
    public static byte[] Encode(int width, int height, byte[] pixels, bool withAlpha = true)
    {
        var channels = withAlpha ? 4 : 3;
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0); // filter: none
            // The pixels must hold width * height * channels bytes, or this throws. A 3x2 RGBA
            // picture becomes two rows of 1 + 12 bytes, 26 in all.
            raw.Write(pixels, y * width * channels, width * channels);
        }
        var packed = new MemoryStream();
        // Disposing the compressor writes its final bytes, so it must happen before the result is
        // copied out.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(zlib);
        return Build(width, height, withAlpha ? (byte)6 : (byte)2, packed.ToArray());
    }

    /// <summary>A PNG whose header states any size, with the given compressed data.</summary>
    public static byte[] Build(int width, int height, byte colorType, byte[] compressed)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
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
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typeAndData));
        png.Write(number);
    }

    private static uint Crc32(byte[] bytes)
    {
        // The usual bit-by-bit CRC-32 that PNG calls for, starting from all ones and inverted at
        // the end. For the empty end chunk it runs over the four type letters alone.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
