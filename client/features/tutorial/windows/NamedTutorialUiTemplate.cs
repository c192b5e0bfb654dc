using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Engine.World;

namespace Varnis.Client.UI;

/// <summary>
/// The tutorial scene's window registry: three canvases, each with its overlay camera, holding the tutorial's own
/// windows. The story box and the countdown bar sit low on the lowest canvas, the dimming cover behind them; the
/// fade and the phase skip button sit on the top one.
/// </summary>
public static class NamedTutorialUiTemplate
{
    public const string Path = "scene/named_tutorial/named_tutorial_ui";
    public const string UnderLowerCanvas = "under_lower_canvas";
    public const string MiddleCanvas = "middle_canvas";
    public const string OverUpperCanvas = "over_upper_canvas";
    public const string CameraSuffix = "_camera";
    public const string SkipButton = "skip_button";
    public const string BarWindow = "progress_bar";
    public const string TapGuide = "tap_guide";

    private const int FirstSortOrder = 40;

    /// <summary>The drawing order of a full-screen window that covers the tutorial's canvases, its phase skip among them.</summary>
    public const int CoveringSortOrder = FirstSortOrder + 3;

    private static readonly AnimatorController SwapAnimation = AnimatorController.Create("npc_dialog", c => c
        .Trigger(DialogUi.SwapTrigger)
        .BaseLayer(l => l
            .State("stay", 1f, loop: true)
            .State(DialogUi.SwapTrigger, 0.3f)
            .FromAnyState(DialogUi.SwapTrigger, t => t.On(DialogUi.SwapTrigger))));

    public static void Register() => TemplateRegistry.Register(Path, b =>
    {
        b.With<NamedTutorialUi>();
        Canvas(b, UnderLowerCanvas, 0, c => TutorialBattleUiTemplate.Lower(c
            .Image(BackgroundCover, build: i => i.Stretch().Inactive().With<CanvasGroup>(g => g.Alpha = 0f), color: Color.Black)
            .Panel(DialogUi.WindowName, d => DialogBox(d.Inactive()), UiLook.Style)
            .Panel(BarWindow, d => Bar(d.Inactive()), UiLook.Style)));
        Canvas(b, MiddleCanvas, 1, c => TutorialBattleUiTemplate.Middle(c
            .Button(TapGuide, "Tap here", t => t.Size(160f, 48f).Inactive(), UiLook.PrimaryButton)
            .Button(Tutorials.AccelUi.WindowName, "Speed up", a => TutorialBattleUiTemplate.AccelFace(a.Anchor(new Vector2(0.5f, 0.22f)).Size(180f, 52f).Inactive()), UiLook.PrimaryButton)));
        Canvas(b, OverUpperCanvas, 2, c => c
            .Image(Tutorials.Fade.FadeWindow, build: i => i.Stretch(), color: Color.Black with { A = 0f })
            // In the top right corner, above the frame of a popup up to 600 high (the title card the tutorial presents).
            .Button(SkipButton, "Skip", s => s.Anchor(Vector2.One).Pivot(Vector2.One).Position(-12f, -4f).Size(140f, 48f), UiLook.SecondaryButton));
    });

    private static string BackgroundCover => Tutorials.BackgroundCover.CoverWindow;

    private static void Canvas(ObjectBuilder root, string name, int layer, Action<ObjectBuilder>? windows) => root.Child(name, c =>
    {
        c.With<RectTransform>().With<Canvas>(canvas => canvas.SortOrder = FirstSortOrder + layer)
            .With<CanvasScaler>(s =>
            {
                s.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
                s.ReferenceResolution = UiRoot.ReferenceResolution;
                s.MatchWidthOrHeight = 0.5f;
            })
            .Child(name + CameraSuffix, cam => cam.With<Camera>(camera =>
            {
                // It only places and draws the windows: the scene is drawn by the rig's own camera.
                camera.CullingMask = 0;
                camera.ClearFlags = CameraClearFlags.Nothing;
                camera.Orthographic = true;
            }));
        windows?.Invoke(c);
    });

    private static void DialogBox(ObjectBuilder box)
    {
        box.Anchors(new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.3f)).Offsets(Vector2.Zero, Vector2.Zero).With<Button>().With<DialogUi>()
            .Element(DialogUi.Illustration, p => p.Anchors(new Vector2(0f, 0f), new Vector2(0.2f, 1.3f)).Offsets(Vector2.Zero, Vector2.Zero).WithAnimator(SwapAnimation)
                .Image(DialogUi.IllustrationImage, build: i => i.Stretch(8f)))
            .Element(DialogUi.TextBox, t => t.Anchors(new Vector2(0.22f, 0f), new Vector2(1f, 1f)).Offsets(Vector2.Zero, Vector2.Zero).WithAnimator(SwapAnimation)
                .Label(DialogUi.NameText, string.Empty, l => l.Anchors(new Vector2(0f, 0.75f), new Vector2(1f, 1f)).Offsets(new Vector2(12f, 0f), new Vector2(-12f, -6f)), UiLook.Style with { Text = UiLook.Primary })
                .Label(DialogUi.ContentText, string.Empty, l => l.Anchors(new Vector2(0f, 0f), new Vector2(1f, 0.75f)).Offsets(new Vector2(12f, 12f), new Vector2(-48f, 0f)), UiLook.Style)
                .Image(DialogUi.PassIcon, build: i => i.Anchor(new Vector2(0.97f, 0.15f)).Size(24f, 24f), color: UiLook.Primary));
    }

    private static void Bar(ObjectBuilder bar) => bar.Anchor(new Vector2(0.5f, 0.4f)).Size(280f, 56f)
        .Image(Tutorials.ProgressBar.GaugeImage, build: i => i.Stretch(6f).With<Image>(g =>
        {
            g.Type = ImageType.Filled;
            g.FillMethod = FillMethod.Horizontal;
            g.FillAmount = 0f;
        }), color: UiLook.Primary)
        .Label(Tutorials.ProgressBar.TimeText, "00:00", l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter);
}
