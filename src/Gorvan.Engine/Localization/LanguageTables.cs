using System.Reflection;
using System.Text.Json;
using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Localization;

/// <summary>
/// Texts by key for each language, read from "strings/&lt;code&gt;.json" files (one JSON object of key to text)
/// in a folder or among an assembly's embedded resources.
/// </summary>
public sealed class LanguageTables
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _byCode = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Codes => _byCode.Keys;

    public IReadOnlyDictionary<string, string>? Find(string code) => _byCode.GetValueOrDefault(code);

    public void Add(string code, IReadOnlyDictionary<string, string> texts) => _byCode[code] = texts;

    /// <summary>Reads one table; throws <see cref="JsonException"/> when it is not an object of texts.</summary>
    public static Dictionary<string, string> Parse(Stream json) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(json)
        ?? throw new JsonException("a language table must be a JSON object of key to text");

    /// <summary>Every "&lt;code&gt;.json" of the folder (the "strings" folder itself).</summary>
    public static LanguageTables FromFolder(string stringsFolder)
    {
        var tables = new LanguageTables();
        foreach (var file in Directory.EnumerateFiles(stringsFolder, "*.json").Order(StringComparer.Ordinal))
        {
            using var stream = File.OpenRead(file);
            tables.TryAdd(Path.GetFileNameWithoutExtension(file), stream, file);
        }
        return tables;
    }

    /// <summary>Every embedded resource named "...strings.&lt;code&gt;.json" of the assembly.</summary>
    public static LanguageTables FromAssembly(Assembly assembly)
    {
        const string marker = "strings.", suffix = ".json";
        var tables = new LanguageTables();
        foreach (var resource in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!resource.EndsWith(suffix, StringComparison.Ordinal)) continue;
            var at = resource.LastIndexOf(marker, resource.Length - suffix.Length, StringComparison.Ordinal);
            if (at < 0 || (at > 0 && resource[at - 1] != '.')) continue;
            var code = resource[(at + marker.Length)..^suffix.Length];
            if (code.Length == 0 || code.Contains('.')) continue;
            using var stream = assembly.GetManifestResourceStream(resource)!;
            tables.TryAdd(code, stream, resource);
        }
        return tables;
    }

    private void TryAdd(string code, Stream stream, string source)
    {
        try { Add(code, Parse(stream)); }
        catch (JsonException e) { Log.Error($"Language table {source} is unreadable and was skipped: {e.Message}"); }
    }
}
