namespace Varnis.Client;

/// <summary>The localized text of a text key; empty for an empty key.</summary>
internal static class AllianceTexts
{
    public static string Of(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);
}
