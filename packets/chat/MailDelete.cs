/*
 * Deletes several mails in one packet, listed by instance id.
 */
namespace Varnis.Packets;

public sealed class MailDelete : Packet
{
    public long[]? MailInstanceIds { get; set; }
}
