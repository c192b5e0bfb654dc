using Microsoft.Extensions.Hosting;

namespace Varnis.StandInServer;

/// <summary>
/// The server's host lifetime: it stops only when its owner disposes it. The default lifetime would also stop it at
/// the process's quit signals, so a game embedding it would lose its hub while it is still quitting cleanly; the
/// standalone program handles those signals itself.
/// </summary>
internal sealed class OwnerStoppedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
