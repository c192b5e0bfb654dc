/*
 * Pairs one hero with the stackables to use; the array may be null.
 */
using Varnis.Shared;

namespace Varnis.Packets;

public sealed class HeroExpGain : Packet
{
    public long HeroInstanceId { get; set; }

    public StackableUsingData[]? StackableUsingDatas { get; set; }
}
