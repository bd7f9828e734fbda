using System.Numerics;
using Gorvan.Engine.Input;

namespace Gorvan.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: frames of a chosen length, with simulated pointer and keys.
/// Used by tests, benchmarks and the program's --headless mode.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputFrame _next = new();

    public HeadlessHost(TimeProvider? clock = null, int? randomSeed = 12345, IRenderer? renderer = null)
    {
        Runtime = new Runtime(clock, randomSeed);
        Renderer = renderer;
    }

    public Runtime Runtime { get; }
    public IRenderer? Renderer { get; set; }

    /// <summary>The default frame length, 60 frames a second.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void Step() => Step(FrameSeconds);

    public void Step(float seconds)
    {
        Runtime.Input.Apply(_next);
        _next.Wheel = 0f;
        _next.KeysPressed.Clear();
        _next.TypedText = "";
        Runtime.Step(seconds);
        Renderer?.Render(Runtime);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames of the default length until the given real seconds have passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        StepFrames(Math.Max(frames, 0));
    }

    public void MovePointer(Vector2 windowPosition) => _next.PointerPosition = windowPosition;

    public void PressPointer(Vector2 windowPosition)
    {
        _next.PointerPosition = windowPosition;
        _next.PointerHeld = true;
    }

    public void ReleasePointer() => _next.PointerHeld = false;

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Tap(Vector2 windowPosition)
    {
        PressPointer(windowPosition);
        Step();
        ReleasePointer();
        Step();
    }

    public void ScrollWheel(float amount) => _next.Wheel += amount;

    public void PressKey(Key key) => _next.KeysPressed.Add(key);

    public void TypeText(string text) => _next.TypedText += text;

    public void Quit() => Runtime.NotifyQuit();
}
