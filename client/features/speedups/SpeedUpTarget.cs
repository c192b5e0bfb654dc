using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The running job a speed-up window was opened on, found again from its object id: the player's own building (fixed or
/// movable), forge, hospital, barracks or trap, and the job's end as its record now holds it.
/// </summary>
public sealed record SpeedUpTarget(AccelerationTargetType Type, long InstanceId, string BuildingType, string AccelerationText)
{
    public const string Fixed = "building";
    public const string MovableResourceKind = "movableResource";
    public const string MovableHealingWardKind = "movableHealingWard";
    public const string MovableMilitaryCampKind = "movableMilitaryCamp";
    public const string LevelUp = "levelup";
    public const string TearDown = "teardown";

    public bool IsTearDown => Type == AccelerationTargetType.Build && AccelerationText == TearDown;

    /// <summary>The building of a build target, wrapped; none for another target or one that is not the player's.</summary>
    public SuperBuilding? Building
    {
        get
        {
            var managers = GameManager.Required.Managers;
            if (Type != AccelerationTargetType.Build)
            {
                return null;
            }

            return BuildingType switch
            {
                Fixed when managers.BuildingManager.FindByInstanceId(InstanceId) is { } b && b.Record.UserInstanceId == My.UserInstanceId => b,
                MovableResourceKind when managers.MovableResourceManager.FindByInstanceId(InstanceId) is { } m && m.Record.UserInstanceId == My.UserInstanceId => m,
                MovableHealingWardKind when managers.MovableHealingWardManager.FindByInstanceId(InstanceId) is { } m && m.Record.UserInstanceId == My.UserInstanceId => m,
                MovableMilitaryCampKind when managers.MovableMilitaryCampManager.FindByInstanceId(InstanceId) is { } m && m.Record.UserInstanceId == My.UserInstanceId => m,
                _ => null,
            };
        }
    }

    /// <summary>The end of the job as its record holds it now; none when the object is not found.</summary>
    public DateTime? CurrentEnd
    {
        get
        {
            var managers = GameManager.Required.Managers;

            return Type switch
            {
                AccelerationTargetType.Build => BuildEnd(),
                AccelerationTargetType.Craft => managers.BlacksmithManager.FindByInstanceId(InstanceId)?.Record.ForgeEndTime,
                AccelerationTargetType.Research => managers.AcademyManager.FindByInstanceId(InstanceId)?.Record.ResearchSkillLevelUpEndTime,
                AccelerationTargetType.Treat => managers.HospitalManager.FindByInstanceId(InstanceId)?.Record.TreatmentTroopEndTime,
                AccelerationTargetType.Training => managers.BarracksManager.FindByInstanceId(InstanceId)?.Record.TrainingTroopEndTime,
                AccelerationTargetType.Trap => managers.TrapManager.FindByInstanceId(InstanceId)?.Record.SetupTrapEndTime,
                _ => null,
            };
        }
    }

    private DateTime? BuildEnd()
    {
        if (Building is not { } target)
        {
            return null;
        }

        var worker = target.AsBuilding?.ConstructWorkerCenter.Active
            ?? target.AsMovableResource?.ConstructWorker.Active
            ?? target.AsMovableHealingWard?.ConstructWorker.Active
            ?? target.AsMovableMilitaryCamp?.ConstructWorker.Active;
        return worker is null ? TimeHelper.UtcNow : ServerTime.AsUtc(worker.Record.EndTime);
    }
}
