using System.Net;

namespace Varnis.Client;

/// <summary>
/// The safe forms of the server addresses that come from outside (the platform's launch information, the settings):
/// a game server is an absolute http or https address; its state server is "wss" on the game server's host, except
/// for a loopback server, which takes the custom-host form ("ws" with the game server's host and port).
/// </summary>
public static class ServerAddress
{
    /// <summary>The game server address in <paramref name="text"/>, or null when it is not an absolute http or https address.</summary>
    public static Uri? GameServer(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var address) && IsWeb(address) ? address : null;

    /// <summary>An absolute http or https address with a host and no user name or password, which would go out in every request and the log.</summary>
    public static bool IsWeb(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0 && !HasUserInfo(address);

    public static bool HasUserInfo(Uri address) => address.IsAbsoluteUri && address.UserInfo.Length > 0;

    /// <summary>True for a host on this machine ("localhost", 127.0.0.0/8, ::1).</summary>
    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>The state server of a game server.</summary>
    public static Uri StateServer(Uri gameServer)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        return IsLoopback(gameServer)
            ? new UriBuilder("ws", gameServer.Host, gameServer.Port).Uri
            : new UriBuilder("wss", gameServer.Host) { Port = -1, Path = "/" }.Uri;
    }
}
