using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The short notices over marches on the map: the flag of a march setting out and the power a battle cost.</summary>
[TemplateSet]
public static class MarchNoticeTemplates
{
    public const string FlagText = "sys_flag_txt";
    public const float FlagSeconds = 1.5f;
    public const float PowerSeconds = 2f;

    private static readonly Vector2 NoticeSize = new(240f, 56f);

    private static readonly AnimatorController Flag = TriggeredClips.Create("march_flag", (FieldMarchFlag.FlagClip, FieldMarchFlag.FlagClip, FlagSeconds));
    private static readonly AnimatorController PowerWin = TriggeredClips.Create("power_win", (FieldPowerChangeWin.WinClip, FieldPowerChangeWin.WinClip, PowerSeconds));
    private static readonly AnimatorController PowerLose = TriggeredClips.Create("power_lose", (FieldPowerChangeLose.LoseClip, FieldPowerChangeLose.LoseClip, PowerSeconds));

    public static void Register()
    {
        Notice<FieldMarchFlag>(FieldMarchFlag.Animation, Flag, p => p.Label(FlagText, "$str_common_action_marching", t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter));
        Notice<FieldPowerChangeWin>(FieldPowerChange.Animation, PowerWin, Power);
        Notice<FieldPowerChangeLose>(FieldPowerChange.Animation, PowerLose, Power);
    }

    private static void Power(ObjectBuilder p) =>
        p.Label(FieldPowerChange.PowerText, string.Empty, t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter);

    // Each notice stands a little above its march.
    private static void Notice<T>(string animated, AnimatorController clips, Action<ObjectBuilder> content) =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(T)).PrefabName, b => b
            .Size(NoticeSize.X, NoticeSize.Y)
            .FramedPanel(animated, NoticeSize, p => content(p.With<Image>(i => i.RaycastTarget = false)),
                place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 60f).WithAnimator(clips).With<Image>(i => i.RaycastTarget = false)));
}
