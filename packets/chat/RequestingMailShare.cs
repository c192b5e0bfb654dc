/*
 * Asks for a mail shared in chat, located by group type, group and message.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class RequestingMailShare : Packet
{
    public long ChatGroupId { get; set; }

    public long ChatInstanceId { get; set; }

    public ChatMessageGroupType ChatMessageGroupType { get; set; }
}
