/*
 * Moves one reward icon along two straight legs, timed by the engine clock. Get stores the three
 * points, draws the random spin and flight time and starts the first leg; Update then moves the
 * icon from the box to its stopover, restarts the clock and flies it to the target, where it hides
 * the object. Another Get starts the same object over, but the caller has to activate it.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>One icon of the reward burst: it hangs at its stopover for 0.3 s, then flies to its target and hides.</summary>
public sealed class Item : Behaviour
{
    public const float StayTime = 0.3f;

    private Vector3 _from;
    private Vector3 _stopover;
    private Vector3 _to;
    private float _startTime;
    private float _stayTime = StayTime;
    private float _createTime;
    private float _spinPower;
    private bool _stopOvering;
    private float _currentSpeed;

    /// <summary>
    /// Seconds since the current leg began, not since the launch: the clock restarts when the
    /// stopover ends.
    /// </summary>
    public float CurrentTime => EngineTime.Time - _startTime;

    public float CreateTime => _createTime;

    public bool StopOvering => _stopOvering;

    /// <summary>Distance from the start to the stopover, a tenth of it; kept for the tuning it was made for.</summary>
    public float CurrentSpeed => _currentSpeed;

    public void Get(Vector3 from, Vector3 stopover, Vector3 to, float angle)
    {
        _from = from;
        _stopover = stopover;
        _to = to;
        SceneObject.Position = from;
        _startTime = EngineTime.Time;
        _currentSpeed = Vector3.Distance(from, stopover) * 0.1f;
        Spin(MyRandom.Range(0f, 360f));
        // Degrees turned per update, not per second.
        _spinPower = MyRandom.Range(1f, 10f);
        _stayTime = StayTime;
        // Gives 0.4 to 0.9 s. With an angle of 180 and a random part of 0 it is 0.5 + 0.1 + 0.05 =
        // 0.65.
        _createTime = 0.5f + (0.1f + MyRandom.Range(-0.2f, 0.2f)) + (angle * 0.1f / 360f);
        _stopOvering = true;
    }

    protected override void Update()
    {
        var curves = SceneObject.GetComponent<NewBehaviourScript>();
        if (_stopOvering)
        {
            var t = CurrentTime / _stayTime;
            // Without a curve component the movement is linear. The clamp keeps a late frame or an
            // overshooting curve from carrying the icon past the stopover.
            SceneObject.Position = Vector3.Lerp(_from, _stopover, Math.Clamp(curves?.CurveY.Evaluate(t) ?? t, 0f, 1f));
            Spin(_spinPower);
            _spinPower = MathF.Max(0f, _spinPower - (2f * EngineTime.DeltaTime));
            if (CurrentTime >= _stayTime)
            {
                _startTime = EngineTime.Time;
                _stopOvering = false;
            }

            return;
        }

        _spinPower = MathF.Max(0f, _spinPower - (10f * EngineTime.DeltaTime));
        var flight = CurrentTime / _createTime;
        SceneObject.Position = Vector3.Lerp(_stopover, _to, Math.Clamp(curves?.CurveX.Evaluate(flight) ?? flight, 0f, 1f));
        Spin(_spinPower);
        if (flight >= 1f)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Turns on from the present rotation, so the angle left by an earlier launch is kept and added
    /// to.
    /// </summary>
    private void Spin(float degrees) =>
        SceneObject.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
