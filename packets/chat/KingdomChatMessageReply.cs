/*
 * Bundles kingdom chat records with bookmark page, castle, mail and user records; tiles come as
 * full TileData entries, and every one of these members may be null.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class KingdomChatMessageReply : ReplyPacket
{
    public BookmarkPageRecord? BookmarkPageRecord { get; set; }

    public CastleDataRecord[]? CastleDataRecords { get; set; }

    public ChatDataRecord[]? ChatMessageDataRecords { get; set; }

    public MailDataRecord[]? MailDataRecords { get; set; }

    public TileData[]? TileData { get; set; }

    public UserDataRecord[]? UserDataRecords { get; set; }
}
