using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trade ship records of the client. Nothing removes its objects; each second it announces a reward that has become due.</summary>
public sealed class TradeShipManager() : RecordManager<TradeShipDataRecord, TradeShip>(announcesRemovals: false)
{
    /// <summary>Announces once each due reward of the local player's ships; a reward no longer due may be announced again later.</summary>
    public override void OnTick()
    {
        foreach (var ship in FindAllByUser(My.UserInstanceId))
        {
            if (!ship.RewardCenter.Acquirable)
            {
                ship.RewardCenter.Checked = false;
            }
            else if (!ship.RewardCenter.Checked)
            {
                ship.RewardCenter.Checked = true;
                GameStateHelper.FinishTradeShip(ship);
            }
        }
    }

    protected override long KeyOf(TradeShipDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TradeShipDataRecord record) => record.UserInstanceId;

    protected override TradeShip Create(TradeShipDataRecord record, IReporter? reporter) => new(record, reporter);
}
