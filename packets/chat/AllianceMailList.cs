/*
 * Asks for one page of alliance mail, chosen by page number.
 */
namespace Varnis.Packets;

public sealed class AllianceMailList : Packet
{
    public int MailPage { get; set; }
}
