using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>The alliance an alliance ranking row ranks; player rankings rank none.</summary>
public sealed class RankAllianceCenter(Rank owner)
{
    public Rank Owner => owner;

    public Alliance? Active => owner.Record.OrderBy is OrderByType.AllianceKillCount or OrderByType.AlliancePower
        ? GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.TargetInstanceId)
        : null;
}
