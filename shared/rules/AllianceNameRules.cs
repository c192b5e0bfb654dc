using System.Text.RegularExpressions;
using Core;

namespace Varnis.Shared;

/// <summary>
/// What an alliance's name and code may be: a name of 4 to 16 text elements without a leading, trailing or doubled
/// whitespace, judged and kept in its cleaned form (<see cref="Clean"/>), with something in it that shows and readable
/// (<see cref="ReadableNames"/>), taken when another's folds alike (<see cref="Folded"/>); a code of
/// exactly 4 ASCII letters or digits. Client and server check the same way.
/// </summary>
public static partial class AllianceNameRules
{
    public const int NameMinLength = 4;
    public const int NameMaxLength = 16;
    public const int CodeLength = 4;
    public const int MottoMaxLength = 300;

    /// <summary>The name as it is kept and shown: without controls, direction marks and invisible marks.</summary>
    public static string Clean(string? name) => TypedText.CleanName(name);

    /// <summary>The cleaned name's length is in range, and a name with nothing that shows counts as too short.</summary>
    public static bool IsNameLengthValid(string? name)
    {
        var clean = Clean(name);
        return TextElements.Count(clean) is >= NameMinLength and <= NameMaxLength && !TypedText.IsBlank(clean);
    }

    /// <summary>The cleaned name mixes no look-alike scripts and stacks no more marks on a letter than the rules allow.</summary>
    public static bool IsNameReadable(string? name) => ReadableNames.IsReadable(Clean(name));

    /// <summary>A whitespace at the start or the end of the cleaned name, or two in a row.</summary>
    public static bool HasBadSpacing(string? name) => _allianceNameCheck.IsMatch(Clean(name));

    public static bool IsNameValid(string? name) => IsNameLengthValid(name) && !HasBadSpacing(name) && IsNameReadable(name);

    /// <summary>The form in which two alliances' names are the same name: the cleaned name's folded forms (<see cref="NameFolding"/>).</summary>
    public static FoldedName Folded(string? name) => NameFolding.Fold(Clean(name));

    public static bool IsCodeLengthValid(string? code) => (code ?? string.Empty).Length == CodeLength;

    public static bool HasOnlyCodeCharacters(string? code) => _allianceCodeCheck.IsMatch(code ?? string.Empty);

    public static bool IsCodeValid(string? code) => IsCodeLengthValid(code) && HasOnlyCodeCharacters(code);

    [GeneratedRegex(@"\s$|\s\s|^\s", RegexOptions.CultureInvariant)]
    private static partial Regex _allianceNameCheck { get; }

    [GeneratedRegex(@"^[a-zA-Z0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex _allianceCodeCheck { get; }
}
