/*
 * Registers the layouts from which the tutorial's edge shading, shadow, two gate holes and opening
 * cover are built. Register stores one builder per path, made of the UI root, the window's layer
 * and its prefab name, so each path must agree with the attributes on its window class. The
 * cover's layout and its animation controller share names and timings with OpeningEndCover, which
 * drives them at run time.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The templates of the tutorial's opening windows in the client's look. The cover shows the loading window's
/// finished bar and percentage over a dimmed screen; its animated root plays "end" until the cover closes, fading the
/// bar and percentage out first.
/// </summary>
[TemplateSet]
public static class TutorialTemplates
{
    public static readonly string OpeningEndCoverPath = UiSystem.RootPath + "/" + UiLayers.Top + "/opening_end_cover";

    /// <summary>
    /// The "end" state lasts as long as the cover stays, 2.8 s, while its behaviour fades over the
    /// first 0.4 s: 0.2 s in, the alpha is 1 - 0.2 / 0.4 = 0.5.
    /// </summary>
    private static readonly AnimatorController CoverAnimation = AnimatorController.Create("opening_end_cover", c => c
        .Trigger(OpeningEndCover.EndTrigger)
        .BaseLayer(l => l
            .State("stay", 1f, loop: true)
            .State(OpeningEndCover.EndTrigger, OpeningEndCover.CloseSeconds, build: e => e.Behaviour<OpeningEndCoverFade>())
            .FromAnyState(OpeningEndCover.EndTrigger, t => t.On(OpeningEndCover.EndTrigger))));

    public static void Register()
    {
        NamedTutorialUiTemplate.Register();
        // Each strip takes 8% of the width, and neither is a raycast target, so taps pass through
        // to what lies below.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(TutorialFieldSideGradation)).PrefabName, b => b.Stretch()
            .Image("sys_left_gradation", build: i => i.Anchors(Vector2.Zero, new Vector2(0.08f, 1f)).Offsets(Vector2.Zero, Vector2.Zero).With<Image>(g => g.RaycastTarget = false), color: Color.Black with { A = 0.45f })
            .Image("sys_right_gradation", build: i => i.Anchors(new Vector2(0.92f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero).With<Image>(g => g.RaycastTarget = false), color: Color.Black with { A = 0.45f }));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/" + WindowClass.Of(typeof(TutorialEclipceShadow)).PrefabName, b => b.Stretch()
            .Image("sys_shadow_img", build: i => i.Stretch().With<Image>(g => g.RaycastTarget = false), color: Color.Black with { A = 0.6f }));
        // This name and the next repeat the UiPrefabName of their window classes; change both
        // sides together.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/tutorial_field_gate_hole", b => MapHudTemplates.GateHoleLayout(b, mapBound: true));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/tutorial_my_castle_gate_hole", b => MapHudTemplates.GateHoleLayout(b, mapBound: false));
        TemplateRegistry.Register(OpeningEndCoverPath, b =>
        {
            // The panel sits beside the animated root, not under it, so the group's fade leaves
            // the dimming in place.
            b.Stretch().Image(OpeningEndCover.PanelImage, build: i => i.Stretch(), color: Color.Black with { A = OpeningEndCover.__stayAlpha });
            b.Element(OpeningEndCover.AnimationRoot, r =>
            {
                // The fade looks for the CanvasGroup on the animator's own object; on another
                // object it would find none and change nothing.
                r.Stretch().With<CanvasGroup>().WithAnimator(CoverAnimation)
                    .Label(OpeningEndCover.PercentText, OpeningEndCover.CompleteText, t => t.Anchor(new Vector2(0.5f, 0.18f)).Size(300f, 36f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter);
                TitleTemplates.LoadingBar(r, OpeningEndCover.ScrollBar, 0.12f);
            });
        });
    }
}
