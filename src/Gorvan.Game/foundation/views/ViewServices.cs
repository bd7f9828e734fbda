namespace Brisel.VYX;

/// <summary>
/// What views need of the sound service and the language package, reached through these hooks so the
/// view framework stands on its own; the start-up wires them to the real services.
/// </summary>
public static class ViewServices
{
    /// <summary>Plays the popup sound when an overlay or tips view opens.</summary>
    public static Action? PopupShowSound { get; set; }

    /// <summary>Plays the button click.</summary>
    public static Action? ButtonTouchSound { get; set; }

    /// <summary>The text of a key in the loaded language; null when the language lacks the key.</summary>
    public static Func<string, string?>? TextOfKey { get; set; }

    internal static void PlayPopupShow() => PopupShowSound?.Invoke();

    internal static void PlayButtonTouch() => ButtonTouchSound?.Invoke();

    /// <summary>The key's text when the language has one, else the string unchanged.</summary>
    internal static string TextOrSelf(string keyOrText) => TextOfKey?.Invoke(keyOrText) ?? keyOrText;
}
