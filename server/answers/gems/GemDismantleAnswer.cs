/*
 * Turns loose gems back into material in two passes. The first checks each gem and sums the
 * payback per material key without changing anything, so one bad id refuses the whole request; the
 * second part pays the totals out and removes the gems.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Dismantling loose gems of the player, each named once: every gem's crafting and evolution material comes back
/// (its ladder's rows up to its level) and the gems are deleted.
/// </summary>
internal sealed class GemDismantleAnswer : Answer<GemDismantle>
{
    protected override Packet Reply(GemDismantle request, AnswerContext context)
    {
        var ids = request.GemInstanceIds ?? [];
        // A repeated id would be counted twice in the payback, and its second removal would find
        // no gem.
        if (ids.Length == 0 || ids.Distinct().Count() != ids.Length)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var state = context.Player.GearState;
        var payback = new Dictionary<long, long>();
        foreach (var id in ids)
        {
            if (state.FindGem(id) is not { } gem || GearTables.Gem(gem.DataKey) is not { } row)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }
            if (gem.LordGearInstanceId != 0)
            {
                return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
            }

            var count = GemLadderRules.AcquireCount(GearTables.Gems, row);
            var held = payback.GetValueOrDefault(row.GemNeedStackableDataKey);
            // Caps the sum at long.MaxValue instead of overflowing: with held at the maximum less
            // 3 and count 5, 5 > 3 selects the cap.
            payback[row.GemNeedStackableDataKey] = count > long.MaxValue - held ? long.MaxValue : held + count;
        }

        foreach (var (key, amount) in payback.Where(static p => p.Value > 0))
        {
            ItemUse.AddItem(context, key, amount);
        }
        foreach (var id in ids)
        {
            var deleted = state.RemoveGem(id)!;
            context.Changed(deleted, deleted.InstanceId);
        }
        return context.ChangedRecords();
    }
}
