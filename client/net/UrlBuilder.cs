using Engine.Loop;

namespace Varnis.Client;

/// <summary>The game server's and the state server's addresses, and the video addresses.</summary>
public static class UrlBuilder
{
    private const string ReleaseVideoHost = "https://video.varnis-game.net";
    private const string TestVideoHost = "https://video-test.varnis-game.net";

    private static readonly InstanceSlot<Addresses> Slot = new(static _ => new Addresses());

    /// <summary>
    /// The base address requests are sent to (a request's name is resolved against it); null until set. Only an
    /// absolute http or https address is taken, from the settings or from a caller.
    /// </summary>
    public static Uri? GameServer
    {
        get
        {
            var addresses = Slot.Current;
            if (Configuration.CustomServerHostUsed && ServerAddress.GameServer(Configuration.ServerHost) is { } custom)
            {
                addresses.GameServer = custom;
            }

            return addresses.GameServer;
        }

        set
        {
            if (value is not null && !ServerAddress.IsWeb(value))
            {
                throw new ArgumentException($"A game server address is an absolute http or https address, not \"{value}\".", nameof(value));
            }

            if (!Configuration.CustomServerHostUsed && value is not null)
            {
                Configuration.ServerHost = value.ToString();
            }

            Slot.Current.GameServer = value;
        }
    }

    /// <summary>
    /// The real-time hub's server; its path is replaced by the hub's. An unencrypted "ws" address is taken only for a
    /// loopback server.
    /// </summary>
    public static Uri? StateServer
    {
        get => Slot.Current.StateServer;
        set
        {
            if (value is not null && value.Scheme != "wss" && !(value.Scheme == "ws" && ServerAddress.IsLoopback(value)))
            {
                throw new ArgumentException($"A state server address is \"wss\", or \"ws\" on this machine only, not \"{value}\".", nameof(value));
            }

            Slot.Current.StateServer = value;
        }
    }

    /// <summary>
    /// The state server that goes with a game server: "ws" on its host and port for a custom (or loopback) server,
    /// otherwise "wss" on its host with the scheme's default port; always the root path.
    /// </summary>
    public static Uri StateServerFor(Uri gameServer, bool customHost)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        return customHost
            ? new UriBuilder("ws", gameServer.Host, gameServer.Port, "/").Uri
            : new UriBuilder("wss", gameServer.Host, -1, "/").Uri;
    }

    /// <summary>Points the client at a game server and the state server that goes with it.</summary>
    public static void Use(Uri gameServer, bool customHost)
    {
        GameServer = gameServer;
        StateServer = StateServerFor(gameServer, customHost);
    }

    public static string GetVideoUrl(string subPath) =>
        (Configuration.ReleaseVersion ? ReleaseVideoHost : TestVideoHost) + "/video/" + subPath + ".mp4";

    private sealed class Addresses
    {
        public Uri? GameServer { get; set; }

        public Uri? StateServer { get; set; }
    }
}
