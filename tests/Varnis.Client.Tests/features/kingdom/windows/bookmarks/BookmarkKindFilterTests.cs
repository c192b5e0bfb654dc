/*
 * Checks the filter behind the bookmark list without a running game. Reset loads the kinds from
 * four flags, while Toggle and ToggleAll change them. The order of Selected matters, so results
 * are compared as joined strings. Start uses these same methods to bring a filter to a given
 * selection before the step under test.
 */
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Kingdom.Windows.Bookmarks;

/// <summary>The kinds the bookmark list shows, from the stored flags and through the filter buttons.</summary>
public sealed class BookmarkKindFilterTests
{
    /// <summary>
    /// The first flag wins over the single ones: all together with enemy still shows the three
    /// kinds, not Enemy alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "Ally,Enemy,Neutrality", true)]
    [InlineData(true, false, true, false, "Ally,Enemy,Neutrality", true)]
    [InlineData(false, false, true, false, "Enemy", false)]
    [InlineData(false, true, false, true, "Ally,Neutrality", false)]
    [InlineData(false, true, true, true, "Ally,Enemy,Neutrality", true)]
    public void TheStoredFlags_GiveTheKindsShown_NoneMeaningAll(bool all, bool ally, bool enemy, bool neutrality, string shown, bool allShown)
    {
        var filter = new BookmarkKindFilter();

        Assert.Equal(allShown, filter.Reset(all, ally, enemy, neutrality));
        Assert.Equal(shown, string.Join(",", filter.Selected));
        Assert.Equal(allShown, filter.All);
    }

    /// <summary>
    /// None is treated as Neutrality, both when it is pressed and when Shows is asked about it.
    /// </summary>
    [Theory]
    [InlineData("Ally,Enemy,Neutrality", TeamType.Enemy, false, "Ally,Neutrality")]
    [InlineData("Ally", TeamType.Enemy, true, "Ally,Enemy")]
    [InlineData("Ally", TeamType.None, true, "Ally,Neutrality")]
    [InlineData("Ally", TeamType.Ally, false, "")]
    public void AKindsButton_ShowsItWhenHidden_AndHidesItWhenShown(string start, TeamType pressed, bool shownAfter, string selected)
    {
        var filter = Start(start);

        Assert.Equal(shownAfter, filter.Toggle(pressed));
        Assert.Equal(selected, string.Join(",", filter.Selected));
        Assert.Equal(shownAfter, filter.Shows(pressed));
    }

    /// <summary>
    /// Missing kinds are added behind those already shown, so starting from Enemy gives
    /// Enemy,Ally,Neutrality and not the order Reset gives.
    /// </summary>
    [Theory]
    [InlineData("Ally,Enemy,Neutrality", false, "")]
    [InlineData("Enemy", true, "Enemy,Ally,Neutrality")]
    [InlineData("", true, "Ally,Enemy,Neutrality")]
    public void TheAllButton_HidesEveryKindWhenAllAreShown_OtherwiseAddsTheMissingOnes(string start, bool allAfter, string selected)
    {
        var filter = Start(start);

        Assert.Equal(allAfter, filter.ToggleAll());
        Assert.Equal(selected, string.Join(",", filter.Selected));
    }

    [Theory]
    [InlineData(TeamType.Ally, TeamType.Ally)]
    [InlineData(TeamType.Enemy, TeamType.Enemy)]
    [InlineData(TeamType.Neutrality, TeamType.Neutrality)]
    [InlineData(TeamType.Me, TeamType.Neutrality)]
    [InlineData(TeamType.None, TeamType.Neutrality)]
    public void ARowsKind_IsFriendlyOrEnemyAsItIs_AnythingElseNeutral(TeamType team, TeamType kind) =>
        Assert.Equal(kind, BookmarkKindFilter.KindOf(team));

    /// <summary>
    /// Reset with no flags shows all three kinds and ToggleAll then hides them, leaving an empty
    /// filter to which each named kind is added in turn. For an empty string, RemoveEmptyEntries
    /// drops the one empty piece, which Enum.Parse would reject.
    /// </summary>
    private static BookmarkKindFilter Start(string kinds)
    {
        var filter = new BookmarkKindFilter();
        filter.Reset(false, false, false, false);
        filter.ToggleAll();
        foreach (var kind in kinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            filter.Toggle(Enum.Parse<TeamType>(kind));
        }

        return filter;
    }
}
