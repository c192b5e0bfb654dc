namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatResetResearchSkill : Packet
{
}
