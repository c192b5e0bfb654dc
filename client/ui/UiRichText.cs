namespace Varnis.Client;

/// <summary>
/// Text that others set (names, notices, mail, messages, bookmarks) put inside rich text. Its "&lt;" and "&amp;" become
/// the parser's own entities, so the text shows exactly as written: it opens no tag, colour or link of its own, an
/// "&amp;lt;" it holds stays those four characters, and typed markup keeps its spacing (a look-alike bracket would not).
/// Escape once, where the text enters the markup: escaping twice shows the entities.
/// </summary>
public static class UiRichText
{
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('<', '&') < 0 ? text ?? string.Empty : text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>The text as it was written, from its escaped form: what a copy of a shown line hands on.</summary>
    public static string Unescape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains('&', StringComparison.Ordinal) ? text ?? string.Empty : text.Replace("&lt;", "<", StringComparison.Ordinal).Replace("&amp;", "&", StringComparison.Ordinal);
}
