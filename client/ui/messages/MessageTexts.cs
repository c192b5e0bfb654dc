namespace Varnis.Client.UI;

/// <summary>The title, body and confirm button texts (locale keys or ready texts) one message window was opened with.</summary>
public sealed record MessageTexts(string? Title, string? Body, string? Ok)
{
    /// <summary>The texts the registry stored in the message slots.</summary>
    public static MessageTexts FromSlots() =>
        new(UiParameterContainer.TitleLocaleStringKey, UiParameterContainer.LocaleStringKey, UiParameterContainer.OkLocaleStringKey);
}
