using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member's request for alliance help with one of its running jobs: only in an alliance, for a city job of the kind
/// named that runs on the player's own building, for the hospital's running treatment, for the academy's running
/// research or for the forge's running craft; once per job.
/// </summary>
internal sealed class AllianceTimerHelpRequestAnswer : Answer<AllianceTimerHelpRequest>
{
    protected override Packet Reply(AllianceTimerHelpRequest request, AnswerContext context)
    {
        var alliance = context.Player.Alliance.InstanceId;
        if (alliance == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (TimerHelps.HelperJoinMax < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var (job, refusal) = request.Type switch
        {
            AllianceTimerHelpType.Treatment => Treatment(context, request.TargetInstanceId),
            AllianceTimerHelpType.Research => Research(context, request.TargetInstanceId),
            AllianceTimerHelpType.LordGearForge => Forge(context, request.TargetInstanceId),
            _ => CityJob(context, request),
        };
        if (job is not { } found)
        {
            return AnswerContext.Refusal(refusal!);
        }
        if (context.World.TimerHelps.Any(h => h.UserInstanceId == context.Player.UserId && h.Type == request.Type && h.TargetInstanceId == request.TargetInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var help = new SampleTimerHelp(context.World.NextInstanceId(), alliance, request.Type, found.Target, request.TargetInstanceId, context.UtcNow, TimerHelps.HelperJoinMax, context.Player.UserId)
        {
            JobStartTime = found.Start,
            TargetEndTime = found.End,
            TargetQuantity = found.Quantity,
        };
        context.World.TimerHelps.Add(help);
        PlayerAlliance.ForMembers(context, alliance, help.Record(), help.InstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The running city job on the player's building, with the level it takes the building to.</summary>
    private static ((ConstructionTargetType Target, DateTime Start, DateTime End, int Quantity)? Job, string? Refusal) CityJob(AnswerContext context, AllianceTimerHelpRequest request)
    {
        if (TimerHelps.JobOf(request.Type) is not { } kind)
        {
            return (null, RefusalCodes.NotUsable);
        }
        if (LevelOf(context, kind.Target, request.TargetInstanceId) is not { } level)
        {
            return (null, RefusalCodes.NotOwned);
        }
        if (BuildingJobs.WorkerOn(context, kind.Target, request.TargetInstanceId)?.Job is not { } job || !kind.Actions.Contains(job.Action))
        {
            return (null, RefusalCodes.NotDoing);
        }
        return ((kind.Target, job.StartTime, job.EndTime, level + 1), null);
    }

    /// <summary>The hospital's running treatment, with the number of troops in it.</summary>
    private static ((ConstructionTargetType Target, DateTime Start, DateTime End, int Quantity)? Job, string? Refusal) Treatment(AnswerContext context, long hospitalInstanceId)
    {
        var hospital = context.Player.HospitalState;
        if (hospitalInstanceId != SampleHospital.InstanceId)
        {
            return (null, RefusalCodes.NotOwned);
        }
        if (hospital.Idle || hospital.End <= context.UtcNow)
        {
            return (null, RefusalCodes.NotDoing);
        }
        return ((ConstructionTargetType.None, hospital.Start, hospital.End, (int)Math.Min(int.MaxValue, hospital.Records.Sum(static r => (long)r.Quantity))), null);
    }

    /// <summary>The academy's running research of the named skill, with the level it takes the skill to.</summary>
    private static ((ConstructionTargetType Target, DateTime Start, DateTime End, int Quantity)? Job, string? Refusal) Research(AnswerContext context, long skillInstanceId)
    {
        if (ResearchJobs.SkillById(skillInstanceId) is not { } skill)
        {
            return (null, RefusalCodes.NotOwned);
        }
        if (ResearchJobs.RunningById(context, skillInstanceId) is null)
        {
            return (null, RefusalCodes.NotDoing);
        }
        var academy = context.Player.AcademyState;
        return ((ConstructionTargetType.None, academy.Start, academy.End, academy.LevelOf(skill.Key) + 1), null);
    }

    /// <summary>The forge's running craft.</summary>
    private static ((ConstructionTargetType Target, DateTime Start, DateTime End, int Quantity)? Job, string? Refusal) Forge(AnswerContext context, long forgeInstanceId)
    {
        if (forgeInstanceId != SampleGear.ForgeInstanceId)
        {
            return (null, RefusalCodes.NotOwned);
        }
        var forge = context.Player.GearState.Forge();
        if (forge.LordGearDataKey == 0 || forge.ForgeEndTime <= context.UtcNow)
        {
            return (null, RefusalCodes.NotDoing);
        }
        return ((ConstructionTargetType.None, forge.ForgeStartTime, forge.ForgeEndTime, 1), null);
    }

    /// <summary>The level of the player's building of that kind and id; null when the player has none.</summary>
    private static int? LevelOf(AnswerContext context, ConstructionTargetType target, long instanceId) => target == ConstructionTargetType.Building
        ? context.Player.Building(instanceId)?.Level
        : context.Player.Construction.FindMovable(target, instanceId)?.Level;
}
