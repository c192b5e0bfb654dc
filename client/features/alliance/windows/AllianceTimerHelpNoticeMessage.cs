namespace Varnis.Client.UI;

/// <summary>
/// The fading notice of alliance help: each opening or update shows the next queued text, so a burst of notices
/// shows one after another, a publishing apart. It closes at the end of its fade-out.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class AllianceTimerHelpNoticeMessage : MainUiBehaviour
{
    public const string LabelText = "label_txt";
    public const string Animation = "sys_ani";
    public const string FadeOut = "fadeout";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += () => UiParameterContainer.AllianceTimerHelpMessage.Count > 0;
        OnUpdate += ShowNext;
        AddAnimationEndHandler(Animation, FadeOut, Close);
    }

    private void ShowNext()
    {
        if (UiParameterContainer.AllianceTimerHelpMessage.TryDequeue(out var text))
        {
            SetLabelText(LabelText, text);
            SetAnimationTrigger(Animation, FadeOut);
        }
    }
}
