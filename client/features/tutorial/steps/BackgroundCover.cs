using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Fades the dimming cover behind the tutorial's windows between two opacities; a cover faded in stays after the
/// step, and one faded out to nothing is closed.
/// </summary>
public sealed class BackgroundCover : BaseTutorial
{
    public const string CoverWindow = "background_cover";

    private float _beginAlpha;
    private float _beginTime;
    private CanvasGroup? _canvasGroup;
    private float _during;
    private float _endAlpha;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        _beginAlpha = TutorialValues.Float(Current.Value1);
        _endAlpha = TutorialValues.Float(Current.Value2);
        _during = Math.Max(0f, TutorialValues.Float(Current.Value3));
    }

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        var cover = NamedTutorialDirector.Instance?.Ui?.Open<TutorialUi>(CoverWindow, null);
        _canvasGroup = cover?.GetComponent<CanvasGroup>();
        _beginTime = Engine.Timing.EngineTime.Time;
    }

    protected override void Update()
    {
        if (Finish)
        {
            return;
        }

        var elapsed = Engine.Timing.EngineTime.Time - _beginTime;
        if (_canvasGroup is { } group && _during > 0f)
        {
            group.Alpha = _beginAlpha + ((_endAlpha - _beginAlpha) * Math.Clamp(elapsed / _during, 0f, 1f));
        }

        if (elapsed < _during)
        {
            return;
        }

        if (_canvasGroup is { } ended)
        {
            ended.Alpha = _endAlpha;
            if (_endAlpha <= 0f)
            {
                NamedTutorialDirector.Instance?.Ui?.Close(CoverWindow);
            }
        }

        _canvasGroup = null;
        Finish = true;
    }
}
