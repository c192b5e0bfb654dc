/*
 * Carries a secret operation mission's id, the hex to visit and the troops to send.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SecretOperationMonsterSquadVisit : Packet
{
    public long SecretOperationMissionInstanceId { get; set; }

    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
