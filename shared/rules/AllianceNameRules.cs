using System.Text.RegularExpressions;

namespace Varnis.Shared;

/// <summary>
/// What an alliance's name and code may be: a name of 4 to 16 UTF-16 units without a leading, trailing or doubled
/// whitespace; a code of exactly 4 ASCII letters or digits. Client and server check the same way.
/// </summary>
public static partial class AllianceNameRules
{
    public const int NameMinLength = 4;
    public const int NameMaxLength = 16;
    public const int CodeLength = 4;
    public const int MottoMaxLength = 300;

    public static bool IsNameLengthValid(string? name) => (name ?? string.Empty).Length is >= NameMinLength and <= NameMaxLength;

    /// <summary>A whitespace at the start or the end, or two in a row.</summary>
    public static bool HasBadSpacing(string? name) => BadSpacing().IsMatch(name ?? string.Empty);

    public static bool IsNameValid(string? name) => IsNameLengthValid(name) && !HasBadSpacing(name);

    public static bool IsCodeLengthValid(string? code) => (code ?? string.Empty).Length == CodeLength;

    public static bool HasOnlyCodeCharacters(string? code) => CodeCharacters().IsMatch(code ?? string.Empty);

    public static bool IsCodeValid(string? code) => IsCodeLengthValid(code) && HasOnlyCodeCharacters(code);

    [GeneratedRegex(@"\s$|\s\s|^\s", RegexOptions.CultureInvariant)]
    private static partial Regex BadSpacing();

    [GeneratedRegex(@"^[a-zA-Z0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex CodeCharacters();
}
