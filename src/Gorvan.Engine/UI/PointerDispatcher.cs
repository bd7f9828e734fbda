/*
 * Turns one frame of pointer input into calls on scene components. Dispatch lays out the canvases
 * and raycasts once, then hover, press, move, release and wheel run in that order, all reading the
 * same HitObject and shared event. Press looks up the handlers and keeps them in fields, so Move
 * and Release serve the components chosen at press time, not those under the pointer later. A
 * press without a HitObject goes to world handlers instead, which are remembered until
 * ReleaseWorld. Stored components are checked with Exists before use, since they may be gone by a
 * later frame.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Gorvan.Engine.UI;

/// <summary>
/// Once a frame, before the components' frame step: lays the interface out, finds the topmost raycast target under
/// the pointer and hands press, release, click, enter, exit, drag and wheel to the handlers above it in the
/// hierarchy. A press that hits no interface element goes to the world: every <see cref="IWorldPointerHandler"/>
/// on an object whose collider contains the point.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Runtime _runtime;
    /// <summary>
    /// One instance is reused for every interface callback, so a handler that keeps the reference
    /// sees later values; copy what must outlast the call.
    /// </summary>
    private readonly PointerEvent _event = new();
    private List<Component> _hovered = new();
    private List<Component> _hoveredNext = new();
    /// <summary>
    /// Pairs found at press time; the release goes to these same pairs, wherever the pointer is by
    /// then.
    /// </summary>
    private readonly List<(IWorldPointerHandler Handler, Collider Collider)> _worldPressed = new();
    private Component? _pressHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    /// <summary>
    /// True from Press until Release, for world presses too; Move and Release do nothing without
    /// it.
    /// </summary>
    private bool _pressActive;
    private bool _dragging;
    private Vector2 _lastCanvas;

    internal PointerDispatcher(Runtime runtime) => _runtime = runtime;

    /// <summary>Window pixels the pointer must travel while pressed before a drag starts (and a click is off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost interface element under the pointer this frame, or null.</summary>
    public SceneObject? HitObject { get; private set; }

    /// <summary>True when an interface element lies under the pointer, so world taps are blocked.</summary>
    public bool IsPointerOverUI => HitObject != null;

    /// <summary>The text field that takes typed text.</summary>
    public TextInput? Focused { get; internal set; }

    public void Dispatch()
    {
        var canvases = UICanvas.InDrawOrder(_runtime);
        // Layout must come before the raycast, which tests the rectangles it places.
        foreach (var canvas in canvases) UILayout.Apply(canvas.Owner);

        var input = _runtime.Input;
        var screen = input.PointerPosition;
        var canvasPoint = _runtime.Display.WindowToCanvas(screen);
        HitObject = Raycast(canvases, canvasPoint);
        _event.ScreenPosition = screen;
        // The delta stays zero while no press is active, so hover and wheel handlers see movement
        // only during a press.
        _event.CanvasDelta = _pressActive ? canvasPoint - _lastCanvas : Vector2.Zero;
        _event.CanvasPosition = canvasPoint;
        _event.HitObject = HitObject;
        _event.Wheel = input.Wheel;
        _lastCanvas = canvasPoint;

        UpdateHover();
        // Separate ifs rather than else branches: a press and release reported in the same frame
        // both run, which still gives a click.
        if (input.PointerPressed) Press(canvasPoint, screen);
        if (_pressActive && input.PointerHeld) Move(canvasPoint);
        if (input.PointerReleased) Release(screen);
        if (input.Wheel != 0f && HitObject != null)
            (FirstInChain<IScrollHandler>(HitObject) as IScrollHandler)?.OnScroll(_event);
    }

    /// <summary>The topmost raycast target at a window position, or null.</summary>
    public SceneObject? Raycast(Vector2 windowPosition) =>
        Raycast(UICanvas.InDrawOrder(_runtime), _runtime.Display.WindowToCanvas(windowPosition));

    /// <summary>
    /// Goes through the canvases from the last drawn to the first and stops at the first one with a
    /// hit, so a later canvas covers an earlier one.
    /// </summary>
    private static SceneObject? Raycast(List<UICanvas> canvases, Vector2 canvasPoint)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            SceneObject? top = null;
            UITree.Walk(canvases[c].Owner,
                (obj, rect, toCanvas) =>
                {
                    var components = obj.Components;
                    for (var i = 0; i < components.Count; i++)
                        if (components[i] is UIGraphic { IsLive: true, RaycastTarget: true } && UITree.Contains(rect, toCanvas, canvasPoint))
                        {
                            // Overwritten by each further match, so the last matching element the
                            // walk visits wins; the break only ends the search through this
                            // object's components.
                            top = obj;
                            break;
                        }
                },
                (_, rect, toCanvas) => UITree.Contains(rect, toCanvas, canvasPoint),
                static () => { });
            if (top != null) return top;
        }
        return null;
    }

    /// <summary>
    /// Compares the handlers on the hit object and its ancestors with last frame's. Moving from a
    /// button to its own child leaves the button's handlers in both lists, so they get neither exit
    /// nor enter. The two lists trade places each frame instead of being allocated anew.
    /// </summary>
    private void UpdateHover()
    {
        var now = _hoveredNext;
        var before = _hovered;
        now.Clear();
        for (var o = HitObject; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component.IsLive && component is IPointerEnterHandler or IPointerExitHandler) now.Add(component);
        (_hovered, _hoveredNext) = (now, before);
        // Exits go out before enters. The old component may have been removed since last frame,
        // hence the Exists test.
        foreach (var old in before)
            if (!now.Contains(old) && old.Exists() && old is IPointerExitHandler exit) exit.OnPointerExit(_event);
        foreach (var component in now)
            if (!before.Contains(component) && component is IPointerEnterHandler enter) enter.OnPointerEnter(_event);
    }

    private void Press(Vector2 canvasPoint, Vector2 screen)
    {
        // Focus is dropped unless the press lands on the field or a descendant of it, and before
        // any press handler runs.
        if (Focused.Exists() && (HitObject == null || !IsInChain(HitObject, Focused!.Owner))) Focused!.Unfocus();
        _pressActive = true;
        _dragging = false;
        _event.IsDragging = false;
        _event.PressCanvasPosition = canvasPoint;
        // Clears any movement measured earlier this frame, so a Move in the same frame starts with
        // no delta.
        _event.CanvasDelta = Vector2.Zero;
        if (HitObject == null)
        {
            _pressHandler = _clickHandler = _dragHandler = null;
            _event.PressedObject = null;
            PressWorld(screen);
            return;
        }
        // Each kind is looked up on its own, so a child can take the press while an ancestor takes
        // the drag.
        _pressHandler = FirstInChain<IPointerPressHandler>(HitObject);
        _clickHandler = FirstInChain<IPointerClickHandler>(HitObject);
        _dragHandler = FirstInChain<IDragHandler>(HitObject);
        _event.PressedObject = (_pressHandler ?? _clickHandler)?.Owner;
        (_pressHandler as IPointerPressHandler)?.OnPointerPress(_event);
    }

    private void Move(Vector2 canvasPoint)
    {
        if (!_dragging && _dragHandler.Exists())
        {
            // Canvas distance times the display scale gives window pixels, the unit of
            // DragThreshold: 6 canvas units at scale 2 are 12 pixels, which passes the default of
            // 10.
            var travelled = Vector2.Distance(canvasPoint, _event.PressCanvasPosition) * _runtime.Display.Scale;
            if (travelled >= DragThreshold)
            {
                _dragging = true;
                _event.IsDragging = true;
                ((IDragHandler)_dragHandler!).OnBeginDrag(_event);
            }
        }
        // Also runs in the frame the drag begins, but with that frame's delta only; the travel
        // before the threshold is not included.
        if (_dragging && _dragHandler.Exists() && _event.CanvasDelta != Vector2.Zero)
            ((IDragHandler)_dragHandler!).OnDrag(_event);
    }

    /// <summary>
    /// The order is release, then click or end of drag. IsDragging stays set until the callbacks
    /// are done, so a release handler can tell a drag from a tap.
    /// </summary>
    private void Release(Vector2 screen)
    {
        if (!_pressActive) return;
        _pressActive = false;
        if (_pressHandler.Exists() && _pressHandler is IPointerReleaseHandler release) release.OnPointerRelease(_event);
        // The pointer need not be over the same child as at the press: anything at or below the
        // click handler's owner counts.
        if (!_dragging && _clickHandler.Exists() && HitObject != null && IsInChain(HitObject, _clickHandler!.Owner))
            ((IPointerClickHandler)_clickHandler).OnPointerClick(_event);
        if (_dragging && _dragHandler.Exists()) ((IDragHandler)_dragHandler!).OnEndDrag(_event);
        _dragging = false;
        _event.IsDragging = false;
        _pressHandler = _clickHandler = _dragHandler = null;
        ReleaseWorld(screen);
    }

    /// <summary>
    /// Without a main camera there is no world point, so nothing is recorded and no release
    /// follows.
    /// </summary>
    private void PressWorld(Vector2 screen)
    {
        _worldPressed.Clear();
        var camera = Camera2D.MainOf(_runtime);
        if (camera == null) return;
        var world = camera.ScreenToWorld(screen);
        foreach (var collider in Collider.OverlapAll(_runtime, world))
        foreach (var component in collider.Owner.Components)
            if (component.IsLive && component is IWorldPointerHandler handler) _worldPressed.Add((handler, collider));
        // Handlers run after the search, as they may add or remove components.
        foreach (var (handler, collider) in _worldPressed.ToArray())
            if (((Component)handler).Exists()) handler.OnWorldPress(new WorldPointerEvent(screen, world, collider));
    }

    private void ReleaseWorld(Vector2 screen)
    {
        if (_worldPressed.Count == 0) return;
        var camera = Camera2D.MainOf(_runtime);
        // If the camera is gone by now, the handlers still get their release, with a world
        // position of zero.
        var world = camera?.ScreenToWorld(screen) ?? Vector2.Zero;
        // Copied and cleared before the calls, so the stored list is already empty when handlers
        // run.
        var pressed = _worldPressed.ToArray();
        _worldPressed.Clear();
        foreach (var (handler, collider) in pressed)
            if (((Component)handler).Exists()) handler.OnWorldRelease(new WorldPointerEvent(screen, world, collider));
    }

    /// <summary>
    /// Searches from the object itself up to the root and returns the nearest live match, taking
    /// the first in component order when one object has several.
    /// </summary>
    private static Component? FirstInChain<T>(SceneObject from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component.IsLive && component is T) return component;
        return null;
    }

    /// <summary>
    /// An object counts as being in its own chain, so a hit directly on the ancestor returns true.
    /// </summary>
    private static bool IsInChain(SceneObject from, SceneObject ancestor)
    {
        for (var o = from; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
