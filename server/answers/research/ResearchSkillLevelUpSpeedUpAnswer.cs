using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Speed-up items of research (or of everything) the player holds on the running research of the named skill: each
/// takes its minutes off the end; an end brought to now completes the research.
/// </summary>
internal sealed class ResearchSkillLevelUpSpeedUpAnswer : Answer<ResearchSkillLevelUpSpeedUp>
{
    protected override Packet Reply(ResearchSkillLevelUpSpeedUp request, AnswerContext context)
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
        if (JobSpeedUp.Apply(context, request.StackableInstanceId, request.UseQuantity, AccelerationTargetType.Research, academy.End, out var end) is { } refused)
        {
            return refused;
        }

        academy.End = end;
        if (end <= context.UtcNow)
        {
            ResearchJobs.Complete(context);
        }
        else
        {
            ResearchJobs.Changed(context);
        }
        return context.ChangedRecords();
    }
}
