/*
 * Checks how a UIRect turns anchors, pivot, offsets and size into canvas, screen and world
 * positions. The tests place a panel on the canvas, hang a child in it and compare the resolved
 * bounds with figures worked out by hand. Results are read straight after the properties are set,
 * without stepping the host, so they must be up to date at once.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Gorvan.Engine.Tests.UI;

public class UIRectTests
{
    [Fact]
    public void AnchorsPivotPositionAndSizeResolveInsideTheParent()
    {
        var scene = new UIScene();
        var panel = scene.Rect("Panel", 360, 640, 400, 200);
        var child = new SceneObject(scene.Runtime, "Child", panel.Owner).AddComponent<UIRect>();
        // Top strip of the panel, 10 in from each side, 50 high, hanging from the top edge.
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(1f, 1f);
        child.Pivot = new Vector2(0.5f, 1f);
        // With anchors stretched across the width, X is added to the parent's width: 400 - 20 =
        // 380. The vertical anchors coincide, so 50 is the height itself.
        child.SizeOffset = new Vector2(-20f, 50f);
        child.AnchoredPosition = new Vector2(0f, -5f);

        Assert.Equal(new Vector2(380f, 50f), child.Size);
        var bounds = child.CanvasBounds;
        Assert.Equal(170f, bounds.X, 3);
        // The panel's top is at 640 + 100 = 740. The pivot hangs 5 below it at 735, and the strip
        // reaches down another 50.
        Assert.Equal(735f - 50f, bounds.Y, 3);
        Assert.Equal(new Vector2(360f, 735f), child.CanvasPosition);
    }

    [Fact]
    public void StretchFillsTheParentLessMarginsAndFollowsItsSize()
    {
        var scene = new UIScene();
        var panel = scene.Rect("Panel", 360, 640, 400, 200);
        var child = new SceneObject(scene.Runtime, "Child", panel.Owner).AddComponent<UIRect>();
        child.Stretch(left: 10, right: 30, bottom: 5, top: 15);

        Assert.Equal(new Vector2(360f, 180f), child.Size);
        Assert.Equal(170f, child.CanvasBounds.X, 3);
        // The margins are kept instead of the size: 500 - 10 - 30 = 460 and 300 - 5 - 15 = 280.
        panel.Size = new Vector2(500f, 300f);
        Assert.Equal(new Vector2(460f, 280f), child.Size);
    }

    [Fact]
    public void SettingTheCanvasPositionMovesThePivotThereUnderAScaledParent()
    {
        var scene = new UIScene();
        var panel = scene.Rect("Panel", 100, 100, 200, 200);
        // One unit inside the panel now covers two on the canvas, so the setter has to undo the
        // parent's scale to land on the requested point.
        panel.Owner.LocalScale = new Vector3(2f, 2f, 1f);
        var child = scene.Rect("Cursor", 0, 0, 10, 10, panel.Owner);

        child.CanvasPosition = new Vector2(300f, 500f);

        Assert.Equal(300f, child.CanvasPosition.X, 3);
        Assert.Equal(500f, child.CanvasPosition.Y, 3);
    }

    /// <summary>
    /// The second window has a different aspect ratio from the canvas, so a conversion that only
    /// works for matching shapes fails there.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    public void AnElementsWorldPositionLiesUnderItOnScreen(int width, int height)
    {
        var scene = new UIScene(width, height);
        new SceneObject(scene.Runtime, "Camera").AddComponent<Camera2D>();
        var counter = scene.Rect("DiamondIcon", 600, 1200, 40, 40);

        var world = counter.WorldPosition();

        var camera = Camera2D.MainOf(scene.Runtime)!;
        var onScreen = camera.WorldToScreen(world);
        Assert.Equal(counter.ScreenPosition.X, onScreen.X, 2);
        Assert.Equal(counter.ScreenPosition.Y, onScreen.Y, 2);
        // 1200 / 640 * 5 - 5 = 4.375 for both windows, so the window's shape does not change the
        // world height.
        Assert.Equal(5f * 1200f / 640f - 5f, world.Y, 3);
    }
}
