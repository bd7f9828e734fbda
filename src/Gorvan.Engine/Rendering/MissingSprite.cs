using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Rendering;

/// <summary>
/// Stand-ins for sprites that could not be found: a magenta and black checker that is plainly wrong on screen,
/// reported by one log line per name instead of an exception.
/// </summary>
public static class MissingSprite
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> ByName = new();
    private static Texture? _texture;

    public static Texture Texture
    {
        get
        {
            lock (Gate) return _texture ??= MakeTexture();
        }
    }

    public static bool IsPlaceholder(Sprite? sprite) => sprite != null && ReferenceEquals(sprite.Texture, Texture);

    /// <summary>The placeholder for a sprite name; the first request for each name is logged.</summary>
    public static Sprite For(string name)
    {
        var texture = Texture;
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var sprite)) return sprite;
            Log.Warning($"Sprite \"{name}\" is missing; drawing a placeholder.");
            sprite = new Sprite(name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 16f);
            ByName[name] = sprite;
            return sprite;
        }
    }

    /// <summary>The named sprite of a sheet, or the placeholder when the sheet (or the name in it) is missing.</summary>
    public static Sprite FindOrPlaceholder(this SpriteSheet? sheet, string name) => sheet?.Find(name) ?? For(name);

    private static Texture MakeTexture()
    {
        const int size = 16;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var magenta = ((x / 4) + (y / 4)) % 2 == 0;
            var i = (y * size + x) * 4;
            pixels[i] = magenta ? (byte)255 : (byte)0;
            pixels[i + 1] = 0;
            pixels[i + 2] = magenta ? (byte)255 : (byte)0;
            pixels[i + 3] = 255;
        }
        return Texture.FromPixels("missing-sprite", size, size, pixels);
    }
}
