using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A guardian skill's next grade: the sender's own acquired skill below the top grade, with the next grade's cost
/// entry and its items held; the items are taken and the grade rises.
/// </summary>
internal sealed class GuardianSkillGradeUpAnswer : Answer<GuardianSkillGradeUp>
{
    protected override Packet Reply(GuardianSkillGradeUp request, AnswerContext context)
    {
        if (GuardianSkills.Check(context, request.GuardianSkillInstanceId, out var skill, out _) is { } refusal)
        {
            return refusal;
        }

        if (skill.Level < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var grades = SampleTables.GuardianGrades;
        if (skill.Grade >= grades.MaxGrade)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }

        if (grades.CostOf(skill.Grade + 1) is not { } cost)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (context.Player.ItemHoldings.QuantityOf(cost.ItemKey) < cost.Amount)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        var paid = ItemUse.AddItem(context, cost.ItemKey, -cost.Amount).Record;
        skill.Grade = cost.Grade;
        return GuardianSkills.Changed(context, skill, paid);
    }
}
