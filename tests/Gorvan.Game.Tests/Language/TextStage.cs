using Brisel.VYX;
using Gorvan.Engine.Localization;

namespace Gorvan.Game.Tests.Language;

/// <summary>Puts a localiser over the given tables in place of the game's own, and the game's own back when disposed.</summary>
internal sealed class TextStage : IDisposable
{
    private readonly Localizer _previous = GameTexts.Localizer;

    /// <summary>One "en" table that the test may keep filling.</summary>
    public TextStage(Dictionary<string, string> english) : this(Tables(("en", english)))
    {
    }

    public TextStage(LanguageTables tables, string language = "en")
    {
        Localizer = new Localizer(tables, language);
        GameTexts.Localizer = Localizer;
    }

    public Localizer Localizer { get; }

    public static LanguageTables Tables(params (string Code, Dictionary<string, string> Texts)[] languages)
    {
        var tables = new LanguageTables();
        foreach (var (code, texts) in languages) tables.Add(code, texts);
        return tables;
    }

    public void Dispose() => GameTexts.Localizer = _previous;
}
