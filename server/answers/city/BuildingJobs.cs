using Varnis.Data;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the city's job answers share: the realm row they price by, the free-finish allowance, and the end of the
/// running job. A job ends by itself at its end time: the first request the server takes after that time completes
/// it, so its end is announced once, by the resynchronisation that follows. A build or level-up takes its building
/// one level up; a tear-down takes the movable building out of its slot.
/// </summary>
internal static class BuildingJobs
{
    // The sample player has no build-speed research, buff or option: its speed bonus is 0.
    private const float SpeedBonus = 0f;

    // Nor any option that adds free-finish seconds.
    private const int FreeCompleteSecondsPlus = 0;

    public static RealmData? Realm => SampleTables.Realm(SamplePlayer.RealmDataKey);

    /// <summary>The seconds a step of that time cost takes by the shared rule; none for a realm that cannot say.</summary>
    public static float? BuildSeconds(int timeCost, RealmData realm) =>
        BuildingJobRules.BuildSeconds(timeCost, SpeedBonus, realm.BaseBuildSpeed);

    public static float? BuildSeconds(BuildingCostData cost, RealmData realm) => BuildSeconds(cost.TimeCost, realm);

    /// <summary>How much of a job may be left for it to be finished free.</summary>
    public static double FreeSeconds(RealmData realm) => Math.Max(0, realm.BaseFreeCompleteSeconds) + FreeCompleteSecondsPlus;

    /// <summary>The running job when it is on that building; null otherwise.</summary>
    public static BuildingJob? RunningOn(AnswerContext context, long buildingInstanceId) =>
        RunningOn(context, ConstructionTargetType.Building, buildingInstanceId);

    public static BuildingJob? RunningOn(AnswerContext context, ConstructionTargetType targetType, long targetInstanceId) =>
        WorkerOn(context, targetType, targetInstanceId)?.Job;

    /// <summary>The worker whose job is on that building; null when none works on it.</summary>
    public static SampleWorker? WorkerOn(AnswerContext context, ConstructionTargetType targetType, long targetInstanceId) =>
        context.Player.Construction.WorkerOn(targetType, targetInstanceId);

    /// <summary>Completes each worker's job whose end time has come.</summary>
    public static void SettleDue(AnswerContext context)
    {
        // Every request comes here under the world's lock and mostly finds no job due: no query is made for it.
        foreach (var worker in context.Player.Construction.Workers)
        {
            if (worker.Job is { } job && context.UtcNow >= job.EndTime)
            {
                Complete(context, worker);
            }
        }
    }

    /// <summary>Notes the worker's record as changed.</summary>
    public static void Changed(AnswerContext context, SampleWorker worker) => context.Changed(worker.Record(), worker.InstanceId);

    /// <summary>Carries the worker's job out and frees the worker, noting the records as changed.</summary>
    public static void Complete(AnswerContext context, SampleWorker worker)
    {
        var construction = context.Player.Construction;
        var job = worker.Job ?? throw new InvalidOperationException("No job runs.");
        worker.Job = null;
        if (job.TargetType == ConstructionTargetType.Building)
        {
            Raise(context, job.TargetInstanceId);
        }
        else if (construction.FindMovable(job.TargetType, job.TargetInstanceId) is { } movable)
        {
            if (job.Action == ConstructionActionType.TearDown)
            {
                TearDown(context, movable);
            }
            else
            {
                Raise(context, movable);
            }
        }
        Changed(context, worker);
    }

    /// <summary>Takes the building one level up, adding the power its level rows give the new level over the old, noting its record as changed.</summary>
    public static void Raise(AnswerContext context, long buildingInstanceId)
    {
        context.Player.Construction.RaiseBuilding(buildingInstanceId);
        var building = context.Player.Building(buildingInstanceId)!;
        context.Changed(building, buildingInstanceId);
        PowerGains.Add(context, PowerPart.Building,
            BuildingLevelPowers.At(building.BuildingLevelType, building.Level) - BuildingLevelPowers.At(building.BuildingLevelType, building.Level - 1));
        QuestActions.Count(context, new QuestAction("buildinglevelupcomplete", 1, Type: building.BuildingLevelType.ToString(), Level: building.Level));
    }

    /// <summary>Takes the movable building one level up, noting its record as changed; a building just built counts toward the quests that count the player's buildings of its kind.</summary>
    public static void Raise(AnswerContext context, SampleMovableBuilding movable)
    {
        movable.Level++;
        context.Changed(movable.Record(), movable.InstanceId);
        if (movable.Level == 1)
        {
            QuestActions.Count(context, new QuestAction("movablebuildingcount", context.Player.Construction.BuiltCountOf(movable.Kind), Type: movable.Kind.ToString(), Total: true));
        }
    }

    /// <summary>Takes the movable building out of its slot, noting its record as deleted.</summary>
    public static void TearDown(AnswerContext context, SampleMovableBuilding movable)
    {
        context.Player.Construction.RemoveMovable(movable);
        context.Changed(movable.Record(deleted: true), movable.InstanceId);
    }
}
