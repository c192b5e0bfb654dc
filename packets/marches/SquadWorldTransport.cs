/*
 * Transports points to a castle, as pairs of instance id and quantity, without a troops argument.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldTransport : Packet
{
    public (long InstanceId, long Quantity)[]? PointInfos { get; set; }

    public long TargetCastleInstanceId { get; set; }

    public Hex TargetHex { get; set; }
}
