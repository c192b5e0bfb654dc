using Engine.Loop;
using Engine.Objects;

namespace Engine.World;

/// <summary>A shape that ray casts hit while it is enabled on an active object; the object's render layer filters it.</summary>
public abstract class Collider : Behaviour, ISpatialMember
{
    /// <summary>The distance along the ray to where it enters the shape; false when it misses or starts inside.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out System.Numerics.Vector3 normal);

    private static readonly InstanceSlot<SpatialIndex<Collider>> Index = new(static _ => new SpatialIndex<Collider>(static c => c.Bounds));

    /// <summary>The box in the world that the shape lies within.</summary>
    public abstract Bounds Bounds { get; }

    int ISpatialMember.SpatialSlot { get; set; } = -1;

    /// <summary>The enabled colliders of the running world.</summary>
    internal static SpatialIndex<Collider> EnabledInWorld => Index.Current;

    protected internal override void OnEnable() => Index.Of(SceneObject.Instance).Add(this);

    protected internal override void OnDisable() => Index.Of(SceneObject.Instance).Remove(this);

    /// <summary>Tells the ray index that the shape's box changed.</summary>
    protected void BoundsChanged() => AttachedObject?.MarkMoved();
}
