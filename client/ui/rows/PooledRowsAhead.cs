using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>Rows a window waiting closed makes and leaves in its pool, as a closing leaves them made.</summary>
public static class PooledRowsAhead
{
    /// <summary>
    /// Makes up to <paramref name="missing"/> rows with <paramref name="add"/>, yielding whenever
    /// <paramref name="frameBudget"/> is spent, until <paramref name="window"/> opens or is destroyed; then pools every
    /// row made.
    /// </summary>
    public static IEnumerable<object?> Make<T>(UiBehaviour window, int missing, Func<T?> add, TimeSpan frameBudget)
        where T : SubUiBehaviour
    {
        var made = new List<SceneObject>(Math.Max(missing, 0));
        var watch = EngineStopwatch.StartNew();
        for (var i = 0; i < missing && !window.SceneObject.ActiveSelf && !window.IsDestroyed; i++)
        {
            // Pooled only once all are made: an adding takes a pooled row back first.
            if (add() is { } row)
            {
                row.SceneObject.SetActive(false);
                made.Add(row.SceneObject);
            }

            if (watch.Elapsed >= frameBudget)
            {
                yield return null;
                watch.Restart();
            }
        }

        foreach (var row in made)
        {
            window.List.Remove(row);
        }
    }
}
