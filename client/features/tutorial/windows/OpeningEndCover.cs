using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>
/// The finished loading bar that the kingdom's loading window leaves behind: it covers the first moments of play,
/// announces the end of the scene change's fade-out after <see cref="FadeOutSeconds"/> (the signal on which the
/// tutorial or the first-entrance actions begin) and closes itself after <see cref="CloseSeconds"/>.
/// </summary>
/// <remarks>
/// Both calls are timed invocations, which keep running while the window is hidden: a cover that the map's entry
/// closes early still makes its announcement, since nothing else in the client makes it.
/// </remarks>
[UiLayer(UiLayers.Top)]
public sealed class OpeningEndCover : WholeGameUiBehaviour
{
    public const string PanelImage = "sys_panel_img";
    public const string PercentText = "sys_complete_percent_txt";
    public const string ScrollBar = "sys_scroll_bar";
    public const string AnimationRoot = "sys_ani_root";
    public const string EndTrigger = "end";
    public const string CompleteText = "100.00%";
    public const float FadeOutSeconds = 2.3f;
    public const float CloseSeconds = 2.8f;

    /// <summary>The opacity of the cover panel while it stays.</summary>
    public const float __stayAlpha = 0.6f;

    protected override void OnInitialize()
    {
        SceneChangeEndListening = true;
        OnActivated += () =>
        {
            SetImageColor(PanelImage, Color.Black with { A = __stayAlpha });
            SetLabelText(PercentText, CompleteText);
            SetFillAmount(ScrollBar, 1f);
            SetAnimationTrigger(AnimationRoot, EndTrigger);

            // A cover opened again before its last calls came makes one announcement and one close, timed from now.
            CancelInvoke(nameof(DoNext));
            CancelInvoke(nameof(End));
            Invoke(nameof(DoNext), FadeOutSeconds);
            Invoke(nameof(End), CloseSeconds);
            return true;
        };
    }

    public void DoNext()
    {
        CancelInvoke(nameof(DoNext));
        GameStateHelper.EndChangeSceneFadeOut();
    }

    public void End()
    {
        CancelInvoke(nameof(End));
        if (IsOpen)
        {
            Close();
        }
    }
}
