using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting a building's level-up: the city's building, an idle worker, a next level, the other buildings
/// its requisites name at their levels, and the resources and items of its cost row, which are taken.
/// </summary>
internal sealed class BuildingLevelUpAnswer : Answer<BuildingLevelUp>
{
    private static readonly (long Key, Func<Varnis.Data.BuildingCostData, int> Cost)[] Resources =
    [
        (10001, c => c.FoodCost),
        (10002, c => c.WoodCost),
        (10003, c => c.IronCost),
        (10004, c => c.StoneCost),
    ];

    protected override Packet Reply(BuildingLevelUp request, AnswerContext context)
    {
        var player = context.Player;
        if (player.Building(request.BuildingInstanceId) is not { } building)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (player.Construction.Job is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.WorkerBusy);
        }
        if (SampleTables.BuildingCost(building.BuildingLevelType, building.Level) is not { } cost)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (SampleTables.BuildingRequisites(building.BuildingLevelType, building.Level)
            .Any(r => r.RequiredBuildingLevel > 0 && player.Construction.LevelOf(r.RequiredBuildingLevelType) < r.RequiredBuildingLevel))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (Resources.Any(r => player.PointHoldings.QuantityOf(r.Key) < r.Cost(cost)))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var items = new[] { (cost.StackableKey1, cost.StackableQuantity1), (cost.StackableKey2, cost.StackableQuantity2) }.Where(i => i.Item1 != 0 && i.Item2 > 0).ToList();
        if (items.Any(i => player.ItemHoldings.QuantityOf(i.Item1) < i.Item2))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        var points = Resources.Where(r => r.Cost(cost) > 0).Select(r => ItemUse.AddPoint(context, r.Key, -r.Cost(cost)).Record).ToArray();
        var used = items.Select(i => ItemUse.AddItem(context, i.Item1, -i.Item2).Record).ToArray();
        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        player.Construction.Job = new BuildingJob(building.InstanceId, context.UtcNow, context.UtcNow + BuildingJobs.BuildTime(cost, realm));
        var worker = player.Worker();
        context.Changed(worker, worker.InstanceId);
        return new MyGameDataReply { ConstructionWorkerDataRecords = [worker], PointDataRecords = points, StackableDataRecords = used };
    }
}
