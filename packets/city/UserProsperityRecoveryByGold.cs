/*
 * Restores user prosperity for gold; the packet carries no amount.
 */
namespace Varnis.Packets;

public sealed class UserProsperityRecoveryByGold : Packet
{
}
