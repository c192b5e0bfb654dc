/*
 * Renames the player for gold in a fixed order of name check, price lookup, balance check, charge
 * and rename, so each refusal comes before the charge.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A rename paid in gold: the shop's price of the name-change item.</summary>
internal sealed class UserNickNameChangeImmediatelyAnswer : Answer<UserNickNameChangeImmediately>
{
    public const long RenameItemKey = 800001;

    protected override Packet Reply(UserNickNameChangeImmediately request, AnswerContext context)
    {
        if (NickNameChange.Check(context, request.UserNickName, out var name) is { } refused)
        {
            return refused;
        }
        var price = SampleTables.ShopPrice(RenameItemKey);
        // Without this stop, a price of 0 would pass the balance test and the rename would be
        // free.
        if (price <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // A balance equal to the price is enough: at a price of 100, 100 passes and 99 is refused.
        if (context.Player.PointHoldings.QuantityOf(LordTalentReset.GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var paid = ItemUse.AddPoint(context, LordTalentReset.GoldKey, -price);
        return NickNameChange.Rename(context, name, new MyGameDataReply { PointDataRecords = [paid.Record] });
    }
}
