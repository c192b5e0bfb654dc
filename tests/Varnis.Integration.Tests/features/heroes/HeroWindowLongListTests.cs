/*
 * Drives a booted game frame by frame to check how the hero window fills its owned and missing
 * lists, and what closing, changes, choosing and reordering do to them. xUnit builds a new
 * instance for each test and awaits InitializeAsync first, so each test begins with the hero
 * window just opened. Tests about filling read Window at once and step the host themselves; those
 * that need full lists go through Listed. The game's managers and UI are reached through static
 * instances, which have to exist before a test reads them.
 */
using System.Globalization;
using System.Text;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>
/// The sample player's hero window over a hero table grown by 90 heroes the player lacks: the missing list holds
/// 102 heroes, far more than its view shows, a row each.
/// </summary>
public sealed class HeroWindowLongListTests : IAsyncLifetime
{
    /// <summary>
    /// Together with the 12 heroes the player already lacks, this makes the 102 rows the tests
    /// count as 12 + Added.
    /// </summary>
    private const int Added = 90;
    /// <summary>
    /// Key of the first added hero; the loop counts up from it, so the added keys run from 7100 to
    /// 7189.
    /// </summary>
    private const long FirstUnit = 7_100;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    private HeroInfo Window
    {
        get
        {
            // Single throws unless exactly one HeroInfo is registered. Tests that reopen the
            // window read this property again, so they don't depend on the first instance being
            // reused.
            _game.Enter();
            return Ui.All.OfType<HeroInfo>().Single();
        }
    }

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<MainDetailMenu>()), "not in the city");
        var rows = new StringBuilder();
        for (var i = 0; i < Added; i++)
        {
            // The remainder spreads the heroes over four rarity values, giving the sort by rarity
            // both differences and ties to work on: hero 5 gets key 7105 and rarity value 1, as do
            // heroes 1 and 9.
            rows.Append(CultureInfo.InvariantCulture, $"<UnitData><Key>{FirstUnit + i}</Key><Name>hero {i}</Name><Rarity>{(Data.RarityType)(i % 4)}</Rarity><TroopCategory>Infantry</TroopCategory><UnitCategory>Hero</UnitCategory></UnitData>");
        }

        var units = DataManager.Instance!.DataCaches.Unit;
        // Import is handed the units already in the cache followed by the parsed ones, so the list
        // it gets is the complete table.
        units.Import([.. units.Values, .. Data.XmlTableReader.ReadArray<Data.UnitData>(Encoding.UTF8.GetBytes("<ArrayOfUnitData>" + rows + "</ArrayOfUnitData>"))]);
        // Has to follow the import, so that the added units are there to build from, and come
        // before the tap that opens the window.
        GameManager.Instance!.Managers.HeroManager.BuildDummies();
        _pointer.Tap(Ui.All.OfType<MainDetailMenu>().Single(), MainDetailMenu.HeroButton);
        // Stops as soon as the window is visible, while the body's entry is still playing; the
        // tests on the entry rely on starting there.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>()), "no hero window");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    // Frame by frame from the opening: no list takes a hero in while the body's entry plays, and both start once it
    // has played. A second opening plays the entry again, and the lists, holding every hero already, are through
    // once it has.
    [Fact]
    public void TheLists_StartOnceTheBodysEntryHasPlayed_AtEveryOpening()
    {
        var window = Window;
        var entered = false;
        var played = false;
        var rowsDuringTheEntry = 0;
        // Ends once the entry is over and both lists have a row, or after 600 frames, so a window
        // that never fills fails an assertion below and doesn't hang.
        for (var frame = 0; frame < 600 && !(played && window.AllOwnedHeroItems.Count > 0 && window.AllUnownedHeroItems.Count > 0); frame++)
        {
            _game.Host.Step();
            var inEntry = window.Find<Animator>(HeroInfo.Body)?.GetCurrentAnimatorStateInfo(0).Name == HeroInfo.InState;
            entered |= inEntry;
            // Needs the entry to have been seen first, so frames before it don't count as played.
            // Seen as no, yes, yes, no, the state turns played true only on the fourth frame,
            // whose rows are then left out of the sum.
            played |= entered && !inEntry;
            if (!played)
            {
                rowsDuringTheEntry += window.AllOwnedHeroItems.Count + window.AllUnownedHeroItems.Count;
            }
        }

        Assert.True(played, "the body's entry never played");
        Assert.Equal(0, rowsDuringTheEntry);
        Assert.True(_game.RunUntil(() => !window.Syncing), "the lists do not fill");

        _pointer.Tap(window, HeroInfo.CloseButton);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfo>() && Ui.IsVisible<MainDetailMenu>()), "the hero window does not close");
        _pointer.Tap(Ui.All.OfType<MainDetailMenu>().Single(), MainDetailMenu.HeroButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>()), "no hero window the second time");
        Assert.True(Window.Syncing);
        Assert.True(_game.RunUntil(() => !Window.Syncing), "the second opening's entry never ends");

        var me = My.User!;
        // Compared as sets, since only membership matters here; the order of the lists has tests
        // of its own.
        Assert.Equal(me.HeroCenter.Owned.ToHashSet(), Window.OwnedHeroes.ToHashSet());
        Assert.Equal(me.HeroCenter.UnOwned.ToHashSet(), Window.UnownedHeroes.ToHashSet());
    }

    // Closed while the body's entry plays, the window has nothing left to sync; the next opening plays the entry
    // again and fills the lists.
    [Fact]
    public void AWindowClosedWhileTheBodysEntryPlays_IsNotSyncing_AndTheNextOpeningFillsTheLists()
    {
        var window = Window;
        // Makes sure the close below really falls within the entry; after it, the test would prove
        // nothing about an interrupted opening.
        Assert.Equal(HeroInfo.InState, window.Find<Animator>(HeroInfo.Body)?.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(window.Syncing);

        window.Close();
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfo>() && Ui.IsVisible<MainDetailMenu>()), "the hero window does not close");
        Assert.False(window.Syncing);
        Assert.Empty(window.AllOwnedHeroItems);

        _pointer.Tap(Ui.All.OfType<MainDetailMenu>().Single(), MainDetailMenu.HeroButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>()), "no hero window the second time");
        Assert.True(_game.RunUntil(() => !Window.Syncing), "the lists do not fill");
        var me = My.User!;
        Assert.Equal(me.HeroCenter.Owned.ToHashSet(), Window.OwnedHeroes.ToHashSet());
        Assert.Equal(me.HeroCenter.UnOwned.ToHashSet(), Window.UnownedHeroes.ToHashSet());
    }

    // A row per hero, each list a row a frame; the missing heroes' rows open one a frame once the last has come.
    [Fact]
    public void TheLists_AddARowAFrameEach_UntilEveryHeroHasOne_ThenOpenTheMissingHeroesRowsOneAFrame()
    {
        var window = Window;
        // Counts taken before the first step, so that the first frame is also measured as a
        // difference.
        var (owned, missing, opened) = Counts(window);
        var openedBeforeTheLastRow = false;
        while (window.Syncing)
        {
            _game.Host.Step();
            var now = Counts(window);
            // The lower bound of 0 also rules out a row being taken away or closed again while the
            // lists fill.
            Assert.InRange(now.Owned - owned, 0, 1);
            Assert.InRange(now.Missing - missing, 0, 1);
            Assert.InRange(now.Opened - opened, 0, 1);
            // With 101 missing rows and one opened the flag is set for good; with 102 rows it
            // isn't, even if the last row came in the same frame.
            openedBeforeTheLastRow |= now.Opened > 0 && now.Missing < 12 + Added;
            (owned, missing, opened) = now;
        }

        var me = My.User!;
        Assert.Equal(me.HeroCenter.Owned.ToHashSet(), window.OwnedHeroes.ToHashSet());
        Assert.Equal(me.HeroCenter.UnOwned.ToHashSet(), window.UnownedHeroes.ToHashSet());
        Assert.Equal((12 + Added, 12 + Added), (window.AllUnownedHeroItems.Count, window.AllUnownedHeroItems.Count(Opened)));
        Assert.False(openedBeforeTheLastRow, "a missing hero's row opened before every missing hero had one");
        // Sorting the window's own list again must give back the same sequence, which shows it was
        // already in rarity order without the dropdown being touched.
        Assert.Equal(HeroListOrder.Unowned(window.UnownedHeroes, HeroListOrder.ByRarity, HeroInfo.CanSummon), window.UnownedHeroes);
    }

    // A change heard in every frame while the lists fill redraws the window and leaves the lists to go on filling.
    [Fact]
    public void Changes_heard_in_every_frame_while_the_lists_fill_leave_them_to_go_on()
    {
        var window = Window;
        // At a row a frame, 102 rows and then 102 openings take roughly 204 frames after the
        // entry, so 1000 leaves ample room.
        for (var frame = 0; frame < 1000 && window.Syncing; frame++)
        {
            // Raised before every step, so no frame passes without a change to hear.
            window.Listener.Flag = true;
            _game.Host.Step();
        }

        Assert.False(window.Syncing, "the lists never finished");
        var me = My.User!;
        Assert.Equal(me.HeroCenter.Owned.ToHashSet(), window.OwnedHeroes.ToHashSet());
        Assert.Equal(me.HeroCenter.UnOwned.ToHashSet(), window.UnownedHeroes.ToHashSet());
    }

    [Fact]
    public void AMissingHeroAtTheEndOfTheList_IsChosenByItsRow_AndStaysChosenWhenTheListGoesBackUp()
    {
        var window = Listed();
        // The last row lies outside the view of the unscrolled list, so it must be scrolled to
        // before a tap can reach it.
        var far = window.AllUnownedHeroItems[^1];
        Assert.True(_pointer.BringIntoView(far.SceneObject.FindControl<RectTransform>(UnownedHeroItem.HeroToggle)!), "the last missing hero's row never came into view");

        _pointer.Tap(far, UnownedHeroItem.HeroToggle);
        window.SetVerticalNormalizedPosition(HeroInfo.ListScroll, 1f);
        _game.Host.Step();

        Assert.Equal(far.Hero, window.LastSelectedHero);
        Assert.True(window.IsActive<RectTransform>(HeroInfo.UnownedInfo));
        // Selection and toggle have to agree on the far row alone, while the owned rows below may
        // have neither.
        Assert.Equal([far], window.AllUnownedHeroItems.Where(static row => row.Select && row.Toggle!.IsOn));
        Assert.DoesNotContain(window.AllOwnedHeroItems, static row => row.Select || row.Toggle!.IsOn);
    }

    [Fact]
    public void AnotherOrder_PutsEveryRowInIt()
    {
        var window = Listed();

        window.Find<Dropdown>(HeroInfo.SortDropdown)!.Value = HeroListOrder.ByStarClass;
        _game.Host.Step();

        Assert.Equal(HeroListOrder.Owned(window.OwnedHeroes, HeroListOrder.ByStarClass), window.OwnedHeroes);
        Assert.Equal(HeroListOrder.Unowned(window.UnownedHeroes, HeroListOrder.ByStarClass, HeroInfo.CanSummon), window.UnownedHeroes);
        // The order checks sort the window's own list and would still pass with a hero lost, so
        // the count is checked apart.
        Assert.Equal(12 + Added, window.UnownedHeroes.Count);
    }

    private static (int Owned, int Missing, int Opened) Counts(HeroInfo window) =>
        (window.AllOwnedHeroItems.Count, window.AllUnownedHeroItems.Count, window.AllUnownedHeroItems.Count(Opened));

    // A missing hero's row writes its pieces when it opens.
    private static bool Opened(UnownedHeroItem row) => row.Find<TextLabel>(UnownedHeroItem.PieceText)!.Text.Length > 0;

    /// <summary>
    /// Runs the game until both lists are full and returns the window, for tests that need every
    /// row in place.
    /// </summary>
    private HeroInfo Listed()
    {
        Assert.True(_game.RunUntil(() => !Window.Syncing), "the lists do not fill");
        return Window;
    }
}
