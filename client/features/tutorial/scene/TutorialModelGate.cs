using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// Runs operations on a tutorial group's model: at once when it exists, dropped while the group is hidden, and
/// otherwise held in order behind one waiting routine until the model arrives or 30 s have passed.
/// </summary>
public sealed class TutorialModelGate<TModel>(Behaviour owner)
    where TModel : class
{
    public static readonly TimeSpan ModelWait = TimeSpan.FromSeconds(30);

    private readonly List<Action<TModel>> _pending = [];
    private Routine? _waiting;
    private TModel? _model;

    public TModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            if (value is not null && owner.SceneObject.ActiveInHierarchy)
            {
                RunPending(value);
            }
        }
    }

    public bool Waiting => _waiting is not null;

    public int PendingCount => _pending.Count;

    public void Run(Action<TModel> operation)
    {
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_model is { } model)
        {
            operation(model);
            return;
        }

        _pending.Add(operation);
        _waiting ??= owner.StartRoutine(WaitForModel());
    }

    /// <summary>Drops what waits; the routine itself ends with the hidden object or is stopped by the owner.</summary>
    public void Clear()
    {
        _pending.Clear();
        if (_waiting is not null)
        {
            owner.StopRoutine(_waiting);
            _waiting = null;
        }
    }

    private IEnumerator WaitForModel()
    {
        var started = EngineStopwatch.StartNew();
        while (_model is null && started.Elapsed < ModelWait)
        {
            yield return null;
        }

        _waiting = null;
        if (_model is { } model && owner.SceneObject.ActiveInHierarchy)
        {
            RunPending(model);
        }
        else
        {
            _pending.Clear();
        }
    }

    private void RunPending(TModel model)
    {
        if (_waiting is not null)
        {
            owner.StopRoutine(_waiting);
            _waiting = null;
        }

        for (var i = 0; i < _pending.Count; i++)
        {
            _pending[i](model);
        }

        _pending.Clear();
    }
}
