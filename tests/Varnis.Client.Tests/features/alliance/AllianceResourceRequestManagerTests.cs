/*
 * Checks how resource requests are kept, expire and are published, and how the popup works out the
 * amount to ask for. The constructor sets the clock, signs the player in, places them in alliance
 * 50 and starts recording what each publishing announces. Tests then put in requests, move the
 * clock where needed and call Shout on the manager itself. Expired requests are dropped during
 * Shout, so its calls matter as much as the time.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>Resource requests of alliance 50 held by the local player 1001, on a clock at 12:00 UTC.</summary>
public sealed class AllianceResourceRequestManagerTests : IDisposable
{
    private const long MyAlliance = 50;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new();
    /// <summary>
    /// One array of request ids for each time OnUpsert is raised, so both the number of publishings
    /// and their contents can be compared.
    /// </summary>
    private readonly List<long[]> _published = [];

    public AllianceResourceRequestManagerTests()
    {
        // The clock must stand at Now before any request is made, because Request counts its
        // expiry from that constant and not from the host's clock.
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.SignIn();
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance }]);
        Requests.OnUpsert += requests => _published.Add([.. requests.Select(static r => r.Record.InstanceId)]);
    }

    private AllianceResourceRequestManager Requests => _host.Managers.AllianceResourceRequestManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Request 70 expired a second before it arrived: it is announced together with 72 and then
    /// dropped. Request 71 is deleted without ever being held, so nothing is made of it. The second
    /// Shout has nothing new and raises no event.
    /// </summary>
    [Fact]
    public void A_new_record_already_expired_is_published_once_and_not_kept_and_a_deleted_one_makes_nothing()
    {
        Requests.Upsert([Request(70, expiresIn: -1), Request(71, deleted: true), Request(72)]);
        Requests.Shout();
        Requests.Shout();

        Assert.Equal([[70L, 72L]], _published);
        Assert.Equal([72L], Requests.All.Select(static r => r.Record.InstanceId));
    }

    /// <summary>
    /// After 60 seconds three requests are due, since reaching the expiry time is enough. Each
    /// Shout removes one of them and announces the ones left, not the one that went. The fourth
    /// pass finds nothing due and stays silent.
    /// </summary>
    [Fact]
    public void Requests_expiring_together_leave_one_a_publishing_each_announcing_those_that_remain()
    {
        Requests.Upsert([Request(70, expiresIn: 60), Request(71, expiresIn: 60), Request(72, expiresIn: 60), Request(73, expiresIn: 600)]);
        Requests.Shout();
        _published.Clear();
        _host.Model.Advance(TimeSpan.FromSeconds(60));

        for (var pass = 0; pass < 4; pass++)
        {
            Requests.Shout();
        }

        Assert.Equal([[71L, 72L, 73L], [72L, 73L], [73L]], _published);
    }

    /// <summary>
    /// Unlike an expired request, a deleted one is itself named in the publishing, although it can
    /// no longer be found.
    /// </summary>
    [Fact]
    public void A_held_request_leaves_on_a_deleted_record_and_is_published_with_it()
    {
        Requests.Upsert([Request(70)]);
        Requests.Shout();
        _published.Clear();

        Requests.Upsert([Request(70, deleted: true)]);
        Requests.Shout();

        Assert.Equal([[70L]], _published);
        Assert.Empty(Requests.All);
        Assert.Null(Requests.FindByUserInstanceId(Other));
    }

    [Theory]
    [InlineData(MyAlliance, true)]
    [InlineData(77L, false)]
    public void A_request_counts_for_the_players_present_alliance_only(long alliance, bool current)
    {
        // The request is built directly, without the manager: the answer comes from comparing its
        // alliance with the one on the signed-in player's record, which is 50.
        var request = new AllianceResourceRequest(Request(70, alliance: alliance), null);

        Assert.Equal(current, request.InCurrentAlliance);
    }

    /// <summary>
    /// A half goes to the even neighbour: 10 / 4 = 2.5 gives 2, while 14 / 4 = 3.5 gives 4. Other
    /// fractions go to the nearest, so 10000 / 1.5 gives 6667. A weight of 0 gives null instead of
    /// a division.
    /// </summary>
    [Theory]
    [InlineData(10, 4f, 2L)]
    [InlineData(14, 4f, 4L)]
    [InlineData(10000, 1.5f, 6667L)]
    [InlineData(10000, 0f, null)]
    public void The_popups_amount_is_the_level_amount_over_the_weight_halves_to_even_and_none_without_a_weight(int amount, float weight, long? expected)
    {
        var point = new Point(new PointDataRecord { InstanceId = 1, Key = 10002, UserInstanceId = Me }, null);
        // The row has the same key as the point, 10002, which is how the point comes to its
        // weight.
        Import(_host.Tables.Point, Row<PointData>(("Key", 10002), ("Weight", weight)));

        Assert.Equal(expected, Varnis.Client.UI.AllianceResourceRequestPopup.RequestAmount(new AuctionHouseData { Level = 1, ResourceRequestAmount = amount }, point));
    }

    [Fact]
    public void The_popups_amount_is_none_without_a_level_row_or_a_point() =>
        Assert.Null(Varnis.Client.UI.AllianceResourceRequestPopup.RequestAmount(null, null));

    /// <summary>
    /// By default a request is live for an hour, belongs to the player's alliance and was made by
    /// another player, so each test names only what it is about. A negative expiresIn makes one
    /// that has already expired.
    /// </summary>
    private static AllianceResourceRequestDataRecord Request(long id, double expiresIn = 3600, bool deleted = false, long alliance = MyAlliance) => new()
    {
        InstanceId = id,
        AllianceInstanceId = alliance,
        UserInstanceId = Other,
        ResourceType = ResourceType.Wood,
        RequestAmount = 1000,
        ExpireTime = Now.AddSeconds(expiresIn),
        Deleted = deleted,
    };
}
