using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// One playing instance of a particle effect: made from its model under a parent, turned and scaled per particle
/// system, and removed when all its particles have stopped.
/// </summary>
public sealed class EffectInPlay : Behaviour
{
    public static EffectInPlay CreateNew(SceneObject? parent, SceneObject model, bool autoClosing) =>
        CreateNew(parent, model, Vector3.Zero, Quaternion.Identity, Vector3.Zero, autoClosing);

    public static EffectInPlay CreateNew(SceneObject? parent, SceneObject model, Vector3 position, bool autoClosing) =>
        CreateNew(parent, model, position, Quaternion.Identity, Vector3.Zero, autoClosing);

    /// <summary>The instance closes itself when its particles stop, if it is to close and is shown.</summary>
    public static EffectInPlay CreateNew(SceneObject? parent, SceneObject model, Vector3 position, Quaternion q, Vector3 scale, bool autoClosing)
    {
        var effect = Make(parent, model, position, q, scale);
        if (autoClosing && effect.SceneObject.ActiveInHierarchy)
        {
            effect.StartRoutine(effect.CloseWhenStopped());
        }

        return effect;
    }

    private static EffectInPlay Make(SceneObject? parent, SceneObject model, Vector3 position, Quaternion q, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(model);
        var instance = SceneObject.Instantiate(model, parent);
        instance.LocalPosition += position;
        if (parent is not null)
        {
            SetLayer(instance, parent.Layer);
        }

        foreach (var particles in instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            var o = particles.SceneObject;
            o.Rotation *= q;
            o.LocalScale += scale;
        }

        return instance.AddComponent<EffectInPlay>();
    }

    private static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Children)
        {
            SetLayer(child, layer);
        }
    }

    private IEnumerator CloseWhenStopped()
    {
        yield return new WaitUntil(() => SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).TrueForAll(static particles => particles.IsStopped));
        SceneObject.Destroy();
    }
}
