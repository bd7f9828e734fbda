using Gorvan.Engine.Text;

namespace Gorvan.Engine.Raylib.Text;

/// <summary>Exact glyph metrics of a font file: a size is the em in pixels; a line is the ascent, descent and gap.</summary>
public sealed class FontFileMetrics(FontFile file) : IGlyphMetrics
{
    public FontFile File { get; } = file;

    public float Advance(int codepoint, float size) => File.Advance(codepoint) * size;

    public float LineHeight(float size) => (File.Ascender - File.Descender + File.LineGap) / (float)File.UnitsPerEm * size;

    public float Ascent(float size) => (File.Ascender + File.LineGap / 2f) / File.UnitsPerEm * size;

    /// <summary>A face for a font file: exact metrics for layout, the file for drawing.</summary>
    public static FontFace Face(string name, byte[] data) =>
        new(name, new FontFileMetrics(FontFile.Parse(data))) { FileData = data };
}
