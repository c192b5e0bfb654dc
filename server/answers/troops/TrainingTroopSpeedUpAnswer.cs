/*
 * Spends speed-up items on a barracks job that is still running; JobSpeedUp checks and takes the
 * items and works out the new end.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Speed-up items on the running job of a barracks of the player: a training or a tier upgrade.</summary>
internal sealed class TrainingTroopSpeedUpAnswer : Answer<TrainingTroopSpeedUp>
{
    protected override Packet Reply(TrainingTroopSpeedUp request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOfBuilding(request.BuildingInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // A job whose end has come is refused too, so no items go on one that only waits to be
        // collected.
        if (barracks.Idle || barracks.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (JobSpeedUp.Apply(context, request.StackableInstanceId, request.UseQuantity, AccelerationTargetType.Training, barracks.End, out var end) is { } refused)
        {
            return refused;
        }

        // Apply has already taken the items, so the new end must be stored.
        barracks.End = end;
        TroopJobs.Changed(context, barracks);
        return context.ChangedRecords();
    }
}
