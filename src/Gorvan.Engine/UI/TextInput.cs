/*
 * Edits one line of text along a single path: OnFrame builds the next string from the runtime's
 * input and assigns it to Text, which limits it, stores it, refreshes the labels and raises
 * Changed. Focus and Unfocus keep IsFocused in step with Runtime.Pointer.Focused. Disabling the
 * component goes through Unfocus too, so an edit in progress still raises EditEnded.
 */
using System.Text;
using Gorvan.Engine.Input;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;

namespace Gorvan.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it (a press elsewhere ends the edit); while focused it takes the frame's
/// typed text and Backspace, up to <see cref="MaxLength"/> characters (0 = no limit). Enter ends the edit.
/// Its label shows the text (masked when asked), its placeholder shows while the text is empty.
/// </summary>
public sealed class TextInput : Component, IPointerClickHandler
{
    private string _text = "";

    public UISignal<string> Changed { get; } = new();
    public UISignal<string> EditEnded { get; } = new();

    public Label? TextLabel { get; set; }
    public Label? Placeholder { get; set; }
    private bool _masked;

    public bool Masked
    {
        get => _masked;
        set
        {
            _masked = value;
            Refresh();
        }
    }

    public char MaskCharacter { get; set; } = '*';
    public int MaxLength { get; set; }
    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            // The limit is applied before the comparison, so typing into a full field gives the
            // same string and raises nothing.
            var next = Limit(value ?? "");
            if (next == _text) return;
            _text = next;
            Refresh();
            Changed.Raise(_text);
        }
    }

    public void Focus()
    {
        if (!Interactable || IsFocused) return;
        // The other field ends its edit first, so its EditEnded listeners run before this one is
        // marked focused.
        if (Runtime.Pointer.Focused is { } other && other != this) other.Unfocus();
        IsFocused = true;
        Runtime.Pointer.Focused = this;
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (Runtime.Pointer.Focused == this) Runtime.Pointer.Focused = null;
        EditEnded.Raise(_text);
    }

    public void OnPointerClick(PointerEvent pointer) => Focus();

    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisabled() => Unfocus();

    protected internal override void OnFrame()
    {
        if (!IsFocused) return;
        var input = Runtime.Input;
        // Edits a local copy, so Backspace and several typed characters in one frame raise Changed
        // once at most.
        var text = _text;
        if (input.WasPressed(Key.Backspace) && text.Length > 0)
        {
            // Removes a whole rune: for "a" plus a surrogate pair (length 3) the start is 1 and
            // two chars go, leaving "a".
            var last = Rune.GetRuneAt(text, LastRuneStart(text));
            text = text[..^last.Utf16SequenceLength];
        }
        foreach (var rune in input.TypedText.EnumerateRunes())
            if (!Rune.IsControl(rune)) text += rune.ToString();
        Text = text;
        // Checked after the assignment so that EditEnded carries this frame's typing.
        if (input.WasPressed(Key.Enter)) Unfocus();
    }

    private static int LastRuneStart(string text) =>
        text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? text.Length - 2 : text.Length - 1;

    private string Limit(string text)
    {
        if (MaxLength <= 0) return text;
        var builder = new StringBuilder();
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // Counts runes, not chars: with MaxLength 3, the fourth rune finds count at 3 and ends
            // the loop.
            if (count++ == MaxLength) break;
            builder.Append(rune.ToString());
        }
        return builder.ToString();
    }

    private void Refresh()
    {
        if (TextLabel.Exists()) TextLabel!.Text = Masked ? TextLayout.Mask(_text, MaskCharacter) : _text;
        if (Placeholder.Exists() && Placeholder!.Owner.ActiveSelf != (_text.Length == 0))
            Placeholder.Owner.SetActive(_text.Length == 0);
    }
}
