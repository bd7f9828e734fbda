using System.Globalization;

namespace Gorvan.Engine.Text;

/// <summary>
/// Metrics without a font file, for headless runs: Latin and most scripts 0.55 em, wide East Asian characters 1 em,
/// combining marks 0.
/// </summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public static ApproximateGlyphMetrics Instance { get; } = new();

    public float Advance(int codepoint, float size)
    {
        if (Scripts.IsZeroWidth(codepoint)) return 0f;
        if (codepoint == ' ') return size * 0.3f;
        if (Scripts.IsWide(codepoint)) return size;
        return size * 0.55f;
    }

    public float LineHeight(float size) => size * 1.2f;

    public float Ascent(float size) => size * 0.95f;
}

/// <summary>Character classes the layout and the approximate metrics need.</summary>
public static class Scripts
{
    public static bool IsZeroWidth(int codepoint)
    {
        if (codepoint is 0x200B or 0x200C or 0x200D or 0xFEFF) return true;
        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Han, kana, hangul, CJK punctuation and full-width forms: one em wide, breakable anywhere.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0x303F
            or >= 0x3040 and <= 0x33FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Characters that must not begin a line in East Asian text.</summary>
    public static bool IsClosingPunctuation(int c) =>
        c is '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '〉' or '》'
            or 'ー' or '〜' or '…' or 'ゃ' or 'ゅ' or 'ょ' or 'っ' or 'ャ' or 'ュ' or 'ョ' or 'ッ'
            or '!' or '?' or '.' or ',' or ')' or ':' or ';';

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;
}
