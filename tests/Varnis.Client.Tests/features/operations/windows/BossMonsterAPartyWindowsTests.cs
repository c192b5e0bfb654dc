/*
 * Drives the windows around a boss party on a running GameHost: the popup of a minion's squad, the
 * minion box that opens it, the party button over the boss, and the party panel with its member
 * rows. The constructor fills the tables, enters the field and puts the boss and its minions
 * there, so a test starts with the boss's view in place. Tests then change state through records:
 * Hold writes the march at minion 11, JoinParty the party and its members, MinionMarch a member's
 * own march. After an Upsert comes a Shout, then some frames, and only then is a window read; keep
 * that order.
 */
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations.Windows;

/// <summary>
/// A world boss near the camera with four minions (11 to 14 of rows 1 to 4, held in reverse order), the players 7002
/// and 7003 beside the local player, and a march (81, of 7002) holding minion 11's place.
/// </summary>
public sealed class BossMonsterAPartyWindowsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Rival = 7002;
    private const long Third = 7003;
    /// <summary>
    /// The camera is centred on this hex and MinionMarch has it as its last hex. BossTile lies four
    /// off on both axes, near enough for the boss to get a view.
    /// </summary>
    private static readonly Hex Tile = new(200, 200);
    private static readonly Hex BossTile = new(204, 204);
    private readonly GameHost _game = new();

    /// <summary>
    /// The order matters: table rows go in before the records that name them by DataKey, and the
    /// field has to be the active sub scene before the camera is moved and the boss's view is
    /// awaited.
    /// </summary>
    public BossMonsterAPartyWindowsTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(tables.BossMonsterA, TableRows.Row<BossMonsterAData>(1, $"<PrefabPath>{BossMonsterATemplates.BossRoot}</PrefabPath><DisplayName>Spider</DisplayName>"));
        TableRows.Import(tables.BossMonsterAMinion, [.. Enumerable.Range(1, 4).Select(static key => TableRows.Row<BossMonsterAMinionData>(key, $"<PrefabPath>{BossMonsterATemplates.MinionRoot}{key}</PrefabPath><ShortDisplayName>Minion {key}</ShortDisplayName><DisplayName>Web guard {key}</DisplayName>"))]);
        // Rows 101 and 103 share the category Rider while 102 is Infantry, so a march holding 101,
        // 102 and 103 shows whether the third troop joins the first row or wrongly opens one of
        // its own.
        TableRows.Import(
            tables.Troop,
            TableRows.Row<TroopData>(101, "<Tier>3</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(102, "<Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(103, "<Tier>2</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"));
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, NickName = "Me" },
            new UserDataRecord { InstanceId = Rival, NickName = "Rival" },
            new UserDataRecord { InstanceId = Third, NickName = "Third" },
        ]);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Tile, 20);
        // An hour is far beyond the 30 seconds by which a test here moves the clock, so the boss
        // does not expire during a test.
        Managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = 1, DataKey = 1, Hex = BossTile, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        // For i = 0 this gives minion 14 of row 4 at an offset of (3, -2) with no squad; for i = 3
        // it gives minion 11 of row 1 at (3, 1), held by squad 81. The falling ids let a test tell
        // sorting by row key from order of arrival.
        Managers.BossMonsterAMinionManager.Upsert([.. Enumerable.Range(0, 4).Select(static i => new BossMonsterAMinionDataRecord
        {
            InstanceId = 14 - i,
            BossMonsterAInstanceId = 1,
            DataKey = 4 - i,
            Hex = BossTile + new Hex(3, i - 2),
            HeroSquadInstanceId = i == 3 ? 81 : 0,
        })]);
        Managers.Shout();
        // The view appears only after some frames, and the party button is looked up by it, so no
        // test may begin before it exists.
        Assert.True(_game.RunUntil(() => BossView is not null));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// Looked up anew at each read, and null while the field has no boss root or the root has no
    /// view for boss 1. The waits rely on that null, so don't cache the result.
    /// </summary>
    private static BossMonsterABehaviour? BossView => SceneObject.FindFirstOfType<BossMonsterAsRootBehaviour>()?.Find(GameManager.Instance!.Managers.BossMonsterAManager.FindByInstanceId(1)!);

    private Managers Managers => _game.Game.Managers;

    private BossMonsterA Boss => Managers.BossMonsterAManager.FindByInstanceId(1)!;

    private BossMonsterAMinion Minion(long id) => Managers.BossMonsterAMinionManager.FindByInstanceId(id)!;

    // The march's heroes by unit key (0 for none), and its troops as (row key, count) in held order.
    public static TheoryData<long, long[], (long, long)[], bool[], long, string[], long[][]> Squads => new()
    {
        { 9001, [9002], [(101, 500), (102, 300), (103, 200)], [true, true, false], 1000, ["$str_troop_rider", "$str_troop_infantry"], [[101, 103], [102]] },
        { 0, [9002, 9003, 9004], [(102, 50)], [false, true, true], 50, ["$str_troop_infantry"], [[102]] },
    };

    /// <summary>
    /// In the first case captain 9001 and one other hero fill two slots, the total is 500 + 300 +
    /// 200 = 1000, and troop 101 comes first, so Rider with 101 and 103 stands above Infantry. In
    /// the second, captain 0 leaves the captain's slot hidden, and three other heroes fill just the
    /// two slots that remain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Squads))]
    public void The_squad_popup_shows_the_captain_two_more_heroes_and_a_row_per_category_in_order_of_first_troop(
        long captain, long[] others, (long, long)[] troops, bool[] slotsShown, long total, string[] rowTitles, long[][] rowCards)
    {
        Hold(captain, others, troops);
        // The popup gets its minion through this shared container and not as an argument of Open,
        // so it has to be set first. Minion 11 is the one whose record names squad 81, which Hold
        // fills.
        UiParameterContainer.BossMonsterAMinion = Minion(11);

        var popup = Windows.Open<BossMonsterAMinionHeroSquadPopup>()!;
        _game.Host.StepFrames(2);

        string[] slots = [BossMonsterAMinionHeroSquadPopup.CaptainSlot, BossMonsterAMinionHeroSquadPopup.SecondHeroSlot, BossMonsterAMinionHeroSquadPopup.ThirdHeroSlot];
        // The slots are listed as captain, second, third, the same order as the flags in the case
        // data.
        Assert.Equal(slotsShown, slots.Select(slot => popup.Find(slot)!.ActiveSelf));
        Assert.Equal("Web guard 1", Label(popup, BossMonsterAMinionHeroSquadPopup.TitleText));
        Assert.Equal(string.Format(LocaleStringSystem.Text("$str_ui_whole_troop"), total.ToString("N0")), Label(popup, BossMonsterAMinionHeroSquadPopup.TotalText));
        var rows = popup.List.GetAllEntries<BossMonsterAMinionTroopsRow>(BossMonsterAMinionHeroSquadPopup.Items);
        Assert.Equal(rowTitles.Select(LocaleStringSystem.Text), rows.Select(static row => Label(row, BossMonsterAMinionTroopsRow.TitleText)));
        // Compares nested lists, so it checks the order of the rows, which troops share a row, and
        // the order of the cards within it.
        Assert.Equal(rowCards, rows.Select(static row => row.List.GetAllEntries<TroopCard>(BossMonsterAMinionTroopsRow.TroopList).Select(static card => card.Data!.Key).ToArray()));
        // ToDictionary throws on a repeated key, so a case may name each troop row only once.
        var counts = troops.ToDictionary(static t => t.Item1, static t => t.Item2);
        // Assert.All also passes on an empty list; the comparison of the cards' keys above is what
        // proves that there are cards.
        Assert.All(rows.SelectMany(static row => row.List.GetAllEntries<TroopCard>(BossMonsterAMinionTroopsRow.TroopList)), card => Assert.Equal(counts[card.Data!.Key], card.Count));
    }

    /// <summary>
    /// Opens the popup twice over the same squad, with two categories and then with one, to catch a
    /// row left over from the first opening.
    /// </summary>
    [Fact]
    public void A_category_the_march_no_longer_has_loses_its_row_at_the_next_opening()
    {
        Hold(9001, [], [(101, 500), (102, 300)]);
        UiParameterContainer.BossMonsterAMinion = Minion(11);
        var popup = Windows.Open<BossMonsterAMinionHeroSquadPopup>()!;
        _game.Host.StepFrames(2);
        popup.Close();
        _game.Host.StepFrames(2);

        // Hold reuses division id 91, so this replaces the troops of the same march and drops the
        // Rider troop 101.
        Hold(9001, [], [(102, 300)]);
        popup = Windows.Open<BossMonsterAMinionHeroSquadPopup>()!;
        _game.Host.StepFrames(2);

        // The row it lost waits hidden in the popup's pool.
        var row = Assert.Single(popup.List.GetListedEntries<BossMonsterAMinionTroopsRow>(BossMonsterAMinionHeroSquadPopup.Items));
        Assert.Equal(TroopCategory.Infantry, row.Category);
        // Filters by ActiveInHierarchy because a pooled row may still be among all entries; the
        // one that can be seen must be the listed Infantry row.
        Assert.Equal([row], popup.List.GetAllEntries<BossMonsterAMinionTroopsRow>(BossMonsterAMinionHeroSquadPopup.Items).Where(static r => r.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Goes the player's way, from selecting the minion to its box to the squad button. The test
    /// leaves UiParameterContainer alone, so the click itself has to bring the popup up.
    /// </summary>
    [Fact]
    public void The_minion_box_squad_button_opens_the_squad_of_the_holder()
    {
        Hold(9001, [], [(102, 300)]);
        var view = SceneObject.FindFirstOfType<BossMonsterAMinionsRootBehaviour>()!.Find(Minion(11))!;
        // The status box belongs to the minion's view, which is why the same view is the key both
        // for the wait and for finding the box.
        KingdomObjectSelectionHelper.Select(Minion(11));
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAMinionStatusBox>(view)));

        Windows.Find<BossMonsterAMinionStatusBox>(view)!.Click(BossMonsterAMinionStatusBox.SquadButton);
        _game.Host.StepFrames(2);

        Assert.True(Windows.IsVisible<BossMonsterAMinionHeroSquadPopup>());
    }

    /// <summary>
    /// Button and panel exclude each other: without membership the button shows, with it the panel
    /// does, and the quest panel is hidden meanwhile.
    /// </summary>
    [Fact]
    public void The_party_button_hangs_over_the_boss_until_the_player_joins_and_comes_back_after_leaving()
    {
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyButton>(BossView)));
        Assert.False(Windows.IsVisible<BossMonsterAPartyPanel>());

        JoinParty((Me, 0));
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyPanel>()));
        Assert.False(Windows.IsVisible<BossMonsterAPartyButton>(BossView));
        Assert.False(Windows.IsVisible<QuestPanel>());

        // JoinParty gave its first member id 30, so this marks that same record as deleted. The
        // party record 20 itself stays, which shows that membership decides, not the party's
        // existence.
        Managers.PartyMemberManager.Upsert([Member(30, Me, 0, deleted: true)]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyButton>(BossView)));
        Assert.False(Windows.IsVisible<BossMonsterAPartyPanel>());
    }

    [Fact]
    public void The_party_button_describes_the_boss_as_the_marchs_target()
    {
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyButton>(BossView)));
        var button = Windows.Find<BossMonsterAPartyButton>(BossView)!;

        var info = button.GetHeroSqaudBuilderDisplayInfo();

        Assert.Equal((BossTile, BossMonsterAPartyButton.ThumbnailPath, 0L), (info.Hex, info.ThumbNailPath, info.PresentValue));
        Assert.True(button.EnsureTargetHex(BossTile));
        // Looks for the picture on disk beside the test binaries, since a wrong path would
        // otherwise surface only as a placeholder image.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", "ui", "dynamic", info.ThumbNailPath + ".png")), "the march window would show the boss as the placeholder");
    }

    // Members joined in the order given; the places follow the minion rows' keys, not the order the minions came in.
    [Theory]
    [InlineData(Me, true)]
    [InlineData(Rival, false)]
    public void Three_members_hold_the_first_three_places_the_fourth_is_empty_and_only_the_first_to_join_leads(long first, bool leading)
    {
        // Swaps the first two joiners: with Me first the order is Me, Rival, Third; with Rival
        // first it is Rival, Me, Third. The local player is in the party both times, so the panel
        // shows in both cases.
        var second = first == Me ? Rival : Me;
        JoinParty((first, 0), (second, 1), (Third, 2));
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyPanel>()));
        var panel = Windows.Find<BossMonsterAPartyPanel>(null)!;
        // Four rows are awaited for three members because there is a row for each minion, taken or
        // not.
        Assert.True(_game.RunUntil(() => Rows(panel).Count == 4));

        var rows = Rows(panel);
        // The minions were stored as 14, 13, 12, 11, so this order can only come from sorting,
        // here by the keys of their rows.
        Assert.Equal([11L, 12, 13, 14], rows.Select(static row => row.BossMonsterAMinion!.Record.InstanceId));
        Assert.Equal(["Minion 1", "Minion 2", "Minion 3", "Minion 4"], rows.Select(static row => Label(row, BossMonsterAPartyMember.TitleText)));
        string[] names = first == Me ? ["Me", "Rival", "Third"] : ["Rival", "Me", "Third"];
        Assert.Equal([.. names, LocaleStringSystem.Text(BossMonsterAPartyMember.EmptySlotKey)], rows.Select(static row => Label(row, BossMonsterAPartyMember.UserNameText)));
        Assert.Equal([true, true, true, false], rows.Select(static row => row.Find(BossMonsterAPartyMember.Occupied)!.ActiveSelf));
        // Derives the expected flags from the names, so the highlight must be on the local
        // player's row wherever that row falls.
        Assert.Equal(rows.Select(row => Label(row, BossMonsterAPartyMember.UserNameText) == "Me"), rows.Select(static row => row.Find(BossMonsterAPartyMember.MineBackground)!.ActiveSelf));
        // A leader sees the master menu and another member the member menu, never both; leaving is
        // open to either.
        Assert.Equal((leading, !leading, true), (Shown(panel, BossMonsterAPartyPanel.MasterMenu), Shown(panel, BossMonsterAPartyPanel.MemberMenu), Shown(panel, BossMonsterAPartyPanel.LeaveButton)));
        Assert.Equal("Spider (" + BossTile.Coordinate2DString + ")", Label(panel, BossMonsterAPartyPanel.TitleText));
    }

    [Fact]
    public void A_members_march_under_way_counts_down_every_frame_and_once_waiting_shows_its_whole_time()
    {
        JoinParty((Me, 0));
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyPanel>()));
        var panel = Windows.Find<BossMonsterAPartyPanel>(null)!;
        Assert.True(_game.RunUntil(() => Rows(panel).Count == 4));
        var row = Rows(panel)[0];
        // The local player has joined but has no march yet, so the row starts in its own idle
        // state.
        Assert.Equal((true, false, false), Groups(row));

        Managers.HeroSquadManager.Upsert([MinionMarch(HeroSquadStateType.Moving, TimeHelper.UtcNow.AddSeconds(90))]);
        Managers.Shout();
        _game.Host.StepFrames(2);
        Assert.Equal((false, false, true), Groups(row));
        var before = Label(row, BossMonsterAPartyMember.TimeText);
        // Only the clock moves here, with no new record and no Shout, so a changed label proves
        // that the row recounts by itself. Of the 90 seconds about 60 are left.
        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(30));
        _game.Host.StepFrames(2);
        Assert.NotEqual(before, Label(row, BossMonsterAPartyMember.TimeText));

        // Carries the same id 85 as the moving march and so replaces it, with an end time of now.
        // A label that still counted down to that end would have nothing left to show.
        var waiting = MinionMarch(HeroSquadStateType.Waiting, TimeHelper.UtcNow);
        Managers.HeroSquadManager.Upsert([waiting]);
        Managers.Shout();
        _game.Host.StepFrames(2);
        Assert.Equal((false, false, true), Groups(row));

        // The waiting march's whole way to the minion, not the minute and a half that was left: a march without a
        // division has no pace, so its whole way shows as the shortest time the label writes.
        Assert.Equal("00:01", Label(row, BossMonsterAPartyMember.TimeText));
    }

    [Fact]
    public void A_row_whose_boss_has_no_party_any_more_removes_itself()
    {
        JoinParty((Me, 0));
        Assert.True(_game.RunUntil(() => Windows.IsVisible<BossMonsterAPartyPanel>()));
        var panel = Windows.Find<BossMonsterAPartyPanel>(null)!;
        Assert.True(_game.RunUntil(() => Rows(panel).Count == 4));
        // Taken before the party changes, because the row leaves the list afterwards and could not
        // be found there.
        var row = Rows(panel)[0];

        // The player keeps the party (the panel stays) but it now stands for another boss.
        Managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = 20, TargetInstanceId = 2, Group = PartyGroupType.BossMonsterA }]);
        Managers.Shout();
        _game.Host.StepFrames(2);

        // Hidden in the panel's pool, for the next member to come.
        Assert.False(row.SceneObject.ActiveSelf);
        Assert.Contains(row.SceneObject, panel.List.PoolRoot);
        // Being hidden is not enough: the row must also leave the list, or it would still count as
        // a member's place.
        Assert.DoesNotContain(row, panel.List.GetListedEntries<BossMonsterAPartyMember>(BossMonsterAPartyPanel.Members));
        Assert.True(Windows.IsVisible<BossMonsterAPartyPanel>());
    }

    /// <summary>
    /// Builds a fresh list at each call, so a wait on its Count sees rows that arrive later.
    /// </summary>
    private static List<BossMonsterAPartyMember> Rows(BossMonsterAPartyPanel panel) =>
        [.. panel.List.GetAllEntries<BossMonsterAPartyMember>(BossMonsterAPartyPanel.Members)];

    /// <summary>
    /// Gives the flags as own idle, other's idle, marching. The tests expect exactly one of them to
    /// be true.
    /// </summary>
    private static (bool, bool, bool) Groups(BossMonsterAPartyMember row) =>
        (Shown(row, BossMonsterAPartyMember.MineIdle), Shown(row, BossMonsterAPartyMember.OtherIdle), Shown(row, BossMonsterAPartyMember.Marching));

    /// <summary>
    /// Reads the control's own flag; the name must exist in the window, or the lookup fails on
    /// null.
    /// </summary>
    private static bool Shown(UiControlBehaviour window, string name) => window.Find(name)!.ActiveSelf;

    private static string Label(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// A march of the local player against a minion. Its id 85 is fixed, so a second Upsert changes
    /// the same march, and it differs from 81, the rival's march that holds minion 11. The target
    /// is (204 + 3, 204 - 2) = (207, 202).
    /// </summary>
    private static HeroSquadDataRecord MinionMarch(HeroSquadStateType state, DateTime end) => new()
    {
        InstanceId = 85,
        UserInstanceId = Me,
        HeroSquadPurpose = SchedulePlayPurposeType.BossMonsterAMinionBattle,
        HeroSquadState = state,
        LastHex = Tile,
        TargetEventHex = BossTile + new Hex(3, -2),
        StateChangeEndTime = end,
    };

    /// <summary>
    /// Join order is carried by CreateTime, a fixed base plus the given seconds, so it does not
    /// depend on the running clock. The party id 20 must match the one in JoinParty.
    /// </summary>
    private PartyMemberDataRecord Member(long id, long user, int joinedSecondsIn, bool deleted = false) => new()
    {
        InstanceId = id,
        PartyInstanceId = 20,
        UserInstanceId = user,
        CreateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(joinedSecondsIn),
        Deleted = deleted,
    };

    /// <summary>
    /// Ids follow the position, so members 0, 1 and 2 become records 30, 31 and 32. A test that
    /// changes a member later has to use that id again.
    /// </summary>
    private void JoinParty(params (long User, int JoinedSecondsIn)[] members)
    {
        Managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = 20, TargetInstanceId = 1, Group = PartyGroupType.BossMonsterA }]);
        Managers.PartyMemberManager.Upsert([.. members.Select((m, i) => Member(30 + i, m.User, m.JoinedSecondsIn))]);
        Managers.Shout();
    }

    /// <summary>
    /// Writes the chain the popup reads: minion 11 names squad 81, division 91 is owned by that
    /// squad, and the heroes point to the division. The ids are fixed, so a second call overwrites
    /// squad and troops.
    /// </summary>
    private void Hold(long captain, long[] others, (long Key, long Count)[] troops)
    {
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 81, UserInstanceId = Rival, LeaderHeroDataKey = captain, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1) }]);
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 91,
            OwnerInstanceId = 81,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = Rival,
            Troops = [.. troops.Select(static t => new DivisionTroop { DataKey = t.Key, Count = t.Count })],
        }]);
        // A captain of 0 means none and gets no hero record. With captain 9001 and other hero 9002
        // the records are 500 for 9001 and 501 for 9002.
        var heroes = (captain == 0 ? others : [captain, .. others]).Select((key, i) => new HeroDataRecord { InstanceId = 500 + i, UserInstanceId = Rival, Key = key, Level = 1, DivisionInstanceId = 91 });
        Managers.HeroManager.Upsert([.. heroes]);
        Managers.Shout();
    }
}
