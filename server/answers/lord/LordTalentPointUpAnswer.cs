using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Raising a talent: the quantity is the points spent, a whole number of levels at the talent's level cost, within
/// its maximum level, with its requisites mastered and the page's unspent points enough.
/// </summary>
internal sealed class LordTalentPointUpAnswer : Answer<LordTalentPointUp>
{
    protected override Packet Reply(LordTalentPointUp request, AnswerContext context)
    {
        var lord = context.Player.LordState;
        if (!SampleLord.PageIds.Contains(request.LordTalentPageInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (SampleLordTables.Talent(request.LordTalentDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        var cost = LordTalentRules.Cost(row);
        if (request.UpQuantity < cost || request.UpQuantity % cost != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var page = request.LordTalentPageInstanceId;
        var level = LordTalentRules.PointOf(lord, page, row.Key) + (request.UpQuantity / cost);
        if (level > row.MaxLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (!LordTalentRules.RequisitesMet(lord, page, row))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (SampleLordTables.TalentPointsAt(lord.Exp) - LordTalentRules.SpentOn(lord, page) < request.UpQuantity)
        {
            return AnswerContext.Refusal(LordRefusals.NotEnoughTalentPoint);
        }
        var record = lord.SetTalent(page, row.Key, level);
        context.Changed(record, record.InstanceId);
        QuestActions.Count(context, new QuestAction("lordtalentpointup", 1));
        return context.ChangedRecords();
    }
}
