using Engine.Scheduling;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The fading notice of alliance help: each opening or update shows the next queued text, so a burst of notices
/// shows one after another, a publishing apart. An ally's help is not about the window the player has open: while
/// the notice would lie over an open window's title, tabs or buttons it stays unseen, its text kept, and shows it
/// anew once the way is clear. It closes at the end of its fade-out.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class AllianceTimerHelpNoticeMessage : MainUiBehaviour
{
    public const string LabelText = "label_txt";
    public const string Animation = "sys_ani";
    public const string FadeOut = "fadeout";

    private string? _text;
    private bool _unseen;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += () =>
        {
            _text = null;
            _unseen = false;
            LookAtTheHeads();
            StartRoutine(LookAtTheHeadsEachFrame());
            return UiParameterContainer.AllianceTimerHelpMessage.Count > 0;
        };
        OnUpdate += ShowNext;
        AddAnimationEndHandler(Animation, FadeOut, Close);
    }

    private void ShowNext()
    {
        if (!_unseen && UiParameterContainer.AllianceTimerHelpMessage.TryDequeue(out var text))
        {
            Show(text);
        }
    }

    private void Show(string text)
    {
        _text = text;
        SetLabelText(LabelText, text);
        SetAnimationTrigger(Animation, FadeOut);
    }

    // At each frame's end, after every window the frame opened, closed or moved: a window come under the notice hides it.
    private System.Collections.IEnumerator LookAtTheHeadsEachFrame()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            LookAtTheHeads();
        }
    }

    private void LookAtTheHeads()
    {
        if (Find<RectTransform>(Animation) is not { } panel)
        {
            return;
        }

        var unseen = WindowHeads.Under(panel.GetScreenRect());
        if (unseen == _unseen)
        {
            return;
        }

        _unseen = unseen;
        panel.SceneObject.SetActive(!unseen);
        if (unseen)
        {
            return;
        }

        // Shown again from the start of its fade, so that it is read for as long as at first.
        if (_text is { } text)
        {
            Show(text);
        }
        else
        {
            ShowNext();
        }
    }
}
