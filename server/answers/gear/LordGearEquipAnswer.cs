/*
 * Puts one of the player's pieces on after checking ownership, worn state and the lord's level,
 * with the refusals all coming before the first change so that a refused request leaves the gear
 * as it was.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Wearing an unworn piece the lord is high enough for; the piece worn on that part comes off.</summary>
internal sealed class LordGearEquipAnswer : Answer<LordGearEquip>
{
    protected override Packet Reply(LordGearEquip request, AnswerContext context)
    {
        var gear = context.Player.GearState;
        if (gear.Gear(request.InstanceId) is not { } piece || GearTables.Gear(piece.Key) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (piece.Equipped)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (SampleLordTables.LevelAt(context.Player.Lord().Exp) < row.RequiredLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }

        // The requested piece is known to be unworn here, so this finds only what it displaces. A
        // worn piece whose key has no table row matches no part and stays on.
        foreach (var worn in gear.Gears().Where(g => g.Equipped && GearTables.Gear(g.Key)?.Part == row.Part))
        {
            var off = gear.SetWorn(worn.InstanceId, false)!;
            context.Changed(off, off.InstanceId);
        }

        var on = gear.SetWorn(piece.InstanceId, true)!;
        context.Changed(on, on.InstanceId);
        return context.ChangedRecords();
    }
}
