using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The resource field records of the client. A deleted record removes its object.</summary>
public sealed class MovableResourceManager : MovableBuildingManager<MovableResourceDataRecord, MovableResource>
{
    // The live list boxed once: the view follows the list, so each tick hands it on without a new box.
    private IEnumerable<MovableResource>? _all;

    /// <summary>The per-minute step the root object runs: every field is announced, so that ready ones show their produce.</summary>
    public void OnLongTick() => GameStateHelper.BeginMovableResource(_all ??= All);

    protected override MovableResource Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);
}
