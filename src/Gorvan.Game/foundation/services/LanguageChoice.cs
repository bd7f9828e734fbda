using Brisel.VYX.Event;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>The phone's interface language, as far as the language pick tells languages apart.</summary>
public enum PhoneLanguage
{
    Other,
    /// <summary>Chinese without a script or region that names one.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Spanish,
}

public interface IPhoneLanguage
{
    PhoneLanguage Language { get; }
}

/// <summary>
/// The desktop's language from the locale variables (LC_ALL, then LC_MESSAGES, then LANG), as the process runs
/// with the invariant culture and cannot ask the culture.
/// </summary>
public sealed class EnvironmentPhoneLanguage(Func<string, string?>? readVariable = null) : IPhoneLanguage
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public PhoneLanguage Language
    {
        get
        {
            var read = readVariable ?? Environment.GetEnvironmentVariable;
            foreach (var name in Variables)
            {
                var value = read(name);
                if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
            }
            return PhoneLanguage.Other;
        }
    }

    /// <summary>Reads "zh_TW.UTF-8", "zh-Hant-HK", "ja_JP", "es_MX@euro" and the like.</summary>
    public static PhoneLanguage FromLocale(string locale)
    {
        var cut = locale.IndexOfAny(['.', '@']);
        var parts = (cut < 0 ? locale : locale[..cut]).Trim().ToLowerInvariant().Split('_', '-');
        switch (parts[0])
        {
            case "zh":
                if (parts.Any(p => p is "hant" or "tw" or "hk" or "mo")) return PhoneLanguage.ChineseTraditional;
                if (parts.Any(p => p is "hans" or "cn" or "sg" or "my")) return PhoneLanguage.ChineseSimplified;
                return PhoneLanguage.Chinese;
            case "ja":
                return PhoneLanguage.Japanese;
            case "es":
                return PhoneLanguage.Spanish;
            default:
                return PhoneLanguage.Other;
        }
    }
}

/// <summary>The one language pick run when the first scene, the main scene and the field-guide scene start.</summary>
public static class LanguageChoice
{
    /// <summary>The chosen language code; empty or missing until the first pick.</summary>
    public const string PP_LANGUAGE = "PP_LANGUAGE";

    public static IPhoneLanguage Phone { get; set; } = new EnvironmentPhoneLanguage();

    /// <summary>A code shown instead of the stored or picked one, for this run only: nothing is stored.</summary>
    public static string? Override { get; set; }

    /// <summary>
    /// Applies the stored code unchanged, or on first start picks one from the edition and the phone's language
    /// and stores it; either way every listener is told the language changed.
    /// </summary>
    public static void UpdateLanguageSetting(bool versionThai)
    {
        var prefs = Preferences.Default;
        var code = prefs.GetString(PP_LANGUAGE, "");
        if (!string.IsNullOrEmpty(Override))
        {
            GameTexts.Localizer.ChangeLanguage(Override);
        }
        else if (code.Length == 0)
        {
            code = versionThai ? "th-TH" : CodeOf(Phone.Language);
            GameTexts.Localizer.ChangeLanguage(code);
            prefs.SetString(PP_LANGUAGE, code);
        }
        else
        {
            GameTexts.Localizer.ChangeLanguage(code);
        }
        EventManager.ChangeLanguage();
    }

    public static string CodeOf(PhoneLanguage language) => language switch
    {
        PhoneLanguage.ChineseTraditional => "zh-CHT",
        PhoneLanguage.ChineseSimplified => "zh-CN",
        PhoneLanguage.Japanese => "ja",
        PhoneLanguage.Spanish => "es-ES",
        _ => "en",
    };
}
