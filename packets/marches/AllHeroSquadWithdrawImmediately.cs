/*
 * Withdraws all hero squads at once, so it lists no squad ids.
 */
namespace Varnis.Packets;

public sealed class AllHeroSquadWithdrawImmediately : Packet
{
}
