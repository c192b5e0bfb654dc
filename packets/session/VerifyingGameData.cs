/*
 * Pairs a string with a long per entity; the elements are unnamed, so order matters.
 */
namespace Varnis.Packets;

public sealed class VerifyingGameData : Packet
{
    public (string, long)[]? EntityInfomations { get; set; }
}
