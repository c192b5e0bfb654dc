namespace Varnis.Client;

/// <summary>
/// Text from players (names, messages, bookmarks) put inside rich text: its angle brackets become their full-width
/// forms, so what a player typed can never open a tag, a colour or a link of its own.
/// </summary>
public static class UiRichText
{
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace('<', '\uFF1C').Replace('>', '\uFF1E');
}
