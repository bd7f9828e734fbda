/*
 * Draws the hero figures, grave, ledge and spark on canvases and turns them into sprites that are
 * cached in static fields. Figure and the three sprite properties take the same lock, draw on
 * first use and hand out the same sprite afterwards. DrawFigure derives kind, skin, hair and
 * colours from the hero index alone, so an index gives the same picture each time. Shapes are
 * painted back to front, with Part giving the larger ones their shading and outline, so the order
 * of calls decides what covers what. Canvas y grows downwards.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX;

/// <summary>
/// The heroes' figures, their grave, the ledge they stand on and the strike spark, drawn in code in the game's
/// flat outlined style; each picture is drawn once per process.
/// </summary>
public static class HeroFigureArt
{
    public const int FigureWidth = 80;
    public const int FigureHeight = 100;
    public const float PixelsPerUnit = 150f;

    private const float Outline = 2.6f;
    private static readonly Color Ink = Color.FromHex("2A2238");
    private static readonly Color[] Skins = [Color.FromHex("F6D3B3"), Color.FromHex("E0AC84"), Color.FromHex("A8724E")];
    private static readonly Color[] Hairs =
        [Color.FromHex("3B2A20"), Color.FromHex("E8C15A"), Color.FromHex("B8482E"), Color.FromHex("E6E6F0"), Color.FromHex("2E3D6B")];

    /// <summary>
    /// Guards both the dictionary and the three single sprites, so two threads asking at once
    /// cannot draw a picture twice.
    /// </summary>
    private static readonly object Gate = new();
    private static readonly Dictionary<int, Sprite> Figures = new();
    private static Sprite? _grave, _ledge, _spark;

    /// <summary>
    /// The order matters, since DrawFigure casts idx % 6 to this type. A new kind needs a larger
    /// divisor there and its own cases in Headgear and Weapon, whose default branches each serve
    /// one existing kind.
    /// </summary>
    private enum Kind { Knight, Mage, Archer, Brawler, Lancer, Cleric }

    /// <summary>The figure of hero index 0 to 32; feet at the pivot.</summary>
    public static Sprite Figure(int heroIdx)
    {
        lock (Gate)
        {
            // Index 0 is named hero_001. The pivot height of 0.04 on 100 pixels is 4 pixels above
            // the bottom edge, next to the ground shadow centred at y 95.
            if (!Figures.TryGetValue(heroIdx, out var sprite))
                Figures[heroIdx] = sprite = DrawFigure(heroIdx).ToSprite("hero_" + (heroIdx + 1).ToString("000"), PixelsPerUnit, new Vector2(0.5f, 0.04f));
            return sprite;
        }
    }

    public static Sprite Grave
    {
        get { lock (Gate) return _grave ??= DrawGrave().ToSprite("hero_grave", PixelsPerUnit, new Vector2(0.5f, 0.04f)); }
    }

    public static Sprite Ledge
    {
        // On a canvas 26 high, 0.7 puts the pivot near y 8, inside the grass strip, so a figure
        // placed at the same point stands on the grass.
        get { lock (Gate) return _ledge ??= DrawLedge().ToSprite("hero_ledge", PixelsPerUnit, new Vector2(0.5f, 0.7f)); }
    }

    public static Sprite Spark
    {
        get { lock (Gate) return _spark ??= DrawSpark().ToSprite("hero_spark", PixelsPerUnit, new Vector2(0.5f, 0.5f)); }
    }

    /// <summary>The hero's signature colour: hues spread by the golden angle so neighbours differ.</summary>
    public static Color Signature(int heroIdx) => ColorMath.FromHsv(heroIdx * 137.508f % 360f, 0.62f, 0.86f);


    /// <summary>
    /// Keeps 22 percent of the fill, so each outline is dark but tinted like its own part.
    /// </summary>
    private static Color OutlineOf(Color fill) => Color.Lerp(fill, Ink, 0.78f);

    private static void Part(Canvas c, Shape shape, Color color, bool gloss = false)
    {
        // The gradient spans the shape's own bounds, so small and large parts get the same full
        // range from light top to dark bottom.
        var b = shape.Bounds;
        c.FillOutlined(shape, Paint.Vertical(b.Top, b.Bottom, color.Lighter(0.14f), color.Darker(0.22f)), OutlineOf(color), Outline);
        if (gloss) c.Highlight(shape, 0.42f);
    }

    private static Canvas DrawFigure(int idx)
    {
        var c = new Canvas(FigureWidth, FigureHeight);
        // Six is a multiple of the three skins, so a kind always has the same skin: Knight and
        // Brawler the first, Mage and Lancer the second, Archer and Cleric the third.
        var kind = (Kind)(idx % 6);
        var outfit = Signature(idx);
        var trim = outfit.HueShift(40).Darker(0.15f);
        var skin = Skins[idx % Skins.Length];
        // Five hair colours do not divide evenly into six kinds, so heroes of one kind differ:
        // index 3 takes entry 1 and index 9 takes entry 3.
        var hair = Hairs[idx * 7 % Hairs.Length];
        var metal = Color.FromHex("B9C3D1");

        // The ground shadow goes first, under everything else, and fades to transparent at its
        // rim.
        c.Fill(Shape.Ellipse(40, 95, 22, 4), Paint.Radial(new(40, 95), 22, Ink.WithAlpha(0.35f), Ink.WithAlpha(0f)));
        // The robe lies behind legs and body, so just its flared sides show.
        if (kind is Kind.Mage or Kind.Cleric or Kind.Knight)
            Part(c, Shape.Polygon(new(26, 48), new(54, 48), new(60, 86), new(20, 86)), trim);

        Part(c, Shape.Capsule(new(33, 72), new(33, 88), 5, 5), trim.Darker(0.3f));
        Part(c, Shape.Capsule(new(47, 72), new(47, 88), 5, 5), trim.Darker(0.3f));
        // The width is centred on x 40: 38 spans 21 to 59 and 32 spans 24 to 56. The belt below is
        // inset by 2 on each side to stay within the outline.
        var bodyWidth = kind == Kind.Brawler ? 38 : 32;
        Part(c, Shape.RoundedRect(40 - bodyWidth / 2f, 46, bodyWidth, 30, 10), outfit, gloss: true);
        c.Fill(Shape.Rect(40 - bodyWidth / 2f + 2, 66, bodyWidth - 4, 4), trim);

        // Painted over the body but before the head, so the head and its headgear cover any
        // overlap.
        Weapon(c, kind, metal, trim, outfit);
        Part(c, Shape.Circle(40, 31, 14), skin);
        Headgear(c, kind, hair, outfit, metal, trim);
        // The face comes after the headgear, so no helmet, hood or hair can hide the eyes.
        c.Fill(Shape.Ellipse(35, 33, 1.8f, 2.6f), Ink);
        c.Fill(Shape.Ellipse(45, 33, 1.8f, 2.6f), Ink);
        c.Fill(Shape.Ellipse(31, 38, 2.6f, 1.6f), Color.FromHex("F08A8A").WithAlpha(0.5f));
        c.Fill(Shape.Ellipse(49, 38, 2.6f, 1.6f), Color.FromHex("F08A8A").WithAlpha(0.5f));
        // The shield is painted last because it overlaps the left edge of the body, from x 24 to
        // 28.
        if (kind == Kind.Knight) Part(c, Shape.RoundedRect(12, 50, 16, 22, 6), trim, gloss: true);
        return c;
    }

    private static void Headgear(Canvas c, Kind kind, Color hair, Color outfit, Color metal, Color trim)
    {
        switch (kind)
        {
            case Kind.Knight:
                // Cutting away everything from y 29 down leaves a dome, with the eyes at y 33 free
                // below it.
                Part(c, Shape.Circle(40, 27, 15).Subtract(Shape.Rect(20, 29, 40, 20)), metal, gloss: true);
                c.Fill(Shape.Rect(37, 10, 6, 8), outfit);
                break;
            case Kind.Mage:
                Part(c, Shape.Polygon(new(40, 0), new(58, 24), new(22, 24)), outfit, gloss: true);
                // The brim is drawn after the cone to hide its lower edge at y 24.
                Part(c, Shape.Ellipse(40, 24, 22, 4), trim);
                break;
            case Kind.Archer:
                // The cut-out ellipse reaches from y 24 to 44 and makes the face opening of the
                // hood.
                Part(c, Shape.Circle(40, 28, 16).Subtract(Shape.Ellipse(40, 34, 11, 10)), outfit.Darker(0.1f));
                break;
            case Kind.Lancer:
                Part(c, Shape.Ellipse(40, 22, 15, 9), hair);
                Part(c, Shape.Rect(25, 20, 30, 5), metal);
                break;
            case Kind.Cleric:
                Part(c, Shape.Ellipse(40, 21, 15, 8), hair);
                c.Stroke(Shape.Ellipse(40, 12, 10, 3), 2f, Color.FromHex("FFE27A"));
                break;
            // Only Brawler arrives here.
            default:
                Part(c, Shape.Polygon(new(26, 24), new(32, 12), new(40, 18), new(48, 10), new(54, 24)), hair);
                c.Fill(Shape.Rect(26, 22, 28, 3), Color.FromHex("D9443A"));
                break;
        }
    }

    private static void Weapon(Canvas c, Kind kind, Color metal, Color trim, Color outfit)
    {
        var wood = Color.FromHex("9A6A3E");
        switch (kind)
        {
            case Kind.Knight:
                Part(c, Shape.Polygon(new(62, 20), new(66, 20), new(66, 60), new(62, 60)), metal, gloss: true);
                Part(c, Shape.Rect(56, 58, 16, 4), trim);
                break;
            case Kind.Mage:
                Part(c, Shape.Capsule(new(64, 30), new(64, 84), 2.5f, 2.5f), wood);
                Part(c, Shape.Circle(64, 26, 7), outfit.HueShift(180).Lighter(0.2f), gloss: true);
                break;
            case Kind.Archer:
                // The same curve is stroked twice, wide and dark and then narrow in wood, which
                // leaves an outline of 1.2 pixels on each side. The string joins the ends of the
                // curve at x 60.
                c.Stroke(new PathBuilder().MoveTo(60, 30).QuadTo(new(76, 52), new(60, 74)).ToPolyline(), 5f, OutlineOf(wood));
                c.Stroke(new PathBuilder().MoveTo(60, 30).QuadTo(new(76, 52), new(60, 74)).ToPolyline(), 2.6f, wood);
                c.Line(new(60, 30), new(60, 74), 1f, Ink);
                break;
            case Kind.Brawler:
                // The fists mirror each other, 23 pixels to either side of the centre line at x
                // 40.
                Part(c, Shape.Circle(63, 60, 7), trim, gloss: true);
                Part(c, Shape.Circle(17, 60, 7), trim, gloss: true);
                break;
            case Kind.Lancer:
                Part(c, Shape.Capsule(new(64, 18), new(64, 88), 2f, 2f), wood);
                Part(c, Shape.Polygon(new(64, 4), new(69, 18), new(59, 18)), metal, gloss: true);
                break;
            // Only Cleric arrives here.
            default:
                Part(c, Shape.Capsule(new(63, 44), new(63, 80), 2.5f, 2.5f), metal);
                Part(c, Shape.Circle(63, 40, 6), Color.FromHex("FFE27A"), gloss: true);
                break;
        }
    }

    private static Canvas DrawGrave()
    {
        // Uses the canvas size and pivot of the figures, so a grave stands on the same ground
        // point as the hero.
        var c = new Canvas(FigureWidth, FigureHeight);
        var stone = Color.FromHex("9AA0AE");
        c.Fill(Shape.Ellipse(40, 95, 24, 4), Paint.Radial(new(40, 95), 24, Ink.WithAlpha(0.35f), Ink.WithAlpha(0f)));
        // The rectangle is as wide as the circle's diameter, 36, so both merge into one stone with
        // a round top and a single outline.
        Part(c, Shape.Union(Shape.Circle(40, 50, 18), Shape.Rect(22, 50, 36, 40)), stone, gloss: true);
        c.Fill(Shape.Rect(38, 44, 4, 22), stone.Darker(0.45f));
        c.Fill(Shape.Rect(32, 50, 16, 4), stone.Darker(0.45f));
        // Drawn last, so the grass covers the bottom edge of the stone at y 90.
        Part(c, Shape.RoundedRect(14, 86, 52, 8, 4), Color.FromHex("6FBF4A"));
        return c;
    }

    private static Canvas DrawLedge()
    {
        var c = new Canvas(96, 26);
        Part(c, Shape.RoundedRect(3, 4, 90, 18, 8), Color.FromHex("8C7A6B"), gloss: true);
        c.Fill(Shape.RoundedRect(8, 5, 80, 5, 2.5f), Color.FromHex("7CC25A"));
        return c;
    }

    private static Canvas DrawSpark()
    {
        var c = new Canvas(48, 48);
        var pts = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Eight points 45 degrees apart alternate between radius 22 and 6, which makes a star
            // with four tips: point 0 lies at (46, 24), point 1 near (28.2, 28.2).
            var r = i % 2 == 0 ? 22f : 6f;
            pts[i] = new Vector2(24 + MathF.Cos(a) * r, 24 + MathF.Sin(a) * r);
        }
        // The glow lies under the star and shows between the tips, where the star is only 6 wide
        // from its centre.
        c.Fill(Shape.Circle(24, 24, 12), Paint.Radial(new(24, 24), 12, Color.FromHex("FFF6C8"), Color.FromHex("FFD04A").WithAlpha(0f)));
        c.FillOutlined(Shape.Polygon(pts), Color.FromHex("FFF3B0"), Color.FromHex("E89A2A"), 2f);
        return c;
    }
}
