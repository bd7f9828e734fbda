/*
 * Encodes RGBA pixels as a PNG byte array and supplies the CRC-32 its chunks carry. Encode checks
 * the buffer length, then writes the signature, IHDR, a single IDAT and IEND, in the order the
 * format requires. WriteFilteredRows feeds the better of two filtered versions of each row to the
 * compressor, and WriteChunk frames each block. Crc32 works on a running state: begin with Start,
 * Append in pieces, then Finish once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Gorvan.Engine.Graphics.Raster;

/// <summary>
/// Writes 8-bit RGBA PNG files (non-interlaced). Each row takes the Sub or the Paeth filter, whichever looks
/// smaller; the other three filters rarely win on flat art and gradients and cost time.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Optimal)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not make {width}x{height} RGBA pixels");

        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(file, "IHDR", header);

        using (var packed = new MemoryStream())
        {
            // The zlib stream must be disposed before packed is read, because disposal writes out
            // the last compressed data. leaveOpen keeps packed usable after that.
            using (var z = new ZLibStream(packed, level, leaveOpen: true)) WriteFilteredRows(z, width, height, rgba);
            // GetBuffer exposes the whole internal array, which may be longer than what was
            // written, so the span is cut to Length.
            WriteChunk(file, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        }
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void WriteFilteredRows(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * 4;
        var best = new byte[stride + 1];
        var trial = new byte[stride + 1];
        // Stands in for the row above the first one, which PNG filters treat as zeros.
        var zeros = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            var above = y > 0 ? rgba.Slice((y - 1) * stride, stride) : zeros;
            var bestScore = long.MaxValue;
            // The step of 3 visits just 1 (Sub) and 4 (Paeth). The strict comparison below leaves
            // Sub the winner on a tie.
            for (byte filter = 1; filter <= 4; filter += 3)
            {
                var score = Filter(filter, row, above, trial);
                if (score < bestScore)
                {
                    // Swapping the two arrays keeps the winner without copying; the next trial
                    // overwrites the loser.
                    bestScore = score;
                    (best, trial) = (trial, best);
                }
            }
            output.Write(best);
        }
    }

    // Scores by the sum of bytes read as signed values, the usual heuristic for picking a filter.
    private static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        output[0] = filter;
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            // Filters compare with the same channel one pixel back, four bytes away; the first
            // pixel of a row has no left neighbour and uses 0.
            int left = i >= 4 ? row[i - 4] : 0;
            int up = above[i];
            int upLeft = i >= 4 ? above[i - 4] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                _ => Paeth(left, up, upLeft),
            };
            // The difference wraps modulo 256, which a decoder undoes when adding: 3 predicted as
            // 250 is stored as 9, and 250 + 9 wraps to 3.
            var value = (byte)(row[i] - predicted);
            output[i + 1] = value;
            score += Math.Abs((int)(sbyte)value);
        }
        return score;
    }

    /// <summary>
    /// Returns the neighbour closest to left + up - upper left. For 100, 120 and 110 the estimate
    /// is 110, so c is chosen. Ties go to left, then up; decoders use the same order, so changing
    /// it would corrupt images.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length, so the state runs through
        // two Append calls before Finish.
        var crc = Crc32.Append(Crc32.Append(Crc32.Start, typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        output.Write(word);
    }
}

/// <summary>The CRC-32 of PNG chunks and zip files (polynomial 0xEDB88320).</summary>
public static class Crc32
{
    public const uint Start = 0xFFFFFFFFu;

    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data) => Finish(Append(Start, data));

    public static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        // The low byte of the state, mixed with the input byte, picks a table entry that replaces
        // eight single-bit steps.
        foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static uint Finish(uint crc) => crc ^ 0xFFFFFFFFu;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
