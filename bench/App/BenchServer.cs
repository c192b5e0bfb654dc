using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>The stand-in game server a bench's game talks to, and the few things a bench does to it.</summary>
internal abstract class BenchServer : IDisposable
{
    /// <summary>The address the game's platform stand-in gives the game as its server.</summary>
    public abstract Uri BaseAddress { get; }

    /// <summary>The same server wherever it runs: the given kingdom seed (none: an empty map), all else by default.</summary>
    public static BenchServer Start(ServerHosting hosting, int? seed = null) => Start(hosting, new BenchWorld(seed));

    public static BenchServer Start(ServerHosting hosting, BenchWorld world) => hosting switch
    {
        ServerHosting.InProcess => new InProcessServer(StandInGameServer.StartAsync(world.Options()).GetAwaiter().GetResult()),
        ServerHosting.OwnProcess => ServerProcess.Launch(world),
        _ => throw new ArgumentOutOfRangeException(nameof(hosting), hosting, null),
    };

    /// <summary>The hub asks every connected game for a sync; returns once the push is sent.</summary>
    public abstract void PushSyncRequest();

    /// <summary>A gatherer of another player sets out towards the site nearest the sample player's castle.</summary>
    public abstract void ScriptGathererNearSamplePlayer();

    public abstract void Dispose();
}
