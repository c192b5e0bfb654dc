using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The barracks records of the client. Nothing removes its objects; each second it announces jobs that have completed.</summary>
public sealed class BarracksManager() : RecordManager<BarracksDataRecord, Barracks>(announcesRemovals: false)
{
    private readonly FinishedJobLedger _finished = new();

    /// <summary>Announces once each job that has completed and whose result waits to be collected.</summary>
    public override void OnTick() => _finished.AnnounceNew(All, static value => value.WorkCenter, static value => (value.Record.InstanceId, value.Record.TrainingTroopEndTime), GameStateHelper.FinishBarracks);

    public override void Reset()
    {
        base.Reset();
        _finished.Clear();
    }

    protected override long KeyOf(BarracksDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BarracksDataRecord record) => record.UserInstanceId;

    protected override Barracks Create(BarracksDataRecord record, IReporter? reporter) => new(record, reporter);
}
