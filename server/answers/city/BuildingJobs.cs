using Varnis.Data;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the city's job answers share: the realm row they price by, the free-finish allowance, and the end of the
/// running level-up. A level-up ends by itself at its end time: the first request the server takes after that time
/// completes it, so its end is announced once, by the resynchronisation that follows.
/// </summary>
internal static class BuildingJobs
{
    // The sample player has no build-speed research, buff or option: its speed bonus is 0.
    private const float SpeedBonus = 0f;

    // Nor any option that adds free-finish seconds.
    private const int FreeCompleteSecondsPlus = 0;

    public static RealmData? Realm => SampleTables.Realm(SamplePlayer.RealmDataKey);

    /// <summary>The seconds a step of that cost row takes by the shared rule; none for a realm that cannot say.</summary>
    public static float? BuildSeconds(BuildingCostData cost, RealmData realm) =>
        BuildingJobRules.BuildSeconds(cost.TimeCost, SpeedBonus, realm.BaseBuildSpeed);

    /// <summary>How much of a job may be left for it to be finished free.</summary>
    public static double FreeSeconds(RealmData realm) => Math.Max(0, realm.BaseFreeCompleteSeconds) + FreeCompleteSecondsPlus;

    /// <summary>The running job when it is on that building; null otherwise.</summary>
    public static BuildingJob? RunningOn(AnswerContext context, long buildingInstanceId) =>
        context.Player.Construction.Job is { } job && job.BuildingInstanceId == buildingInstanceId ? job : null;

    /// <summary>Completes the running level-up when its end time has come.</summary>
    public static void SettleDue(AnswerContext context)
    {
        if (context.Player.Construction.Job is { } job && context.UtcNow >= job.EndTime)
        {
            Complete(context);
        }
    }

    /// <summary>Raises the building of the running level-up and frees the worker, noting both records as changed.</summary>
    public static void Complete(AnswerContext context)
    {
        var job = context.Player.Construction.Job ?? throw new InvalidOperationException("No level-up runs.");
        context.Player.Construction.Job = null;
        Raise(context, job.BuildingInstanceId);
        context.Changed(context.Player.Worker(), SamplePlayer.WorkerInstanceId);
    }

    /// <summary>Takes the building one level up, noting its record as changed.</summary>
    public static void Raise(AnswerContext context, long buildingInstanceId)
    {
        context.Player.Construction.RaiseBuilding(buildingInstanceId);
        context.Changed(context.Player.Building(buildingInstanceId)!, buildingInstanceId);
    }
}
