using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Buff items on the player's lord, used from the bag or bought and used at once for their gold price: the item's buff
/// (its row's Value1, a buff of the lord) runs from now for the item's minutes (Value2) times the quantity, ending the
/// buff of the same timer group that ran before.
/// </summary>
internal static class BuffItems
{
    private const long GoldKey = 10000;

    public static Packet Use(AnswerContext context, long lordInstanceId, long itemInstanceId, int quantity)
    {
        if (lordInstanceId != context.Player.LordId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (ItemUse.Check(context, itemInstanceId, quantity, StackableEffecType.Buff, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        if (LordBuff(row) is not { } buff)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        ItemUse.AddItem(context, item.Key, -quantity);
        Attach(context, buff, row, quantity);
        return context.ChangedRecords();
    }

    public static Packet BuyAndUse(AnswerContext context, long lordInstanceId, long dataKey, int quantity)
    {
        if (lordInstanceId != context.Player.LordId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (quantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (SampleTables.Stackable(dataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (row.Type != StackableEffecType.Buff || !row.IsPurchaseByGold || row.PurchaseGold <= 0 || LordBuff(row) is not { } buff)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var price = (long)row.PurchaseGold * quantity;
        if (context.Player.PointHoldings.QuantityOf(GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        ItemUse.AddPoint(context, GoldKey, -price);
        Attach(context, buff, row, quantity);
        return context.ChangedRecords();
    }

    /// <summary>The lord buff the item gives; none for a buff of another owner, an unknown buff or an item of no time.</summary>
    private static BuffData? LordBuff(StackableData row) =>
        row.Value2 > 0 && SampleTables.Buff(row.Value1) is { AttachTarget: BuffOwnerType.Lord } buff ? buff : null;

    private static void Attach(AnswerContext context, BuffData buff, StackableData row, int quantity)
    {
        var now = context.UtcNow;
        var buffs = context.Player.Buffs;
        if (buffs.End(buff.TimerGroupId, now) is { } ended)
        {
            context.Changed(ended, ended.InstanceId);
        }
        var added = buffs.Add(new Varnis.Shared.DataRecords.BuffDataRecord
        {
            AttachTargetInstanceId = context.Player.LordId,
            BeginTime = now,
            DataKey = buff.Key,
            EndTime = now.AddMinutes((double)row.Value2 * quantity),
            InstanceId = context.World.NextInstanceId(),
        }, buff.TimerGroupId);
        context.Changed(added, added.InstanceId);
    }
}
