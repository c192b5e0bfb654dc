using Engine.Raylib.Hosting;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>
/// Runs the game in the window: against the game server given, or else against a stand-in server embedded on
/// loopback for the run; the platform and download stand-ins answer on the game's main loop.
/// </summary>
public static class GameBoot
{
    public static int Run(HostOptions options, Uri? gameServer)
    {
        ArgumentNullException.ThrowIfNull(options);
        var embedded = gameServer is null ? StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }).GetAwaiter().GetResult() : null;
        try
        {
            var address = gameServer ?? embedded!.BaseAddress;
            Console.WriteLine(embedded is null ? $"game server {address}" : $"stand-in game server on {address}");
            return WindowHost.Run(options, () => Build(address));
        }
        finally
        {
            embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // The game server reaches the game as the platform's launch information does on a device. A build that is not
    // the release one shows the client's debug lines (the scene flow) on the console.
    private static void Build(Uri gameServer)
    {
        if (!Configuration.ReleaseVersion)
        {
            Configuration.NoDebugLog = false;
        }

        PlatformServices.GamePlatform = LocalPlatforms.GamePlatform(gameServer.ToString());
        StartUp.Create();
    }
}
