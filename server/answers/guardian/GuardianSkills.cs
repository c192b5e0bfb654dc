using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>What every guardian skill request checks first: the skill belongs to the sender's guardian and its row exists.</summary>
internal static class GuardianSkills
{
    public static MyGameDataReply? Check(AnswerContext context, long skillInstanceId, out GuardianSkillDataRecord skill, out Varnis.Data.GuardianSkillData row)
    {
        skill = null!;
        row = null!;
        if (context.Player.GuardianState.Skill(skillInstanceId) is not { } held)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (SampleTables.GuardianSkill(held.DataKey) is not { } found)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        skill = held;
        row = found;
        return null;
    }

    /// <summary>The reply of a changed skill with the items it changed, noted for the later updates.</summary>
    public static MyGameDataReply Changed(AnswerContext context, GuardianSkillDataRecord skill, params StackableDataRecord[] items)
    {
        var record = SampleGuardian.Copy(skill);
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { GuardianSkillDataRecords = [record], StackableDataRecords = items };
    }
}
