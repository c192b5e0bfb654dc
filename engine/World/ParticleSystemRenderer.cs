using System.Numerics;

namespace Engine.World;

/// <summary>
/// Draws the particles of the particle system on its object, tinted by its material's colour and faded by the
/// material's "_Alpha" when that is set (effects fade by setting it on their own copy of the material).
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public const string AlphaName = "_Alpha";

    public ParticleSystem? System => SceneObject.GetComponent<ParticleSystem>();

    /// <summary>How opaque the particles are drawn: the material's "_Alpha" from 0 to 1, or 1 when it has none.</summary>
    public float Alpha => DrawnMaterials is [var material, ..] && material.HasValue(AlphaName) ? Math.Clamp(material.GetFloat(AlphaName), 0f, 1f) : 1f;

    /// <summary>The emitter and its living particles; the system marks it changed whenever they move.</summary>
    public override Bounds Bounds
    {
        get
        {
            var origin = SceneObject.Position;
            var box = new Bounds(origin, origin);
            if (System is { } system)
            {
                foreach (var particle in system.Particles)
                {
                    box = box.Encapsulate(Bounds.FromCenter(particle.Position, new Vector3(particle.Size)));
                }
            }

            return box;
        }
    }

    internal void ParticlesMoved() => BoundsChanged();
}
