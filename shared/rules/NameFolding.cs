using System.Text;

namespace Varnis.Shared;

/// <summary>
/// The forms in which two names count as the same name (<see cref="FoldedName"/>), both made from the cleaned name in
/// compatibility form (NFKC, so that full-width letters are the plain ones and a decomposed accent the composed one):
/// its letter case folded, its confusable skeleton taken (<see cref="ConfusableSkeleton"/>) and folded again, since a
/// prototype may be a capital ("0" becomes "O"); and its skeleton as typed, since folding first parts capitals that
/// look alike ("I" and "l", Greek "ΚΑΤΟ" and Latin "KATO"). Whether a name is taken is asked of these forms only;
/// the name is kept and shown as typed.
/// </summary>
public static class NameFolding
{
    public static FoldedName Fold(string? name)
    {
        var compatible = TypedText.CleanName(name).Normalize(NormalizationForm.FormKC);
        return new(CaseFolded(ConfusableSkeleton.Of(CaseFolded(compatible))), ConfusableSkeleton.Of(compatible));
    }

    /// <summary>True when the two names are the same name to a player.</summary>
    public static bool AreSame(string? name, string? other) => Fold(name).Matches(Fold(other));

    // Upper then lower case: the pairs that have no single lower case of their own ("ς" and "σ") meet in it.
    private static string CaseFolded(string text) => text.ToUpperInvariant().ToLowerInvariant();
}
