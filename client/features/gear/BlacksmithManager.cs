using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The blacksmith records of the client. Nothing removes its objects; each second it announces jobs that have completed.</summary>
public sealed class BlacksmithManager() : RecordManager<BlacksmithDataRecord, Blacksmith>(announcesRemovals: false)
{
    private readonly FinishedJobLedger _finished = new();

    /// <summary>Announces once each job that has completed and whose result waits to be collected.</summary>
    public override void OnTick() => _finished.AnnounceNew(All, static value => value.WorkCenter, static value => (value.Record.InstanceId, value.Record.ForgeEndTime), GameStateHelper.FinishBlacksmith);

    public override void Reset()
    {
        base.Reset();
        _finished.Clear();
    }

    protected override long KeyOf(BlacksmithDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BlacksmithDataRecord record) => record.UserInstanceId;

    protected override Blacksmith Create(BlacksmithDataRecord record, IReporter? reporter) => new(record, reporter);
}
