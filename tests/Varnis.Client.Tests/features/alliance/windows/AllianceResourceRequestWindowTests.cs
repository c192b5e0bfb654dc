/*
 * Checks the list of resource requests and the popup for making one, using records put straight
 * into the client's managers. The constructor sets the device clock, signs the player in and
 * publishes the users, the alliance and his membership; each case then adds its own records.
 * Changes have to be followed by Shout and some frames before a window is read, which OpenList
 * does for the list cases. Expiry times are offsets from the same fixed moment the clock is set
 * to, so the order of the requests does not depend on when the tests run.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using RequestList = Varnis.Client.UI.AllianceResourceRequest;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The resource request list and popup for the local player 1001 of alliance 50 beside Kim 1002, on a clock at 12:00 UTC.</summary>
public sealed class AllianceResourceRequestWindowTests : IDisposable
{
    private const long MyAlliance = 50;
    private const long Kim = 1002;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The texts the windows look up for resource names. The popup case compares its name label
    /// with the Food and Iron values given here.
    /// </summary>
    private readonly BlocksHost _host = new(("$str_ui_wood", "Wood"), ("$str_ui_iron", "Iron"), ("$str_ui_food", "Food"));

    public AllianceResourceRequestWindowTests()
    {
        // The clock is set before the sign-in and before any record is added, so that expiry times
        // built from Now lie ahead of the game's own time.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.Items.SignIn();
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Kim, AllianceInstanceId = MyAlliance, NickName = "Kim" }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }]);
        // Record 40 is the player's membership. The closing case upserts the same id again, marked
        // as deleted, to take him out of the alliance.
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R1 }]);
        Managers.Shout();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_list_shows_the_players_own_request_first_then_the_latest_to_expire_and_only_his_own_has_cancel()
    {
        // Request 72 would come last by expiry, with 60 seconds left, but is first because it is
        // the player's own. Then 71 with 3600 seconds comes before 70 with 600, and 73 is left out
        // as it belongs to alliance 77.
        Managers.AllianceResourceRequestManager.Upsert([
            Request(70, Kim, expiresIn: 600), Request(71, Kim, expiresIn: 3600), Request(72, Me, expiresIn: 60), Request(73, Kim, alliance: 77)]);

        var rows = OpenList().Rows;

        Assert.Equal([72L, 71, 70], rows.Select(static row => row.AllianceResourceRequest!.Record.InstanceId));
        // Each pair is cancel button, then transport button: a row offers one or the other,
        // depending on whose request it is.
        Assert.Equal([(true, false), (false, true), (false, true)], rows.Select(static row => (
            row.IsActive<RectTransform>(ResourceRequestListItem.CancelButton), row.IsActive<RectTransform>(ResourceRequestListItem.TransportButton))));
        // Row 1 is Kim's request 71 for 1000 wood, shown with a thousands separator.
        Assert.Equal("0/1,000", rows[1].Find<TextLabel>(ResourceRequestListItem.CountText)!.Text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_empty_notice_shows_only_while_no_request_is_held_even_of_another_alliance(bool heldElsewhere, bool notice)
    {
        if (heldElsewhere)
        {
            // This request is not listed, yet it is enough to hide the notice: the notice goes by
            // the requests held, not by the rows shown.
            Managers.AllianceResourceRequestManager.Upsert([Request(73, Kim, alliance: 77)]);
        }

        var window = OpenList();

        Assert.Empty(window.Rows);
        Assert.Equal(notice, window.IsActive<TextLabel>(RequestList.NoticeText));
    }

    [Fact]
    public void The_list_closes_once_the_player_is_in_no_alliance()
    {
        var window = OpenList();

        // Leaving takes two records: the user without an alliance and the membership marked as
        // deleted. Both are in place before Shout announces the change.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, Deleted = true }]);
        Managers.Shout();
        _host.Step(3);

        Assert.False(window.IsOpen);
    }

    [Fact]
    public void The_popup_opens_on_food_and_a_toggle_shows_its_resource_with_the_amount_of_the_players_own_auction_house()
    {
        // The auction house row for level 1 gives the base amount of 10,000, and the player's own
        // building below is of that level. The amount shown is the base divided by the resource's
        // weight: food 10,000 / 1 = 10,000, iron 10,000 / 1.5 = 6,666.67, shown as 6,667.
        Import(_host.Tables.AuctionHouse, Row<AuctionHouseData>(("Key", 2001), ("Level", 1), ("ResourceRequestAmount", 10000)));
        Import(_host.Tables.Point, Row<PointData>(("Key", 10001), ("Weight", 1f), ("ResourceType", "Food")), Row<PointData>(("Key", 10003), ("Weight", 1.5f), ("ResourceType", "Iron")));
        // Both balances are zero, so the amounts expected below cannot come from what the player
        // holds.
        Managers.PointManager.Upsert([Balance(501, 10001, 0), Balance(503, 10003, 0)]);
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4010, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = 1 }]);
        Managers.Shout();

        var popup = _host.Registry.Open<AllianceResourceRequestPopup>()!;
        _host.Step(2);
        // Read before the toggle changes, because the same two labels show iron afterwards.
        var food = (popup.ChosenType, popup.Find<TextLabel>(AllianceResourceRequestPopup.NameText)!.Text, popup.Find<TextLabel>(AllianceResourceRequestPopup.CountText)!.Text);
        var iron = popup.Find<Toggle>(AllianceResourceRequestPopup.IronToggle)!;
        iron.IsOn = true;
        // The change event is raised by hand once IsOn is set, so its listeners run with the
        // toggle already on.
        iron.OnValueChanged.Invoke(true);
        _host.Step();

        Assert.Equal((ResourceType.Food, "Food", "10,000"), food);
        Assert.Equal((ResourceType.Iron, "Iron", "6,667"), (popup.ChosenType, popup.Find<TextLabel>(AllianceResourceRequestPopup.NameText)!.Text, popup.Find<TextLabel>(AllianceResourceRequestPopup.CountText)!.Text));
    }

    private RequestList OpenList()
    {
        // Announces whatever the case has upserted before the window opens; the frames afterwards
        // let it fill its rows.
        Managers.Shout();
        var window = _host.Registry.Open<RequestList>()!;
        _host.Step(3);
        return window;
    }

    /// <summary>
    /// Builds a request for 1000 wood. The expiresIn value is in seconds after Now, and another
    /// alliance can be given to make a request the list must leave out.
    /// </summary>
    private static AllianceResourceRequestDataRecord Request(long id, long user, double expiresIn = 3600, long alliance = MyAlliance) => new()
    {
        InstanceId = id,
        AllianceInstanceId = alliance,
        UserInstanceId = user,
        ResourceType = ResourceType.Wood,
        RequestAmount = 1000,
        ExpireTime = Now.AddSeconds(expiresIn),
    };
}
