using System.Text.RegularExpressions;
using Brisel.VYX;
using Gorvan.Engine.Content;
using Gorvan.Engine.Localization;

namespace Gorvan.Game.Tests.Language;

/// <summary>Every figure and world in the generated content has its own name in every shipped language.</summary>
public sealed partial class ContentNameTests
{
    private static readonly LanguageTables Tables = GameTexts.EmbeddedTables();

    private static readonly Lazy<List<ContentBundle>> Bundles = new(() =>
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.zip")
            .Select(path => BundleReader.Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), 0))
            .ToList());

    [GeneratedRegex("^(Enemy|Sv|Boss)_[0-9]{3}$")]
    private static partial Regex NamedFigure();

    [GeneratedRegex("^bg[0-9]{3,}$")]
    private static partial Regex Sky();

    /// <summary>The keys of the names the battle shows: a figure's name + "_name", a world's sky name.</summary>
    private static List<string> NameKeys() =>
    [
        .. Bundles.Value.SelectMany(b => b.Templates.Keys).Where(n => NamedFigure().IsMatch(n)).Select(n => n + "_name"),
        .. Bundles.Value.SelectMany(b => b.Sprites.Keys).Where(n => Sky().IsMatch(n)),
    ];

    [Theory]
    [MemberData(nameof(TextKeyCoverageTests.ShippedLanguages), MemberType = typeof(TextKeyCoverageTests))]
    public void Every_enemy_heroine_and_world_of_the_content_has_a_name(string code)
    {
        var table = Tables.Find(code)!;
        var keys = NameKeys().Distinct().ToList();
        // The chest, 31 enemies, the mini bosses, 32 heroines and 8 worlds.
        Assert.True(keys.Count > 70, $"only {keys.Count} named things found in the content");

        var missing = keys.Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k))).ToList();

        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(TextKeyCoverageTests.ShippedLanguages), MemberType = typeof(TextKeyCoverageTests))]
    public void No_two_figures_or_worlds_share_a_name(string code)
    {
        var table = Tables.Find(code)!;
        // A heroine's boss shares her gallery name; the key families are compared one at a time.
        var families = TextKeys.ENEMY_NAMES.Concat(TextKeys.MINI_BOSS_NAMES).Concat(TextKeys.HEROINE_BOSS_NAMES).Concat(TextKeys.WORLD_NAMES);

        var shared = families.GroupBy(k => table.GetValueOrDefault(k)).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g)}").ToList();

        Assert.True(shared.Count == 0, $"{code} repeats names: {string.Join("; ", shared)}");
    }
}
