using Gorvan.Engine.Localization;

namespace Brisel.VYX;

/// <summary>The game's localisation package: the language tables embedded in the game and the loaded language.</summary>
public static class GameTexts
{
    private static Localizer? _localizer;

    /// <summary>Starts in "en" until the language pick runs; tests may put their own in place.</summary>
    public static Localizer Localizer
    {
        get => _localizer ??= new Localizer(EmbeddedTables());
        set => _localizer = value;
    }

    public static LanguageTables EmbeddedTables() => LanguageTables.FromAssembly(typeof(GameTexts).Assembly);

    /// <summary>The key's text when the loaded language has one, else the string unchanged.</summary>
    public static string TextOrSelf(string keyOrText) => Localizer.GetText(keyOrText) ?? keyOrText;
}

public static class StringExtensions
{
    /// <summary>The text of the key in the loaded language; null when the language has no such key.</summary>
    public static string? Localize(this string key) => GameTexts.Localizer.GetText(key);
}
