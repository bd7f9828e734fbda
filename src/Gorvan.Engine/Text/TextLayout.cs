using System.Text;

namespace Gorvan.Engine.Text;

public enum HorizontalAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>
/// One visible glyph. <see cref="X"/> is the pen position from the left of the text box and <see cref="Line"/>
/// its line; a combining mark has advance 0, the pen position right after its base, and <see cref="BaseIndex"/>
/// pointing at that base (-1 for a base glyph).
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, int Line, float Advance, int BaseIndex);

/// <summary>A laid-out line: its glyphs, its width without trailing spaces, and its top (downwards from the box top).</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Top);

/// <summary>What to lay out. A null <see cref="WrapWidth"/> never wraps; <see cref="BoxWidth"/> is the width alignment works in.</summary>
public readonly record struct TextLayoutRequest(
    string Text,
    FontFace Font,
    float Size,
    float LineSpacing = 1f,
    float? WrapWidth = null,
    HorizontalAlign Align = HorizontalAlign.Left,
    float? BoxWidth = null);

public sealed class TextLayoutResult
{
    internal TextLayoutResult(List<PlacedGlyph> glyphs, List<TextLine> lines, float width, float height, float lineAdvance, float ascent)
    {
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        LineAdvance = lineAdvance;
        Ascent = ascent;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Distance between the tops of two lines (line height times line spacing).</summary>
    public float LineAdvance { get; }

    public float Ascent { get; }

    public float TopOf(int line) => line * LineAdvance;
}

/// <summary>
/// Our own line breaking: at spaces for space-separated scripts, between any two East Asian characters (never
/// before closing punctuation), inside a word only when the word alone is wider than the line. Marks never leave
/// their base.
/// </summary>
public static class TextLayout
{
    private struct Cluster
    {
        public int First;      // index into the codepoint list
        public int Count;
        public float Width;
        public bool Space;
        public bool Wide;
        public bool Closing;
    }

    public static float PreferredWidth(string text, FontFace font, float size) =>
        Layout(new TextLayoutRequest(text, font, size)).Width;

    public static TextLayoutResult Layout(in TextLayoutRequest request)
    {
        var metrics = request.Font.Metrics;
        var size = request.Size;
        var lineHeight = metrics.LineHeight(size);
        var lineAdvance = lineHeight * request.LineSpacing;
        var glyphs = new List<PlacedGlyph>();
        var lines = new List<TextLine>();
        var codepoints = new List<int>();
        var advances = new List<float>();
        var clusters = new List<Cluster>();
        var text = request.Text ?? "";
        var wrap = request.WrapWidth is { } w && w > 0 ? w : (float?)null;

        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            codepoints.Clear();
            advances.Clear();
            clusters.Clear();
            foreach (var rune in paragraph.EnumerateRunes())
            {
                codepoints.Add(rune.Value);
                advances.Add(metrics.Advance(rune.Value, size));
            }
            BuildClusters(codepoints, advances, clusters);
            BreakParagraph(clusters, wrap, (from, to) => EmitLine(from, to));
            if (clusters.Count == 0) lines.Add(new TextLine(glyphs.Count, 0, 0f, lines.Count * lineAdvance));
        }

        // Alignment needs the box width, known once every line is measured.
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        var box = request.BoxWidth ?? wrap ?? widest;
        if (request.Align != HorizontalAlign.Left)
        {
            foreach (var line in lines)
            {
                var shift = request.Align == HorizontalAlign.Center ? (box - line.Width) / 2f : box - line.Width;
                for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                    glyphs[g] = glyphs[g] with { X = glyphs[g].X + shift };
            }
        }

        if (text.Length == 0) lines.Clear();
        var height = lines.Count == 0 ? 0f : lineHeight + (lines.Count - 1) * lineAdvance;
        return new TextLayoutResult(glyphs, lines, widest, height, lineAdvance, metrics.Ascent(size));

        void EmitLine(int from, int to)
        {
            // Trailing spaces hang past the line and do not count.
            while (to > from && clusters[to - 1].Space) to--;
            var lineIndex = lines.Count;
            var first = glyphs.Count;
            var x = 0f;
            for (var c = from; c < to; c++)
            {
                var cluster = clusters[c];
                if (cluster.Space) { x += cluster.Width; continue; }
                var baseIndex = -1;
                for (var k = 0; k < cluster.Count; k++)
                {
                    var cp = codepoints[cluster.First + k];
                    var advance = k == 0 ? cluster.Width : 0f;
                    if (k == 0 && cluster.Width == 0f && IsMark(cp, advances[cluster.First])) advance = 0f;
                    glyphs.Add(new PlacedGlyph(cp, k == 0 ? x : x + glyphs[baseIndex].Advance, lineIndex, advance, k == 0 ? -1 : baseIndex));
                    if (k == 0) baseIndex = glyphs.Count - 1;
                }
                x += cluster.Width;
            }
            lines.Add(new TextLine(first, glyphs.Count - first, x, lineIndex * lineAdvance));
        }
    }

    private static bool IsMark(int codepoint, float advance) =>
        Scripts.IsZeroWidth(codepoint) || (advance == 0f && !Scripts.IsSpace(codepoint));

    private static void BuildClusters(List<int> codepoints, List<float> advances, List<Cluster> clusters)
    {
        for (var i = 0; i < codepoints.Count; i++)
        {
            var cp = codepoints[i];
            if (clusters.Count > 0 && IsMark(cp, advances[i]) && !clusters[^1].Space)
            {
                var last = clusters[^1];
                last.Count++;
                clusters[^1] = last;
                continue;
            }
            clusters.Add(new Cluster
            {
                First = i,
                Count = 1,
                Width = IsMark(cp, advances[i]) ? 0f : advances[i],
                Space = Scripts.IsSpace(cp),
                Wide = Scripts.IsWide(cp),
                Closing = Scripts.IsClosingPunctuation(cp),
            });
        }
    }

    private static bool CanBreakBefore(List<Cluster> clusters, int i)
    {
        var previous = clusters[i - 1];
        var current = clusters[i];
        if (current.Space) return false;
        if (previous.Space) return true;
        return (previous.Wide || current.Wide) && !current.Closing;
    }

    private static void BreakParagraph(List<Cluster> clusters, float? wrap, Action<int, int> emit)
    {
        var n = clusters.Count;
        if (n == 0) return;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var i = 0;
        while (i < n)
        {
            var cluster = clusters[i];
            if (i > lineStart && CanBreakBefore(clusters, i)) lastBreak = i;
            if (wrap is { } width && !cluster.Space && i > lineStart && x + cluster.Width > width + 1e-3f)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                emit(lineStart, breakAt);
                lineStart = breakAt;
                while (lineStart < n && clusters[lineStart].Space) lineStart++;
                i = lineStart;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            x += cluster.Width;
            i++;
        }
        emit(lineStart, n);
    }

    /// <summary>The text with every visible character replaced, for masked input.</summary>
    public static string Mask(string text, char mask = '*')
    {
        var builder = new StringBuilder(text.Length);
        foreach (var _ in text.EnumerateRunes()) builder.Append(mask);
        return builder.ToString();
    }
}
