using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rally records of the client. A deleted record removes its object; new rallies are announced (the war horn).</summary>
public sealed class RallyManager() : RecordManager<RallyDataRecord, Rally>(announcesRemovals: true, announcesCreations: true)
{
    /// <summary>Every rally the player leads.</summary>
    public IEnumerable<Rally> FindAllByUserInstanceId(long userInstanceId) => FindAllByUser(userInstanceId);

    /// <summary>
    /// The rallies whose leader is held and now belongs to that alliance, in list order; a leader who changed alliance
    /// takes his rallies along, whatever the record still says. Id 0 is no alliance, which holds no rallies.
    /// </summary>
    public IEnumerable<Rally> FindAllByAllianceInstanceId(long allianceInstanceId) => allianceInstanceId == 0
        ? []
        : All.Where(rally => rally.Leader is { } leader && leader.Record.AllianceInstanceId == allianceInstanceId);

    /// <summary>The rally the march leads, or none. A walk of the list: every march view asks it as it binds.</summary>
    public Rally? FindByLeaderHeroSquadInstanceId(long instanceId)
    {
        foreach (var rally in All)
        {
            if (rally.Record.HeroSquadInstanceId == instanceId)
            {
                return rally;
            }
        }

        return null;
    }

    /// <summary>The rally the march has joined (its leader's march excluded), or none.</summary>
    public Rally? FindByJoinedHeroSquadInstanceId(long instanceId) => All.FirstOrDefault(rally => rally.Record.JoinedHeroSquadInstanceIds?.Contains(instanceId) == true);

    /// <summary>Every rally of that kind against that target.</summary>
    public IEnumerable<Rally> FindByTargetInstanceIdAndType(long targetInstaceId, RallyType type) =>
        All.Where(rally => rally.Record.TargetInstanceId == targetInstaceId && rally.Record.Type == type);

    protected override long KeyOf(RallyDataRecord record) => record.InstanceId;

    protected override long OwnerOf(RallyDataRecord record) => record.UserInstanceId;

    protected override bool Removes(RallyDataRecord record) => record.Deleted;

    protected override Rally Create(RallyDataRecord record, IReporter? reporter) => new(record, reporter);
}
