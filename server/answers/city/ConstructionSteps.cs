using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The steps of a worker's job that fixed and movable buildings go through alike: starting it for its cost, finishing
/// it now, shortening it with speed-up items, cancelling it, and buying a step at once with no worker. Each returns the
/// refusal to send, or null once it has changed the player (the answer then replies with what changed).
/// </summary>
internal static class ConstructionSteps
{
    /// <summary>
    /// Starts the job on a worker that can take it (the default one, else the expansion worker while it is open until
    /// the job's end), taking the resources and items of its cost.
    /// </summary>
    public static MyGameDataReply? Start(AnswerContext context, ConstructionTargetType targetType, long targetInstanceId, ConstructionActionType action, JobCost cost)
    {
        var player = context.Player;
        if (BuildingJobs.Realm is not { } realm || BuildingJobs.BuildSeconds(cost.TimeCost, realm) is not { } seconds)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var end = context.UtcNow.AddSeconds(seconds);
        if (player.Construction.FreeWorker(end) is not { } worker)
        {
            return AnswerContext.Refusal(RefusalCodes.WorkerBusy);
        }
        if (cost.Points.Any(p => player.PointHoldings.QuantityOf(p.Key) < p.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        if (cost.Items.Any(i => player.ItemHoldings.QuantityOf(i.Key) < i.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        Take(context, cost);
        worker.Job = new BuildingJob(targetType, targetInstanceId, action, context.UtcNow, end, cost.Points, cost.Items);
        BuildingJobs.Changed(context, worker);
        return null;
    }

    /// <summary>Starts a job that costs nothing but its time, as a tear-down.</summary>
    public static MyGameDataReply? StartFree(AnswerContext context, ConstructionTargetType targetType, long targetInstanceId, ConstructionActionType action, float seconds)
    {
        var end = context.UtcNow.AddSeconds(seconds);
        if (context.Player.Construction.FreeWorker(end) is not { } worker)
        {
            return AnswerContext.Refusal(RefusalCodes.WorkerBusy);
        }

        worker.Job = new BuildingJob(targetType, targetInstanceId, action, context.UtcNow, end, [], []);
        BuildingJobs.Changed(context, worker);
        return null;
    }

    /// <summary>
    /// Finishes the running job now: free once no more than the free-finish seconds are left, otherwise for the gold
    /// the shared rule asks for the time beyond them.
    /// </summary>
    public static MyGameDataReply? Finish(AnswerContext context, SampleWorker worker)
    {
        if (BuildingJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var left = (worker.Job!.EndTime - context.UtcNow).TotalSeconds;
        var free = BuildingJobs.FreeSeconds(realm);
        if (left <= free)
        {
            BuildingJobs.Complete(context, worker);
            return null;
        }
        return BuildingJobRules.GoldForSeconds(left - free, realm) is { } price
            ? FinishFor(context, worker, price)
            : AnswerContext.Refusal(RefusalCodes.UnusableRealm);
    }

    /// <summary>Finishes the running job now for a fixed price in gold.</summary>
    public static MyGameDataReply? FinishFor(AnswerContext context, SampleWorker worker, long gold)
    {
        if (context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        if (gold > 0)
        {
            ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        }
        BuildingJobs.Complete(context, worker);
        return null;
    }

    /// <summary>
    /// Takes each item's minutes off the running job's end, by the shared rule; an end brought to now or before
    /// completes the job. Only speed-up items of building (or of everything) serve.
    /// </summary>
    public static MyGameDataReply? SpeedUp(AnswerContext context, SampleWorker worker, long stackableInstanceId, int quantity)
    {
        if (ItemUse.Check(context, stackableInstanceId, quantity, StackableEffecType.Acceleration, out var item, out var row) is { } refused)
        {
            return refused;
        }
        if (row.AccelerationTargetType is not (AccelerationTargetType.Build or AccelerationTargetType.All))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var job = worker.Job!;
        ItemUse.AddItem(context, item.Key, -quantity);
        var end = BuildingJobRules.SpedUpEnd(job.EndTime, row.Value1, quantity, context.UtcNow);
        if (end <= context.UtcNow)
        {
            BuildingJobs.Complete(context, worker);
        }
        else
        {
            worker.Job = job with { EndTime = end };
            BuildingJobs.Changed(context, worker);
        }
        return null;
    }

    /// <summary>Stops the running job, leaving its building as it was, and gives back in full what its start took.</summary>
    public static void Cancel(AnswerContext context, SampleWorker worker)
    {
        var job = worker.Job!;
        worker.Job = null;
        foreach (var (key, quantity) in job.PaidPoints)
        {
            ItemUse.AddPoint(context, key, quantity);
        }
        foreach (var (key, quantity) in job.PaidItems)
        {
            ItemUse.AddItem(context, key, quantity);
        }
        BuildingJobs.Changed(context, worker);
    }

    /// <summary>
    /// Pays a step at once, with no worker: gold for its time beyond the free-finish seconds, for each resource the
    /// player lacks at the realm's rate, and for each missing item that gold can buy; what is held of the cost is taken.
    /// </summary>
    public static MyGameDataReply? PayImmediately(AnswerContext context, JobCost cost)
    {
        var player = context.Player;
        if (BuildingJobs.Realm is not { } realm || BuildingJobRules.ImmediatePurchaseFaults(realm).Count > 0
            || BuildingJobs.BuildSeconds(cost.TimeCost, realm) is not { } seconds
            || BuildingJobRules.GoldForSeconds(seconds - BuildingJobs.FreeSeconds(realm), realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        foreach (var (key, quantity) in cost.Points)
        {
            var shortfall = quantity - Math.Max(0, player.PointHoldings.QuantityOf(key));
            if (shortfall > 0)
            {
                // The realm's rates were checked above: every resource has a price.
                var type = LevelUpCost.Resources.First(r => r.Key == key).Type;
                gold += BuildingJobRules.GoldForShortfall(shortfall, BuildingJobRules.PerGold(realm, type))!.Value;
            }
        }
        foreach (var (key, quantity) in cost.Items)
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

        Take(context, cost, heldOnly: true);
        if (gold > 0)
        {
            ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        }
        return null;
    }

    private static void Take(AnswerContext context, JobCost cost, bool heldOnly = false)
    {
        var player = context.Player;
        foreach (var (key, quantity) in cost.Points)
        {
            if ((heldOnly ? Math.Min(quantity, player.PointHoldings.QuantityOf(key)) : quantity) is > 0 and var taken)
            {
                ItemUse.AddPoint(context, key, -taken);
            }
        }
        foreach (var (key, quantity) in cost.Items)
        {
            if ((heldOnly ? Math.Min(quantity, player.ItemHoldings.QuantityOf(key)) : quantity) is > 0 and var taken)
            {
                ItemUse.AddItem(context, key, -taken);
            }
        }
    }
}
