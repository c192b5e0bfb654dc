using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.Behaviours;

/// <summary>Moves its object to a point over a short time of real time; every throw ends with <see cref="OnArrived"/>.</summary>
public sealed class ObjectThrowerBehaviour : Behaviour
{
    private bool _cancel;
    private Vector3 _dst;
    private TimeSpan _duration;
    private bool _finishImmediately;
    private Vector3 _src;
    private bool _throwing;
    private Routine? _routine;

    public event Action<ObjectThrowerBehaviour>? OnArrived;

    public event Action<ObjectThrowerBehaviour>? OnThrowing;

    public bool Throwing => _throwing;

    /// <summary>
    /// Throws from the current position. On an inactive object the throw arrives at once; during a throw the running
    /// one is retargeted from here, its clock still counting from its own start.
    /// </summary>
    public void Throw(Vector3 dst, TimeSpan duration)
    {
        _finishImmediately = false;
        _cancel = false;
        _duration = duration;
        _dst = dst;
        _src = SceneObject.Position;
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.Position = dst;
            OnArrived?.Invoke(this);
            return;
        }

        // A throw whose routine died with its object's deactivation is not running any more.
        if (_throwing && _routine is { IsRunning: true })
        {
            return;
        }

        _routine = StartRoutine(Run());
    }

    /// <summary>The throw stops where it is (and still arrives).</summary>
    public void CancelThrowing() => _cancel = true;

    /// <summary>The throw jumps to its destination at its next step.</summary>
    public void FinishImmediately() => _finishImmediately = true;

    private IEnumerator Run()
    {
        _throwing = true;
        yield return null;
        var stopwatch = EngineStopwatch.StartNew();
        var rate = 0d;
        while (rate <= 1d && !_finishImmediately && !_cancel)
        {
            // A throw of no duration is over at its first step rather than never.
            rate = _duration > TimeSpan.Zero ? stopwatch.ElapsedMilliseconds / _duration.TotalMilliseconds : double.PositiveInfinity;
            SceneObject.Position = Lerp.Position(_src, _dst, rate);
            OnThrowing?.Invoke(this);
            yield return null;
        }

        if (_finishImmediately && !_cancel)
        {
            SceneObject.Position = _dst;
        }

        _cancel = false;
        _throwing = false;
        _finishImmediately = false;
        OnArrived?.Invoke(this);
    }
}
