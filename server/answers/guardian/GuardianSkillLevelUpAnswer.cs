using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A guardian skill's next level: the sender's own skill below its top level, the guardian at the level the next row
/// needs and its items held; the items are taken and the level rises.
/// </summary>
internal sealed class GuardianSkillLevelUpAnswer : Answer<GuardianSkillLevelUp>
{
    protected override Packet Reply(GuardianSkillLevelUp request, AnswerContext context)
    {
        if (GuardianSkills.Check(context, request.GuardianSkillInstanceId, out var skill, out var row) is { } refusal)
        {
            return refusal;
        }

        if (skill.Level >= row.MaxLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }

        var rows = GuardianRules.SkillLevelRows(SampleTables.GuardianSkillLevels, skill.DataKey, row.MaxLevel).ToList();
        if (rows.FirstOrDefault(r => r.Level == skill.Level + 1) is not { } next)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var holdings = context.Player.ItemHoldings;
        if (GuardianRules.PayableNextSkillLevel(rows, skill.Level, row.MaxLevel, context.Player.GuardianState.Level, holdings.QuantityOf) is null)
        {
            return AnswerContext.Refusal(context.Player.GuardianState.Level < next.RequireGuardianLevel ? RefusalCodes.RequisiteNotMet : RefusalCodes.NotEnoughItems);
        }

        var paid = ItemUse.AddItem(context, next.UpgradeCostKey, -next.UpgradeCostAmount).Record;
        skill.Level = next.Level;
        return GuardianSkills.Changed(context, skill, paid);
    }
}
