/*
 * Adds no fields, so neither a product nor a day is named.
 */
namespace Varnis.Packets;

public sealed class DayShopDailyFreeReward : Packet
{
}
