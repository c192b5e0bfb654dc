/*
 * Asks for one page of report mail, chosen by page number.
 */
namespace Varnis.Packets;

public sealed class ReportMailList : Packet
{
    public int MailPage { get; set; }
}
