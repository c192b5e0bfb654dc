using System.Globalization;
using Core;
using Engine.Device;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The three forms a language takes in the client (the game's <see cref="LanguageCode"/>, the locale name such as
/// "ko-KR", the device's <see cref="SystemLanguage"/>), the conversions between them and the languages the
/// settings window offers.
/// </summary>
public static class LanguageHelper
{
    public const string DefaultLocaleName = "en-US";

    private static readonly string[] LocaleNames =
    [
        "zh-CN", "zh-TW", "en-US", "fr-FR", "de-DE", "id-ID", "ms-MY", "nl-NL", "pt-PT",
        "ru-RU", "ko-KR", "es-ES", "tl-PH", "th-TH", "tr-TR", "en-US", "vi-VN",
    ];

    private static readonly HashSet<string> KnownLocaleNames =
        [.. LocaleNames, .. Enum.GetValues<SystemLanguage>().Select(ConvertSystemLanguageToLocaleName).Where(static name => name.Length > 0)];

    /// <summary>The interface languages of the settings window, a new list on every read.</summary>
    public static List<LanguageCode> systemLanguages =>
    [
        LanguageCode.English, LanguageCode.French, LanguageCode.German, LanguageCode.Indonesian, LanguageCode.Dutch,
        LanguageCode.Malay, LanguageCode.Portuguese, LanguageCode.Russian, LanguageCode.Korean, LanguageCode.Spanish,
        LanguageCode.Tagalog, LanguageCode.Thai, LanguageCode.Turkish, LanguageCode.Vietnamese,
    ];

    /// <summary>The target languages of chat translation (and of an alliance), a new list on every read.</summary>
    public static List<LanguageCode> translateLanguages =>
    [
        LanguageCode.English, LanguageCode.French, LanguageCode.German, LanguageCode.Malay, LanguageCode.Indonesian,
        LanguageCode.Dutch, LanguageCode.Portuguese, LanguageCode.Russian, LanguageCode.Korean, LanguageCode.Spanish,
        LanguageCode.Tagalog, LanguageCode.Thai, LanguageCode.Turkish, LanguageCode.Vietnamese,
    ];

    /// <summary>"en-US" for a value outside the enumeration.</summary>
    public static string ConvertLanguageCodeToLocaleName(LanguageCode code) =>
        (int)code >= 0 && (int)code < LocaleNames.Length ? LocaleNames[(int)code] : DefaultLocaleName;

    /// <summary>The code of a locale name; <see cref="LanguageCode.English"/> for any name the game has no code for.</summary>
    public static LanguageCode ConvertLocaleNameToSystemLanguage(string? name)
    {
        var index = Array.IndexOf(LocaleNames, name);
        return index < 0 ? LanguageCode.English : (LanguageCode)index;
    }

    /// <summary>The empty string for a device language the game has no locale for.</summary>
    public static string ConvertSystemLanguageToLocaleName(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.Arabic => "ar-SA",
        SystemLanguage.Dutch => "nl-NL",
        SystemLanguage.English => "en-US",
        SystemLanguage.French => "fr-FR",
        SystemLanguage.German => "de-DE",
        SystemLanguage.Indonesian => "id-ID",
        SystemLanguage.Japanese => "ja-JP",
        SystemLanguage.Korean => "ko-KR",
        SystemLanguage.Portuguese => "pt-PT",
        SystemLanguage.Russian => "ru-RU",
        SystemLanguage.Spanish => "es-ES",
        SystemLanguage.Thai => "th-TH",
        SystemLanguage.Vietnamese => "vi-VN",
        SystemLanguage.ChineseSimplified => "zh-CN",
        SystemLanguage.ChineseTraditional => "zh-TW",
        _ => string.Empty,
    };

    /// <summary>
    /// True for the locale names the client knows: those of the game's languages and of the device languages. A
    /// locale name read from the settings forms resource and file paths, so nothing else is let through.
    /// </summary>
    public static bool IsKnownLocaleName(string? name) => name is not null && KnownLocaleNames.Contains(name);

    public static string GetCurrentLanguageName() => ConvertSystemLanguageToLocaleName(Application.SystemLanguage);

    /// <summary>The culture whose name is exactly <paramref name="tag"/>, or null.</summary>
    public static CultureInfo? GetCultureInfoByLanguageName(string tag) =>
        CultureInfo.GetCultures(CultureTypes.AllCultures).FirstOrDefault(culture => culture.Name == tag);

    public static CultureInfo? GetCultureInfoBySystemLanguage(LanguageCode code) => GetCultureInfoByLanguageName(ConvertLanguageCodeToLocaleName(code));

    public static CultureInfo? GetCurrentCultureInfo() => GetCultureInfoByLanguageName(GetCurrentLanguageName());

    /// <summary>The language's name in the current language: the text of "$str_ui_" + the code's snake-case name.</summary>
    public static string GetLanguageDisplayName(LanguageCode code) =>
        LocaleStringSystem.Text("$str_ui_" + code.ToString().PascalToSnake());
}
