using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting the research of a skill's next level: a skill of the player's trees, not mastered, with the academy idle,
/// the requisites met and the resources and items held; they are taken and the academy runs the research.
/// </summary>
internal sealed class ResearchSkillLevelUpAnswer : Answer<ResearchSkillLevelUp>
{
    protected override Packet Reply(ResearchSkillLevelUp request, AnswerContext context)
    {
        if (ResearchJobs.NextLevel(context, request.ResearchSkillDataKey, out var next) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        var (skill, row, _, seconds) = next;
        var cost = ResearchJobs.Cost(context, row);
        var held = TroopJobs.Held(context);
        if (held.Food < cost.Food || held.Wood < cost.Wood || held.Stone < cost.Stone || held.Iron < cost.Iron)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var items = ResearchJobs.Items(row).ToList();
        if (items.Any(i => context.Player.ItemHoldings.QuantityOf(i.Key) < i.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        ResearchJobs.Pay(context, cost, items, 0);
        ResearchJobs.Academy(context).Begin(skill.Key, context.UtcNow, context.UtcNow.AddSeconds(seconds), cost);
        ResearchJobs.Changed(context);
        QuestActions.Count(context, new QuestAction("researchlevelupstart", 1));
        return context.ChangedRecords();
    }
}
