using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Researching a skill's next level at once for gold, with no research running: the gold pays for the time, the items
/// and the resources short; what is held of them is taken too, and the skill goes one level up. It counts as a start.
/// </summary>
internal sealed class ResearchSkillLevelUpImmediatelyAnswer : Answer<ResearchSkillLevelUpImmediately>
{
    protected override Packet Reply(ResearchSkillLevelUpImmediately request, AnswerContext context)
    {
        if (ResearchJobs.NextLevel(context, request.ResearchSkillDataKey, out var next) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        var (skill, row, realm, seconds) = next;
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

        // A research done at once is a research started, as the quests count it.
        QuestActions.Count(context, new QuestAction("researchlevelupstart", 1));
        return context.ChangedRecords();
    }
}
