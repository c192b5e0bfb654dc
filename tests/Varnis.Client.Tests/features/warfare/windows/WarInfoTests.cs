/*
 * Tests the alliance's war window, the rows it draws for attacks and rallies, and the popup that
 * lists the marches of one rally. The constructor publishes the players and their castles, after
 * which StageRally and Attack add marches around them and Open waits until the window has drawn
 * its rows. Button rules and progress are checked directly on static methods; the rest goes
 * through the windows and the requests recorded by the server. Times advance with the frames the
 * host steps, so a test that watches a countdown controls when it ends. Some tests edit a stored
 * record in place and skip publishing, to change a value without causing a redraw.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>
/// The war information window and its rows in the sample city against a loopback server: the player (alliance 55),
/// an ally (7002) whose rally 30 (march 601, five marches, 1000 troops) gathers against a stranger's castle (7009),
/// two more allies (7003, 7004) whose marches 602 and 603 joined it, and the stranger's attack (march 650) on the
/// player's castle.
/// </summary>
public sealed class WarInfoTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Ally = 7002;
    private const long Stranger = 7009;
    private const long MyAlliance = 55;
    private const long LeaderMarch = 601;
    private const long RallyId = 30;
    private const string ContentScroll = "sys_content_scroll";
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex AllyHome = new(510, 500);
    private static readonly Hex StrangerHome = new(540, 540);

    private readonly CityWindowsHost _city = new();

    public WarInfoTests()
    {
        // The watcher of the sign-in follows the marches published from here on.
        LoginInfoSystem.Instance!.Upsert(new LoginInfoDataRecord { BaseTime = TimeHelper.UtcNow, UserInstanceId = Me });
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Code = "AB", Name = "Alpha" }]);
        // The stranger has no alliance id, which sets him apart from the allies and makes his
        // marches hostile to the player.
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = Ally, NickName = "ally", AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = 7003, NickName = "third", AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = 7004, NickName = "fourth", AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Stranger, NickName = "stranger" },
        ]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 },
            new CastleDataRecord { InstanceId = 22, UserInstanceId = Ally, Hex = AllyHome, Level = 5 },
            new CastleDataRecord { InstanceId = 29, UserInstanceId = Stranger, Hex = StrangerHome, Level = 5 },
        ]);
        _city.Publish();
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    // Whose rally, in which state, whether a march of the player joined it: disperse, join, recall.
    public static TheoryData<long, HeroSquadStateType, bool, bool, bool, bool> ButtonCases => new()
    {
        { Me, HeroSquadStateType.Waiting, false, true, false, false },
        { Me, HeroSquadStateType.Moving, false, false, false, true },
        { Ally, HeroSquadStateType.Waiting, false, false, true, false },
        { Ally, HeroSquadStateType.Waiting, true, false, false, false },
        { Ally, HeroSquadStateType.Moving, false, false, false, false },
        { Stranger, HeroSquadStateType.Waiting, false, false, false, false },
    };

    /// <summary>
    /// Dispersing belongs to the leader while the rally gathers and recalling to the leader once it
    /// marches. Joining is offered to an ally while the rally gathers, unless a march of the player
    /// is already in it. A stranger's rally offers nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void A_rally_offers_disperse_join_and_recall_by_its_leader_and_state(long leader, HeroSquadStateType state, bool joinedByMe, bool disperse, bool join, bool recall)
    {
        var rally = StageRally(leader, state, joiners: joinedByMe ? [(610, Me)] : []);

        Assert.Equal((disperse, join, recall), WarInfoEntry.Buttons(rally));
    }

    [Fact]
    public void A_march_state_of_no_length_fills_nothing()
    {
        StageRally(Ally, HeroSquadStateType.Waiting, []);
        var march = Managers.HeroSquadManager.FindByInstanceId(LeaderMarch)!;
        // Start and end are made equal, so the state lasts zero time. Progress must answer 0 here,
        // as dividing by that length would not give a usable fraction for the bar.
        march.Record.StateChangeEndTime = march.Record.StateChangeStartTime;

        Assert.Equal(0f, WarInfoEntry.Progress(march));
    }

    [Fact]
    public void The_window_asks_the_owners_profiles_then_shows_one_row_per_watched_march_and_five_slots_for_a_small_rally()
    {
        StageRally(Ally, HeroSquadStateType.Waiting, [(602, 7003), (603, 7004)]);
        // The attack is staged after the rally, yet its row is expected first.
        Attack();

        var window = Open();

        // On a loaded machine the filling may run over frames, in which a redraw asks again for the marches still without a row.
        var asked = _city.Sent(nameof(UserProfileAndGuardianInformation)).Cast<UserProfileAndGuardianInformation>().First();
        // One profile is asked for the owner of each watched march, in the order of the rows. The
        // owners of the joined marches 602 and 603 are not part of this request.
        Assert.Equal([Stranger, Ally], asked.UserInstanceIds!);
        Assert.Equal([650L, LeaderMarch], window.Shown.Select(static march => march.Record.InstanceId));
        var rallyRow = window.Rows().Single(static row => row.HeroSquad!.Record.InstanceId == LeaderMarch);
        // Rows that a redraw has marked for destruction can still be found in the list, so they
        // are left out before the slots are counted.
        var slots = rallyRow.List.GetAllEntries<WarInfoRallyLordSlotEntry>(WarInfoEntry.RallyUserList).Where(static slot => !slot.SceneObject.IsDestroyRequested).ToList();
        // The rally allows five marches, so five slots are drawn: the leader, the two who joined
        // and two without a user, read as 0 here.
        Assert.Equal([Ally, 7003, 7004, 0, 0], slots.Select(static slot => slot.User?.Record.InstanceId ?? 0));
        Assert.False(rallyRow.IsActive<TextLabel>(WarInfoMainEntry.ExtraCount));
        Assert.True(rallyRow.IsActive<RectTransform>(WarInfoEntry.JoinButton));
        // The leader's own march counts as one of the three.
        Assert.Equal("3 / 5", rallyRow.Find<TextLabel>(WarInfoEntry.SlotCountText)!.Text);
        Assert.False(window.IsActive<TextLabel>(AllianceWarInfo.EmptyText));

        // A redraw that finds nothing new asks nothing more.
        _city.Settle();
        // The number so far is remembered and compared, not fixed at one, because filling the rows
        // over several frames may already have asked more than once.
        var before = _city.Sent(nameof(UserProfileAndGuardianInformation)).Count;
        // The new nickname forces a redraw without adding an owner whose profile is missing.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Ally, NickName = "renamed", AllianceInstanceId = MyAlliance }]);
        _city.Publish();
        _city.Step(3);
        _city.Settle();
        Assert.Equal(before, _city.Sent(nameof(UserProfileAndGuardianInformation)).Count);
    }

    [Fact]
    public void Without_watched_marches_the_window_says_the_list_is_empty()
    {
        var window = Open();

        Assert.Empty(window.Shown);
        Assert.True(window.IsActive<TextLabel>(AllianceWarInfo.EmptyText));
        // With no marches there are no owners, so the window must not send a request with an empty
        // list.
        Assert.Empty(_city.Sent(nameof(UserProfileAndGuardianInformation)));
    }

    [Fact]
    public void A_row_out_of_view_keeps_its_time_as_drawn_and_draws_it_on_coming_into_view()
    {
        // More attacks than the list shows at once, all due together.
        Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, 30).Select(static i => March(650 + i, Stranger, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, Home))]);
        _city.Publish();
        var window = Open();
        var first = window.Rows().First();
        var last = window.Rows().Last();
        var drawn = TimeText(last);

        // Every march is now due an hour later: the text changes at once in the rows on screen only.
        foreach (var march in window.Shown)
        {
            // The records are changed in place and nothing is published, so no redraw of the
            // window takes part. Only the rows' own update of the time can change the text.
            march.Record.StateChangeEndTime = march.Record.StateChangeEndTime.AddHours(1);
        }

        _city.Step();
        Assert.NotEqual(drawn, TimeText(first));
        // The last row is out of view and still shows the old time, which proves that it was not
        // updated along with the first.
        Assert.Equal(drawn, TimeText(last));

        // A position of 0 is the bottom of the list, which brings the last row into view.
        window.SetVerticalNormalizedPosition(ContentScroll, 0f);
        _city.Step(2);
        // Both marches are due at practically the same time, so once the last row is drawn again
        // it must read the same as the first.
        Assert.Equal(TimeText(first), TimeText(last));
    }

    // The first row stays in view, the last out of it, while both marches arrive: the last shows on coming back what
    // the first drew in its last running frame.
    [Fact]
    public void A_row_whose_time_ran_out_out_of_view_shows_the_full_bar_and_no_time_left_on_coming_back()
    {
        Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, 30).Select(static i => March(650 + i, Stranger, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, Home))]);
        // Only the marches at the two ends of the list are shortened to one minute. The 28 between
        // them keep five, so the list stays as long as it was.
        foreach (var id in (long[])[650, 679])
        {
            var soon = March(id, Stranger, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, Home);
            soon.StateChangeEndTime = soon.StateChangeStartTime.AddMinutes(1);
            Managers.HeroSquadManager.Upsert([soon]);
        }

        _city.Publish();
        var window = Open();
        var (first, last) = (window.Rows().First(), window.Rows().Last());
        // The rest of the test relies on these two being the outer rows, so their places are
        // confirmed before any time passes.
        Assert.Equal((650L, 679L), (first.HeroSquad!.Record.InstanceId, last.HeroSquad!.Record.InstanceId));
        // This is the text from before the countdown, kept to show later that the hidden row has
        // not moved on.
        var drawnLast = TimeText(last);

        // The last running frame comes a twentieth of a second before the time left runs out, the next after it.
        _city.Game.Host.Step((float)first.HeroSquad.RemainTime.TotalSeconds - 0.05f);
        // This step crosses the end: 0.05 seconds were left, and a whole second goes by.
        _city.Game.Host.Step(1f);
        _city.Step(2);
        Assert.Equal(("00:00", 1f), (TimeText(first), Fill(first)));
        // The march of the last row has arrived as well, but the row was out of view and must
        // still show its old text.
        Assert.Equal(drawnLast, TimeText(last));

        window.SetVerticalNormalizedPosition(ContentScroll, 0f);
        _city.Step(2);
        // The row missed its last running frame, so on return it has to draw the finished state
        // itself: no time left and a full bar.
        Assert.Equal(("00:00", 1f), (TimeText(last), Fill(last)));
    }

    // Held recall items, gold, whether the item has a shop row: the request sent, or the shop popup.
    [Theory]
    [InlineData(1, 0, true, nameof(HeroSquadRallyWithdraw))]
    [InlineData(0, 5000, true, nameof(HeroSquadRallyWithdrawImmediately))]
    [InlineData(0, 10, true, null)]
    [InlineData(0, 5000, false, null)]
    public void The_recall_of_the_own_marching_rally_uses_the_item_else_gold_else_leads_to_the_shop(int held, long gold, bool sold, string? sent)
    {
        // The row is what gives the recall item its price of 200 gold. The shop row and the held
        // stack below name the same item as 820002.
        TableRows.Import(CityWindowsHost.Tables.Stackable, TableRows.Row<StackableData>(WarInfoEntry.RallyRecallItem, "<DisplayName>Rally recall</DisplayName><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>200</PurchaseGold>"));
        // Without a shop row the item cannot be bought, so even 5000 gold leads to the popup and
        // not to an immediate withdrawal.
        if (sold)
        {
            TableRows.Import(CityWindowsHost.Tables.Shop, TableRows.Row<ShopData>(77, "<GoodsDataKey>820002</GoodsDataKey><PurchasePrice>200</PurchasePrice><ShopType>GoldShop</ShopType>"));
        }

        // A held item takes precedence: the first case has no gold at all and still sends the
        // ordinary withdrawal.
        if (held > 0)
        {
            _city.Hold("820002:1");
        }

        _city.Points(gold, 100_000);
        StageRally(Me, HeroSquadStateType.Moving, []);
        var row = Open().Rows().Single();

        row.Click(WarInfoEntry.ReturnButton);
        string[] names = [nameof(HeroSquadRallyWithdraw), nameof(HeroSquadRallyWithdrawImmediately)];
        // When no request is expected the condition is true at once and the wait ends without
        // delay. Otherwise either of the two requests ends it, so a wrong one is caught by the
        // comparison below and not by a timeout.
        Assert.True(_city.Game.RunUntil(() => sent is null || _city.Sent(names).Count > 0));

        var requests = _city.Sent(names);
        Assert.Equal(sent is null ? [] : [sent], requests.Select(static packet => packet.GetType().Name));
        if (sent == nameof(HeroSquadRallyWithdraw))
        {
            // The request names the held stack by its instance id, 7001, and not by the item's key
            // 820002.
            Assert.Equal(7001, ((Packets.HeroSquadRallyWithdraw)requests[0]).StackableInstanceId);
        }

        // The shop popup and a request exclude each other: it is visible exactly in the cases
        // where nothing was sent.
        Assert.Equal(sent is null, _city.Windows.IsVisible<ShopMoveCommonPopup>());
    }

    [Fact]
    public void The_rally_leaders_picture_leaves_the_leaders_name_beside_it_clear()
    {
        StageRally(Ally, HeroSquadStateType.Waiting, []);
        var row = Open().Rows().Single();

        var picture = row.Find<RectTransform>(WarInfoMainEntry.FriendlyThumbnail)!.GetScreenRect();
        var name = row.Find<RectTransform>(WarInfoEntry.FriendlyNameText)!.GetScreenRect();
        // Touching edges are allowed; the picture may end where the name begins but not reach into
        // it.
        Assert.True(picture.XMax <= name.XMin, $"the picture ends at {picture.XMax}, the name starts at {name.XMin}");
    }

    [Fact]
    public void Reinforcing_an_ally_whose_castle_moved_since_the_rally_area_was_drawn_is_refused()
    {
        // A stranger's rally on the ally's castle.
        StageRally(Stranger, HeroSquadStateType.Waiting, [], target: Ally, targetHex: AllyHome);
        var row = Open().Rows().Single();
        Assert.True(row.IsActive<RectTransform>(WarInfoMainEntry.ReinforceButton));
        // The castle moves from (510, 500) to (520, 520), while the rally keeps the hex it was
        // staged with. The button is still on the drawn row, so the click has to notice the
        // difference.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = Ally, Hex = new Hex(520, 520), Level = 5 }]);
        _city.Publish();

        row.Click(WarInfoMainEntry.ReinforceButton);
        _city.Step();
        _city.Settle();

        Assert.Equal("$str_ui_toast_no_target", UiParameterContainer.LocaleStringKey);
        // The refusal must come before the server is asked for the remaining room.
        Assert.Empty(_city.Sent(nameof(RequestingRemainReinforcementTroopsQuantity)));
    }

    [Fact]
    public void The_rally_detail_shows_the_rallys_marches_then_free_slots_and_asks_the_profiles_once_per_opening()
    {
        StageRally(Ally, HeroSquadStateType.Waiting, [(602, 7003), (603, 7004)]);
        // The popup takes its rally from the leader's march in the container, so this has to be
        // set before it opens.
        UiParameterContainer.HeroSquad = Managers.HeroSquadManager.FindByInstanceId(LeaderMarch);

        var popup = _city.Windows.Open<WarInfoRallyDetailPopup>()!;
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(UserProfileAndGuardianInformation)).Count > 0));
        // Another announcement and a few frames make the open popup redraw, and the single request
        // asserted below shows that redrawing does not ask again.
        Managers.Shout();
        _city.Step(3);

        // Each slot pairs its number with a march id. The leader comes first, the joined marches
        // follow in the order of the rally, and free slots, read as 0, fill up to the limit of
        // five.
        Assert.Equal([(1, 601L), (2, 602L), (3, 603L), (4, 0L), (5, 0L)], popup.Slots.Select(static slot => (slot.SlotIndex, slot.HeroSquad?.Record.InstanceId ?? 0)));
        var asked = Assert.Single(_city.Sent(nameof(UserProfileAndGuardianInformation)).Cast<UserProfileAndGuardianInformation>());
        // Here the owners of the joined marches come first and the leader last, unlike the order
        // of the slots.
        Assert.Equal([7003L, 7004L, Ally], asked.UserInstanceIds!);

        // A march leaves: the others keep their numbers, free slots come after them, and the lords are asked again.
        var rally = Managers.RallyManager.FindByInstanceId(RallyId)!;
        // March 602 leaves the rally's list of joined marches but stays stored as a march, so the
        // popup must go by the rally and not by the marches on the map.
        rally.Record.JoinedHeroSquadInstanceIds = [603];
        Managers.RallyManager.Upsert([rally.Record]);
        _city.Publish();
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(UserProfileAndGuardianInformation)).Count == 2));
        _city.Step(3);

        // March 603 keeps its number 3, while the free slots are numbered on from the two marches
        // left: 3, 4 and 5. The number 3 therefore appears twice, once with a march and once
        // without.
        Assert.Equal([(1, 601L), (3, 603L), (3, 0L), (4, 0L), (5, 0L)], popup.Slots.Select(static slot => (slot.SlotIndex, slot.HeroSquad?.Record.InstanceId ?? 0)));
        Assert.Equal(2, _city.Sent(nameof(UserProfileAndGuardianInformation)).Count);
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void The_rally_detail_names_the_leader_as_written(string nickName)
    {
        // The downloaded text replaces the title so that the expected wording is known. It must be
        // imported and loaded before the popup opens, or the title would be drawn from the earlier
        // strings.
        using var texts = new LocaleTables().Downloaded(Configuration.LocaleName, (WarInfoRallyDetailPopup.TitleKey, "Rally of {0}"));
        LocaleStringSystem.Instance!.Reimport();
        Assert.True(_city.Game.RunUntil(static () => LocaleStringSystem.Instance!.Loaded));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Ally, NickName = nickName, AllianceInstanceId = MyAlliance }]);
        StageRally(Ally, HeroSquadStateType.Waiting, []);
        UiParameterContainer.HeroSquad = Managers.HeroSquadManager.FindByInstanceId(LeaderMarch);

        var popup = _city.Windows.Open<WarInfoRallyDetailPopup>()!;
        _city.Step(3);

        HostileText.ShownAsWritten("Rally of " + nickName, nickName, popup.Find<TextLabel>(WarInfoRallyDetailPopup.TitleText)!.Text);
    }

    /// <summary>
    /// Both buttons need the player to lead and the rally to be gathering still. A joined march on
    /// its way can be sped up and kicked; one that has arrived and waits for battle can only be
    /// kicked.
    /// </summary>
    [Theory]
    [InlineData(Me, HeroSquadStateType.Waiting, HeroSquadStateType.Moving, true, true)]
    [InlineData(Me, HeroSquadStateType.Waiting, HeroSquadStateType.BattleWaiting, false, true)]
    [InlineData(Me, HeroSquadStateType.Moving, HeroSquadStateType.Moving, false, false)]
    [InlineData(Ally, HeroSquadStateType.Waiting, HeroSquadStateType.Moving, false, false)]
    public void Only_the_gathering_leader_kicks_joined_marches_and_speeds_up_those_on_their_way(long leader, HeroSquadStateType leaderState, HeroSquadStateType joinerState, bool speedUp, bool kick)
    {
        StageRally(leader, leaderState, [(602, 7003)]);
        var joined = Managers.HeroSquadManager.FindByInstanceId(602)!;
        // StageRally stores joined marches as moving, so the state of the case is set afterwards.
        // Buttons is called directly on the march, which makes publishing unnecessary.
        joined.Record.HeroSquadState = joinerState;

        Assert.Equal((speedUp, kick), WarInfoRallyDetailEntry.Buttons(joined));
        // The leader's own march offers neither button, whatever the case.
        Assert.Equal((false, false), WarInfoRallyDetailEntry.Buttons(Managers.HeroSquadManager.FindByInstanceId(LeaderMarch)!));
    }

    // The speed-up's price belongs to its button: a row that offers no speed-up (the leader's own) shows no bare number.
    [Theory]
    [InlineData(Me, HeroSquadStateType.Moving, true)]
    [InlineData(Me, HeroSquadStateType.BattleWaiting, false)]
    [InlineData(Ally, HeroSquadStateType.Moving, false)]
    public void A_slot_shows_the_speed_ups_price_only_with_its_speed_up_button(long leader, HeroSquadStateType joinerState, bool joinerPriced)
    {
        StageRally(leader, HeroSquadStateType.Waiting, [(602, Ally)]);
        // The state is set before the popup opens, so the slots are drawn with it from the start.
        Managers.HeroSquadManager.FindByInstanceId(602)!.Record.HeroSquadState = joinerState;
        UiParameterContainer.HeroSquad = Managers.HeroSquadManager.FindByInstanceId(LeaderMarch);

        var popup = _city.Windows.Open<WarInfoRallyDetailPopup>()!;
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(UserProfileAndGuardianInformation)).Count > 0));
        Managers.Shout();
        _city.Step(3);

        // Free slots have no march and are left out. For the others the button and its price are
        // read separately, so that a price without its button would show up.
        var priced = popup.Slots.Where(static slot => slot.HeroSquad is not null)
            .Select(static slot => (slot.HeroSquad!.Record.InstanceId, Shown(slot, WarInfoRallyDetailEntry.AccelerationButton), Shown(slot, WarInfoRallyDetailEntry.AccelerationCostLabel)));
        Assert.Equal([(LeaderMarch, false, false), (602L, joinerPriced, joinerPriced)], priced);
    }

    private static string? TimeText(WarInfoEntry row) => row.Find<TextLabel>(WarInfoEntry.RemainTimeText)!.Text;

    private static float Fill(WarInfoEntry row) => row.Find<Image>(WarInfoEntry.FillBar)!.FillAmount;

    /// <summary>
    /// A control counts as shown only if its parents are active too, so a price inside a hidden
    /// group is not shown. A name that is not found counts as hidden.
    /// </summary>
    private static bool Shown(SubUiBehaviour row, string name) => row.Find<RectTransform>(name)?.SceneObject.ActiveInHierarchy == true;

    /// <summary>
    /// Opens the window and waits until it shows as many marches as are watched. With none watched
    /// the counts agree at 0 before anything is drawn, so the empty text must be visible as well in
    /// that case. The user is put into the container before opening.
    /// </summary>
    private AllianceWarInfo Open()
    {
        UiParameterContainer.User = My.User;
        var window = _city.Windows.Open<AllianceWarInfo>()!;
        // Rows come with the profiles' answer.
        Assert.True(_city.Game.RunUntil(() => window.Shown.Count == AllianceWarInfo.Watched.Count() && (window.Shown.Count > 0 || window.IsActive<TextLabel>(AllianceWarInfo.EmptyText))));
        _city.Step(2);
        return window;
    }

    /// <summary>
    /// Adds the stranger's march 650 on the player's own castle, which makes it an attack the
    /// window watches.
    /// </summary>
    private void Attack()
    {
        Managers.HeroSquadManager.Upsert([March(650, Stranger, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, Home)]);
        _city.Publish();
    }

    /// <summary>
    /// Stores the leader's march, the joined marches and the rally that ties them together, then
    /// publishes them in one go. Joined marches start out moving whatever the leader's state. The
    /// hex is optional through null, because a static field cannot be a parameter's default; left
    /// out, it is the stranger's castle. A test that names another target must pass the matching
    /// hex too.
    /// </summary>
    private Rally StageRally(long leader, HeroSquadStateType state, (long March, long Owner)[] joiners, long target = Stranger, Hex? targetHex = null)
    {
        var on = targetHex ?? StrangerHome;
        Managers.HeroSquadManager.Upsert([
            March(LeaderMarch, leader, SchedulePlayPurposeType.RallyCastleBattle, state, on),
            .. joiners.Select(j => March(j.March, j.Owner, SchedulePlayPurposeType.RallyCastleJoin, HeroSquadStateType.Moving, on))]);
        // A stranger's rally gets alliance 0, any other the player's alliance. The rally refers to
        // its marches by id, and the limit of 5 is what the slot tests count up to.
        Managers.RallyManager.Upsert([new RallyDataRecord
        {
            InstanceId = RallyId,
            UserInstanceId = leader,
            AllianceInstanceId = leader == Stranger ? 0 : MyAlliance,
            HeroSquadInstanceId = LeaderMarch,
            JoinedHeroSquadInstanceIds = [.. joiners.Select(static j => j.March)],
            AssembleSquadCountMax = 5,
            AssembleTroopCountMax = 1000,
            Type = RallyType.UserAttack,
            TargetInstanceId = target,
            TargetHex = on,
            StartTime = TimeHelper.UtcNow,
            ExpiredTime = TimeHelper.UtcNow.AddMinutes(5),
        }]);
        _city.Publish();
        return Managers.RallyManager.FindByInstanceId(RallyId)!;
    }

    /// <summary>
    /// Builds a march whose state began now and lasts five minutes, long enough not to end by
    /// itself during a test. Tests that need another length change the end time of the record
    /// afterwards.
    /// </summary>
    private static HeroSquadDataRecord March(long id, long owner, SchedulePlayPurposeType purpose, HeroSquadStateType state, Hex target) => new()
    {
        InstanceId = id,
        UserInstanceId = owner,
        HeroSquadPurpose = purpose,
        HeroSquadState = state,
        LastHex = new Hex(505, 505),
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddMinutes(5),
    };
}
