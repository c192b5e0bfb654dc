/*
 * Both entry points settle their refusals before anything is spent, take the item or the gold, and
 * then meet in Protect, which raises the protection and builds the reply. The caller names the
 * effect it expects, so an item of another type is refused. Each entry point finally adds the
 * record of what it spent to that reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The castle's shield and anti-scout items, used from the bag or bought and used at once for their gold
/// price: each protects the castle for the item's minutes (Value1) from now, in place of the one before.
/// </summary>
internal static class CastleProtection
{
    private const long GoldKey = 10000;

    public static Packet Use(AnswerContext context, long itemInstanceId, StackableEffecType effect)
    {
        if (ItemUse.Check(context, itemInstanceId, 1, effect, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        var used = ItemUse.AddItem(context, item.Key, -1);
        var reply = Protect(context, row);
        reply.StackableDataRecords = [used.Record];
        return reply;
    }

    public static Packet BuyAndUse(AnswerContext context, long dataKey, StackableEffecType effect)
    {
        if (SampleTables.Stackable(dataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // The price must be above zero as well, since a zero price would pass the gold check below
        // and give the item away.
        if (row.Type != effect || !row.IsPurchaseByGold || row.PurchaseGold <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (context.Player.PointHoldings.QuantityOf(GoldKey) < row.PurchaseGold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var gold = ItemUse.AddPoint(context, GoldKey, -row.PurchaseGold);
        var reply = Protect(context, row);
        reply.PointDataRecords = [gold.Record];
        return reply;
    }

    private static MyGameDataReply Protect(AnswerContext context, StackableData row)
    {
        // The end counts from now: a Value1 of 60 used at 12:00 gives 13:00, whatever time was
        // left before.
        var end = context.UtcNow.AddMinutes(row.Value1);
        if (row.Type == StackableEffecType.ShieldCastle)
        {
            context.Player.CastleState.RaiseShield(row.Key, end);
        }
        else
        {
            // Every type but ShieldCastle lands here, so callers must have matched the type first.
            context.Player.CastleState.RaiseVeil(row.Key, end);
        }
        // Both records are read after the raise, so that they carry the new protection.
        var castle = context.Player.Castle();
        var buffs = context.Player.CastleBuffs();
        context.Changed(castle, castle.InstanceId);
        context.Changed(buffs, buffs.InstanceId);
        return new MyGameDataReply { CastleDataRecords = [castle], CastleBuffStackableInformationDataRecord = [buffs] };
    }
}
