using System.Collections;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// Windows built ahead of their first opening, in frames where nothing else is asked of the registry, so that the
/// player's first opening of a heavy window takes it from the pool as every later one does.
/// </summary>
public sealed partial class UiSystem
{
    // The first second after the call is left to what the caller is showing.
    private const float FirstDelay = 1f;

    // What a window's own preparation may take of a frame: a few milliseconds, unseen at 60 frames a second.
    private static readonly TimeSpan AheadFrameBudget = TimeSpan.FromMilliseconds(4);

    private Routine? _preparingAhead;

    /// <summary>True while windows asked for by <see cref="PrepareAhead"/> are still to be built.</summary>
    public bool PreparingAhead => _preparingAhead is not null;

    /// <summary>
    /// A second after the call, builds one closed window a frame for each class that has none, open or pooled, and
    /// then runs the built window's own preparation (<see cref="IPreparedAhead"/>) over the frames after it; a scene
    /// change under way is waited out. A new call replaces the classes of one still under way.
    /// </summary>
    public void PrepareAhead(IReadOnlyList<Type> windowClasses)
    {
        ArgumentNullException.ThrowIfNull(windowClasses);
        StopRoutine(_preparingAhead);
        _preparingAhead = StartRoutine(PrepareOneAFrame([.. windowClasses]));
    }

    private IEnumerator PrepareOneAFrame(Type[] windowClasses)
    {
        yield return new WaitForSeconds(FirstDelay);
        foreach (var type in windowClasses)
        {
            do
            {
                yield return null;
            }
            while (SceneSystem.Instance is { Changing: true });

            if (HasWindowOf(type))
            {
                continue;
            }

            CreateZombie(type, 1);
            if (_zombies.TryGetValue(type, out var pooled) && pooled.Last?.Value is IPreparedAhead window)
            {
                yield return null;
                yield return window.PrepareAhead(AheadFrameBudget);
                yield return IndexControlNames((UiBehaviour)window);
            }
        }

        _preparingAhead = null;
    }

    // Rows made while the window waits closed change its tree, so that its first opening would walk the window and
    // every row again to find their controls by name; an opening from the pool finds that done.
    private static IEnumerator IndexControlNames(UiBehaviour window)
    {
        var watch = EngineStopwatch.StartNew();
        foreach (var owner in window.FindAll<UiControlBehaviour>())
        {
            if (window.IsDestroyed || window.SceneObject.ActiveSelf)
            {
                yield break;
            }

            if (!owner.IsDestroyed)
            {
                owner.IndexControlNames();
            }

            if (watch.Elapsed >= AheadFrameBudget)
            {
                yield return null;
                watch.Restart();
            }
        }
    }

    private bool HasWindowOf(Type type) =>
        (_zombies.TryGetValue(type, out var pooled) && pooled.Count > 0) || _values.Exists(window => window.GetType() == type);
}
