using Varnis.Packets;

namespace Varnis.Client.PacketHandlers;

/// <summary>A successful sign-in: the server clock, the local player and the kingdom from its login record.</summary>
public sealed class LoginReply : GenericPacketHandler<Packets.Login, Packets.LoginReply>
{
    public override void Do()
    {
        Configuration.UserReset = false;
        if (ReplyPacket?.LoginInfoDataRecords is [var loginInfo, ..])
        {
            // Replies and the channel also run in hosts that start only part of the game (the packet and channel
            // tests): without the sign-in record or the root object, that part is skipped.
            LoginInfoSystem.Required.Upsert(loginInfo);
        }

        GameManager.Required.Managers.UserManager.Upsert(ReplyPacket?.UserDataRecords);

        GameStateHelper.Login();
    }
}
