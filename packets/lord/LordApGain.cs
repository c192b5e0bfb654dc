/*
 * Lists the stackables to spend on lord AP; null until set.
 */
using Varnis.Shared;

namespace Varnis.Packets;

public sealed class LordApGain : Packet
{
    public StackableUsingData[]? StackableUsingDatas { get; set; }
}
