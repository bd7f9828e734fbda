using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>
/// A window (the viewport, its own rectangle unless set) onto a larger content rectangle, moved by dragging and by
/// the wheel and clamped to the content. The normalised position runs 0..1: vertically 1 is the top and 0 the
/// bottom, horizontally 0 is the left. <see cref="ValueChanged"/> reports every change of it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private Vector2 _lastReported = new(0f, 1f);
    private Vector2 _lastOffset;
    private bool _dragging;

    public UISignal<Vector2> ValueChanged { get; } = new();

    public UIRect? Content { get; set; }
    public UIRect? Viewport { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Hides what lies outside the viewport and keeps the pointer from reaching it.</summary>
    public bool Clip { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    public UIRect? ViewportRect => Viewport ?? Owner.GetComponent<UIRect>();

    internal SceneObject? ClipObject => Clip ? ViewportRect?.Owner : null;

    /// <summary>How far the content reaches beyond the viewport (never negative).</summary>
    public Vector2 ScrollableSize
    {
        get
        {
            if (!Measure(out var view, out var content)) return Vector2.Zero;
            return new Vector2(MathF.Max(content.Width - view.Width, 0f), MathF.Max(content.Height - view.Height, 0f));
        }
    }

    /// <summary>How far the content is scrolled: right from its left edge, down from its top edge.</summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (!Measure(out var view, out var content)) return Vector2.Zero;
            return new Vector2(view.Left - content.Left, Top(content) - Top(view));
        }
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            var scrollable = ScrollableSize;
            var offset = ScrollOffset;
            return new Vector2(
                scrollable.X > 0 ? offset.X / scrollable.X : 0f,
                scrollable.Y > 0 ? 1f - offset.Y / scrollable.Y : 1f);
        }
        set
        {
            var scrollable = ScrollableSize;
            SetOffset(new Vector2(Math.Clamp(value.X, 0f, 1f) * scrollable.X, (1f - Math.Clamp(value.Y, 0f, 1f)) * scrollable.Y));
        }
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void OnBeginDrag(PointerEvent pointer) => _dragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        var delta = CanvasToViewport(pointer.CanvasDelta);
        var offset = ScrollOffset;
        SetOffset(new Vector2(Horizontal ? offset.X - delta.X : offset.X, Vertical ? offset.Y + delta.Y : offset.Y));
    }

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        var offset = ScrollOffset;
        var step = pointer.Wheel * WheelStep;
        if (Vertical) SetOffset(offset with { Y = offset.Y - step });
        else if (Horizontal) SetOffset(offset with { X = offset.X - step });
    }

    /// <summary>Keeps the content inside its range after sizes changed, and reports a moved position.</summary>
    internal void Settle()
    {
        if (!_dragging) SetOffset(ScrollOffset, notify: false);
        Report();
    }

    private void SetOffset(Vector2 wanted, bool notify = true)
    {
        if (Content == null || !Measure(out _, out _)) return;
        var scrollable = ScrollableSize;
        var target = new Vector2(Math.Clamp(wanted.X, 0f, scrollable.X), Math.Clamp(wanted.Y, 0f, scrollable.Y));
        var current = ScrollOffset;
        // The content moves left as the offset grows to the right, and up as it grows downwards.
        var move = new Vector2(current.X - target.X, target.Y - current.Y);
        if (move != Vector2.Zero) Content.AnchoredPosition += ViewportToContentParent(move);
        if (notify) Report();
    }

    /// <summary>Reports when the content moved or the position changed (a resize can do either alone).</summary>
    private void Report()
    {
        var value = NormalizedPosition;
        var offset = ScrollOffset;
        if (Vector2.DistanceSquared(value, _lastReported) < 1e-10f && Vector2.DistanceSquared(offset, _lastOffset) < 1e-6f) return;
        _lastReported = value;
        _lastOffset = offset;
        ValueChanged.Raise(value);
    }

    private static float Top(RectangleF r) => r.Y + r.Height;

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private bool Measure(out RectangleF view, out RectangleF content)
    {
        view = content = RectangleF.Empty;
        var viewport = ViewportRect;
        if (Content == null || viewport == null || !Content.Owner.ActiveInHierarchy) return false;
        view = viewport.Rect;
        if (!Matrix3x2.Invert(viewport.LocalToCanvas, out var canvasToView)) return false;
        content = Rendering.Quad.Transform(Content.Rect, Content.LocalToCanvas * canvasToView).Bounds;
        return true;
    }

    private Vector2 CanvasToViewport(Vector2 canvasDelta)
    {
        var viewport = ViewportRect;
        if (viewport == null || !Matrix3x2.Invert(viewport.LocalToCanvas, out var toView)) return canvasDelta;
        return Vector2.TransformNormal(canvasDelta, toView);
    }

    private Vector2 ViewportToContentParent(Vector2 delta)
    {
        var viewport = ViewportRect!;
        var parent = Content!.Owner.Parent;
        var parentToCanvas = parent == null ? Matrix3x2.Identity : UIRect.ToCanvas(parent);
        if (!Matrix3x2.Invert(parentToCanvas, out var canvasToParent)) return delta;
        return Vector2.TransformNormal(Vector2.TransformNormal(delta, viewport.LocalToCanvas), canvasToParent);
    }
}

/// <summary>Clips its object's own drawing and its children to its rectangle, for the pointer too.</summary>
public sealed class ClipRect : Component
{
}
