using System.Numerics;

namespace Gorvan.Engine.Input;

/// <summary>What a host read from its devices for one frame. Pointer positions are in window pixels.</summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public float Wheel { get; set; }
    public HashSet<Key> KeysPressed { get; } = new();
    public string TypedText { get; set; } = "";
}
