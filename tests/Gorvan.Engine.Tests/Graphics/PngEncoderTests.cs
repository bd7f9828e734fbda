/*
 * Checks PngEncoder by taking its output apart again. Chunks walks the file from chunk to chunk,
 * and Decode finds the image data through it, inflates it and undoes the row filters, so the
 * result can be compared with the input byte for byte. Pattern supplies the pixels. Crc32 is first
 * checked alone against a known value, because the chunk test uses it to verify the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.Engine.Tests.Raster;

public class PngEncoderTests
{
    [Fact]
    public void Crc32_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 40)]
    public void Encoded_png_decodes_to_the_same_pixels(int width, int height)
    {
        var rgba = Pattern(width, height);

        var png = PngEncoder.Encode(width, height, rgba);

        var texture = Texture.FromPng("t", png);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(rgba, Decode(png, width, height));
    }

    [Fact]
    public void Every_chunk_carries_a_correct_crc_and_the_chunks_come_in_order()
    {
        var png = PngEncoder.Encode(5, 4, Pattern(5, 4));

        var types = Chunks(png).Select(c =>
        {
            // A chunk's CRC covers its type and data but not the length field, hence the start 4
            // bytes in and the 4 extra bytes.
            Assert.Equal(c.Crc, Crc32.Compute(png.AsSpan(c.Offset + 4, 4 + c.Length)));
            return c.Type;
        }).ToList();
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        // Skips the 8-byte signature, the 8 bytes of length and type, then width, height and bit
        // depth (4 + 4 + 1).
        Assert.Equal(6, png[8 + 8 + 9]); // colour type RGBA
    }

    [Fact]
    public void Refuses_a_buffer_that_does_not_match_the_size()
    {
        // A 2 by 2 image needs 16 bytes. In the next case the empty buffer does match the size, so
        // the zero width itself must be refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(0, 2, []));
    }

    // Varied pixels so that rows pick different filters, with wrap-around bytes.
    private static byte[] Pattern(int width, int height)
    {
        var data = new byte[width * height * 4];
        // The fixed seed gives the same pixels on every run, so a failure can be repeated.
        var seed = 12345u;
        for (var i = 0; i < data.Length; i++)
        {
            seed = seed * 1103515245 + 12345;
            // Every third byte is pseudo-random; the others rise by 7 per byte and by a further 13
            // per row. The cast keeps the low 8 bits, so values wrap past 255.
            data[i] = i % 3 == 0 ? (byte)(seed >> 16) : (byte)(i * 7 + i / (width * 4) * 13);
        }
        return data;
    }

    private static IEnumerable<(string Type, int Offset, int Length, uint Crc)> Chunks(byte[] png)
    {
        var offset = 8;
        while (offset < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = Encoding.ASCII.GetString(png, offset + 4, 4);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            yield return (type, offset, length, crc);
            // Length, type and CRC take 4 bytes each, which makes 12 besides the data.
            offset += 12 + length;
        }
    }

    // A minimal decoder for what the encoder writes: 8-bit RGBA, one IDAT, the five row filters.
    private static byte[] Decode(byte[] png, int width, int height)
    {
        var idat = Chunks(png).Single(c => c.Type == "IDAT");
        using var z = new ZLibStream(new MemoryStream(png, idat.Offset + 8, idat.Length), CompressionMode.Decompress);
        var stride = width * 4;
        // Each row is preceded by one byte that names its filter.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are the same channel of the pixel to the left, above, and above left;
                // outside the image they count as 0. They come from the decoded result, because
                // filters predict from real pixel values.
                int a = x >= 4 ? result[y * stride + x - 4] : 0;
                int b = y > 0 ? result[(y - 1) * stride + x] : 0;
                int c = x >= 4 && y > 0 ? result[(y - 1) * stride + x - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps modulo 256, as PNG filters require: 250 + 10 gives 4.
                result[y * stride + x] = (byte)(raw[y * (stride + 1) + 1 + x] + predicted);
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
