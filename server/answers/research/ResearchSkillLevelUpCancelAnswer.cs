using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling the running research of the named skill: the skill keeps its level and half of the resources it cost come back.</summary>
internal sealed class ResearchSkillLevelUpCancelAnswer : Answer<ResearchSkillLevelUpCancel>
{
    protected override Packet Reply(ResearchSkillLevelUpCancel request, AnswerContext context)
    {
        if (ResearchJobs.SkillById(request.ResearchSkillInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (ResearchJobs.RunningById(context, request.ResearchSkillInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var academy = ResearchJobs.Academy(context);
        TroopJobs.RefundHalf(context, academy.Paid);
        academy.Clear();
        ResearchJobs.Changed(context);
        return context.ChangedRecords();
    }
}
