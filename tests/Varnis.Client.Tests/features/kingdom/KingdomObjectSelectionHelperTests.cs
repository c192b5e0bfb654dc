/*
 * Checks the static helper that keeps the selected and the focused map object: which object a tap
 * picks, and which events are raised in what order when the selection changes. Tap tests put
 * objects on one shared tile through GridIndexer and call SelectBy. The others call Select,
 * Select2, FocusTo, Deselect or Reset directly and read the Last properties. Hear writes the
 * events into one list, so their order across objects can be compared.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class KingdomObjectSelectionHelperTests : IDisposable
{
    /// <summary>
    /// Every castle, stronghold, outpost and treasure made here stands on this tile, so a tap has
    /// to choose by kind and not by place.
    /// </summary>
    private static readonly Hex Shared = new(300, 300);

    private readonly ClientHost _client = new();
    private readonly List<string> _heard = [];

    public KingdomObjectSelectionHelperTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The pairs put castle, stronghold and outpost each ahead of treasure, and outpost ahead of
    /// stronghold. An empty tile selects nothing, and SelectBy then returns false.
    /// </summary>
    public static TheoryData<string[], string?> SharedTiles => new()
    {
        { ["treasure", "castle"], "castle" },
        { ["treasure", "stronghold"], "stronghold" },
        { ["treasure", "outpost"], "outpost" },
        { ["stronghold", "outpost"], "outpost" },
        { ["treasure"], "treasure" },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(SharedTiles))]
    public void ATapOnATileShared_SelectsTheKindFirstInPriority(string[] standing, string? selected)
    {
        foreach (var kind in standing)
        {
            GridIndexer.Add(Shared, Make(kind));
        }

        var found = KingdomObjectSelectionHelper.SelectBy(Shared);

        Assert.Equal(selected is not null, found);
        Assert.Equal(selected, SelectedKind());
    }

    [Fact]
    public void DuringAPlacement_ATapSelectsNothing_ButCountsAsHandled()
    {
        GridIndexer.Add(Shared, Make("castle"));
        // With this flag set the tap is swallowed: SelectBy returns true although the castle under
        // it stays unselected, so true does not prove that something was selected.
        GameStateHelper.FieldActing = true;

        Assert.True(KingdomObjectSelectionHelper.SelectBy(Shared));
        Assert.False(KingdomObjectSelectionHelper.LastSelected);
    }

    [Fact]
    public void SelectingAnother_DeselectsTheFirstBeforeTheSecondIsSelected_AndClearsTheFocus()
    {
        var castle = Castle(1);
        var site = Site(2);
        Hear(castle, site);
        KingdomObjectSelectionHelper.Select(castle);
        KingdomObjectSelectionHelper.FocusTo(castle);
        // Drops what the first selection raised, leaving only the events of the change itself.
        _heard.Clear();

        KingdomObjectSelectionHelper.Select(site);

        // The old object is let go completely, focus first and then selection, before the new one
        // is announced; the treasure's own event comes before the helper's.
        Assert.Equal(["castle unfocused", "castle deselected", "site selected", "registry site selected"], _heard);
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedCastle);
        Assert.Null(KingdomObjectSelectionHelper.LastFocusedCastle);
        Assert.Same(site, KingdomObjectSelectionHelper.LastSelectedTreasure);
    }

    [Fact]
    public void FocusThenSelect_LeavesTheObjectSelectedOnly_WhileFocusThenSelect2LeavesAMarchBoth()
    {
        var castle = Castle(1);
        KingdomObjectSelectionHelper.FocusTo(castle);
        // Select gives up the focus even when it is on the very object being selected.
        KingdomObjectSelectionHelper.Select(castle);

        Assert.Same(castle, KingdomObjectSelectionHelper.LastSelectedCastle);
        Assert.Null(KingdomObjectSelectionHelper.LastFocusedCastle);

        var march = new HeroSquad(new HeroSquadDataRecord { InstanceId = 9 }, null);
        KingdomObjectSelectionHelper.FocusTo(march);
        // Select2 keeps the focus where it is, so the march ends up both selected and focused; the
        // castle selected earlier is still deselected.
        KingdomObjectSelectionHelper.Select2(march);

        Assert.Same(march, KingdomObjectSelectionHelper.LastSelectedHeroSquad);
        Assert.Same(march, KingdomObjectSelectionHelper.LastFocusedHeroSquad);
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedCastle);
    }

    [Fact]
    public void SelectingTheSelectedAgain_DeselectsItFirst()
    {
        var castle = Castle(1);
        // The treasure only fills Hear's second parameter and is never selected here.
        Hear(castle, Site(2));
        KingdomObjectSelectionHelper.Select(castle);
        _heard.Clear();

        KingdomObjectSelectionHelper.Select(castle);

        // Selecting the same object again is not skipped: listeners get a full pair of events, off
        // and then on.
        Assert.Equal(["castle deselected", "castle selected"], _heard);
    }

    [Fact]
    public void NothingSelected_OrSomethingElse_MakesDeselectAndResetChangeNothing()
    {
        var castle = Castle(1);
        Hear(castle, Site(2));

        KingdomObjectSelectionHelper.Deselect(castle);
        // The cast picks the castle overload, as a bare null would not say which kind is meant. A
        // null selects nothing and raises nothing.
        KingdomObjectSelectionHelper.Select((Castle?)null);
        KingdomObjectSelectionHelper.DeselectLastSelected();
        Assert.Empty(_heard);

        KingdomObjectSelectionHelper.Select(castle);
        // After Reset the castle no longer counts as selected, so deselecting it raises nothing.
        // The list is cleared in between, as only the events of that last call matter.
        KingdomObjectSelectionHelper.Reset();
        _heard.Clear();
        KingdomObjectSelectionHelper.Deselect(castle);

        Assert.False(KingdomObjectSelectionHelper.LastSelected);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Any name other than the first three gives a treasure, so a misspelt kind would not throw.
    /// </summary>
    private static object Make(string kind) => kind switch
    {
        "castle" => Castle(1),
        "stronghold" => new Stronghold(null, new StrongholdDataRecord { InstanceId = 3, Hex = Shared }, null),
        "outpost" => new Outpost(new OutpostDataRecord { InstanceId = 4, Hex = Shared }, null),
        _ => Site(2),
    };

    /// <summary>
    /// Hear listens to OnEnemySelect, so the tests rely on a castle of user 50 being taken for an
    /// enemy's.
    /// </summary>
    private static Castle Castle(long id) => new(new CastleDataRecord { InstanceId = id, Hex = Shared, UserInstanceId = 50 }, null);

    private static Treasure Site(long id) => new(new TreasureDataRecord { InstanceId = id, Hex = Shared }, null);

    /// <summary>
    /// Looks at the kinds in a fixed order and returns the first one set. A selected march is not
    /// covered and would read as null.
    /// </summary>
    private static string? SelectedKind() =>
        KingdomObjectSelectionHelper.LastSelectedCastle is not null ? "castle"
        : KingdomObjectSelectionHelper.LastSelectedStronghold is not null ? "stronghold"
        : KingdomObjectSelectionHelper.LastSelectedOutpost is not null ? "outpost"
        : KingdomObjectSelectionHelper.LastSelectedTreasure is not null ? "treasure"
        : null;

    /// <summary>
    /// The last handler sits on the static helper and hears every treasure selected, while the
    /// others hear only the two objects passed in. It must be called before the selections it is
    /// meant to record.
    /// </summary>
    private void Hear(Castle castle, Treasure site)
    {
        castle.OnEnemySelect += _ => _heard.Add("castle selected");
        castle.OnDeselected += _ => _heard.Add("castle deselected");
        castle.OnUnfocused += _ => _heard.Add("castle unfocused");
        site.OnSelected += (_, _) => _heard.Add("site selected");
        KingdomObjectSelectionHelper.OnTreasureSelected += _ => _heard.Add("registry site selected");
    }
}
