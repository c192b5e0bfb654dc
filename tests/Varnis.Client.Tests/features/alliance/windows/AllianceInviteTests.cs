/*
 * Runs the alliance invitation window on a CityWindowsHost and checks the PowerData requests it
 * sends against the rows it then lists. The constructor stores the users, the alliance and the
 * local membership and publishes them before a window is opened. Tests go through Open, which
 * returns once the first page is answered, so one request is already in the sent list. Pull asks
 * for further pages, and RunUntil waits for their requests and replies before rows are read.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The invitation window of the local player (7001), an R4 of alliance 50, with 25 other known players 8001.. named "p8001"...</summary>
public sealed class AllianceInviteTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long MyAlliance = 50;

    private readonly CityWindowsHost _city = new();

    public AllianceInviteTests()
    {
        // The 25 ids give two full pages of ten and five to spare. The local player is stored
        // among them, so the expected first page of 8001 to 8010 also shows that 7001 is left out.
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            .. Enumerable.Range(8001, 25).Select(static id => new UserDataRecord { InstanceId = id, NickName = "p" + id, KingdomInstanceId = CityWindowsHost.KingdomId })]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, KingdomInstanceId = CityWindowsHost.KingdomId, LeaderUserInstanceId = 8001, Code = "WRD1", Name = "Wardens" }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 501, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R4 }]);
        _city.Publish();
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void The_first_page_asks_for_ten_known_players_besides_the_local_one_and_lists_them()
    {
        var window = Open();

        var sent = Assert.IsType<PowerData>(Assert.Single(_city.Sent(nameof(PowerData))));
        Assert.Equal(Enumerable.Range(8001, 10).Select(static i => (long)i), sent.UserInstanceIds!);
        Assert.Equal(10, window.Rows.Count);
    }

    [Fact]
    public void A_name_no_known_player_has_asks_with_an_empty_list_empties_the_rows_and_warns()
    {
        var window = Open();
        var field = window.Find<InputField>(AllianceInvite.SearchInput)!;
        field.Text = "nobody";
        window.Submit(field);

        window.Click(AllianceInvite.SearchButton);
        // Open has already left one request in the list, so the search shows up as the second.
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(PowerData)).Count == 2));

        Assert.Empty(Assert.IsType<PowerData>(_city.Sent(nameof(PowerData))[^1]).UserInstanceIds!);
        // A recorded request is not yet a handled reply, so the emptied rows need a wait of their
        // own.
        Assert.True(_city.Game.RunUntil(() => window.Rows.Count == 0));
        Assert.True(window.IsActive<TextLabel>(AllianceInvite.WarningNotice));
    }

    /// <summary>
    /// With 197 only the request made by Open remains; 198 adds one. The second identical pull
    /// stands for the list being held there and must not add a third.
    /// </summary>
    [Theory]
    [InlineData(197f, 1)]
    [InlineData(198f, 2)]
    public void Only_a_pull_beyond_197_asks_for_the_next_page_and_only_once_while_held(float pulled, int pages)
    {
        var window = Open();

        Pull(window, 0f);
        Pull(window, pulled);
        Pull(window, pulled);

        // The server hears a request on its own thread: wait for what is due and its answer, then a few frames more.
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(PowerData)).Count >= pages && !_city.Windows.IsVisible<Throbber>()));
        // The wait above also accepts too many requests, and these frames let a surplus one
        // arrive, so that the exact count below can catch it.
        _city.Step(5);

        Assert.Equal(pages, _city.Sent(nameof(PowerData)).Count);
    }

    [Fact]
    public void A_reopened_window_asks_for_the_players_after_those_it_showed_and_lists_only_them()
    {
        var window = Open();
        window.Close();
        _city.Step();

        window = _city.Windows.Open<AllianceInvite>()!;
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(PowerData)).Count == 2 && !_city.Windows.IsVisible<Throbber>()));
        _city.Publish();
        // Ten old rows would satisfy the count alone, so the wait also looks for 8011, the first
        // id after the ten shown before closing.
        Assert.True(_city.Game.RunUntil(() => window.Rows.Count == 10 && window.Rows[0].User?.Record.InstanceId == 8011));

        Assert.Equal(Enumerable.Range(8011, 10).Select(static i => (long)i), Assert.IsType<PowerData>(_city.Sent(nameof(PowerData))[^1]).UserInstanceIds!);
        Assert.Equal(Enumerable.Range(8011, 10).Select(static i => (long)i), window.Rows.Select(static row => row.User!.Record.InstanceId));
    }

    [Fact]
    public void A_second_page_comes_after_the_first_in_the_known_players_order()
    {
        var window = Open();

        Pull(window, 0f);
        Pull(window, AllianceInvite.PullDistance + 1f);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(PowerData)).Count == 2 && !_city.Windows.IsVisible<Throbber>()));
        _city.Publish();
        // Twenty rows mean the second page was added to the first, whereas a reopened window
        // starts again with ten.
        Assert.True(_city.Game.RunUntil(() => window.Rows.Count == 20));

        Assert.Equal(Enumerable.Range(8001, 20).Select(static i => (long)i), window.Rows.Select(static row => row.User!.Record.InstanceId));
    }

    [Fact]
    public void Picking_a_player_shows_him_with_the_invite_button_and_withdrawing_without_an_invitation_says_so()
    {
        var window = Open();
        var row = window.Rows[2];

        row.Find<Toggle>(AllianceInviteMemberItem.Toggle_)!.IsOn = true;
        _city.Step();

        Assert.Same(row.User, window.Selected);
        Assert.True(row.Selected);
        Assert.False(window.Rows[0].Selected);
        Assert.True(window.IsActive<Button>(AllianceInvite.InviteButton));
        Assert.False(window.IsActive<Button>(AllianceInvite.RetrieveButton));
        // The retrieve button is inactive for this player, so its handler is called directly.
        window.OnRetrieveAllianceMemberButton();
        Assert.Equal(AllianceInvite.NoTargetKey, UiParameterContainer.LocaleStringKey);
    }

    private AllianceInvite Open()
    {
        var window = _city.Windows.Open<AllianceInvite>()!;
        // The first page is in once its reply has been handled, not merely once the busy indicator is gone.
        var answered = false;
        // The |= keeps the flag set when a request of another type succeeds after the PowerData
        // one.
        window.OnRequestSucceeded += request => answered |= request is PowerData;
        Assert.True(_city.Game.RunUntil(() => answered && _city.Sent(nameof(PowerData)).Count == 1 && !_city.Windows.IsVisible<Throbber>()));
        _city.Publish();
        _city.Step(3);
        return window;
    }

    // Drags the list past its end by the distance and reports the scroll.
    private static void Pull(AllianceInvite window, float distance)
    {
        var scroll = window.Find<ScrollView>(AllianceInvite.ScrollViewName)!;
        var list = window.Find<RectTransform>(AllianceInvite.UserList)!;
        var viewport = window.Find<RectTransform>(AllianceInvite.ViewportName)!;
        // Zero puts the list at its top, while other distances count from its end. A list 1000
        // high in a viewport of 600 ends at 400, so 198 gives 598. For a list shorter than its
        // viewport the difference is negative, and Max turns it into 0.
        list.AnchoredPosition = new Vector2(list.AnchoredPosition.X, distance == 0f ? 0f : Math.Max(0f, list.Size.Y - viewport.Size.Y) + distance);
        window.ChangeValue(scroll);
    }
}
