/*
 * Asks for one page of war mail, chosen by page number.
 */
namespace Varnis.Packets;

public sealed class WarMailList : Packet
{
    public int MailPage { get; set; }
}
