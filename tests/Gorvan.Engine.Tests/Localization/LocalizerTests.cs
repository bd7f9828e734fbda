/*
 * Checks how Localizer answers lookups from LanguageTables, which are gathered either from the
 * test assembly's embedded resources or from a folder of JSON files. Most tests build their own
 * Localizer over the shared embedded tables, switch language with ChangeLanguage, then look at the
 * loaded code, the texts and what LanguageChanged announced. The folder test writes its own files
 * and listens to the log for the table that fails.
 */
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Localization;

namespace Gorvan.Engine.Tests.Localization;

public sealed class LocalizerTests
{
    /// <summary>
    /// One set of tables serves several tests; the state that changes, the loaded language, lives
    /// in each test's own Localizer.
    /// </summary>
    private static readonly LanguageTables Embedded = LanguageTables.FromAssembly(typeof(LocalizerTests).Assembly);

    [Fact]
    public void Tables_are_found_among_embedded_resources_by_their_code()
    {
        Assert.Equal(["en", "ja", "zh-CN"], Embedded.Codes.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Changing_language_changes_texts_and_tells_listeners()
    {
        var localizer = new Localizer(Embedded, "en");
        var heard = new List<string>();
        localizer.LanguageChanged += heard.Add;
        Assert.Equal("OK", localizer.GetText("btn_ok"));

        Assert.True(localizer.ChangeLanguage("ja"));

        Assert.Equal("ja", localizer.LoadedLanguage);
        Assert.Equal("はい", localizer.GetText("btn_ok"));
        Assert.Equal(["ja"], heard);
        Assert.True(localizer.ChangeLanguage("zh-CN"));
        Assert.Equal("哥尔万", localizer.GetText("game_name"));
    }

    [Fact]
    public void A_key_missing_in_the_loaded_language_has_no_text()
    {
        var localizer = new Localizer(Embedded, "en");
        Assert.True(localizer.HasKey("only_en"));

        localizer.ChangeLanguage("ja");

        Assert.False(localizer.HasKey("only_en"));
        Assert.Null(localizer.GetText("only_en"));
        Assert.Null(localizer.GetText("no_such_key"));
    }

    [Fact]
    public void A_code_without_a_table_is_still_taken_and_every_text_is_missing()
    {
        var localizer = new Localizer(Embedded, "en");
        var heard = new List<string>();
        localizer.LanguageChanged += heard.Add;

        // False only reports that no table was found: the code still becomes the loaded language
        // and listeners still hear it.
        Assert.False(localizer.ChangeLanguage("ko"));

        Assert.Equal("ko", localizer.LoadedLanguage);
        Assert.Null(localizer.GetText("btn_ok"));
        Assert.Equal(["ko"], heard);
    }

    [Fact]
    public void Folder_tables_are_read_and_an_unreadable_one_is_skipped_with_an_error()
    {
        var folder = Directory.CreateTempSubdirectory("gorvan-strings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "es-ES.json"), "{\"btn_ok\":\"Vale\"}");
            // A number where a text is expected makes this table unreadable, though it is valid
            // JSON.
            File.WriteAllText(Path.Combine(folder, "th-TH.json"), "{\"btn_ok\": 5}");
            var errors = new List<string>();
            // Writer and reader lock the same list, so the test need not assume which thread logs.
            using var sink = Log.AddThreadSink((level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); });

            var tables = LanguageTables.FromFolder(folder);

            Assert.Equal(["es-ES"], tables.Codes);
            Assert.Equal("Vale", new Localizer(tables, "es-ES").GetText("btn_ok"));
            lock (errors) Assert.Contains(errors, e => e.Contains("th-TH.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
