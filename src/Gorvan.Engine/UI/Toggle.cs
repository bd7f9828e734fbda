/*
 * Keeps a boolean that a click inverts through IsOn, which has SetWithoutNotify store it and show
 * or hide the mark before Changed is raised; calling SetWithoutNotify directly skips the
 * listeners.
 */
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>An on/off switch flipped by a click; its mark object is shown while on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private SceneObject? _mark;

    public UISignal<bool> Changed { get; } = new();
    public bool Interactable { get; set; } = true;

    public SceneObject? Mark
    {
        get => _mark;
        set
        {
            _mark = value;
            // A newly assigned mark takes the current state at once, so it may be set before or
            // after IsOn.
            _mark?.SetActive(_isOn);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetWithoutNotify(value);
            Changed.Raise(value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        if (_mark.Exists()) _mark!.SetActive(on);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) IsOn = !IsOn;
    }
}
