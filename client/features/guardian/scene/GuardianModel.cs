using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian's model in the guardian scene and beside a march's troops. There is no guardian art, so each model path
/// gets, on first use, a template of placeholder shapes, one per body part, named after the path; its animator idles in
/// "stay" and plays "levelup". The windows name the guardian, so the shapes print no caption.
/// </summary>
public static class GuardianModel
{
    public const string StayTrigger = "stay";
    public const string LevelUpTrigger = "levelup";

    // A march's figures stand about a quarter of the guardian scene's model.
    private const float FieldScale = 0.25f;

    /// <summary>Where a guardian without a visual row is drawn from, so that its scene still opens.</summary>
    public const string NoModelPath = Guardian.ModelFolder + "unknown";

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

    /// <summary>The path the guardian's model is drawn from.</summary>
    public static string PathOf(Guardian guardian)
    {
        ArgumentNullException.ThrowIfNull(guardian);
        return guardian.Lobby3dObjectPath is { Length: > 0 } path ? path : NoModelPath;
    }

    /// <summary>Registers the placeholder template of a model path, unless one stands there already.</summary>
    public static void Register(string path) => Register(path, 1f);

    /// <summary>
    /// Registers the placeholder of the model that walks beside a march's troops (its field path), unless one stands
    /// there already: the same shapes at the size of a march's figures.
    /// </summary>
    public static void RegisterOnField(string path) => Register(path, FieldScale);

    private static void Register(string path, float scale)
    {
        if (TemplateRegistry.IsRegistered(path))
        {
            return;
        }

        TemplateRegistry.Register(path, b => b
            .With<Animator>(static a => a.Controller = Moves)
            .Child("body", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, path, new Vector3(0f, 1.2f, 0f) * scale, new Vector3(2.2f, 1.4f, 3f) * scale, new Color(0.36f, 0.5f, 0.58f)))
            .Child("head", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Sphere, path + "/head", new Vector3(0f, 2.4f, -1.9f) * scale, new Vector3(1.3f, 1.3f, 1.3f) * scale, new Color(0.42f, 0.58f, 0.66f)))
            .Child("wing_left", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, path + "/wings", new Vector3(-2f, 2.4f, 0f) * scale, new Vector3(2.4f, 0.15f, 1.8f) * scale, new Color(0.62f, 0.72f, 0.8f)))
            .Child("wing_right", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, path + "/wings", new Vector3(2f, 2.4f, 0f) * scale, new Vector3(2.4f, 0.15f, 1.8f) * scale, new Color(0.62f, 0.72f, 0.8f)))
            .Child("talon_left", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Cylinder, path + "/talon", new Vector3(-0.8f, 0.3f, -1f) * scale, new Vector3(0.4f, 0.6f, 0.4f) * scale, new Color(0.3f, 0.3f, 0.34f)))
            .Child("talon_right", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Cylinder, path + "/talon", new Vector3(0.8f, 0.3f, -1f) * scale, new Vector3(0.4f, 0.6f, 0.4f) * scale, new Color(0.3f, 0.3f, 0.34f))));
    }
}
