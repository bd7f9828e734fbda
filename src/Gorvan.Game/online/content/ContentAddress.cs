using System.Text.Json;
using Gorvan.Engine.Diagnostics;

namespace Brisel.VYX;

/// <summary>
/// Where the content bundles come from: the bundles shipped with the program unless a setting names a server.
/// The setting is the environment variable, else "contentAddress" in the data folder's settings file.
/// </summary>
public static class ContentAddress
{
    public const string EnvironmentVariable = "GORVAN_CONTENT_ADDRESS";
    public const string SettingsFileName = "settings.json";
    public const string SettingsKey = "contentAddress";

    /// <summary>The bundles folder next to the program, which the build fills.</summary>
    public const string BuiltIn = "file:content/";

    public static string Resolve(string? dataFolder, Func<string, string?>? readVariable = null)
    {
        var fromEnvironment = (readVariable ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Checked(fromEnvironment.Trim(), EnvironmentVariable);
        var fromFile = dataFolder == null ? null : ReadSetting(Path.Combine(dataFolder, SettingsFileName));
        return string.IsNullOrWhiteSpace(fromFile) ? BuiltIn : Checked(fromFile.Trim(), SettingsFileName);
    }

    // Only addresses the content cache can fetch are taken; anything else falls back to the shipped bundles.
    private static string Checked(string address, string source)
    {
        var ok = address.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
                 || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https");
        if (!ok)
        {
            Log.Warning($"Content address from {source} is neither file:, http: nor https:; using the built-in content");
            return BuiltIn;
        }
        return address.EndsWith('/') ? address : address + "/";
    }

    private static string? ReadSetting(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                   && document.RootElement.TryGetProperty(SettingsKey, out var value)
                   && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} is unreadable ({e.Message}); using the built-in content");
            return null;
        }
    }
}
