using System.Drawing;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Gorvan.Engine.Rendering;

/// <summary>
/// Fills a draw list from a runtime: everything is clipped to the letterboxed canvas area; first the world through
/// the main camera (sorting layer, then order in layer, then hierarchy order), then each canvas in hierarchy order
/// with clip pushes for scroll views and clip rectangles.
/// </summary>
public static class DrawListBuilder
{
    public static void Build(Runtime runtime, DrawList list)
    {
        list.Clear();
        var display = runtime.Display;
        list.PushClip(display.ContentRect);
        DrawWorld(runtime, list);
        foreach (var canvas in UICanvas.InDrawOrder(runtime)) DrawCanvas(canvas, list, display);
        list.PopClip();
    }

    private readonly record struct Entry(IWorldDrawable Drawable, int Layer, int Order, int Sequence);

    private static void DrawWorld(Runtime runtime, DrawList list)
    {
        var camera = Camera2D.MainOf(runtime);
        if (camera == null) return;
        var entries = new List<Entry>();
        foreach (var root in runtime.Roots.ToArray()) Collect(root, entries);
        entries.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Sequence.CompareTo(b.Sequence));
        var context = new WorldDrawContext(camera, list);
        foreach (var entry in entries) entry.Drawable.DrawWorld(context);
    }

    private static void Collect(SceneObject obj, List<Entry> entries)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<UICanvas>() != null) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsLive && components[i] is IWorldDrawable drawable)
                entries.Add(new Entry(drawable, SortingLayers.IndexOf(drawable.SortingLayer), drawable.OrderInLayer, entries.Count));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], entries);
    }

    private static void DrawCanvas(UICanvas canvas, DrawList list, Display display)
    {
        UILayout.Apply(canvas.Owner);
        var canvasToWindow = display.CanvasToWindowMatrix;
        var context = new UIDrawContext(list, display.Scale);
        UITree.Walk(canvas.Owner,
            (obj, rect, toCanvas) =>
            {
                var components = obj.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is UIGraphic { IsLive: true } graphic) graphic.Draw(context, rect, toCanvas * canvasToWindow);
            },
            (_, rect, toCanvas) =>
            {
                list.PushClip(Quad.Transform(rect, toCanvas * canvasToWindow).Bounds);
                return true;
            },
            list.PopClip);
    }
}

/// <summary>A renderer that only builds the draw list, for headless runs and tests that read what would be drawn.</summary>
public sealed class DrawListRecorder : IRenderer
{
    public DrawList Last { get; } = new();
    public int Frames { get; private set; }

    public void Render(Runtime runtime)
    {
        DrawListBuilder.Build(runtime, Last);
        Frames++;
    }
}
