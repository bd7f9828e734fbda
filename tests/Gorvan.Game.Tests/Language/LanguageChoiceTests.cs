/*
 * Tests how the language is settled at start: an override wins, then the stored code, then the
 * Thai edition, then the phone's language, with English as the fallback. Each test prepares
 * in-memory preferences and a fake phone, calls UpdateLanguageSetting, and checks the loaded
 * language, the stored code and the number of change events. Preferences.Default,
 * LanguageChoice.Phone and the event are static, so the constructor swaps them and Dispose puts
 * them back. The last groups cover reading a phone language from desktop locale variables.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Language;

public sealed class LanguageChoiceTests : IDisposable
{
    private sealed class FixedPhone(PhoneLanguage language) : IPhoneLanguage
    {
        /// <summary>
        /// Settable, so that a test can change the phone's language between two starts.
        /// </summary>
        public PhoneLanguage Language { get; set; } = language;
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so these two still see the values in use
    /// before the test replaces them.
    /// </summary>
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly IPhoneLanguage _previousPhone = LanguageChoice.Phone;
    private readonly TextStage _texts = new(GameTexts.EmbeddedTables());
    private readonly Preferences _prefs = Preferences.InMemory();
    private readonly FixedPhone _phone = new(PhoneLanguage.Other);
    private int _changes;

    public LanguageChoiceTests()
    {
        Preferences.Default = _prefs;
        LanguageChoice.Phone = _phone;
        EventManager.OnLanguageChange += CountChange;
    }

    public void Dispose()
    {
        EventManager.OnLanguageChange -= CountChange;
        LanguageChoice.Phone = _previousPhone;
        Preferences.Default = _previousPrefs;
        _texts.Dispose();
    }

    private void CountChange() => _changes++;

    private string Loaded => _texts.Localizer.LoadedLanguage;

    [Theory]
    [InlineData("ko")]
    [InlineData("zh-CHT")]
    [InlineData("th-TH")]
    [InlineData("pt-BR")]
    public void A_stored_code_is_applied_unchanged_whatever_the_phone_says(string stored)
    {
        _prefs.SetString(LanguageChoice.PP_LANGUAGE, stored);
        // The phone's Japanese and the Thai edition below would each lead to another code, so the
        // result can only come from the store.
        _phone.Language = PhoneLanguage.Japanese;

        LanguageChoice.UpdateLanguageSetting(versionThai: true);

        Assert.Equal(stored, Loaded);
        Assert.Equal(stored, _prefs.GetString(LanguageChoice.PP_LANGUAGE));
        Assert.Equal(1, _changes);
    }

    /// <summary>
    /// Chinese without a known script or region is not guessed at: it falls back to "en", as an
    /// unsupported language does.
    /// </summary>
    [Theory]
    [InlineData(PhoneLanguage.ChineseTraditional, "zh-CHT")]
    [InlineData(PhoneLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(PhoneLanguage.Japanese, "ja")]
    [InlineData(PhoneLanguage.Spanish, "es-ES")]
    [InlineData(PhoneLanguage.Chinese, "en")]
    [InlineData(PhoneLanguage.Other, "en")]
    public void The_first_pick_follows_the_phone_and_is_stored(PhoneLanguage phone, string code)
    {
        _phone.Language = phone;

        LanguageChoice.UpdateLanguageSetting(versionThai: false);

        Assert.Equal(code, Loaded);
        Assert.Equal(code, _prefs.GetString(LanguageChoice.PP_LANGUAGE));
        Assert.Equal(1, _changes);
        // A text that resolves shows the table was really loaded, not just its code noted.
        Assert.NotNull(TextKeys.BTN_OK.Localize());
    }

    [Fact]
    public void The_thai_edition_picks_thai_on_first_start()
    {
        _phone.Language = PhoneLanguage.Japanese;

        // The edition outranks the phone, which asks for Japanese here.
        LanguageChoice.UpdateLanguageSetting(versionThai: true);

        Assert.Equal("th-TH", Loaded);
        Assert.Equal("th-TH", _prefs.GetString(LanguageChoice.PP_LANGUAGE));
    }

    [Fact]
    public void A_later_start_keeps_the_first_pick_after_the_phone_changed()
    {
        _phone.Language = PhoneLanguage.ChineseTraditional;
        LanguageChoice.UpdateLanguageSetting(false);

        _phone.Language = PhoneLanguage.Japanese;
        LanguageChoice.UpdateLanguageSetting(false);

        Assert.Equal("zh-CHT", Loaded);
        Assert.Equal("zh-CHT", _prefs.GetString(LanguageChoice.PP_LANGUAGE));
        // Each start raises the event, even when the language stays the same.
        Assert.Equal(2, _changes);
    }

    [Fact]
    public void An_empty_stored_code_counts_as_not_chosen()
    {
        _prefs.SetString(LanguageChoice.PP_LANGUAGE, "");
        _phone.Language = PhoneLanguage.Spanish;

        LanguageChoice.UpdateLanguageSetting(false);

        Assert.Equal("es-ES", _prefs.GetString(LanguageChoice.PP_LANGUAGE));
    }

    /// <summary>
    /// Codeset and modifier ("." and "@" endings) play no part in the result. For Chinese the
    /// script outranks the region: zh-Hant-SG is traditional although zh_SG alone is simplified.
    /// Thai has no phone value of its own and maps to Other.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", PhoneLanguage.ChineseTraditional)]
    [InlineData("zh_HK", PhoneLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-SG", PhoneLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", PhoneLanguage.ChineseSimplified)]
    [InlineData("zh_SG.GB2312", PhoneLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", PhoneLanguage.ChineseSimplified)]
    [InlineData("zh", PhoneLanguage.Chinese)]
    [InlineData("ja_JP.UTF-8", PhoneLanguage.Japanese)]
    [InlineData("es_ES@euro", PhoneLanguage.Spanish)]
    [InlineData("es_MX.UTF-8", PhoneLanguage.Spanish)]
    [InlineData("en_US.UTF-8", PhoneLanguage.Other)]
    [InlineData("th_TH.UTF-8", PhoneLanguage.Other)]
    [InlineData("C.UTF-8", PhoneLanguage.Other)]
    [InlineData("POSIX", PhoneLanguage.Other)]
    [InlineData("", PhoneLanguage.Other)]
    public void Desktop_locales_map_to_phone_languages(string locale, PhoneLanguage expected) =>
        Assert.Equal(expected, EnvironmentPhoneLanguage.FromLocale(locale));

    /// <summary>
    /// A variable that is null or blank is passed over and the next one is read; with none set the
    /// result is Other.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "zh_TW.UTF-8", "es_ES.UTF-8", PhoneLanguage.Japanese)]
    [InlineData(null, "zh_TW.UTF-8", "es_ES.UTF-8", PhoneLanguage.ChineseTraditional)]
    [InlineData("", " ", "es_ES.UTF-8", PhoneLanguage.Spanish)]
    [InlineData(null, null, null, PhoneLanguage.Other)]
    public void LC_ALL_comes_before_LC_MESSAGES_before_LANG(string? all, string? messages, string? lang, PhoneLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, new EnvironmentPhoneLanguage(name => variables.GetValueOrDefault(name)).Language);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("")]
    public void An_override_is_shown_for_the_run_and_leaves_the_stored_code_alone(string stored)
    {
        // Without a code nothing is written, so that case also shows that an override does not
        // create a stored choice.
        if (stored.Length > 0) _prefs.SetString(LanguageChoice.PP_LANGUAGE, stored);
        LanguageChoice.Override = "th-TH";
        try
        {
            LanguageChoice.UpdateLanguageSetting(versionThai: false);
        }
        finally
        {
            // The override is static and Dispose does not touch it; left set, it would decide the
            // language in later tests.
            LanguageChoice.Override = null;
        }

        Assert.Equal("th-TH", Loaded);
        Assert.Equal(stored, _prefs.GetString(LanguageChoice.PP_LANGUAGE));
        Assert.Equal(1, _changes);
    }
}
