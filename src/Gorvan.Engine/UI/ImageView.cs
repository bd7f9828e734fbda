using System.Drawing;
using Color = Gorvan.Engine.Graphics.Color;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;

namespace Gorvan.Engine.UI;

public enum FillMode { Whole, Horizontal, Vertical, Radial }

/// <summary>
/// A sprite stretched over the element's rectangle, tinted, optionally shown only in part (horizontal from the left,
/// vertical from the bottom, radial clockwise from the top; <see cref="FillReversed"/> turns each around).
/// Without a sprite it is a solid rectangle of the tint. A <see cref="Sliced"/> image keeps its sprite's
/// <see cref="Sprite.Border"/> unscaled and stretches only the middle; a straight fill then shrinks the sliced shape.
/// </summary>
public sealed class ImageView : UIGraphic, ISpriteTarget
{
    private float _fillAmount = 1f;
    private SpriteCommand? _spriteCommand;
    private RectCommand? _rectCommand;
    private SpriteCommand?[]? _slicedCommands;

    public Sprite? Sprite { get; set; }

    /// <summary>A sprite shown instead of <see cref="Sprite"/> while a button state asks for it.</summary>
    public Sprite? StateSprite { get; internal set; }

    public Sprite? DisplayedSprite => StateSprite ?? Sprite;

    public FillMode Fill { get; set; } = FillMode.Whole;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool FillReversed { get; set; }

    /// <summary>Draws the sprite in nine pieces so that its border keeps its size (panels, bars).</summary>
    public bool Sliced { get; set; }

    /// <summary>Canvas units per border pixel of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    internal override void Draw(UIDrawContext context, in RectangleF rect, Matrix3x2 toScreen)
    {
        var sprite = DisplayedSprite;
        var amount = Fill == FillMode.Whole ? 1f : FillAmount;
        if (amount <= 0f) return;
        var source = sprite?.Region ?? RectangleF.Empty;
        var dest = rect;
        if (Sliced && sprite != null && !sprite.Border.IsEmpty && !(amount < 1f && Fill == FillMode.Radial))
        {
            if (amount < 1f) dest = Crop(rect, source, amount).dest;
            DrawListBuilder.AddSliced(context.List, _slicedCommands ??= new SpriteCommand?[9], sprite, dest, toScreen, Tint, BorderScale);
            return;
        }
        if (amount < 1f && Fill is FillMode.Horizontal or FillMode.Vertical)
            (dest, source) = Crop(rect, source, amount);
        else if (amount < 1f && Fill == FillMode.Radial)
        {
            context.List.AddFan(sprite?.Texture, RadialFan(rect, source, sprite?.Texture, amount, FillReversed, toScreen), Tint);
            return;
        }
        var quad = Quad.Transform(dest, toScreen);
        if (sprite == null) context.List.AddRect(ref _rectCommand, quad, Tint);
        else context.List.AddSprite(ref _spriteCommand, sprite.Texture, source, quad, Tint);
    }

    private (RectangleF dest, RectangleF source) Crop(RectangleF rect, RectangleF source, float amount)
    {
        if (Fill == FillMode.Horizontal)
        {
            var w = rect.Width * amount;
            var sw = source.Width * amount;
            return FillReversed
                ? (new RectangleF(rect.Right - w, rect.Y, w, rect.Height), new RectangleF(source.Right - sw, source.Y, sw, source.Height))
                : (new RectangleF(rect.X, rect.Y, w, rect.Height), new RectangleF(source.X, source.Y, sw, source.Height));
        }
        var h = rect.Height * amount;
        var sh = source.Height * amount;
        // The texture's rows run downwards, so the bottom of the element is the end of the source region.
        return FillReversed
            ? (new RectangleF(rect.X, rect.Y + rect.Height - h, rect.Width, h), new RectangleF(source.X, source.Y, source.Width, sh))
            : (new RectangleF(rect.X, rect.Y, rect.Width, h), new RectangleF(source.X, source.Bottom - sh, source.Width, sh));
    }

    /// <summary>The filled wedge as a fan: the centre, then points along the rectangle's edge.</summary>
    internal static FanVertex[] RadialFan(RectangleF rect, RectangleF source, Texture? texture, float amount, bool counterClockwise, Matrix3x2 toScreen)
    {
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var sweep = amount * 360f * (counterClockwise ? 1f : -1f);
        var start = 90f;
        var end = start + sweep;
        var angles = new List<float> { start };
        var corner = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        float[] corners = [corner, 180f - corner, -180f + corner, -corner];
        foreach (var c in corners)
            for (var k = -1; k <= 1; k++)
            {
                var a = c + 360f * k;
                if (counterClockwise ? a > start && a < end : a < start && a > end) angles.Add(a);
            }
        angles.Add(end);
        angles.Sort();
        if (!counterClockwise) angles.Reverse();

        var vertices = new FanVertex[angles.Count + 1];
        vertices[0] = Vertex(center);
        for (var i = 0; i < angles.Count; i++)
        {
            var radians = angles[i] * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dir.X);
            var ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
            vertices[i + 1] = Vertex(center + dir * MathF.Min(tx, ty));
        }
        if (SignedArea(vertices) > 0f) Array.Reverse(vertices, 1, vertices.Length - 1);
        return vertices;

        FanVertex Vertex(Vector2 local)
        {
            var u = rect.Width == 0 ? 0 : (local.X - rect.X) / rect.Width;
            var v = rect.Height == 0 ? 0 : 1f - (local.Y - rect.Y) / rect.Height;
            var uv = texture == null
                ? new Vector2(u, v)
                : new Vector2((source.X + u * source.Width) / texture.Width, (source.Y + v * source.Height) / texture.Height);
            return new FanVertex(Vector2.Transform(local, toScreen), uv);
        }
    }

    /// <summary>Twice the signed area in window pixels (y down): positive when the points run clockwise on screen.</summary>
    internal static float SignedArea(FanVertex[] vertices)
    {
        var sum = 0f;
        for (var i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i].Position;
            var b = vertices[(i + 1) % vertices.Length].Position;
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }
}
