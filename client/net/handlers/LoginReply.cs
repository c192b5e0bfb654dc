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
            LoginInfoSystem.Required.Upsert(loginInfo);
        }

        GameManager.Required.Managers.UserManager.Upsert(ReplyPacket?.UserDataRecords);

        GameStateHelper.Login();
    }
}
