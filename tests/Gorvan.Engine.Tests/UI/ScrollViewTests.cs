/*
 * Checks how a scroll view maps its position, drags and wheel steps onto the offset of its
 * content. MakeList builds the same 400 x 600 view each time and only the content height varies,
 * so the scrollable height is that height less 600. VerticalPosition runs from 1 at the top to 0
 * at the bottom, while ScrollOffset.Y grows as the content moves up. PointerTests also uses
 * MakeList.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 600 scroll view centred on the canvas (x 160..560, y 340..940) with content hanging from its top.</summary>
    internal static (ScrollView scroll, UIRect content) MakeList(UIScene scene, float contentHeight)
    {
        var view = scene.Image("Scroll", 360, 640, 400, 600);
        var scroll = view.Owner.AddComponent<ScrollView>();
        var content = new SceneObject(scene.Runtime, "Content", view.Owner).AddComponent<UIRect>();
        // Both anchors lie on the parent's top edge, so the content takes the view's width, while
        // SizeOffset.Y alone sets its height. With the pivot on that edge as well, a change of
        // height grows downwards.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeOffset = new Vector2(0f, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>
    /// The offset is (1 - position) * 1400, with 1400 = 2000 - 600. A position of 0.25 gives 0.75 *
    /// 1400 = 1050.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1400f)]
    [InlineData(0.25f, 1050f)]
    [InlineData(2f, 0f)]      // clamped to the top
    [InlineData(-1f, 1400f)]  // clamped to the bottom
    public void TheVerticalPositionMapsOntoTheScrollableHeight(float position, float expectedOffset)
    {
        var scene = new UIScene();
        var (scroll, content) = MakeList(scene, 2000f);

        scroll.VerticalPosition = position;

        Assert.Equal(new Vector2(0f, 1400f), scroll.ScrollableSize);
        Assert.Equal(expectedOffset, scroll.ScrollOffset.Y, 2);
        // Bottom is the edge with the larger y, which on this upward canvas is the content's upper
        // edge. It starts at the view's top, 940.
        Assert.Equal(940f + expectedOffset, content.CanvasBounds.Bottom, 2);
        Assert.Equal(Math.Clamp(position, 0f, 1f), scroll.VerticalPosition, 4);
    }

    [Fact]
    public void ContentShorterThanTheViewportStaysAtTheTop()
    {
        var scene = new UIScene();
        var (scroll, _) = MakeList(scene, 300f);

        scroll.VerticalPosition = 0f;

        // With nothing to scroll the position reads 1 whatever was set, since there is no range to
        // divide by.
        Assert.Equal(1f, scroll.VerticalPosition);
        Assert.Equal(0f, scroll.ScrollOffset.Y);
    }

    [Fact]
    public void DragAndWheelMoveTheContentWithinItsRangeAndReportEachChange()
    {
        var scene = new UIScene();
        var (scroll, _) = MakeList(scene, 2000f);
        var reported = new List<Vector2>();
        scroll.ValueChanged.Add(reported.Add);

        // Pulling up by 200 pixels shows content further down.
        scene.Drag(scene.Screen(360, 500), scene.Screen(360, 700));
        // The full 200 counts, including the part moved before the press was recognised as a drag.
        Assert.Equal(200f, scroll.ScrollOffset.Y, 2);
        Assert.Equal(1f - 200f / 1400f, reported[^1].Y, 4);

        // The wheel acts on what is under the pointer, so the pointer is first put over the view.
        scene.Host.MovePointer(scene.Screen(360, 640));
        scene.Host.ScrollWheel(1f);
        scene.Host.Step();
        // One wheel step up takes 60 off the offset.
        Assert.Equal(140f, scroll.ScrollOffset.Y, 2);

        // Three drags of 580 ask for 1740 more, far past the end, so the offset has to stop at
        // 1400.
        for (var i = 0; i < 3; i++) scene.Drag(scene.Screen(360, 350), scene.Screen(360, 930));
        Assert.Equal(0f, scroll.VerticalPosition, 4);
        Assert.Equal(1400f, scroll.ScrollOffset.Y, 2);
        Assert.Equal(0f, reported[^1].Y, 4);
    }

    [Fact]
    public void AShrunkContentIsPulledBackIntoRangeAndReported()
    {
        var scene = new UIScene();
        var (scroll, content) = MakeList(scene, 2000f);
        scroll.VerticalPosition = 0f;
        var reported = new List<Vector2>();
        // Subscribed after the jump to the bottom, so that change is not in the list and Single
        // sees only the correction.
        scroll.ValueChanged.Add(reported.Add);

        content.SizeOffset = new Vector2(0f, 1000f);
        scene.Host.Step();

        // The scrollable height drops to 1000 - 600 = 400, so the old offset of 1400 is cut to
        // 400, which is again position 0.
        Assert.Equal(400f, scroll.ScrollOffset.Y, 2);
        Assert.Equal(0f, reported.Single().Y, 4);
    }

    [Fact]
    public void ClippingKeepsThePointerFromRowsScrolledOutOfView()
    {
        var scene = new UIScene();
        var (_, content) = MakeList(scene, 2000f);
        var hidden = scene.Button("Below", 200, -1000, 300, 100, content.Owner, new Vector2(0f, 1f));
        var clicks = 0;
        hidden.Clicked.Add(() => clicks++);

        // The row sits below the viewport (canvas y -60); the tap reaches the row only without clipping.
        var where = scene.Centre(hidden);
        // Hitting nothing at all also passes. Only the clipped row itself must not be returned.
        Assert.NotSame(hidden.Owner, scene.Runtime.Pointer.Raycast(where));
        scene.Host.Tap(where);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TurningVerticalScrollingOffFreezesTheContent()
    {
        var scene = new UIScene();
        var (scroll, _) = MakeList(scene, 2000f);
        scroll.Vertical = false;

        // The same drag moves the content by 200 when vertical scrolling is on.
        scene.Drag(scene.Screen(360, 500), scene.Screen(360, 700));

        Assert.Equal(0f, scroll.ScrollOffset.Y);
    }
}
