using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The healing ward records of the client. A deleted record removes its object.</summary>
public sealed class MovableHealingWardManager : MovableBuildingManager<MovableHealingWardDataRecord, MovableHealingWard>
{
    public override void Reset()
    {
        foreach (var ward in All)
        {
            ward.BuildCenter.Release();
        }

        base.Reset();
    }

    protected override MovableHealingWard Create(MovableHealingWardDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override void OnRemoving(MovableHealingWard value) => value.BuildCenter.Release();
}
