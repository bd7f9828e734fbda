using System.Drawing;
using Color = Gorvan.Engine.Graphics.Color;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Text;

namespace Gorvan.Engine.Rendering;

/// <summary>
/// Four corners in window pixels (y down), in the order top-left, top-right, bottom-right, bottom-left
/// of the source image they show. A flipped or rotated image simply has its corners elsewhere.
/// </summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public RectangleF Bounds
    {
        get
        {
            var minX = MathF.Min(MathF.Min(TopLeft.X, TopRight.X), MathF.Min(BottomRight.X, BottomLeft.X));
            var maxX = MathF.Max(MathF.Max(TopLeft.X, TopRight.X), MathF.Max(BottomRight.X, BottomLeft.X));
            var minY = MathF.Min(MathF.Min(TopLeft.Y, TopRight.Y), MathF.Min(BottomRight.Y, BottomLeft.Y));
            var maxY = MathF.Max(MathF.Max(TopLeft.Y, TopRight.Y), MathF.Max(BottomRight.Y, BottomLeft.Y));
            return new RectangleF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    public Vector2 Center => (TopLeft + TopRight + BottomRight + BottomLeft) / 4f;

    /// <summary>True when the quad is an upright rectangle, possibly mirrored (drawable as a plain rectangle).</summary>
    public bool IsAxisAligned =>
        Near(TopLeft.Y, TopRight.Y) && Near(BottomLeft.Y, BottomRight.Y) && Near(TopLeft.X, BottomLeft.X) && Near(TopRight.X, BottomRight.X);

    public static Quad Transform(RectangleF upRect, Matrix3x2 matrix)
    {
        // upRect is in a y-up space: Y is its bottom edge.
        var tl = Vector2.Transform(new Vector2(upRect.Left, upRect.Y + upRect.Height), matrix);
        var tr = Vector2.Transform(new Vector2(upRect.Right, upRect.Y + upRect.Height), matrix);
        var br = Vector2.Transform(new Vector2(upRect.Right, upRect.Y), matrix);
        var bl = Vector2.Transform(new Vector2(upRect.Left, upRect.Y), matrix);
        return new Quad(tl, tr, br, bl);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}

/// <summary>A vertex of a textured triangle fan: window position and texture coordinates (0..1, v down).</summary>
public readonly record struct FanVertex(Vector2 Position, Vector2 Uv);

/// <summary>One glyph to draw: the top-left of its line box at the pen position, in window pixels.</summary>
public readonly record struct GlyphPlacement(int Codepoint, Vector2 Position);

public abstract record DrawCommand;

/// <summary>A region of a texture (pixels, origin top-left) stretched onto a quad, multiplied by the tint.</summary>
public sealed record SpriteCommand(Texture Texture, RectangleF Source, Quad Destination, Color Tint) : DrawCommand;

/// <summary>A solid quad.</summary>
public sealed record RectCommand(Quad Destination, Color Color) : DrawCommand;

/// <summary>
/// A triangle fan (radial fill): <see cref="Vertices"/>[0] is the centre, the rest run counter-clockwise on screen;
/// a null texture means solid colour.
/// </summary>
public sealed record FanCommand(Texture? Texture, FanVertex[] Vertices, Color Tint) : DrawCommand;

/// <summary>Laid-out glyphs of one font, size (window pixels) and colour.</summary>
public sealed record TextCommand(FontFace Font, float Size, Color Color, GlyphPlacement[] Glyphs) : DrawCommand;

/// <summary>Limits drawing to a window rectangle until the matching pop; the rectangle is already intersected with the enclosing clip.</summary>
public sealed record PushClipCommand(RectangleF Rect) : DrawCommand;

/// <summary>Restores the clip that was in force before the matching push.</summary>
public sealed record PopClipCommand : DrawCommand
{
    public static readonly PopClipCommand Instance = new();
}
