using Varnis.Packets;

namespace Varnis.Client.PacketHandlers;

/// <summary>An alliance chat line sent: the bookmarks, mails, players and rallies the reply carries.</summary>
public sealed class AllianceChatMessageReply : GenericPacketHandler<AllianceChatMessage, Packets.AllianceChatMessageReply>
{
    public override void Do()
    {
        if (ReplyPacket is not { } reply)
        {
            return;
        }

        var game = GameManager.Required;

        var managers = game.Managers;
        managers.BookmarkManager.Upsert(reply.BookmarkPageRecord);
        managers.MailManager.Upsert(reply.MailDataRecords);
        managers.UserManager.Upsert(reply.UserDataRecords);
        managers.RallyManager.Upsert(reply.RallyDataRecords);
    }
}
