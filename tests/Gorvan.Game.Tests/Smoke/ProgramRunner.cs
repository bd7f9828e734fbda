using System.Diagnostics;

namespace Gorvan.Game.Tests.Smoke;

/// <summary>Starts the built desktop program as a separate process, in a virtual display when none is set.</summary>
internal static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Output);

    public static string RepoRoot { get; } = FindRepoRoot();

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gorvan.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Gorvan.sln) was not found above the test assembly.");
    }

    /// <summary>The program built with the same configuration as this test assembly; built on demand.</summary>
    public static string ProgramDll()
    {
        // The tests run from tests/Gorvan.Game.Tests/bin/<configuration>/net10.0/.
        var testFolder = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        var configuration = new DirectoryInfo(testFolder).Parent?.Name ?? "Debug";
        var project = Path.Combine(RepoRoot, "src", "Gorvan");
        var dll = Path.Combine(project, "bin", configuration, "net10.0", "Gorvan.dll");
        if (!File.Exists(dll))
        {
            var build = Run("dotnet", ["build", project, "-c", configuration, "-v", "q"], TimeSpan.FromMinutes(5));
            Assert.True(build.ExitCode == 0, "building the program failed:\n" + build.Output);
        }
        return dll;
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the program with its arguments, under xvfb-run when there is no display.</summary>
    public static Result RunProgram(params string[] args) => RunProgram(null, args);

    /// <summary>Runs the program with <paramref name="display"/> as its DISPLAY, without starting a virtual one.</summary>
    public static Result RunProgramOnDisplay(string display, params string[] args) => RunProgram(display, args);

    /// <summary>Runs the program with extra environment variables.</summary>
    public static Result RunProgramWith(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunProgram(null, args, environment);

    private static Result RunProgram(string? display, string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dll = ProgramDll();
        var dataDir = Directory.CreateTempSubdirectory("gorvan-smoke-").FullName;
        try
        {
            string[] programArgs = [dll, "--data-dir", dataDir, .. args];
            if (display != null || HasDisplay) return Run("dotnet", programArgs, TimeSpan.FromMinutes(2), display, environment);
            Assert.True(File.Exists("/usr/bin/xvfb-run"), "xvfb-run is missing: apt-get install -y xvfb xauth (as .ci/run does)");
            // Two virtual displays started at once can pick the same number; the loser tries again.
            for (var attempt = 1; ; attempt++)
            {
                var result = Run("xvfb-run", ["-a", "-n", FirstDisplayToTry(), "-s", "-screen 0 1024x1024x24", "dotnet", .. programArgs],
                    TimeSpan.FromMinutes(2), environment: environment);
                if (attempt == 3 || !LostItsVirtualDisplay(result)) return result;
                Thread.Sleep(500 * attempt);
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // Every xvfb-run starts looking at the same number unless told otherwise; spreading the start makes collisions rare.
    private static string FirstDisplayToTry() => Random.Shared.Next(100, 900).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Virtual displays started side by side can collide on one number; the run that lost it is retried.
    private static bool LostItsVirtualDisplay(Result result) =>
        result.Output.Contains("Xvfb failed to start")
        || result.Output.Contains("Failed to open display")
        || result.Output.Contains("cannot be reached");

    private static Result Run(string file, IEnumerable<string> args, TimeSpan timeout, string? display = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display != null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish within {timeout}");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
