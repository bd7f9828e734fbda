namespace Gorvan.Engine.Raylib;

/// <summary>Turns the window's minimised and focused flags, read once a frame, into pause and focus notifications.</summary>
public sealed class WindowStateWatcher(Runtime runtime, bool focused)
{
    private bool _minimised;
    private bool _focused = focused;

    public void Update(bool minimised, bool focused)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            runtime.NotifyPause(minimised);
        }
        if (focused != _focused)
        {
            _focused = focused;
            runtime.NotifyFocus(focused);
        }
    }
}
