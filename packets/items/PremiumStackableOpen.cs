/*
 * Wraps one StackableUsingData, where HeroExpGain carries an array of them.
 */
using Varnis.Shared;

namespace Varnis.Packets;

public sealed class PremiumStackableOpen : Packet
{
    public StackableUsingData StackableUsingData { get; set; }
}
