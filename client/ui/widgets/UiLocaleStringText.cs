using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>A text of a template with its locale key and its English and Korean wording, for whoever edits the template.</summary>
public sealed class UiLocaleStringText : Behaviour
{
    private string localeKey = string.Empty;
    private string englishValue = string.Empty;
    private string koreanValue = string.Empty;

    public string LocaleKey { get => localeKey; set => localeKey = value; }

    public string EnglishValue { get => englishValue; set => englishValue = value; }

    public string KoreanValue { get => koreanValue; set => koreanValue = value; }
}
