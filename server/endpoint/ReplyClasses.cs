using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>Which reply class answers a request: the sign-in and the keep-alive have their own, every other request gets the state snapshot.</summary>
internal static class ReplyClasses
{
    public static ReplyPacket EmptyFor(string requestName) => requestName switch
    {
        nameof(Login) => new LoginReply(),
        nameof(Ping) => new PingReply(),
        _ => new MyGameDataReply(),
    };
}
