using System.Xml.Serialization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample festival as a world runs it: the festival monsters of the shipped table, their term moved so that the
/// festival began the day before the world started (or begins a while after, in a world that wants one to come) and
/// runs two weeks on, whenever the sample is played. The game
/// downloads the same rows (<see cref="Tables"/>) in place of the shipped table, so both sides judge the one term.
/// </summary>
public sealed class SampleFestival : IPlayerPart
{
    /// <summary>The table's path under the resources, as the download service offers it.</summary>
    public const string MonsterTablePath = "BaseData/Festival/FestivalMonsterList.xml";

    public const string PointFestivalTablePath = "BaseData/Festival/PointFestivalList.xml";

    /// <summary>The festival records of the point festivals: this plus the festival row's key.</summary>
    public const long FirstInstanceId = 8300;

    public static readonly TimeSpan BeganBefore = TimeSpan.FromDays(1);

    public static readonly TimeSpan Term = TimeSpan.FromDays(15);

    private static readonly XmlSerializer TableWriter = new(typeof(FestivalMonsterData[]));
    private static readonly XmlSerializer PointTableWriter = new(typeof(PointFestivalData[]));

    /// <summary>
    /// The festival of a world started at <paramref name="start"/>, for <see cref="Term"/>: from the day before it, at
    /// midnight UTC, or from <paramref name="beginsAfter"/> after the start when given.
    /// </summary>
    public SampleFestival(DateTime start, TimeSpan? beginsAfter = null)
    {
        Start = start;
        var begin = DateTime.SpecifyKind(beginsAfter is { } after ? start + after : start.Date - BeganBefore, DateTimeKind.Utc);
        Monsters = [.. SampleTables.FestivalMonsters.Select(row => new FestivalMonsterData
        {
            Key = row.Key,
            BeginTime = begin,
            EndTime = begin + Term,
            MonsterSquadKey = row.MonsterSquadKey,
        })];
        PointFestivals = [.. SampleFestivalTables.PointFestivals.Select(row => new PointFestivalData
        {
            Key = row.Key,
            BeginTime = begin,
            DisplayName = row.DisplayName,
            EndTime = begin + Term,
            FestivalPointRuleKey = row.FestivalPointRuleKey,
            HeaderImagePath = row.HeaderImagePath,
        })];
    }

    /// <summary>The point festival rows with this world's term.</summary>
    public IReadOnlyList<PointFestivalData> PointFestivals { get; }

    /// <summary>Whether the world also runs the boss raid of the shipped weekly rows (its window repeats every week, so it needs no term of the world's).</summary>
    public bool RunsBossRaid { get; set; }

    /// <summary>The biweekly festival's season the kingdom record names; 0 before a first season.</summary>
    public int BiweeklySeason { get; set; }

    /// <summary>
    /// One record per festival row of a point festival whose row this world runs, and of a boss raid whose weekly row
    /// is shipped when the world runs it. The biweekly festival has none: the kingdom record dates it.
    /// </summary>
    public IReadOnlyList<FestivalDataRecord> Records =>
    [
        .. SampleFestivalTables.Festivals
            .Where(row => row.FestivalTypeDataKeys is [var kind, ..] && row.FestivalType switch
            {
                FestivalType.PointFestival => PointFestival(kind) is not null,
                FestivalType.BossRaidPointFestival => RunsBossRaid && SampleFestivalTables.BossRaid(kind) is not null,
                _ => false,
            })
            .Select(static row => new FestivalDataRecord { InstanceId = FirstInstanceId + row.Key, DataKey = row.Key }),
    ];

    /// <summary>The festivals the world runs, and the player's own place in each point festival.</summary>
    void IPlayerPart.Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.FestivalDataRecords = [.. Records];
        reply.RankDataRecords = [.. Answers.SampleRankings.OwnFestivalRows(context)];
    }

    public PointFestivalData? PointFestival(long key) => PointFestivals.FirstOrDefault(row => row.Key == key);

    public IReadOnlyList<FestivalMonsterData> Monsters { get; }

    /// <summary>When the world started: the payday and biweekly calendars are set from it.</summary>
    public DateTime Start { get; }

    /// <summary>The monster kinds out at <paramref name="utcNow"/> that have a monster row, in table order.</summary>
    public IReadOnlyList<long> EventMonsterKeys(DateTime utcNow) =>
        [.. Monsters.Where(row => row.IsInTerm(utcNow) && SampleTables.Monster(row.MonsterSquadKey) is not null).Select(static row => row.MonsterSquadKey).Distinct()];

    /// <summary>The tables of this festival by their path under the resources, written as the shipped ones are.</summary>
    public IReadOnlyDictionary<string, byte[]> Tables()
    {
        using var stream = new MemoryStream();
        TableWriter.Serialize(stream, Monsters.ToArray());
        using var points = new MemoryStream();
        PointTableWriter.Serialize(points, PointFestivals.ToArray());
        return new Dictionary<string, byte[]>(StringComparer.Ordinal) { [MonsterTablePath] = stream.ToArray(), [PointFestivalTablePath] = points.ToArray() };
    }

    /// <summary>The kingdom record with the payday and biweekly calendar of this world, and its biweekly season.</summary>
    public KingdomDataRecord Dated(KingdomDataRecord kingdom)
    {
        var day = DateTime.SpecifyKind(Start.Date, DateTimeKind.Utc);
        var monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        kingdom.SalarySeasonState = SalaryStateType.Competition;
        kingdom.CurrentWeeklySalarySeason = SampleEvents.CurrentSalarySeason;
        kingdom.BeforeWeeklySalarySeason = SampleEvents.BeforeSalarySeason;
        kingdom.CurrentWeeklySalaryUserQuantity = 40;
        kingdom.BeforeWeeklySalaryUserQuantity = 36;
        kingdom.CurrentWeeklySalaryStartDate = day.AddDays(-1);
        kingdom.CurrentWeeklySalaryCalculationStartDate = day.AddDays(6);
        kingdom.NextWeeklySalaryCompetitionStartDate = day.AddDays(7);
        kingdom.CurrentBiweeklyFestivalSeason = BiweeklySeason;
        kingdom.CurrentBiweeklyFestivalStartDate = monday;
        kingdom.NextBiweeklyFestivalStartDate = monday.AddDays(14);
        return kingdom;
    }
}
