using Engine.Loop;
using Engine.Objects;

namespace Varnis.Client.LockedDistrict;

/// <summary>The one component of a kind that a district scene's script talks to, per engine instance.</summary>
internal sealed class DistrictSingle<T>
    where T : Component
{
    private readonly InstanceSlot<Holder> _slot = new(static _ => new Holder());

    public T? Current => _slot.Peek()?.Service;

    /// <summary>Takes the place when it is free.</summary>
    public void Claim(T component)
    {
        var holder = _slot.Of(component.SceneObject.Instance);
        holder.Service ??= component;
    }

    /// <summary>Takes the place, in front of an older one.</summary>
    public void Overwrite(T component) => _slot.Of(component.SceneObject.Instance).Service = component;

    public void Release(T component)
    {
        var holder = _slot.Of(component.SceneObject.Instance);
        if (ReferenceEquals(holder.Service, component))
        {
            holder.Service = null;
        }
    }

    private sealed class Holder
    {
        public T? Service { get; set; }
    }
}
