using Engine.Loop;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// Actions that run once at a given device time, at most one per owner; the root object ticks the queue every
/// 0.05 s while a sub-scene is active, and a scene change empties it. One due action runs per tick, the earliest
/// first. An action that throws is logged and dropped rather than tried again at every tick.
/// </summary>
public static class Reserver
{
    private static readonly InstanceSlot<Queue> Slot = new(static _ => new Queue());

    public static void Add(object owner, Action action, TimeSpan ts)
    {
        var queue = Current;
        var due = DeviceClock.UtcNow + (ts > TimeSpan.Zero ? ts : TimeSpan.Zero);
        if (Find(owner) is { } entity)
        {
            entity.Action = action;
            entity.Time = due;
            return;
        }

        queue.Values.Add(new Entity(owner, action, due));
    }

    public static void Cancel(object owner)
    {
        if (Find(owner) is { } entity)
        {
            Current.Values.Remove(entity);
        }
    }

    public static void CancelAll() => Current.Values.Clear();

    public static Entity? Find(object owner)
    {
        // A loop, not a predicate: a castle's view moves its wait at every publishing of the castle.
        foreach (var entity in Current.Values)
        {
            if (ReferenceEquals(entity.Owner, owner))
            {
                return entity;
            }
        }

        return null;
    }

    /// <summary>Runs the earliest due action (list order among equal times), then takes its entry out.</summary>
    public static void Tick()
    {
        var values = Current.Values;
        if (values.Count == 0)
        {
            return;
        }

        var now = DeviceClock.UtcNow;
        Entity? due = null;
        foreach (var entity in values)
        {
            if (entity.Time <= now && (due is null || entity.Time < due.Time))
            {
                due = entity;
            }
        }

        if (due is null)
        {
            return;
        }

        try
        {
            due.Action();
        }
        catch (Exception exception)
        {
            Log.WriteException("RESERVED ACTION FAILED : {0}", exception);
        }
        finally
        {
            values.Remove(due);
        }
    }

    // The queue's first use in an instance hooks it to the scene flow; the restart handler survives the hub's reset.
    private static Queue Current
    {
        get
        {
            var queue = Slot.Current;
            if (!queue.Hooked)
            {
                queue.Hooked = true;
                GameStateHelper.OnRestart += queue.Rehook;
                GameStateHelper.OnSceneChangeStart += queue.OnSceneChangeStart;
            }

            return queue;
        }
    }

    /// <summary>One queued action.</summary>
    public sealed class Entity(object owner, Action action, DateTime time)
    {
        public object Owner { get; } = owner;

        public Action Action { get; internal set; } = action;

        public DateTime Time { get; internal set; } = time;
    }

    private sealed class Queue
    {
        public List<Entity> Values { get; } = [];

        public bool Hooked { get; set; }

        public void OnSceneChangeStart(Scene scene) => Values.Clear();

        public void Rehook()
        {
            GameStateHelper.OnSceneChangeStart -= OnSceneChangeStart;
            GameStateHelper.OnSceneChangeStart += OnSceneChangeStart;
        }
    }
}
