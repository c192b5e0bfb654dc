using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks of a lord skill's use: the player's own skill record of the request's kind, granted by a mastered
/// talent of the active page, out of its cooldown. The use marks its time; what the skill does is not simulated.
/// </summary>
internal static class LordSkillUse
{
    public static MyGameDataReply Use(AnswerContext context, long skillInstanceId, LordSkillActionType kind)
    {
        var lord = context.Player.LordState;
        if (lord.FindSkill(skillInstanceId) is not { } skill)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (SampleLordTables.Skill(skill.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (row.ActionType != kind || !LordTalentRules.GrantsMastered(lord, row.Key))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if ((context.UtcNow - skill.LastUseTime).TotalSeconds < row.CoolTime)
        {
            return AnswerContext.Refusal(LordRefusals.CoolTime);
        }
        var record = lord.UseSkill(skill, context.UtcNow);
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { LordSkillDataRecords = [record] };
    }
}
