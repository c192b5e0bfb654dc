using Engine.Loop;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The rule of the client's services that live on a scene object, one per engine instance: the first copy to wake
/// in an instance becomes that instance's service and survives scene loads; a later copy removes its own object and
/// does nothing else, unless the first is a stand-in (<see cref="StandIn"/>), which gives the newcomer its place.
/// Every such service keeps one of these in a static field and answers <c>Instance</c> and <c>Required</c> from it.
/// </summary>
/// <remarks>
/// One pattern for every client service, so two games can run side by side in one process: a service on a scene
/// object answers <c>Instance</c> from a <see cref="SingleInstance{T}"/>; a static facade (<see cref="TimeHelper"/>,
/// <see cref="MyPlayerPrefs"/>, <see cref="InputStateMachine"/>) keeps its state, its events' listeners included,
/// in an <see cref="InstanceSlot{T}"/>; no service keeps run state in a plain static field. A behaviour that
/// listens to a service's event does so through <see cref="Behaviour.Listen{TDelegate}"/> in <c>OnEnable</c>.
/// </remarks>
internal sealed class SingleInstance<T>
    where T : Component
{
    private readonly InstanceSlot<Holder> _slot = new(static _ => new Holder());

    /// <summary>The service of the current engine instance; null when there is none (or no instance is current).</summary>
    public T? Current => _slot.Peek()?.Service;

    /// <summary>
    /// The service of the current engine instance, for code that cannot work without it: a missing service is then a
    /// fault of the host, and fails saying so instead of making the call do nothing.
    /// </summary>
    /// <param name="layer">The start-up layer that makes the service, named in the failure.</param>
    public T Require(StartUpLayer layer) => Current ?? throw new InvalidOperationException(
        $"No {typeof(T).Name} in this engine instance: the game's start-up makes it in its {layer} layer, and a host built without it cannot run this.");

    /// <summary>True when <paramref name="component"/> became its instance's service.</summary>
    /// <param name="component">The copy that woke.</param>
    /// <param name="keepAcrossLoads">False for a service that ends with its scene.</param>
    public bool Claim(T component, bool keepAcrossLoads = true)
    {
        var holder = _slot.Of(component.SceneObject.Instance);
        if (holder.Service is not null && !TakesOver(holder, component))
        {
            component.SceneObject.Destroy();
            return false;
        }

        holder.Service = component;
        if (keepAcrossLoads)
        {
            component.SceneObject.KeepAcrossLoads();
        }

        return true;
    }

    /// <summary>
    /// Makes <paramref name="component"/> its instance's service in place of an older one, whose object is removed;
    /// for a service whose newest copy wins. It is not kept across scene loads.
    /// </summary>
    public void Replace(T component)
    {
        var holder = _slot.Of(component.SceneObject.Instance);
        if (holder.Service is { } older && !ReferenceEquals(older, component) && !TakesOver(holder, component))
        {
            if (StandIn.Marks(component))
            {
                component.SceneObject.Destroy();
                return;
            }

            older.SceneObject.Destroy();
        }

        holder.Service = component;
    }

    /// <summary>
    /// Forgets the service when it is <paramref name="component"/> (called as it is destroyed); a stand-in that waited
    /// behind it takes the place back.
    /// </summary>
    public void Release(T component)
    {
        var holder = _slot.Of(component.SceneObject.Instance);
        if (ReferenceEquals(holder.Waiting, component))
        {
            holder.Waiting = null;
            return;
        }

        if (!ReferenceEquals(holder.Service, component))
        {
            return;
        }

        holder.Service = holder.Waiting is { IsDestroyed: false, SceneObject.IsDestroyRequested: false } waiting ? waiting : null;
        holder.Waiting = null;
        holder.Service?.SceneObject.SetActive(true);
    }

    // A real service takes a stand-in's place; the stand-in's object is switched off, so that it answers nothing more
    // until the real one is gone.
    private static bool TakesOver(Holder holder, T component)
    {
        if (holder.Service is not { } held || !StandIn.Marks(held) || StandIn.Marks(component))
        {
            return false;
        }

        holder.Waiting = held;
        held.SceneObject.SetActive(false);
        return true;
    }

    private sealed class Holder
    {
        public T? Service { get; set; }

        public T? Waiting { get; set; }
    }
}
