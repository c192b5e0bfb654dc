/*
 * Asks for an action point refresh; the type is the whole message.
 */
namespace Varnis.Packets;

public sealed class ActionPointRefresh : Packet
{
}
