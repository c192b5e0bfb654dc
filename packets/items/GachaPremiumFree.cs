/*
 * Mirrors GachaNormalFree for the premium gacha, likewise adding no fields.
 */
namespace Varnis.Packets;

public sealed class GachaPremiumFree : Packet
{
}
