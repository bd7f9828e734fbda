/*
 * Lists the skin's sprites as recipes: Pieces pairs a sprite name with a cell size, a slicing
 * border and a callback that paints that cell. The callbacks build shapes in cell pixels, with y
 * growing downwards, mostly through Body for the rounded outline and Strip for the highlight, and
 * take colours from SkinPalette. They share constants but no changing state, so no piece depends
 * on another having been drawn. Inside a callback the order of calls matters, because later fills
 * cover earlier ones: outlined base first, then any face, then the highlight.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using static Brisel.VYX.Skin.SkinPalette;

namespace Brisel.VYX.Skin;

/// <summary>
/// How each skin sprite is drawn: rounded shapes with a dark 3 px outline, a soft two-stop gradient and one
/// highlight. Stretching shapes put their highlight as a strip inside the top border, so slicing never distorts it.
/// </summary>
internal static class SkinPainter
{
    private const float Line = 3f;

    // Shapes sit this far inside their cell so that the outline (centred on the edge) and its soft pixel fit.
    private const float Margin = Line / 2f + 1f;

    /// <summary>
    /// Height of lip showing under a raised button face. Body shortens the face by this much, so
    /// face and lip together still fill the cell down to its margin.
    /// </summary>
    private const float ButtonLip = 7f;

    public static List<SkinPiece> Pieces()
    {
        // The cooldown disc's radius of 52 reaches one pixel under the skill ring, whose hole has
        // radius 51, so no gap shows between them when they are stacked.
        var pieces = new List<SkinPiece>
        {
            Box(SkinSprites.Card, 96, 96, 28, CardTop, CardBottom, 0.22f),
            Box(SkinSprites.Panel, 64, 64, 18, PanelTop, PanelBottom, 0.14f),
            new(SkinSprites.Inset, 48, 48, SpriteBorder.All(18), Inset),
            new(SkinSprites.Plate, 48, 48, SpriteBorder.All(22), Plate),
            Box(SkinSprites.Tab, 96, 96, 18, TabTop, TabBottom, 0.10f),
            new(SkinSprites.TabSelected, 96, 96, SpriteBorder.All(26), SelectedTab),
            new(SkinSprites.BarFrame, 48, 34, new SpriteBorder(18, 16, 18, 16), BarFrame),
            new(SkinSprites.BarFill, 40, 26, new SpriteBorder(13, 12, 13, 12), BarFill),
            new(SkinSprites.Star, 40, 40, default, c => Star(c, Color.FromHex("#FFE68A"), Color.FromHex("#F29F1F"), 0.55f)),
            new(SkinSprites.StarEmpty, 40, 40, default, c => Star(c, Color.FromHex("#4B5474"), Color.FromHex("#2D3452"), 0.15f)),
            new(SkinSprites.SkillSlot, 128, 128, default, SkillSlot),
            new(SkinSprites.SkillCooldown, 128, 128, default, c => c.Canvas.Fill(c.Circle(64, 64, 52), SkinPalette.Cooldown)),
            new(SkinSprites.Badge, 36, 36, default, Badge),
            new(SkinSprites.Close, 72, 72, default, c => Close(c, 0f)),
            new(SkinSprites.ClosePressed, 72, 72, default, c => Close(c, 0.25f)),
        };
        // Foreach variables are new in each pass, so every callback keeps its own style and state.
        // A value added to either enum gets its sprites here without a new entry.
        foreach (var style in Enum.GetValues<SkinButtonStyle>())
        foreach (var state in Enum.GetValues<SkinButtonState>())
            pieces.Add(new(SkinSprites.Button(style, state), 80, 80, new SpriteBorder(28, 31, 28, 27), c => Button(c, style, state)));
        foreach (var state in Enum.GetValues<SkinButtonState>())
            pieces.Add(new(SkinSprites.SkillRing(state), 128, 128, default, c => SkillRing(c, state)));
        for (var stars = MinStars; stars <= MaxStars; stars++)
        {
            // Taken before the callback is made: a callback that captured the for variable itself
            // would, once the loop is over, read MaxStars + 1.
            var rim = Rarity(stars);
            pieces.Add(new(SkinSprites.Frame(stars), 128, 128, SpriteBorder.All(38), c => Frame(c, rim)));
        }
        return pieces;
    }

    /// <summary>
    /// The border must contain the whole corner and the strip, or stretching would distort them.
    /// The card's radius of 28 gives 28 + 2.5 + 6 = 36.5 per side, which leaves 23 of its 96 pixels
    /// to stretch.
    /// </summary>
    private static SkinPiece Box(string name, int w, int h, float radius, Color top, Color bottom, float gloss) =>
        new(name, w, h, SpriteBorder.All(radius + Margin + 6), c =>
        {
            var shape = Body(c, 0f, 0f, radius);
            c.Canvas.FillOutlined(shape, c.Vertical(Margin, h - Margin, top, bottom), Outline, Line);
            Strip(c, Margin, radius, gloss);
        });

    /// <summary>The cell's rounded rectangle, shortened at the bottom by <paramref name="shortBy"/> and moved down by <paramref name="down"/>.</summary>
    private static Shape Body(SkinCell c, float shortBy, float down, float radius) =>
        c.RoundedRect(Margin, Margin + down, c.Width - 2 * Margin, c.Height - 2 * Margin - shortBy, radius);

    /// <summary>The one highlight of a stretching shape: a soft white strip just inside its top edge.</summary>
    private static void Strip(SkinCell c, float top, float radius, float alpha, Color? colour = null)
    {
        if (alpha <= 0f) return;
        var inset = Line + 4f;
        // Must end above the top slicing border. For the card it is 15.4 high and starts at 7, so
        // it ends at 22.4, well within 36.5.
        var height = MathF.Max(radius * 0.55f, 5f);
        var y0 = top + Line + 1.5f;
        var strip = c.RoundedRect(inset + Margin - 1f, y0, c.Width - 2 * (inset + Margin - 1f), height, height / 2f);
        var tone = colour ?? Color.White;
        c.Canvas.Fill(strip, c.Vertical(y0, y0 + height, tone.WithAlpha(alpha), tone.WithAlpha(alpha * 0.15f)));
    }

    private static void Inset(SkinCell c)
    {
        var shape = Body(c, 0f, 0f, 12f);
        c.Canvas.FillOutlined(shape, c.Vertical(Margin, c.Height - Margin, InsetTop, InsetBottom), Outline, 2f);
        // Its highlight is the lit lower lip, as light falls into a well from above.
        var lip = c.RoundedRect(Margin + 8f, c.Height - Margin - 6f, c.Width - 2 * Margin - 16f, 2.5f, 1.25f);
        c.Canvas.Fill(lip, Color.White.WithAlpha(0.12f));
    }

    private static void Plate(SkinCell c)
    {
        var shape = Body(c, 0f, 0f, 18f);
        c.Canvas.Fill(shape, SkinPalette.Plate);
        c.Canvas.Stroke(shape, 2f, Outline.WithAlpha(0.45f));
    }

    /// <summary>
    /// SkinFactory.SelectTab swaps only the sprite, so the cell size and the radius of 18 match the
    /// plain tab's; otherwise the tab would change shape when chosen.
    /// </summary>
    private static void SelectedTab(SkinCell c)
    {
        var shape = Body(c, 0f, 0f, 18f);
        c.Canvas.FillOutlined(shape, c.Vertical(Margin, c.Height - Margin, TabSelectedTop, TabSelectedBottom), Outline, Line);
        // The selected tab's highlight is an amber strip: it marks the choice as well as lighting the shape.
        Strip(c, Margin, 18f, 0.95f, Accent);
    }

    private static void Button(SkinCell c, SkinButtonStyle style, SkinButtonState state)
    {
        // Disabled is tested first and ignores the style, so disabled buttons of all styles share
        // one face.
        var (top, bottom) = state == SkinButtonState.Disabled ? DisabledFace : ButtonFace(style);
        if (state == SkinButtonState.Pressed) (top, bottom) = (top.Darker(0.12f), bottom.Darker(0.12f));
        const float radius = 20f;
        // A pressed face sinks onto its lip: the same outline, the face two pixels above the bottom.
        var down = state == SkinButtonState.Pressed ? ButtonLip - 2f : 0f;
        var face = Body(c, ButtonLip, down, radius);
        // The lip stays put in every state while the face moves. In the 80 px cell it ends at
        // 77.5, a normal face at 70.5 and a pressed one at 75.5.
        var lip = Body(c, ButtonLip, ButtonLip, radius);
        c.Canvas.FillOutlined(face.Union(lip), bottom.Darker(0.35f), Outline, Line);
        var faceTop = Margin + down;
        // Shrunk by half the line width so that the face does not paint over the inner half of the
        // outline. The gradient spans the face's own height and moves down with it.
        c.Canvas.Fill(face.Grow(-Line / 2f), c.Vertical(faceTop, faceTop + c.Height - 2 * Margin - ButtonLip, top, bottom));
        Strip(c, faceTop, radius, state == SkinButtonState.Normal ? 0.5f : 0.25f);
    }

    /// <summary>
    /// The radius is half the shape's height, which makes the ends semicircles: 14.5 plus the
    /// margin of 2.5 is 17, inside the side border of 18.
    /// </summary>
    private static void BarFrame(SkinCell c)
    {
        var shape = Body(c, 0f, 0f, (c.Height - 2 * Margin) / 2f);
        c.Canvas.FillOutlined(shape, c.Vertical(Margin, c.Height - Margin, TrackTop, TrackBottom), Outline, Line);
        var lip = c.RoundedRect(Margin + 10f, c.Height - Margin - 5f, c.Width - 2 * Margin - 20f, 2f, 1f);
        c.Canvas.Fill(lip, Color.White.WithAlpha(0.10f));
    }

    /// <summary>White, so that one sprite serves every bar through its tint.</summary>
    private static void BarFill(SkinCell c)
    {
        var radius = (c.Height - 2 * Margin) / 2f;
        var shape = Body(c, 0f, 0f, radius);
        c.Canvas.FillOutlined(shape, c.Vertical(Margin, c.Height - Margin, Color.White, Color.FromHex("#B4B4B4")), Outline.WithAlpha(0.55f), 2f);
        // Starting 1.5 higher puts the strip at 5.5 to about 11.3, inside the 12 px top border;
        // from Margin it would run to about 12.8 and be stretched.
        Strip(c, Margin - 1.5f, radius, 0.6f);
    }

    private static void Star(SkinCell c, Color top, Color bottom, float gloss)
    {
        // A five-pointed star reaches further above its centre than below. With the 1.5 shift its
        // points span about 4.5 to 35.3, which is nearly central in the 40 px cell.
        var centre = new Vector2(c.Width / 2f, c.Height / 2f + 1.5f);
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            // Even points are tips and odd ones notches, 36 degrees apart, starting straight up
            // because y grows downwards.
            var radius = i % 2 == 0 ? 17f : 7.5f;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        });
        var star = c.Polygon(points);
        c.Canvas.FillOutlined(star, c.Vertical(4f, c.Height - 4f, top, bottom), Outline, 2.5f);
        c.Canvas.Highlight(star, gloss);
    }

    /// <summary>
    /// The centre and radius are fixed for a 128 px cell, so a new size in Pieces needs new numbers
    /// here, and likewise in the ring and cooldown that lie over this disc.
    /// </summary>
    private static void SkillSlot(SkinCell c)
    {
        var centre = new Vector2(64, 64);
        var disc = c.Circle(64, 64, 60f);
        c.Canvas.FillOutlined(disc, c.Radial(centre, 60f, InsetBottom.Lighter(0.1f), InsetTop), Outline, Line);
    }

    private static void SkillRing(SkinCell c, SkinButtonState state)
    {
        var (top, bottom) = state switch
        {
            SkinButtonState.Disabled => DisabledFace,
            SkinButtonState.Pressed => (RingTop.Darker(0.2f), RingBottom.Darker(0.2f)),
            _ => (RingTop, RingBottom),
        };
        // Cutting out the middle leaves a band 9 px wide with an open hole, through which the icon
        // and cooldown beneath stay visible.
        var ring = c.Circle(64, 64, 60f).Subtract(c.Circle(64, 64, 51f));
        c.Canvas.FillOutlined(ring, c.Vertical(4f, 124f, top, bottom), Outline, Line);
        c.Canvas.Highlight(ring, state == SkinButtonState.Normal ? 0.6f : 0.3f);
    }

    /// <summary>
    /// SkinFactory.FrameRim depends on this geometry: Margin + width puts the well's edge at 13.5,
    /// and the icon is inset by 14. Change them together.
    /// </summary>
    private static void Frame(SkinCell c, Color rim)
    {
        const float radius = 22f, width = 11f;
        var outer = Body(c, 0f, 0f, radius);
        c.Canvas.FillOutlined(outer, c.Vertical(Margin, c.Height - Margin, rim.Lighter(0.3f), rim.Darker(0.15f)), Outline, Line);
        var inner = c.RoundedRect(Margin + width, Margin + width, c.Width - 2 * (Margin + width), c.Height - 2 * (Margin + width), radius - width / 2f);
        c.Canvas.FillOutlined(inner, c.Vertical(Margin + width, c.Height - Margin - width, InsetTop, InsetBottom), Outline, 2f);
        // Lies at 5.5 to 9.5, on the rim and clear of the well, and starts where the corner curve
        // ends.
        var gloss = c.RoundedRect(Margin + radius, Margin + Line / 2f + 1.5f, c.Width - 2 * (Margin + radius), 4f, 2f);
        c.Canvas.Fill(gloss, Color.White.WithAlpha(0.5f));
    }

    private static void Badge(SkinCell c)
    {
        var disc = c.Circle(18, 18, 14.5f);
        c.Canvas.FillOutlined(disc, c.Vertical(3f, 33f, Danger.Lighter(0.25f), Danger.Darker(0.15f)), Outline, 2.5f);
        c.Canvas.Highlight(disc, 0.5f);
    }

    /// <summary>
    /// The pressed look passes 0.25, which darkens both gradient stops and halves the highlight;
    /// the cross stays the same.
    /// </summary>
    private static void Close(SkinCell c, float darker)
    {
        var disc = c.Circle(36, 36, 32f);
        c.Canvas.FillOutlined(disc, c.Vertical(4f, 68f, Danger.Lighter(0.2f).Darker(darker), Danger.Darker(0.2f + darker)), Outline, Line);
        c.Canvas.Highlight(disc, darker > 0 ? 0.25f : 0.5f);
        const float reach = 12f;
        // The two strokes are joined before outlining, so the outline runs round the whole cross
        // and not through its middle.
        var cross = c.Capsule(new(36 - reach, 36 - reach), new(36 + reach, 36 + reach), 4f)
            .Union(c.Capsule(new(36 + reach, 36 - reach), new(36 - reach, 36 + reach), 4f));
        c.Canvas.FillOutlined(cross, Color.White, Outline, 2.5f);
    }
}
