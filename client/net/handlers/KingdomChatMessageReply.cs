using Varnis.Packets;

namespace Varnis.Client.PacketHandlers;

/// <summary>A kingdom chat line sent: the bookmarks, mails and players the reply carries.</summary>
public sealed class KingdomChatMessageReply : GenericPacketHandler<KingdomChatMessage, Packets.KingdomChatMessageReply>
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
    }
}
