using System.Drawing;
using System.Numerics;

namespace Gorvan.Engine.Graphics;

/// <summary>A region of a texture, with the pivot as a fraction of the region (0,0 = bottom left).</summary>
public sealed class Sprite(string name, Texture texture, RectangleF region, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public RectangleF Region { get; } = region;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Edges in texture pixels that a sliced image keeps unscaled while it stretches the middle.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>The whole texture as one sprite, pivoted at its centre unless told otherwise.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
}

/// <summary>Widths of a sprite's edges in texture pixels (y up: bottom is the lower edge of the image as shown).</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float width) => new(width, width, width, width);

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
