/*
 * Carries what opens a rally on an alliance building: the expiry choice, target hex and troops.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class RallyAllianceBuildingAttackStart : Packet
{
    public RallyExpiredTimeSpan ExpiredTime { get; set; }

    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
