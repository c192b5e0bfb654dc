using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The hero squad records of the client. A deleted record removes its object.</summary>
public sealed class HeroSquadManager() : RecordManager<HeroSquadDataRecord, HeroSquad>(announcesRemovals: true)
{
    /// <summary>The first march, in the manager's order, that occupies the tile.</summary>
    public HeroSquad? FindOccupyingSquadByTargetHex(Hex hex)
    {
        foreach (var squad in All)
        {
            if (squad.ScheduleCenter.Occupying && squad.Record.TargetEventHex == hex)
            {
                return squad;
            }
        }

        return null;
    }

    protected override long KeyOf(HeroSquadDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroSquadDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroSquadDataRecord record) => record.Deleted;

    protected override bool Admits(HeroSquadDataRecord record) => !record.Deleted && record.StateChangeEndTime > TimeHelper.UtcNow;

    protected override HeroSquad Create(HeroSquadDataRecord record, IReporter? reporter) => new(record, reporter);
}
