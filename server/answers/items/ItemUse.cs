using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks every use of held items passes before anything changes: a quantity in range, an item the
/// player holds, a row of the right effect, enough of it. What fails gives the refusal to send.
/// </summary>
internal static class ItemUse
{
    public const int MaxQuantity = 1000;

    public static MyGameDataReply? Check(AnswerContext context, long itemInstanceId, int quantity, StackableEffecType effect, out Holding item, out StackableData row)
    {
        item = null!;
        row = null!;
        if (quantity is < 1 or > MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (context.Player.ItemHoldings.FindByInstanceId(itemInstanceId) is not { } held)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (SampleTables.Stackable(held.Key) is not { } found)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (found.Type != effect)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (held.Quantity < quantity)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }
        item = held;
        row = found;
        return null;
    }

    /// <summary>Takes or gives items of a key, noting the changed record.</summary>
    public static ItemChange AddItem(AnswerContext context, long key, long delta)
    {
        var holding = context.Player.ItemHoldings.Add(key, delta);
        var record = context.Player.Inventory.ItemRecord(holding);
        context.Changed(record, record.InstanceId);
        return new ItemChange(record, holding.Quantity - delta);
    }

    /// <summary>Takes or gives points of a key, noting the changed record.</summary>
    public static PointChange AddPoint(AnswerContext context, long key, long delta)
    {
        var holding = context.Player.PointHoldings.Add(key, delta);
        var record = context.Player.Inventory.PointRecord(holding);
        context.Changed(record, record.InstanceId);
        return new PointChange(record, holding.Quantity - delta);
    }
}
