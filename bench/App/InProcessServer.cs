/*
 * Forwards each bench action to a server object living in this same process, blocking on the
 * asynchronous calls so that they have completed when the caller goes on.
 */
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>The stand-in server in the bench's own process.</summary>
internal sealed class InProcessServer(StandInGameServer server) : BenchServer
{
    public override Uri BaseAddress => server.BaseAddress;

    public override void PushSyncRequest() => server.Hub.PushSyncRequestAsync().GetAwaiter().GetResult();

    public override void ScriptGathererNearSamplePlayer() => server.World.ScriptGathererNearSamplePlayer();

    public override void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
