using Engine.Hosting;
using Engine.Threading;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// What a test does between two frames of a client: while the request channel has a request on its way, or the hub a
/// connection, it waits for the hand-off of the answer to the main loop (the queue's signal, within a bound), so that a
/// time-out in game time cannot run out while the answer is merely slow; with nothing on its way the next frame runs at
/// once, instead of idling a few milliseconds every frame.
/// </summary>
internal static class ReplyWait
{
    private static readonly TimeSpan Bound = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Steps up to <paramref name="maxFrames"/> frames until the condition holds, waiting between frames for replies
    /// on their way: the bound is in the game's frames, so a loaded machine makes the wait longer, not the test fail.
    /// </summary>
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            host.Step();
            if (!condition())
            {
                BetweenFrames(host);
            }
        }

        return condition();
    }

    /// <summary>Waits for work from the network when the current instance's client has something on its way.</summary>
    public static void BetweenFrames(EngineHost host)
    {
        if (MainThreadQueue.Count > 0 || !RequestOnItsWay)
        {
            return;
        }

        var checkedOnce = false;
        host.PumpUntil(() => checkedOnce || !(checkedOnce = true), Bound);
    }

    /// <summary>
    /// Waits, within <paramref name="bound"/>, until no answer and no hub connection is on its way and
    /// <paramref name="owed"/> holds no more: a client stepped on only then takes each answer in the frame after the
    /// one that asked for it, however slow the machine. False when the bound passed first.
    /// </summary>
    public static bool UntilAnswered(EngineHost host, Func<bool> owed, TimeSpan bound) =>
        (!AnswerOnItsWay && !owed()) || host.PumpUntil(() => !AnswerOnItsWay && !owed(), bound);

    /// <summary>
    /// True when the request channel has nothing queued and nothing in flight: every request sent so far has had its
    /// answer, so the server has seen it.
    /// </summary>
    public static bool ChannelIdle =>
        NetworkSystem.Instance is not { } network
        || (network.SenderA.Free && network.SenderB.Free && network.SenderA.QueuedCount == 0 && network.SenderB.QueuedCount == 0);

    /// <summary>
    /// True while the current instance's client has a request queued or on its way, a hub connection on its way, or
    /// work handed over to its main loop that no frame has run yet.
    /// </summary>
    public static bool WorkOnItsWay => MainThreadQueue.Count > 0 || RequestOnItsWay || !ChannelIdle;

    // A reply handed over is read by its sender in the next frame: only one still on the wire is waited for.
    private static bool AnswerOnItsWay =>
        (NetworkSystem.Instance is { } network && (network.SenderA.AwaitsTheServer || network.SenderB.AwaitsTheServer))
        || StateSyncSystem.Instance?.GetComponent<MySignalR>() is { Connecting: true };

    private static bool RequestOnItsWay =>
        (NetworkSystem.Instance is { } network && (!network.SenderA.Free || !network.SenderB.Free))
        || StateSyncSystem.Instance?.GetComponent<MySignalR>() is { Connecting: true };
}
