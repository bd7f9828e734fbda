/*
 * Checks how an image with a bordered sprite is cut into nine pieces, and when it is not. Each
 * test sets up an ImageView in a UIScene, collects the sprite commands through Draw, and compares
 * where the pieces land in the window with the part of the texture they show. The source offset
 * (5, 7) in Framed makes pieces measured from the texture's corner instead of the sprite's stand
 * out.
 */
using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Tests.UI;
using Gorvan.Engine.UI;

namespace Gorvan.Engine.Tests.Rendering;

public class NineSliceTests
{
    // A 30 x 30 sprite whose edges are 10 px wide, sitting at (5, 7) in a larger texture.
    private static Sprite Framed(SpriteBorder? border = null)
    {
        var texture = Texture.FromPixels("frame", 64, 64, new byte[64 * 64 * 4]);
        // Null means the usual 10 pixel border; a border of zeros is a value of its own and is
        // kept.
        return new Sprite("frame", texture, new RectangleF(5, 7, 30, 30), new Vector2(0.5f, 0.5f)) { Border = border ?? SpriteBorder.All(10) };
    }

    /// <summary>
    /// Leaves out the clip commands around the frame, so the counts in the tests are counts of
    /// pieces.
    /// </summary>
    private static List<SpriteCommand> Draw(UIScene scene)
    {
        var list = new DrawList();
        DrawListBuilder.Build(scene.Runtime, list);
        return list.OfKind<SpriteCommand>().ToList();
    }

    [Fact]
    public void CornersKeepTheirSizeEdgesStretchOneWayAndTheMiddleBoth()
    {
        var scene = new UIScene();
        var image = scene.Image("Panel", 360, 640, 200, 100);
        image.Sprite = Framed();
        image.Sliced = true;

        var pieces = Draw(scene);

        // Window is the canvas at scale 1: the panel spans x 260..460 and y 590..690 (y down).
        Assert.Equal(9, pieces.Count);
        // Keyed by top-left corner; ToDictionary throws on a repeated key, so two pieces starting
        // at the same place would fail here.
        var byPlace = pieces.ToDictionary(p => (p.Destination.Bounds.X, p.Destination.Bounds.Y));
        Assert.Equal((new RectangleF(260, 590, 10, 10), new RectangleF(5, 7, 10, 10)), Piece(byPlace[(260, 590)]));     // top left
        Assert.Equal((new RectangleF(450, 680, 10, 10), new RectangleF(25, 27, 10, 10)), Piece(byPlace[(450, 680)]));   // bottom right
        Assert.Equal((new RectangleF(270, 590, 180, 10), new RectangleF(15, 7, 10, 10)), Piece(byPlace[(270, 590)]));   // top edge
        Assert.Equal((new RectangleF(260, 600, 10, 80), new RectangleF(5, 17, 10, 10)), Piece(byPlace[(260, 600)]));    // left edge
        Assert.Equal((new RectangleF(270, 600, 180, 80), new RectangleF(15, 17, 10, 10)), Piece(byPlace[(270, 600)]));  // middle
        // The areas must add up to the full 20,000 square pixels, which gaps or overlaps would
        // change.
        Assert.Equal(200f * 100f, pieces.Sum(p => p.Destination.Bounds.Width * p.Destination.Bounds.Height), 1);
    }

    [Fact]
    public void TheBorderScalesWithTheWindowAndTheBorderScale()
    {
        var scene = new UIScene(360, 640);
        var image = scene.Image("Panel", 360, 640, 200, 100);
        image.Sprite = Framed();
        image.Sliced = true;
        image.BorderScale = 2f;

        // The smallest sum of x and y picks the top-left piece.
        var corner = Draw(scene).MinBy(p => p.Destination.Bounds.X + p.Destination.Bounds.Y)!;

        // 10 px drawn as 20 canvas units, then halved by the window.
        Assert.Equal(new SizeF(10, 10), corner.Destination.Bounds.Size);
        Assert.Equal(new SizeF(10, 10), corner.Source.Size);
    }

    [Fact]
    public void ARectangleNarrowerThanTwoBordersShrinksThemAndDropsTheMiddle()
    {
        var scene = new UIScene();
        var image = scene.Image("Thin", 360, 640, 12, 100);
        // The side borders of 10 and 20 need 30 but only 12 is there, so both shrink by 12 / 30 to
        // 4 and 8. Nothing remains for the middle column, which leaves two columns of three
        // pieces.
        image.Sprite = Framed(new SpriteBorder(10, 10, 20, 10));
        image.Sliced = true;

        var pieces = Draw(scene);

        Assert.Equal(6, pieces.Count);
        Assert.Equal(new[] { 4f, 8f }, pieces.Select(p => p.Destination.Bounds.Width).Distinct().Order().ToArray());
    }

    [Fact]
    public void AStraightFillShrinksTheSlicedShapeAndKeepsItsCorners()
    {
        var scene = new UIScene();
        var image = scene.Image("Bar", 360, 640, 200, 40);
        image.Sprite = Framed();
        image.Sliced = true;
        image.Fill = FillMode.Horizontal;
        image.FillAmount = 0.25f;

        var pieces = Draw(scene);

        var bounds = pieces.Select(p => p.Destination.Bounds).Aggregate(RectangleF.Union);
        // A quarter of 200 leaves 50: two corners of 10 keep their width and only the middle
        // column shrinks, to 30.
        Assert.Equal(new RectangleF(260, 620, 50, 40), bounds);
        Assert.All(pieces.Where(p => p.Destination.Bounds.Width != 30f), p => Assert.Equal(10f, p.Destination.Bounds.Width));
    }

    [Fact]
    public void WithoutSlicingOrWithoutABorderTheSpriteStretchesWhole()
    {
        var scene = new UIScene();
        var plain = scene.Image("Plain", 200, 640, 100, 100);
        plain.Sprite = Framed();
        var noBorder = scene.Image("NoBorder", 500, 640, 100, 100);
        // The type must be spelled out: a bare default would be null for this parameter and bring
        // the 10 pixel border back.
        noBorder.Sprite = Framed(default(SpriteBorder));
        noBorder.Sliced = true;

        var pieces = Draw(scene);

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(new RectangleF(5, 7, 30, 30), p.Source));
    }

    [Fact]
    public void AStillSlicedImageReusesItsNineCommands()
    {
        var scene = new UIScene();
        var image = scene.Image("Panel", 360, 640, 200, 100);
        image.Sprite = Framed();
        image.Sliced = true;

        var first = Draw(scene);
        var second = Draw(scene);
        // Widening the panel changes the geometry, so the kept commands may no longer be used.
        image.Owner.GetComponent<UIRect>()!.SizeOffset = new Vector2(240, 100);
        var moved = Draw(scene);

        // Comparing the lists first also compares their lengths; Zip stops at the shorter list and
        // would hide a missing piece.
        Assert.Equal(first, second);
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.NotEqual(first, moved);
    }

    private static (RectangleF, RectangleF) Piece(SpriteCommand command) => (command.Destination.Bounds, command.Source);
}
