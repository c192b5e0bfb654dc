/*
 * Asks for the VIP daily reward, a separate message from VipDailyBonus.
 */
namespace Varnis.Packets;

public sealed class VipDailyReward : Packet
{
}
