using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Speed-up items on a troop job (a training, a treatment, a trap set-up): the items must be the player's, of speed-up and for the
/// job's kind (or for everything); each takes its minutes off the end, which stops at now, leaving the job finished
/// and waiting to be collected.
/// </summary>
internal static class JobSpeedUp
{
    /// <summary>The job's new end, or the refusal; the items are taken only when it goes ahead.</summary>
    public static MyGameDataReply? Apply(AnswerContext context, long stackableInstanceId, int quantity, AccelerationTargetType kind, DateTime end, out DateTime spedUp)
    {
        spedUp = end;
        if (ItemUse.Check(context, stackableInstanceId, quantity, StackableEffecType.Acceleration, out var item, out var row) is { } refused)
        {
            return refused;
        }
        if (row.AccelerationTargetType != kind && row.AccelerationTargetType != AccelerationTargetType.All)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        ItemUse.AddItem(context, item.Key, -quantity);
        spedUp = BuildingJobRules.SpedUpEnd(end, row.Value1, quantity, context.UtcNow);
        return null;
    }
}
