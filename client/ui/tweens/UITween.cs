using System.Collections;
using Engine.Animation;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI.Components;

/// <summary>
/// Animates one property of an interface element along a curve: forward each time the element is shown, backward
/// on <see cref="PlayReverse"/>. The play dies with the element's object.
/// </summary>
public abstract class UITween : Behaviour
{
    private float _duration = 1f;
    private float _delay;
    private Routine? _play;
    private Action? onReverseCallback;

    /// <summary>Raised when a backward play ends.</summary>
    public event Action? OnReverseCallback { add => onReverseCallback += value; remove => onReverseCallback -= value; }
    private PLAY_TYPE playType = PLAY_TYPE.Once;
    private AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public PLAY_TYPE PlayType { get => playType; set => playType = value; }

    /// <summary>Maps a pass's progress 0 to 1 onto the blend; a straight line by default.</summary>
    public AnimationCurve AnimationCurve { get => animationCurve; set => animationCurve = value; }

    /// <summary>Seconds per pass, never below 0.</summary>
    public float Duration { get => _duration; set => _duration = Math.Max(0f, value); }

    /// <summary>Seconds before the first pass, never below 0.</summary>
    public float Delay { get => _delay; set => _delay = Math.Max(0f, value); }

    public bool IsPlaying => _play is { IsRunning: true };

    public void PlayReverse() => Start(isForward: false);

    /// <summary>The curve at <paramref name="time"/>, clamped to 0 to 1, so an overshooting last step keeps the end pose.</summary>
    public float GetAnimationCurveValue(float time) => Math.Clamp(AnimationCurve.Evaluate(time), 0f, 1f);

    public abstract void SetValue(float time);

    protected override void OnEnable() => Start(isForward: true);

    private void Start(bool isForward)
    {
        StopRoutine(_play);
        _play = StartRoutine(Play(isForward));
    }

    private IEnumerator Play(bool isForward)
    {
        var forward = isForward;
        SetValue(forward ? 0f : 1f);
        if (_delay > 0f)
        {
            yield return new WaitForSeconds(_delay);
        }

        while (true)
        {
            var progress = 0f;
            while (progress < 1f)
            {
                progress += _duration > 0f ? EngineTime.DeltaTime / _duration : 1f;
                SetValue(forward ? progress : 1f - progress);
                yield return null;
            }

            if (PlayType == PLAY_TYPE.Once)
            {
                break;
            }

            if (PlayType == PLAY_TYPE.PingPong)
            {
                forward = !forward;
            }
        }

        _play = null;
        if (!isForward)
        {
            onReverseCallback?.Invoke();
        }
    }
}
