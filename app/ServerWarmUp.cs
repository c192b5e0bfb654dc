using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>
/// Sends the embedded server one request that no route answers, once it listens: its connection handling and routing
/// are then built while the logo plays rather than in the sign-in's first request.
/// </summary>
public static class ServerWarmUp
{
    public static Task Start(Task<StandInGameServer> starting) => starting.ContinueWith(
        static started => SendAsync(started.Result.BaseAddress),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion,
        TaskScheduler.Default).Unwrap();

    private static async Task SendAsync(Uri server)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            using var _ = await client.GetAsync(server).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            // Only a head start: the game's own requests report what fails.
        }
    }
}
