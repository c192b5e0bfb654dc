namespace Varnis.Packets;

/// <summary>The base of the cheats that change a castle's protections or recall its owner's marches; answered by <see cref="CheatTacticsReply"/>.</summary>
public abstract class CheatTactics : Packet
{
}
