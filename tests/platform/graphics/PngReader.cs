/*
 * Takes a PNG file apart for the tests. Chunks walks the file and returns its chunks in order;
 * Decode calls it, joins and inflates the image data and copies the rows into a PixelImage. Broken
 * rules are reported through Assert, so a malformed file fails the calling test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>Reads back the PNG files the game writes (8-bit RGBA, rows unfiltered), checking the file's
/// structure as it goes: the signature, every chunk's CRC, the header, and rows that inflate to exactly the
/// image's bytes.</summary>
internal static class PngReader
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public sealed record Chunk(string Type, byte[] Data, uint Crc);

    public static List<Chunk> Chunks(byte[] file)
    {
        Assert.True(file.AsSpan(0, 8).SequenceEqual(Signature), "no PNG signature");
        var chunks = new List<Chunk>();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The CRC covers the type and the data but not the length field, hence the start at +
            // 4 and the 4 extra bytes.
            Assert.Equal(PngFile.Crc32(file.AsSpan(at + 4, 4 + length)), crc);
            chunks.Add(new Chunk(type, data, crc));
            // Length, type and CRC take 4 bytes each around the data, so an empty IEND moves on by
            // 12.
            at += 12 + length;
        }
        return chunks;
    }

    public static PixelImage Decode(byte[] file)
    {
        var chunks = Chunks(file);
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        var header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        // Bit depth 8, colour type 6 (RGBA), then the standard compression, the standard filter
        // method and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // One compressed stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var packed = new MemoryStream();
        foreach (var c in chunks)
            if (c.Type == "IDAT") packed.Write(c.Data);
        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var bytes = rows.ToArray();
        // Each row has one filter byte in front: a 5 by 3 image gives 60 + 3 = 63 bytes.
        Assert.Equal(width * height * 4 + height, bytes.Length);

        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            var row = y * (1 + width * 4);
            Assert.Equal(0, bytes[row]);
            for (var x = 0; x < width; x++)
            {
                var p = row + 1 + x * 4;
                image[x, y] = new Color(bytes[p], bytes[p + 1], bytes[p + 2], bytes[p + 3]);
            }
        }
        return image;
    }
}
