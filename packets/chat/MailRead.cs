/*
 * Marks several mails as read, listed by instance id.
 */
namespace Varnis.Packets;

public sealed class MailRead : Packet
{
    public long[]? MailInstanceIds { get; set; }
}
