using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>
/// Once the embedded server listens, sends it one request that no route answers, then has it answer the start's
/// requests in a world of its own: its connection handling, routing and the start's answers are then ready while the
/// logo plays rather than built in the sign-in's first request and the first game data.
/// </summary>
public static class ServerWarmUp
{
    public static Task Start(Task<StandInGameServer> starting) => starting.ContinueWith(
        static started => WarmAsync(started.Result.BaseAddress),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion,
        TaskScheduler.Default).Unwrap();

    private static async Task WarmAsync(Uri server)
    {
        await SendAsync(server).ConfigureAwait(false);
        StartAnswersWarmUp.Run(StandInServerOptions.DemoSeed, DateTime.UtcNow);
    }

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
