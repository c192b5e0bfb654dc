/*
 * Checks the hero, the price and the balance in turn before it takes any gold, so each refusal
 * leaves both gold and skill points as they were.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Resetting a hero's skill points for the reset item's gold price; under the player's lock, so gold pays one reset once.</summary>
internal sealed class HeroSkillPointResetByPurchaseAnswer : Answer<HeroSkillPointResetByPurchase>
{
    protected override Packet Reply(HeroSkillPointResetByPurchase request, AnswerContext context)
    {
        lock (context.Player.Gate)
        {
            if (HeroSkillReset.Check(context, request.HeroInstanceId, out var hero) is { } refusal)
            {
                return refusal;
            }

            // The pattern turns away a missing row and a price of zero or less alike, so no reset
            // goes through for free.
            if (HeroSkillReset.PriceRow is not { PurchaseGold: > 0 } row)
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }

            if (context.Player.PointHoldings.QuantityOf(HeroSkillReset.GoldKey) < row.PurchaseGold)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
            }

            // The reply starts with the gold record; Reset adds the hero and its cleared abilities
            // to it.
            var paid = ItemUse.AddPoint(context, HeroSkillReset.GoldKey, -row.PurchaseGold);
            return HeroSkillReset.Reset(context, hero, new MyGameDataReply { PointDataRecords = [paid.Record] });
        }
    }
}
