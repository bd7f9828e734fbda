using System.Numerics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Engine.Tests.UI;

/// <summary>A headless runtime with one canvas and helpers to build elements and point at them.</summary>
internal sealed class UIScene
{
    public UIScene(int windowWidth = 720, int windowHeight = 1280)
    {
        Host = new HeadlessHost();
        Runtime.Display.Resize(windowWidth, windowHeight);
        Canvas = new SceneObject(Runtime, "Canvas");
        Canvas.AddComponent<UICanvas>();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject Canvas { get; }

    /// <summary>An element with a fixed-size rectangle centred at an offset from an anchor of its parent (bottom left by default).</summary>
    public UIRect Rect(string name, float x, float y, float width, float height, SceneObject? parent = null, Vector2? anchor = null)
    {
        var obj = new SceneObject(Runtime, name, parent ?? Canvas);
        var rect = obj.AddComponent<UIRect>();
        rect.Place(anchor ?? Vector2.Zero, new Vector2(width, height), new Vector2(x, y), new Vector2(0.5f, 0.5f));
        return rect;
    }

    public ImageView Image(string name, float x, float y, float width, float height, SceneObject? parent = null, Vector2? anchor = null) =>
        Rect(name, x, y, width, height, parent, anchor).Owner.AddComponent<ImageView>();

    public Button Button(string name, float x, float y, float width, float height, SceneObject? parent = null, Vector2? anchor = null)
    {
        var image = Image(name, x, y, width, height, parent, anchor);
        return image.Owner.AddComponent<Button>();
    }

    public Vector2 Screen(float canvasX, float canvasY) => Runtime.Display.CanvasToWindow(new Vector2(canvasX, canvasY));

    /// <summary>The window position of an element's centre.</summary>
    public Vector2 Centre(Component component)
    {
        var rect = component.Owner.GetComponent<UIRect>()!;
        var bounds = rect.CanvasBounds;
        return Runtime.Display.CanvasToWindow(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
    }

    public void Tap(Component component) => Host.Tap(Centre(component));

    /// <summary>Presses at one point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.PressPointer(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PressPointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.ReleasePointer();
        Host.Step();
    }
}
