/*
 * Builds a complete PNG in memory: the signature, then a header chunk, one compressed data chunk
 * and an empty end chunk, in that order. Encode prepares each chunk's content, and WriteChunk
 * frames it with its length, type and checksum. The checksum uses a table filled once when the
 * class is initialised and only read afterwards.
 */
using System.IO.Compression;
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Writes an image as an 8-bit RGBA PNG (no filtering, zlib-compressed).</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(RgbaImage img)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay 0, which selects deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)img.Width);
        WriteBigEndian(header, 4, (uint)img.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // The inner block closes the compressor before the bytes are read, since closing writes
        // out its last data; leaveOpen keeps raw open through that.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = img.Width * 4;
            for (var y = 0; y < img.Height; y++)
            {
                // PNG wants a filter type before each row, 0 meaning none. A 2 by 3 image thus
                // compresses 3 × (1 + 8) = 27 bytes.
                z.WriteByte(0);
                z.Write(img.Pixels, y * stride, stride);
            }
        }

        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// The type must have at least four characters, all ASCII, as each is cut to one byte.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }

        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length, hence the slice from byte 4.
        var crc = Crc(head.AsSpan(4, 4), data);
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    /// <summary>
    /// One running value passes through both spans, giving the checksum of type and data joined
    /// without copying them together.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        foreach (var b in data)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest bit first, using the reflected CRC-32 polynomial.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            t[n] = c;
        }

        return t;
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
