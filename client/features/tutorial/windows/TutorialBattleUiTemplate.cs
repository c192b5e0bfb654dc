using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Tutorials;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The tutorial's windows of the first battle and of the quest panel, laid on the registry's canvases: the two hero
/// icons with their controller, the disabled speed-up menu with its tooltip, the reward marks over the troops and the
/// castle, the reward shown beside the hero's words, and the scripted quest panel with one sub-panel per stage.
/// </summary>
public static class TutorialBattleUiTemplate
{
    public const string QuestWindow = "quest";

    private static readonly AnimatorController QuestAnimation = AnimatorController.Create("tutorial_quest", c => c
        .Trigger("new").Trigger("stay").Trigger("complete").Trigger("click")
        .BaseLayer(l => l
            .State("quest_idle", 1f, loop: true)
            .State("quest_new", 0.4f)
            .State("quest_stay", 1f, loop: true)
            .State("quest_complete", 0.4f)
            .State("quest_click", 0.15f)
            .Transition("quest_new", "quest_idle")
            .Transition("quest_complete", "quest_idle")
            .Transition("quest_click", "quest_idle")
            .FromAnyState("quest_new", t => t.On("new"))
            .FromAnyState("quest_stay", t => t.On("stay"))
            .FromAnyState("quest_complete", t => t.On("complete"))
            .FromAnyState("quest_click", t => t.On("click"))));

    /// <summary>
    /// The marks that follow the troops and the castle. They only show and let taps through: the camera keeps the
    /// castle in the middle of the screen, where the hero's dialog takes the tap that lets the battle go on.
    /// </summary>
    public static void Lower(ObjectBuilder canvas)
    {
        foreach (var mark in new[] { "hunting_reward_1", "hunting_reward_2", "hunting_reward_1_1", "hunting_reward_2_1" })
        {
            canvas.Panel(mark, m => m.Size(120f, 40f).Inactive().With<Image>(PassesTaps)
                .Label("sys_reward_txt", "+ Reward", l => l.Stretch(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter), UiLook.Style);
        }

        canvas.Panel(QuestWindow, q => Quest(q.Inactive()), UiLook.Style);
    }

    public const string PortraitName = "sys_portrait_img";
    public const string NameTextName = "sys_hero_name_txt";

    // The height of a hero icon's name band, under its portrait.
    private const float NameBand = 30f;

    /// <summary>The hero icons, the disabled speed-up menu and the reward beside the dialog.</summary>
    public static void Middle(ObjectBuilder canvas) => canvas
        .Element(NamedTutorialHeroController.HeroesWindow, h => h.Anchor(new Vector2(0.08f, 0.35f)).Size(140f, 300f).Inactive()
            .With<NamedTutorialHeroController>()
            .Button("hero_1", string.Empty, i => HeroIcon(i.Position(0f, 70f), "troop_1", "Ian", "ian"), UiLook.SecondaryButton)
            .Button("hero_2", string.Empty, i => HeroIcon(i.Position(0f, -70f), "troop_4", "Dapne", "dapne"), UiLook.SecondaryButton))
        .Button(NamedTutorialHeroController.AccelDisable, "Fighting", a => a.Anchor(new Vector2(0.5f, 0.22f)).Size(180f, 52f).Inactive()
            .Label(NamedTutorialHeroController.Tooltip, "A troop in battle cannot speed up.", l => l.Position(0f, 56f).Size(360f, 40f).Inactive(), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton)
        .Panel(CustomBattle1.DialogReward, d => d.Anchor(new Vector2(0.8f, 0.45f)).Size(200f, 80f).Inactive().With<Image>(PassesTaps)
            .Label("sys_reward_txt", "Reward", l => l.Stretch(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter), UiLook.Style);

    /// <summary>The face of the speed-up menu, shown only while a troop can take it.</summary>
    public static void AccelFace(ObjectBuilder menu) =>
        menu.Image(NamedTutorialHeroController.AccelButton, build: i => i.Stretch(4f).Inactive(), color: UiLook.Primary with { A = 0.35f });

    private static void PassesTaps(Image image) => image.RaycastTarget = false;

    // The hero's portrait above, its name in a band of its own along the icon's foot; the cool-down time over the portrait.
    private static void HeroIcon(ObjectBuilder icon, string troop, string name, string resourceKey) => icon.Size(120f, 120f)
        .With<NamedTutorialHeroIcon>(i => i.HeroName = troop)
        .PlaceholderImage(PortraitName, HeroPathData.GetHeroThumnailImage_Large(resourceKey), p => p.Stretch().Offsets(new Vector2(6f, NameBand), new Vector2(-6f, -6f)).With<Image>(PassesTaps))
        .Label(NameTextName, name, l => l.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(4f, 4f), new Vector2(-4f, NameBand - 2f)), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter)
        .Image(NamedTutorialHeroIcon.EffectName, build: e => e.Stretch(-6f).Inactive(), color: UiLook.Primary with { A = 0.4f })
        .Image(NamedTutorialHeroIcon.IndicatorName, build: p => p.Position(80f, 0f).Size(30f, 30f).Inactive(), color: UiLook.Primary)
        .Label(NamedTutorialHeroIcon.TimeTextName, string.Empty, l => l.Position(0f, NameBand / 2f).Size(108f, 24f), UiLook.Style, TextAnchor.MiddleCenter);

    private static void Quest(ObjectBuilder panel)
    {
        panel.Anchor(new Vector2(0.12f, 0.72f)).Size(320f, 140f).With<Engine.UI.Controls.Button>()
            .Element(Tutorials.Quest.AniRoot, a => a.Stretch().WithAnimator(QuestAnimation)
                .Label(Tutorials.Quest.TitleText, string.Empty, l => l.Anchors(new Vector2(0f, 0.62f), Vector2.One).Offsets(new Vector2(12f, 0f), new Vector2(-12f, -6f)), UiLook.Style with { Text = UiLook.Primary })
                .Label(Tutorials.Quest.InfoText, string.Empty, l => l.Anchors(new Vector2(0f, 0.22f), new Vector2(1f, 0.62f)).Offsets(new Vector2(12f, 0f), new Vector2(-12f, 0f)), UiLook.Style with { FontSize = UiLook.SmallSize }));
        foreach (var (stage, text) in new[] { ("ready", "New quest: tap to accept"), ("doing", "In progress"), ("complete_wait", "Almost done"), ("complete", "Complete: tap for the reward"), ("reward", "Reward received") })
        {
            panel.Label(stage, text, l => l.Anchors(Vector2.Zero, new Vector2(1f, 0.22f)).Offsets(new Vector2(12f, 4f), new Vector2(-12f, 0f)).Inactive(), UiLook.Style with { Text = new Color(0.8f, 0.8f, 0.8f) });
        }
    }
}
