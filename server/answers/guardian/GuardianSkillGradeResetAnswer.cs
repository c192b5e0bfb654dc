using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A guardian skill's grade back to 0: the sender's own graded skill; the items of every grade it reached come back.</summary>
internal sealed class GuardianSkillGradeResetAnswer : Answer<GuardianSkillGradeReset>
{
    protected override Packet Reply(GuardianSkillGradeReset request, AnswerContext context)
    {
        if (GuardianSkills.Check(context, request.GuardianSkillInstanceId, out var skill, out _) is { } refusal)
        {
            return refusal;
        }

        if (skill.Grade < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var returned = new Dictionary<long, StackableDataRecord>();
        foreach (var cost in SampleTables.GuardianGrades.ReturnsOf(skill.Grade))
        {
            returned[cost.ItemKey] = ItemUse.AddItem(context, cost.ItemKey, cost.Amount).Record;
        }

        skill.Grade = 0;
        return GuardianSkills.Changed(context, skill, [.. returned.Values]);
    }
}
