using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Setting a loose gem into an open slot of the player's piece whose shape is the gem's; a gem already in that slot
/// goes loose. The three slot requests differ only in the slot.
/// </summary>
internal abstract class GemEquipAnswer<TRequest> : Answer<TRequest>
    where TRequest : Packet
{
    protected abstract int Slot { get; }

    protected abstract (long Gem, long Gear) Ids(TRequest request);

    protected override Packet Reply(TRequest request, AnswerContext context)
    {
        var (gemId, gearId) = Ids(request);
        var state = context.Player.GearState;
        if (state.FindGem(gemId) is not { } gem || GearTables.Gem(gem.DataKey) is not { } gemRow
            || state.Gear(gearId) is not { } piece || GearTables.Gear(piece.Key) is not { } gearRow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (gem.LordGearInstanceId != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (GearTables.SlotShape(gearRow, Slot) is var shape && (shape == GemType.Blocked || shape != gemRow.Type))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        if (state.GemIn(gearId, Slot) is { } occupant)
        {
            occupant.LordGearInstanceId = 0;
            occupant.SlotIndex = 0;
            context.Changed(SampleGear.Copy(occupant), occupant.InstanceId);
        }

        gem.LordGearInstanceId = gearId;
        gem.SlotIndex = Slot;
        context.Changed(SampleGear.Copy(gem), gem.InstanceId);
        return context.ChangedRecords();
    }
}
