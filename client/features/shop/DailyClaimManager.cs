using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The daily claim records of the client. Nothing removes its objects. Each merge marks its claim, and the tick
/// announces a marked claim to the city's auction house once it can be received again.
/// </summary>
public sealed class DailyClaimManager() : RecordManager<DailyClaimDataRecord, DailyClaim>(announcesRemovals: false)
{
    public override void OnTick()
    {
        foreach (var claim in All)
        {
            if (claim.VendorProductCenter is { Recieve: true, Check: true } center)
            {
                center.Check = false;
                GameStateHelper.AuctionHouseFinish();
            }
        }
    }

    /// <summary>The player's claims, one per claim key (the one of the largest instance id), keys in order of first arrival.</summary>
    public override IEnumerable<DailyClaim> FindAllByUser(long userInstanceId) =>
        base.FindAllByUser(userInstanceId).GroupBy(claim => claim.Record.DailyClaimKey).Select(group => group.MaxBy(claim => claim.Record.InstanceId)!);

    protected override DailyClaim? UpsertOne(DailyClaimDataRecord record)
    {
        var claim = base.UpsertOne(record);
        if (claim is not null)
        {
            claim.VendorProductCenter.Check = true;
        }

        return claim;
    }

    protected override long KeyOf(DailyClaimDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DailyClaimDataRecord record) => record.UserInstanceId;

    protected override DailyClaim Create(DailyClaimDataRecord record, IReporter? reporter) => new(record, reporter);
}
