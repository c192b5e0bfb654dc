using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The forge records of the client. Nothing removes its objects; each second it announces the local player's finished craft once.</summary>
public sealed class BlacksmithManager() : RecordManager<BlacksmithDataRecord, Blacksmith>(announcesRemovals: false)
{
    /// <summary>
    /// Announces the local player's finished craft once; the mark is cleared when a record shows the forge free, so
    /// the next craft is announced again. Other players' forges are never announced.
    /// </summary>
    public override void OnTick() => FinishedJobs.AnnounceMine(All, static forge => forge.Record.UserInstanceId, static forge => forge.WorkCenter, GameStateHelper.FinishBlacksmith);

    protected override long KeyOf(BlacksmithDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BlacksmithDataRecord record) => record.UserInstanceId;

    protected override Blacksmith Create(BlacksmithDataRecord record, IReporter? reporter) => new(record, reporter);
}
