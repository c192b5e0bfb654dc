using Core;

namespace Varnis.Client;

/// <summary>
/// Carries a model part from one point to another over a fixed time on the server-corrected clock, with the easing
/// the caller passes to each step. The owner steps it once a frame until <see cref="MoveEnd"/>.
/// </summary>
public sealed class Move
{
    private readonly Vector3df _from;
    private readonly Vector3df _to;
    private readonly DateTime _beginTime;
    private readonly DateTime _endTime;
    private Vector3df _last;
    private Action? _onEnd;

    public Move(Vector3df from, Vector3df to, float seconds, Action<Vector3df>? onChanged, Action? onEnd)
    {
        _from = from;
        _to = to;
        _beginTime = TimeHelper.UtcNow;
        _endTime = _beginTime + TimeSpan.FromSeconds(Math.Max(0f, seconds));
        OnChanged += onChanged;
        _onEnd = onEnd;
    }

    public event Action<Vector3df>? OnChanged;

    public bool MoveEnd { get; private set; }

    public double TpendTime => (TimeHelper.UtcNow - _beginTime).TotalSeconds;

    public double TotalTime => (_endTime - _beginTime).TotalSeconds;

    /// <summary>
    /// One step: the eased point is announced when it moved, and the move ends once its time is up, whether or not
    /// the point moved on that step (a move to the same point, or an easing that arrives early, ends too).
    /// </summary>
    public void Update(Func<float, float> easing)
    {
        ArgumentNullException.ThrowIfNull(easing);
        if (MoveEnd)
        {
            return;
        }

        var ratio = TotalTime > 0 ? TpendTime / TotalTime : 1.0;
        var point = Vector3df.Lerp(_from, _to, Math.Clamp(easing((float)ratio), 0f, 1f));
        if (point != _last)
        {
            OnChanged?.Invoke(point);
        }

        _last = point;
        if (ratio >= 1.0)
        {
            MoveEnd = true;
            var ended = _onEnd;
            _onEnd = null;
            ended?.Invoke();
        }
    }
}
