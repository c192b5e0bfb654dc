/*
 * Moves the castle to a chosen hex, without naming a stackable.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class CastleMigrationImmediately : Packet
{
    public Hex TargetHex { get; set; }
}
