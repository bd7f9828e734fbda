/*
 * Paints eight icons side by side on one canvas, turns it into a single texture and cuts that into
 * one sprite per cell. The first read through Rows or Skill triggers Draw, and later reads share
 * the same array. Each painter gets the left edge of its cell as x and places its shapes from
 * there, mostly through Fill, which gives them a common outline and highlight.
 */
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Brisel.VYX;

/// <summary>
/// The avatar table's row icons (avatar, six skills, prestige), drawn from shapes once per process in the skin's
/// flat style. Index = avatar table row; the skill panel uses entries 1 to 6.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// Cell side in canvas units. The painters' coordinates are written for 96, so another value
    /// moves the cells without scaling the drawings.
    /// </summary>
    public const int SIZE = 96;

    /// <summary>
    /// Deferring Draw also lets Ink, declared further down, get its value before a painter uses it.
    /// </summary>
    private static readonly Lazy<Sprite[]> Icons = new(Draw, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Sprite> Rows => Icons.Value;

    /// <summary>The icon of skill <paramref name="index"/> (0 Heavenly Strike .. 5 Hand of Midas).</summary>
    public static Sprite Skill(int index) => Icons.Value[index + 1];

    private static Sprite[] Draw()
    {
        // One cell per painter: the 8 must match the painters' count, or the last icons fall
        // outside the canvas.
        var canvas = new Canvas(SIZE * 8, SIZE);
        // Position sets both the cell and the index, and Skill adds 1 to skip Avatar, so the six
        // skills must stay at 1 to 6.
        Action<Canvas, float>[] painters = [Avatar, Strike, Clone, Critical, WarCry, Rage, Midas, Prestige];
        for (var i = 0; i < painters.Length; i++) painters[i](canvas, i * SIZE);
        var texture = canvas.ToTexture("menu-icons");
        var sprites = new Sprite[painters.Length];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = new Sprite("menu_icon_" + i, texture, new System.Drawing.RectangleF(i * SIZE, 0, SIZE, SIZE), new Vector2(0.5f, 0.5f));
        return sprites;
    }

    private static readonly Color Ink = SkinPalette.Outline;

    private static void Fill(Canvas c, Shape shape, Color top, Color bottom)
    {
        // The gradient runs over the shape's own height, not the cell's, so small shapes also show
        // both colours in full.
        var b = shape.Bounds;
        c.FillOutlined(shape, Paint.Vertical(b.Top, b.Bottom, top, bottom), Ink, 3f);
        c.Highlight(shape, 0.3f);
    }

    private static void Avatar(Canvas c, float x)
    {
        Fill(c, Shape.Capsule(new(x + 48, 70), new(x + 48, 84), 26, 26), Color.FromHex("#6F9BFF"), Color.FromHex("#3A5BC7"));
        Fill(c, Shape.Circle(x + 48, 36, 20), Color.FromHex("#FFE0C2"), Color.FromHex("#E9B48C"));
    }

    private static void Strike(Canvas c, float x) =>
        Fill(c, Shape.Polygon(new(x + 56, 6), new(x + 22, 54), new(x + 44, 54), new(x + 36, 90), new(x + 74, 38), new(x + 52, 38), new(x + 64, 6)),
            Color.FromHex("#FFF3A0"), Color.FromHex("#F2B33D"));

    private static void Clone(Canvas c, float x)
    {
        // Painted first so that the larger, lighter circle overlaps it.
        Fill(c, Shape.Circle(x + 60, 44, 24), Color.FromHex("#8C7BD9"), Color.FromHex("#4A3C8F"));
        Fill(c, Shape.Circle(x + 38, 54, 26), Color.FromHex("#B9A8FF"), Color.FromHex("#6A58C2"));
    }

    private static void Critical(Canvas c, float x)
    {
        var points = new Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            // Sixteen points 22.5 degrees apart, alternating radius 40 and 16, make eight spikes.
            // The quarter turn back puts point 0 at the top, (x + 48, 8).
            var angle = MathF.PI * 2 * i / points.Length - MathF.PI / 2;
            var r = i % 2 == 0 ? 40f : 16f;
            points[i] = new Vector2(x + 48 + MathF.Cos(angle) * r, 48 + MathF.Sin(angle) * r);
        }
        Fill(c, Shape.Polygon(points), Color.FromHex("#FF8A80"), Color.FromHex("#D32F2F"));
    }

    private static void WarCry(Canvas c, float x)
    {
        Fill(c, Shape.Polygon(new(x + 14, 38), new(x + 40, 38), new(x + 76, 14), new(x + 76, 82), new(x + 40, 58), new(x + 14, 58)),
            Color.FromHex("#FFC48A"), Color.FromHex("#E0772F"));
        c.Stroke(Shape.Line(new(x + 84, 30), new(x + 92, 24)), 4f, Ink);
        c.Stroke(Shape.Line(new(x + 84, 66), new(x + 92, 72)), 4f, Ink);
    }

    private static void Rage(Canvas c, float x) =>
        Fill(c, Shape.Polygon(new(x + 48, 6), new(x + 70, 36), new(x + 64, 14), new(x + 84, 50), new(x + 72, 88), new(x + 24, 88),
                new(x + 12, 50), new(x + 30, 24), new(x + 32, 44)),
            Color.FromHex("#FFB070"), Color.FromHex("#C62828"));

    private static void Midas(Canvas c, float x)
    {
        Fill(c, Shape.Circle(x + 48, 48, 36), Color.FromHex("#FFE27A"), Color.FromHex("#D49A1E"));
        c.Stroke(Shape.Circle(x + 48, 48, 24), 4f, Color.FromHex("#A8740F"));
    }

    private static void Prestige(Canvas c, float x)
    {
        // A band 14 thick with its upper right quarter cut away; the triangle painted next fills
        // part of that gap as an arrowhead pointing right.
        var ring = Shape.Circle(x + 48, 48, 36).Subtract(Shape.Circle(x + 48, 48, 22)).Subtract(Shape.Rect(x + 48, 4, 44, 40));
        Fill(c, ring, Color.FromHex("#7FE6D4"), Color.FromHex("#1E9A86"));
        Fill(c, Shape.Polygon(new(x + 50, 2), new(x + 50, 40), new(x + 76, 21)), Color.FromHex("#7FE6D4"), Color.FromHex("#1E9A86"));
    }
}
