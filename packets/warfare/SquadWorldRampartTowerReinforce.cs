/*
 * Carries reinforcing troops and their rampart tower, named by both hex and instance id.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldRampartTowerReinforce : Packet
{
    public Hex TargetHex { get; set; }

    public long TargetRampartTowerInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
