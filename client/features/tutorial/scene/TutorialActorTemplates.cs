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
/// "death" trigger, a head taller than a hero and green; the orcs' camp the heroes storm last, a palisade round a hide
/// tent; and the elf that gathers for the player. The heroes are the marches' own (<see cref="HeroModelTemplates"/>).
/// The field names none of them, so their shapes carry no label.
/// </summary>
[TemplateSet]
public static class TutorialActorTemplates
{
    public const float DeathSeconds = 0.8f;
    public const string OrcCampPath = "tutorial/orc_camp";

    private static readonly Color OrcSkin = new(0.4f, 0.58f, 0.22f);
    private static readonly Color OrcHide = new(0.45f, 0.32f, 0.2f);
    private static readonly Color Palisade = new(0.5f, 0.36f, 0.22f);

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
        TemplateRegistry.Register(SummonMonster.TemplatePath, b => SceneShapes.Figure(b.With<TutorialMonster>().WithAnimator(OrcAnimation), SummonMonster.TemplatePath, 1.8f, 0.8f, OrcHide, OrcSkin)
            .Child("club", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, SummonMonster.TemplatePath, new Vector3(0.55f, 0.8f, 0f), new Vector3(0.16f, 0.95f, 0.16f), Palisade)));
        TemplateRegistry.Register(OrcCampPath, b => b
            .With<TutorialMonster>()
            .WithAnimator(OrcAnimation)
            .Child("palisade", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Cylinder, OrcCampPath, new Vector3(0f, 0.35f, 0f), new Vector3(3f, 0.7f, 3f), Palisade))
            .Child("tent", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Cylinder, OrcCampPath, new Vector3(0f, 1.1f, 0f), new Vector3(1.6f, 1.4f, 1.6f), OrcHide))
            .Child("banner", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, OrcCampPath, new Vector3(0.9f, 1.6f, 0f), new Vector3(0.08f, 1.6f, 0.5f), new Color(0.7f, 0.15f, 0.12f))));
        TemplateRegistry.Register(TutorialCollectorModelHandler.ElfTemplate, b => SceneShapes.Figure(b, TutorialCollectorModelHandler.ElfTemplate, 0.6f, 0.22f, new Color(0.3f, 0.6f, 0.35f), new Color(0.95f, 0.85f, 0.7f))
            .Child("basket", c => SceneShapes.UnnamedPart(c, PrimitiveShape.Box, TutorialCollectorModelHandler.ElfTemplate, new Vector3(0f, 0.3f, -0.16f), new Vector3(0.2f, 0.18f, 0.12f), new Color(0.8f, 0.65f, 0.35f))));
    }
}
