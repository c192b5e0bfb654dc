namespace Varnis.Client;

/// <summary>
/// The request channel of a game without a server: it takes every request and never sends one, so no reply, error or
/// time-out ever comes.
/// </summary>
public sealed class OfflineNetworkSystem : NetworkSystem
{
    protected override void Update()
    {
    }
}
