using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The healing ward records of the client. A deleted record removes its object.</summary>
public sealed class MovableHealingWardManager : MovableBuildingManager<MovableHealingWardDataRecord, MovableHealingWard>
{
    protected override MovableHealingWard Create(MovableHealingWardDataRecord record, IReporter? reporter) => new(record, reporter);
}
