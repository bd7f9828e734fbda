using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brisel.VYX;
using Gorvan.Engine.Localization;

namespace Gorvan.Game.Tests.Startup;

/// <summary>A language table with a text for every key, "T:" + the key, that reports each lookup.</summary>
internal sealed class EchoTable(Action<string>? looked) : IReadOnlyDictionary<string, string>
{
    public Action<string>? Looked { get; set; } = looked;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value)
    {
        Looked?.Invoke(key);
        value = "T:" + key;
        return true;
    }

    public string this[string key] => "T:" + key;
    public bool ContainsKey(string key) => true;
    public IEnumerable<string> Keys => [];
    public IEnumerable<string> Values => [];
    public int Count => 0;
    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Echo tables for every shipped language in place of the game's texts, restored when disposed.</summary>
internal sealed class EchoTexts : IDisposable
{
    private readonly Localizer _previous = GameTexts.Localizer;

    public EchoTexts()
    {
        var tables = new LanguageTables();
        foreach (var code in new[] { "en", "zh-CN", "zh-CHT", "ja", "es-ES", "th-TH" }) tables.Add(code, Table);
        GameTexts.Localizer = new Localizer(tables);
    }

    public EchoTable Table { get; } = new(null);

    public void Dispose() => GameTexts.Localizer = _previous;
}
