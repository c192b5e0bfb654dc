/*
 * Drives the march window over a running city: its troop rows, its layout animations and its hero
 * picker. The constructor enters the city and fills the tables and records that the window reads;
 * each test then opens the window over a tile and steps the game until the expected state appears.
 * Changes made while it is open go through a manager's Upsert followed by Shout, and the waits
 * give the window frames in which to react.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Heroes.Windows.March;

/// <summary>The march window's troop rows over the city: the player holds 100 footmen, and knights may come later.</summary>
public sealed class HeroSquadBuilderPopupTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Footman = 1001;
    private const long Knight = 1002;
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public HeroSquadBuilderPopupTests()
    {
        _game.EnterCity();
        // The two troops differ in tier, 1 and 2, which is what the row test reads back to tell
        // them apart.
        TableRows.Import(
            DataManager.Instance!.DataCaches.Troop,
            MarchFixture.Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10),
            MarchFixture.Troop(Knight, "Infantry", "InfantryHeavy", 2, power: 6, load: 30, speed: 12));
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 }]);
        // Only footmen are held at first, so the window opens with a single active row and the
        // knights can arrive later.
        Managers.TroopManager.Upsert([Troops(40, Footman)]);
        Managers.Shout();
    }

    /// <summary>
    /// Read anew on each use from the current GameManager, so it is valid only after the game host
    /// has been made.
    /// </summary>
    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    // The rows of the opening are made in its first step, which ends the routine there.
    [Fact]
    public void Troops_of_a_tier_that_come_while_the_window_is_open_get_their_row()
    {
        // The target is set before Open, because the popup takes it from this shared container and
        // not as an argument.
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = new TileMarchTarget(Managers.TileManager.FindByHex(new Hex(505, 495))).GetHeroSqaudBuilderDisplayInfo();
        UiSystem.Instance!.Open<HeroSquadBuilderPopup>();
        HeroSquadBuilderPopup? window = null;
        // Waits for the footmen's row, so that the knights below truly come to a window that is
        // already filled.
        Assert.True(_game.RunUntil(() => (window = UiSystem.Instance.Find<HeroSquadBuilderPopup>(null)) is { } open && Shown(open).Count == 1), "no footmen row");

        Managers.TroopManager.Upsert([Troops(41, Knight)]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => Shown(window!).Count == 2), "no knights row");
        // The new row goes above the old one: the higher tier comes first, though its troops came
        // last.
        Assert.Equal([2, 1], Shown(window!));
    }

    /// <summary>
    /// Opens the window over the same tile and waits only until it can be found; its rows and its
    /// first clip may still be to come, so callers wait for those themselves.
    /// </summary>
    private HeroSquadBuilderPopup OpenOverTile()
    {
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = new TileMarchTarget(Managers.TileManager.FindByHex(new Hex(505, 495))).GetHeroSqaudBuilderDisplayInfo();
        UiSystem.Instance!.Open<HeroSquadBuilderPopup>();
        HeroSquadBuilderPopup? window = null;
        Assert.True(_game.RunUntil(() => (window = UiSystem.Instance.Find<HeroSquadBuilderPopup>(null)) is not null));
        return window!;
    }

    /// <summary>
    /// Gives the name of the state the animator is in on layer 0, which the tests compare with the
    /// clip names.
    /// </summary>
    private static string Layout(HeroSquadBuilderPopup window) =>
        window.Find<Engine.Animation.Animator>(HeroSquadBuilderPopup.ExpandAnimator)!.GetCurrentAnimatorStateInfo(0).Name;

    [Fact]
    public void Each_layout_plays_its_clip_and_the_default_clips_end_is_told_once_to_those_who_asked()
    {
        var window = OpenOverTile();
        Assert.True(_game.RunUntil(() => Layout(window) == HeroSquadBuilderPopup.DefaultClip));
        var told = 0;
        // Subscribed only once the default clip is showing, and never removed, so any further
        // telling would raise the count.
        window.OnPrepareExpandDefaultAniEnd += () => told++;

        window.HeroGroupPostProcess();
        Assert.True(_game.RunUntil(() => Layout(window) == HeroSquadBuilderPopup.ExpandClip));
        Assert.Equal(0, told);
        window.SetDefaultFrameAnimation();
        Assert.True(_game.RunUntil(() => told == 1));
        // A second round of expand and default with no new subscription: the listener was already
        // told once, so the count must stay at 1.
        window.HeroGroupPostProcess();
        window.SetDefaultFrameAnimation();
        _game.RunUntil(() => Layout(window) != HeroSquadBuilderPopup.DefaultClip, 60);

        Assert.Equal(1, told);
    }

    [Fact]
    public void A_reset_of_the_layout_triggers_leaves_none_of_them_to_fire()
    {
        var window = OpenOverTile();
        Assert.True(_game.RunUntil(() => Layout(window) == HeroSquadBuilderPopup.DefaultClip));
        var animator = window.Find<Engine.Animation.Animator>(HeroSquadBuilderPopup.ExpandAnimator)!;
        // Two triggers are set without stepping the game, so both are still pending when the reset
        // comes. If either survived, the steps below would move the animator off the default clip.
        animator.SetTrigger(HeroSquadBuilderPopup.ExpandTrigger);
        animator.SetTrigger(HeroSquadBuilderPopup.PresetContractionTrigger);

        window.AllResetFrameAnimationTrigger();
        _game.Host.StepFrames(3);

        Assert.Equal(HeroSquadBuilderPopup.DefaultClip, Layout(window));
    }

    // The picker has a row per free hero, highest level first: a hero gone into a division loses its row, a hero
    // that comes gets one in its place by level, and the rows are the picker list's own, in its order.
    [Fact]
    public void The_hero_pickers_rows_follow_the_free_heroes_highest_level_first()
    {
        // The levels come unsorted, 3, 9 and 5, so the expected 9, 5, 3 cannot come from the order
        // of arrival.
        Managers.HeroManager.Upsert([Hero(71, 101, level: 3), Hero(72, 102, level: 9), Hero(73, 103, level: 5)]);
        Managers.Shout();
        var window = OpenOverTile();
        window.HeroGroupPostProcess();
        var picker = window.OwnedHeroFrame!;
        Assert.True(_game.RunUntil(() => Levels(picker).SequenceEqual([9, 5, 3])), string.Join(",", Levels(picker)));

        // Hero 72 now has a division and is no longer free, while hero 74 of level 4 belongs
        // between 5 and 3. One shout carries both changes, giving 5, 4, 3.
        Managers.HeroManager.Upsert([Hero(72, 102, level: 9, division: 5), Hero(74, 104, level: 4)]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => Levels(picker).SequenceEqual([5, 4, 3])), string.Join(",", Levels(picker)));
        var listed = picker.Find<Engine.UI.RectTransform>(AttackPrepareHeroFrame.HeroList)!.SceneObject.GetComponentsInChildren<HeroPackageSlot>(false);
        // Rows already marked for destruction may still hang under the list, so they are left out
        // before comparing. The scene's order must match AllItems, not just its content.
        Assert.Equal(listed.Where(static row => !row.SceneObject.IsDestroyRequested), picker.AllItems);
        // The picker must be the same object as before, updated in place and not built again.
        Assert.Same(picker, window.OwnedHeroFrame);
    }

    private static int[] Levels(AttackPrepareHeroFrame picker) => [.. picker.AllItems.Select(static row => row.Hero!.Level)];

    /// <summary>
    /// A division of 0 makes the hero free; any test that wants it taken passes another id.
    /// </summary>
    private static HeroDataRecord Hero(long id, long key, int level, long division = 0) =>
        new() { InstanceId = id, Key = key, Level = level, DivisionInstanceId = division, UserInstanceId = Me };

    /// <summary>
    /// Inactive rows are skipped, so the count speaks of what the player sees and not of what has
    /// been made.
    /// </summary>
    private static List<int> Shown(HeroSquadBuilderPopup window) =>
        [.. window.AllTroopItems.Where(static row => row.SceneObject.ActiveSelf).Select(static row => row.Tier)];

    private static TroopDataRecord Troops(long id, long key) => new() { InstanceId = id, DataKey = key, Count = 100, UserInstanceId = Me };
}
