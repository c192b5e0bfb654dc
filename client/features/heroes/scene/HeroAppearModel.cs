using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// A hero's appear model in the hero status scene. There is no hero art, so each appear path gets, on first use, a
/// template of placeholder shapes named after the path; its animator stands in "lobbystay_1" and plays "lobbyrandom_1"
/// when the hero is tapped. The window in front names the hero, so the shapes print no caption.
/// </summary>
public static class HeroAppearModel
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

    /// <summary>Registers the placeholder template of an appear path, unless one stands there already.</summary>
    public static void Register(string path)
    {
        if (TemplateRegistry.IsRegistered(path))
        {
            return;
        }

        TemplateRegistry.Register(path, b => b
            .With<Animator>(static a => a.Controller = Poses)
            .Child("body", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Cylinder, path, new Vector3(0f, 1f, 0f), new Vector3(0.9f, 2f, 0.9f), new Color(0.55f, 0.45f, 0.7f)))
            .Child("head", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Sphere, path + "/head", new Vector3(0f, 2.4f, 0f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.85f, 0.75f, 0.65f)))
            .Child("nose", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, path + "/front", new Vector3(0f, 2.4f, -0.4f), new Vector3(0.2f, 0.2f, 0.3f), new Color(0.85f, 0.75f, 0.65f))));
    }
}
