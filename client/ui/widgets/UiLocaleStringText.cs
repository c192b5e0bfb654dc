using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>A text of a template with its locale key and its English and Korean wording, for whoever edits the template.</summary>
public sealed class UiLocaleStringText : Behaviour
{
    public string LocaleKey { get; set; } = string.Empty;

    public string EnglishValue { get; set; } = string.Empty;

    public string KoreanValue { get; set; } = string.Empty;
}
