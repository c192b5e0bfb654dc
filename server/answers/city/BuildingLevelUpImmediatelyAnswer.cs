using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Buying a level-up at once, with no worker: the level-up checks, a realm row that can price it, and gold for the
/// build time beyond the free-finish seconds, for each resource the player lacks at the realm's rate, and for each
/// missing item that gold can buy. What is held of the cost is taken, the rest paid in gold; the building goes one
/// level up.
/// </summary>
internal sealed class BuildingLevelUpImmediatelyAnswer : Answer<BuildingLevelUpImmediately>
{
    protected override Packet Reply(BuildingLevelUpImmediately request, AnswerContext context)
    {
        var player = context.Player;
        if (LevelUpCheck.Refusal(context, request.BuildingInstanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        if (BuildingJobs.RunningOn(context, building.InstanceId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (BuildingJobs.Realm is not { } realm || BuildingJobRules.ImmediatePurchaseFaults(realm).Count > 0
            || BuildingJobs.BuildSeconds(cost, realm) is not { } seconds
            || BuildingJobRules.GoldForSeconds(seconds - BuildingJobs.FreeSeconds(realm), realm) is not { } timeGold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var gold = timeGold;
        foreach (var (key, type, price) in LevelUpCost.Resources)
        {
            var shortfall = price(cost) - Math.Max(0, player.PointHoldings.QuantityOf(key));
            if (shortfall > 0)
            {
                // The realm's rates were checked above: every resource has a price.
                gold += BuildingJobRules.GoldForShortfall(shortfall, BuildingJobRules.PerGold(realm, type))!.Value;
            }
        }
        var items = LevelUpCost.Items(cost);
        foreach (var (key, quantity) in items)
        {
            var missing = quantity - player.ItemHoldings.QuantityOf(key);
            if (missing <= 0)
            {
                continue;
            }
            if (SampleTables.Stackable(key) is not { IsPurchaseByGold: true, PurchaseGold: > 0 } row)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
            }
            gold += row.PurchaseGold * missing;
        }
        if (player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = new List<PointDataRecord>();
        foreach (var (key, quantity) in LevelUpCost.Points(cost))
        {
            if (Math.Min(quantity, player.PointHoldings.QuantityOf(key)) is > 0 and var held)
            {
                points.Add(ItemUse.AddPoint(context, key, -held).Record);
            }
        }
        if (gold > 0)
        {
            points.Add(ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold).Record);
        }
        var used = new List<StackableDataRecord>();
        foreach (var (key, quantity) in items)
        {
            if (Math.Min(quantity, player.ItemHoldings.QuantityOf(key)) is > 0 and var held)
            {
                used.Add(ItemUse.AddItem(context, key, -held).Record);
            }
        }
        BuildingJobs.Raise(context, building.InstanceId);
        return new MyGameDataReply { BuildingDataRecord = [player.Building(building.InstanceId)!], PointDataRecords = [.. points], StackableDataRecords = [.. used] };
    }
}
