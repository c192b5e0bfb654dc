using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// A list build spread over frames: after each row, once the frame's budget is spent, the build goes on in the next
/// frame, so a long list never stalls one frame.
/// </summary>
public static class GuardianRowBuild
{
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    /// <summary>Runs <paramref name="add"/> for each value, yielding a frame whenever the budget is spent.</summary>
    public static System.Collections.IEnumerator Spread<T>(IEnumerable<T> values, Action<T> add)
    {
        var watch = EngineStopwatch.StartNew();
        foreach (var value in values)
        {
            add(value);
            if (watch.Elapsed >= FrameBudget)
            {
                yield return null;
                watch.Restart();
            }
        }
    }
}
