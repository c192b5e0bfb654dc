using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The resource field records of the client. A deleted record removes its object.</summary>
public sealed class MovableResourceManager : MovableBuildingManager<MovableResourceDataRecord, MovableResource>
{
    /// <summary>The per-minute step the root object runs: every field is announced, so that ready ones show their produce.</summary>
    public void OnLongTick() => GameStateHelper.BeginMovableResource(All);

    protected override MovableResource Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);
}
