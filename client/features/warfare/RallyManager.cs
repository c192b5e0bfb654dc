using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rally records of the client. A deleted record removes its object; new rallies are announced (the war horn).</summary>
public sealed class RallyManager() : RecordManager<RallyDataRecord, Rally>(announcesRemovals: true, announcesCreations: true)
{
    /// <summary>The rallies of that alliance, in list order.</summary>
    public IEnumerable<Rally> FindAllByAllianceInstanceId(long allianceInstanceId) => All.Where(rally => rally.Record.AllianceInstanceId == allianceInstanceId);

    /// <summary>The rally the march leads, or none.</summary>
    public Rally? FindByLeaderHeroSquadInstanceId(long instanceId) => All.FirstOrDefault(rally => rally.Record.HeroSquadInstanceId == instanceId);

    /// <summary>The rally the march has joined (its leader's march excluded), or none.</summary>
    public Rally? FindByJoinedHeroSquadInstanceId(long instanceId) => All.FirstOrDefault(rally => rally.Record.JoinedHeroSquadInstanceIds?.Contains(instanceId) == true);

    protected override long KeyOf(RallyDataRecord record) => record.InstanceId;

    protected override long OwnerOf(RallyDataRecord record) => record.UserInstanceId;

    protected override bool Removes(RallyDataRecord record) => record.Deleted;

    protected override Rally Create(RallyDataRecord record, IReporter? reporter) => new(record, reporter);
}
