using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting a building's level-up (a build for a building at level 0): the level-up checks, an idle worker, and the
/// resources and items of its cost row, which are taken. The worker then runs for the shared rule's build time.
/// </summary>
internal sealed class BuildingLevelUpAnswer : Answer<BuildingLevelUp>
{
    protected override Packet Reply(BuildingLevelUp request, AnswerContext context)
    {
        var player = context.Player;
        if (LevelUpCheck.Refusal(context, request.BuildingInstanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        if (player.Construction.Job is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.WorkerBusy);
        }
        if (BuildingJobs.Realm is not { } realm || BuildingJobs.BuildSeconds(cost, realm) is not { } seconds)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var points = LevelUpCost.Points(cost);
        if (points.Any(p => player.PointHoldings.QuantityOf(p.Key) < p.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var items = LevelUpCost.Items(cost);
        if (items.Any(i => player.ItemHoldings.QuantityOf(i.Key) < i.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        var taken = points.Select(p => ItemUse.AddPoint(context, p.Key, -p.Quantity).Record).ToArray();
        var used = items.Select(i => ItemUse.AddItem(context, i.Key, -i.Quantity).Record).ToArray();
        var action = building.Level == 0 ? ConstructionActionType.Build : ConstructionActionType.LevelUp;
        player.Construction.Job = new BuildingJob(building.InstanceId, action, context.UtcNow, context.UtcNow.AddSeconds(seconds), points, items);
        var worker = player.Worker();
        context.Changed(worker, worker.InstanceId);
        return new MyGameDataReply { ConstructionWorkerDataRecords = [worker], PointDataRecords = taken, StackableDataRecords = used };
    }
}
