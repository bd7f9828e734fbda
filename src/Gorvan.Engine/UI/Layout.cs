using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);
}

/// <summary>Sizes a layout uses for this element instead of its own rectangle; negative means not set.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredHeight { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float MinWidth { get; set; } = -1f;

    /// <summary>Left where it is by the parent's layout.</summary>
    public bool IgnoreLayout { get; set; }

    internal static float HeightOf(UIRect rect)
    {
        var element = rect.Owner.GetComponent<LayoutElement>();
        if (element == null || !element.Enabled) return rect.Height;
        var height = element.PreferredHeight >= 0 ? element.PreferredHeight : rect.Height;
        return Math.Max(height, element.MinHeight);
    }

    internal static bool Ignored(SceneObject obj) => obj.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
}

/// <summary>A component that places its object's children; run by the layout pass before drawing and pointer work.</summary>
public interface ILayoutGroup
{
    /// <summary>Sets the object's own size from its children when it is asked to fit them (children first).</summary>
    void FitSize();

    /// <summary>Places the active children (parents first).</summary>
    void Arrange();
}

/// <summary>Stacks the active children from the top, each at its layout height, with spacing between them.</summary>
public sealed class VerticalLayout : Component, ILayoutGroup
{
    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Stretches every child to the layout's width less the side padding.</summary>
    public bool StretchWidth { get; set; } = true;

    /// <summary>Sets the layout's own height to the stacked height.</summary>
    public bool FitHeight { get; set; }

    public float ContentHeight
    {
        get
        {
            var height = Padding.Top + Padding.Bottom;
            var count = 0;
            foreach (var child in UILayout.LaidOutChildren(Owner))
            {
                height += LayoutElement.HeightOf(child);
                count++;
            }
            return height + Math.Max(count - 1, 0) * Spacing;
        }
    }

    public void FitSize()
    {
        if (!FitHeight || Owner.GetComponent<UIRect>() is not { } rect) return;
        rect.Height = ContentHeight;
    }

    public void Arrange()
    {
        if (Owner.GetComponent<UIRect>() is not { } own) return;
        var width = own.Width - Padding.Left - Padding.Right;
        var y = Padding.Top;
        foreach (var child in UILayout.LaidOutChildren(Owner))
        {
            var height = LayoutElement.HeightOf(child);
            var childWidth = StretchWidth ? width : child.Width;
            UILayout.PlaceTopLeft(child, Padding.Left, y, childWidth, height);
            y += height + Spacing;
        }
    }
}

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows (at least one).</summary>
    public int Columns { get; set; }

    public bool FitHeight { get; set; }

    public int ColumnCount
    {
        get
        {
            if (Columns > 0) return Columns;
            var width = (Owner.GetComponent<UIRect>()?.Width ?? 0f) - Padding.Left - Padding.Right;
            return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));
        }
    }

    public void FitSize()
    {
        if (!FitHeight || Owner.GetComponent<UIRect>() is not { } rect) return;
        var count = UILayout.LaidOutChildren(Owner).Count();
        var rows = (count + ColumnCount - 1) / ColumnCount;
        rect.Height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(rows - 1, 0) * Spacing.Y;
    }

    public void Arrange()
    {
        var columns = ColumnCount;
        var index = 0;
        foreach (var child in UILayout.LaidOutChildren(Owner))
        {
            var column = index % columns;
            var row = index / columns;
            UILayout.PlaceTopLeft(child,
                Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y),
                CellSize.X, CellSize.Y);
            index++;
        }
    }
}

/// <summary>The layout pass: sizes bottom-up, then places top-down, then lets scroll views settle.</summary>
public static class UILayout
{
    public static void Apply(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        FitPass(root);
        ArrangePass(root);
    }

    // Index loops: a value-changed listener raised while settling may add or remove objects.
    private static void FitPass(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) FitPass(children[i]);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutGroup group && components[i].IsLive) group.FitSize();
    }

    private static void ArrangePass(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutGroup group && components[i].IsLive) group.Arrange();
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) ArrangePass(children[i]);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive) continue;
            if (component is ScrollView scroll) scroll.Settle();
            else if (component is Slider slider) slider.UpdateVisuals();
        }
    }

    /// <summary>The active children with a rectangle that a layout places, in sibling order.</summary>
    public static IEnumerable<UIRect> LaidOutChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || LayoutElement.Ignored(child)) continue;
            if (child.GetComponent<UIRect>() is { } rect) yield return rect;
        }
    }

    /// <summary>Puts a child's rectangle at a distance from the parent's top-left corner (y downwards), keeping its pivot.</summary>
    internal static void PlaceTopLeft(UIRect child, float x, float yDown, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeOffset = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, -yDown - (1f - child.Pivot.Y) * height);
    }
}
