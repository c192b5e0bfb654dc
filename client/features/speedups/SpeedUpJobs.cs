using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Finding the local player's running jobs that a speed-up item fits, and filling the speed-up window's parameters for
/// one: building and movable building jobs of the construction workers, then the forge, research, the hospital, the barracks and
/// the trap.
/// </summary>
public static class SpeedUpJobs
{
    public const string NoJobKey = "$str_ui_speedup_no_job";

    /// <summary>Fills the parameters for the first running job of a kind <paramref name="target"/> fits; false when none runs.</summary>
    public static bool FillFirst(AccelerationTargetType target)
    {
        bool Fits(AccelerationTargetType kind) => target == kind || target == AccelerationTargetType.All;

        if (My.User is not { } me)
        {
            return false;
        }

        if (Fits(AccelerationTargetType.Build) && me.ConstructionWorkerCenter.All.FirstOrDefault(static w => w.Doing && w.Target is not null) is { } worker && FillFor(worker))
        {
            return true;
        }

        if (Fits(AccelerationTargetType.Craft) && My.BuildingsAs.Blacksmith is { WorkCenter.IsCraftining: true })
        {
            me.BlacksmithCenter.SetAccelerationPopupData();
            return true;
        }

        if (Fits(AccelerationTargetType.Research) && My.BuildingsAs.Academy is { WorkCenter.IsResearching: true })
        {
            me.AcademyCenter.SetAccelerationPopupData();
            return true;
        }

        if (Fits(AccelerationTargetType.Treat) && me.HospitalCenter.Active is { WorkCenter.IsTreatment: true })
        {
            me.HospitalCenter.SetAccelerationPopupData();
            return true;
        }

        if (Fits(AccelerationTargetType.Training) && me.BarracksCenter.Actives.FirstOrDefault(static b => b.WorkCenter.IsTraining) is { } barracks)
        {
            me.BarracksCenter.SetAccelerationPopupData(barracks.Record.InstanceId, barracks.BuildingCenter.BarracksType);
            return true;
        }

        if (Fits(AccelerationTargetType.Trap) && me.TrapCenter.Active is { WorkCenter.IsSetup: true })
        {
            me.TrapCenter.SetAccelerationPopupData();
            return true;
        }

        return false;
    }

    /// <summary>Fills the parameters for a construction worker's job: a level-up, or a movable building's build or tear-down.</summary>
    public static bool FillFor(ConstructionWorker worker)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (worker.Target is not { } target)
        {
            return false;
        }

        if (target.AsBuilding is { } building)
        {
            building.ConstructWorkerCenter.SetAccelerationPopupData();
            return true;
        }

        if (BuildCenterOf(target) is not { } center)
        {
            return false;
        }

        // A tear-down is sped up with the tear-down's price and allowance, not the level-up's.
        if (worker.Record.ActionType == ConstructionActionType.TearDown)
        {
            center.SetTeardownAccelerationPopupData();
        }
        else
        {
            center.SetLevelupAccelerationPopupData();
        }

        return true;
    }

    private static MovableBuildingBuildCenter? BuildCenterOf(SuperBuilding target) =>
        target.AsMovableMilitaryCamp?.BuildCenter ?? target.AsMovableResource?.BuildCenter ?? (MovableBuildingBuildCenter?)target.AsMovableHealingWard?.BuildCenter;
}
