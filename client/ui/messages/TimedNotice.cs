using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// A notice that shows its body for a while, fades out and closes itself. Showing it again while it is up starts its
/// time again with the new text.
/// </summary>
public abstract class TimedNotice : WholeGameUiBehaviour
{
    public const float HoldSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    private Engine.Scheduling.Routine? _fading;

    /// <summary>What it shows now, as it was given: a locale key or a finished text.</summary>
    public string Given { get; private set; } = string.Empty;

    /// <summary>The label the body is shown in.</summary>
    protected abstract string BodyLabel { get; }

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnUpdate += () =>
        {
            Given = UiParameterContainer.LocaleStringKey ?? string.Empty;
            SetLabelText(BodyLabel, Localized(Given));
            AllCrossFadeAlpha(1f, 0f, ignoreTimeScale: true);
            StopRoutine(_fading);
            _fading = StartRoutine(FadeOutAndClose());
        };
    }

    private IEnumerator FadeOutAndClose()
    {
        yield return new WaitForSeconds(HoldSeconds);
        AllCrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: true);
        yield return new WaitForSeconds(FadeSeconds);
        OnEndFadeout();
    }

    private void OnEndFadeout()
    {
        _fading = null;
        Shutdown();
    }
}
