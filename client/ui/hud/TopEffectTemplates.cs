using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The template of the top effect window: the power change under the resource bar, on an animator that plays
/// "power_change_display_increase" on "increase" and "power_change_display_decrease" on "decrease", and the place
/// where donation effects float up, with the hidden effect they are copied from.
/// </summary>
[TemplateSet]
public static class TopEffectTemplates
{
    public const float PowerClipSeconds = 1.5f;

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Top + "/top_effect_window";

    private static readonly AnimatorController PowerAnimation = TriggeredClips.Create(
        "power_change_display",
        (TopEffectWindow.IncreaseTrigger, TopEffectWindow.IncreaseState, PowerClipSeconds),
        (TopEffectWindow.DecreaseTrigger, TopEffectWindow.DecreaseState, PowerClipSeconds));

    public static void Register() => TemplateRegistry.Register(WindowPath, b => b
        .Stretch()
        .Element(TopEffectWindow.PowerAnimator, a => a
            .Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(360f, 56f).Position(0f, -(ResourceTemplates.BarHeight + UiLook.Gap))
            .WithAnimator(PowerAnimation)
            .Label(TopEffectWindow.PowerValueText, string.Empty, t => t.Stretch().Inactive(), UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter))
        .Element(TopEffectWindow.DonationRoot, r => r.Anchor(new Vector2(0.5f, 0.5f)).Size(320f, 96f))
        .DonationEffect(TopEffectWindow.DonationTemplate, e => e.Anchor(new Vector2(0.5f, 0.5f))));
}
