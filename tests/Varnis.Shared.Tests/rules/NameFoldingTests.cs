/*
 * Pins when two names are too alike to tell apart. NameFolding.AreSame is asked in both
 * directions, so the answer must not depend on the order of the names. Fold is then checked for
 * stability on its own output.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class NameFoldingTests
{
    // The pairs a player cannot tell apart fold alike, capitals as typed among them; names that differ to the eye stay apart.
    [Theory]
    [InlineData("Lord 1", "Lord 1", true)]
    [InlineData("Lord 1", "LORD 1", true)]
    [InlineData("Lord 1", "Lord\u200B 1", true)]
    [InlineData("Lord 1", "\u2060Lord 1\u200B", true)]
    [InlineData("Lord 1", "L\u043Erd 1", true)]
    [InlineData("Alliance 1", "\u0410lliance 1", true)]
    [InlineData("Alliance 1", "Allianc\u0435 1", true)]
    [InlineData("Alliance 1", "\u0430lliance 1", true)]
    [InlineData("Lord 1", "\uFF2C\uFF4F\uFF52\uFF44 \uFF11", true)]
    [InlineData("Am\u00E9lie", "Ame\u0301lie", true)]
    [InlineData("KATO", "\u039A\u0391\u03A4\u039F", true)]
    [InlineData("Lord 1", "Lord l", true)]
    [InlineData("Lord 0", "Lord O", true)]
    [InlineData("Bill", "BILL", true)]
    [InlineData("\u039B\u03CC\u03B3\u03BF\u03C2", "\u039B\u038C\u0393\u039F\u03A3", true)]
    [InlineData("\U0001D40B\U0001D428\U0001D42B\U0001D41D", "Lord", true)]
    [InlineData("Iron Wolf", "lron Wolf", true)]
    [InlineData("Lord 1", "Lord 2", false)]
    [InlineData("Ian", "Lan", false)]
    [InlineData("Lord 1", "Lord 11", false)]
    [InlineData("Am\u00E9lie", "Amelie", false)]
    [InlineData("Lord", "Lard", false)]
    public void Names_a_player_cannot_tell_apart_fold_alike(string name, string other, bool same) =>
        Assert.Equal((same, same), (NameFolding.AreSame(name, other), NameFolding.AreSame(other, name)));

    [Fact]
    public void A_folded_form_folds_to_itself()
    {
        var folded = NameFolding.Fold("\uFF2C\u043Erd 1\u200B");

        // AsTyped is copied over before comparing, because the second fold starts from case-folded
        // text and may differ there; the rest of the form must be unchanged.
        Assert.Equal(folded, NameFolding.Fold(folded.CaseFolded) with { AsTyped = folded.AsTyped });
    }
}
