using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.Behaviours;

/// <summary>Plays a number in a straight line from one value to another over a duration of real time.</summary>
public sealed class SingleLerp : Behaviour
{
    private TimeSpan _duration;
    private float _from;
    private float _to;
    private bool _working;
    private Routine? _run;

    public event Action? OnBegin;

    public event Action<float>? OnEnd;

    public event Action<float>? OnValueChanged;

    public bool Working => _working;

    /// <summary>
    /// Ignored on an inactive object. A run in progress goes on with the new values and its old start.
    /// </summary>
    public void Play(float from, float to, TimeSpan duration)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _from = from;
        _to = to;
        _duration = duration;
        if (!_working)
        {
            _run = StartRoutine(Run());
        }
    }

    protected override void OnDisable()
    {
        if (!_working)
        {
            return;
        }

        StopRoutine(_run);
        Finish();
    }

    private IEnumerator Run()
    {
        _working = true;
        OnBegin?.Invoke();
        OnValueChanged?.Invoke(_from);
        yield return null;
        var stopwatch = EngineStopwatch.StartNew();
        while (stopwatch.Elapsed < _duration)
        {
            OnValueChanged?.Invoke(Lerp.Number(_from, _to, stopwatch.ElapsedMilliseconds / _duration.TotalMilliseconds));
            yield return null;
        }

        Finish();
    }

    private void Finish()
    {
        _working = false;
        _run = null;
        OnValueChanged?.Invoke(_to);
        OnEnd?.Invoke(_to);
    }
}
