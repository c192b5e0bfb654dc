/*
 * Ends a running research at once for gold. Reply refuses in turn on the skill, the running job,
 * the realm's price and the gold held, so a refusal costs nothing; only then does it pay, complete
 * and return the changed records.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing the running research of the named skill now, for the gold its time left asks.</summary>
internal sealed class ResearchSkillLevelUpFinishAnswer : Answer<ResearchSkillLevelUpFinish>
{
    protected override Packet Reply(ResearchSkillLevelUpFinish request, AnswerContext context)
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
        // The price comes from the seconds between now and the academy's end; a missing realm or a
        // null price gives the same refusal.
        if (ResearchJobs.Realm is not { } realm || BuildingJobRules.GoldForSeconds((academy.End - context.UtcNow).TotalSeconds, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (ResearchJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        TroopJobs.Pay(context, default, gold);
        ResearchJobs.Complete(context);
        return context.ChangedRecords();
    }
}
