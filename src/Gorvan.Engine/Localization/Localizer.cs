using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Localization;

/// <summary>The loaded language and its texts. Use from the main thread.</summary>
public sealed class Localizer(LanguageTables tables, string initialLanguage = "en")
{
    private IReadOnlyDictionary<string, string> _texts = tables.Find(initialLanguage) ?? Empty;

    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    public LanguageTables Tables { get; } = tables;

    /// <summary>Code of the loaded language ("en", "zh-CN", "zh-CHT", "ja", ...).</summary>
    public string LoadedLanguage { get; private set; } = initialLanguage;

    /// <summary>Codes that have a table.</summary>
    public IReadOnlyCollection<string> Languages => Tables.Codes;

    /// <summary>Raised with the new code after every change of language.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The text of the key in the loaded language; null when the language has no such key.</summary>
    public string? GetText(string key) => _texts.GetValueOrDefault(key);

    public bool HasKey(string key) => _texts.ContainsKey(key);

    /// <summary>
    /// Loads the language of the code. A code without a table is still taken (every text is then missing);
    /// returns whether a table was found.
    /// </summary>
    public bool ChangeLanguage(string code)
    {
        var table = Tables.Find(code);
        if (table == null) Log.Warning($"No texts for language \"{code}\"");
        _texts = table ?? Empty;
        LoadedLanguage = code;
        LanguageChanged?.Invoke(code);
        return table != null;
    }
}
