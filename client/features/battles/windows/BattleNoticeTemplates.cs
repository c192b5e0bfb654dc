using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The short notice over a battle on the map: the experience the local lord gained in it.</summary>
[TemplateSet]
public static class BattleNoticeTemplates
{
    public const float ExpGainSeconds = 1.5f;

    private static readonly Vector2 NoticeSize = new(200f, 56f);

    private static readonly AnimatorController ExpGain = TriggeredClips.Create("lord_exp_gain", (FieldLordExpGain.BeginClip, FieldLordExpGain.BeginClip, ExpGainSeconds));

    // The notice stands a little above its battle; the star starts from the amount.
    public static void Register() =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(FieldLordExpGain)).PrefabName, b => b
            .Size(NoticeSize.X, NoticeSize.Y)
            .FramedPanel(FieldLordExpGain.Animation, NoticeSize, p => p.With<Image>(i => i.RaycastTarget = false)
                    .Label(FieldLordExpGain.GainText, string.Empty, t => t.Stretch(UiLook.Gap / 2f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
                    .Element(FieldLordExpGain.RewardPoint, r => r.Anchor(new Vector2(0.5f, 0.5f)).Size(1f, 1f)),
                place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 90f).WithAnimator(ExpGain).With<Image>(i => i.RaycastTarget = false)));
}
