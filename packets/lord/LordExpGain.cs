/*
 * Lists the stackables to spend on lord experience, shaped exactly like LordApGain.
 */
using Varnis.Shared;

namespace Varnis.Packets;

public sealed class LordExpGain : Packet
{
    public StackableUsingData[]? StackableUsingDatas { get; set; }
}
