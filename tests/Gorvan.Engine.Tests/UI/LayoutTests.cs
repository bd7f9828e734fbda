/*
 * Checks where vertical and grid layouts put their children and which height they report or take
 * on. The tests build a container with children, run UILayout.Apply on the canvas and compare the
 * resulting boxes in canvas units, where y grows upwards and a box is given by its lower left
 * corner. The pointer test leaves out that call on purpose, because the host's own frame has to do
 * the layout before it handles the tap.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void AVerticalLayoutStacksActiveChildrenFromTheTopWithSpacingAndPadding()
    {
        var scene = new UIScene();
        var list = scene.Rect("List", 360, 640, 400, 1000);   // top edge at canvas y 1140, left at 160
        var layout = list.Owner.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        // The order is left, right, top, bottom: children start at x 180, are 400 - 20 - 30 = 350
        // wide, and the first one's top is at 1135.
        layout.Padding = new Padding(20f, 30f, 5f, 0f);
        var a = scene.Rect("A", 0, 0, 50, 100, list.Owner);
        var skipped = scene.Rect("Spacer", 0, 0, 50, 70, list.Owner);
        // An inactive child takes up neither its height of 70 nor a spacing.
        skipped.Owner.SetActive(false);
        var b = scene.Rect("B", 0, 0, 50, 100, list.Owner);
        b.Owner.AddComponent<LayoutElement>().PreferredHeight = 40f;
        var c = scene.Rect("C", 0, 0, 50, 100, list.Owner);
        var minimum = c.Owner.AddComponent<LayoutElement>();
        minimum.PreferredHeight = 10f;
        // The minimum wins over the smaller preferred height, so C becomes 25 high.
        minimum.MinHeight = 25f;

        UILayout.Apply(scene.Canvas);

        Assert.Equal((180f, 1135f - 100f, 350f, 100f), Box(a));
        // B's top lies below A's 100 and one spacing of 10, at 1025, which puts its lower edge at
        // 985.
        Assert.Equal((180f, 1135f - 110f - 40f, 350f, 40f), Box(b));
        Assert.Equal((180f, 1135f - 160f - 25f, 350f, 25f), Box(c));
        Assert.Equal(5f + 100f + 10f + 40f + 10f + 25f, layout.ContentHeight);
    }

    [Fact]
    public void AFittingLayoutTakesTheHeightOfItsChildren()
    {
        var scene = new UIScene();
        var list = scene.Rect("List", 360, 640, 400, 10);
        var layout = list.Owner.AddComponent<VerticalLayout>();
        layout.FitHeight = true;
        layout.Spacing = 4f;
        scene.Rect("A", 0, 0, 50, 100, list.Owner);
        scene.Rect("B", 0, 0, 50, 60, list.Owner);

        UILayout.Apply(scene.Canvas);

        // 100 + 4 + 60 replaces the height of 10 the list was created with.
        Assert.Equal(164f, list.Height);
    }

    /// <summary>
    /// A column count of 0 means automatic. Three columns need 3 * 100 + 2 * 20 = 340 of the 380
    /// available, and a fourth would need 460.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]   // as many columns as fit in 400 - 20: 3 of 100 with 20 between
    [InlineData(2, 2)]
    public void AGridFillsRowsFromTheTopLeft(int columns, int expectedColumns)
    {
        var scene = new UIScene();
        var grid = scene.Rect("Grid", 360, 640, 400, 600);  // left 160, top 940
        var layout = grid.Owner.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.Spacing = new Vector2(20f, 10f);
        layout.Padding = new Padding(10f, 10f, 15f, 0f);
        layout.Columns = columns;
        var cells = Enumerable.Range(0, 5).Select(i => scene.Rect("Cell" + i, 0, 0, 1, 1, grid.Owner)).ToArray();

        UILayout.Apply(scene.Canvas);

        Assert.Equal(expectedColumns, layout.ColumnCount);
        for (var i = 0; i < cells.Length; i++)
        {
            var column = i % expectedColumns;
            var row = i / expectedColumns;
            // With three columns, cell 4 is in column 1 of row 1: x is 170 + 120 = 290 and y is
            // 925 - 90 - 80 = 755.
            Assert.Equal((170f + column * 120f, 925f - row * 90f - 80f, 100f, 80f), Box(cells[i]));
        }
    }

    [Fact]
    public void ThePointerSeesTheLayoutOfThisFrame()
    {
        var scene = new UIScene();
        var list = scene.Rect("List", 360, 640, 400, 600);
        list.Owner.AddComponent<VerticalLayout>();
        var first = scene.Button("First", 0, 0, 400, 100, list.Owner);
        var second = scene.Button("Second", 0, 0, 400, 100, list.Owner);
        var clicked = new List<string>();
        first.Clicked.Add(() => clicked.Add("first"));
        second.Clicked.Add(() => clicked.Add("second"));
        // Reordered just before the tap, so the second button has to take the top slot, y 840 to
        // 940, in the same frame for the tap at 890 to hit it.
        second.Owner.SiblingIndex = 0;

        scene.Host.Tap(scene.Screen(360, 890));

        Assert.Equal(new[] { "second" }, clicked);
    }

    /// <summary>
    /// Rounds to three decimals so that float noise does not break the exact tuple comparison.
    /// </summary>
    private static (float x, float y, float w, float h) Box(UIRect rect)
    {
        var b = rect.CanvasBounds;
        return (MathF.Round(b.X, 3), MathF.Round(b.Y, 3), MathF.Round(b.Width, 3), MathF.Round(b.Height, 3));
    }
}
