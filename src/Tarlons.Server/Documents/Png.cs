/*
 * Builds a whole PNG in memory from a function that gives each pixel's colour. Encode asks for the
 * pixels row by row from the top, compresses them, and joins the signature and three chunks; Chunk
 * frames each with its length and checksum, using BigEndian and Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Tarlons.Server;

/// <summary>Writes an opaque PNG, so that the server needs no native drawing library.</summary>
internal static class Png
{
    /// <param name="pixel">Red, green and blue at a column and row, each from 0 to 255.</param>
    public static byte[] Encode(int width, int height, Func<int, int, Vector3> pixel)
    {
        using var rows = new MemoryStream();
        // The packer must be disposed before the rows are read, since that flushes its buffer and
        // ends the zlib stream. It closes the memory stream too, but ToArray still works then.
        using (var packer = new BufferedStream(new ZLibStream(rows, CompressionLevel.Optimal)))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter: none.
                packer.WriteByte(0);
                for (int x = 0; x < width; x++)
                {
                    var color = pixel(x, y);
                    packer.Write([(byte)color.X, (byte)color.Y, (byte)color.Z]);
                }
            }
        }

        // Eight bits a channel, colour type 2 (RGB without alpha), then the standard compression
        // and filter methods and no interlacing.
        byte[] eightBitColor = [8, 2, 0, 0, 0];
        return
        [
            0x89,
            .. "PNG\r\n\x1A\n"u8,
            .. Chunk("IHDR"u8, [.. BigEndian((uint)width), .. BigEndian((uint)height), .. eightBitColor]),
            .. Chunk("IDAT"u8, rows.ToArray()),
            .. Chunk("IEND"u8, []),
        ];
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] data) =>
        [.. BigEndian((uint)data.Length), .. type, .. data, .. BigEndian(Crc([.. type, .. data]))];

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// CRC-32, a bit at a time from the lowest. The multiplication applies the polynomial only when
    /// the bit shifted out is 1.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in data)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }
}
