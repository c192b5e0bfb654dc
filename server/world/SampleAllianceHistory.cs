using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The history logs of the kingdom's alliances: each log starts with sample entries of every category, made the
/// first time it is read, and grows with what the answers add. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceHistory
{
    private const long InstanceIdBase = 41_000_000;

    private readonly Dictionary<long, List<AllianceRecordDataRecord>> _byAlliance = [];
    private long _next;

    /// <summary>The alliance's entries, oldest first.</summary>
    public IReadOnlyList<AllianceRecordDataRecord> Of(WorldStore world, long allianceInstanceId)
    {
        if (!_byAlliance.TryGetValue(allianceInstanceId, out var log))
        {
            log = [];
            _byAlliance[allianceInstanceId] = log;
            Seed(world, allianceInstanceId, log);
        }

        return log;
    }

    /// <summary>At most <paramref name="count"/> entries of the category made before <paramref name="pivot"/>, newest first.</summary>
    public IReadOnlyList<AllianceRecordDataRecord> Page(WorldStore world, long allianceInstanceId, AllianceRecordCategoryType category, DateTime pivot, int count) =>
        [.. Of(world, allianceInstanceId)
            .Where(r => r.CreateTime < pivot && AllianceTables.RecordCategory(r.DataKey) == category)
            .OrderByDescending(static r => r.CreateTime)
            .Take(Math.Max(0, count))];

    /// <summary>Adds an entry of that kind, made now.</summary>
    public AllianceRecordDataRecord Add(WorldStore world, long allianceInstanceId, AllianceRecordType kind, DateTime now, Action<AllianceRecordDataRecord> fill)
    {
        var record = Make(allianceInstanceId, kind, now);
        fill(record);
        ((List<AllianceRecordDataRecord>)Of(world, allianceInstanceId)).Add(record);
        return record;
    }

    private AllianceRecordDataRecord Make(long allianceInstanceId, AllianceRecordType kind, DateTime time) => new()
    {
        AllianceInstanceId = allianceInstanceId,
        CreateTime = time,
        DataKey = AllianceTables.RecordKey(kind),
        InstanceId = InstanceIdBase + _next++,
    };

    // A log a page and more long for each category, an hour between entries, the newest an hour before the world began.
    private void Seed(WorldStore world, long allianceInstanceId, List<AllianceRecordDataRecord> log)
    {
        var names = world.Map.People.MembersOf(allianceInstanceId).Select(static u => u.NickName ?? string.Empty).DefaultIfEmpty("Wanderer").ToArray();
        string Name(int i) => names[i % names.Length];
        var kinds = new (AllianceRecordType Kind, Action<AllianceRecordDataRecord, int> Fill)[]
        {
            (AllianceRecordType.Population_Alliance_New, (r, i) => r.MyTeamUserName = Name(i)),
            (AllianceRecordType.Population_Alliance_Promotion, (r, i) => (r.MyTeamUserName, r.PrevAllianceGrade, r.AfterAllianceGrade) = (Name(i), "R1", "R2")),
            (AllianceRecordType.War_Attack_Normal_Offense_Win, (r, i) => (r.MyTeamUserName, r.EnemyUserName, r.BattlePlace, r.X, r.Y) = (Name(i), "Raider" + i, "$str_alliance_record_place_castle", (short)(480 + i), (short)(510 - i))),
            (AllianceRecordType.War_Attack_Rally_Defense_Lose, (r, i) => (r.MyTeamUserName, r.EnemyUserName, r.BattlePlace) = (Name(i), "Raider" + i, "$str_alliance_record_place_castle")),
            (AllianceRecordType.News_Build_Complete, (r, i) => (r.MyTeamUserName, r.AllianceBuilding) = (Name(i), "$str_alliance_record_building_fortress")),
            (AllianceRecordType.Activity_Start, (r, i) => (r.MyTeamUserName, r.AllianceResearch) = (Name(i), "$str_alliance_research_topic_270101")),
        };
        var time = world.Festival.Start.AddHours(-1);
        for (var i = 0; i < 12; i++)
        {
            foreach (var (kind, fill) in kinds)
            {
                var record = Make(allianceInstanceId, kind, time);
                fill(record, i);
                log.Add(record);
                time = time.AddHours(-1);
            }
        }

        log.Reverse();
    }
}
