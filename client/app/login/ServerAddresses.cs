namespace Varnis.Client;

/// <summary>
/// The game server's address as the platform or the developer settings give it, and the state server's derived from
/// it. Only an absolute http or https address is taken; the developers' custom host only on loopback.
/// </summary>
public static class ServerAddresses
{
    /// <summary>The game server, or null when <paramref name="text"/> is not an address the client may talk to.</summary>
    public static Uri? Read(string? text, bool customHost)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || !ServerAddress.IsWeb(address))
        {
            return null;
        }

        return customHost && !address.IsLoopback ? null : address;
    }

    /// <summary>
    /// "ws" with the game server's host and port for a custom host or a loopback server (the local stand-in);
    /// otherwise "wss" with the game server's host, the default port and the root path.
    /// </summary>
    public static Uri StateServerOf(Uri gameServer, bool customHost)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        return customHost || gameServer.IsLoopback
            ? new UriBuilder("ws", gameServer.Host, gameServer.Port, "/").Uri
            : new UriBuilder("wss", gameServer.Host, -1, "/").Uri;
    }
}
