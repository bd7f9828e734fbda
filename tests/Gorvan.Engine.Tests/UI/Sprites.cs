/*
 * Builds small sprites for tests that need distinct instances and do not look at the pixels.
 */
using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Tests.UI;

internal static class Sprites
{
    public static Sprite Make(string name, int width = 4, int height = 4, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        // Four bytes per pixel, so the default 4 x 4 texture takes 64 bytes.
        var texture = Texture.FromPixels(name, width, height, new byte[width * height * 4]);
        return new Sprite(name, texture, new RectangleF(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }
}
