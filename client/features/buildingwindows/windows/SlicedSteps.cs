using System.Collections;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// Runs many small steps on the main loop within a frame budget: after each step, once the budget has passed since the
/// last pause, it pauses until the next frame, so a long list never holds one frame much longer than that.
/// </summary>
public static class SlicedSteps
{
    /// <summary>Yields <c>null</c> (one frame) whenever <paramref name="budget"/> has passed; each item is one step.</summary>
    public static IEnumerator Run<T>(IEnumerable<T> items, Action<T> step, TimeSpan budget)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(step);
        var watch = EngineStopwatch.StartNew();
        foreach (var item in items)
        {
            step(item);
            if (watch.Elapsed >= budget)
            {
                watch.Restart();
                yield return null;
            }
        }
    }
}
