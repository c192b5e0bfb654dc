using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting a gem into slot 1 of a piece.</summary>
internal sealed class Slot2GemEquipAnswer : GemEquipAnswer<Slot2GemEquip>
{
    protected override int Slot => 1;

    protected override (long Gem, long Gear) Ids(Slot2GemEquip request) => (request.GemInstanceId, request.LordGearInstanceId);
}
