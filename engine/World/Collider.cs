using Engine.Objects;

namespace Engine.World;

/// <summary>A shape that ray casts hit while it is enabled on an active object; the object's render layer filters it.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The distance along the ray to where it enters the shape; false when it misses or starts inside.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out System.Numerics.Vector3 normal);

    protected internal override void OnEnable() => ColliderSet.Of(this).Add(this);

    protected internal override void OnDisable() => ColliderSet.Of(this).Remove(this);
}
