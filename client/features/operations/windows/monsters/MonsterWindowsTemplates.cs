/*
 * Registers the UI templates of three battle windows, each under the path its window class and
 * layer give. Register is the entry point; it chains builder calls and leans on Bar for a
 * two-layer gauge and on Passive and Filled for image settings. Element names, triggers and the
 * notice's clip name come from constants of the window classes, so template and window share one
 * spelling.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The troop bars over a monster battle, the hunting combo's HUD panel and the named-monster notice.
/// </summary>
[TemplateSet]
public static class MonsterWindowsTemplates
{
    /// <summary>
    /// Length of the notice's only clip; TakenNamed closes itself when that clip ends, so this also
    /// sets how long the notice stays up.
    /// </summary>
    public const float TakenNamedSeconds = 2f;

    /// <summary>
    /// Fits the columns at x 40 and 194: the left bars end at 190 and the right ones at 344, 4
    /// short of the defence icon at 348. A wider bar needs those positions moved too.
    /// </summary>
    private const float BarWidth = 150f;
    private const float BarHeight = 14f;
    private static readonly Vector2 StatusSize = new(380f, 64f);
    private static readonly Vector2 ComboSize = new(260f, 96f);

    private static readonly AnimatorController StatusAnimation = TriggeredClips.Create(
        "battle_status", (MonsterBattleStatus.StartTrigger, "battle_status_start", 0.3f), (MonsterBattleStatus.EndTrigger, "battle_status_end", 0.3f));

    /// <summary>
    /// The one state is also the default, so the clip plays without a trigger. Its name must stay
    /// TakenNamed.Clip, which the window's end handler listens for; otherwise the notice would not
    /// close.
    /// </summary>
    private static readonly AnimatorController NamedAnimation = AnimatorController.Create("taken_named", c => c
        .BaseLayer(l => l
            .State(TakenNamed.Clip, TakenNamedSeconds)
            .Default(TakenNamed.Clip)));

    public static void Register()
    {
        TemplateRegistry.Register(PathOf<MonsterBattleStatus>(UiLayers.Object), b => b
            .Size(StatusSize.X, StatusSize.Y)
            .WithAnimator(StatusAnimation)
            .FramedPanel("sys_frame", StatusSize, p => p.With<Image>(i => i.RaycastTarget = false)
                .Image(MonsterBattleStatus.AttackIcon, build: i => i.Place(8f, 16f, 28f, 28f).With<Image>(Passive), color: Color.Red)
                .Bar(MonsterBattleStatus.LeftTankerWhite, MonsterBattleStatus.LeftTankerColor, 40f, 12f, UiLook.Primary)
                .Bar(MonsterBattleStatus.LeftDealerWhite, MonsterBattleStatus.LeftDealerColor, 40f, 34f, UiLook.Increase)
                .Bar(MonsterBattleStatus.RightTankerWhite, MonsterBattleStatus.RightTankerColor, 194f, 12f, UiLook.Danger)
                .Bar(MonsterBattleStatus.RightDealerWhite, MonsterBattleStatus.RightDealerColor, 194f, 34f, UiLook.Danger)
                .Image(MonsterBattleStatus.DefenseIcon, build: i => i.Place(348f, 16f, 28f, 28f).With<Image>(Passive), color: Color.Red),
                place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 130f).With<Image>(Passive)));

        // The stretched root image has zero alpha and ignores raycasts, so it neither hides nor
        // blocks what lies beneath.
        TemplateRegistry.Register(PathOf<HuntingCombo>(UiLayers.Top), b => b
            .Stretch().With<Image>(i => i.Color = i.Color with { A = 0f }).With<Image>(Passive)
            .FramedPanel(HuntingCombo.Root, ComboSize, p => p.With<Image>(Passive)
                .Label(HuntingCombo.ComboNameText, string.Empty, t => t.Place(12f, 8f, 236f, 36f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
                .Label(HuntingCombo.SpeedText, string.Empty, t => t.Place(12f, 44f, 236f, 28f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)
                .Image(HuntingCombo.Gauge, build: g => g.Place(12f, 76f, 236f, 10f).With<Image>(Filled), color: UiLook.Increase),
                place: f => f.Anchor(new Vector2(0f, 0.7f)).Pivot(new Vector2(0f, 0.5f)).Position(UiLook.Gap, 0f)));

        // The animator sits on the named child, not the root, because TakenNamed registers its end
        // handler under that child's name.
        TemplateRegistry.Register(PathOf<TakenNamed>(UiLayers.Top), b => b
            .Stretch().With<Image>(i => i.Color = i.Color with { A = 0f }).With<Image>(Passive)
            .Element(TakenNamed.Animation, r => r.Anchor(new Vector2(0.5f, 0.6f)).Size(420f, 80f).WithAnimator(NamedAnimation)));
    }

    /// <summary>
    /// The layer comes from the caller, not from the class's UiLayer attribute, so the two must be
    /// kept equal by hand.
    /// </summary>
    private static string PathOf<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + WindowClass.Of(typeof(T)).PrefabName;

    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Starts full; at a FillAmount of 0.5 a 150-wide bar shows 75.
    /// </summary>
    private static void Filled(Image image)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        image.RaycastTarget = false;
    }

    // The white part trails under the coloured one.
    private static ObjectBuilder Bar(this ObjectBuilder b, string white, string color, float x, float y, Color fill) => b
        .Image(white + "_back", build: back => back.Place(x, y, BarWidth, BarHeight).With<Image>(Passive)
            .Image(white, build: w => w.Stretch().With<Image>(Filled), color: Color.White)
            .Image(color, build: c => c.Stretch().With<Image>(Filled), color: fill), color: UiLook.Panel);
}
