/*
 * Splits a page reset into a check that changes nothing and a reset that relies on it having
 * passed; the caller charges in between and hands over the reply that carries the payment.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Takes every point of a page back, once the price is paid; a page with nothing spent is refused.</summary>
internal static class LordTalentReset
{
    public const long ResetItemKey = 870000;
    public const long GoldKey = 10000;

    public static MyGameDataReply? Check(AnswerContext context, long page)
    {
        if (!SampleLord.PageIds.Contains(page))
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // SpentOn counts a talent without a row as 0, so a page holding only such talents is
        // refused too.
        return LordTalentRules.SpentOn(context.Player.LordState, page) == 0 ? AnswerContext.Refusal(LordRefusals.NothingToReset) : null;
    }

    public static MyGameDataReply Reset(AnswerContext context, long page, MyGameDataReply paid)
    {
        var lord = context.Player.LordState;
        // ToList copies the talents before SetTalent writes to the same lord, and ToArray runs
        // those writes once, here, not again on each later enumeration.
        var talents = lord.TalentsOn(page).ToList().Select(talent => lord.SetTalent(page, talent.DataKey, 0)).ToArray();
        foreach (var talent in talents)
        {
            context.Changed(talent, talent.InstanceId);
        }
        paid.LordTalentDataRecords = talents;
        return paid;
    }

    public static long GoldPrice => SampleTables.Stackable(ResetItemKey)?.PurchaseGold ?? 0;
}
