using System.Collections;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// Windows built ahead of their first opening, so that the player's first opening of a heavy window takes it from the
/// pool as every later one does: built while a scene loads behind its cover (<see cref="PoolAhead"/>), and prepared
/// in small slices of the frames once the scene shows (<see cref="PrepareAhead"/>), so that no frame the player
/// taps in is long enough to lose a tap.
/// </summary>
public sealed partial class UiSystem
{
    // The first second after the call is left to what the caller is showing.
    private const float FirstDelay = 1f;

    // What a window's own preparation may take of a frame: with the rest of the frame, within a quarter of a 60 Hz one.
    private static readonly TimeSpan AheadFrameBudget = TimeSpan.FromMilliseconds(2);

    private Routine? _preparingAhead;

    /// <summary>True while windows asked for by <see cref="PrepareAhead"/> are still to be built.</summary>
    public bool PreparingAhead => _preparingAhead is not null;

    /// <summary>
    /// Builds one closed window a frame for each class that has none, open or pooled: a routine for a scene's build,
    /// whose frames are hidden behind its cover, so that the scene shows with its heavy windows in the pool.
    /// </summary>
    public IEnumerator PoolAhead(IReadOnlyList<Type> windowClasses)
    {
        ArgumentNullException.ThrowIfNull(windowClasses);
        foreach (var type in windowClasses.ToArray())
        {
            if (!HasWindowOf(type))
            {
                CreateZombie(type, 1);
                yield return null;
            }
        }
    }

    /// <summary>
    /// A second after the call, runs the own preparation (<see cref="IPreparedAhead"/>) of the oldest closed window
    /// of each class over the frames after it, a few milliseconds a frame; a class with no window, open or pooled,
    /// gets one built first, in a frame of its own. A scene change under way is waited out. A new call replaces the
    /// classes of one still under way.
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

            var built = !HasWindowOf(type);
            if (built)
            {
                CreateZombie(type, 1);
            }

            if (_zombies.TryGetValue(type, out var pooled) && pooled.First?.Value is IPreparedAhead window)
            {
                if (built)
                {
                    yield return null;
                }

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
