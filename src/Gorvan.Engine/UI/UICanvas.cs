using System.Numerics;
using Gorvan.Engine.World;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>
/// The root of an interface tree: a 720 x 1280 canvas scaled uniformly into the window and letterboxed.
/// Canvases draw over the world, lower <see cref="SortOrder"/> first.
/// </summary>
public sealed class UICanvas : Component
{
    private static readonly LiveSet<UICanvas> LiveCanvases = new();

    public int SortOrder { get; set; }

    public Vector2 WindowToCanvas(Vector2 window) => Runtime.Display.WindowToCanvas(window);

    public Vector2 CanvasToWindow(Vector2 canvas) => Runtime.Display.CanvasToWindow(canvas);

    protected internal override void OnEnabled() => LiveCanvases.Add(this);

    protected internal override void OnDisabled() => LiveCanvases.Remove(this);

    /// <summary>The live outermost canvases of a runtime, back to front (sort order, then scene order).</summary>
    public static List<UICanvas> InDrawOrder(Runtime runtime)
    {
        var result = new List<UICanvas>();
        foreach (var canvas in LiveCanvases.Snapshot(runtime))
            if (canvas.IsLive && canvas.Owner.Parent?.GetComponentInParent<UICanvas>() == null) result.Add(canvas);
        if (result.Count < 2) return result;
        return result.OrderBy(c => c.SortOrder).ThenBy(c => c.Owner.Root.SiblingIndex).ToList();
    }
}
