using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks of a use of several lord items at once: every entry is checked, and a key named twice counted
/// together, before anything is taken; the gain is summed in 64 bits.
/// </summary>
internal static class LordItemGainCheck
{
    public const int MaxEntries = 20;

    public static MyGameDataReply? Check(AnswerContext context, StackableUsingData[]? uses, StackableEffecType effect, out List<(Holding Item, int Quantity)> taken, out long gain)
    {
        taken = [];
        gain = 0;
        if (uses is not { Length: > 0 and <= MaxEntries })
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        foreach (var group in uses.GroupBy(use => use.StackableInstanceId))
        {
            var quantity = group.Sum(use => (long)use.UseStackableQuantity);
            if (group.Any(use => use.UseStackableQuantity < 1) || quantity > ItemUse.MaxQuantity)
            {
                return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
            }
            if (ItemUse.Check(context, group.Key, (int)quantity, effect, out var item, out var row) is { } refusal)
            {
                return refusal;
            }
            taken.Add((item, (int)quantity));
            gain += (long)row.Value1 * quantity;
        }
        return null;
    }

    /// <summary>Takes the checked items, noting their records.</summary>
    public static StackableDataRecord[] Take(AnswerContext context, List<(Holding Item, int Quantity)> taken) =>
        [.. taken.Select(use => ItemUse.AddItem(context, use.Item.Key, -use.Quantity).Record)];
}
