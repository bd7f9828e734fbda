/*
 * Draws enemy pictures on a 320-pixel square, using nothing but the enemy's id and whether it is
 * hit. LookOf turns the id into a Look, and Draw passes that to the painter of its body plan. The
 * painters work in fixed canvas coordinates from back to front, so the order of their calls
 * decides what covers what. Horns, Spots and Face are shared helpers, and of the values a painter
 * receives, the hit flag only reaches Face. DrawChest is separate and uses no Look.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>
/// The order matters: LookOf casts a number from 0 to 7 to this type, so moving or inserting a
/// member gives existing ids another body.
/// </summary>
public enum BodyPlan { Slime, Beast, Golem, Bird, Plant, Knight, Ghost, Mushroom }

/// <summary>Normal enemies: a seeded body plan, eyes, horns and colours, in the accent of a home world.</summary>
public static class EnemyArt
{
    public const int Size = 320;

    /// <summary>
    /// Squash scales the body's width, from 0.9 to 1.1. Not every painter reads every value: Spots
    /// matters to Slime and Beast only, Knight and Mushroom ignore Squash, and Bird, Knight and
    /// Mushroom draw no Horns. Variant picks a detail that means something different in each plan.
    /// </summary>
    public sealed record Look(BodyPlan Plan, Color Body, Color Second, int EyeStyle, int Horns, bool Spots, float Squash, int Variant);

    /// <summary>
    /// The random values come from one sequence seeded by the id, so a call added, removed or moved
    /// shifts the values after it and changes the look of existing enemies. New draws disturb least
    /// at the end.
    /// </summary>
    public static Look LookOf(int id)
    {
        var rng = Rng.For("enemy" + id);
        // Gives a world from 1 to 8. Adding id / 8 moves the world on by one every eight ids, so
        // enemies of the same plan differ in colour: id 1 gets world 2 and id 9 gets (9 + 1) % 8 +
        // 1 = 3.
        var world = World.Get((id + id / 8) % 8 + 1);
        // Id 1 is a Slime, id 8 a Mushroom and id 9 a Slime again. Id 0 would give -1, which is no
        // plan, so callers send it to DrawChest.
        var plan = (BodyPlan)((id - 1) % 8);
        var body = world.Accent.HueShift(rng.Range(-28f, 28f));
        var (h, s, v) = body.ToHsv();
        // The limits hold the body between dull and glaring whatever the world's accent is. A
        // saturation of 1 times 0.9 is cut to 0.85, and a brightness of 0.5 is raised to 0.62.
        body = ColorMath.FromHsv(h, Math.Clamp(s * rng.Range(0.75f, 1.05f), 0.35f, 0.85f), Math.Clamp(v, 0.62f, 0.95f));
        // Starts from the body colour after clamping, so the second colour moves with it.
        var second = body.HueShift(rng.Pick([150f, 180f, 40f, -40f])).Lighter(0.15f);
        // Enemies of one body plan are 8 ids apart; the variant gives each a different silhouette detail.
        return new Look(plan, body, second, rng.Range(0, 4), rng.Range(0, 4), rng.Chance(0.5f), rng.Range(0.9f, 1.1f), (id - 1) / 8 % 4);
    }

    /// <summary>
    /// Both poses compute the same Look from the id, so the normal and hit pictures line up and
    /// differ only in the face.
    /// </summary>
    public static Canvas Draw(int id, bool hit)
    {
        var look = LookOf(id);
        var canvas = new Canvas(Size, Size);
        var ink = new Ink(canvas, 3f);
        // Goes on first so that the figure stands over its shadow.
        ink.GroundShadow(160, 292, 100, 16);
        switch (look.Plan)
        {
            case BodyPlan.Slime: Slime(ink, look, hit); break;
            case BodyPlan.Beast: Beast(ink, look, hit); break;
            case BodyPlan.Golem: Golem(ink, look, hit); break;
            case BodyPlan.Bird: Bird(ink, look, hit); break;
            case BodyPlan.Plant: Plant(ink, look, hit); break;
            case BodyPlan.Knight: Knight(ink, look, hit); break;
            case BodyPlan.Ghost: Ghost(ink, look, hit); break;
            // Takes Mushroom as well as any value that is not a named plan.
            default: Mushroom(ink, look, hit); break;
        }
        return canvas;
    }

    private static void Slime(Ink ink, Look look, bool hit)
    {
        // Half the width at the base: 118 pixels, or about 106 to 130 with Squash. The outline and
        // the feet are both measured from it.
        var w = 118 * look.Squash;
        var body = new PathBuilder()
            .MoveTo(160 - w, 286)
            .CubicTo(new(160 - w - 14, 150), new(160 - w * 0.72f, 92), new(160, 92))
            .CubicTo(new(160 + w * 0.72f, 92), new(160 + w + 14, 150), new(160 + w, 286))
            .QuadTo(new(160, 300), new(160 - w, 286)).ToPolygon();
        // Horns and feet are painted before the body, which hides their inner ends.
        Horns(ink, look, 160, 118, 40);
        if (look.Variant == 2)
            foreach (var side in new[] { -1f, 1f })
                ink.Part(Shape.Capsule(new(160 + side * w * 0.8f, 250), new(160 + side * (w + 16), 292), 16, 10), look.Body.Darker(0.08f));
        ink.Part(body, look.Body, gloss: true, shade: 0.3f);
        if (look.Spots) Spots(ink, look, body, 160, 230, 80);
        if (look.Variant == 1)
            ink.Part(Shape.Polygon(new(126, 104), new(122, 64), new(142, 84), new(160, 56), new(178, 84), new(198, 64), new(194, 104)), Color.FromHex("F5C542"), gloss: true);
        // Painted before the face, so the mouth line, which falls at 200 + 15 * 2.4 = 236, lies
        // over the top of this shape.
        if (look.Variant == 3) ink.Part(Shape.Capsule(new(160, 226), new(166, 250), 9, 11), Color.FromHex("FF7A8A"));
        Face(ink, look, hit, 160, 200, 30, 15, skin: look.Body);
    }

    private static void Beast(Ink ink, Look look, bool hit)
    {
        // tail, legs, body, head with ears
        ink.Part(Shape.Capsule(new(250, 210), new(290, 150), 14, 8), look.Body.Darker(0.1f));
        ink.Part(Shape.Circle(292, 146, 14), look.Second);
        // The legs start at y 240, inside the torso that is painted next, so their tops are
        // hidden.
        foreach (var x in new[] { 96f, 136f, 190f, 226f })
            ink.Part(Shape.RoundedRect(x - 15, 240, 30, 50, 14), look.Body.Darker(0.15f));
        var torso = Shape.Ellipse(166, 214, 96 * look.Squash, 62);
        ink.Part(torso, look.Body, shade: 0.25f);
        if (look.Spots) Spots(ink, look, torso, 180, 214, 60);
        // Variant 1 has round ears; the others have pointed ones, and only those get the inner
        // triangles further down.
        var earL = look.Variant == 1 ? Shape.Circle(100, 90, 26) : Shape.Polygon(new(84, 118), new(96, 52), new(132, 104));
        var earR = look.Variant == 1 ? Shape.Circle(220, 90, 26) : Shape.Polygon(new(188, 104), new(222, 52), new(234, 118));
        // Twelve circles, 30 degrees apart on an ellipse around the head, are joined into one
        // shape so that the mane is inked as a whole and not circle by circle. It must come before
        // the ears and head.
        if (look.Variant == 2)
        {
            var mane = new List<Shape>();
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12;
                mane.Add(Shape.Circle(160 + MathF.Cos(a) * 80, 140 + MathF.Sin(a) * 66, 26));
            }
            ink.Part(Shape.Union(mane.ToArray()), look.Second.Darker(0.1f));
        }
        ink.Part(earL, look.Body.Darker(0.05f));
        ink.Part(earR, look.Body.Darker(0.05f));
        if (look.Variant != 1)
        {
            ink.Flat(Shape.Polygon(new(98, 108), new(101, 72), new(120, 102)), look.Second);
            ink.Flat(Shape.Polygon(new(200, 102), new(218, 72), new(222, 108)), look.Second);
        }
        var head = Shape.Ellipse(160, 138, 78, 64);
        Horns(ink, look, 160, 92, 46);
        ink.Part(head, look.Body, gloss: true);
        ink.Part(Shape.Ellipse(160, 166, 34, 22), look.Body.Lighter(0.45f));
        ink.Part(Shape.Ellipse(160, 156, 9, 6), Ink.Dark.Lighter(0.2f));
        // The mouth height is given because the default, 128 + 13 * 2.4 = 159, would fall on the
        // nose.
        Face(ink, look, hit, 160, 128, 34, 13, mouthY: 178, skin: look.Body);
    }

    private static void Golem(Ink ink, Look look, bool hit)
    {
        // Moves the body colour 55 percent of the way to grey, so golems look like stone but keep
        // a tint of their world.
        var stone = Color.Lerp(look.Body, Color.FromHex("8A8F9C"), 0.55f);
        ink.Part(Shape.RoundedRect(96, 240, 44, 52, 12), stone.Darker(0.15f));
        ink.Part(Shape.RoundedRect(180, 240, 44, 52, 12), stone.Darker(0.15f));
        ink.Part(Shape.RoundedRect(34, 150, 52, 104, 22).Rotate(10, new(60, 150)), stone.Darker(0.08f));
        ink.Part(Shape.RoundedRect(234, 150, 52, 104, 22).Rotate(-10, new(260, 150)), stone.Darker(0.08f));
        // Scaling the width from a fixed left edge would push the torso off centre, so it is moved
        // back. At Squash 0.9 it is 162 wide and starts at 70 + 9 = 79, which keeps the middle at
        // 160.
        var torso = Shape.RoundedRect(70, 130, 180 * look.Squash, 130, 30).Translate(90 * (1 - look.Squash), 0);
        ink.Part(torso, stone, gloss: true);
        ink.Line(new(110, 170), new(130, 200), 4, stone.Darker(0.45f));
        ink.Line(new(130, 200), new(124, 228), 4, stone.Darker(0.45f));
        ink.Line(new(220, 160), new(204, 184), 4, stone.Darker(0.45f));
        ink.Part(Shape.Polygon(Ink.Star(160, 205, 22, 12, 4, 0)), look.Body.Lighter(0.2f), gloss: true);
        var head = look.Variant == 1 ? Shape.Circle(160, 98, 50) : Shape.RoundedRect(108, 56, 104, 86, 26);
        Horns(ink, look, 160, 64, 36);
        ink.Part(head, stone.Lighter(0.08f), gloss: true);
        if (look.Variant == 2)
            foreach (var (x, y) in new[] { (92f, 142f), (228f, 142f), (140f, 62f) })
                ink.Part(Shape.Union(Shape.Circle(x - 10, y, 12), Shape.Circle(x + 8, y - 4, 14), Shape.Circle(x + 20, y + 4, 9)), Color.FromHex("6DBE5A"));
        if (look.Variant == 3) ink.Part(Shape.Circle(160, 30, 14), look.Body.Lighter(0.3f), gloss: true);
        // Passing glow replaces the eyeballs with points of light, so the eye style's brows and
        // lids do not appear on golems or knights.
        Face(ink, look, hit, 160, 96, 24, 11, mouthY: 124, glow: look.Body.Lighter(0.4f));
    }

    private static void Bird(Ink ink, Look look, bool hit)
    {
        var feet = look.Second.Darker(0.1f);
        ink.Line(new(140, 250), new(136, 286), 7, Ink.OutlineOf(feet));
        ink.Line(new(180, 250), new(184, 286), 7, Ink.OutlineOf(feet));
        // Three tail feathers at -30, 0 and 30 degrees, painted before the body so that it covers
        // where they join.
        if (look.Variant == 2)
            for (var i = -1; i <= 1; i++)
                ink.Part(Shape.Ellipse(160 + i * 36, 250, 18, 44).Rotate(i * 30, new(160 + i * 36, 230)), look.Second.Darker(0.05f));
        // Variant 1 raises the wings: -40 lifts them 40 pixels and also adds to the turn, taking
        // the left wing from -30 to -70 degrees and the right one from 30 to 70.
        var wingUp = look.Variant == 1 ? -40f : 0f;
        ink.Part(Shape.Ellipse(58, 178 + wingUp, 58, 28).Rotate(-30 + wingUp, new(58, 178 + wingUp)), look.Body.Darker(0.12f));
        ink.Part(Shape.Ellipse(262, 178 + wingUp, 58, 28).Rotate(30 - wingUp, new(262, 178 + wingUp)), look.Body.Darker(0.12f));
        var body = Shape.Ellipse(160, 178, 96 * look.Squash, 92);
        ink.Part(Shape.Polygon(new(142, 98), new(150, 50), new(160, 92), new(176, 44), new(180, 98)), look.Second);
        ink.Part(body, look.Body, gloss: true);
        ink.Part(Shape.Ellipse(160, 214, 56, 46), look.Body.Lighter(0.45f), shade: 0.1f);
        // A mouthY of -1 means no mouth, since the beak painted below takes its place. Face then
        // returns early, so a hit bird gets no drop beside its eyes either.
        Face(ink, look, hit, 160, 150, 32, 14, mouthY: -1, skin: look.Body);
        if (look.Variant == 3) ink.Part(Shape.RoundedRect(110, 118, 100, 14, 6), look.Second.Darker(0.3f));
        ink.Part(Shape.Polygon(new(144, 172), new(176, 172), new(160, 196)), Color.FromHex("FFC23D"));
    }

    private static void Plant(Ink ink, Look look, bool hit)
    {
        var pot = Color.FromHex("C8744A");
        ink.Part(Shape.Polygon(new(104, 226), new(216, 226), new(200, 292), new(120, 292)), pot);
        ink.Part(Shape.RoundedRect(96, 214, 128, 26, 10), pot.Lighter(0.1f));
        var leaf = Color.FromHex("5DBB63");
        ink.Part(Shape.Ellipse(96, 196, 46, 18).Rotate(-25, new(96, 196)), leaf);
        ink.Part(Shape.Ellipse(224, 196, 46, 18).Rotate(25, new(224, 196)), leaf);
        ink.Part(Shape.RoundedRect(150, 150, 20, 70, 8), leaf.Darker(0.1f));
        // Gives 6, 8, 10 or 12 petals for variants 0 to 3. Odd variants use narrow capsules, even
        // ones ellipses.
        var petals = 6 + look.Variant * 2;
        for (var i = 0; i < petals; i++)
        {
            // Radians for the sine and cosine; the ellipse's Rotate takes the same angle in
            // degrees.
            var a = i * MathF.Tau / petals;
            var c = new Vector2(160 + MathF.Cos(a) * 70, 120 + MathF.Sin(a) * 70);
            var petal = look.Variant % 2 == 1
                ? Shape.Capsule(new(160 + MathF.Cos(a) * 50, 120 + MathF.Sin(a) * 50), new(160 + MathF.Cos(a) * 104, 120 + MathF.Sin(a) * 104), 20, 4)
                : Shape.Ellipse(c.X, c.Y, 34, 24).Rotate(i * 360f / petals, c);
            ink.Part(petal, look.Second);
        }
        // The radius is at least 57.6, so the head covers the inner ends of the capsule petals,
        // which start 50 pixels from the centre.
        var head = Shape.Circle(160, 120, 64 * look.Squash);
        Horns(ink, look, 160, 62, 30);
        ink.Part(head, look.Body, gloss: true);
        Face(ink, look, hit, 160, 112, 26, 12, mouthY: 146, skin: look.Body);
    }

    private static void Knight(Ink ink, Look look, bool hit)
    {
        var steel = Color.Lerp(look.Body, Color.FromHex("B9C3D6"), 0.6f);
        ink.Part(Shape.RoundedRect(112, 244, 36, 48, 10), steel.Darker(0.2f));
        ink.Part(Shape.RoundedRect(172, 244, 36, 48, 10), steel.Darker(0.2f));
        ink.Part(Shape.RoundedRect(98, 150, 124, 104, 28), look.Body.Darker(0.05f));
        ink.Part(Shape.Ellipse(100, 158, 30, 24), steel, gloss: true);
        ink.Part(Shape.Ellipse(220, 158, 30, 24), steel, gloss: true);
        // sword and shield
        if (look.Variant == 1)
        {
            ink.Part(Shape.RoundedRect(252, 60, 12, 190, 5), Color.FromHex("8A5A3B"));
            ink.Part(new PathBuilder(10).MoveTo(262, 70).QuadTo(new(312, 80), new(300, 140)).LineTo(262, 118).ToPolygon(), Color.FromHex("E4ECF5"), gloss: true);
        }
        else
        {
            ink.Part(Shape.RoundedRect(250, 70, 16, 150, 6), Color.FromHex("E4ECF5"), gloss: true);
            ink.Part(Shape.RoundedRect(232, 206, 52, 14, 6), Color.FromHex("C9A23A"));
        }
        // The first curve has its control point on its end point, which makes it a straight edge
        // down to the tip at (68, 268).
        var shield = new PathBuilder().MoveTo(30, 160).LineTo(106, 160).LineTo(106, 220).QuadTo(new(68, 268), new(68, 268))
            .QuadTo(new(30, 240), new(30, 220)).ToPolygon();
        ink.Part(shield, look.Second, gloss: true);
        ink.Part(Shape.Polygon(Ink.Star(68, 206, 18, 8)), Color.FromHex("FFD447"));
        var plume = new PathBuilder().MoveTo(160, 44).QuadTo(new(210, 10), new(232, 60)).QuadTo(new(196, 44), new(172, 62)).ToPolygon();
        // Variant 2 wears two horns in place of the plume. Either one is painted before the helm,
        // which covers its base.
        if (look.Variant == 2)
        {
            ink.Part(Shape.Capsule(new(118, 70), new(84, 20), 12, 3), Color.FromHex("FFF1D6"));
            ink.Part(Shape.Capsule(new(202, 70), new(236, 20), 12, 3), Color.FromHex("FFF1D6"));
        }
        else ink.Part(plume, look.Second.Darker(0.05f));
        var helm = Shape.RoundedRect(106, 40, 108, 118, 46);
        ink.Part(helm, steel, gloss: true);
        ink.Part(Shape.RoundedRect(118, 88, 84, 30, 12), Ink.Dark.Lighter(0.1f), shade: 0.05f);
        // The eyes shine at y 103, the middle of the dark visor slot that runs from 88 to 118, and
        // the closed helm has no mouth.
        Face(ink, look, hit, 160, 103, 22, 9, mouthY: -1, glow: look.Second.Lighter(0.5f));
    }

    private static void Ghost(Ink ink, Look look, bool hit)
    {
        var w = 100 * look.Squash;
        var pb = new PathBuilder().MoveTo(160 - w, 250)
            .CubicTo(new(160 - w, 60), new(160 + w, 60), new(160 + w, 250));
        // Draws the wavy hem from right to left in four steps of w / 2, so it ends where the
        // outline began. With w = 100 the steps start at x 260, 210, 160 and 110, and the last
        // ends at 60.
        for (var i = 0; i < 4; i++)
        {
            var x0 = 160 + w - i * (w / 2);
            // The two control heights, 290 and 230, swap on odd steps, so neighbouring steps
            // mirror each other.
            pb.QuadTo(new(x0 - w / 8, i % 2 == 0 ? 290 : 230), new(x0 - w / 4, 262));
            pb.QuadTo(new(x0 - w * 3 / 8, i % 2 == 0 ? 230 : 290), new(x0 - w / 2, 250));
        }
        var body = pb.ToPolygon();
        ink.Part(Shape.Ellipse(60, 190, 30, 16).Rotate(-30, new(60, 190)), look.Body.Lighter(0.35f));
        ink.Part(Shape.Ellipse(260, 190, 30, 16).Rotate(30, new(260, 190)), look.Body.Lighter(0.35f));
        Horns(ink, look, 160, 100, 40);
        ink.Part(body, look.Body.Lighter(0.45f), gloss: true, shade: 0.18f);
        if (look.Variant == 1)
        {
            var hat = Color.FromHex("4A3566");
            ink.Part(Shape.Polygon(new(118, 96), new(170, 10), new(202, 96)), hat, gloss: true);
            ink.Part(Shape.Ellipse(160, 98, 74, 14), hat.Darker(0.05f));
        }
        // The lantern's halo goes on before its body, so the light seems to come from behind it.
        if (look.Variant == 2)
        {
            ink.Line(new(246, 190), new(250, 230), 3, Ink.Dark);
            ink.Flat(Shape.Circle(250, 250, 40), Paint.Radial(new(250, 250), 40, Color.FromHex("FFE08A").WithAlpha(0.7f), Color.FromHex("FFB347").WithAlpha(0)));
            ink.Part(Shape.RoundedRect(236, 230, 28, 38, 8), Color.FromHex("FFD873"), gloss: true);
        }
        // The skin repeats the lightened body colour used above, so that a half-closed lid matches
        // the ghost; the two must change together.
        Face(ink, look, hit, 160, 168, 30, 14, mouthY: 206, skin: look.Body.Lighter(0.45f));
    }

    private static void Mushroom(Ink ink, Look look, bool hit)
    {
        var stem = Color.FromHex("F3E3C8");
        ink.Part(Shape.RoundedRect(104, 150, 112, 140, 44), stem, gloss: true);
        // Two small mushrooms stand 110 pixels to either side. Cutting the ellipse with a
        // rectangle that ends at y 252 keeps its upper part and gives the cap a flat underside.
        if (look.Variant == 2)
            foreach (var side in new[] { -1f, 1f })
            {
                ink.Part(Shape.RoundedRect(160 + side * 110 - 12, 250, 24, 40, 10), stem);
                ink.Part(Shape.Ellipse(160 + side * 110, 250, 30, 18).Intersect(Shape.Rect(160 + side * 110 - 32, 228, 64, 24)), look.Second);
            }
        var cap = look.Variant == 1
            ? new PathBuilder().MoveTo(40, 170).QuadTo(new(120, 120), new(160, 24)).QuadTo(new(200, 120), new(280, 170)).QuadTo(new(160, 196), new(40, 170)).ToPolygon()
            : new PathBuilder().MoveTo(36, 170).CubicTo(new(36, 40), new(284, 40), new(284, 170)).QuadTo(new(160, 196), new(36, 170)).ToPolygon();
        ink.Part(cap, look.Body, gloss: true, shade: 0.28f);
        // These dots are in fixed places and do not depend on the Spots flag. Clipping to the cap
        // cuts off whatever reaches past its edge.
        foreach (var (x, y, r) in new[] { (100f, 120f, 18f), (170f, 92f, 22f), (232f, 130f, 16f), (140f, 150f, 12f) })
            ink.Part(Shape.Circle(x, y, r), Color.White.Darker(0.04f), shade: 0.08f, clip: cap);
        // The face sits on the stem, so the lids take the stem's colour, not that of the cap.
        Face(ink, look, hit, 160, 222, 26, 12, mouthY: 256, skin: stem);
    }

    private static void Spots(Ink ink, Look look, Shape clip, float cx, float cy, float spread)
    {
        // Seeded by place and colour, so the spots fall in the same places in both poses without
        // using up values from the sequence in LookOf.
        var rng = Rng.For($"spots{cx}{cy}{look.Body}");
        for (var i = 0; i < 5; i++)
            ink.Flat(Shape.Circle(cx + rng.Range(-spread, spread), cy + rng.Range(-spread / 2, spread / 2), rng.Range(7f, 14f)),
                look.Body.Darker(0.18f), 0.8f, clip);
    }

    private static void Horns(Ink ink, Look look, float cx, float top, float spread)
    {
        var horn = Color.FromHex("FFF1D6");
        // 1 is a pair leaning outwards, 2 a single yellow horn and 3 two feelers with balls in the
        // second colour; other values draw nothing. top is roughly the upper edge of the head, and
        // the shapes begin below it so that a head painted afterwards hides their roots.
        switch (look.Horns)
        {
            case 1:
                ink.Part(Shape.Capsule(new(cx - spread, top + 16), new(cx - spread - 18, top - 36), 14, 3), horn);
                ink.Part(Shape.Capsule(new(cx + spread, top + 16), new(cx + spread + 18, top - 36), 14, 3), horn);
                break;
            case 2:
                ink.Part(Shape.Capsule(new(cx, top + 14), new(cx, top - 46), 15, 3), Color.FromHex("FFD447"));
                break;
            case 3:
                ink.Line(new(cx - 18, top + 8), new(cx - 34, top - 38), 5, Ink.Dark);
                ink.Line(new(cx + 18, top + 8), new(cx + 34, top - 38), 5, Ink.Dark);
                ink.Part(Shape.Circle(cx - 34, top - 40, 11), look.Second, gloss: true);
                ink.Part(Shape.Circle(cx + 34, top - 40, 11), look.Second, gloss: true);
                break;
        }
    }

    /// <summary>Eyes (and a mouth unless mouthY is negative); a hit squeezes them shut.</summary>
    private static void Face(Ink ink, Look look, bool hit, float cx, float cy, float spacing, float r, float mouthY = 0, Color? glow = null, Color? skin = null)
    {
        var dark = Ink.Dark;
        // Eye style 3 is a single eye in the middle, half as large again. The mouth still uses r,
        // so it keeps its size.
        var eyes = look.EyeStyle == 3 ? new[] { cx } : new[] { cx - spacing, cx + spacing };
        var er = look.EyeStyle == 3 ? r * 1.5f : r;
        foreach (var x in eyes)
        {
            if (hit)
            {
                // Mirrors the squeezed eye so that both point towards the middle: the left one
                // looks like > and the right one like <.
                var s = x < cx ? 1 : -1;
                // A single eye is at cx, so the test above would give -1; this fixes its
                // direction.
                if (eyes.Length == 1) s = 1;
                ink.Canvas.Stroke(Shape.Polyline(new(x - er * 0.8f * s, cy - er * 0.7f), new(x + er * 0.6f * s, cy), new(x - er * 0.8f * s, cy + er * 0.7f)), 5, dark);
                continue;
            }
            // Comes after the hit test, so a hit golem or knight shows squeezed eyes and no glow.
            if (glow is { } g)
            {
                ink.Flat(Shape.Ellipse(x, cy, er * 1.1f, er * 0.7f), Paint.Radial(new(x, cy), er * 1.6f, Color.White, g.WithAlpha(0.2f)));
                continue;
            }
            var eye = Shape.Ellipse(x, cy, er, er * 1.15f);
            ink.Part(eye, Color.White, shade: 0.05f);
            ink.Flat(Shape.Circle(x, cy + er * 0.2f, er * 0.6f), dark);
            ink.Flat(Shape.Circle(x - er * 0.22f, cy - er * 0.12f, er * 0.24f), Color.White);
            // Style 1 adds a brow that is high on the outside and low on the inside, for an angry
            // look. Style 2 lowers a lid over the upper part of the eye. The rest stay plain.
            if (look.EyeStyle == 1)
            {
                var s = x < cx ? 1 : -1;
                ink.Line(new(x - er * 1.2f * s, cy - er * 1.5f), new(x + er * 0.9f * s, cy - er * 0.8f), 5, dark);
            }
            else if (look.EyeStyle == 2)
            {
                // The lid ends 0.1 radius above the eye's centre, where the line below marks its
                // edge. The clip is 1.5 larger than the eye so that the lid also covers the
                // outline.
                ink.Flat(Shape.Rect(x - er - 2, cy - er * 1.3f, er * 2 + 4, er * 1.2f), (skin ?? look.Body).Darker(0.05f), clip: eye.Grow(1.5f));
                ink.Line(new(x - er, cy - er * 0.1f), new(x + er, cy - er * 0.1f), 3.5f, Ink.Dark);
            }
        }
        if (mouthY < 0) return;
        // Zero means a mouth 2.4 radii below the eyes; a positive value is a height on the canvas,
        // not a distance from the eyes.
        var my = mouthY == 0 ? cy + r * 2.4f : mouthY;
        if (hit)
            ink.Part(Shape.Ellipse(cx, my + 2, r * 0.7f, r * 0.8f), Color.FromHex("7A2438"), shade: 0.05f);
        else
            ink.Curve(new(cx - r, my), new(cx, my + r * 0.9f), new(cx + r, my), 4.5f, dark);
        // A pale blue drop above and to the right of the eyes, reached only by faces that have a
        // mouth.
        if (hit)
            ink.Flat(Shape.Ellipse(cx + spacing + r * 2.4f, cy - r * 1.6f, r * 0.45f, r * 0.7f), Color.FromHex("8FD3FF"));
    }

    /// <summary>The treasure chest (Enemy_000); its hit pose lifts the lid and shows the gold.</summary>
    public static Canvas DrawChest(bool hit)
    {
        var canvas = new Canvas(Size, Size);
        var ink = new Ink(canvas, 3f);
        ink.GroundShadow(160, 290, 120, 16);
        var wood = Color.FromHex("B8733A");
        var gold = Color.FromHex("F5C542");
        ink.Part(Shape.RoundedRect(48, 160, 224, 126, 16), wood, gloss: true);
        // x takes the values 60, 104, 148, 192 and 236, which puts plank lines at 82, 126, 170,
        // 214 and 258, inside the box.
        for (var x = 60f; x < 270; x += 44) ink.Line(new(x + 22, 172), new(x + 22, 276), 3, wood.Darker(0.35f));
        ink.Part(Shape.RoundedRect(40, 150, 240, 24, 8), gold);
        ink.Part(Shape.RoundedRect(40, 262, 240, 24, 8), gold);
        // The light and coins go over the box but under the lid, which is painted next, so they
        // appear to lie in the opening.
        if (hit)
        {
            ink.Flat(Shape.Ellipse(160, 150, 110, 28), Paint.Radial(new(160, 150), 120, Color.FromHex("FFF6B0"), gold.WithAlpha(0)));
            foreach (var (x, y) in new[] { (120f, 140f), (160f, 132f), (200f, 142f), (140f, 120f), (182f, 116f) })
                ink.Part(Shape.Circle(x, y, 16), gold, gloss: true);
        }
        var lidTop = hit ? 34f : 70f;
        var lid = new PathBuilder().MoveTo(44, 158).LineTo(44, lidTop + 50).CubicTo(new(44, lidTop), new(276, lidTop), new(276, lidTop + 50))
            .LineTo(276, 158).ToPolygon();
        // Turns the lid about its lower left corner, then lifts it 18 pixels to open a gap above
        // the rim.
        if (hit) lid = lid.Rotate(-8, new(44, 158)).Translate(0, -18);
        ink.Part(lid, wood.Lighter(0.08f), gloss: true);
        // The lock and its keyhole both rise by 28 pixels in the hit pose, from 140 to 112 and
        // from 160 to 132, so they stay together.
        ink.Part(Shape.RoundedRect(140, hit ? 112 : 140, 40, 48, 10), gold, gloss: true);
        ink.Flat(Shape.Circle(160, hit ? 132 : 160, 6), Ink.Dark);
        ink.Sparkle(74, 110, 18, Color.White);
        ink.Sparkle(250, 96, 12, Color.White);
        return canvas;
    }
}
