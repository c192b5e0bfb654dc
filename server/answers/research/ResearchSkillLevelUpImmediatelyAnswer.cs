using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Researching a skill's next level at once for gold, with no research running: the gold pays for the time, the items
/// and the resources short; what is held of them is taken too, and the skill goes one level up.
/// </summary>
internal sealed class ResearchSkillLevelUpImmediatelyAnswer : Answer<ResearchSkillLevelUpImmediately>
{
    protected override Packet Reply(ResearchSkillLevelUpImmediately request, AnswerContext context)
    {
        if (ResearchTables.Skill(request.ResearchSkillDataKey) is not { } skill)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (ResearchJobs.Refusal(context, skill, out var row) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }
        if (ResearchJobs.Realm is not { } realm || ResearchJobs.Seconds(context, row, realm) is not { } seconds)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }

        var cost = ResearchJobs.Cost(context, row);
        var held = TroopJobs.Held(context);
        var items = ResearchJobs.Items(row).ToList();
        var itemGold = ResearchRules.ItemGold(items.Select(i => (context.Player.ItemHoldings.QuantityOf(i.Key), i.Quantity, SampleTables.Stackable(i.Key)?.PurchaseGold ?? 0)));
        var resourceGold = ResearchRules.ResourceGold(
        [
            (cost.Food, held.Food, realm.ImmediatelyFoodPerGold),
            (cost.Wood, held.Wood, realm.ImmediatelyWoodPerGold),
            (cost.Iron, held.Iron, realm.ImmediatelyIronPerGold),
            (cost.Stone, held.Stone, realm.ImmediatelyStonePerGold),
        ]);
        if (ResearchRules.ImmediateGold(seconds, itemGold, resourceGold, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (ResearchJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ResearchJobs.Pay(context, cost, items, gold);
        ResearchJobs.Raise(context, skill.Key);
        ResearchJobs.Changed(context);
        return context.ChangedRecords();
    }
}
