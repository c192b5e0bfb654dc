/*
 * Registers the layouts of the district intro and the rain overlay, each with a small animation
 * controller. Both windows act on the end of a named state, so object names, state names and
 * lengths here decide when they close.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.District;

namespace Varnis.Client.UI;

/// <summary>The looks of the district intro (a framed title that fades in and out) and of the rain overlay.</summary>
[TemplateSet]
public static class OpeningTemplates
{
    public const float OpeningSeconds = 2.5f;
    /// <summary>
    /// Also the delay of a close asked for during rain: the window refuses it, plays this state and
    /// closes when it ends.
    /// </summary>
    public const float RainEndSeconds = 0.6f;

    /// <summary>
    /// DistrictOpening waits for this state's end on the frame object, so without a skip the intro
    /// closes after 2.5 s.
    /// </summary>
    private static readonly AnimatorController Opening = AnimatorController.Create(DistrictOpening.OpeningClip, c => c
        .BaseLayer(l => l.State(DistrictOpening.OpeningClip, OpeningSeconds)));

    /// <summary>
    /// No transition joins the two states; EnvironmentEffect plays each by name.
    /// </summary>
    private static readonly AnimatorController RainAnimation = AnimatorController.Create(EnvironmentEffect.RainState, c => c
        .BaseLayer(l => l
            .State(EnvironmentEffect.RainState, 1f, loop: true)
            .State(EnvironmentEffect.EndState, RainEndSeconds)));

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(DistrictOpening)).PrefabName, b => b.Stretch()
            .Image("sys_backdrop", build: i => i.Stretch(), color: Color.Black with { A = 0.7f })
            .Element(DistrictOpening.Frame, f => f.Anchor(new Vector2(0.5f, 0.55f)).Size(640f, 160f).WithAnimator(Opening)
                .Label(DistrictOpening.TitleText, string.Empty, l => l.Stretch(), UiLook.Style with { FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter))
            .Button(DistrictOpening.SkipButton, "Skip", s => s.Anchor(new Vector2(0.93f, 0.94f)).Size(140f, 48f), UiLook.SecondaryButton));
        // The animator must sit on the rain image, the object whose end state the window listens
        // to.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/" + WindowClass.Of(typeof(EnvironmentEffect)).PrefabName, b => b.Stretch()
            .Image(EnvironmentEffect.Rain, build: i => i.Stretch().WithAnimator(RainAnimation).With<Image>(g => g.RaycastTarget = false), color: new Color(0.55f, 0.6f, 0.7f, 0.25f)));
    }
}
