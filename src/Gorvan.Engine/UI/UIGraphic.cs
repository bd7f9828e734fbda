using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>A drawn interface element: its tint and whether it catches the pointer.</summary>
public abstract class UIGraphic : Component, ITintTarget
{
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element (and so block what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect? Rect => Owner.GetComponent<UIRect>();

    /// <summary>Adds the element's commands; <paramref name="toScreen"/> maps its own space to window pixels.</summary>
    internal abstract void Draw(UIDrawContext context, in System.Drawing.RectangleF rect, Matrix3x2 toScreen);
}

/// <summary>What interface elements draw with.</summary>
internal sealed class UIDrawContext(DrawList list, float canvasScale)
{
    public DrawList List { get; } = list;

    /// <summary>Window pixels per canvas unit.</summary>
    public float CanvasScale { get; } = canvasScale;
}
