using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The fading notice of alliance help: each opening or update shows the next queued text, so a burst of notices
/// shows one after another, a publishing apart. An ally's help is not about the window the player has open: while
/// the notice would lie over an open window's title, tabs or buttons it waits unseen, and shows its text once the
/// way is clear. It closes at the end of its fade-out.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class AllianceTimerHelpNoticeMessage : MainUiBehaviour
{
    public const string LabelText = "label_txt";
    public const string Animation = "sys_ani";
    public const string FadeOut = "fadeout";

    private bool _waiting;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += () =>
        {
            _waiting = false;
            Panel?.SceneObject.SetActive(true);
            return UiParameterContainer.AllianceTimerHelpMessage.Count > 0;
        };
        OnUpdate += ShowNextOnceClear;
        AddAnimationEndHandler(Animation, FadeOut, Close);
    }

    private RectTransform? Panel => Find<RectTransform>(Animation);

    private void ShowNextOnceClear()
    {
        if (_waiting)
        {
            return;
        }

        if (Panel is { } panel && WindowHeads.Under(panel.GetScreenRect()))
        {
            _waiting = true;
            panel.SceneObject.SetActive(false);
            StartRoutine(ShowOnceClear(panel));
            return;
        }

        ShowNext();
    }

    private System.Collections.IEnumerator ShowOnceClear(RectTransform panel)
    {
        while (WindowHeads.Under(panel.GetScreenRect()))
        {
            yield return null;
        }

        _waiting = false;
        panel.SceneObject.SetActive(true);
        ShowNext();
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
