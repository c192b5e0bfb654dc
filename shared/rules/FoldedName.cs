namespace Varnis.Shared;

/// <summary>
/// A name in the two forms it is compared in (<see cref="NameFolding"/>): its skeleton with letter case folded away,
/// and its skeleton as typed. Two names are one when either form is the same.
/// </summary>
public readonly record struct FoldedName(string CaseFolded, string AsTyped)
{
    public bool Matches(FoldedName other) =>
        string.Equals(CaseFolded, other.CaseFolded, StringComparison.Ordinal) || string.Equals(AsTyped, other.AsTyped, StringComparison.Ordinal);
}
