using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Color = Gorvan.Engine.Graphics.Color;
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
        // The list is kept from frame to frame (taken while in use, should a drawable build a list itself).
        var entries = _spareEntries ?? new List<Entry>();
        _spareEntries = null;
        try
        {
            var roots = runtime.Roots;
            for (var i = 0; i < roots.Count; i++) Collect(roots[i], entries);
            entries.Sort(CompareEntries);
            var context = new WorldDrawContext(camera, list);
            foreach (var entry in entries) entry.Drawable.DrawWorld(context);
        }
        finally
        {
            entries.Clear();
            _spareEntries = entries;
        }
    }

    [ThreadStatic] private static List<Entry>? _spareEntries;

    private static readonly Comparison<Entry> CompareEntries = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Sequence.CompareTo(b.Sequence);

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

    /// <summary>
    /// A sprite in nine pieces over <paramref name="rect"/> (y up): corners at the border's size times
    /// <paramref name="borderScale"/>, edges stretched along their length, the middle both ways. Where the rectangle
    /// is narrower than two borders, both borders shrink in proportion. <paramref name="cache"/> holds nine commands.
    /// </summary>
    internal static void AddSliced(DrawList list, SpriteCommand?[] cache, Sprite sprite, RectangleF rect, Matrix3x2 toScreen,
        Color tint, float borderScale)
    {
        var src = sprite.Region;
        var border = sprite.Border;
        var (left, right) = Fit(border.Left * borderScale, border.Right * borderScale, rect.Width);
        var (bottom, top) = Fit(border.Bottom * borderScale, border.Top * borderScale, rect.Height);
        Span<float> dx = [rect.Left, rect.Left + left, rect.Right - right, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + bottom, rect.Y + rect.Height - top, rect.Y + rect.Height];
        Span<float> sx = [src.Left, src.Left + border.Left, src.Right - border.Right, src.Right];
        // Texture rows run downwards: the image's bottom edge is the region's last rows.
        Span<float> sy = [src.Bottom, src.Bottom - border.Bottom, src.Top + border.Top, src.Top];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dest = new RectangleF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            var source = new RectangleF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
            if (dest.Width <= 0 || dest.Height <= 0 || source.Width <= 0 || source.Height <= 0) continue;
            list.AddSprite(ref cache[row * 3 + col], sprite.Texture, source, Quad.Transform(dest, toScreen), tint);
        }
    }

    private static (float, float) Fit(float a, float b, float length)
    {
        var sum = a + b;
        if (sum <= length || sum <= 0) return (a, b);
        var shrink = Math.Max(length, 0) / sum;
        return (a * shrink, b * shrink);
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
