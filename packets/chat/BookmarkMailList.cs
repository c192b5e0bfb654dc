/*
 * Asks for one page of bookmarked mail, chosen by page number.
 */
namespace Varnis.Packets;

public sealed class BookmarkMailList : Packet
{
    public int MailPage { get; set; }
}
