/*
 * Pairs a mission's id with the camp's hex; no troops are sent.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SecretOperationRescueCampVisit : Packet
{
    public long SecretOperationMissionInstanceId { get; set; }

    public Hex TargetHex { get; set; }
}
