using System.Numerics;

namespace Gorvan.Engine.Input;

/// <summary>
/// The single pointer (the mouse stands for the one touch), the wheel, keys and typed text as seen by this frame.
/// A host applies one <see cref="InputFrame"/> before each frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public void Apply(InputFrame frame)
    {
        PointerPressed = frame.PointerHeld && !PointerHeld;
        PointerReleased = !frame.PointerHeld && PointerHeld;
        PointerHeld = frame.PointerHeld;
        PointerPosition = frame.PointerPosition;
        Wheel = frame.Wheel;
        TypedText = frame.TypedText;
        _pressed.Clear();
        _pressed.UnionWith(frame.KeysPressed);
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        TypedText = "";
        _pressed.Clear();
    }
}
