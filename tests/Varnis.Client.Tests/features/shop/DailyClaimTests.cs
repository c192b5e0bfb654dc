/*
 * Checks that a claim looks up its table row from its record's current key instead of keeping the
 * first result. The claim is stored before the table exists, then the table is imported, then the
 * key changes.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class DailyClaimTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheClaimsRow_FollowsItsRecordsKey_AndATableLoadedAfterTheClaim()
    {
        _host.Managers.DailyClaimManager.Upsert([new DailyClaimDataRecord { InstanceId = 1, DailyClaimKey = 41, UserInstanceId = Me }]);
        var claim = _host.Managers.DailyClaimManager.All.Single();
        Assert.Null(claim.Data);

        Import(_host.Tables.DailyClaim, Row<DailyClaimData>(("Key", 41)), Row<DailyClaimData>(("Key", 42)));
        Assert.Equal(41, claim.Data?.Key);

        _host.Managers.DailyClaimManager.Upsert([new DailyClaimDataRecord { InstanceId = 1, DailyClaimKey = 42, UserInstanceId = Me }]);
        // The upsert updates the claim in place, so holders of the old reference also see row 42.
        Assert.Same(claim, _host.Managers.DailyClaimManager.All.Single());
        Assert.Equal(42, claim.Data?.Key);
    }
}
