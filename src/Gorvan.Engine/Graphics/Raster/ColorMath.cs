/*
 * Derives shades and hue turns from a base colour. Lighter and Darker lerp towards white or black
 * carrying the colour's own alpha, so transparency does not change. HueShift goes through ToHsv
 * and FromHsv and hands alpha over separately, since the HSV tuple has no place for it.
 */
namespace Gorvan.Engine.Graphics.Raster;

/// <summary>Colour helpers for generated art: shades of a base colour and hue turns.</summary>
public static class ColorMath
{
    public static Color Lighter(this Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.Alpha), amount);

    public static Color Darker(this Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.Alpha), amount);

    /// <summary>Hue in degrees, saturation and value 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        // The double remainder brings negative hues into range before the split into six sectors:
        // -30 becomes 330, then 5.5, which selects the last case.
        hue = ((hue % 360) + 360) % 360 / 60f;
        var c = value * saturation;
        var x = c * (1 - MathF.Abs(hue % 2 - 1));
        var m = value - c;
        var (r, g, b) = (int)hue switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return Color.FromFloats(r + m, g + m, b + m, alpha);
    }

    public static (float Hue, float Saturation, float Value) ToHsv(this Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        float h = 0;
        if (d > 0)
        {
            if (max == r) h = 60 * (((g - b) / d) % 6);
            else if (max == g) h = 60 * ((b - r) / d + 2);
            else h = 60 * ((r - g) / d + 4);
        }
        // When red leads and blue exceeds green, h is negative: (255, 0, 128) gives about -30,
        // returned as 330. Greys keep hue 0.
        return ((h + 360) % 360, max > 0 ? d / max : 0, max);
    }

    /// <summary>The colour with its hue turned by the degrees.</summary>
    public static Color HueShift(this Color c, float degrees)
    {
        var (h, s, v) = c.ToHsv();
        return FromHsv(h + degrees, s, v, c.Alpha);
    }
}
