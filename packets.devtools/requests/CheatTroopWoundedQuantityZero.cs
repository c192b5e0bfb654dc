namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the cheat list.</summary>
public sealed class CheatTroopWoundedQuantityZero : Packet
{
}
