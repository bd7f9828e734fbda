/*
 * Draws the smaller pictures derived from a heroine: the mini boss, the gallery thumbnail, the
 * spirit and its icon. Each drawing method that returns a canvas creates it and paints shapes from
 * back to front, so the order of calls decides what covers what. MiniBoss borrows hair, head and
 * closed eyes from HeroineArt at a larger scale, Thumbnail crops the shared first pose, and
 * SpiritIcon shrinks the result of Spirit. Thumbnail and SpiritIcon both trim their inner picture
 * with Mask before the border is stroked over its edge.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>Mini-boss chibis, thumbnails, spirit portraits and spirit icons, all built on the heroine looks.</summary>
public static class FigureArt
{
    /// <summary>
    /// The drawing code places many shapes at literal coordinates, such as the mini's centre at 160
    /// and the spirit's at 128, so a changed size here crops or shifts a picture instead of
    /// rescaling it.
    /// </summary>
    public const int MiniWidth = 320;
    public const int MiniHeight = 384;
    public const int ThumbSize = 192;
    public const int SpiritSize = 256;
    public const int IconSize = 128;

    /// <summary>A mini boss: a chibi heroine with a big head and her weapon; the hit pose shuts her eyes.</summary>
    public static Canvas MiniBoss(int number, bool hit)
    {
        var h = Heroine.Mini(number);
        var c = new Canvas(MiniWidth, MiniHeight);
        var ink = new Ink(c, 3f);
        // Scale 1.15 puts the chin at 146 + 62 * 1.15, about 217, which is below the torso's top
        // at 206. The head therefore overlaps the body and no neck is drawn.
        const float cx = 160, cy = 146, k = 1.15f;
        ink.GroundShadow(cx, 364, 84, 13);
        HeroineArt.BackHair(ink, h, cx, cy, k);
        // weapon behind the body
        MiniWeapon(ink, h, new Vector2(252, 240));
        foreach (var side in new[] { -1f, 1f })
        {
            ink.Part(Shape.Capsule(new(cx + 18 * side, 310), new(cx + 20 * side, 350), 13, 11), h.Skin, shade: 0.12f);
            ink.Part(Shape.RoundedRect(cx + 20 * side - 15, 338, 30, 24, 10), h.Signature.Darker(0.4f), gloss: true);
        }
        var skirt = new PathBuilder(10).MoveTo(cx - 34, 270).LineTo(cx + 34, 270).QuadTo(new(cx + 62, 300), new(cx + 70, 326))
            .QuadTo(new(cx, 340), new(cx - 70, 326)).QuadTo(new(cx - 62, 300), new(cx - 34, 270)).ToPolygon();
        ink.Part(skirt, h.Signature, shade: 0.25f);
        var torso = Shape.RoundedRect(cx - 42, 206, 84, 76, 26);
        ink.Part(torso, h.Signature.Lighter(0.1f), gloss: true);
        ink.Part(Shape.RoundedRect(cx - 40, 268, 80, 14, 6), h.Signature.Darker(0.35f));
        ink.Part(Shape.Polygon(new(cx - 18, 206), new(cx, 230), new(cx + 18, 206)), Color.White);
        // left arm on the hip, right arm up to the weapon
        ink.Part(Shape.Capsule(new(cx - 40, 222), new(cx - 62, 262), 12, 10), h.Signature.Lighter(0.1f));
        ink.Part(Shape.Circle(cx - 58, 268, 11), h.Skin);
        // The arm ends at 248 and the fist circle sits on (252, 240), the point given to
        // MiniWeapon above. Move them together, or the weapon leaves the hand.
        ink.Part(Shape.Capsule(new(cx + 40, 222), new(248, 240), 12, 10), h.Signature.Lighter(0.1f));
        ink.Part(Shape.Circle(252, 240, 11), h.Skin);
        HeroineArt.Head(ink, h, cx, cy, k, level: 2, battered: false);
        if (hit)
        {
            // The closed eyes are painted on top of the open ones that Head has just drawn, so
            // this must follow Head and use the same centre and scale. Level 2 gives two upward
            // arcs.
            HeroineArt.ClosedEyes(ink, h, cx, cy, k, level: 2);
            ink.Flat(Shape.Ellipse(cx + 86, cy - 30, 8, 12), Color.FromHex("9ED8FF"));
        }
        return c;
    }

    /// <summary>
    /// Draws the whole weapon relative to the hand in one pass before the body, so the arm and fist
    /// painted later cover the grip. Outfits without a case of their own get a staff topped with a
    /// star.
    /// </summary>
    private static void MiniWeapon(Ink ink, Heroine h, Vector2 hand)
    {
        var accent = h.Signature.Lighter(0.35f);
        var wood = Color.FromHex("9A6A44");
        switch (h.Outfit)
        {
            case Outfit.Knight:
                ink.Part(Shape.Polygon(new(hand.X - 10, hand.Y - 16), new(hand.X - 10, hand.Y - 150), new(hand.X, hand.Y - 172),
                    new(hand.X + 10, hand.Y - 150), new(hand.X + 10, hand.Y - 16)), Color.FromHex("EEF3FA"), gloss: true);
                ink.Part(Shape.RoundedRect(hand.X - 26, hand.Y - 24, 52, 12, 5), Color.FromHex("F5C542"));
                break;
            case Outfit.Mage:
                ink.Part(Shape.RoundedRect(hand.X - 6, hand.Y - 120, 12, 220, 6), wood);
                ink.Flat(Shape.Circle(hand.X, hand.Y - 134, 40), Paint.Radial(new(hand.X, hand.Y - 134), 40, accent.WithAlpha(0.8f), accent.WithAlpha(0)));
                ink.Part(Shape.Circle(hand.X, hand.Y - 134, 20), accent, gloss: true);
                break;
            case Outfit.Archer:
            {
                var bow = new PathBuilder(16).MoveTo(hand.X + 4, hand.Y - 100).QuadTo(new(hand.X + 56, hand.Y), new(hand.X + 4, hand.Y + 100)).ToPolyline();
                // An open curve has no fill to outline, so a wide stroke in the outline colour
                // goes under a narrower one and leaves a rim of (10 - 5) / 2 = 2.5 on each side.
                ink.Canvas.Stroke(bow, 10, Ink.OutlineOf(wood));
                ink.Canvas.Stroke(bow, 5, wood.Lighter(0.2f));
                ink.Line(new(hand.X + 4, hand.Y - 100), new(hand.X + 4, hand.Y + 100), 2, Color.White);
                break;
            }
            case Outfit.Dancer:
                // The rectangle ends at hand.Y - 8, the height of the circle's centre, so the
                // intersection keeps the upper half disc as an open fan.
                ink.Part(Shape.Circle(hand.X + 4, hand.Y - 8, 40).Intersect(Shape.Rect(hand.X - 40, hand.Y - 52, 90, 44)), accent, gloss: true);
                break;
            case Outfit.Ninja:
                ink.Part(Shape.Polygon(new(hand.X - 8, hand.Y - 12), new(hand.X, hand.Y - 84), new(hand.X + 8, hand.Y - 12)), Color.FromHex("D5DDE8"), gloss: true);
                ink.Canvas.Stroke(Shape.Circle(hand.X, hand.Y + 20, 9), 4, Ink.Dark);
                break;
            default:
                ink.Part(Shape.RoundedRect(hand.X - 6, hand.Y - 90, 12, 190, 6), wood);
                ink.Part(Shape.Polygon(Ink.Star(hand.X, hand.Y - 94, 30, 13)), accent, gloss: true);
                break;
        }
    }

    /// <summary>The gallery cell: head and shoulders of the first pose in a rounded frame; locked is a dark silhouette with a lock.</summary>
    public static Canvas Thumbnail(Heroine h, bool locked)
    {
        // This canvas is cached and shared, so it is just read here; the recolouring and masking
        // below work on the separate portrait canvas.
        var figure = HeroineArt.SharedFirstPose(h);
        var c = new Canvas(ThumbSize, ThumbSize);
        var frame = Shape.RoundedRect(4, 4, ThumbSize - 8, ThumbSize - 8, 26);
        var world = World.Get(h.World);
        c.Fill(frame, locked ? Paint.Vertical(0, ThumbSize, Color.FromHex("5A5470"), Color.FromHex("2E2A40"))
            : Paint.Vertical(0, ThumbSize, world.SkyBottom, h.Signature.Lighter(0.25f)));
        var portrait = new Canvas(ThumbSize, ThumbSize);
        const float scale = 0.82f;
        // The offsets bring the figure's point (180, 60) to (96, 44): 96 - 180 * 0.82 = -51.6 and
        // 44 - 60 * 0.82 = -5.2. The 192 rows then show the source down to about row 240, where
        // the shoulders begin.
        portrait.Draw(figure, ThumbSize / 2f - 180 * scale, 44 - 60 * scale, scale);
        if (locked)
            for (var i = 0; i < portrait.Pixels.Length; i += 4)
            {
                // The three colour bytes are overwritten while the fourth, the alpha, keeps its
                // value; that turns the figure into a flat silhouette with its own contour.
                portrait.Pixels[i] = 0x1E; portrait.Pixels[i + 1] = 0x1A; portrait.Pixels[i + 2] = 0x2C;
            }
        Mask(portrait, frame.Grow(-2));
        c.Draw(portrait, 0, 0);
        c.Stroke(frame, 6, locked ? Color.FromHex("8C86A0") : h.Signature.Darker(0.25f));
        c.Stroke(frame.Grow(-4), 2, Color.White.WithAlpha(0.5f));
        if (locked)
        {
            var ink = new Ink(c, 3f);
            ink.Canvas.Stroke(Shape.RoundedRect(76, 88, 40, 52, 18), 10, Color.FromHex("C9C4D8"));
            ink.Part(Shape.RoundedRect(64, 112, 64, 50, 10), Color.FromHex("F2C94C"), gloss: true);
            ink.Flat(Shape.Circle(96, 132, 7), Ink.Dark);
            ink.Flat(Shape.RoundedRect(93, 134, 6, 16, 3), Ink.Dark);
        }
        return c;
    }

    /// <summary>The heroine's spirit: a small glowing creature in her signature colour.</summary>
    public static Canvas Spirit(Heroine h)
    {
        var c = new Canvas(SpiritSize, SpiritSize);
        var ink = new Ink(c, 3f);
        var main = h.Signature;
        // The random key holds the heroine's id and a fixed prefix, which ties the ear shape to
        // her and not to the order in which spirits are drawn.
        var rng = Rng.For("spirit" + h.Id);
        const float cx = 128, cy = 136;
        // The gradient's radius equals the circle's, so the glow has faded to alpha 0 at the rim
        // and shows no edge there. The circle runs slightly past the canvas bottom (136 + 124 =
        // 260).
        c.Fill(Shape.Circle(cx, cy, 124), Paint.Radial(new(cx, cy), 124, main.Lighter(0.6f).WithAlpha(0.85f), main.WithAlpha(0)));
        var ears = rng.Range(0, 4);
        if (ears == 0)
        {
            ink.Part(Shape.Polygon(new(cx - 60, cy - 30), new(cx - 50, cy - 100), new(cx - 14, cy - 56)), main.Darker(0.05f));
            ink.Part(Shape.Polygon(new(cx + 60, cy - 30), new(cx + 50, cy - 100), new(cx + 14, cy - 56)), main.Darker(0.05f));
        }
        else if (ears == 1)
        {
            ink.Part(Shape.Ellipse(cx - 74, cy - 4, 40, 20).Rotate(-25, new(cx - 74, cy - 4)), Color.White.Darker(0.03f));
            ink.Part(Shape.Ellipse(cx + 74, cy - 4, 40, 20).Rotate(25, new(cx + 74, cy - 4)), Color.White.Darker(0.03f));
        }
        else if (ears == 2)
            ink.Part(Shape.Capsule(new(cx, cy - 60), new(cx + 26, cy - 104), 10, 4), main.Lighter(0.2f));
        else
            foreach (var side in new[] { -1f, 1f })
                ink.Part(Shape.Ellipse(cx + 40 * side, cy - 58, 16, 30).Rotate(side * 25, new(cx + 40 * side, cy - 58)), main.Darker(0.05f));
        var tail = new PathBuilder(12).MoveTo(cx - 50, cy + 20).QuadTo(new(cx - 30, cy + 110), new(cx + 40, cy + 104))
            .QuadTo(new(cx + 10, cy + 80), new(cx + 50, cy + 20)).ToPolygon();
        ink.Part(tail, main.Lighter(0.15f));
        // Ears and tail are already on the canvas, so the body disc covers their roots; eyes,
        // mouth and emblem must come after it.
        var body = Shape.Circle(cx, cy, 64);
        ink.Part(body, main.Lighter(0.2f), gloss: true);
        foreach (var side in new[] { -1f, 1f })
        {
            ink.Flat(Shape.Ellipse(cx + 22 * side, cy + 2, 9, 13), Ink.Dark);
            ink.Flat(Shape.Circle(cx + 22 * side - 3, cy - 4, 3.5f), Color.White);
            ink.Flat(Shape.Ellipse(cx + 38 * side, cy + 22, 10, 5), Color.FromHex("FF8FA3"), 0.45f);
        }
        ink.Curve(new(cx - 7, cy + 24), new(cx, cy + 31), new(cx + 7, cy + 24), 3, Ink.Dark);
        Emblem(ink, h, cx, cy - 40);
        ink.Sparkle(cx + 84, cy - 70, 14, Color.White);
        ink.Sparkle(cx - 90, cy + 50, 10, Color.White);
        return c;
    }

    // The forehead mark follows the heroine's outfit theme, so spirits of one colour still differ.
    private static void Emblem(Ink ink, Heroine h, float x, float y)
    {
        var gold = Color.FromHex("F5C542");
        // The mark depends on the enum's numeric value: values 2 and 7 both give the blossom,
        // because 7 % 5 = 2. Reordering the outfits would change the marks.
        switch ((int)h.Outfit % 5)
        {
            case 0:
                ink.Part(Shape.Polygon(Ink.Star(x, y, 16, 7)), gold, gloss: true);
                break;
            case 1:
                ink.Part(Shape.Circle(x, y, 14).Subtract(Shape.Circle(x + 7, y - 4, 11)), gold);
                break;
            case 2:
                HeroineArt.Blossom(ink, new(x, y), 16, Color.White);
                break;
            case 3:
                ink.Part(new PathBuilder(10).MoveTo(x, y + 14).CubicTo(new(x - 26, y - 4), new(x - 10, y - 22), new(x, y - 8))
                    .CubicTo(new(x + 10, y - 22), new(x + 26, y - 4), new(x, y + 14)).ToPolygon(), Color.FromHex("FF6F91"), gloss: true);
                break;
            default:
                ink.Part(Shape.Polygon(new(x, y - 16), new(x + 12, y), new(x, y + 16), new(x - 12, y)), h.Signature.HueShift(180).Lighter(0.3f), gloss: true);
                break;
        }
    }

    /// <summary>A spirit icon for the collection grid: the spirit in a round frame of its heroine's colour.</summary>
    public static Canvas SpiritIcon(Heroine h)
    {
        var c = new Canvas(IconSize, IconSize);
        var frame = Shape.RoundedRect(3, 3, IconSize - 6, IconSize - 6, 22);
        c.Fill(frame, Paint.Vertical(0, IconSize, h.Signature.Lighter(0.55f), h.Signature.Darker(0.1f)));
        // The inner picture is 128 - 12 = 116 wide and is drawn at 6, which leaves an equal margin
        // on all sides for the frame.
        var spirit = Spirit(h).Resize(IconSize - 12, IconSize - 12);
        Mask(spirit, Shape.RoundedRect(0, 0, IconSize - 12, IconSize - 12, 18));
        c.Draw(spirit, 6, 6);
        c.Stroke(frame, 4, h.Signature.Darker(0.45f));
        return c;
    }

    /// <summary>Keeps only the part of the canvas inside the shape (soft edge).</summary>
    public static void Mask(Canvas canvas, Shape shape)
    {
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            // The distance is taken at the pixel's centre and is negative inside the shape. A
            // centre 0.5 or more inside gives cover 1, one on the edge 0.5, and one 0.5 or more
            // outside 0.
            var cover = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0f, 1f);
            var i = (y * canvas.Width + x) * 4 + 3;
            // Cover multiplies the existing alpha, so a transparent pixel stays transparent; alpha
            // 200 with cover 0.25 becomes 50. Adding 0.5 rounds to the nearest value, and 255 * 1
            // + 0.5 still truncates to 255.
            canvas.Pixels[i] = (byte)(canvas.Pixels[i] * cover + 0.5f);
        }
    }
}
