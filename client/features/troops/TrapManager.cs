using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trap records of the client. Nothing removes its objects; each second it announces the local player's jobs that have completed.</summary>
public sealed class TrapManager() : RecordManager<TrapDataRecord, Trap>(announcesRemovals: false)
{
    /// <summary>Announces once each job of the local player that has finished; a tower found idle again re-arms its announcement.</summary>
    public override void OnTick() => FinishedJobs.AnnounceMine(All, static trap => trap.Record.UserInstanceId, static trap => trap.WorkCenter, GameStateHelper.FinishTrap);

    /// <summary>That player's trap record, or none.</summary>
    public Trap? FindByUserInstanceId(long userInstanceId) => FindByUser(userInstanceId);

    protected override long KeyOf(TrapDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TrapDataRecord record) => record.UserInstanceId;

    protected override Trap Create(TrapDataRecord record, IReporter? reporter) => new(record, reporter);
}
