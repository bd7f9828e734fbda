namespace Gorvan.Engine.Storage;

/// <summary>Where the program keeps its stores, logs and records.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "GORVAN_DATA_DIR";

    /// <summary>
    /// The folder chosen by, in order: the command-line value, GORVAN_DATA_DIR, $XDG_DATA_HOME/gorvan, ~/.local/share/gorvan.
    /// </summary>
    public static string Resolve(string? commandLineValue, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLineValue)) return Path.GetFullPath(commandLineValue);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, "gorvan");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "gorvan");
    }
}
