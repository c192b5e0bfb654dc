/*
 * Checks when the local player's kingdom receives its biweekly festival. Merging a kingdom record
 * is what creates it, and it needs the player's own record to be known by then, so the tests vary
 * the order in which user and kingdom arrive and look at FestivalManager.
 */
using System.Text;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class KingdomFestivalTests : IDisposable
{
    private const long Me = 1;

    private readonly ModelHost _host = new(logRecords: false);

    public KingdomFestivalTests()
    {
        // Both festival types are loaded, so finding key 32 proves a choice by type and not just
        // the first row.
        DataManager.Instance!.DataCaches.Festival.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfFestivalData><FestivalData><Key>31</Key><FestivalType>PointFestival</FestivalType></FestivalData>"
            + "<FestivalData><Key>32</Key><FestivalType>BiweeklyPointFestival</FestivalType></FestivalData></ArrayOfFestivalData>"));
        My.SetComplete(Me);
    }

    private Managers Managers => _host.Managers;

    [Fact]
    public void TheLocalPlayersKingdom_GetsOneBiweeklyFestival_OtherKingdomsNone()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 8 }]);
        Assert.Empty(Managers.FestivalManager.All);

        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }]);
        // The same kingdom is merged twice to show that no second festival is added.
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }]);

        var festival = Assert.Single(Managers.FestivalManager.All);
        Assert.Equal(32, festival.Record.DataKey);
        Assert.Equal(FestivalType.BiweeklyPointFestival, festival.Data?.FestivalType);
    }

    [Fact]
    public void AKingdomArrivingBeforeThePlayer_GetsItsFestivalAtItsNextMerge()
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }]);
        // The player's arrival alone creates nothing, although the kingdom is already held; the
        // next merge of the kingdom does.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
        Assert.Empty(Managers.FestivalManager.All);

        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }]);

        Assert.Single(Managers.FestivalManager.All);
    }

    public void Dispose() => _host.Dispose();
}
