/*
 * Drives the squad, tier and type windows of castle reinforcements through a hosted game and
 * checks their texts, rows and the packets they send. Each test first writes records with Room and
 * Reinforce, then calls Open, which shows one window and lets the game run on. Later changes go in
 * through Reinforce, Gone or a direct Upsert, and RunUntil gives the window time to follow them.
 * Requests are read back from the loopback server through Asked and Sent. The managers and the
 * window system are reached through static instances, so a host must exist before any helper is
 * called.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>
/// The three tabs of the reinforcements of the player's own castle against a loopback server: the player (room for
/// 10,000 troops, 4,000 of it left) is reinforced by allies' squads of tier-3 infantry (101), tier-5 riders (102)
/// and tier-3 siege weapons (103).
/// </summary>
public sealed class AllianceReinforcementTabsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long MyAlliance = 55;
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex AllyHome = new(510, 500);

    /// <summary>
    /// The field initializer runs before the constructor body, so the host stands when the static
    /// Managers property is first read. xUnit builds a new instance of this class for each test
    /// case, so no records carry over through it.
    /// </summary>
    private readonly GameHost _game = new();

    public AllianceReinforcementTabsTests()
    {
        _game.EnterCity();
        // The sums by tier and category rest on these rows: 101 and 103 share tier 3 but differ in
        // category, and 102 is alone in tier 5. No ranged troop exists, so the ranged columns must
        // stay at zero.
        TableRows.Import(
            DataManager.Instance!.DataCaches.Troop,
            TableRows.Row<TroopData>(101, "<Tier>3</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(102, "<Tier>5</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(103, "<Tier>3</Tier><TroopCategory>SiegeWeapon</TroopCategory><TroopType>SiegeWeaponWarMachine</TroopType>"));
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Code = "AB", Name = "Alpha" }]);
        // Leaves 10,000 - 4,000 = 6,000 of the room used. Tests that need other numbers call Room
        // again, which writes the same user record anew.
        Room(10_000, 4_000);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Ally, NickName = "ally", AllianceInstanceId = MyAlliance }]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 },
            new CastleDataRecord { InstanceId = 22, UserInstanceId = Ally, Hex = AllyHome, Level = 5 },
        ]);
        Managers.Shout();
    }

    public static TheoryData<string> Tabs => ["squad", "tier", "type"];

    /// <summary>
    /// A property rather than a stored value, so that each call reads the managers of the game now
    /// running and the static helpers can use it too.
    /// </summary>
    private static Managers Managers => GameManager.Instance!.Managers;

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Without_reinforcements_each_tab_says_so_and_its_send_back_of_all_asks_nothing(string tab)
    {
        var window = Open(tab);

        Assert.True(window.IsActive<RectTransform>("sys_no_txt"));
        // The squad tab keeps its button and must ignore the click, while the two troop tabs hide
        // the button altogether.
        if (tab == "squad")
        {
            window.Click(AllianceReinforcementStatus.KickButton);
            // The condition is never true, so this only lets the game run to the limit of 3.
            // Without it the check below would pass before a popup had the chance to appear.
            _game.RunUntil(static () => false, 3);
            Assert.False(Windows.IsVisible<NoticePopup>());
        }
        else
        {
            Assert.False(window.IsActive<RectTransform>(AllianceReinforcementTroopTab.KickButton));
        }
    }

    /// <summary>
    /// The maximum is the troops held plus what remains, not the 10,000 passed to Room: 1,234,567 +
    /// 100 = 1,234,667, and 500 - 20 = 480. Both texts turn red when the remainder is zero or
    /// below, and neither has thousands separators.
    /// </summary>
    [Theory]
    [InlineData(1_234_567L, 100L, "1234567", "1234667")]
    [InlineData(500L, 0L, "<color=red>500</color>", "<color=red>500</color>")]
    [InlineData(500L, -20L, "<color=red>500</color>", "<color=red>480</color>")]
    public void The_troop_tabs_write_the_troops_held_over_the_room_plainly_and_in_red_once_nothing_is_left(long troops, long remain, string stock, string max)
    {
        Room(10_000, remain);
        Reinforce(801, HeroSquadStateType.Deploying, (101, troops));

        var window = Open("tier");

        Assert.Equal((stock, max), (Text(window, AllianceReinforcementTroopTab.StockText), Text(window, AllianceReinforcementTroopTab.MaxText)));
    }

    [Fact]
    public void The_squad_tab_writes_the_used_room_with_grouped_thousands_and_asks_it_again_only_when_the_number_of_squads_changes()
    {
        // The used room is the maximum less the remainder: 2,000,000 - 765,433 = 1,234,567.
        Room(2_000_000, 765_433);
        Reinforce(801, HeroSquadStateType.Deploying, (101, 10));
        var window = (AllianceReinforcementStatus)Open("squad");
        // Opening the tab with one squad must cause the first request, and the counts further down
        // build on it, because Asked counts from the start of the test.
        Assert.True(_game.RunUntil(() => Asked(nameof(RequestingRemainReinforcementTroopsQuantity)) == 1));
        Assert.EndsWith("1,234,567/2,000,000", Text(window, AllianceReinforcementStatus.SupportCountText), StringComparison.Ordinal);

        // The same squad id with 20 troops instead of 10 changes the squad's content but leaves
        // the number of squads at one, so no second request may follow.
        Reinforce(801, HeroSquadStateType.Deploying, (101, 20));
        _game.RunUntil(static () => false, 5);
        Assert.Equal(1, Asked(nameof(RequestingRemainReinforcementTroopsQuantity)));

        // A second squad id raises the number of squads from one to two, which is what triggers
        // the new request.
        Reinforce(802, HeroSquadStateType.Moving, (102, 5));
        Assert.True(_game.RunUntil(() => Asked(nameof(RequestingRemainReinforcementTroopsQuantity)) == 2));
        // The row count alone is not enough: the list may still be updating when it is reached, so
        // both conditions are awaited before rows are read.
        Assert.True(_game.RunUntil(() => window.Rows.Count == 2 && !window.Updating));
        // Details run parallel to Rows, one for each squad in the same order, and start folded.
        Assert.Equal([801L, 802L], window.Details.Select(static row => row.HeroSquad!.Record.InstanceId));
        Assert.All(window.Details, static row => Assert.False(row.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_squad_row_unfolds_its_troops_and_a_squad_that_leaves_loses_both_rows()
    {
        Reinforce(801, HeroSquadStateType.Deploying, (101, 10));
        Reinforce(802, HeroSquadStateType.Moving, (102, 5));
        var window = (AllianceReinforcementStatus)Open("squad");
        Assert.True(_game.RunUntil(() => window.Rows.Count == 2 && !window.Updating));

        // Index 1 is squad 802. Only its detail row may open, while the one at index 0 stays
        // folded.
        window.Rows[1].Toggle!.IsOn = true;
        _game.RunUntil(static () => false, 2);
        Assert.Equal((false, true), (window.Details[0].SceneObject.ActiveSelf, window.Details[1].SceneObject.ActiveSelf));
        Assert.Equal(LocaleStringSystem.Text("$str_ui_close"), Text(window.Rows[1], ReinforcementSquadEntry.DetailText));

        // Rows and details must shrink together, since a detail left behind would shift the
        // pairing by index for the squads after it.
        Gone(801);
        Assert.True(_game.RunUntil(() => window.Rows.Count == 1 && window.Details.Count == 1));
        Assert.Equal(802, window.Rows[0].ReinforcementSquad!.Record.InstanceId);
    }

    [Theory]
    [InlineData(HeroSquadStateType.Deploying, nameof(CastleDeployingReinforcementHeroSquadSendBack))]
    [InlineData(HeroSquadStateType.Moving, nameof(CastleMovingReinforcementHeroSquadSendBack))]
    [InlineData(HeroSquadStateType.Returning, null)]
    public void A_squad_is_sent_back_by_the_request_of_its_state_after_the_question_and_its_details_fold_away(HeroSquadStateType then, string? request)
    {
        Reinforce(801, HeroSquadStateType.Deploying, (101, 10));
        var window = (AllianceReinforcementStatus)Open("squad");
        Assert.True(_game.RunUntil(() => window.Rows.Count == 1 && !window.Updating));
        var row = window.Rows[0];
        row.Toggle!.IsOn = true;
        // Lets the unfolding take effect, so that the folded state asserted at the end is a real
        // change.
        _game.RunUntil(static () => false, 2);

        row.Click(ReinforcementSquadEntry.ReturnButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()));
        // The question's body and title are read from the static parameter container that the
        // popup is opened with.
        Assert.Equal((CastleReinforcements.ReturnConfirmKey, CastleReinforcements.WithdrawTitleKey), (UiParameterContainer.LocaleStringKey, UiParameterContainer.TitleLocaleStringKey));
        // The squad changes while the question is open.
        Managers.HeroSquadManager.Upsert([Record(801, then)]);
        // Fetched before the answer, so that the last assertion looks at the very row that was
        // open. The request must follow the state written just above, not the Deploying state the
        // row had when its button was clicked.
        var detail = window.Details[0];
        Confirm();

        // A squad already returning has nothing to send back, so neither packet may go out, though
        // the details still fold away.
        if (request is null)
        {
            _game.RunUntil(static () => false, 5);
            // Adding both counts covers either packet with one check, after the wait has given a
            // wrong request time to arrive.
            Assert.Equal(0, Asked(nameof(CastleDeployingReinforcementHeroSquadSendBack)) + Asked(nameof(CastleMovingReinforcementHeroSquadSendBack)));
        }
        else
        {
            Assert.True(_game.RunUntil(() => Asked(request) == 1));
            // The two packets are separate types, each with its own squad id, so the id is read
            // through whichever type was sent.
            var sent = Sent(request);
            Assert.Equal(801, sent is CastleDeployingReinforcementHeroSquadSendBack deployed ? deployed.HeroSquadInstanceId : ((CastleMovingReinforcementHeroSquadSendBack)sent).HeroSquadInstanceId);
        }

        Assert.False(detail.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("squad", CastleReinforcements.ReturnConfirmKey, CastleReinforcements.WithdrawTitleKey)]
    [InlineData("tier", CastleReinforcements.ReturnAllKey, "")]
    [InlineData("type", CastleReinforcements.ReturnAllKey, "")]
    public void Sending_all_home_asks_with_the_tabs_question_then_sends_once(string tab, string body, string title)
    {
        Reinforce(801, HeroSquadStateType.Deploying, (101, 10));
        var window = Open(tab);

        // All three windows use this one name for the button, so the literal works on the common
        // base type that Open returns.
        window.Click("sys_kick_button");
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()));
        Assert.Equal((body, title), (UiParameterContainer.LocaleStringKey, UiParameterContainer.TitleLocaleStringKey));
        Confirm();

        Assert.True(_game.RunUntil(() => Asked(nameof(CastleAllReinforcementHeroSquadSendBack)) == 1));
    }

    // Ten marching squads, more than the view holds; the first arrives in a minute and is still told as marching after.
    [Fact]
    public void A_marching_squads_row_whose_time_ran_out_out_of_view_shows_the_full_bar_and_no_time_left_when_it_comes_back()
    {
        // Ids 801 to 810, each with the five minutes that Record gives.
        for (var id = 801L; id < 811L; id++)
        {
            Reinforce(id, HeroSquadStateType.Moving, (101, 10));
        }

        // Written over squad 801 from the loop. Its end lies one minute after its own start, while
        // the other nine keep running.
        var soon = Record(801, HeroSquadStateType.Moving);
        soon.StateChangeEndTime = soon.StateChangeStartTime.AddMinutes(1);
        Managers.HeroSquadManager.Upsert([soon]);
        Managers.Shout();
        var window = (AllianceReinforcementStatus)Open("squad");
        Assert.True(_game.RunUntil(() => window.Rows.Count == 10 && !window.Updating));
        var first = window.Rows[0];
        Assert.Equal(801L, first.ReinforcementSquad!.Record.InstanceId);
        // Waiting for exactly 00:59 proves that the row counts down while visible and gives a
        // known text to compare with later.
        Assert.True(_game.RunUntil(() => Text(first, ReinforcementSquadEntry.RemainTimeText) == "00:59"));

        // Position 0 is the far end of the list, which takes the first row out of view, and
        // position 1 brings it back.
        window.SetVerticalNormalizedPosition("sys_content_scroll", 0f);
        _game.RunUntil(static () => false, 2);
        // The two steps add up to 70, past the one minute the squad had left.
        _game.Host.Step(30f);
        _game.Host.Step(40f);
        _game.RunUntil(static () => false, 2);
        // A row out of view is not refreshed, so it keeps its old text. This makes the next check
        // meaningful, because the row must catch up on its return.
        Assert.Equal("00:59", Text(first, ReinforcementSquadEntry.RemainTimeText));

        window.SetVerticalNormalizedPosition("sys_content_scroll", 1f);
        _game.RunUntil(static () => false, 2);
        // The time stops at zero instead of going negative, and the bar stands at 1 although the
        // record still says Moving.
        Assert.Equal(("00:00", 1f), (Text(first, ReinforcementSquadEntry.RemainTimeText), first.Find<Image>(ReinforcementSquadEntry.FillBar)!.FillAmount));
    }

    [Fact]
    public void The_tier_tab_sums_each_tier_by_category_the_highest_first_and_drops_a_tier_that_leaves()
    {
        Reinforce(801, HeroSquadStateType.Deploying, (101, 10), (103, 4));
        Reinforce(802, HeroSquadStateType.Moving, (102, 5), (101, 1));
        var window = (AllianceReinforcementTroopByTierStatusWindow)Open("tier");

        // Tier 5 comes from squad 802 only and tier 3 from both squads, with the higher tier
        // first.
        Assert.Equal([5, 3], window.Rows.Select(static row => row.Tier));
        var three = window.Rows[1];
        // Infantry of tier 3 is 10 from squad 801 plus 1 from squad 802, which makes 11. The 4
        // siege weapons come from 801 alone.
        Assert.Equal((11, 0, 0, 4), (three.InfantryCount, three.RangedCount, three.RiderCount, three.SiegeWeaponCount));
        Assert.Equal(5, window.Rows[0].RiderCount);

        // Gone marks the squad as deleted and writes nothing for its division, so the sums must
        // follow the squads. Tier 5 disappears and tier 3 falls from 11 to 10 infantry.
        Gone(802);
        Assert.True(_game.RunUntil(() => window.Rows.Count == 1));
        Assert.Equal((3, 10), (window.Rows[0].Tier, window.Rows[0].InfantryCount));
    }

    [Fact]
    public void The_type_tab_totals_each_category_and_lists_its_tiers()
    {
        Reinforce(801, HeroSquadStateType.Deploying, (101, 1_500), (103, 4));
        Reinforce(802, HeroSquadStateType.Moving, (102, 5), (101, 1));
        var window = (AllianceReinforcementTroopByTypeStatusWindow)Open("type");

        // 1,500 + 1 = 1,501, large enough to show the grouping of thousands.
        Assert.Equal("1,501", Text(window, "sys_total_footman_num"));
        Assert.Equal(("0", "5", "4"), (Text(window, "sys_total_ranger_num"), Text(window, "sys_total_rider_num"), Text(window, "sys_total_weapon_num")));
        // The infantry of both squads shares tier 3 and so makes one row, not one for each squad.
        Assert.Equal([(3, 1_501)], window.Rows("sys_footman_list").Select(static row => (row.Tier, row.TotalCount)));
        Assert.Empty(window.Rows("sys_ranger_list"));
        Assert.Equal([(TroopCategory.Rider, 5)], window.Rows("sys_rider_list").Select(static row => (row.TroopCategory, row.Tier)));
    }

    [Theory]
    [InlineData("squad", AllianceReinforcementTroopTab.TierButton, "tier")]
    [InlineData("tier", AllianceReinforcementTroopTab.SubtypeButton, "type")]
    [InlineData("type", AllianceReinforcementTroopTab.TroopButton, "squad")]
    public void A_tab_button_closes_this_tab_and_opens_the_other(string from, string button, string to)
    {
        var window = Open(from);

        window.Click(button);

        // Both conditions are awaited together, because a tab that opens without closing the
        // former one must fail as well.
        Assert.True(_game.RunUntil(() => IsVisible(to) && !IsVisible(from)));
    }

    private static bool IsVisible(string tab) => tab switch
    {
        "squad" => Windows.IsVisible<AllianceReinforcementStatus>(),
        "tier" => Windows.IsVisible<AllianceReinforcementTroopByTierStatusWindow>(),
        _ => Windows.IsVisible<AllianceReinforcementTroopByTypeStatusWindow>(),
    };

    private static string Text(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Single throws when no popup is active or when several are, so a test has to wait until the
    /// question is visible before it calls this. The filter skips popups that exist but are not
    /// shown.
    /// </summary>
    private static void Confirm() =>
        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Find<Engine.UI.Controls.Button>(NoticePopup.OkButton)!.OnClick.Invoke();

    /// <summary>
    /// Writes the player's whole user record, including the alliance, so that a new amount of room
    /// does not drop the membership.
    /// </summary>
    private static void Room(long max, long remain)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "me", AllianceInstanceId = MyAlliance, ReinforcementMaxQuantity = max, ReinforcementRemainQuantity = remain }]);
        Managers.Shout();
    }

    /// <summary>
    /// Builds an ally's squad bound for the player's castle: the purpose and the target hex mark it
    /// as a reinforcement. The state lasts five minutes unless the caller changes the times.
    /// </summary>
    private static HeroSquadDataRecord Record(long id, HeroSquadStateType state) => new()
    {
        InstanceId = id,
        UserInstanceId = Ally,
        HeroSquadPurpose = SchedulePlayPurposeType.ReinforcementCastle,
        HeroSquadState = state,
        LastHex = AllyHome,
        TargetEventHex = Home,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddMinutes(5),
    };

    /// <summary>
    /// A removal is an upsert of the same id with Deleted set. The state passed here is only a
    /// filler.
    /// </summary>
    private static void Gone(long id)
    {
        var record = Record(id, HeroSquadStateType.Deploying);
        record.Deleted = true;
        Managers.HeroSquadManager.Upsert([record]);
        Managers.Shout();
    }

    /// <summary>
    /// Writes the squad and then its troops as a division, with one Shout after both, so that the
    /// change is announced when the two are in place. The division id is the squad id plus 100, so
    /// 801 gets 901 and a repeated call writes over the same pair.
    /// </summary>
    private static void Reinforce(long id, HeroSquadStateType state, params (long Key, long Count)[] troops)
    {
        Managers.HeroSquadManager.Upsert([Record(id, state)]);
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = id + 100,
            OwnerInstanceId = id,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = Ally,
            Troops = [.. troops.Select(static t => new DivisionTroop { DataKey = t.Key, Count = t.Count })],
        }]);
        Managers.Shout();
    }

    /// <summary>
    /// The slash makes the whole last part of the path match, so a packet whose longer name merely
    /// ends the same way is not counted.
    /// </summary>
    private int Asked(string name) => _game.Server.Requests.Count(request => request.Path.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>
    /// Last throws when nothing matches, so the request must have been awaited through Asked first.
    /// </summary>
    private Packet Sent(string name) => _game.Server.Requests.Last(request => request.Path.EndsWith("/" + name, StringComparison.Ordinal)).Packet!;

    /// <summary>
    /// The short run after opening lets the window fill, but it does not wait for particular rows.
    /// Tests of the squad tab wait for Rows and Updating themselves.
    /// </summary>
    private UiBehaviour Open(string tab)
    {
        UiBehaviour window = tab switch
        {
            "squad" => Windows.Open<AllianceReinforcementStatus>()!,
            "tier" => Windows.Open<AllianceReinforcementTroopByTierStatusWindow>()!,
            _ => Windows.Open<AllianceReinforcementTroopByTypeStatusWindow>()!,
        };
        _game.RunUntil(static () => false, 5);
        return window;
    }
}
