using Engine.Hosting;
using Engine.Threading;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// Runs a host's frames while real network work goes on: a frame, then a wait for the next worker result. The bound
/// is game time (the frames it takes at the host's frame delta), never the machine's clock: on a loaded machine a
/// reply can sit in the queue for seconds before the test's thread runs again, and a bound in real time would give up
/// with the answer already there.
/// </summary>
public static class Pump
{
    private static readonly TimeSpan LongestIdleWait = TimeSpan.FromMilliseconds(100);

    /// <param name="frameSeconds">The length of each frame stepped; zero keeps the clock where it is while waiting.</param>
    public static bool Until(HeadlessHost host, Func<bool> condition, TimeSpan bound, float? frameSeconds = null)
    {
        var frames = (int)Math.Ceiling(bound.TotalSeconds / host.FrameDelta);
        for (var frame = 0; frame < frames; frame++)
        {
            if (condition())
            {
                return true;
            }

            host.Step(frameSeconds ?? host.FrameDelta);
            if (condition())
            {
                return true;
            }

            if (MainThreadQueue.Count == 0)
            {
                // The host's pump checks before it waits: the second check comes after the next piece of work ran.
                var checkedOnce = false;
                host.PumpUntil(() => checkedOnce || !(checkedOnce = true), LongestIdleWait);
            }
        }

        // What arrived during the last wait is handed over before the answer is given.
        return host.PumpUntil(condition, TimeSpan.Zero);
    }
}
