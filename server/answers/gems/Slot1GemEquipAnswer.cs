using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting a gem into slot 0 of a piece.</summary>
internal sealed class Slot1GemEquipAnswer : GemEquipAnswer<Slot1GemEquip>
{
    protected override int Slot => 0;

    protected override (long Gem, long Gear) Ids(Slot1GemEquip request) => (request.GemInstanceId, request.LordGearInstanceId);
}
