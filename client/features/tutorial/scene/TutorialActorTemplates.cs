using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Tutorials;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The stand-in models of the tutorial's actors: the orc that is summoned or stands in the field and falls on its
/// "death" trigger, and the models of the two heroes of the first battle.
/// </summary>
[TemplateSet]
public static class TutorialActorTemplates
{
    public const float DeathSeconds = 0.8f;

    private static readonly AnimatorController OrcAnimation = AnimatorController.Create("tutorial_orc", c => c
        .Trigger(TutorialMonster.DeathTrigger)
        .BaseLayer(l => l
            .State("idle", 1f, loop: true)
            .State("dead", DeathSeconds)
            .Transition("dead", "lying")
            .State("lying", 1f, loop: true)
            .FromAnyState("dead", t => t.On(TutorialMonster.DeathTrigger))));

    public static void Register()
    {
        TemplateRegistry.Register(SummonMonster.TemplatePath, b => b
            .With<TutorialMonster>()
            .WithAnimator(OrcAnimation)
            .Child("body", c => c.At(new Vector3(0f, 0.4f, 0f)).With<ShapeRenderer>(s =>
                SceneShapes.Shape(s, PrimitiveShape.Cylinder, SummonMonster.TemplatePath, new Vector3(0.34f, 0.8f, 0.34f), new Color(0.45f, 0.6f, 0.25f)))));
        Hero("hero_3d/ian", new Color(0.35f, 0.55f, 0.95f));
        Hero("hero_3d/dapne", new Color(0.9f, 0.4f, 0.55f));
    }

    private static void Hero(string path, Color colour) => TemplateRegistry.Register(path, b => b
        .Child("body", c => c.At(new Vector3(0f, 0.31f, 0f)).With<ShapeRenderer>(s =>
            SceneShapes.Shape(s, PrimitiveShape.Cylinder, path, new Vector3(0.24f, 0.62f, 0.24f), colour))));
}
