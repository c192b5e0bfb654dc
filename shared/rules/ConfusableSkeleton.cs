using System.Collections.Frozen;
using System.Text;

namespace Varnis.Shared;

/// <summary>
/// The confusable skeleton of a text, as Unicode's security mechanisms (UTS #39) define it: the text decomposed (NFD),
/// each character replaced by the prototype Unicode's confusables data gives it, and the result decomposed again. Two
/// texts with one skeleton look alike ("Lord 1" and "Lord l", "KATO" in Latin and in Greek capitals).
/// </summary>
public static class ConfusableSkeleton
{
    private static readonly Lazy<FrozenDictionary<int, string>> _prototypes = new(Read);

    public static string Of(string text)
    {
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var prototypes = _prototypes.Value;
        var skeleton = new StringBuilder(decomposed.Length);
        foreach (var rune in decomposed.EnumerateRunes())
        {
            if (prototypes.TryGetValue(rune.Value, out var prototype))
            {
                skeleton.Append(prototype);
            }
            else
            {
                skeleton.Append(rune.ToString());
            }
        }

        return skeleton.ToString().Normalize(NormalizationForm.FormD);
    }

    // Each line maps a source code point to its prototype, one or more code points: "0031 ;	006C ;	MA".
    private static FrozenDictionary<int, string> Read() =>
        UnicodeTables.Lines("confusables.txt").ToFrozenDictionary(static fields => UnicodeTables.CodePoint(fields[0]), static fields => UnicodeTables.CodePoints(fields[1]));
}
