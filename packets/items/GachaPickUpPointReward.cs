/*
 * Claims the pick-up point reward, with no field for reward or points.
 */
namespace Varnis.Packets;

public sealed class GachaPickUpPointReward : Packet
{
}
