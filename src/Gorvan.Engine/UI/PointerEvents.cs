using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>The pointer as an interface element sees it, in window pixels and canvas units.</summary>
public sealed class PointerEvent
{
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in canvas units.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    public Vector2 PressCanvasPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive turns away from the user (scroll up).</summary>
    public float Wheel { get; internal set; }

    /// <summary>The element the pointer was pressed on (the one whose handler took the press).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost element under the pointer now.</summary>
    public SceneObject? HitObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}

public interface IPointerPressHandler { void OnPointerPress(PointerEvent pointer); }

/// <summary>Called on the element that took the press when the pointer goes up, wherever it is then.</summary>
public interface IPointerReleaseHandler { void OnPointerRelease(PointerEvent pointer); }

/// <summary>Called when the pointer goes up over the element it went down on, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent pointer); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }

/// <summary>Takes a pressed pointer that moved past the drag threshold; a click no longer follows.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler { void OnScroll(PointerEvent pointer); }
