/*
 * Parse walks the font's table directory into tag and offset pairs, then takes the em size,
 * vertical metrics, advances and character map from the tables it requires. Numbers are big-endian
 * and go through U16, I16 and U32, whose slices throw when an offset leaves the data; Parse turns
 * that into InvalidDataException. The finished object keeps just the codepoint dictionary and the
 * advance array, so lookups do not touch the file bytes again. Advance joins the two: codepoint to
 * glyph, glyph to advance, divided by the em.
 */
using System.Buffers.Binary;

namespace Gorvan.Engine.Raylib.Text;

/// <summary>
/// The character map and horizontal metrics of a TrueType or OpenType file, read straight from its tables,
/// so layout gets exact advances (Thai marks advance 0 and sit on the consonant before them).
/// </summary>
public sealed class FontFile
{
    /// <summary>
    /// Holds no entry for a codepoint whose glyph is 0 or out of range, so HasGlyph is false for
    /// those.
    /// </summary>
    private readonly Dictionary<int, ushort> _glyphOf;
    private readonly ushort[] _advances;

    private FontFile(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, ushort> glyphOf, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOf = glyphOf;
        _advances = advances;
    }

    public int UnitsPerEm { get; }

    /// <summary>Font units above the baseline (positive).</summary>
    public int Ascender { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public IReadOnlyCollection<int> Codepoints => _glyphOf.Keys;

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>Advance as a fraction of the em; the missing glyph's advance for unmapped characters.</summary>
    public float Advance(int codepoint)
    {
        var glyph = _glyphOf.GetValueOrDefault(codepoint);
        // Glyphs beyond the array share its last entry, since a font may store fewer advances than
        // glyphs: with 3 advances, glyph 7 uses index 2.
        var advance = _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
        return advance / (float)UnitsPerEm;
    }

    public static FontFile Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            return ParseTables(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("The font file is cut short or damaged.", e);
        }
    }

    private static FontFile ParseTables(ReadOnlySpan<byte> data)
    {
        var version = U32(data, 0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        var tables = new Dictionary<string, int>();
        int count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            // Held as long so the sum of two 32-bit values cannot wrap; passing the check below
            // also proves that the offset fits an int.
            long offset = U32(data, record + 8), length = U32(data, record + 12);
            if (offset + length > data.Length) throw new InvalidDataException($"The font's '{tag}' table runs past the end of the file.");
            tables[tag] = (int)offset;
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap", "maxp" })
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"The font has no '{needed}' table.");

        int unitsPerEm = U16(data, tables["head"] + 18);
        // Advance divides by this value, so zero would turn widths into infinities or NaN.
        if (unitsPerEm == 0) throw new InvalidDataException("The font has no units per em.");
        var hhea = tables["hhea"];
        int ascender = I16(data, hhea + 4), descender = I16(data, hhea + 6), lineGap = I16(data, hhea + 8);
        int metricCount = U16(data, hhea + 34);
        int glyphCount = U16(data, tables["maxp"] + 4);

        var advances = new ushort[Math.Max(metricCount, 0)];
        // Records are four bytes apart and begin with the advance; the other two bytes are not
        // read.
        for (var g = 0; g < advances.Length; g++) advances[g] = U16(data, tables["hmtx"] + g * 4);

        var glyphOf = ReadCharacterMap(data, tables["cmap"], glyphCount);
        return new FontFile(unitsPerEm, ascender, descender, lineGap, glyphOf, advances);
    }

    /// <summary>
    /// Picks one Unicode subtable and expands it into a dictionary. Format 12 wins over 4 because
    /// it can reach codepoints above 0xFFFF; between equal formats the first listed is kept.
    /// </summary>
    private static Dictionary<int, ushort> ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, int glyphCount)
    {
        int best = -1, bestFormat = 0;
        int subtables = U16(data, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            var offset = cmap + checked((int)U32(data, record + 4));
            int format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12)) continue;
            if (format > bestFormat) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");

        var map = new Dictionary<int, ushort>();
        void Add(int cp, int glyph)
        {
            if (glyph > 0 && glyph < glyphCount && cp is >= 0 and <= 0x10FFFF) map[cp] = (ushort)glyph;
        }

        if (bestFormat == 12)
        {
            var groups = U32(data, best + 12);
            for (var i = 0; i < groups; i++)
            {
                var g = best + 16 + i * 12;
                long start = U32(data, g), end = U32(data, g + 4), first = U32(data, g + 8);
                // Skipping reversed or oversized ranges also bounds the loop below, whatever the
                // file claims.
                if (end < start || end > 0x10FFFF) continue;
                // Glyphs run in step with codepoints: with start 65 and first 36, codepoint 67
                // gets glyph 38.
                for (var cp = start; cp <= end; cp++) Add((int)cp, (int)(first + cp - start));
            }
            return map;
        }

        // The file stores twice the segment count.
        var segments = U16(data, best + 6) / 2;
        // Four parallel arrays of two-byte entries, with two padding bytes after the first. With
        // best 100 and 2 segments they begin at 114, 120, 124 and 128.
        int ends = best + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            int delta = I16(data, deltas + s * 2), rangeOffset = U16(data, ranges + s * 2);
            // 0xFFFF ends the segment list and is not a character, so it is left out.
            for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                // The sum wraps at 65536, which lets a delta reach glyphs on either side:
                // codepoint 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The offset counts bytes from this segment's own entry in the ranges array,
                    // so that entry's position is part of the sum.
                    var at = ranges + s * 2 + rangeOffset + (cp - start) * 2;
                    glyph = U16(data, at);
                    // Zero means no glyph and must stay zero; adding the delta would make it look
                    // like a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                Add(cp, glyph);
            }
        }
        return map;
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static short I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
