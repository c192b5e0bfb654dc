using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliances, held by their alliance id and kept in the record cache. A deleted record removes its object and its copy.</summary>
public sealed class AllianceManager() : CachedRecordManager<AllianceDataRecord, Records.AllianceRecord, Alliance>("Alliance", announcesRemovals: true)
{
    private AllianceBuildingManager? _buildings;

    /// <summary>Also passes the alliance-building changes on to the alliances they belong to.</summary>
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (_buildings is not null)
        {
            _buildings.OnRemove -= OnBuildingsRemove;
            _buildings.OnUpsert -= OnBuildingsUpsert;
        }

        _buildings = GameManager.Required.Managers.AllianceBuildingManager;
        if (_buildings is not null)
        {
            _buildings.OnRemove += OnBuildingsRemove;
            _buildings.OnUpsert += OnBuildingsUpsert;
        }
    }

    /// <summary>The first held alliance led by that player; held alliances only.</summary>
    public Alliance? FindByLeader(long iid)
    {
        foreach (var alliance in All)
        {
            if (alliance.Record.LeaderUserInstanceId == iid)
            {
                return alliance;
            }
        }

        return null;
    }

    /// <summary>A snapshot of the held alliances of the local player's kingdom.</summary>
    public List<Alliance> AllInMyKingdom
    {
        get
        {
            var kingdom = My.Kingdom?.Record.InstanceId;
            var found = new List<Alliance>();
            foreach (var alliance in All)
            {
                if (kingdom is { } id && alliance.Record.KingdomInstanceId == id)
                {
                    found.Add(alliance);
                }
            }

            return found;
        }
    }

    protected override long KeyOf(AllianceDataRecord record) => record.AllianceInstanceId;

    protected override bool Removes(AllianceDataRecord record) => record.Deleted;

    protected override Alliance Create(AllianceDataRecord record, IReporter? reporter) => new(record, reporter);

    // A record of an alliance known only from the cache merges into the cached copy, so a deletion is announced.
    protected override Alliance? FindHeld(AllianceDataRecord record) => FindByInstanceId(KeyOf(record));

    private void OnBuildingsUpsert(IReadOnlyList<AllianceBuilding> buildings)
    {
        foreach (var (alliance, group) in ByAlliance(buildings))
        {
            alliance.AllianceBuildingCenter.UpdateState(group);
        }
    }

    private void OnBuildingsRemove(IReadOnlyList<AllianceBuilding> buildings)
    {
        foreach (var (alliance, group) in ByAlliance(buildings))
        {
            alliance.AllianceBuildingCenter.Remove(group);
        }
    }

    // Groups in the order of their first building; buildings of an alliance not known are skipped.
    private List<(Alliance Alliance, List<AllianceBuilding> Group)> ByAlliance(IReadOnlyList<AllianceBuilding> buildings)
    {
        var groups = new List<(Alliance, List<AllianceBuilding>)>();
        foreach (var building in buildings)
        {
            if (FindByInstanceId(building.Record.AllianceInstanceId) is not { } alliance)
            {
                continue;
            }

            var index = groups.FindIndex(group => ReferenceEquals(group.Item1, alliance));
            if (index < 0)
            {
                groups.Add((alliance, [building]));
            }
            else
            {
                groups[index].Item2.Add(building);
            }
        }

        return groups;
    }
}
