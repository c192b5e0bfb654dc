using Engine.Loop;

namespace Varnis.Client;

/// <summary>The game server's and the state server's addresses, and the video addresses.</summary>
public static class UrlBuilder
{
    private const string ReleaseVideoHost = "https://video.varnis-game.net";
    private const string TestVideoHost = "https://video-test.varnis-game.net";

    private static readonly InstanceSlot<Addresses> Slot = new(static _ => new Addresses());

    /// <summary>The base address requests are sent to (a request's name is resolved against it); null until set.</summary>
    public static Uri? GameServer
    {
        get
        {
            var addresses = Slot.Current;
            if (Configuration.CustomServerHostUsed && Uri.TryCreate(Configuration.ServerHost, UriKind.Absolute, out var custom))
            {
                addresses.GameServer = custom;
            }

            return addresses.GameServer;
        }

        set
        {
            if (!Configuration.CustomServerHostUsed && value is not null)
            {
                Configuration.ServerHost = value.ToString();
            }

            Slot.Current.GameServer = value;
        }
    }

    /// <summary>The real-time hub's server; its path is replaced by the hub's.</summary>
    public static Uri? StateServer
    {
        get => Slot.Current.StateServer;
        set => Slot.Current.StateServer = value;
    }

    public static string GetVideoUrl(string subPath) =>
        (Configuration.ReleaseVersion ? ReleaseVideoHost : TestVideoHost) + "/video/" + subPath + ".mp4";

    private sealed class Addresses
    {
        public Uri? GameServer { get; set; }

        public Uri? StateServer { get; set; }
    }
}
