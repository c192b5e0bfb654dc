using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting a gem into slot 2 of a piece.</summary>
internal sealed class Slot3GemEquipAnswer : GemEquipAnswer<Slot3GemEquip>
{
    protected override int Slot => 2;

    protected override (long Gem, long Gear) Ids(Slot3GemEquip request) => (request.GemInstanceId, request.LordGearInstanceId);
}
