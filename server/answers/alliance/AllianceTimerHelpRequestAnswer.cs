using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member's request for alliance help with one of its running city jobs: only in an alliance, for a job of the
/// kind named that runs on the player's own building, once per job.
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
        if (TimerHelps.JobOf(request.Type) is not { } kind || TimerHelps.HelperJoinMax < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (LevelOf(context, kind.Target, request.TargetInstanceId) is not { } level)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.WorkerOn(context, kind.Target, request.TargetInstanceId)?.Job is not { } job || !kind.Actions.Contains(job.Action))
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (context.World.TimerHelps.Any(h => h.TargetType == kind.Target && h.TargetInstanceId == request.TargetInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var help = new SampleTimerHelp(context.World.NextInstanceId(), alliance, request.Type, kind.Target, request.TargetInstanceId, context.UtcNow, TimerHelps.HelperJoinMax)
        {
            JobStartTime = job.StartTime,
            TargetEndTime = job.EndTime,
            TargetQuantity = level + 1,
        };
        context.World.TimerHelps.Add(help);
        context.Changed(help.Record(), help.InstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The level of the player's building of that kind and id; null when the player has none.</summary>
    private static int? LevelOf(AnswerContext context, ConstructionTargetType target, long instanceId) => target == ConstructionTargetType.Building
        ? context.Player.Building(instanceId)?.Level
        : context.Player.Construction.FindMovable(target, instanceId)?.Level;
}
