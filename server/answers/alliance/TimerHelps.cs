using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The seeded players' requests for alliance help with their city jobs, hospital's treatment, academy's research and forge's craft, and the scripted
/// allies who answer them; each request is settled as its asker's, whoever's request the server takes, and every member of the alliance sees it. A request takes as many helpers as the alliance setting "BaseTimerHelpCount" allows, and
/// each help takes the setting "BaseTimerHelpAmount" seconds off the job (the sample player has no option that adds to
/// either). The allies answer at the first request the server takes after the help was asked, each once; a help whose
/// job has ended, however it ended, is taken back as deleted.
/// </summary>
internal static class TimerHelps
{
    public static int HelperJoinMax => (int)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.BaseTimerHelpCount));

    public static long SecondsPerHelp => (long)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.BaseTimerHelpAmount));

    /// <summary>The city job a kind of help is for: the target kind and the job actions it may help; none for a kind that is not a city job.</summary>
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
        if (context.World.TimerHelps.Count == 0)
        {
            return;
        }

        foreach (var help in context.World.TimerHelps.ToList())
        {
            Settle(context.For(context.World.SeededPlayer(help.UserInstanceId) ?? context.Player), help);
        }
    }

    /// <summary>
    /// The sender (a member of the asker's alliance) helps the request: its job ends <see cref="SecondsPerHelp"/>
    /// earlier, for the asker; a help that brings the job to its end completes it.
    /// </summary>
    public static void Give(AnswerContext context, SampleTimerHelp help)
    {
        var asker = context.For(context.World.SeededPlayer(help.UserInstanceId) ?? context.Player);
        if (RunningEnd(asker, help) is not { } end)
        {
            Withdraw(asker, help);
            return;
        }
        help.AddHelper(context.Player.UserId);
        Shorten(asker, help, end.AddSeconds(-SecondsPerHelp));
    }

    private static void Settle(AnswerContext context, SampleTimerHelp help)
    {
        if (RunningEnd(context, help) is not { } end)
        {
            Withdraw(context, help);
        }
        else if (!help.Answered)
        {
            Answer(context, help, end);
        }
        else if (end != help.TargetEndTime)
        {
            help.TargetEndTime = end;
            Changed(context, help);
        }
    }

    private static void Changed(AnswerContext context, SampleTimerHelp help, bool deleted = false) =>
        PlayerAlliance.ForMembers(context, help.AllianceInstanceId, help.Record(deleted), help.InstanceId);

    /// <summary>The end of the job the help was asked for while that job still runs; none once it has ended.</summary>
    private static DateTime? RunningEnd(AnswerContext context, SampleTimerHelp help)
    {
        if (help.Type == AllianceTimerHelpType.Treatment)
        {
            var hospital = context.Player.HospitalState;
            return !hospital.Idle && hospital.Start == help.JobStartTime && hospital.End > context.UtcNow ? hospital.End : null;
        }
        if (help.Type == AllianceTimerHelpType.Research)
        {
            var academy = context.Player.AcademyState;
            return ResearchJobs.RunningById(context, help.TargetInstanceId) is not null && academy.Start == help.JobStartTime ? academy.End : null;
        }
        if (help.Type == AllianceTimerHelpType.LordGearForge)
        {
            var forge = context.Player.GearState.Forge();
            return forge.LordGearDataKey != 0 && forge.ForgeStartTime == help.JobStartTime && forge.ForgeEndTime > context.UtcNow ? forge.ForgeEndTime : null;
        }
        return BuildingJobs.WorkerOn(context, help.TargetType, help.TargetInstanceId)?.Job is { } job && job.StartTime == help.JobStartTime ? job.EndTime : null;
    }

    private static void Answer(AnswerContext context, SampleTimerHelp help, DateTime end)
    {
        help.Answered = true;
        foreach (var ally in PlayerAlliance.Allies(context.World, context.Player).Take(Math.Max(0, help.HelperJoinMax - help.Helpers.Count)))
        {
            help.AddHelper(ally.InstanceId);
        }
        Shorten(context, help, end.AddSeconds(-SecondsPerHelp * help.Helpers.Count));
    }

    private static void Shorten(AnswerContext context, SampleTimerHelp help, DateTime helped)
    {
        if (helped <= context.UtcNow)
        {
            Finish(context, help);
            Withdraw(context, help);
            return;
        }
        Move(context, help, helped);
        help.TargetEndTime = helped;
        Changed(context, help);
    }

    // Helps that bring a city job or a research to its end complete it; a treatment or a craft brought to its end waits to be collected.
    private static void Finish(AnswerContext context, SampleTimerHelp help)
    {
        if (help.Type is AllianceTimerHelpType.Treatment or AllianceTimerHelpType.LordGearForge)
        {
            Move(context, help, context.UtcNow);
            return;
        }
        if (help.Type == AllianceTimerHelpType.Research)
        {
            ResearchJobs.Complete(context);
            return;
        }
        BuildingJobs.Complete(context, BuildingJobs.WorkerOn(context, help.TargetType, help.TargetInstanceId)!);
    }

    private static void Move(AnswerContext context, SampleTimerHelp help, DateTime end)
    {
        if (help.Type == AllianceTimerHelpType.Treatment)
        {
            context.Player.HospitalState.End = end;
            TreatmentJobs.Changed(context);
            return;
        }
        if (help.Type == AllianceTimerHelpType.Research)
        {
            context.Player.AcademyState.End = end;
            ResearchJobs.Changed(context);
            return;
        }
        if (help.Type == AllianceTimerHelpType.LordGearForge)
        {
            context.Player.GearState.MoveCraftEnd(end);
            context.Changed(context.Player.GearState.Forge(), SampleGear.ForgeInstanceId);
            return;
        }
        var worker = BuildingJobs.WorkerOn(context, help.TargetType, help.TargetInstanceId)!;
        worker.Job = worker.Job! with { EndTime = end };
        BuildingJobs.Changed(context, worker);
    }

    private static void Withdraw(AnswerContext context, SampleTimerHelp help)
    {
        context.World.TimerHelps.Remove(help);
        Changed(context, help, deleted: true);
    }
}
