/*
 * Keeps lists of particle markers keyed by effect type, so that a caller knowing only the type can
 * find a scene object to aim at. The static Add, Remove and FindByType all go through Instance,
 * which is null until a container's Awake has stored itself in the slot's holder. Without a live
 * container they change nothing: Add and Remove log a warning, FindByType returns null.
 */
using Engine.Loop;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>
/// The one registry of reward-particle targets by receiving-effect type, one per engine instance: a second container
/// that wakes destroys the object of the first and takes its place.
/// </summary>
public sealed class ParticleMarkerContainer : Behaviour
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    private readonly Dictionary<ReceivingEffectType, List<ParticleMarker>> _values = [];

    /// <summary>
    /// The holder keeps its reference after the container is destroyed, so the IsDestroyed test is
    /// what turns a dead one into null.
    /// </summary>
    public static ParticleMarkerContainer? Instance => Slot.Peek()?.Container is { IsDestroyed: false } live ? live : null;

    public static void Add(ParticleMarker particleMarker)
    {
        ArgumentNullException.ThrowIfNull(particleMarker);
        if (Instance is not { } container)
        {
            Log.Warning("ParticleMarkerContainer> NO ADD BECAUSE OF ADDING TOO EARLY : [" + particleMarker.SceneObject.Name + "]");
            return;
        }

        if (!Enum.TryParse<ReceivingEffectType>(particleMarker.ReceivingEffectTypeName, out var type))
        {
            return;
        }

        if (!container._values.TryGetValue(type, out var markers))
        {
            markers = [];
            container._values.Add(type, markers);
        }

        // A repeated add keeps the marker's first position, so it does not become the newest for
        // FindByType.
        if (!markers.Contains(particleMarker))
        {
            markers.Add(particleMarker);
        }
    }

    public static void Remove(ParticleMarker particleMarker)
    {
        ArgumentNullException.ThrowIfNull(particleMarker);
        if (Instance is not { } container)
        {
            Log.Warning("ParticleMarkerContainer> NO REMOVE BECAUSE OF ADDING TOO EARLY : [" + particleMarker.SceneObject.Name + "]");
            return;
        }

        // The type name is parsed again here, so it must be the same as at Add for the marker to
        // be found in its list.
        if (Enum.TryParse<ReceivingEffectType>(particleMarker.ReceivingEffectTypeName, out var type) && container._values.TryGetValue(type, out var markers))
        {
            markers.Remove(particleMarker);
        }
    }

    /// <summary>The object of the last registered marker of the type that is active in the scene, or none.</summary>
    public static SceneObject? FindByType(ReceivingEffectType t)
    {
        if (Instance is not { } container || !container._values.TryGetValue(t, out var markers))
        {
            return null;
        }

        // Searches from the end: with A then B registered and B inactive, A's object is returned.
        return markers.FindLast(static m => m.IsAlive() && m.SceneObject.ActiveInHierarchy)?.SceneObject;
    }

    protected override void Awake()
    {
        var holder = Slot.Current;
        // The replaced container's marker lists are not carried over; this one starts with its own
        // empty dictionary.
        if (holder.Container is { IsDestroyed: false } older && !ReferenceEquals(older, this))
        {
            older.SceneObject.Destroy();
        }

        holder.Container = this;
    }

    private sealed class Holder
    {
        public ParticleMarkerContainer? Container { get; set; }
    }
}
