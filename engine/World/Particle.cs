using System.Numerics;
using Engine.Graphics;

namespace Engine.World;

/// <summary>One living particle, in world space.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color Color)
{
    /// <summary>From 0 at birth to 1 at death.</summary>
    public float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
