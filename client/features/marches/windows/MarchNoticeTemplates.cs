/*
 * Builds the layouts and animators of the notices that stand over marches and registers each under
 * its window's prefab name in the object layer. The window classes own the control and clip names
 * used here, because at run time they look up controls, fire triggers and wait for clip ends by
 * those names. Five notices share the Notice helper, while the reward toast is larger, has three
 * slots and is registered by itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The short notices over marches on the map: the flag of a march setting out, a march going into battle or starting
/// to gather, the power a battle cost, and the rewards won at a map object in three slots.
/// </summary>
[TemplateSet]
public static class MarchNoticeTemplates
{
    public const string FlagText = "sys_flag_txt";
    /// <summary>
    /// Times the flag, attack and collect clips alike, so a change here alters how long three
    /// notices stay open.
    /// </summary>
    public const float FlagSeconds = 1.5f;
    public const float PowerSeconds = 2f;

    /// <summary>
    /// How long the rewards stand before they fly off, since FieldToastReward launches them when
    /// this clip ends.
    /// </summary>
    public const float RewardSeconds = 1.5f;

    private static readonly Vector2 NoticeSize = new(240f, 56f);
    private static readonly Vector2 RewardSize = new(330f, 120f);

    /// <summary>
    /// Trigger and clip share one name because FieldMarchNotice uses its single Clip value both to
    /// fire the animation and to recognise its end; with differing names the notice would not play
    /// or would not close itself.
    /// </summary>
    private static readonly AnimatorController Flag = TriggeredClips.Create("march_flag", (FieldMarchFlag.FlagClip, FieldMarchFlag.FlagClip, FlagSeconds));
    private static readonly AnimatorController PowerWin = TriggeredClips.Create("power_win", (FieldPowerChangeWin.WinClip, FieldPowerChangeWin.WinClip, PowerSeconds));
    private static readonly AnimatorController PowerLose = TriggeredClips.Create("power_lose", (FieldPowerChangeLose.LoseClip, FieldPowerChangeLose.LoseClip, PowerSeconds));
    private static readonly AnimatorController Attack = TriggeredClips.Create("march_attack", (FieldMarchOnAttack.AttackClip, FieldMarchOnAttack.AttackClip, FlagSeconds));
    private static readonly AnimatorController Collect = TriggeredClips.Create("march_collect", (FieldMarchOnDepot.CollectClip, FieldMarchOnDepot.CollectClip, FlagSeconds));
    private static readonly AnimatorController Appear = TriggeredClips.Create("toast_reward", (FieldToastReward.AppearClip, FieldToastReward.AppearClip, RewardSeconds));

    public static void Register()
    {
        Notice<FieldMarchFlag>(FieldMarchFlag.Animation, Flag, p => p.Label(FlagText, "$str_common_action_marching", t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter));
        // Win and lose have the same content and animated root and differ only in their clip, so
        // each needs its own controller.
        Notice<FieldPowerChangeWin>(FieldPowerChange.Animation, PowerWin, Power);
        Notice<FieldPowerChangeLose>(FieldPowerChange.Animation, PowerLose, Power);
        Notice<FieldMarchOnAttack>(FieldMarchOnAttack.Animation, Attack, p => p.Label("sys_attack_txt", "$str_ui_march_on_attack", t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter));
        Notice<FieldMarchOnDepot>(FieldMarchOnDepot.Animation, Collect, p => p.Label("sys_collect_txt", "$str_ui_march_on_depot", t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(FieldToastReward)).PrefabName, b => b
            .Size(RewardSize.X, RewardSize.Y)
            .FramedPanel(FieldToastReward.Animation, RewardSize, p => p.With<Image>(i => i.RaycastTarget = false).Row("sys_slots", r =>
            {
                r.Stretch(UiLook.Gap / 2f);
                // Takes the slot names from the window's own list, the one Restart walks to hide
                // all slots and fill those that have a result.
                foreach (var slot in FieldToastReward.AllControlNames)
                {
                    // Three slots of 96 take 288 of the panel's 330, leaving 42 for gaps and
                    // insets. In a slot, the 56 icon lies 4 below the top of the 64 frame, which
                    // centres it; the value label starts at 42 and is 22 high, so it ends on the
                    // frame's lower edge at 64; the quantity fills the bottom 30 of 100, from 70
                    // down.
                    r.Element(slot.Root, s => s.Layout(96f, 100f)
                        .Image(slot.RarityImage, build: g => g.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(64f, 64f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Header)
                        .LoadedPicture(slot.IconImage, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(56f, 56f).Position(0f, -4f).With<Image>(x => x.RaycastTarget = false))
                        .Label(slot.Value, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(64f, 22f).Position(0f, -42f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)
                        .Label(slot.Quantity, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(96f, 30f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter));
                }
            }, spacing: UiLook.Gap / 2f), place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 90f).WithAnimator(Appear).With<Image>(i => i.RaycastTarget = false)));
    }

    /// <summary>
    /// Left empty here, since FieldPowerChange.Fill writes the word and the amount at each opening;
    /// the decrease colour serves a won battle too.
    /// </summary>
    private static void Power(ObjectBuilder p) =>
        p.Label(FieldPowerChange.PowerText, string.Empty, t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter);

    // Each notice stands a little above its march.
    private static void Notice<T>(string animated, AnimatorController clips, Action<ObjectBuilder> content) =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(T)).PrefabName, b => b
            .Size(NoticeSize.X, NoticeSize.Y)
            .FramedPanel(animated, NoticeSize, p => content(p.With<Image>(i => i.RaycastTarget = false)),
                place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 60f).WithAnimator(clips).With<Image>(i => i.RaycastTarget = false)));
}
