/*
 * Exercises the window that lists the marches reinforcing an ally's castle, with a row and a
 * fold-out detail for each march, the room left and the way to recall one's own march. The
 * constructor signs up three members of one alliance and enters the field. A test then stages
 * marches with Reinforce and opens the window with Open, which passes the castle through
 * UiParameterContainer. Changes made while the window is open reach it through Shout and a few
 * frames of the game, so most steps are followed by RunUntil. Asked counts the requests that
 * arrived at the server.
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
/// The reinforcement status of the ally's castle (7002, alliance 55, room for 10,000 troops) on the map against a
/// loopback server, reinforced by the player's march 801 and a third member's march 802.
/// </summary>
public sealed class ReinforcementStatusTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long Third = 7003;
    private const long MyAlliance = 55;
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex AllyHome = new(510, 500);

    private readonly GameHost _game = new();

    public ReinforcementStatusTests()
    {
        _game.EnterCity();
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Code = "AB", Name = "Alpha" }]);
        // The ally's 10,000 maximum and 4,000 remaining are the source of the "6,000/10,000"
        // expected later, since the window shows used room and not free room.
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, NickName = "me", AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Ally, NickName = "<b>ally</b>", AllianceInstanceId = MyAlliance, ReinforcementMaxQuantity = 10_000, ReinforcementRemainQuantity = 4_000 },
            new UserDataRecord { InstanceId = Third, NickName = "third", AllianceInstanceId = MyAlliance },
        ]);
        // Open looks the ally's castle up by its owner, so the castle row must exist before a test
        // opens the window.
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 },
            new CastleDataRecord { InstanceId = 22, UserInstanceId = Ally, Hex = AllyHome, Level = 5 },
        ]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    /// <summary>
    /// The managers are reached through the running game's static instance, which lets the static
    /// Reinforce use them. They are valid only once the game host has been created.
    /// </summary>
    private static Managers Managers => GameManager.Instance!.Managers;

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both numbers turn red as soon as the used room reaches the maximum: 9,999 of 10,000 stays
    /// plain, 10,000 does not. A maximum of 0 counts as full too, so 0 of 0 is red.
    /// </summary>
    [Theory]
    [InlineData(10_000, 10_000, "<color=red>10,000</color>/<color=red>10,000</color>")]
    [InlineData(9_999, 10_000, "9,999/10,000")]
    [InlineData(0, 0, "<color=red>0</color>/<color=red>0</color>")]
    public void The_room_reads_used_and_max_in_red_once_full(long used, long max, string text)
    {
        Assert.Equal(LocaleStringSystem.Text(ReinforcementStatus.SupportTroopKey) + text, ReinforcementStatus.CapacityText(used, max));
    }

    /// <summary>
    /// An alliance id of 0 stands for no alliance. Two players who both have 0 are therefore not
    /// allies, although their ids are equal.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, false)]
    [InlineData(5L, 5L, true)]
    [InlineData(5L, 6L, false)]
    [InlineData(5L, 0L, false)]
    public void Two_players_are_of_one_alliance_only_within_the_same_real_one(long first, long second, bool same)
    {
        var a = new User(new UserDataRecord { InstanceId = 1, AllianceInstanceId = first }, null);
        var b = new User(new UserDataRecord { InstanceId = 2, AllianceInstanceId = second }, null);

        Assert.Equal(same, ReinforcementStatus.CheckSameAlliance(a, b));
    }

    [Fact]
    public void The_room_is_asked_on_opening_and_again_only_when_the_number_of_marches_changes()
    {
        Reinforce(802, Third, HeroSquadStateType.Deploying);
        var window = Open();
        Assert.True(_game.RunUntil(() => Asked(nameof(RequestingRemainReinforcementTroopsQuantity)) == 1));

        // A renamed member gives the window a reason to redraw while the number of marches stays
        // at one, so the count of requests must not move.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Third, NickName = "renamed", AllianceInstanceId = MyAlliance }]);
        Managers.Shout();
        // Nothing is expected to happen here, so the host runs on for a fixed while to give an
        // unwanted second request the time to arrive.
        _game.RunUntil(static () => false, 5);
        Assert.Equal(1, Asked(nameof(RequestingRemainReinforcementTroopsQuantity)));

        // The second march changes the number of rows from one to two, which is what makes the
        // window ask for the room again.
        Reinforce(801, Me, HeroSquadStateType.Moving);
        Assert.True(_game.RunUntil(() => Asked(nameof(RequestingRemainReinforcementTroopsQuantity)) == 2));
        // The rows are not sorted by id: 802, which was there first and is already deploying,
        // stays above 801. The details must follow the same order, as a row and its detail are
        // matched by position in these tests.
        Assert.Equal([802L, 801L], window.Rows.Select(static row => row.ReinforcementSquad!.Record.InstanceId));
        Assert.Equal([802L, 801L], window.Details.Select(static row => row.HeroSquad!.Record.InstanceId));
        // The player's own march is there: no second one is offered.
        Assert.False(window.IsActive<RectTransform>(ReinforcementStatus.SupportButton));
    }

    [Fact]
    public void Without_an_own_march_and_with_room_the_support_button_shows_and_the_room_reads_used_of_max()
    {
        var window = Open();

        Assert.True(window.IsActive<RectTransform>(ReinforcementStatus.SupportButton));
        // 10,000 at most less 4,000 remaining gives 6,000 used. Only the end of the text is
        // compared, because a localized caption stands in front of it.
        Assert.EndsWith("6,000/10,000", window.Find<TextLabel>(ReinforcementStatus.SupportCountText)!.Text, StringComparison.Ordinal);
        Assert.Empty(window.Rows);
    }

    [Fact]
    public void The_own_marching_reinforcement_is_recalled_through_the_recall_popup_and_once_stationed_by_a_confirmed_withdrawal()
    {
        // The recall popup needs the recall item's row.
        TableRows.Import(DataManager.Instance!.DataCaches.Stackable, TableRows.Row<StackableData>(820001, "<DisplayName>Recall</DisplayName><Type>Withdraw</Type><IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>200</PurchaseGold>"));
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 901, Key = 820001, Quantity = 1, UserInstanceId = Me }]);
        Reinforce(801, Me, HeroSquadStateType.Moving);
        var window = Open();
        var row = window.Rows.Single();
        // The return button and the own-user background both mark the row as the player's.
        Assert.Equal((true, true), (row.IsActive<RectTransform>(ReinforcementSquadEntry.ReturnButton), row.IsActive<Image>(ReinforcementSquadEntry.MyUserBackground)));
        Assert.Equal(LocaleStringSystem.Text("$str_ui_focus_btn_callback"), row.Find<TextLabel>(ReinforcementSquadEntry.ReturnText)!.Text);
        // The name is compared in its escaped form, since the label interprets rich text.
        Assert.Contains(UiRichText.Escape("me"), row.Find<TextLabel>(ReinforcementSquadEntry.UserNameText)!.Text, StringComparison.Ordinal);

        row.Click(ReinforcementSquadEntry.ReturnButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<ReinforcementSquadReturningPopup>()));
        // The recall popup is closed without being confirmed, so no withdrawal has been sent when
        // the second half begins.
        Windows.Close<ReinforcementSquadReturningPopup>();

        // Upserting the same id changes the state of the existing march from moving to deploying.
        // The row is not fetched again: the one already held must follow the change and lead its
        // button to the confirmation instead.
        Reinforce(801, Me, HeroSquadStateType.Deploying);
        _game.RunUntil(static () => false, 3);
        row.Click(ReinforcementSquadEntry.ReturnButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()));
        Assert.Equal(ReinforcementStatus.ReturnConfirmKey, UiParameterContainer.LocaleStringKey);
        // The click on the notice's OK button is what sends the withdrawal; opening the notice
        // only asks for it.
        Windows.Find<NoticePopup>(null)!.Find<Engine.UI.Controls.Button>(NoticePopup.OkButton)!.OnClick.Invoke();

        Assert.True(_game.RunUntil(() => Asked(nameof(HeroSquadInReinforcementWithdraw)) == 1));
    }

    [Fact]
    public void Switching_a_second_row_on_closes_the_first_rows_detail()
    {
        Reinforce(801, Me, HeroSquadStateType.Deploying);
        Reinforce(802, Third, HeroSquadStateType.Deploying);
        var window = Open();
        var (first, second) = (window.Rows[0], window.Rows[1]);

        // The toggles are set one after the other with frames between them, so the first detail is
        // really open before the second row has to close it.
        first.Toggle!.IsOn = true;
        _game.RunUntil(static () => false, 2);
        second.Toggle!.IsOn = true;
        _game.RunUntil(static () => false, 2);

        Assert.Equal((false, true), (window.Details[0].SceneObject.ActiveSelf, window.Details[1].SceneObject.ActiveSelf));
        // Closing the detail is not enough: the first row must lose its selection as well, or row
        // and detail would disagree.
        Assert.Equal((false, true), (first.Selected, second.Selected));
    }

    [Fact]
    public void A_reopened_window_has_every_detail_closed_and_a_march_gone_takes_its_row_and_detail_with_it()
    {
        Reinforce(801, Me, HeroSquadStateType.Deploying);
        Reinforce(802, Third, HeroSquadStateType.Deploying);
        var window = Open();
        // A detail is opened before closing the window, because a reopened window could otherwise
        // pass without having reset anything.
        window.Rows[1].Toggle!.IsOn = true;
        Assert.True(_game.RunUntil(() => window.Details[1].SceneObject.ActiveSelf));
        window.Close();

        window = Open();
        Assert.Equal((false, false), (window.Details[0].SceneObject.ActiveSelf, window.Details[1].SceneObject.ActiveSelf));

        // An upsert with the deleted flag takes the march out. The window must drop both the row
        // and its detail, and the march left over moves up to position 0 in both lists.
        Reinforce(801, Me, HeroSquadStateType.Deploying, deleted: true);
        Assert.True(_game.RunUntil(() => window.Rows.Count == 1 && window.Details.Count == 1));
        Assert.Equal((802L, 802L), (window.Rows[0].ReinforcementSquad!.Record.InstanceId, window.Details[0].HeroSquad!.Record.InstanceId));
    }

    // One troop kind of each category at tier 1: the siege weapons' slot is the row's last, at its right end.
    [Fact]
    public void An_opened_detail_shows_each_troops_name_whole_within_the_lists_view()
    {
        // The keys come from the position of each pair: the first gives (0 + 1) * 1000 + 1 = 1001
        // and the last 4001. The division below lists the same four keys, so the two must change
        // together.
        TableRows.Import(DataManager.Instance!.DataCaches.Troop,
        [
            .. new[] { ("Infantry", "InfantryLight"), ("Ranged", "RangedArcher"), ("Rider", "RiderCavalry"), ("SiegeWeapon", "SiegeWeaponGolem") }.Select(static (kind, i) =>
                TableRows.Row<TroopData>(((i + 1) * 1000) + 1, $"<DisplayName>{kind.Item1}</DisplayName><Tier>1</Tier><TroopCategory>{kind.Item1}</TroopCategory><TroopType>{kind.Item2}</TroopType>")),
        ]);
        Reinforce(801, Me, HeroSquadStateType.Deploying);
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 901,
            OwnerInstanceId = 801,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = Me,
            Troops = [.. new long[] { 1001, 2001, 3001, 4001 }.Select(static key => new DivisionTroop { DataKey = key, Count = 100 })],
        }]);
        Managers.Shout();
        var window = Open();
        window.Rows[0].Toggle!.IsOn = true;
        Assert.True(_game.RunUntil(() => window.Details[0].SceneObject.ActiveSelf));
        // The detail is active by now, but the extra frames let the layout settle before positions
        // on screen are measured.
        _game.RunUntil(static () => false, 2);

        var view = window.Find<RectTransform>("sys_content_scroll")!.GetScreenRect();
        // Labels that are hidden or empty are left out, so what remains is one name for each of
        // the four kinds.
        var names = window.Details[0].SceneObject.GetComponentsInChildren<TextLabel>()
            .Where(static label => label.SceneObject.Name == "sys_troop_name_txt" && label.SceneObject.ActiveInHierarchy && label.Text.Length > 0)
            .ToList();
        // The count is checked first because Assert.All passes on an empty list, which would hide
        // names that were not drawn.
        Assert.Equal(4, names.Count);
        // Only the left and right edges are compared. A name may lie above or below the visible
        // part, since the list scrolls.
        Assert.All(names, name => Assert.True(
            name.RectTransform.GetScreenRect() is var rect && rect.X >= view.X && rect.XMax <= view.XMax,
            $"\"{name.Text}\" at {name.RectTransform.GetScreenRect()} runs out of the list's view {view}"));
    }

    [Fact]
    public void A_castle_of_another_alliance_closes_the_window_with_its_notice()
    {
        // The ally moves to alliance 66 after the constructor put everyone into 55, so the castle
        // is a stranger's by the time the window opens.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Ally, AllianceInstanceId = 66 }]);
        Managers.Shout();
        UiParameterContainer.Castle = Managers.CastleManager.FindByUser(Ally);

        Windows.Open<ReinforcementStatus>();
        _game.RunUntil(static () => false, 3);

        Assert.False(Windows.IsVisible<ReinforcementStatus>());
        Assert.Equal(ReinforcementStatus.OtherAllianceKey, UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// The count covers the whole life of the test's server, so a second request is awaited as a
    /// total of 2 and not as one more.
    /// </summary>
    private int Asked(string name) => _game.Server.Requests.Count(request => request.Path.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>
    /// The window reads its castle from the container, which therefore has to be set before Open.
    /// The frames after it let the rows appear before a test reads them.
    /// </summary>
    private ReinforcementStatus Open()
    {
        UiParameterContainer.Castle = Managers.CastleManager.FindByUser(Ally);
        var window = Windows.Open<ReinforcementStatus>()!;
        _game.RunUntil(static () => false, 3);
        return window;
    }

    /// <summary>
    /// Stages a march from the player's home to the ally's castle whatever its owner. An id used
    /// before updates that march, which the tests use to change its state or to remove it.
    /// </summary>
    private static void Reinforce(long id, long owner, HeroSquadStateType state, bool deleted = false)
    {
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.ReinforcementCastle,
            HeroSquadState = state,
            LastHex = Home,
            TargetEventHex = AllyHome,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddMinutes(5),
            Deleted = deleted,
        }]);
        Managers.Shout();
    }
}
