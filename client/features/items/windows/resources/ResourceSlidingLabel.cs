using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// The signed change of a resource, sliding off its row; it closes when its slide ends. The back key passes it by:
/// a press meant for the window beneath or the quit question is not spent on a passing label. Under the bar it would
/// lie across an open window's title, tabs or buttons, or across a banner's strip the player reads: there it stays
/// unseen (the row shows the new quantity).
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class ResourceSlidingLabel : PlayingFieldUiBehaviour
{
    public const string Root = "root";
    public const string Text = "sys_text";
    public const string UpTrigger = "text_up";
    public const string DownTrigger = "text_down";
    public const string UpState = "sliding_label_up";
    public const string DownState = "sliding_label_down";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddAnimationEndHandler(Root, UpState, Shutdown);
        AddAnimationEndHandler(Root, DownState, Shutdown);
        OnActivated += SlidingLabel_OnActivated;
        OnActivated += () =>
        {
            StartRoutine(KeepOffTheWindowsHeads());
            return true;
        };
    }

    // At each frame's end, after every window the frame opened or moved: the text shows only where it covers no window's
    // head and no banner's strip.
    private System.Collections.IEnumerator KeepOffTheWindowsHeads()
    {
        var endOfFrame = new Engine.Scheduling.WaitForEndOfFrame();
        while (true)
        {
            if (Find<Engine.UI.TextLabel>(Text) is { } text)
            {
                var at = text.RectTransform.GetScreenRect();
                text.Enabled = !WindowHeads.Under(at) && !ScrollingBanner.StripOver(at);
            }

            yield return endOfFrame;
        }
    }

    private bool SlidingLabel_OnActivated()
    {
        if (UiParameterContainer.BaseControlRect is { } rect && rect.IsAlive())
        {
            SceneObject.Position = rect.SceneObject.Position;
        }

        SetAnimationTrigger(UiParameterContainer.Path ?? string.Empty);
        if (!string.IsNullOrWhiteSpace(UiParameterContainer.Message))
        {
            SetLabelText(Text, UiParameterContainer.Message);
        }

        return true;
    }
}
