/*
 * Carries a stackable's instance id together with the castle move's target hex.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class AllianceCastleMoveAccept : Packet
{
    public long StackableInstanceId { get; set; }

    public Hex TargetHex { get; set; }
}
