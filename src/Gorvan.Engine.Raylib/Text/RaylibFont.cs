using System.Numerics;
using Gorvan.Engine.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gorvan.Engine.Raylib.Text;

/// <summary>
/// One font file rasterised once at a large size with every character it maps, then scaled per draw;
/// mipmaps keep small text smooth.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel height of the atlas glyphs; text above it is magnified.</summary>
    public const int AtlasSize = 64;

    private Font _font;
    private bool _loaded;

    public RaylibFont(string name, byte[] data, FontFile? file = null)
    {
        Name = name;
        Data = data;
        File = file ?? FontFile.Parse(data);
    }

    public string Name { get; }
    public byte[] Data { get; }
    public FontFile File { get; }

    /// <summary>Draws one character with the top of its line at <paramref name="lineTop"/>, at the given pixel size.</summary>
    public void DrawGlyph(int codepoint, Vector2 lineTop, float size, Raylib_cs.Color tint)
    {
        if (codepoint is ' ' or '\t' or '\n' or '\r') return;
        // Joiners and marks the font lacks would show as the fallback glyph.
        if (Scripts.IsZeroWidth(codepoint) && !File.HasGlyph(codepoint)) return;
        EnsureLoaded();
        // Raylib fits ascent to descent into the size it is given and puts the baseline one ascent down;
        // the layout's size is the em and its line starts half the line gap above the ascent.
        RL.DrawTextCodepoint(_font, codepoint, lineTop + new Vector2(0, BaselineShift(size)), size * LineScale, tint);
    }

    private float LineScale => (File.Ascender - File.Descender) / (float)File.UnitsPerEm;

    private float BaselineShift(float size) => File.LineGap / (float)File.UnitsPerEm * size * 0.5f;

    private unsafe void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var codepoints = File.Codepoints.Order().ToArray();
        var extension = Data.Length > 4 && Data[0] == 'O' && Data[1] == 'T' ? ".otf" : ".ttf";
        _font = RL.LoadFontFromMemory(extension, Data, AtlasSize, codepoints, codepoints.Length);
        if (!RL.IsFontValid(_font))
        {
            Diagnostics.Log.Warning($"Font \"{Name}\" could not be loaded; its text is drawn with the built-in font.");
            _font = RL.GetFontDefault();
            return;
        }
        var texture = _font.Texture;
        RL.GenTextureMipmaps(&texture);
        _font.Texture = texture;
        RL.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    public void Dispose()
    {
        if (_loaded && RL.IsWindowReady() && _font.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(_font);
        _loaded = false;
    }
}
