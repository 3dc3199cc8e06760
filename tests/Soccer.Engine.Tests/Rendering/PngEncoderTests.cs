/*
 * Encodes a small texture and checks the bytes at fixed PNG offsets, then inflates the image data
 * and compares it with the texture's pixels.
 */
using System.IO.Compression;
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void A_texture_becomes_a_png_whose_rows_hold_its_pixels()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, new Color(1, 0, 0, 1));
        t.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));
        byte[] png = PngEncoder.Encode(t);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        // Width and height are stored high byte first, so a small value sits in the last of four
        // bytes.
        Assert.Equal(3, png[19]);
        Assert.Equal(2, png[23]);
        // The closing chunk and its fixed checksum.
        Assert.Equal(new byte[] { 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^8..]);

        // The signature (8 bytes) and header chunk (25) end at 33; the data chunk's length and
        // type follow, and its content starts at 41.
        int idatLength = (png[33] << 24) | (png[34] << 16) | (png[35] << 8) | png[36];
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        z.CopyTo(rows);
        var raw = rows.ToArray();
        Assert.Equal(2 * (1 + 3 * 4), raw.Length);
        Assert.Equal(new byte[] { 0 }, raw[..1]);
        Assert.Equal(t.Pixels[..12], raw[1..13]);
        // Byte 13 is the second row's filter byte, so its pixels begin at 14.
        Assert.Equal(t.Pixels[12..], raw[14..]);
    }
}
