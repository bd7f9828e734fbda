using System.Diagnostics;
using Gorvan.Game.Tests.Smoke;

namespace Gorvan.Game.Tests.Play;

/// <summary>The program in a real (virtual) window, driven by key presses sent to it as a player's would be.</summary>
public class WindowQuitTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gorvan-quit-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Presses the back key once a second until the program ends: while the battle starts the key does nothing or
    // closes the bottom panel; on the battle screen with the panel closed it quits. Exit 3: it never ended.
    private const string Script = """
        dotnet "$1" --data-dir "$2" & pid=$!
        for i in $(seq 1 90); do
          w=$(xdotool search --name '^Gorvan$' 2>/dev/null | head -1)
          if [ -n "$w" ]; then xdotool windowfocus "$w" 2>/dev/null; xdotool keydown Escape sleep 0.1 keyup Escape 2>/dev/null; fi
          sleep 1
          kill -0 $pid 2>/dev/null || { wait $pid; exit $?; }
        done
        kill $pid; exit 3
        """;

    [Fact]
    public void The_back_key_on_the_battle_screen_closes_the_window_and_the_progress_is_written()
    {
        Assert.True(File.Exists("/usr/bin/xvfb-run"), "xvfb-run is missing: apt-get install -y xvfb xauth (as .ci/run does)");
        Assert.True(File.Exists("/usr/bin/xdotool"), "xdotool is missing: apt-get install -y xdotool (as .ci/run does)");
        var dll = ProgramRunner.ProgramDll();
        var (code, output) = (0, "");
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            (code, output) = Run(dll);
            // Virtual displays started side by side can collide on one number; the loser tries again.
            if (!output.Contains("Xvfb failed to start") && !output.Contains("Failed to open display")) break;
        }

        Assert.True(code == 0, $"the program did not quit on the back key (exit {code}):\n{output}");
        var saved = File.ReadAllText(Path.Combine(_data, "preferences.json"));
        Assert.Contains("PP_STAT_FirstPlayTime", saved);
    }

    private (int Code, string Output) Run(string dll)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1024x1024x24", "bash", "-c", Script, "quit", dll, _data }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
