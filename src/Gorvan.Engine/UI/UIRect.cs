using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Gorvan.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle, in canvas units (y up).
/// Its anchors are fractions of the parent rectangle; the pivot is a fraction of its own rectangle; the anchored
/// position (the object's local position) places the pivot relative to the anchors' reference point; the size is
/// the anchors' span plus <see cref="SizeOffset"/>. The object's local scale and rotation apply about the pivot.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size beyond the anchors' span; equal to the size when both anchors coincide.</summary>
    public Vector2 SizeOffset { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchors' reference point; kept in the object's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set => Owner.LocalPosition = new Vector3(value, Owner.LocalPosition.Z);
    }

    /// <summary>The resolved size; setting it changes <see cref="SizeOffset"/> for the parent's current size.</summary>
    public Vector2 Size
    {
        get => Rect.Size.ToVector2();
        set
        {
            var parent = ParentRect(Owner);
            SizeOffset = value - (AnchorMax - AnchorMin) * parent.Size.ToVector2();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new Vector2(Size.X, value);
    }

    /// <summary>The rectangle in the object's own space (pivot at the origin; Y is the bottom edge).</summary>
    public RectangleF Rect => RectOf(Owner);

    /// <summary>Any object's rectangle in its own space; an object without a <see cref="UIRect"/> has its parent's.</summary>
    internal static RectangleF RectOf(SceneObject obj)
    {
        Local(obj, ParentRect(obj), out var rect, out _);
        return rect;
    }

    public Matrix3x2 LocalToCanvas => ToCanvas(Owner);

    /// <summary>The pivot's position on the canvas; setting it moves the element there.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToCanvas);
        set
        {
            var parentToCanvas = Owner.Parent == null || IsCanvasRoot(Owner) ? Matrix3x2.Identity : ToCanvas(Owner.Parent);
            if (!Matrix3x2.Invert(parentToCanvas, out var toParent)) return;
            var inParent = Vector2.Transform(value, toParent);
            AnchoredPosition = inParent - AnchorReference(ParentRect(Owner));
        }
    }

    /// <summary>The upright bounds of the element on the canvas.</summary>
    public RectangleF CanvasBounds
    {
        get => Quad.Transform(Rect, LocalToCanvas).Bounds;
    }

    /// <summary>The pivot's position in window pixels.</summary>
    public Vector2 ScreenPosition => Runtime.Display.CanvasToWindow(CanvasPosition);

    /// <summary>The pivot's position seen through a world camera (the main one by default), for world objects that fly to the interface.</summary>
    public Vector2 WorldPosition(Camera2D? camera = null)
    {
        camera ??= Camera2D.MainOf(Runtime);
        return camera == null ? CanvasPosition : camera.CanvasToWorld(CanvasPosition);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var toLocal)) return false;
        var p = Vector2.Transform(canvasPoint, toLocal);
        var r = Rect;
        return p.X >= r.Left && p.X <= r.Right && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }

    public UICanvas? Canvas => Owner.GetComponentInParent<UICanvas>();

    /// <summary>Fills the parent's rectangle, less the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeOffset = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left * (1 - Pivot.X) - right * Pivot.X, bottom * (1 - Pivot.Y) - top * Pivot.Y);
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each), with a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeOffset = size;
        AnchoredPosition = position;
    }

    // ---- resolution (shared with layout, drawing and the pointer) ----

    internal static RectangleF CanvasRect => new(0, 0, Display.ReferenceWidth, Display.ReferenceHeight);

    internal static bool IsCanvasRoot(SceneObject obj) => obj.GetComponent<UICanvas>() != null;

    internal Vector2 AnchorReference(RectangleF parent)
    {
        var at = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        return new Vector2(parent.X + at.X * parent.Width, parent.Y + at.Y * parent.Height);
    }

    /// <summary>The rectangle the object's parent offers it, in the parent's space.</summary>
    internal static RectangleF ParentRect(SceneObject obj)
    {
        if (IsCanvasRoot(obj) || obj.Parent == null) return CanvasRect;
        return RectOf(obj.Parent);
    }

    /// <summary>An object's rectangle and its matrix into its parent's space, given the parent's rectangle.</summary>
    internal static void Local(SceneObject obj, RectangleF parentRect, out RectangleF rect, out Matrix3x2 toParent)
    {
        if (IsCanvasRoot(obj))
        {
            rect = CanvasRect;
            toParent = Matrix3x2.Identity;
            return;
        }
        var ui = obj.GetComponent<UIRect>();
        Vector2 origin;
        if (ui == null)
        {
            // A plain object passes its parent's rectangle through, moved by its own position.
            var position = new Vector2(obj.LocalPosition.X, obj.LocalPosition.Y);
            rect = new RectangleF(parentRect.X - position.X, parentRect.Y - position.Y, parentRect.Width, parentRect.Height);
            origin = position;
        }
        else
        {
            var span = (ui.AnchorMax - ui.AnchorMin) * parentRect.Size.ToVector2();
            var size = span + ui.SizeOffset;
            rect = new RectangleF(-ui.Pivot.X * size.X, -ui.Pivot.Y * size.Y, size.X, size.Y);
            origin = ui.AnchorReference(parentRect) + ui.AnchoredPosition;
        }
        toParent = LocalMatrix(obj, origin);
    }

    private static Matrix3x2 LocalMatrix(SceneObject obj, Vector2 origin)
    {
        var scale = obj.LocalScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (obj.LocalRotation != 0f) m *= Matrix3x2.CreateRotation(obj.LocalRotation * MathF.PI / 180f);
        return m * Matrix3x2.CreateTranslation(origin);
    }

    internal static Matrix3x2 ToCanvas(SceneObject obj)
    {
        if (IsCanvasRoot(obj)) return Matrix3x2.Identity;
        Local(obj, ParentRect(obj), out _, out var toParent);
        return obj.Parent == null ? toParent : toParent * ToCanvas(obj.Parent);
    }
}
