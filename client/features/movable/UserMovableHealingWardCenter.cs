using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's healing wards and what they add: allowances by hall level, levels and inpatient capacity. Only the player's own wards count.</summary>
public sealed class UserMovableHealingWardCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<MovableHealingWard> All => Managers.MovableHealingWardManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<MovableHealingWard> AllBuilts => All.Where(static ward => ward.BuildCenter.IsBuilt);

    /// <summary>The first ward with a construction worker at work, or none.</summary>
    public MovableHealingWard? Busy => All.FirstOrDefault(static ward => ward.Scheduling);

    /// <summary>The player's ward of that id, or none.</summary>
    public MovableHealingWard? GetBuilding(long instanceId) =>
        Managers.MovableHealingWardManager.FindByInstanceId(instanceId) is { } ward && ward.Record.UserInstanceId == Owner.Record.InstanceId ? ward : null;

    public IEnumerable<MovableHealingWardData> Datas => DataManager.Required.DataCaches.Ward.Values;

    /// <summary>The extra wards the hall allows at its present level.</summary>
    public int PlusWardLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.HealingWard);

    public int MaxBuildableCount => MovableBuildingAllowance.Of(Owner, MovableBuildingLevelType.HealingWard, atTop: false);

    public int LimitBulableCount => MovableBuildingAllowance.Of(Owner, MovableBuildingLevelType.HealingWard, atTop: true);

    public long TotalLevel => AllBuilts.Sum(static ward => (long)ward.LevelUpCenter.Level);

    /// <summary>The wounded the player's built wards hold together, which the hospital's capacity adds.</summary>
    public long TotalHealingWardInpatientQuantity => AllBuilts.Sum(static ward => (long)ward.MaxWoundedQuantity);
}
