/*
 * Lays out the lord status HUD in code. Register ties four scene paths to builders: three share
 * Panel, and the fourth gets a strip of two buttons that sits under the panel's place. Panel
 * positions its parts from the size constants and calls Bar and Notice for the repeated pieces,
 * with Passive switching off touch on the images laid over buttons. Object names come largely from
 * constants of LordStatusPanel and LordStatusPanelBottom, which keeps the layout and those classes
 * in step. The panel, bars and buttons hang from a top left corner, so a more negative y lies
 * lower.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Engine.Graphics;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>The lord's HUD panel (picture, level, experience, action points, power, which reward particles fly to) and its VIP strip.</summary>
[TemplateSet]
public static class LordTemplates
{
    public static readonly string PanelPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lord_status_panel";
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/lord_status_popup";
    public static readonly string TutorialPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lord_status_panel_for_tutorial";
    public static readonly string BottomPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lord_status_panel_bottom";

    /// <summary>The HUD lord panel's width.</summary>
    public const float PanelWidth = 360f;

    /// <summary>
    /// The image that carries this controller stretches over the whole panel, starts with a clear
    /// colour and takes no touches, so at rest it neither covers the panel nor blocks its buttons.
    /// The controller is static, so the panels built at the three paths share one instance.
    /// </summary>
    private static readonly Engine.Animation.AnimatorController UseEffect = TriggeredClips.Create("lord_status_use_effect", ("use", "lord_status_use_effect", 0.5f));

    // The power display as the target of reward particles: it enters its arriving state as they set off.
    private static readonly Engine.Animation.AnimatorController ParticleReceiver = Engine.Animation.AnimatorController.Create("lord_status_particle_receiver", c => c
        .Trigger(LordStatusPanel.ArrivingTrigger)
        .Trigger("arrived")
        .BaseLayer(l => l
            .State("particle_receiver_idle", 1f, loop: true)
            .State(LordStatusPanel.ArrivingState, 0.3f, loop: true)
            .State("particle_receiver_arrived", 0.3f)
            .Transition("particle_receiver_arrived", "particle_receiver_idle")
            .FromAnyState(LordStatusPanel.ArrivingState, t => t.On(LordStatusPanel.ArrivingTrigger))
            .FromAnyState("particle_receiver_arrived", t => t.On("arrived"))));

    /// <summary>How far below the screen's top the VIP strip under the lord panel ends: the HUD buttons below it start there.</summary>
    public static float VipStripBottom => 80f + PanelHeight + UiLook.Gap + UiLook.ButtonHeight;
    /// <summary>
    /// With the panel's top at 80, its lower edge lies at 80 + 96 = 176. The height holds the
    /// picture with 6 above and 6 below (6 + 84 + 6), and the lowest bar, which starts at 66 and is
    /// 20 high, ends at 86. VipStripBottom and the strip's buttons derive their place from it.
    /// </summary>
    public const float PanelHeight = 96f;
    private const float PictureSize = 84f;
    /// <summary>
    /// 84 + 16 = 100. The picture starts 6 in from the panel's edge and ends at 90, which leaves a
    /// gap of 10 before the bars.
    /// </summary>
    private const float BarLeft = PictureSize + 16f;
    /// <summary>
    /// 360 - 100 - 10 = 250, so the bars end 10 short of the panel's right edge. The power button
    /// and the particle target use the same width.
    /// </summary>
    private const float BarWidth = PanelWidth - BarLeft - 10f;

    public static void Register()
    {
        TemplateRegistry.Register(PanelPath, Panel);
        TemplateRegistry.Register(PopupPath, Panel);
        TemplateRegistry.Register(TutorialPath, Panel);
        // The strip has a root of its own and is not a child of the panel, so its buttons repeat
        // the panel's offset of 80 and its height to land one gap below it. The second button's x
        // adds the left gap, the first button's width (0.8 of ButtonWidth) and another gap.
        // Changing the 80 means changing it here, in Panel and in VipStripBottom together.
        TemplateRegistry.Register(BottomPath, b => b
            .Stretch()
            .ActionButton(LordStatusPanelBottom.VipButton, LordStatusPanelBottom.VipText, string.Empty, UiLook.SecondaryButton, UiLook.ButtonWidth * 0.8f, x => x
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(UiLook.Gap, -80f - PanelHeight - UiLook.Gap)
                .RedDot(LordStatusPanelBottom.RedDot)
                .GuideMark(LordStatusPanelBottom.QuestGuide))
            .ActionButton(LordStatusPanelBottom.DeveloperButton, "sys_utc_txt", "UTC", UiLook.SecondaryButton, 80f, x => x
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position((2f * UiLook.Gap) + (UiLook.ButtonWidth * 0.8f), -80f - PanelHeight - UiLook.Gap)));
    }

    // The lord status windows share one look: the HUD panel, its copy over windows and the tutorial's copy.
    private static void Panel(ObjectBuilder b) => b
        .Stretch()
        .Image("sys_lord_panel", build: p => p
            .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(PanelWidth, PanelHeight).Position(UiLook.Gap, -80f)
            .Button(LordStatusPanel.ProfileButton, string.Empty, t => t
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(PictureSize, PictureSize).Position(6f, -6f)
                .LoadedPicture(LordStatusPanel.Thumbnail, i => i.Stretch(4f).With<Image>(Passive))
                .Image("sys_lv_bg", build: l => l.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(40f, 26f).With<Image>(Passive)
                    .Label(LordStatusPanel.LevelText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), color: UiLook.Primary)
                .RedDot(LordStatusPanel.RedDot)
                .GuideMark(LordStatusPanel.QuestGuide)
                .GuideMark(LordStatusPanelForTutorial.SecondQuestGuide), UiLook.SecondaryButton)
            .Image(LordStatusPanel.EffectImage, build: f => f.Stretch().With<Image>(Passive).With<Engine.Animation.Animator>(a => a.Controller = UseEffect), color: Color.Clear)
            .Button(LordStatusPanel.PowerButton, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(BarWidth, 30f).Position(BarLeft, -6f)
                .Label(LordStatusPanel.PowerText, string.Empty, l => l.Stretch(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft), UiLook.Style)
            .Element(LordStatusPanel.AnimationRoot, a => a.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(BarWidth, 30f).Position(BarLeft, -6f)
                .WithAnimator(ParticleReceiver)
                .With<Components.ParticleMarker>(m => m.ReceivingEffectTypeName = nameof(Data.ReceivingEffectType.Power)))
            .Bar(LordStatusPanel.ExpBar, -40f, UiLook.Increase)
            .Label(LordStatusPanel.LevelRateText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(BarWidth, 20f).Position(BarLeft, -40f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter)
            .Bar(LordStatusPanel.ActionPointBar, -66f, UiLook.Primary)
            .Label(LordStatusPanel.ActionPointText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(BarWidth, 20f).Position(BarLeft, -66f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter)
            .Notice(LordStatusPanel.GainImage, LordStatusPanel.GainText, UiLook.Increase)
            .Notice(LordStatusPanel.CostImage, LordStatusPanel.CostText, UiLook.Decrease), color: UiLook.Backdrop);

    /// <summary>
    /// An image that is a raycast target would catch touches meant for the button it covers, such
    /// as the picture and level badge over the profile button.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // A bar whose fill the panel sets, under a label of the same height.
    private static ObjectBuilder Bar(this ObjectBuilder b, string name, float top, Color color) => b
        .Image(name + "_bg", build: bar => bar.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(BarWidth, 20f).Position(BarLeft, top).With<Image>(Passive)
            .Image(name, build: f => f.Stretch().With<Image>(i =>
            {
                // The fill amount only counts for an image of the filled type. Starting at 0 keeps
                // the bar empty until the panel sets a value, rather than showing it full for a
                // moment.
                i.Type = ImageType.Filled;
                i.FillAmount = 0f;
                i.RaycastTarget = false;
            }), color: color), color: UiLook.Panel);

    /// <summary>
    /// The notice hangs 4 below its parent's lower right corner and starts inactive, so it stays
    /// hidden until it is activated. The gain and cost notices take the same spot and differ in
    /// names and colour, so showing both at once would overlap them.
    /// </summary>
    private static ObjectBuilder Notice(this ObjectBuilder b, string image, string text, Color color) => b
        .Image(image, build: n => n.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 1f)).Size(120f, 30f).Position(0f, -4f).Inactive().With<Image>(Passive)
            .Label(text, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), color: color);
}
