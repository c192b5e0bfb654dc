using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trade ship record.</summary>
public sealed class TradeShip : RecordObject<TradeShip, TradeShipDataRecord>
{
    public TradeShip(TradeShipDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BuildingCenter = new TradeShipBuildingCenter(this);
        RewardCenter = new TradeShipRewardCenter(this);
    }

    public TradeShipBuildingCenter BuildingCenter { get; }

    public TradeShipRewardCenter RewardCenter { get; }

    /// <summary>Publishing: a reward no longer due may be announced again once it is.</summary>
    public override void Shout()
    {
        if (!RewardCenter.Acquirable)
        {
            RewardCenter.Checked = false;
        }

        base.Shout();
    }
}
