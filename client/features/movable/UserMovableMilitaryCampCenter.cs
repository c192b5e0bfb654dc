using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's military camps and what they add: allowances by hall level, levels, extra training quantity and speed. Only the player's own camps count.</summary>
public sealed class UserMovableMilitaryCampCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<MovableMilitaryCamp> All => Managers.MovableMilitaryCampManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<MovableMilitaryCamp> AllBuilts => All.Where(static camp => camp.BuildCenter.IsBuilt);

    /// <summary>The first camp with a construction worker at work, or none.</summary>
    public MovableMilitaryCamp? Busy => All.FirstOrDefault(static camp => camp.Scheduling);

    /// <summary>The player's camp of that id, or none.</summary>
    public MovableMilitaryCamp? GetBuilding(long instanceId) =>
        Managers.MovableMilitaryCampManager.FindByInstanceId(instanceId) is { } camp && camp.Record.UserInstanceId == Owner.Record.InstanceId ? camp : null;

    public IEnumerable<MovableMilitaryCampData> Datas => DataManager.Required.DataCaches.ArmyTent.Values;

    /// <summary>The extra camps the hall allows at its present level.</summary>
    public int PlusArmyTentLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.MilitaryCamp);

    public int MaxBuildableCount => MovableBuildingAllowance.Of(Owner, MovableBuildingLevelType.MilitaryCamp, atTop: false);

    public int LimitBulableCount => MovableBuildingAllowance.Of(Owner, MovableBuildingLevelType.MilitaryCamp, atTop: true);

    public long TotalLevel => AllBuilts.Sum(static camp => (long)camp.LevelUpCenter.Level);

    public long TotalPlusMaxTrainingTroopQuantity => AllBuilts.Sum(camp => (long)(Row(camp)?.MaxTrainingTroopQuantity ?? 0));

    public float TotalTrainingSpeedAccelerationRate => AllBuilts.Sum(camp => Row(camp)?.TrainingSpeedAccelerationRate ?? 0f);

    private MovableMilitaryCampData? Row(MovableMilitaryCamp camp) => Datas.FirstOrDefault(row => row.Level == camp.Record.Level);
}
