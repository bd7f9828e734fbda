/*
 * Paints the full heroine portraits layer by layer and supplies the head parts that smaller
 * figures reuse. Base and Break both go through Figure, which calls a helper per body part from
 * back to front; level and pose choose which pieces appear. The outfit switches in the helpers
 * must agree on who draws what, as with the scarf that Cape leaves to Scarf. Body parts use fixed
 * canvas coordinates, while the head methods take a centre and a scale. First poses are cached for
 * the life of the process.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

public enum Pose { Ready, Wave, Clasp, Hip }

/// <summary>
/// Heroine portraits on a 360 x 640 canvas. Level 1 to 4 is the outfit's detail (cape, shoulder pieces,
/// gloves, headwear, then a casual ribbon); the figure always stays fully dressed.
/// </summary>
public static class HeroineArt
{
    /// <summary>
    /// Cx is half this width, and the body helpers use literal positions, such as shoes that end at
    /// 604, so a new canvas size needs new coordinates.
    /// </summary>
    public const int Width = 360;
    public const int Height = 640;
    private const float Cx = 180;
    private const float HeadY = 150;

    private static readonly Color Gold = Color.FromHex("F5C542");
    private static readonly Color Steel = Color.FromHex("D5DDE8");

    /// <summary>
    /// Levels other than 1, 2 and 3 all give Hip, so 4 is the ordinary case and an out-of-range
    /// level does not throw.
    /// </summary>
    public static Pose PoseOf(int level) => level switch { 1 => Pose.Ready, 2 => Pose.Wave, 3 => Pose.Clasp, _ => Pose.Hip };

    public static Canvas Base(Heroine h, int level) => Figure(h, level, PoseOf(level), battered: false);

    /// <summary>
    /// The dictionary may run its factory twice when two threads ask at once, but just one Lazy is
    /// stored, and its default mode lets a single thread draw while the others wait. An exception
    /// thrown while drawing is kept and thrown again on later calls for that id. The key is the id
    /// alone, so a heroine changed later under the same id still gets the picture first drawn.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Canvas>> FirstPoses = new();

    /// <summary>The first pose, drawn once and shared by the thumbnails; callers must not draw on it.</summary>
    public static Canvas SharedFirstPose(Heroine h) => FirstPoses.GetOrAdd(h.Id, _ => new Lazy<Canvas>(() => Base(h, 1))).Value;

    /// <summary>The break picture: the heroine dazed after her defeat (dizzy eyes, plasters, a torn hem), still dressed.</summary>
    public static Canvas Break(Heroine h) => Figure(h, 3, Pose.Clasp, battered: true);

    /// <summary>
    /// Paints back to front on one canvas, so moving a call changes what covers what: back hair and
    /// cape go under the body, the head goes over the neck, and the plasters come last. Break
    /// passes level 3 with Clasp, so the defeated figure keeps gloves and headwear where the outfit
    /// has them, but gets no cape, shoulder pieces, prop or flower.
    /// </summary>
    private static Canvas Figure(Heroine h, int level, Pose pose, bool battered)
    {
        var canvas = new Canvas(Width, Height);
        var ink = new Ink(canvas, 2.6f);
        ink.GroundShadow(Cx, 612, 96, 14);

        if (battered)
            for (var i = 0; i < 3; i++)
                ink.Part(Shape.Polygon(Ink.Star(110 + i * 70, 62 - (i % 2) * 18, 14, 6)), Gold);

        BackHair(ink, h, Cx, HeadY, 1f);
        if (level == 1) Cape(ink, h);

        Legs(ink, h);
        Skirt(ink, h, battered);
        Torso(ink, h, level);
        // The point (246, 392) is the hand that ArmOf returns for Ready on the positive side, so
        // the prop meets the fist. This call draws the part that lies under the arm; the second
        // one, after the head, draws what lies over the fingers.
        if (pose == Pose.Ready) Prop(ink, h, new(246, 392), behind: true);
        Arms(ink, h, level, pose);
        if (level <= 2) Shoulders(ink, h);
        // The "or" belongs to the pattern, so the level test applies to both outfits: at level 1
        // Archer and Ninja get a scarf in place of the cape that Cape skips for them.
        if (level == 1 && h.Outfit is Outfit.Archer or Outfit.Ninja) Scarf(ink, h);
        // The neck runs from 196 to 244. It overlaps the torso below, and its upper end vanishes
        // under the chin, which reaches 150 + 62 = 212, because Head follows.
        ink.Part(Shape.RoundedRect(Cx - 13, 196, 26, 48, 10), h.Skin.Darker(0.06f), shade: 0.1f);
        Head(ink, h, Cx, HeadY, 1f, level, battered);
        if (pose == Pose.Ready) Prop(ink, h, new(246, 392), behind: false);
        if (pose == Pose.Hip) Flower(ink, h, new(266, 372));
        if (battered)
        {
            ink.Part(Shape.RoundedRect(140, 468, 26, 12, 4).Rotate(20, new(153, 474)), Color.FromHex("F7E1C4"), shade: 0.05f);
            ink.Part(Shape.RoundedRect(118, 358, 24, 11, 4).Rotate(-30, new(130, 363)), Color.FromHex("F7E1C4"), shade: 0.05f);
        }
        return canvas;
    }

    /// <summary>The closed-eye overlay for a pose, aligned with its base picture (same canvas, transparent elsewhere).</summary>
    public static Canvas EyeOverlay(Heroine h, int level)
    {
        var canvas = new Canvas(Width, Height);
        // Centre, scale and canvas size match those in Figure, so the overlay fits over the base
        // picture without an offset. The level must be that of the base, since it selects the
        // arcs, the wink or the sparkle.
        ClosedEyes(new Ink(canvas, 2.6f), h, Cx, HeadY, 1f, level);
        return canvas;
    }

    // ---- head ----

    internal static Paint FacePaint(Heroine h, float cx, float cy, float k) =>
        Paint.Vertical(cy - 60 * k, cy + 62 * k, h.Skin.Lighter(0.12f), h.Skin.Darker(0.08f));

    /// <summary>
    /// Call this before the body is painted and Head after it, both with the same centre and scale,
    /// or the hair no longer frames the face. Offsets are measured from the face centre, with y
    /// growing downwards.
    /// </summary>
    internal static void BackHair(Ink ink, Heroine h, float cx, float cy, float k)
    {
        Vector2 P(float dx, float dy) => new(cx + dx * k, cy + dy * k);
        var crown = Shape.Ellipse(cx, cy - 8 * k, 74 * k, 76 * k);
        // Each style joins its pieces to the crown as one shape, so a single outline runs round
        // the whole and no line shows where they meet. The last case, a circle above the crown,
        // also takes any style not listed.
        Shape back = h.Style switch
        {
            HairStyle.Long => Shape.Union(crown, Shape.RoundedRect(cx - 74 * k, cy - 10 * k, 148 * k, 250 * k, 44 * k)),
            HairStyle.Twin => Shape.Union(crown, Shape.Capsule(P(-62, -20), P(-92, 220), 30 * k, 16 * k), Shape.Capsule(P(62, -20), P(92, 220), 30 * k, 16 * k)),
            HairStyle.Bob => Shape.Union(crown, Shape.RoundedRect(cx - 78 * k, cy, 156 * k, 84 * k, 30 * k)),
            HairStyle.Ponytail => Shape.Union(crown, Shape.Capsule(P(44, -60), P(96, 170), 30 * k, 10 * k)),
            _ => Shape.Union(crown, Shape.Circle(cx, cy - 82 * k, 34 * k)),
        };
        ink.Part(back, h.Hair, shade: 0.28f);
        if (h.Style == HairStyle.Twin)
        {
            ink.Part(Shape.Circle(cx - 64 * k, cy - 14 * k, 11 * k), h.Signature, gloss: true);
            ink.Part(Shape.Circle(cx + 64 * k, cy - 14 * k, 11 * k), h.Signature, gloss: true);
        }
        if (h.Style == HairStyle.Ponytail) ink.Part(Shape.Circle(cx + 48 * k, cy - 56 * k, 11 * k), h.Signature, gloss: true);
    }

    /// <summary>
    /// Builds the face from the skin up: eyes, mouth, plaster, then front hair and headwear, which
    /// may overlap the face. MiniBoss calls it at scale 1.15, so offsets and sizes added here have
    /// to be multiplied by k.
    /// </summary>
    internal static void Head(Ink ink, Heroine h, float cx, float cy, float k, int level, bool battered)
    {
        Vector2 P(float dx, float dy) => new(cx + dx * k, cy + dy * k);
        var face = Shape.Ellipse(cx, cy, 56 * k, 62 * k);
        ink.Canvas.FillOutlined(face, FacePaint(h, cx, cy, k), Ink.OutlineOf(h.Skin), ink.Outline);

        var lash = h.Hair.Darker(0.55f);
        foreach (var side in new[] { -1f, 1f })
        {
            var e = P(24 * side, 12);
            if (battered)
            {
                // Thirty steps of 0.55 radians make about 2.6 turns, while the radius grows to 30
                // * 0.42 = 12.6 times k, close to the open eye's half width. Multiplying the angle
                // by side makes the two spirals wind in opposite directions.
                var spiral = new PathBuilder(6).MoveTo(e);
                for (var t = 1; t <= 30; t++)
                {
                    var a = t * 0.55f * side;
                    var r = t * 0.42f * k;
                    spiral.LineTo(e + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                }
                ink.Canvas.Stroke(spiral.ToPolyline(), 3.2f * k, lash);
            }
            else
            {
                ink.Flat(Shape.Ellipse(e.X, e.Y, 12.5f * k, 14.5f * k), Color.White);
                var iris = Shape.Ellipse(e.X, e.Y + 2 * k, 9.5f * k, 12.5f * k);
                ink.Flat(iris, Paint.Vertical(e.Y - 10 * k, e.Y + 14 * k, h.Eyes.Darker(0.45f), h.Eyes.Lighter(0.25f)));
                ink.Flat(Shape.Ellipse(e.X, e.Y + 3 * k, 4.5f * k, 6 * k), h.Eyes.Darker(0.7f));
                ink.Flat(Shape.Circle(e.X - 3.5f * k * side, e.Y - 3.5f * k, 3.6f * k), Color.White);
                ink.Flat(Shape.Circle(e.X + 3 * k * side, e.Y + 6 * k, 1.8f * k), Color.White.WithAlpha(0.8f));
                ink.Curve(P(24 * side - 14 * side, 6), P(24 * side, -8), P(24 * side + 14 * side, 4), 4.5f * k, lash);
            }
            ink.Curve(P(24 * side - 11 * side, -16), P(24 * side, -22), P(24 * side + 10 * side, -17), 3 * k, h.Hair.Darker(0.4f));
            ink.Flat(Shape.Ellipse(cx + 34 * side * k, cy + 32 * k, 10 * k, 5 * k), Color.FromHex("FF8FA3"), 0.38f);
        }
        ink.Line(P(0, 28), P(-1.5f, 31), 2 * k, h.Skin.Darker(0.3f));
        // With y growing downwards, the middle control point sets the mood: 39, above the ends at
        // 45, bends the mouth into a frown, and 47, below the ends at 41, makes a smile. Battered
        // is tested first, so it wins over the open mouth of level 4.
        if (battered)
            ink.Curve(P(-9, 45), P(0, 39), P(9, 45), 3 * k, Color.FromHex("8A3B4A"));
        else if (level >= 4)
            ink.Part(new PathBuilder(8).MoveTo(P(-10, 40)).QuadTo(P(0, 58), P(10, 40)).ToPolygon(), Color.FromHex("C8475E"), shade: 0.05f);
        else
            ink.Curve(P(-8, 41), P(0, 47), P(8, 41), 3 * k, Color.FromHex("8A3B4A"));
        if (battered)
        {
            ink.Part(Shape.RoundedRect(cx + 24 * k, cy + 26 * k, 22 * k, 10 * k, 3).Rotate(-20, P(35, 31)), Color.FromHex("F7E1C4"), shade: 0.05f);
            ink.Part(new PathBuilder(8).MoveTo(P(62, -40)).QuadTo(P(72, -24), P(66, -16)).QuadTo(P(56, -22), P(62, -40)).ToPolygon(), Color.FromHex("9ED8FF"));
        }

        FrontHair(ink, h, cx, cy, k);
        Headwear(ink, h, cx, cy, k, level);
    }

    private static void FrontHair(Ink ink, Heroine h, float cx, float cy, float k)
    {
        Vector2 P(float dx, float dy) => new(cx + dx * k, cy + dy * k);
        var pts = new List<Vector2>();
        // Seventeen points trace the top of the head from left to right: angles from 1.02 to 1.98
        // pi have a negative sine, which is up on the canvas.
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * (1.02f + 0.96f * i / 16f);
            pts.Add(new Vector2(cx + MathF.Cos(a) * 64 * k, cy - 6 * k + MathF.Sin(a) * 68 * k));
        }
        float[] fringe = [8, -22, -4, -30, -6, -26, -2, -20, 6];
        // The fringe returns from right to left in steps of 15, so the outline closes without
        // crossing itself: i = 1 gives x 45 and y -22 - 4 = -26, and i = 8 gives x -60 and y 6 - 4
        // = 2.
        for (var i = 0; i < fringe.Length; i++)
            pts.Add(P(60 - i * 120f / (fringe.Length - 1), fringe[i] - 4));
        var bangs = Shape.Polygon(pts.ToArray());
        ink.Part(bangs, h.Hair, gloss: true, shade: 0.2f);
        if (h.Style != HairStyle.Bun)
            foreach (var side in new[] { -1f, 1f })
                ink.Part(Shape.Capsule(P(58 * side, -4), P(60 * side, 70), 12 * k, 5 * k), h.Hair, shade: 0.25f);
    }

    private static void Headwear(Ink ink, Heroine h, float cx, float cy, float k, int level)
    {
        Vector2 P(float dx, float dy) => new(cx + dx * k, cy + dy * k);
        var main = h.Signature;
        // From level 4 on, a ribbon replaces the outfit's own headwear, so the switch below
        // matters for lower levels only.
        if (level >= 4)
        {
            Bow(ink, P(46, -58), 20 * k, main);
            return;
        }
        switch (h.Outfit)
        {
            case Outfit.Knight:
                ink.Part(new PathBuilder(8).MoveTo(P(-52, -44)).QuadTo(P(0, -74), P(52, -44)).LineTo(P(50, -34)).QuadTo(P(0, -62), P(-50, -34)).ToPolygon(), Gold);
                ink.Part(Shape.Polygon(Ink.Star(cx, cy - 64 * k, 10 * k, 5 * k, 4, 0)), main.Lighter(0.3f), gloss: true);
                break;
            case Outfit.Mage:
            case Outfit.Witch:
            {
                var hat = h.Outfit == Outfit.Witch ? Color.FromHex("4A3566") : main.Darker(0.15f);
                // The cone comes first, then the brim over its base, then the band over the joint.
                // Mage and Witch share these shapes and differ in colour alone.
                var cone = new PathBuilder(10).MoveTo(P(-50, -44)).QuadTo(P(-10, -110), P(30, -134)).QuadTo(P(26, -100), P(52, -44)).ToPolygon();
                ink.Part(cone, hat, gloss: true);
                ink.Part(Shape.Ellipse(cx, cy - 44 * k, 96 * k, 20 * k), hat.Darker(0.05f));
                ink.Part(Shape.RoundedRect(cx - 48 * k, cy - 64 * k, 96 * k, 14 * k, 5 * k), h.Outfit == Outfit.Witch ? Color.FromHex("F28A2E") : Gold);
                break;
            }
            case Outfit.Archer:
                ink.Part(Shape.Ellipse(cx + 52 * k, cy - 60 * k, 8 * k, 26 * k).Rotate(30, P(52, -60)), main.Lighter(0.3f));
                ink.Part(Shape.Ellipse(cx + 60 * k, cy - 52 * k, 7 * k, 22 * k).Rotate(50, P(60, -52)), Color.White);
                break;
            case Outfit.Priestess:
                ink.Canvas.Stroke(Shape.Ellipse(cx, cy - 86 * k, 46 * k, 12 * k), 7 * k, Gold.Lighter(0.3f));
                break;
            case Outfit.Dancer:
                // Five blossoms run from x -48 to 48 with the outer ones lower: i = 2 gives y -62
                // + 12 = -50. Even i takes the signature tint, so the middle and both ends are
                // coloured and the two between are white.
                for (var i = -2; i <= 2; i++)
                    Blossom(ink, P(i * 24, -62 + MathF.Abs(i) * 6), 11 * k, i % 2 == 0 ? main.Lighter(0.35f) : Color.White);
                break;
            case Outfit.Ninja:
                ink.Part(Shape.RoundedRect(cx - 62 * k, cy - 46 * k, 124 * k, 16 * k, 6 * k), main.Darker(0.2f));
                ink.Part(Shape.Capsule(P(60, -38), P(92, -6), 8 * k, 4 * k), main.Darker(0.2f));
                ink.Part(Shape.RoundedRect(cx - 12 * k, cy - 48 * k, 24 * k, 20 * k, 4 * k), Steel, gloss: true);
                break;
            case Outfit.Summer:
                ink.Part(Shape.Ellipse(cx, cy - 50 * k, 104 * k, 24 * k), Color.FromHex("F3D98B"));
                // The rectangle cuts the dome off at cy - 60 * k, and the band painted next, from
                // 62 to 50 above the centre, hides that cut.
                ink.Part(Shape.Ellipse(cx, cy - 66 * k, 54 * k, 30 * k).Intersect(Shape.Rect(cx - 60 * k, cy - 100 * k, 120 * k, 40 * k)), Color.FromHex("F7E2A0"), gloss: true);
                ink.Part(Shape.RoundedRect(cx - 54 * k, cy - 62 * k, 108 * k, 12 * k, 5 * k), main);
                break;
            case Outfit.Kimono:
                Blossom(ink, P(-50, -50), 16 * k, main.Lighter(0.3f));
                Blossom(ink, P(-30, -62), 11 * k, Color.White);
                ink.Line(P(-44, -44), P(-62, -10), 3 * k, Gold);
                break;
            default:
                var crown = Shape.Polygon(P(-34, -50), P(-40, -92), P(-18, -70), P(0, -100), P(18, -70), P(40, -92), P(34, -50));
                ink.Part(crown, Gold, gloss: true);
                ink.Part(Shape.Circle(cx, cy - 64 * k, 6 * k), main.Lighter(0.2f));
                break;
        }
    }

    /// <summary>
    /// Hides the open eyes under skin colour and draws lids on top. Level 2 arches both lids
    /// upward, level 3 closes just the eye on the negative side, and other levels get lids that
    /// curve down with a short outer lash.
    /// </summary>
    internal static void ClosedEyes(Ink ink, Heroine h, float cx, float cy, float k, int level)
    {
        var lash = h.Hair.Darker(0.55f);
        // This is the same gradient, with the same centre and scale, as the face in Head; a patch
        // in any other paint would show as a spot.
        var paint = FacePaint(h, cx, cy, k);
        foreach (var side in new[] { -1f, 1f })
        {
            var e = new Vector2(cx + 24 * side * k, cy + 12 * k);
            if (level == 3 && side > 0) continue; // a wink
            // The patch has radii 16.5 and 17.5 against the eye white's 12.5 and 14.5, to take in
            // the upper lash as well. Its top, at 12 - 1 - 17.5 = -6.5, stays below the brows,
            // whose points lie between -16 and -22.
            ink.Flat(Shape.Ellipse(e.X, e.Y - 1 * k, 16.5f * k, 17.5f * k), paint);
            if (level == 2)
                ink.Curve(e + new Vector2(-12, 4) * k, e + new Vector2(0, -10) * k, e + new Vector2(12, 4) * k, 4.5f * k, lash);
            else
            {
                ink.Curve(e + new Vector2(-13, 0) * k, e + new Vector2(0, 10) * k, e + new Vector2(13, 0) * k, 4.5f * k, lash);
                ink.Line(e + new Vector2(12 * side, 1) * k, e + new Vector2(17 * side, -3) * k, 3 * k, lash);
            }
        }
        if (level == 4) ink.Sparkle(cx + 70 * k, cy - 10 * k, 12 * k, Gold);
    }

    // ---- body ----

    /// <summary>The first level's extra piece: a cape, or what suits the outfit better (veil, scarf, shawl).</summary>
    private static void Cape(Ink ink, Heroine h)
    {
        // An outfit with its own piece returns from the switch; the rest go on to the plain cape
        // below it. Figure calls this before the legs and torso, so whatever is drawn here lies
        // behind them.
        switch (h.Outfit)
        {
            case Outfit.Priestess:
                ink.Canvas.FillOutlined(Shape.RoundedRect(98, 80, 164, 380, 70), Color.White.WithAlpha(0.75f), Color.FromHex("C9C4D8"), 2.5f);
                return;
            case Outfit.Archer or Outfit.Ninja:
                return; // a scarf, drawn over the torso
            case Outfit.Dancer or Outfit.Summer:
            {
                var shawl = new PathBuilder(16).MoveTo(96, 420).CubicTo(new(90, 300), new(140, 226), new(180, 226))
                    .CubicTo(new(220, 226), new(270, 300), new(264, 420)).ToPolyline();
                var color = h.Signature.HueShift(40).Lighter(0.45f);
                ink.Canvas.Stroke(shawl, 24, Ink.OutlineOf(color));
                ink.Canvas.Stroke(shawl, 19, color);
                return;
            }
        }
        var cape = new PathBuilder(12).MoveTo(128, 240).LineTo(232, 240).QuadTo(new(270, 400), new(296, 560))
            .QuadTo(new(238, 540), new(180, 566)).QuadTo(new(122, 540), new(64, 560)).QuadTo(new(90, 400), new(128, 240)).ToPolygon();
        ink.Part(cape, h.Signature.Darker(0.3f), shade: 0.3f);
    }

    /// <summary>
    /// Runs after the torso and arms: the two tails come first, then the wrap round the neck covers
    /// their upper ends.
    /// </summary>
    private static void Scarf(Ink ink, Heroine h)
    {
        var color = h.Signature.HueShift(150).Lighter(0.1f);
        ink.Part(Shape.Capsule(new(Cx + 14, 250), new(Cx + 92, 318), 14, 9), color);
        ink.Part(Shape.Capsule(new(Cx + 10, 254), new(Cx + 66, 352), 13, 8), color.Darker(0.08f));
        ink.Part(Shape.RoundedRect(Cx - 36, 230, 72, 28, 14), color, gloss: true);
    }

    private static void Legs(Ink ink, Heroine h)
    {
        var legging = h.Outfit is Outfit.Archer or Outfit.Ninja ? h.Signature.Darker(0.45f) : h.Skin;
        foreach (var side in new[] { -1f, 1f })
        {
            ink.Part(Shape.Capsule(new(Cx + 20 * side, 440), new(Cx + 24 * side, 580), 15, 11), legging, shade: 0.15f);
            var shoe = h.Outfit switch
            {
                Outfit.Summer => Color.FromHex("C8946A"),
                Outfit.Kimono => Color.FromHex("8A5A3B"),
                _ => h.Signature.Darker(0.4f),
            };
            // A tall boot starts at 534 and a low shoe at 584, but both end at 604, which keeps
            // the feet level on the ground shadow.
            var boot = h.Outfit is Outfit.Knight or Outfit.Archer or Outfit.Ninja or Outfit.Witch
                ? Shape.RoundedRect(Cx + 24 * side - 17, 534, 34, 70, 12)
                : Shape.RoundedRect(Cx + 24 * side - 16, 584, 32, 20, 9);
            ink.Part(boot, shoe, gloss: true);
        }
    }

    private static void Skirt(Ink ink, Heroine h, bool torn)
    {
        // The hem is the y of the skirt's lower edge and the flare is half its width there: Knight
        // spans 180 - 78 = 102 to 258 at y 450. The last case also catches any outfit not named.
        var (hem, flare, color) = h.Outfit switch
        {
            Outfit.Knight => (450f, 78f, h.Signature),
            Outfit.Mage => (566f, 96f, h.Signature.Darker(0.1f)),
            Outfit.Archer => (430f, 66f, h.Signature.Lighter(0.1f)),
            Outfit.Priestess => (580f, 100f, Color.FromHex("F4F1FA")),
            Outfit.Dancer => (500f, 106f, h.Signature),
            Outfit.Ninja => (436f, 70f, h.Signature.Darker(0.15f)),
            Outfit.Summer => (480f, 90f, Color.FromHex("FFFDF5")),
            Outfit.Witch => (510f, 100f, Color.FromHex("5B3F7A")),
            Outfit.Kimono => (590f, 58f, h.Signature),
            _ => (600f, 130f, h.Signature),
        };
        var pb = new PathBuilder(10).MoveTo(Cx - 38, 320).LineTo(Cx + 38, 320).QuadTo(new(Cx + flare * 0.7f, 380), new(Cx + flare, hem));
        var waves = 5;
        // The hem runs from right to left in five equal steps. With flare 78 a step is 31.2, so x
        // goes from 258 to 226.8 and reaches 102 after the fifth, where the left side begins.
        // Running it the other way would make the outline cross itself.
        for (var i = 0; i < waves; i++)
        {
            var x0 = Cx + flare - i * 2 * flare / waves;
            var x1 = x0 - 2 * flare / waves;
            // A torn hem alternates straight cuts 22 up with points 8 down. The whole hem uses
            // curves whose control point is 10 lower, so the cloth dips 5 at the middle of each
            // wave.
            var dip = torn ? (i % 2 == 0 ? -22f : 8f) : 10f;
            if (torn) pb.LineTo((x0 + x1) / 2, hem + dip).LineTo(x1, hem);
            else pb.QuadTo(new((x0 + x1) / 2, hem + dip), new(x1, hem));
        }
        pb.QuadTo(new(Cx - flare * 0.7f, 380), new(Cx - 38, 320));
        var skirt = pb.ToPolygon();
        ink.Part(skirt, color, shade: 0.25f);
        var trim = h.Outfit is Outfit.Priestess or Outfit.Summer ? h.Signature : Gold;
        ink.Canvas.Stroke(Shape.Polyline(new(Cx - flare + 6, hem - 14), new(Cx + flare - 6, hem - 14)), 6, trim.WithAlpha(0.9f), skirt.Grow(-4));
        if (h.Outfit == Outfit.Summer)
            for (var i = 0; i < 12; i++)
            {
                // Dots are picked across the full hem width and can miss the narrower upper skirt,
                // so the clip shape cuts them. The key joins heroine id and dot index, giving each
                // dot its own generator.
                var rng = Rng.For("dots" + h.Id + i);
                ink.Flat(Shape.Circle(Cx + rng.Range(-flare, flare), rng.Range(350f, hem - 24), 7), h.Signature.Lighter(0.3f), 0.9f, skirt.Grow(-3));
            }
        // The panel widens from 28 at the waist to 80 at the hem and comes after the trim, which
        // it therefore covers in the middle.
        if (h.Outfit == Outfit.Mage)
            ink.Flat(Shape.Polygon(new(Cx - 14, 330), new(Cx + 14, 330), new(Cx + 40, hem), new(Cx - 40, hem)), h.Signature.Lighter(0.45f), clip: skirt.Grow(-3));
    }

    private static void Torso(Ink ink, Heroine h, int level)
    {
        var body = h.Outfit switch
        {
            Outfit.Priestess or Outfit.Summer => Color.FromHex("FFFDF5"),
            Outfit.Witch => Color.FromHex("5B3F7A"),
            _ => h.Signature,
        };
        // The torso ends at 334, below the skirt's start at 320, so no gap opens at the waist; the
        // belt, centred on 322, goes over both.
        var torso = new PathBuilder(10).MoveTo(Cx - 50, 244).QuadTo(new(Cx, 232), new(Cx + 50, 244))
            .QuadTo(new(Cx + 40, 290), new(Cx + 36, 334)).LineTo(Cx - 36, 334).QuadTo(new(Cx - 40, 290), new(Cx - 50, 244)).ToPolygon();
        ink.Part(torso, body, gloss: true, shade: 0.18f);
        // collar, then a belt or sash
        ink.Part(Shape.Polygon(new(Cx - 22, 238), new(Cx, 268), new(Cx + 22, 238), new(Cx, 246)), h.Outfit == Outfit.Witch ? Color.FromHex("F28A2E") : Color.White);
        if (h.Outfit == Outfit.Knight && level <= 3)
            ink.Part(new PathBuilder(8).MoveTo(Cx - 38, 262).QuadTo(new(Cx, 250), new(Cx + 38, 262)).LineTo(Cx + 30, 316).QuadTo(new(Cx, 328), new(Cx - 30, 316)).ToPolygon(), Steel, gloss: true);
        var beltColor = h.Outfit switch { Outfit.Kimono => Gold, Outfit.Dancer => h.Signature.HueShift(160), _ => h.Signature.Darker(0.35f) };
        var beltHeight = h.Outfit == Outfit.Kimono ? 34 : 16;
        ink.Part(Shape.RoundedRect(Cx - 40, 322 - beltHeight / 2f, 80, beltHeight, 6), beltColor);
        ink.Part(Shape.Circle(Cx, 322, 8), h.Signature.Lighter(0.4f), gloss: true);
    }

    /// <summary>
    /// Figure calls this after Arms, so the pieces cap the sleeve tops. The angle is multiplied by
    /// side to make the pair slope symmetrically.
    /// </summary>
    private static void Shoulders(Ink ink, Heroine h)
    {
        var piece = h.Outfit is Outfit.Knight or Outfit.Royal or Outfit.Ninja ? Steel : h.Signature.Lighter(0.35f);
        foreach (var side in new[] { -1f, 1f })
            ink.Part(Shape.Ellipse(Cx + 50 * side, 254, 26, 18).Rotate(side * 18, new(Cx + 50 * side, 254)), piece, gloss: true);
    }

    /// <summary>
    /// Side -1 is the left of the picture and 1 the right. The results are canvas positions, and
    /// Figure places Prop and Flower at literal points that fit them, so change both together. The
    /// last case serves the left arm of both Ready and Wave.
    /// </summary>
    private static (Vector2 Elbow, Vector2 Hand) ArmOf(Pose pose, float side) => (pose, side) switch
    {
        (Pose.Wave, > 0) => (new(272, 214), new(262, 156)),
        (Pose.Clasp, < 0) => (new(120, 330), new(170, 316)),
        (Pose.Clasp, > 0) => (new(240, 330), new(190, 316)),
        (Pose.Hip, < 0) => (new(98, 300), new(140, 334)),
        (Pose.Hip, > 0) => (new(252, 330), new(264, 382)),
        (Pose.Ready, > 0) => (new(258, 330), new(246, 392)),
        _ => (new(114, 330), new(122, 398)),
    };

    private static void Arms(Ink ink, Heroine h, int level, Pose pose)
    {
        var longSleeve = h.Outfit is Outfit.Mage or Outfit.Priestess or Outfit.Kimono or Outfit.Royal or Outfit.Witch;
        var sleeveColor = h.Outfit switch
        {
            Outfit.Priestess => Color.FromHex("FFFDF5"),
            Outfit.Witch => Color.FromHex("5B3F7A"),
            Outfit.Summer => h.Skin,
            _ => h.Signature,
        };
        var gloves = level <= 3 && h.Outfit is Outfit.Knight or Outfit.Archer or Outfit.Ninja or Outfit.Royal;
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = new Vector2(Cx + 46 * side, 256);
            var (elbow, hand) = ArmOf(pose, side);
            ink.Part(Shape.Capsule(shoulder, elbow, 14, 12).Union(Shape.Capsule(elbow, hand, 12, 10)), h.Skin, shade: 0.12f);
            if (longSleeve)
            {
                // The cuff sits three quarters down the forearm: for the right arm in Ready, elbow
                // (258, 330) and hand (246, 392) give (249, 376.5), which leaves the hand free.
                // The larger end radius, 24 for Kimono, widens the sleeve towards the wrist.
                var cuff = Vector2.Lerp(elbow, hand, 0.75f);
                var flare = h.Outfit == Outfit.Kimono ? 24f : 17f;
                ink.Part(Shape.Capsule(shoulder, elbow, 18, 16).Union(Shape.Capsule(elbow, cuff, 16, flare)), sleeveColor, shade: 0.2f);
            }
            else if (h.Outfit != Outfit.Summer)
                ink.Part(Shape.Capsule(shoulder, Vector2.Lerp(shoulder, elbow, 0.55f), 19, 16), sleeveColor, shade: 0.2f);
            if (gloves)
                ink.Part(Shape.Capsule(Vector2.Lerp(elbow, hand, 0.45f), hand, 13, 12), h.Signature.Darker(0.4f), shade: 0.15f);
            // The fist goes on last, over sleeve and glove. The right arm follows the left, so in
            // Clasp, where the hands are 20 apart with radius 12, the right one lies on top.
            ink.Part(Shape.Circle(hand, 12), gloves ? h.Signature.Darker(0.4f) : h.Skin, shade: 0.1f);
        }
    }

    // ---- props ----

    private static void Prop(Ink ink, Heroine h, Vector2 hand, bool behind)
    {
        var main = h.Signature;
        // Figure calls this twice, and each case decides which pass it draws in: blade, staff, bow
        // and parasol go behind the arm, while sword guard, fan and the Kimono's round bag-like
        // shape go in front. An outfit without a case draws nothing.
        switch (h.Outfit)
        {
            case Outfit.Knight:
                if (behind)
                {
                    ink.Part(Shape.Polygon(new(hand.X - 11, hand.Y - 24), new(hand.X - 11, hand.Y - 200), new(hand.X, hand.Y - 226),
                        new(hand.X + 11, hand.Y - 200), new(hand.X + 11, hand.Y - 24)), Color.FromHex("EEF3FA"), gloss: true);
                    ink.Part(Shape.RoundedRect(hand.X - 6, hand.Y - 10, 12, 40, 5), Color.FromHex("7A4E34"));
                }
                else ink.Part(Shape.RoundedRect(hand.X - 30, hand.Y - 30, 60, 12, 5), Gold, gloss: true);
                break;
            case Outfit.Mage or Outfit.Priestess or Outfit.Royal:
                if (behind)
                {
                    ink.Part(Shape.RoundedRect(hand.X - 6, hand.Y - 190, 12, 330, 6), h.Outfit == Outfit.Royal ? Gold : Color.FromHex("9A6A44"));
                    var orb = new Vector2(hand.X, hand.Y - 206);
                    ink.Flat(Shape.Circle(orb, 46), Paint.Radial(orb, 46, main.Lighter(0.5f).WithAlpha(0.7f), main.WithAlpha(0)));
                    ink.Part(Shape.Circle(orb, 22), main.Lighter(0.3f), gloss: true);
                    if (h.Outfit == Outfit.Priestess) ink.Canvas.Stroke(Shape.Circle(orb, 30), 6, Gold);
                }
                break;
            case Outfit.Archer:
                if (behind)
                {
                    var bow = new PathBuilder(16).MoveTo(hand.X + 6, hand.Y - 130).QuadTo(new(hand.X + 70, hand.Y), new(hand.X + 6, hand.Y + 130)).ToPolyline();
                    ink.Canvas.Stroke(bow, 11, Ink.OutlineOf(Color.FromHex("9A6A44")));
                    ink.Canvas.Stroke(bow, 6, Color.FromHex("C08A5A"));
                    ink.Line(new(hand.X + 6, hand.Y - 130), new(hand.X + 6, hand.Y + 130), 2, Color.White);
                }
                break;
            case Outfit.Dancer:
                if (!behind)
                {
                    var fan = Shape.Circle(hand.X + 6, hand.Y - 10, 46).Intersect(Shape.Rect(hand.X - 50, hand.Y - 60, 110, 50));
                    ink.Part(fan, main.Lighter(0.3f), gloss: true);
                    // Angles are measured from straight up, hence sine for x and cosine for y: 0
                    // gives a rib ending 44 above the pivot, 2 short of the fan's rim.
                    for (var a = -60; a <= 60; a += 30)
                        ink.Line(new(hand.X + 6, hand.Y - 10), new(hand.X + 6 + MathF.Sin(a * MathF.PI / 180) * 44, hand.Y - 10 - MathF.Cos(a * MathF.PI / 180) * 44), 2, main.Darker(0.3f));
                }
                break;
            case Outfit.Ninja:
                if (behind)
                    ink.Part(Shape.Polygon(new(hand.X - 8, hand.Y - 14), new(hand.X, hand.Y - 90), new(hand.X + 8, hand.Y - 14)), Steel, gloss: true);
                break;
            case Outfit.Summer:
                if (behind)
                {
                    ink.Line(new(hand.X, hand.Y + 30), new(hand.X, hand.Y - 180), 6, Ink.Dark);
                    var canopy = Shape.Circle(hand.X, hand.Y - 130, 90).Intersect(Shape.Rect(hand.X - 100, hand.Y - 230, 200, 100));
                    ink.Part(canopy, main.Lighter(0.25f), gloss: true);
                    for (var i = -2; i <= 2; i += 2) ink.Line(new(hand.X, hand.Y - 220), new(hand.X + i * 40, hand.Y - 134), 3, Color.White.WithAlpha(0.8f));
                }
                break;
            case Outfit.Witch:
                // The broom goes with the right hand; the pumpkin of the second pass ignores the
                // hand argument and uses fixed coordinates close to the left hand that ArmOf puts
                // at (122, 398).
                if (behind)
                {
                    ink.Part(Shape.RoundedRect(hand.X - 5, hand.Y - 170, 10, 300, 5), Color.FromHex("9A6A44"));
                    ink.Part(Shape.Polygon(new(hand.X - 10, hand.Y + 120), new(hand.X + 10, hand.Y + 120), new(hand.X + 34, hand.Y + 200), new(hand.X - 34, hand.Y + 200)), Color.FromHex("E8C36A"));
                }
                else BackdropArt.Pumpkin(ink, 118, 410, 0.9f);
                break;
            case Outfit.Kimono:
                if (!behind)
                {
                    ink.Part(Shape.Circle(hand.X, hand.Y + 34, 30), main.HueShift(180).Lighter(0.2f), gloss: true);
                    ink.Part(Shape.RoundedRect(hand.X - 18, hand.Y + 2, 36, 12, 5), Gold);
                }
                break;
        }
    }

    /// <summary>
    /// Figure passes a point close to the Hip hand at (264, 382). The stem runs 50 down from there,
    /// and the blossom painted afterwards covers its top.
    /// </summary>
    private static void Flower(Ink ink, Heroine h, Vector2 at)
    {
        ink.Line(at, at + new Vector2(-6, 50), 4, Color.FromHex("4E9B58"));
        Blossom(ink, at + new Vector2(0, -8), 14, h.Signature.Lighter(0.3f));
    }

    internal static void Blossom(Ink ink, Vector2 c, float r, Color color)
    {
        var petals = new List<Shape>();
        for (var i = 0; i < 5; i++)
        {
            // Starting a quarter turn back puts the first petal straight up, and the others follow
            // every 72 degrees. Centres at 0.7 r with petals of 0.55 r reach 1.25 r, so r = 14
            // gives a flower 17.5 in radius.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            petals.Add(Shape.Circle(c.X + MathF.Cos(a) * r * 0.7f, c.Y + MathF.Sin(a) * r * 0.7f, r * 0.55f));
        }
        ink.Part(Shape.Union(petals.ToArray()), color);
        ink.Flat(Shape.Circle(c, r * 0.3f), Gold);
    }

    /// <summary>
    /// Both wings are triangles that meet at c, and the knot painted last covers the joint. With r
    /// = 20 each wing reaches 26 to the side.
    /// </summary>
    internal static void Bow(Ink ink, Vector2 c, float r, Color color)
    {
        ink.Part(Shape.Polygon(c, c + new Vector2(-r * 1.3f, -r * 0.8f), c + new Vector2(-r * 1.3f, r * 0.8f)), color);
        ink.Part(Shape.Polygon(c, c + new Vector2(r * 1.3f, -r * 0.8f), c + new Vector2(r * 1.3f, r * 0.8f)), color);
        ink.Part(Shape.Circle(c, r * 0.35f), color.Darker(0.1f), gloss: true);
    }
}
