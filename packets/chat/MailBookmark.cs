/*
 * Sets or clears, by one flag, the bookmark on several mails.
 */
namespace Varnis.Packets;

public sealed class MailBookmark : Packet
{
    public bool Bookmark { get; set; }

    public long[]? MailInstanceIds { get; set; }
}
