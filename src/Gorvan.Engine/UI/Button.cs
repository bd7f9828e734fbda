using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.UI;

/// <summary>The sprites a button shows by state; the normal state shows the image's own sprite.</summary>
public sealed class ButtonSpriteStates
{
    public Sprite? Normal { get; set; }
    public Sprite? Highlighted { get; set; }
    public Sprite? Pressed { get; set; }
    public Sprite? Disabled { get; set; }
}

/// <summary>
/// A pressable element. <see cref="Clicked"/> fires on a release over the button it was pressed on, without a drag,
/// while interactable. <see cref="Pressed"/>, <see cref="Released"/> and <see cref="Exited"/> report the raw pointer
/// moments whether or not the button is interactable, as hold-to-repeat handlers need them.
/// While pressed (or disabled) the image shows the state's sprite when one is set.
/// </summary>
public sealed class Button : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private ImageView? _image;

    public UISignal Clicked { get; } = new();
    public UISignal Pressed { get; } = new();
    public UISignal Released { get; } = new();
    public UISignal Exited { get; } = new();

    public ButtonSpriteStates SpriteStates { get; } = new();

    /// <summary>Shows the highlighted sprite while the pointer hovers (off by default: touch screens have no hover).</summary>
    public bool HighlightOnHover { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsHeld = false;
            ApplyState();
        }
    }

    /// <summary>The image whose sprite follows the state; its own object's image unless set.</summary>
    public ImageView? Image
    {
        get => _image ?? Owner.GetComponent<ImageView>();
        set
        {
            if (_image != null) _image.StateSprite = null;
            _image = value;
            ApplyState();
        }
    }

    public bool IsHeld { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Runs the click as a release over the button would.</summary>
    public void Click()
    {
        if (Interactable && Owner.ActiveInHierarchy) Clicked.Raise();
    }

    public void OnPointerPress(PointerEvent pointer)
    {
        IsHeld = Interactable;
        ApplyState();
        Pressed.Raise();
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        IsHeld = false;
        ApplyState();
        Released.Raise();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    public void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        ApplyState();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        IsHovered = false;
        ApplyState();
        Exited.Raise();
    }

    protected internal override void OnEnabled() => ApplyState();

    protected internal override void OnDisabled()
    {
        IsHeld = false;
        IsHovered = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (IsDestroyed || Owner == null) return;
        var image = Image;
        if (image == null) return;
        image.StateSprite = !Interactable ? SpriteStates.Disabled
            : IsHeld && IsHovered ? SpriteStates.Pressed
            : IsHovered && HighlightOnHover ? SpriteStates.Highlighted
            : null;
    }
}
