/*
 * Zeroes the quantity of each held item in place, without removing its holding, and replies with
 * the changed records.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Takes every item the player holds.</summary>
internal sealed class CheatStackableResetAnswer : CheatAnswer<CheatStackableReset>
{
    protected override Packet Carry(CheatStackableReset request, AnswerContext context)
    {
        // ToList fixes the selection before the loop changes the quantities the filter reads.
        foreach (var item in context.Player.ItemHoldings.All.Where(static i => i.Quantity != 0).ToList())
        {
            item.Quantity = 0;
            var record = context.Player.Inventory.ItemRecord(item);
            context.Changed(record, record.InstanceId);
        }

        return context.ChangedRecords();
    }
}
