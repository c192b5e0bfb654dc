using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trade ship records of the client. Nothing removes its objects; each second it announces a reward that has become due.</summary>
public sealed class TradeShipManager() : RecordManager<TradeShipDataRecord, TradeShip>(announcesRemovals: false)
{
    /// <summary>Announces once each due reward of the local player's ships.</summary>
    public override void OnTick() => DueRewards.AnnounceNew(All, static ship => ship.Record.UserInstanceId == My.UserInstanceId, static ship => ship.RewardCenter, GameStateHelper.FinishTradeShip);

    protected override long KeyOf(TradeShipDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TradeShipDataRecord record) => record.UserInstanceId;

    protected override TradeShip Create(TradeShipDataRecord record, IReporter? reporter) => new(record, reporter);
}
