/*
 * Builds the object tree of the donation effect and binds its two labels to the
 * AllianceDonationEffect component. A window's template calls the extension method to embed the
 * effect under a name of its choosing. The component sits on the outer object and the animator on
 * a child, where the component finds it by searching its children. All effects share one static
 * animator controller.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The look of the donation effect: the experience gained over the lucky multiplier, on an animator that plays
/// "acquire_exp" on "acquire" and the longer "critical" on "critical".
/// </summary>
public static class AllianceDonationEffectTemplate
{
    public const float AcquireSeconds = 1.5f;
    public const float CriticalSeconds = 2f;
    public const string ExpText = "sys_exp_txt";
    public const string CriticalRateText = "sys_critical_rate_txt";

    private const float Width = 320f;
    private const float Height = 96f;

    /// <summary>
    /// State names must stay those AllianceDonationEffect registers its end handlers for, or a
    /// finished clip would never hide the effect.
    /// </summary>
    private static readonly AnimatorController Animation = TriggeredClips.Create(
        "alliance_donation_effect",
        (AllianceDonationEffect.AcquireTrigger, AllianceDonationEffect.AcquireState, AcquireSeconds),
        (AllianceDonationEffect.CriticalTrigger, AllianceDonationEffect.CriticalState, CriticalSeconds));

    /// <summary>An effect named <paramref name="name"/>, hidden until it is played.</summary>
    public static ObjectBuilder DonationEffect(this ObjectBuilder builder, string name, Action<ObjectBuilder>? place = null)
    {
        // Filled by the label builders further down, so the binding callback must run after those
        // children exist.
        SceneObject? exp = null;
        SceneObject? rate = null;
        return builder.Element(name, e =>
        {
            e.Size(Width, Height).Inactive();
            // Runs after the default size is set, so a caller can override it.
            place?.Invoke(e);
            e.With<AllianceDonationEffect>(effect =>
                {
                    effect.ExpText = exp!.GetComponent<TextLabel>();
                    effect.CriticalRateText = rate!.GetComponent<TextLabel>();
                })
                .Element("sys_effect_ani", a => a
                    .Stretch()
                    .WithAnimator(Animation)
                    .Label(ExpText, string.Empty, t => exp = t.Anchors(new(0f, 0.5f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero).Object, UiLook.Style with { Text = UiLook.Increase, FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter)
                    .Label(CriticalRateText, string.Empty, t => rate = t.Anchors(Vector2.Zero, new(1f, 0.5f)).Offsets(Vector2.Zero, Vector2.Zero).Object, UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter));
        });
    }
}
