/*
 * Checks the conversions between language codes, locale names and device languages, the lists of
 * languages on offer and the lookup of cultures. Each test makes static calls on LanguageHelper
 * and compares the result, with no shared set-up. The conversions differ in how they treat what
 * they don't know: some fall back to English, others give an empty string or null.
 */
using Engine.Device;
using Varnis.Data;

namespace Varnis.Client.Tests.Services;

public sealed class LanguageHelperTests
{
    /// <summary>
    /// Code 15 lies between two codes with locales but has none of its own, so it falls back to
    /// en-US just as 17 and -1, outside the tested range, do.
    /// </summary>
    [Theory]
    [InlineData(0, "zh-CN")]
    [InlineData(2, "en-US")]
    [InlineData(6, "ms-MY")]
    [InlineData(10, "ko-KR")]
    [InlineData(12, "tl-PH")]
    [InlineData(14, "tr-TR")]
    [InlineData(15, "en-US")]
    [InlineData(16, "vi-VN")]
    [InlineData(17, "en-US")]
    [InlineData(-1, "en-US")]
    public void LanguageCode_ToLocaleName(int code, string expected) =>
        Assert.Equal(expected, LanguageHelper.ConvertLanguageCodeToLocaleName((LanguageCode)code));

    /// <summary>
    /// Names are compared with case, so ko-kr gives English and not Korean. Null and the empty
    /// string are allowed and give English as well.
    /// </summary>
    [Theory]
    [InlineData("en-US", LanguageCode.English)]
    [InlineData("tr-TR", LanguageCode.Turkish)]
    [InlineData("zh-TW", LanguageCode.ChineseTraditional)]
    [InlineData("ko-KR", LanguageCode.Korean)]
    [InlineData("ja-JP", LanguageCode.English)]
    [InlineData("ko-kr", LanguageCode.English)]
    [InlineData("", LanguageCode.English)]
    [InlineData(null, LanguageCode.English)]
    public void LocaleName_ToLanguageCode(string? name, LanguageCode expected) =>
        Assert.Equal(expected, LanguageHelper.ConvertLocaleNameToSystemLanguage(name));

    /// <summary>
    /// No English fallback here: an unmatched language gives an empty string. That includes Turkish
    /// and Malay, although both have a locale name by language code, and Chinese without a script.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Arabic, "ar-SA")]
    [InlineData(SystemLanguage.Japanese, "ja-JP")]
    [InlineData(SystemLanguage.Korean, "ko-KR")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.Chinese, "")]
    [InlineData(SystemLanguage.Turkish, "")]
    [InlineData(SystemLanguage.Malay, "")]
    [InlineData(SystemLanguage.Unknown, "")]
    public void DeviceLanguage_ToLocaleName(SystemLanguage language, string expected) =>
        Assert.Equal(expected, LanguageHelper.ConvertSystemLanguageToLocaleName(language));

    /// <summary>
    /// The whole name must match, case included. A known name at the start is not enough, as
    /// en-US/../x shows.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", true)]
    [InlineData("ar-SA", true)]
    [InlineData("tl-PH", true)]
    [InlineData("", false)]
    [InlineData("../../secret", false)]
    [InlineData("en-US/../x", false)]
    [InlineData("EN-US", false)]
    public void OnlyKnownLocaleNames_AreLetThrough(string name, bool expected) =>
        Assert.Equal(expected, LanguageHelper.IsKnownLocaleName(name));

    /// <summary>
    /// Malay comes after Indonesian and Dutch in the first list and before them in the second; the
    /// other eleven keep their places.
    /// </summary>
    [Fact]
    public void TheTwoLists_DifferOnlyInTheOrderOfThreeLanguages()
    {
        LanguageCode[] common = [LanguageCode.English, LanguageCode.French, LanguageCode.German];
        Assert.Equal(
            [.. common, LanguageCode.Indonesian, LanguageCode.Dutch, LanguageCode.Malay, LanguageCode.Portuguese, LanguageCode.Russian, LanguageCode.Korean,
                LanguageCode.Spanish, LanguageCode.Tagalog, LanguageCode.Thai, LanguageCode.Turkish, LanguageCode.Vietnamese],
            LanguageHelper.systemLanguages);
        Assert.Equal(
            [.. common, LanguageCode.Malay, LanguageCode.Indonesian, LanguageCode.Dutch, LanguageCode.Portuguese, LanguageCode.Russian, LanguageCode.Korean,
                LanguageCode.Spanish, LanguageCode.Tagalog, LanguageCode.Thai, LanguageCode.Turkish, LanguageCode.Vietnamese],
            LanguageHelper.translateLanguages);
        // Clearing the returned list must not touch the next read, which has all 14 again, so a
        // caller gets a list of its own.
        LanguageHelper.systemLanguages.Clear();
        Assert.Equal(14, LanguageHelper.systemLanguages.Count);
    }

    /// <summary>
    /// An unknown tag gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "ko-KR")]
    [InlineData("en-US", "en-US")]
    [InlineData("no-SUCH", null)]
    public void Cultures_AreFoundByTheirExactName(string tag, string? expected) =>
        Assert.Equal(expected, LanguageHelper.GetCultureInfoByLanguageName(tag)?.Name);
}
