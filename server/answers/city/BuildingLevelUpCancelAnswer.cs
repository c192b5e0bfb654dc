using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Cancelling a running level-up: the worker is idle, the building stays at its level, and what the start took is
/// given back in full.
/// </summary>
internal sealed class BuildingLevelUpCancelAnswer : Answer<BuildingLevelUpCancel>
{
    protected override Packet Reply(BuildingLevelUpCancel request, AnswerContext context)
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

        player.Construction.Job = null;
        var points = job.PaidPoints.Select(p => ItemUse.AddPoint(context, p.Key, p.Quantity).Record).ToArray();
        var items = job.PaidItems.Select(i => ItemUse.AddItem(context, i.Key, i.Quantity).Record).ToArray();
        var worker = player.Worker();
        context.Changed(worker, worker.InstanceId);
        return new MyGameDataReply { ConstructionWorkerDataRecords = [worker], PointDataRecords = points, StackableDataRecords = items };
    }
}
