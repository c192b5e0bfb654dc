using System.Collections;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// Makes a row's content over frames: it waits a frame first, then again whenever the frame's budget is spent, so
/// that no frame spends much more than the budget on making it.
/// </summary>
public static class DeferredContent
{
    /// <summary>Adds a <typeparamref name="TContent"/> under <paramref name="root"/>, fills it, shows it, then finishes it (its lines, say).</summary>
    public static IEnumerator Make<TContent>(SubUiBehaviourList list, string root, long budgetMilliseconds, Action<TContent> fill, Action<TContent> finish)
        where TContent : SubUiBehaviour
    {
        var stopwatch = EngineStopwatch.StartNew();
        yield return null;
        if (stopwatch.ElapsedMilliseconds > budgetMilliseconds)
        {
            stopwatch.Restart();
            yield return null;
        }

        if (list.Add<TContent>(root) is not { } content)
        {
            yield break;
        }

        fill(content);
        content.SceneObject.SetActive(true);
        if (stopwatch.ElapsedMilliseconds > budgetMilliseconds)
        {
            yield return null;
        }

        finish(content);
    }
}
