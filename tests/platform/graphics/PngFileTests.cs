/*
 * Checks the PNG writer against known CRC values and by a round trip, in which PngFile encodes an
 * image and PngReader takes the file apart, checks its structure and rebuilds the pixels.
 */
using System.Text;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class PngFileTests
{
    [Theory]
    // The check value every CRC-32 of this kind gives, and the CRC every PNG's end chunk carries.
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    [InlineData("", 0u)]
    public void The_crc_is_the_one_png_readers_check(string text, uint crc)
    {
        Assert.Equal(crc, PngFile.Crc32(Encoding.ASCII.GetBytes(text)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(300, 2)]
    public void An_image_reads_back_pixel_for_pixel_from_a_well_formed_file(int width, int height)
    {
        var image = new PixelImage(width, height);
        // The casts wrap past 255, and in the 300-wide image alpha falls to 0 at x = 255, where
        // red is still 249: a fully clear pixel must keep its colour too.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                image[x, y] = new Color((byte)(x * 7), (byte)(y * 50), (byte)(x + y), (byte)(255 - x % 256));

        var file = PngFile.Encode(image);

        var chunks = PngReader.Chunks(file);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Empty(chunks[^1].Data);
        var back = PngReader.Decode(file);
        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.Equal(image.Pixels, back.Pixels);
    }
}
