using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The full prosperity repair for gold: the missing prosperity divided by the settings' prosperity per gold, rounded
/// up; refused when nothing is missing, without a price, or when the gold falls short.
/// </summary>
internal sealed class UserProsperityRecoveryByGoldAnswer : Answer<UserProsperityRecoveryByGold>
{
    protected override Packet Reply(UserProsperityRecoveryByGold request, AnswerContext context)
    {
        var prosperity = context.Player.ProsperityState;
        var max = context.Player.MaxProsperity;
        var perGold = SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseUserProsperityPerGold);
        if (prosperity.Prosperity >= max)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyFull);
        }
        if (!(perGold > 0))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var gold = (long)Math.Ceiling((max - prosperity.Prosperity) / perGold);
        if (context.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, ItemKey.Point.Gold, -gold);
        prosperity.RepairFull(max);
        ProsperityChanges.Note(context);
        return context.ChangedRecords();
    }
}
