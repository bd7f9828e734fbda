using System.Numerics;
using System.Runtime.CompilerServices;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>
/// The root of an interface tree: a 720 x 1280 canvas scaled uniformly into the window and letterboxed.
/// Canvases draw over the world, lower <see cref="SortOrder"/> first.
/// </summary>
public sealed class UICanvas : Component
{
    private static readonly ConditionalWeakTable<Runtime, List<UICanvas>> LiveByRuntime = new();

    public int SortOrder { get; set; }

    public Vector2 WindowToCanvas(Vector2 window) => Runtime.Display.WindowToCanvas(window);

    public Vector2 CanvasToWindow(Vector2 canvas) => Runtime.Display.CanvasToWindow(canvas);

    protected internal override void OnEnabled()
    {
        var list = LiveByRuntime.GetValue(Runtime, static _ => new List<UICanvas>());
        lock (list) list.Add(this);
    }

    protected internal override void OnDisabled()
    {
        if (!LiveByRuntime.TryGetValue(Runtime, out var list)) return;
        lock (list) list.Remove(this);
    }

    /// <summary>The live outermost canvases of a runtime, back to front (sort order, then scene order).</summary>
    public static List<UICanvas> InDrawOrder(Runtime runtime)
    {
        var result = new List<UICanvas>();
        if (!LiveByRuntime.TryGetValue(runtime, out var list)) return result;
        lock (list)
            foreach (var canvas in list)
                if (canvas.IsLive && canvas.Owner.Parent?.GetComponentInParent<UICanvas>() == null) result.Add(canvas);
        return result.OrderBy(c => c.SortOrder).ThenBy(c => c.Owner.Root.SiblingIndex).ToList();
    }
}
