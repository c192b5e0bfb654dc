/*
 * Bundles alliance chat records with bookmark page, castle, mail, rally and user records; tiles
 * come as data keys only, and every one of these members may be null.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class AllianceChatMessageReply : ReplyPacket
{
    public BookmarkPageRecord? BookmarkPageRecord { get; set; }

    public CastleDataRecord[]? CastleDataRecords { get; set; }

    public ChatDataRecord[]? ChatMessageDataRecords { get; set; }

    public MailDataRecord[]? MailDataRecords { get; set; }

    public RallyDataRecord[]? RallyDataRecords { get; set; }

    public long[]? TileDataKeys { get; set; }

    public UserDataRecord[]? UserDataRecords { get; set; }
}
