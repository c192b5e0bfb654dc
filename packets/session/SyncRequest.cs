/*
 * Asks for a sync without fields; SyncRequestReply is its counterpart.
 */
namespace Varnis.Packets;

public sealed class SyncRequest : Packet
{
}
