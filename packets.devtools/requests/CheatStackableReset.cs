namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel, cheat list.</summary>
public sealed class CheatStackableReset : Packet
{
}
