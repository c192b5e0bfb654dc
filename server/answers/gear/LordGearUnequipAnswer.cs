/*
 * Takes a worn piece off and replies with its changed record; an unowned or unworn piece is
 * refused first.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Taking a worn piece off.</summary>
internal sealed class LordGearUnequipAnswer : Answer<LordGearUnequip>
{
    protected override Packet Reply(LordGearUnequip request, AnswerContext context)
    {
        var gear = context.Player.GearState;
        // Only ownership matters here: no table row is looked up, so the piece's key need not have
        // one.
        if (gear.Gear(request.InstanceId) is not { } piece)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (!piece.Equipped)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var off = gear.SetWorn(piece.InstanceId, false)!;
        context.Changed(off, off.InstanceId);
        return context.ChangedRecords();
    }
}
