using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The action point records, the newest count kept; the local player's stamina also tells each timed rise. Nothing removes them.</summary>
public sealed class ActionPointManager() : RecordManager<ActionPointDataRecord, ActionPoint>(announcesRemovals: false)
{
    public event Action<ActionPoint>? OnApUpdate;

    public override void Reset()
    {
        base.Reset();
        OnApUpdate = null;
    }

    protected override long KeyOf(ActionPointDataRecord record) => record.InstanceId;

    /// <summary>The server dates every count it computes: a count dated before the one held is an older one.</summary>
    protected override bool Outdated(ActionPointDataRecord held, ActionPointDataRecord arriving) => arriving.LastUpdateTime < held.LastUpdateTime;

    protected override long OwnerOf(ActionPointDataRecord record) => record.UserInstanceId;

    protected override ActionPoint Create(ActionPointDataRecord record, IReporter? reporter)
    {
        var point = new ActionPoint(record, reporter);
        if (point.Mine && record.Type == ActionPointType.LordAp)
        {
            point.LordApCenter.OnUpdate += OnLordApUpdate;
        }

        return point;
    }

    private void OnLordApUpdate(ActionPoint point)
    {
        if (point.Mine)
        {
            OnApUpdate?.Invoke(point);
        }
    }
}
