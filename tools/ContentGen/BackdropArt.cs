/*
 * Draws the backdrop pictures of a world: one sky and five ground layers that share a width. Sky
 * and Layer are the entry points; each makes its canvas and a random generator keyed by world and
 * picture, then paints from back to front. Layer builds a hilly outline, fills it, has Ground add
 * surface detail and has Features place scenery, which the small shape methods draw from a foot
 * point x, y and a scale. Coordinates grow downwards, so subtracting from y moves up. Random draws
 * are taken in sequence, so adding, removing or reordering one changes everything drawn after it
 * from the same generator.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>Per world: the sky "bg" + n and five ground layers "bg_wall" + n + "_a", "_b1", "_b2", "_c1", "_c2".</summary>
public static class BackdropArt
{
    public const int Width = 576;
    public const int SkyHeight = 1024;
    /// <summary>
    /// Keyed by the same suffixes as Layers. A suffix added there needs a height here, or Layer
    /// throws on the lookup.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> LayerHeights = new Dictionary<string, int>
    {
        ["_a"] = 300, ["_b1"] = 360, ["_b2"] = 360, ["_c1"] = 420, ["_c2"] = 420,
    };

    public static readonly string[] Layers = ["_a", "_b1", "_b2", "_c1", "_c2"];

    public static Canvas Sky(World w)
    {
        var c = new Canvas(Width, SkyHeight);
        var ink = new Ink(c, 2.5f);
        var rng = Rng.For("sky" + w.Number);
        // The gradient ends at 85% of the height, about y 870 of 1024, so the blend is finished
        // before the bottom edge.
        c.Fill(Shape.Rect(0, 0, Width, SkyHeight), Paint.Vertical(0, SkyHeight * 0.85f, w.SkyTop, w.SkyBottom));
        // Stars stay in the upper 60%, above y 614. They use up random draws before the orb and
        // clouds are placed, so turning Night on for a world also moves those.
        if (w.Night || w.Scenery == Scenery.Otherworld)
            for (var i = 0; i < 70; i++)
                ink.Sparkle(rng.Range(0f, Width), rng.Range(0f, SkyHeight * 0.6f), rng.Range(3f, 8f), Color.White.WithAlpha(rng.Range(0.4f, 0.9f)));
        // The ranges keep the disc of radius 56 fully on the canvas: at x 120 it reaches 64, and
        // at 456 it reaches 512. The glow of radius 150 may run past a side, but at y 160 it still
        // ends 10 below the top.
        var orbX = rng.Range(120f, 456f);
        var orbY = rng.Range(160f, 300f);
        // Night is tested first, so a canyon at night gets the moon colour and not the canyon sun.
        var orb = w.Night ? Color.FromHex("FFF3C4") : w.Scenery == Scenery.Canyon ? Color.FromHex("FFE08A") : Color.FromHex("FFF7D6");
        c.Fill(Shape.Circle(orbX, orbY, 150), Paint.Radial(new(orbX, orbY), 150, orb.WithAlpha(0.55f), orb.WithAlpha(0)));
        var disc = Shape.Circle(orbX, orbY, 56);
        // The moon is a crescent cut by a smaller circle moved right and up. Its centre lies about
        // 28 away, so it crosses the upper right rim and leaves a sickle about 38 thick at the
        // lower left.
        ink.Part(w.Night ? disc.Subtract(Shape.Circle(orbX + 24, orbY - 14, 46)) : disc, orb, shade: 0.06f);
        var cloud = w.Night ? w.SkyBottom.Lighter(0.2f) : Color.White;
        // Centres may lie up to 40 outside either side, so some clouds are cut by the edge. They
        // are drawn after the orb and can cover it.
        for (var i = 0; i < 5; i++)
            Cloud(ink, rng.Range(-40f, Width + 40f), rng.Range(120f, 720f), rng.Range(0.7f, 1.3f), cloud.WithAlpha(w.Night ? 0.55f : 0.92f));
        return c;
    }

    /// <summary>
    /// The base, the left puff and the right puff all end at y + 34s, which gives a flat underside,
    /// and the middle puff peaks at y - 70s. The gradient runs between exactly those two heights.
    /// Mixing towards blue also mixes alpha, so the cloud's own alpha is put back; the outline uses
    /// 60% of it, for example 0.33 for a night cloud of 0.55.
    /// </summary>
    private static void Cloud(Ink ink, float x, float y, float s, Color color)
    {
        var shape = Shape.Union(Shape.Circle(x - 50 * s, y, 34 * s), Shape.Circle(x, y - 22 * s, 48 * s), Shape.Circle(x + 50 * s, y - 4 * s, 38 * s),
            Shape.RoundedRect(x - 84 * s, y - 10 * s, 170 * s, 44 * s, 22 * s));
        ink.Canvas.FillOutlined(shape, Paint.Vertical(y - 70 * s, y + 34 * s, color, Color.Lerp(color, Color.FromHex("C9D8F0"), 0.5f).WithAlpha(color.Alpha)),
            color.Darker(0.25f).WithAlpha(color.Alpha * 0.6f), 2.5f);
    }

    /// <summary>
    /// The order of painting decides what hides what: scenery of the middle and back layers goes
    /// under the land, which covers its feet, while front scenery is added last and stands on top.
    /// </summary>
    public static Canvas Layer(World w, string layer)
    {
        var h = LayerHeights[layer];
        var c = new Canvas(Width, h);
        var ink = new Ink(c, 2.6f);
        // The key includes the suffix, so "_b1" and "_b2" get different hills and scenery although
        // they share height, colours and depth.
        var rng = Rng.For($"wall{w.Number}{layer}");
        // Depth comes from the letter after the underscore, with 0 in front and 2 at the back. The
        // trailing digit only affects the random key.
        var depth = layer[1] switch { 'a' => 0, 'b' => 1, _ => 2 };
        var ground = depth switch { 0 => w.GroundA, 1 => w.GroundB, _ => w.GroundC };
        // Back layers fade towards the sky colour, which reads as distance.
        var haze = depth == 2 ? 0.35f : depth == 1 ? 0.12f : 0f;
        ground = Color.Lerp(ground, w.SkyBottom, haze);
        // Mean height of the ground line: y 126 of 300 in front, 198 of 360 in the middle and 252
        // of 420 at the back. The space above it stays unpainted apart from scenery.
        var top = depth switch { 0 => h * 0.42f, 1 => h * 0.55f, _ => h * 0.6f };

        if (depth > 0) Features(ink, w, rng, depth, top, haze, behind: true);
        // The outline starts below the canvas and overshoots the sides by 4, so its closing edges
        // fall outside the picture and only the hill line shows.
        var hills = new PathBuilder(10).MoveTo(0, h + 4).LineTo(-4, top);
        var segments = depth == 0 ? 3 : 4;
        for (var i = 0; i < segments; i++)
        {
            var x0 = Width * i / (float)segments;
            var x1 = Width * (i + 1) / (float)segments;
            var y1 = top + rng.Range(-h * 0.06f, h * 0.06f);
            // Each curve starts where the last one ended, so the line has no gaps. In the 300 high
            // layer, segment ends vary by 18 up or down and the control point lies 9 to 42 above
            // the mean, which makes every segment bulge upwards. The last segment gets 4 extra to
            // pass the right edge.
            hills.QuadTo(new((x0 + x1) / 2, top - rng.Range(h * 0.03f, h * 0.14f)), new(x1 + (i == segments - 1 ? 4 : 0), y1));
        }
        hills.LineTo(Width + 4, h + 4);
        var land = hills.ToPolygon();
        ink.Part(land, ground, shade: 0.18f);
        // The land shape is handed on as a clip, so surface detail can't spill above the hill
        // line.
        Ground(ink, w, rng, depth, top, h, land, haze);
        if (depth == 0) Features(ink, w, rng, depth, top, haze, behind: false);
        return c;
    }

    private static void Ground(Ink ink, World w, Rng rng, int depth, float top, int h, Shape land, float haze)
    {
        var c = ink.Canvas;
        // Starts from the front ground colour at every depth and takes on the layer's haze, so
        // detail fades along with the land beneath it.
        var detail = Color.Lerp(w.GroundA.Darker(0.18f), w.SkyBottom, haze);
        switch (w.Scenery)
        {
            // Only the back layer of a seaside world is water. Its nearer layers don't match the
            // guard and fall through to the default patches, as do town layers behind the front
            // one.
            case Scenery.Seaside when depth == 2:
                c.Fill(Shape.Rect(0, top + 30, Width, h), Paint.Vertical(top + 30, h, Color.FromHex("3FB5D6"), Color.FromHex("1F7FB0")), land);
                for (var i = 0; i < 8; i++)
                {
                    var wx = rng.Range(10f, Width - 60);
                    var wy = top + rng.Range(50f, h - 20f);
                    c.Stroke(new PathBuilder().MoveTo(wx, wy).QuadTo(new(wx + 20, wy - 10), new(wx + 40, wy)).ToPolyline(), 4, Color.White.WithAlpha(0.6f), land);
                }
                break;
            case Scenery.Town when depth == 0:
                for (var y = top + 40; y < h; y += 34)
                for (var x = (y / 34 % 2) * 30 - 30; x < Width; x += 60)
                    c.Fill(Shape.RoundedRect(x + 3, y, 54, 28, 8), detail.WithAlpha(0.35f), land);
                break;
            default:
                // Fewer patches with distance: 14 in front, 10 in the middle and 6 at the back.
                for (var i = 0; i < 14 - depth * 4; i++)
                {
                    var x = rng.Range(0f, Width);
                    var y = rng.Range(top + 50f, h - 10f);
                    c.Fill(Shape.Ellipse(x, y, rng.Range(18f, 40f), rng.Range(5f, 9f)), detail.WithAlpha(0.3f), land);
                }
                break;
        }
        if (depth == 0)
        {
            // flowers, shells or stones along the front edge
            for (var i = 0; i < 9; i++)
            {
                var x = rng.Range(10f, Width - 10);
                var y = rng.Range(top + 40f, h - 30f);
                Small(ink, w, rng, x, y);
            }
        }
    }

    /// <summary>
    /// Draws one ornament centred near x, y. Only the flower takes random draws, five for its petal
    /// colours, so scenes with flowers advance the generator further than others.
    /// </summary>
    private static void Small(Ink ink, World w, Rng rng, float x, float y)
    {
        switch (w.Scenery)
        {
            case Scenery.Meadow or Scenery.Forest:
                for (var k = 0; k < 5; k++)
                {
                    // Petals sit 72 degrees apart at radius 7. With a radius of 6 they overlap
                    // their neighbours, and the yellow centre is drawn last to cover where they
                    // meet.
                    var a = k * MathF.Tau / 5;
                    ink.Flat(Shape.Circle(x + MathF.Cos(a) * 7, y + MathF.Sin(a) * 7, 6), rng.Chance(0.5f) ? Color.White : Color.FromHex("FFD6E8"));
                }
                ink.Flat(Shape.Circle(x, y, 4.5f), Color.FromHex("FFC93C"));
                break;
            case Scenery.Seaside:
                ink.Part(Shape.Polygon(Ink.Star(x, y, 14, 6)), Color.FromHex("FF8A65"));
                break;
            case Scenery.Festival:
                Pumpkin(ink, x, y, 0.6f);
                break;
            case Scenery.Otherworld:
                ink.Part(Shape.Polygon(new(x - 8, y + 8), new(x, y - 22), new(x + 8, y + 8)), w.Accent, gloss: true);
                break;
            case Scenery.Frost:
                ink.Part(Shape.Ellipse(x, y, 18, 8), Color.White, shade: 0.08f);
                break;
            // Town and Canyon have no case of their own and get stones, whose colour is the ground
            // mixed 60% towards grey.
            default:
                ink.Part(Shape.Ellipse(x, y, 16, 10), Color.Lerp(w.GroundA, Color.FromHex("8A8F9C"), 0.6f), shade: 0.2f);
                break;
        }
    }

    private static void Features(Ink ink, World w, Rng rng, int depth, float top, float haze, bool behind)
    {
        // Front features stay small enough to fit above the ground line of their short layer.
        var scale = depth switch { 0 => 0.6f, 1 => 0.85f, _ => 0.8f };
        // Fewer features in front, where they would crowd the short layer, and the most in the
        // middle one.
        var count = depth switch { 0 => 2, 1 => 4, _ => 3 };
        // Applies the layer's haze to a feature colour so that scenery fades with its land.
        // Colours fixed inside the shape methods, such as trunks, don't pass through it.
        Color Hz(Color c) => Color.Lerp(c, w.SkyBottom, haze);
        // Splits the width into equal slots and puts one feature in the middle 70% of each, so
        // they spread out without looking regular. With 3 features a slot is 192 wide and the
        // second x falls between about 221 and 355. ToArray is needed: the sequence is lazy, and
        // reading it again would draw new positions.
        var slots = Enumerable.Range(0, count).Select(i => (i + rng.Range(0.15f, 0.85f)) * Width / count).ToArray();
        foreach (var x in slots)
        {
            var s = scale * rng.Range(0.8f, 1.2f);
            // Sinks the foot 24 below the mean ground line, so a dip in the hills doesn't leave a
            // feature hanging. The tallest front one, a pine at scale 0.6 * 1.2 * 1.2, rises 159
            // from y 160 and just fits.
            var y = top + 24;
            switch (w.Scenery)
            {
                case Scenery.Meadow:
                    if (depth == 2) Mountain(ink, x, y + 30, 150 * s, 230 * s, Hz(w.GroundC.Darker(0.1f)), snow: false);
                    else RoundTree(ink, x, y, s, Hz(Color.FromHex("5FB648")));
                    break;
                case Scenery.Seaside:
                    if (depth == 2) Island(ink, x, y + 10, s, Hz(w.GroundB));
                    else Palm(ink, x, y, s, Hz(Color.FromHex("4DB860")));
                    break;
                case Scenery.Town:
                    // Only the middle house of the back row becomes a tower. Comparing floats for
                    // equality is sound here because x is read from the same array.
                    House(ink, rng, x, y + 10, s * (depth == 2 ? 1.3f : 1f), Hz(w.GroundB.Lighter(0.1f)), Hz(w.Accent.Darker(0.1f)), depth == 2 && x == slots[1]);
                    break;
                case Scenery.Forest:
                    Pine(ink, x, y + 10, s * 1.2f, Hz(Color.FromHex("2F7A4A")), snow: false);
                    break;
                case Scenery.Otherworld:
                    // Raised by 120s because it floats; the other features stand on or near the
                    // ground line.
                    if (depth == 2) FloatingIsland(ink, x, y - 120 * s, s, Hz(w.GroundB), Hz(w.Accent));
                    else Crystal(ink, x, y + 10, s, Hz(w.Accent));
                    break;
                case Scenery.Festival:
                    if (depth == 0) Lantern(ink, x, y - 40, s);
                    else House(ink, rng, x, y + 10, s, Hz(w.GroundB.Lighter(0.15f)), Hz(Color.FromHex("C24A3A")), false, lit: true);
                    break;
                case Scenery.Canyon:
                    if (depth == 2) Mesa(ink, x, y + 20, s, Hz(w.GroundC.Darker(0.08f)));
                    else Cactus(ink, x, y + 6, s, Hz(Color.FromHex("4E9B58")));
                    break;
                default:
                    if (depth == 2) Mountain(ink, x, y + 40, 160 * s, 260 * s, Hz(Color.FromHex("9DB8D8")), snow: true);
                    else Pine(ink, x, y + 10, s * 1.2f, Hz(Color.FromHex("3F7F7A")), snow: true);
                    break;
            }
        }
    }

    /// <summary>
    /// The trunk reaches 10s below the foot and up into the crown, which is drawn second and hides
    /// its top. Joining the three circles first gives the crown a single outline.
    /// </summary>
    private static void RoundTree(Ink ink, float x, float y, float s, Color leaf)
    {
        ink.Part(Shape.RoundedRect(x - 10 * s, y - 70 * s, 20 * s, 80 * s, 8 * s), Color.FromHex("8A5A3B"));
        var crown = Shape.Union(Shape.Circle(x, y - 110 * s, 52 * s), Shape.Circle(x - 40 * s, y - 80 * s, 36 * s), Shape.Circle(x + 40 * s, y - 80 * s, 36 * s));
        ink.Part(crown, leaf, gloss: true);
    }

    /// <summary>
    /// Three tiers go from bottom to top, each 70s high but only 42s above the last, so each covers
    /// the tip of the one below. Half widths shrink from 62s to 48s to 34s.
    /// </summary>
    private static void Pine(Ink ink, float x, float y, float s, Color leaf, bool snow)
    {
        ink.Part(Shape.Rect(x - 8 * s, y - 40 * s, 16 * s, 46 * s), Color.FromHex("7A4E34"));
        for (var i = 0; i < 3; i++)
        {
            var by = y - 30 * s - i * 42 * s;
            var half = (62 - i * 14) * s;
            var tier = Shape.Polygon(new(x - half, by), new(x, by - 70 * s), new(x + half, by));
            ink.Part(tier, leaf);
            // Covers the top 30s of a tier. The tier's own half width there is 3/7, about 0.43 of
            // its base, so 0.45 makes the snow reach just over the edges.
            if (snow) ink.Flat(Shape.Polygon(new(x - half * 0.45f, by - 40 * s), new(x, by - 70 * s), new(x + half * 0.45f, by - 40 * s)), Color.White);
        }
    }

    /// <summary>
    /// The trunk is a closed shape between two curves, 18s wide at the foot and narrowing as it
    /// leans right. The fronds all start at its top end.
    /// </summary>
    private static void Palm(Ink ink, float x, float y, float s, Color leaf)
    {
        var trunk = new PathBuilder().MoveTo(x - 8 * s, y).QuadTo(new(x - 4 * s, y - 80 * s), new(x + 20 * s, y - 150 * s))
            .LineTo(x + 32 * s, y - 146 * s).QuadTo(new(x + 12 * s, y - 80 * s), new(x + 10 * s, y)).ToPolygon();
        ink.Part(trunk, Color.FromHex("B07D4F"));
        var top = new Vector2(x + 26 * s, y - 150 * s);
        foreach (var a in new[] { -160f, -120f, -60f, -20f, 20f })
        {
            var r = a * MathF.PI / 180;
            // Adding 0.6 to the sine makes the fronds droop. At -20 degrees and scale 1 the tip
            // would lie 24 above the crown, but instead it ends 18 below it.
            var tip = top + new Vector2(MathF.Cos(r), MathF.Sin(r) + 0.6f) * 70 * s;
            ink.Part(Shape.Capsule(top, tip, 14 * s, 3 * s), leaf);
        }
        ink.Part(Shape.Circle(top.X - 6 * s, top.Y + 8 * s, 9 * s), Color.FromHex("8A5A3B"));
    }

    private static void Island(Ink ink, float x, float y, float s, Color color)
    {
        // The rectangle ends at y, so only the upper half of the ellipse remains and the island
        // gets a flat waterline.
        ink.Part(Shape.Ellipse(x, y, 80 * s, 26 * s).Intersect(Shape.Rect(x - 90 * s, y - 40 * s, 180 * s, 40 * s)), color);
        ink.Part(Shape.Circle(x, y - 30 * s, 22 * s), color.Darker(0.05f));
    }

    private static void House(Ink ink, Rng rng, float x, float y, float s, Color wall, Color roof, bool tower, bool lit = false)
    {
        var w = 90 * s;
        // A tower has a fixed height and skips the random draw, so the houses after it get
        // different values than they would behind an ordinary house. The wall continues 10 below y
        // to hide its foot in the ground.
        var hh = (tower ? 200 : rng.Range(70f, 110f)) * s;
        ink.Part(Shape.Rect(x - w / 2, y - hh, w, hh + 10), wall);
        ink.Part(Shape.Polygon(new(x - w / 2 - 10 * s, y - hh), new(x, y - hh - 50 * s), new(x + w / 2 + 10 * s, y - hh)), roof);
        var window = lit ? Color.FromHex("FFD873") : Color.FromHex("A8D8F0");
        // Rows start 18s under the roof and stop 30s above the foot: a wall of 100s gets two, a
        // tower of 200s gets five. Columns start at -31s and -1s from the centre; a third at 29s
        // would pass the limit of 25s.
        for (var wy = y - hh + 18 * s; wy < y - 30 * s; wy += 34 * s)
        for (var wx = x - w / 2 + 14 * s; wx < x + w / 2 - 20 * s; wx += 30 * s)
            ink.Part(Shape.RoundedRect(wx, wy, 18 * s, 20 * s, 4 * s), window, shade: 0.1f);
        if (tower) ink.Part(Shape.Circle(x, y - hh - 8 * s, 16 * s), Color.White);
    }

    private static void Crystal(Ink ink, float x, float y, float s, Color color)
    {
        // Draws the side spikes at 76s and the middle one at 120s, each turned about its own foot
        // so that the bases stay in line. The hue shifts by 18 per spike, which sets the three
        // apart.
        for (var i = -1; i <= 1; i++)
        {
            var hgt = (i == 0 ? 120 : 76) * s;
            var cx = x + i * 26 * s;
            var shape = Shape.Polygon(new(cx - 16 * s, y), new(cx - 16 * s, y - hgt * 0.75f), new(cx, y - hgt), new(cx + 16 * s, y - hgt * 0.75f), new(cx + 16 * s, y))
                .Rotate(i * 14, new(cx, y));
            ink.Part(shape, color.HueShift(i * 18), gloss: true);
        }
    }

    /// <summary>
    /// Here y is the island's surface and not its foot; the rock hangs up to 80s below it. The
    /// ellipse hides the flat edge of the rock, and the half-size crystals come last to stand on
    /// it.
    /// </summary>
    private static void FloatingIsland(Ink ink, float x, float y, float s, Color ground, Color crystal)
    {
        ink.Part(Shape.Polygon(new(x - 70 * s, y), new(x + 70 * s, y), new(x + 20 * s, y + 60 * s), new(x - 6 * s, y + 80 * s)), ground.Darker(0.15f));
        ink.Part(Shape.Ellipse(x, y, 74 * s, 14 * s), ground.Lighter(0.1f));
        Crystal(ink, x, y, s * 0.5f, crystal);
    }

    private static void Lantern(Ink ink, float x, float y, float s)
    {
        // The cord runs from the top edge of the canvas, so a lantern needs no support. It ends at
        // y - 30s, inside the upper cap drawn later, which hides the join.
        ink.Line(new(x, 0), new(x, y - 30 * s), 3, Ink.Dark);
        var glow = Color.FromHex("FFB347");
        ink.Flat(Shape.Circle(x, y, 60 * s), Paint.Radial(new(x, y), 60 * s, glow.WithAlpha(0.5f), glow.WithAlpha(0)));
        ink.Part(Shape.Ellipse(x, y, 26 * s, 32 * s), Color.FromHex("E8533F"), gloss: true);
        ink.Part(Shape.RoundedRect(x - 14 * s, y - 38 * s, 28 * s, 10 * s, 3), Ink.Dark.Lighter(0.2f));
        ink.Part(Shape.RoundedRect(x - 14 * s, y + 28 * s, 28 * s, 10 * s, 3), Ink.Dark.Lighter(0.2f));
    }

    /// <summary>
    /// The stem goes first and the middle lobe last, so the lobe covers the stem's lower end and
    /// the inner sides of the darker side lobes. The body reaches 15s below y.
    /// </summary>
    public static void Pumpkin(Ink ink, float x, float y, float s)
    {
        var orange = Color.FromHex("F28A2E");
        ink.Part(Shape.RoundedRect(x - 4 * s, y - 40 * s, 8 * s, 16 * s, 3), Color.FromHex("5C8A3A"));
        ink.Part(Shape.Ellipse(x - 16 * s, y - 10 * s, 18 * s, 22 * s), orange.Darker(0.08f));
        ink.Part(Shape.Ellipse(x + 16 * s, y - 10 * s, 18 * s, 22 * s), orange.Darker(0.08f));
        ink.Part(Shape.Ellipse(x, y - 10 * s, 20 * s, 25 * s), orange, gloss: true);
    }

    private static void Mesa(Ink ink, float x, float y, float s, Color color)
    {
        var shape = Shape.Polygon(new(x - 120 * s, y), new(x - 80 * s, y - 170 * s), new(x + 80 * s, y - 170 * s), new(x + 120 * s, y));
        ink.Part(shape, color);
        // Three darker bands lie 40s, 80s and 120s below the top. They are wider than the widest
        // part of the rock, and the clip trims them to its slopes.
        for (var i = 1; i < 4; i++) ink.Flat(Shape.Rect(x - 130 * s, y - 170 * s + i * 40 * s, 260 * s, 8 * s), color.Darker(0.12f), clip: shape);
    }

    private static void Cactus(Ink ink, float x, float y, float s, Color color)
    {
        ink.Part(Shape.RoundedRect(x - 16 * s, y - 120 * s, 32 * s, 126 * s, 16 * s), color, gloss: true);
        // Each arm is an upright joined to a crossbar that runs 6s into the trunk. The right arm
        // sits higher than the left, so the plant isn't symmetrical.
        ink.Part(Shape.RoundedRect(x - 50 * s, y - 90 * s, 20 * s, 50 * s, 10 * s), color);
        ink.Part(Shape.RoundedRect(x - 50 * s, y - 50 * s, 40 * s, 18 * s, 9 * s), color);
        ink.Part(Shape.RoundedRect(x + 30 * s, y - 100 * s, 20 * s, 46 * s, 10 * s), color);
        ink.Part(Shape.RoundedRect(x + 10 * s, y - 66 * s, 40 * s, 18 * s, 9 * s), color);
    }

    /// <summary>
    /// Takes half width and height as finished sizes, not a scale like the other shapes. The summit
    /// lies left of centre and a second, slightly lower point right of it gives a slanted ridge.
    /// </summary>
    private static void Mountain(Ink ink, float x, float y, float half, float height, Color color, bool snow)
    {
        var shape = Shape.Polygon(new(x - half, y), new(x - half * 0.15f, y - height), new(x + half * 0.1f, y - height * 0.92f), new(x + half, y));
        ink.Part(shape, color);
        var capColor = snow ? Color.White : color.Lighter(0.25f);
        // The cap shares both ridge points, and its lower edge rises in the middle to look ragged.
        // Its outer corners lie slightly outside the slopes, so the clip makes it end exactly on
        // them. Without snow it is still drawn, as a lighter shade of the rock.
        ink.Flat(Shape.Polygon(new(x - half * 0.5f, y - height * 0.62f), new(x - half * 0.15f, y - height), new(x + half * 0.1f, y - height * 0.92f),
            new(x + half * 0.42f, y - height * 0.6f), new(x, y - height * 0.7f)), capColor, clip: shape);
    }
}
