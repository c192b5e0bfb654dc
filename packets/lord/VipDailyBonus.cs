/*
 * Asks for the VIP daily bonus, a separate message from VipDailyReward.
 */
namespace Varnis.Packets;

public sealed class VipDailyBonus : Packet
{
}
