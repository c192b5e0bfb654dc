using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>The player a ranking row ranks; the alliance rankings rank nobody.</summary>
public sealed class RankUserCenter(Rank owner)
{
    public Rank Owner => owner;

    public User? Active => owner.Record.OrderBy is OrderByType.AllianceKillCount or OrderByType.AlliancePower
        ? null
        : GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.TargetInstanceId);
}
