using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>
/// Walks an interface tree in drawing order (parent, then children in sibling order), resolving each active
/// object's rectangle and its matrix into the canvas on the way down.
/// </summary>
internal static class UITree
{
    public delegate void Visit(SceneObject obj, RectangleF rect, Matrix3x2 toCanvas);

    /// <summary>Entering a clipping object; returning false skips it and everything under it.</summary>
    public delegate bool EnterClip(SceneObject obj, RectangleF rect, Matrix3x2 toCanvas);

    public static void Walk(SceneObject canvasRoot, Visit visit, EnterClip enterClip, Action exitClip) =>
        Step(canvasRoot, UIRect.CanvasRect, Matrix3x2.Identity, visit, enterClip, exitClip);

    private static void Step(SceneObject obj, RectangleF parentRect, Matrix3x2 parentToCanvas, Visit visit, EnterClip enterClip, Action exitClip)
    {
        if (!obj.ActiveInHierarchy) return;
        UIRect.Local(obj, parentRect, out var rect, out var toParent);
        var toCanvas = UIRect.IsCanvasRoot(obj) ? Matrix3x2.Identity : toParent * parentToCanvas;
        var clips = IsClip(obj);
        if (clips && !enterClip(obj, rect, toCanvas)) return;
        visit(obj, rect, toCanvas);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Step(children[i], rect, toCanvas, visit, enterClip, exitClip);
        if (clips) exitClip();
    }

    public static bool IsClip(SceneObject obj)
    {
        if (obj.GetComponent<ClipRect>() is { IsLive: true }) return true;
        if (obj.GetComponent<ScrollView>() is { IsLive: true } own && own.ClipObject == obj) return true;
        return obj.Parent?.GetComponent<ScrollView>() is { IsLive: true } parent && parent.ClipObject == obj;
    }

    /// <summary>Whether a canvas point lies in a rectangle given in its own space.</summary>
    public static bool Contains(RectangleF rect, Matrix3x2 toCanvas, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(toCanvas, out var toLocal)) return false;
        var p = Vector2.Transform(canvasPoint, toLocal);
        return p.X >= rect.Left && p.X <= rect.Right && p.Y >= rect.Y && p.Y <= rect.Y + rect.Height;
    }
}
