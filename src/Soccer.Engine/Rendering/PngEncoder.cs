/*
 * Turns a texture's pixels into a complete PNG in memory. Encode writes the signature, then the
 * header, one compressed image chunk and the end chunk, in that order. Chunk frames each with its
 * length and checksum, using the table built once at class load.
 */
using System.IO.Compression;

namespace Soccer.Engine.Rendering;

// Writes a texture as a PNG file's bytes (8-bit RGBA, no interlacing), for pictures the game
// saves or hands on.
public static class PngEncoder
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        using var png = new MemoryStream();
        png.Write(stackalloc byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        // Bytes 10 to 12 stay zero, which selects the standard compression and filtering and no
        // interlacing.
        WriteBigEndian(header, 0, (uint)texture.Width);
        WriteBigEndian(header, 4, (uint)texture.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);

        using var raw = new MemoryStream();
        // The compressor must be closed before raw is read, or the end of its stream would be
        // missing; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = texture.Width * 4;
            // PNG stores the top row first, so pixel row 0 becomes the top of the picture.
            for (int y = 0; y < texture.Height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(texture.Pixels, y * stride, stride);
            }
        }
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Chaining the calls avoids joining
        // the two arrays.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes) crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// PNG integers put the high byte first: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
