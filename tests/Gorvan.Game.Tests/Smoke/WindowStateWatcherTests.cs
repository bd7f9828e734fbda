/*
 * Feeds WindowStateWatcher a scripted series of window states and compares the pause and focus
 * messages that reach a component. Recorder sits on a scene object of the same runtime as the
 * watcher and lists the messages in order of arrival.
 */
using Gorvan.Engine;
using Gorvan.Engine.Raylib;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Smoke;

public class WindowStateWatcherTests
{
    private sealed class Recorder : Component
    {
        public List<string> Seen { get; } = new();
        protected override void OnAppPause(bool paused) => Seen.Add($"pause {paused}");
        protected override void OnAppFocus(bool focused) => Seen.Add($"focus {focused}");
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("mF mF", "pause True")] // minimised stays minimised: told once
    [InlineData("mF -F", "pause True,pause False")]
    [InlineData("-f -F -f", "focus False,focus True,focus False")]
    [InlineData("mf -F", "pause True,focus False,pause False,focus True")]
    public void Only_changes_of_the_window_state_reach_the_components(string frames, string expected)
    {
        var runtime = new Runtime(randomSeed: 1);
        var recorder = new SceneObject(runtime, "recorder").AddComponent<Recorder>();
        // Begins as focused, so "mF" reports only the pause, while a first frame of "-f" already
        // counts as a focus change.
        var watcher = new WindowStateWatcher(runtime, focused: true);
        // Each frame: 'm' minimised or '-' not, then 'F' focused or 'f' not.
        foreach (var frame in frames.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            watcher.Update(frame[0] == 'm', frame[1] == 'F');
        // Order matters: when both states change in one frame, as in "mf", pause is expected
        // before focus.
        Assert.Equal(expected, string.Join(",", recorder.Seen));
    }
}
