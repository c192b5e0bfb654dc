namespace Varnis.Shared;

/// <summary>
/// How alliances are searched by name: the text is a plain prefix of the code as written or of the name in any case,
/// between <see cref="MinLength"/> and <see cref="MaxLength"/> characters.
/// </summary>
public static class AllianceSearchRules
{
    public const int MinLength = 2;
    public const int MaxLength = 16;

    public static bool IsSearchable(string text) => text.Length is >= MinLength and <= MaxLength;

    public static bool Matches(string? code, string? name, string text) =>
        (code ?? string.Empty).StartsWith(text, StringComparison.Ordinal)
        || (name ?? string.Empty).StartsWith(text, StringComparison.OrdinalIgnoreCase);
}
