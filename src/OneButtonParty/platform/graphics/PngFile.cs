using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>Writes a <see cref="PixelImage"/> as a PNG file (8-bit RGBA, no interlacing), with no window and
/// no native library: the pictures a headless run makes.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The whole file: signature, header, the compressed rows and the end.</summary>
    public static byte[] Encode(PixelImage image)
    {
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // red, green, blue and alpha
        header[10] = 0; // deflate
        header[11] = 0; // the five row filters
        header[12] = 0; // not interlaced
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", CompressedRows(image));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Writes the image to <paramref name="path"/>, replacing what is there.</summary>
    public static void Write(string path, PixelImage image) => File.WriteAllBytes(path, Encode(image));

    /// <summary>The CRC-32 that PNG chunks carry (the one of zlib and zip).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data) => ~Crc32(0xFFFFFFFFu, data);

    private static uint Crc32(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    // Each row starts with its filter; "none" keeps the writer simple, and the pictures are small.
    private static byte[] CompressedRows(PixelImage image)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + image.Width * 4];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = image[x, y];
                    var at = 1 + x * 4;
                    row[at] = c.R;
                    row[at + 1] = c.G;
                    row[at + 2] = c.B;
                    row[at + 3] = c.A;
                }
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        file.Write(name);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc32(Crc32(0xFFFFFFFFu, name), data));
        file.Write(word);
    }
}
