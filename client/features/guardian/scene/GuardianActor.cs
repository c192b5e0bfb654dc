using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian's model in the guardian scene. There is no guardian art, so it stands as placeholder shapes, one per
/// body part, named after its model path; its animator idles in "stay" and plays "levelup". The window in front names
/// the guardian and its level, so the shapes print no caption. The model counts as made from its first frame on, as a
/// loaded model would.
/// </summary>
public sealed class GuardianActor : Behaviour
{
    public const string StayTrigger = "stay";
    public const string LevelUpTrigger = "levelup";

    private static readonly AnimatorController Moves = AnimatorController.Create("guardian_actor", c => c
        .Trigger(StayTrigger)
        .Trigger(LevelUpTrigger)
        .BaseLayer(l => l
            .State(StayTrigger, 2f, loop: true)
            .State(LevelUpTrigger, 1.2f)
            .FromAnyState(StayTrigger, t => t.On(StayTrigger))
            .FromAnyState(LevelUpTrigger, t => t.On(LevelUpTrigger))
            .Transition(LevelUpTrigger, StayTrigger, t => t.ExitTime(1f))
            .Default(StayTrigger)));

    private Guardian? _guardian;

    /// <summary>True once the model's parts exist.</summary>
    public bool CreatedModel { get; private set; }

    /// <summary>Whether the model's effect events play.</summary>
    public bool EffectUse { get; set; }

    /// <summary>How opaque the model's effect events are drawn, 0 to 1.</summary>
    public float EffectAlpha { get; set; } = 1f;

    public Animator? Animator => SceneObject.GetComponent<Animator>();

    /// <summary>Makes the model of <paramref name="guardian"/> under <paramref name="parent"/>, named <paramref name="name"/>.</summary>
    public static GuardianActor Play(SceneObject parent, string name, Guardian guardian, bool effects)
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<Animator>().Controller = Moves;
        var actor = root.AddComponent<GuardianActor>();
        actor._guardian = guardian;
        actor.EffectUse = effects;
        return actor;
    }

    /// <summary>Fires an animator trigger while the model is shown.</summary>
    public void SetTrigger(string trigger)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            Animator?.SetTrigger(trigger);
        }
    }

    protected override void Start()
    {
        var model = _guardian?.Lobby3dObjectPath ?? string.Empty;
        Part("body", PrimitiveShape.Box, model, new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 1.4f, 3f), new Color(0.36f, 0.5f, 0.58f));
        Part("head", PrimitiveShape.Sphere, model + "/head", new Vector3(0f, 2.4f, -1.9f), new Vector3(1.3f, 1.3f, 1.3f), new Color(0.42f, 0.58f, 0.66f));
        Part("wing_left", PrimitiveShape.Box, model + "/wings", new Vector3(-2f, 2.4f, 0f), new Vector3(2.4f, 0.15f, 1.8f), new Color(0.62f, 0.72f, 0.8f));
        Part("wing_right", PrimitiveShape.Box, model + "/wings", new Vector3(2f, 2.4f, 0f), new Vector3(2.4f, 0.15f, 1.8f), new Color(0.62f, 0.72f, 0.8f));
        Part("talon_left", PrimitiveShape.Cylinder, model + "/talon", new Vector3(-0.8f, 0.3f, -1f), new Vector3(0.4f, 0.6f, 0.4f), new Color(0.3f, 0.3f, 0.34f));
        Part("talon_right", PrimitiveShape.Cylinder, model + "/talon", new Vector3(0.8f, 0.3f, -1f), new Vector3(0.4f, 0.6f, 0.4f), new Color(0.3f, 0.3f, 0.34f));
        CreatedModel = true;
    }

    private void Part(string name, PrimitiveShape shape, string model, Vector3 position, Vector3 size, Color color)
    {
        var part = new SceneObject(name, SceneObject) { LocalPosition = position };
        SceneShapes.Unnamed(part.AddComponent<ShapeRenderer>(), shape, model, size, color);
    }
}
