using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Shortening a running level-up with speed-up items of building (or of everything) the player holds: each takes its
/// minutes off the end, by the shared rule; an end brought to now or before completes the level-up.
/// </summary>
internal sealed class BuildingLevelUpSpeedUpAnswer : Answer<BuildingLevelUpSpeedUp>
{
    protected override Packet Reply(BuildingLevelUpSpeedUp request, AnswerContext context)
    {
        var player = context.Player;
        if (player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.RunningOn(context, request.BuildingInstanceId) is not { } job)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseQuantity, StackableEffecType.Acceleration, out var item, out var row) is { } refused)
        {
            return refused;
        }
        if (row.AccelerationTargetType is not (AccelerationTargetType.Build or AccelerationTargetType.All))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var used = ItemUse.AddItem(context, item.Key, -request.UseQuantity).Record;
        var end = BuildingJobRules.SpedUpEnd(job.EndTime, row.Value1, request.UseQuantity, context.UtcNow);
        BuildingDataRecord[] raised = [];
        if (end <= context.UtcNow)
        {
            BuildingJobs.Complete(context);
            raised = [player.Building(request.BuildingInstanceId)!];
        }
        else
        {
            player.Construction.Job = job with { EndTime = end };
            context.Changed(player.Worker(), SamplePlayer.WorkerInstanceId);
        }
        return new MyGameDataReply { BuildingDataRecord = raised, ConstructionWorkerDataRecords = [player.Worker()], StackableDataRecords = [used] };
    }
}
