/*
 * Carries what opens a rally on a stronghold: expiry choice, troops, and the target by both hex
 * and instance id.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class RallyStrongholdAttackStart : Packet
{
    public RallyExpiredTimeSpan ExpiredTime { get; set; }

    public Hex TargetHex { get; set; }

    public long TargetStrongholdInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
