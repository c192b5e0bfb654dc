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

    /// <summary>Made once the model at <paramref name="path"/> has loaded, unless the parent went meanwhile.</summary>
    public static void CreateNew(SceneObject? parent, string path, bool autoClosing) =>
        LoadThen(parent, path, model => CreateNew(parent, model, autoClosing));

    public static EffectInPlay CreateNew(SceneObject? parent, SceneObject model, bool autoClosing, float closeTime) =>
        CreateNew(parent, model, Vector3.Zero, Quaternion.Identity, Vector3.Zero, autoClosing, closeTime);

    /// <summary>An instance that does not close by itself is closed <paramref name="closeTime"/> game seconds later.</summary>
    public static EffectInPlay CreateNew(SceneObject? parent, SceneObject model, Vector3 position, Quaternion q, Vector3 scale, bool autoClosing, float closeTime)
    {
        var effect = Make(parent, model, position, q, scale);
        if (!autoClosing)
        {
            effect.StartRoutine(effect.CloseAfter(closeTime));
        }

        return effect;
    }

    public static void CreateNew(SceneObject? parent, string path, bool autoClosing, float closeTime) =>
        LoadThen(parent, path, model => CreateNew(parent, model, autoClosing, closeTime));

    private static void LoadThen(SceneObject? parent, string path, Action<SceneObject> create) =>
        GameManager.Required.StartRoutine(AssetLoader.LoadAsync<SceneObject>(path, model =>
        {
            if (model is not null && parent is not { IsDestroyed: true })
            {
                create(model);
            }
        }));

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

    private IEnumerator CloseAfter(float closeTime)
    {
        yield return new WaitForSeconds(closeTime);
        SceneObject.Destroy();
    }

    private IEnumerator CloseWhenStopped()
    {
        // Asked every frame the effect plays: the systems are gathered into the one list.
        var systems = new List<ParticleSystem>();
        yield return new WaitUntil(() =>
        {
            SceneObject.GetComponentsInChildren(systems, includeInactive: true);
            return systems.TrueForAll(static particles => particles.IsStopped);
        });
        SceneObject.Destroy();
    }
}
