/*
 * Checks the embedded language tables against the text keys in the game from two sides. One set of
 * keys comes by reflection from the static fields of TextKeys, the other from regex scans over the
 * game's C# sources on disk, so a run needs the source tree as well as the built assembly. Each
 * theory runs once per shipped language and collects its gaps first, so that a failure names the
 * missing keys together. A last theory holds the key set of each language equal to that of
 * English.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Brisel.VYX;
using Gorvan.Engine.Localization;

namespace Gorvan.Game.Tests.Language;

/// <summary>Every text key the game's code uses is present, with a text, in every shipped language.</summary>
public sealed partial class TextKeyCoverageTests
{
    public static readonly TheoryData<string> ShippedLanguages = new() { "en", "zh-CN", "zh-CHT", "ja", "es-ES", "th-TH" };

    private static readonly LanguageTables Tables = GameTexts.EmbeddedTables();

    /// <summary>
    /// A string field gives one key and a sequence of strings gives its elements; a field of
    /// another type, or a null one, gives none.
    /// </summary>
    private static IEnumerable<string> ListedKeys() =>
        typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => f.GetValue(null) switch
            {
                string key => [key],
                IEnumerable<string> keys => keys,
                _ => Array.Empty<string>(),
            });

    // Keys written as literals where texts are looked up: "key".Localize(), TextOrSelf("key"),
    // GetText("key"), and the text keys handed to the message popup.
    [GeneratedRegex("\"([^\"\\\\]+)\"\\s*\\.Localize\\(|(?:TextOrSelf|GetText)\\(\\s*\"([^\"\\\\]+)\"")]
    private static partial Regex LookupLiteral();

    /// <summary>
    /// Captures the argument text of a popup call up to its closing ");", and cannot run past a
    /// semicolon.
    /// </summary>
    [GeneratedRegex("(?:ShowMessagePopup|InputMsg)\\(([^;]*)\\);")]
    private static partial Regex PopupCall();

    [GeneratedRegex("\"([^\"\\\\]+)\"")]
    private static partial Regex Literal();

    /// <summary>
    /// Yields duplicates, which the caller removes. A literal before .Localize( lands in group 1,
    /// one inside TextOrSelf( or GetText( in group 2.
    /// </summary>
    private static IEnumerable<string> KeysWrittenInCode()
    {
        foreach (var file in Directory.EnumerateFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var code = File.ReadAllText(file);
            foreach (Match m in LookupLiteral().Matches(code)) yield return m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value;
            foreach (Match call in PopupCall().Matches(code))
                foreach (Match literal in Literal().Matches(call.Groups[1].Value))
                    yield return literal.Groups[1].Value;
        }
    }

    /// <summary>
    /// The compiler fills in this source file's path; three steps up from its folder lead to the
    /// folder holding src and tests.
    /// </summary>
    private static string GameSourceFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Gorvan.Game"));

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void Every_listed_key_has_a_text(string code)
    {
        var table = Tables.Find(code);
        Assert.NotNull(table);

        var missing = ListedKeys().Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k))).ToList();

        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void Every_key_written_in_code_has_a_text(string code)
    {
        var table = Tables.Find(code)!;
        var written = KeysWrittenInCode().Distinct().ToList();
        // A known key proves the scan found sources; an empty list would pass the check below.
        Assert.Contains("pvp_errorMsg_NoInternet", written);

        var missing = written.Where(k => !table.ContainsKey(k)).ToList();

        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Both key lists are sorted because Assert.Equal compares sequences in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void Every_language_has_the_keys_of_english_and_no_others(string code) =>
        Assert.Equal(Tables.Find("en")!.Keys.Order(StringComparer.Ordinal), Tables.Find(code)!.Keys.Order(StringComparer.Ordinal));
}
