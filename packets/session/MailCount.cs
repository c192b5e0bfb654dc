/*
 * Asks for the mail count, with no mailbox or filter field.
 */
namespace Varnis.Packets;

public sealed class MailCount : Packet
{
}
