namespace Varnis.Client;

/// <summary>Texts that players write, made safe to put in a label: their "&lt;" and "&amp;" show as written.</summary>
public static class PlainText
{
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('<', '&') < 0 ? text ?? string.Empty : text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>The text as it was written, from its escaped form: what a copy of a shown line hands on.</summary>
    public static string Unescape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains('&', StringComparison.Ordinal) ? text ?? string.Empty : text.Replace("&lt;", "<", StringComparison.Ordinal).Replace("&amp;", "&", StringComparison.Ordinal);
}
