/*
 * Asks for one page of system mail, chosen by page number.
 */
namespace Varnis.Packets;

public sealed class SystemMailList : Packet
{
    public int MailPage { get; set; }
}
