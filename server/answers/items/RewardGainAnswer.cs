/*
 * Opens held boxes and reports what came out. ItemUse checks and takes the boxes, BoxRoll picks
 * the rows, and RewardGains applies each row and gathers the results. The reward record is built
 * only after the last roll, because it copies those results.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Opening boxes: each box rolls its content from the tables; the reply carries the boxes used, everything
/// gained and one reward record (reason: using an item) with a result per thing gained.
/// </summary>
internal sealed class RewardGainAnswer : Answer<RewardGain>
{
    protected override Packet Reply(RewardGain request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.Box, out var box, out var row) is { } refusal)
        {
            return refusal;
        }
        // A box whose module set has no rows is refused while it is still unspent.
        if (!SampleTables.Modules(row.Value1).Any())
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // Taken before the rolls, so a box that yields its own kind counts from the reduced
        // quantity: 5 held and 2 used gives a previous quantity of 3.
        var used = ItemUse.AddItem(context, box.Key, -request.UseStackableQuantity);
        var gains = new RewardGains(context);
        for (var i = 0; i < request.UseStackableQuantity; i++)
        {
            foreach (var reward in BoxRoll.Roll(row.Value1, context.World.Dice))
            {
                gains.Give(reward);
            }
        }
        var record = new RewardDataRecord
        {
            CauseInstanceId = box.InstanceId,
            CreateTime = context.UtcNow,
            InstanceId = context.World.NextInstanceId(),
            Reason = RewardReasonType.UsingStackable,
            Results = gains.Results(),
            SourceDataKey = box.Key,
            SourceQuantity = request.UseStackableQuantity,
            UserInstanceId = context.Player.UserId,
        };
        context.Changed(record, record.InstanceId);
        var reply = gains.Reply(record);
        // The box's key is listed once: its record from the gains if a roll gave the same item,
        // otherwise the one from spending.
        reply.StackableDataRecords = [.. gains.Items.Values.Where(c => c.Record.Key != box.Key).Select(c => c.Record), gains.Items.GetValueOrDefault(box.Key, used).Record];
        return reply;
    }
}
