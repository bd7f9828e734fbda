/*
 * Checks which element a pointer hits and which events follow, from press to release. UIScene
 * supplies the canvas, the elements and the conversion from canvas to window coordinates, and the
 * tests either call Raycast directly or drive the host's pointer frame by frame. Handlers append
 * to a log or raise a counter, so the order of events can be checked as well as their number. The
 * last test goes past the interface to world objects, which WorldRecorder listens on.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Gorvan.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void TheLastDrawnActiveTargetUnderThePointerIsHit()
    {
        var scene = new UIScene();
        var back = scene.Image("Back", 360, 640, 400, 400);
        var front = scene.Image("Front", 360, 640, 100, 100);
        var hiddenTop = scene.Image("HiddenTop", 360, 640, 100, 100);
        hiddenTop.Owner.SetActive(false);
        // The caption is created after Front and covers the same spot, so it would win the hit if
        // labels caught the pointer.
        var label = new SceneObject(scene.Runtime, "Caption", scene.Canvas).AddComponent<UIRect>();
        label.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(360, 640), new Vector2(0.5f, 0.5f));
        label.Owner.AddComponent<Label>(); // labels do not catch the pointer by default
        var ignored = scene.Image("Ignored", 360, 640, 100, 100);
        ignored.RaycastTarget = false;

        Assert.Same(front.Owner, scene.Runtime.Pointer.Raycast(scene.Screen(360, 640)));
        // At x 200 only Back, which spans 160 to 560, is under the pointer. Front starts at 310.
        Assert.Same(back.Owner, scene.Runtime.Pointer.Raycast(scene.Screen(200, 640)));
        Assert.Null(scene.Runtime.Pointer.Raycast(scene.Screen(20, 20)));
    }

    [Fact]
    public void ALaterCanvasIsAboveAnEarlierOneAndSortOrderComesFirst()
    {
        var scene = new UIScene();
        var under = scene.Image("Under", 360, 640, 100, 100);
        var overlayRoot = new SceneObject(scene.Runtime, "Overlay");
        var overlayCanvas = overlayRoot.AddComponent<UICanvas>();
        var over = scene.Image("Over", 360, 640, 100, 100, overlayRoot);

        Assert.Same(over.Owner, scene.Runtime.Pointer.Raycast(scene.Screen(360, 640)));
        // Sort order outranks creation order, so -1 puts the later canvas beneath the first one.
        overlayCanvas.SortOrder = -1;
        Assert.Same(under.Owner, scene.Runtime.Pointer.Raycast(scene.Screen(360, 640)));
    }

    [Fact]
    public void AClickFiresOnReleaseInsideTheButtonItWasPressedOn()
    {
        var scene = new UIScene();
        var button = scene.Button("Ok", 360, 640, 200, 100);
        var log = new List<string>();
        button.Pressed.Add(() => log.Add("press"));
        button.Released.Add(() => log.Add("release"));
        button.Clicked.Add(() => log.Add("click"));

        scene.Host.PressPointer(scene.Centre(button));
        // Pointer input takes effect when the host steps, so press and release each get a frame of
        // their own and the log can be read in between.
        scene.Host.Step();
        Assert.Equal(new[] { "press" }, log);
        scene.Host.ReleasePointer();
        scene.Host.Step();

        Assert.Equal(new[] { "press", "release", "click" }, log);
    }

    [Fact]
    public void NoClickAfterDraggingOutOfTheButton()
    {
        var scene = new UIScene();
        var button = scene.Button("Ok", 360, 640, 200, 100);
        var log = new List<string>();
        button.Clicked.Add(() => log.Add("click"));
        button.Exited.Add(() => log.Add("exit"));
        button.Released.Add(() => log.Add("release"));

        // The button spans y 590 to 690, so the release at 900 is well outside it, and the pointer
        // leaves before it is released.
        scene.Drag(scene.Screen(360, 640), scene.Screen(360, 900));

        // The release still reaches the button it was pressed on, so hold timers can stop.
        Assert.Equal(new[] { "exit", "release" }, log);
    }

    [Fact]
    public void AButtonDestroyedWhilePressedIsLeftAlone()
    {
        var scene = new UIScene();
        var button = scene.Button("Close", 360, 640, 200, 100);
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        // Destroys the button from inside its own press event, so the release that follows finds
        // its target gone and must neither click nor throw.
        button.Pressed.Add(() => button.Owner.Destroy());

        scene.Tap(button);
        scene.Host.Step();

        Assert.Equal(0, clicks);
        Assert.False(button.Owner.Exists());
    }

    [Fact]
    public void NoClickAfterAScrollDragButAShortWobbleStillClicks()
    {
        var scene = new UIScene();
        var (scroll, content) = ScrollViewTests.MakeList(scene, contentHeight: 2000f);
        var row = scene.Button("Row", 200, -100, 300, 100, content.Owner, new Vector2(0f, 1f));
        var clicks = 0;
        row.Clicked.Add(() => clicks++);
        var at = scene.Centre(row);

        // Window y grows downwards, so -60 pulls the list up by 60. That is far enough to count as
        // a scroll, which takes the click away from the row.
        scene.Drag(at, at + new Vector2(0, -60));
        Assert.Equal(0, clicks);
        Assert.True(scroll.VerticalPosition < 1f);

        // The row moved with the content, so its centre has to be looked up again.
        at = scene.Centre(row);
        // A move of under 4 pixels stays a press, so the row still clicks.
        scene.Drag(at, at + new Vector2(3, 2));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ANonInteractableButtonDoesNotClickButStillReportsPressAndBlocks()
    {
        var scene = new UIScene();
        var behind = scene.Button("Behind", 360, 640, 300, 300);
        var button = scene.Button("Locked", 360, 640, 100, 100);
        button.Interactable = false;
        int clicks = 0, presses = 0, behindClicks = 0;
        button.Clicked.Add(() => clicks++);
        button.Pressed.Add(() => presses++);
        behind.Clicked.Add(() => behindClicks++);

        scene.Tap(button);

        // The locked button swallows the tap: its own click is held back, its press is still
        // reported, and the button behind it gets nothing.
        Assert.Equal((0, 1, 0), (clicks, presses, behindClicks));
    }

    [Fact]
    public void PressedAndDisabledSpritesShowOnTheImageAndTheNormalStateShowsItsOwnSprite()
    {
        var scene = new UIScene();
        var button = scene.Button("Tab", 360, 640, 100, 100);
        var own = Sprites.Make("own");
        var pressed = Sprites.Make("pressed");
        var disabled = Sprites.Make("disabled");
        var image = button.Image!;
        image.Sprite = own;
        button.SpriteStates.Pressed = pressed;
        button.SpriteStates.Disabled = disabled;

        scene.Host.PressPointer(scene.Centre(button));
        scene.Host.Step();
        Assert.Same(pressed, image.DisplayedSprite);
        scene.Host.ReleasePointer();
        scene.Host.Step();
        Assert.Same(own, image.DisplayedSprite);
        button.Interactable = false;
        // The disabled sprite shows as soon as Interactable changes, without a frame in between.
        Assert.Same(disabled, image.DisplayedSprite);
        // State sprites only change what is displayed. The image's own Sprite must survive, or
        // there would be nothing to return to.
        Assert.Same(own, image.Sprite);
    }

    [Fact]
    public void WorldObjectsGetPressAndReleaseUnlessTheInterfaceCoversThePoint()
    {
        var scene = new UIScene();
        // Pointer positions on world objects need a camera. The centre of the canvas falls on
        // world x 0, where the coin lies.
        new SceneObject(scene.Runtime, "Camera").AddComponent<Camera2D>();
        var coin = new SceneObject(scene.Runtime, "Coin");
        coin.AddComponent<CircleCollider>().Radius = 0.5f;
        var handler = coin.AddComponent<WorldRecorder>();

        scene.Host.Tap(scene.Screen(360, 640));
        Assert.Equal(new[] { "press", "release" }, handler.Log);
        Assert.Equal(0f, handler.LastWorld.X, 3);

        var dim = scene.Image("Dim", 360, 640, 720, 1280);
        // Half transparent, yet it still blocks: the hit depends on the rectangle and not on how
        // visible the image is.
        dim.Tint = Graphics.Color.Black.WithAlpha(0.5f);
        scene.Host.Tap(scene.Screen(360, 640));
        // Still the two entries from the first tap, so the covered coin received nothing.
        Assert.Equal(2, handler.Log.Count);
        Assert.True(scene.Runtime.Pointer.IsPointerOverUI);
    }

    /// <summary>
    /// Records world pointer events in order, with the position of the latest press.
    /// </summary>
    private sealed class WorldRecorder : Component, IWorldPointerHandler
    {
        public List<string> Log { get; } = new();
        public Vector2 LastWorld { get; private set; }

        public void OnWorldPress(WorldPointerEvent pointer)
        {
            Log.Add("press");
            LastWorld = pointer.WorldPosition;
        }

        public void OnWorldRelease(WorldPointerEvent pointer) => Log.Add("release");
    }
}
