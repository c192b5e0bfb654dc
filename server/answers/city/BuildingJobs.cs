using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The times of the city's level-ups and their end. A level-up takes its cost row's time as the
/// build-time rule turns it into seconds (no speed options: the sample player has none); it may be
/// finished free once no more than the realm's free-complete seconds are left, and it ends by itself
/// at its end time: the first request the server takes after that time completes it.
/// </summary>
internal static class BuildingJobs
{
    public static TimeSpan BuildTime(BuildingCostData cost, RealmData? realm)
    {
        var speed = realm is { BaseBuildSpeed: > 0 } ? realm.BaseBuildSpeed : 1;
        return TimeSpan.FromSeconds(MathF.Ceiling((float)(cost.TimeCost / speed * 60)));
    }

    public static TimeSpan FreeCompleteTime(RealmData? realm) => TimeSpan.FromSeconds(Math.Max(0, realm?.BaseFreeCompleteSeconds ?? 0));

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
        context.Player.Construction.RaiseBuilding(job.BuildingInstanceId);
        context.Player.Construction.Job = null;
        context.Changed(context.Player.Building(job.BuildingInstanceId)!, job.BuildingInstanceId);
        context.Changed(context.Player.Worker(), SamplePlayer.WorkerInstanceId);
    }
}
