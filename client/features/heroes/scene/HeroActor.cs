using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// A hero's appear model in the hero status scene. There is no hero art, so it stands as placeholder shapes named
/// after its model path; its animator stands in "lobbystay_1" and plays "lobbyrandom_1" when the hero is tapped. The
/// window in front names the hero, so the shapes print no caption.
/// </summary>
public sealed class HeroActor : Behaviour
{
    public const string StayTrigger = "lobbystay_1";
    public const string RandomTrigger = "lobbyrandom_1";

    private static readonly AnimatorController Poses = AnimatorController.Create("hero_actor", c => c
        .Trigger(StayTrigger)
        .Trigger(RandomTrigger)
        .BaseLayer(l => l
            .State(StayTrigger, 2f, loop: true)
            .State(RandomTrigger, 2.5f)
            .FromAnyState(StayTrigger, t => t.On(StayTrigger))
            .FromAnyState(RandomTrigger, t => t.On(RandomTrigger))
            .Default(StayTrigger)));

    public string ModelPath { get; private set; } = string.Empty;

    /// <summary>Whether the model's effect events play.</summary>
    public bool EffectUse { get; set; }

    /// <summary>How opaque the model's effect events are drawn, 0 to 1.</summary>
    public float EffectAlpha { get; set; } = 1f;

    public Animator? Animator => SceneObject.GetComponent<Animator>();

    /// <summary>
    /// The appear model's path: the hero's model path with "_appear" after it and its folder "hero_appear"; empty for
    /// a hero without one.
    /// </summary>
    public static string AppearPath(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var path = hero.Object3dPath;
        return path.Length == 0 || path.EndsWith('/') ? string.Empty : (path + "_appear").Replace("hero_3d", "hero_appear", StringComparison.Ordinal);
    }

    /// <summary>Makes the model of <paramref name="hero"/> under <paramref name="parent"/>; none for a hero without a model path.</summary>
    public static HeroActor? Play(SceneObject parent, string name, Hero hero, bool effects)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (AppearPath(hero) is not { Length: > 0 } path)
        {
            return null;
        }

        var root = new SceneObject(name, parent);
        root.AddComponent<Animator>().Controller = Poses;
        var actor = root.AddComponent<HeroActor>();
        actor.ModelPath = path;
        actor.EffectUse = effects;
        actor.Part("body", PrimitiveShape.Cylinder, path, new Vector3(0f, 1f, 0f), new Vector3(0.9f, 2f, 0.9f), new Color(0.55f, 0.45f, 0.7f));
        actor.Part("head", PrimitiveShape.Sphere, path + "/head", new Vector3(0f, 2.4f, 0f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.85f, 0.75f, 0.65f));
        actor.Part("nose", PrimitiveShape.Box, path + "/front", new Vector3(0f, 2.4f, -0.4f), new Vector3(0.2f, 0.2f, 0.3f), new Color(0.85f, 0.75f, 0.65f));
        return actor;
    }

    /// <summary>Fires a pose while the model is shown.</summary>
    public void SetTrigger(string trigger)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            Animator?.SetTrigger(trigger);
        }
    }

    private void Part(string name, PrimitiveShape shape, string model, Vector3 position, Vector3 size, Color color)
    {
        var part = new SceneObject(name, SceneObject) { LocalPosition = position };
        SceneShapes.Unnamed(part.AddComponent<ShapeRenderer>(), shape, model, size, color);
    }
}
