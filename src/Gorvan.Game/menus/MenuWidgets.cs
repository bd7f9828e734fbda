using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>Small helpers the battle-screen menus share when they build their templates.</summary>
public static class MenuWidgets
{
    /// <summary>
    /// Keeps the label's font in step with the language; with a key, also its text (written now and at every
    /// language change). Labels whose owner rewrites them pass no key.
    /// </summary>
    public static Label Localised(this Label label, string? key = null)
    {
        var listener = label.Owner.GetComponent<ChangeLanguageListener>() ?? label.Owner.AddComponent<ChangeLanguageListener>();
        if (key == null) return label;
        listener.id = key;
        label.Text = GameTexts.TextOrSelf(key);
        return label;
    }

    /// <summary>A skin button whose look is set by its owner: highlighted when it can act, pressed when not.</summary>
    public static Button StateLook(this Button button)
    {
        button.SpriteStates.Highlighted = button.Image?.Sprite;
        return button;
    }

    /// <summary>Gives the button's image its highlighted or pressed sprite, only when that changes it.</summary>
    public static void ShowCanAct(this Button button, bool canAct)
    {
        var image = button.Image;
        var sprite = canAct ? button.SpriteStates.Highlighted : button.SpriteStates.Pressed;
        if (image != null && sprite != null && image.Sprite != sprite) image.Sprite = sprite;
    }

    public static void SetInteractable(this Button button, bool interactable)
    {
        if (button.Interactable != interactable) button.Interactable = interactable;
    }

    public static void SetTextIfChanged(this Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
