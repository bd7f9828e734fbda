using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>
/// A value from 0 to 1 (clamped) shown by a fill rectangle stretched from the left to the value and a handle at it.
/// When interactable, pressing or dragging along it sets the value.
/// </summary>
public sealed class Slider : Component, IPointerPressHandler, IDragHandler
{
    private float _value;
    private UIRect? _fillRect;
    private UIRect? _handleRect;

    public UISignal<float> Changed { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left edge to the value (its right anchor follows the value).</summary>
    public UIRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public UIRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _value) return;
            SetWithoutNotify(clamped);
            Changed.Raise(_value);
        }
    }

    public void SetWithoutNotify(float value)
    {
        _value = Clamp(value);
        UpdateVisuals();
    }

    internal void UpdateVisuals()
    {
        if (FillRect.Exists())
        {
            FillRect!.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(_value, FillRect.AnchorMax.Y);
        }
        if (HandleRect.Exists())
        {
            HandleRect!.AnchorMin = new Vector2(_value, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(_value, HandleRect.AnchorMax.Y);
        }
    }

    public void OnPointerPress(PointerEvent pointer) => SetFromPointer(pointer);
    public void OnBeginDrag(PointerEvent pointer) => SetFromPointer(pointer);
    public void OnDrag(PointerEvent pointer) => SetFromPointer(pointer);
    public void OnEndDrag(PointerEvent pointer) { }

    private void SetFromPointer(PointerEvent pointer)
    {
        var rect = Owner.GetComponent<UIRect>();
        if (!Interactable || rect == null) return;
        if (!Matrix3x2.Invert(rect.LocalToCanvas, out var toLocal)) return;
        var local = Vector2.Transform(pointer.CanvasPosition, toLocal);
        var r = rect.Rect;
        if (r.Width > 0) Value = (local.X - r.X) / r.Width;
    }

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
