using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trade ship record.</summary>
public sealed class TradeShip : RecordObject<TradeShip, TradeShipDataRecord>
{
    private readonly TradeShipBuildingCenter _buildingCenter;
    private readonly TradeShipRewardCenter _rewardCenter;

    public TradeShip(TradeShipDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _buildingCenter = new TradeShipBuildingCenter(this);
        _rewardCenter = new TradeShipRewardCenter(this);
    }

    public TradeShipBuildingCenter BuildingCenter => _buildingCenter;

    public TradeShipRewardCenter RewardCenter => _rewardCenter;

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
