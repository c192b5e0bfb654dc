namespace Engine.Scheduling;

/// <summary>
/// An operation that completes on the main loop (an asynchronous resource load, a scene load,
/// a file read). Routines can wait on it; <see cref="Progress"/> runs from 0 to 1.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    /// <summary>Raised on the main loop when the operation completes; a late subscriber is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Reports progress; call on the main loop. Values are clamped to [0, 1) until completion.</summary>
    protected internal void ReportProgress(float progress) => Progress = Math.Clamp(progress, 0f, 0.999f);

    /// <summary>Marks the operation done and raises <see cref="Completed"/>; call on the main loop.</summary>
    protected internal void Complete()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
