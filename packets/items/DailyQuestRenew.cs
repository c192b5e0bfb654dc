/*
 * Asks to renew daily quests without naming one; it adds no fields.
 */
namespace Varnis.Packets;

public sealed class DailyQuestRenew : Packet
{
}
