using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sample player's requests for alliance help with its city jobs, and the scripted allies who answer them. A
/// request takes as many helpers as the alliance setting "BaseTimerHelpCount" allows, and each help takes the
/// setting "BaseTimerHelpAmount" seconds off the job (the sample player has no option that adds to either). The
/// allies answer at the first request the server takes after the help was asked, each once; a help whose job has
/// ended, however it ended, is taken back as deleted.
/// </summary>
internal static class TimerHelps
{
    public static int HelperJoinMax => (int)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.BaseTimerHelpCount));

    public static long SecondsPerHelp => (long)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.BaseTimerHelpAmount));

    /// <summary>The city job a kind of help is for: the target kind and the job actions it may help; none for a kind of another subsystem.</summary>
    public static (ConstructionTargetType Target, ConstructionActionType[] Actions)? JobOf(AllianceTimerHelpType type) => type switch
    {
        AllianceTimerHelpType.BuildingLevelUp => (ConstructionTargetType.Building, [ConstructionActionType.Build, ConstructionActionType.LevelUp]),
        AllianceTimerHelpType.MovableHealingWardBuild => (ConstructionTargetType.MovableHealingWard, [ConstructionActionType.Build]),
        AllianceTimerHelpType.MovableHealingWardLevelUp => (ConstructionTargetType.MovableHealingWard, [ConstructionActionType.LevelUp]),
        AllianceTimerHelpType.MovableMilitaryCampBuild => (ConstructionTargetType.MovableMilitaryCamp, [ConstructionActionType.Build]),
        AllianceTimerHelpType.MovableMilitaryCampLevelUp => (ConstructionTargetType.MovableMilitaryCamp, [ConstructionActionType.LevelUp]),
        AllianceTimerHelpType.MovableResourceBuild => (ConstructionTargetType.MovableResource, [ConstructionActionType.Build]),
        AllianceTimerHelpType.MovableResourceLevelUp => (ConstructionTargetType.MovableResource, [ConstructionActionType.LevelUp]),
        _ => null,
    };

    /// <summary>Lets the allies answer the requests not yet answered, and takes back those whose job has ended.</summary>
    public static void SettleDue(AnswerContext context)
    {
        var helps = context.World.TimerHelps;
        foreach (var help in helps.ToList())
        {
            var worker = BuildingJobs.WorkerOn(context, help.TargetType, help.TargetInstanceId);
            if (worker?.Job is not { } job || job.StartTime != help.JobStartTime)
            {
                Withdraw(context, help);
                continue;
            }
            if (!help.Answered)
            {
                Answer(context, help, worker);
            }
            else if (job.EndTime != help.TargetEndTime)
            {
                help.TargetEndTime = job.EndTime;
                context.Changed(help.Record(), help.InstanceId);
            }
        }
    }

    private static void Answer(AnswerContext context, SampleTimerHelp help, SampleWorker worker)
    {
        help.Answered = true;
        foreach (var ally in PlayerAlliance.Allies(context.World).Take(Math.Max(0, help.HelperJoinMax - help.Helpers.Count)))
        {
            help.AddHelper(ally.InstanceId);
        }
        var job = worker.Job!;
        var end = job.EndTime.AddSeconds(-SecondsPerHelp * help.Helpers.Count);
        if (end <= context.UtcNow)
        {
            BuildingJobs.Complete(context, worker);
            Withdraw(context, help);
            return;
        }
        worker.Job = job with { EndTime = end };
        BuildingJobs.Changed(context, worker);
        help.TargetEndTime = end;
        context.Changed(help.Record(), help.InstanceId);
    }

    private static void Withdraw(AnswerContext context, SampleTimerHelp help)
    {
        context.World.TimerHelps.Remove(help);
        context.Changed(help.Record(deleted: true), help.InstanceId);
    }
}
