using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trap records of the client. Nothing removes its objects; each second it announces the local player's jobs that have completed.</summary>
public sealed class TrapManager() : RecordManager<TrapDataRecord, Trap>(announcesRemovals: false)
{
    private readonly FinishedJobLedger _finished = new();

    /// <summary>Announces once each of the local player's jobs that has completed and whose result waits to be collected.</summary>
    public override void OnTick() => _finished.AnnounceNew(All, static value => value.WorkCenter, static value => (value.Record.InstanceId, value.Record.SetupTrapEndTime), static trap =>
    {
        if (trap.Record.UserInstanceId == My.UserInstanceId)
        {
            GameStateHelper.FinishTrap(trap);
        }
    });

    public override void Reset()
    {
        base.Reset();
        _finished.Clear();
    }

    protected override long KeyOf(TrapDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TrapDataRecord record) => record.UserInstanceId;

    protected override Trap Create(TrapDataRecord record, IReporter? reporter) => new(record, reporter);
}
