using System.Diagnostics;
using Engine.Hosting;
using Engine.Threading;

namespace Varnis.Client.Tests.Support;

/// <summary>Runs a host's frames while real network work goes on: a frame, then a wait for the next worker result.</summary>
public static class Pump
{
    private static readonly TimeSpan LongestIdleWait = TimeSpan.FromMilliseconds(100);

    public static bool Until(HeadlessHost host, Func<bool> condition, TimeSpan bound)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            var left = bound - waited.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }

            host.Step();
            if (condition())
            {
                return true;
            }

            if (MainThreadQueue.Count == 0)
            {
                // The host's pump checks before it waits: the second check comes after the next piece of work ran.
                var checkedOnce = false;
                host.PumpUntil(() => checkedOnce || !(checkedOnce = true), left < LongestIdleWait ? left : LongestIdleWait);
            }
        }

        return true;
    }
}
