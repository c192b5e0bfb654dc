/*
 * Sets up the hero-road tables and the local player once, then lets tests add stages, chapters,
 * progress and heroes through small helpers. Each helper upserts a record and returns the model
 * object found by the same instance id, so a test can act on it at once. The id rules differ by
 * helper and decide whether a second call replaces a record or adds one.
 */
using System.Text;
using Engine.Timing;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.HeroRoad;

/// <summary>
/// A headless client whose local player has a castle of level 4 and the hero-road tables: chapter 1 (key 10, listed
/// second) and chapter 2 (key 20, listed first) of stages 1 to 3 each (keys chapter key + number), chapter 3 (key 30)
/// of stage 1 only; stage 1 of chapter 1 fights footmen of tiers 1 and 2, riders and archers against 300 footmen and
/// 100 archers. Records are made by the tests.
/// </summary>
internal sealed class HeroRoadFixture : IDisposable
{
    public const long Me = 1;
    public const long Footman1 = 101;
    public const long Footman2 = 102;
    public const long Rider = 201;
    public const long Archer = 301;

    private readonly ModelHost _host = new(logRecords: false);
    /// <summary>
    /// Next instance id for heroes, counted up by Hero so that no two calls share a record.
    /// </summary>
    private long _nextId = 500;

    public HeroRoadFixture()
    {
        TableRows.Import(
            Tables.Troop,
            Troop(Footman1, "Infantry", 1),
            Troop(Footman2, "Infantry", 2),
            Troop(Rider, "Rider", 1),
            Troop(Archer, "Ranged", 1));
        // These keys, 1 and 2, are the ones stage 11 names as its enemy troops, so they must
        // change together.
        TableRows.Import(Tables.TroopCount, TableRows.Row<TroopCountData>(1, $"<TroopCount>300</TroopCount><TroopKey>{Footman1}</TroopKey>"), TableRows.Row<TroopCountData>(2, $"<TroopCount>100</TroopCount><TroopKey>{Archer}</TroopKey>"));
        // Chapter 2 is listed before chapter 1 on purpose of the data: code that takes chapters in
        // table order instead of by number shows up in the tests. Chapter 3 has no hourly reward.
        TableRows.Import(
            Tables.HeroRoadChapter,
            TableRows.Row<HeroRoadChapterData>(20, "<ChapterNumber>2</ChapterNumber><RewardHeroCoinPerHour>150</RewardHeroCoinPerHour>"),
            TableRows.Row<HeroRoadChapterData>(10, "<ChapterNumber>1</ChapterNumber><RewardHeroCoinPerHour>100</RewardHeroCoinPerHour>"),
            TableRows.Row<HeroRoadChapterData>(30, "<ChapterNumber>3</ChapterNumber>"));
        var stages = new List<string>();
        foreach (var chapter in new long[] { 10, 20 })
        {
            for (var n = 1; n <= 3; n++)
            {
                // Only key 10 + 1 = 11 gets troops on both sides; the other stages carry just
                // their chapter and number.
                var extra = chapter == 10 && n == 1
                    ? $"<EnemyTroopCountKeys><long>1</long><long>2</long></EnemyTroopCountKeys><MyTroopCount>1000</MyTroopCount><MyTroopFirstRate><float>2</float><float>1</float><float>1</float></MyTroopFirstRate><MyTroopKeys><long>{Footman1}</long><long>{Footman2}</long><long>{Rider}</long><long>{Archer}</long></MyTroopKeys>"
                    : string.Empty;
                stages.Add(TableRows.Row<HeroRoadStageData>(chapter + n, $"<ChapterKey>{chapter}</ChapterKey><StageNumber>{n}</StageNumber>{extra}"));
            }
        }

        stages.Add(TableRows.Row<HeroRoadStageData>(31, "<ChapterKey>30</ChapterKey><StageNumber>1</StageNumber>"));
        TableRows.Import(Tables.HeroRoadStage, [.. stages]);
        // The setting is 5 while the castle below has level 4, so the player starts one level
        // short of it.
        Settings("<BaseLordSettingsData><Name>BaseOpenHeroRoadHallLv</Name><Value>5</Value></BaseLordSettingsData>");
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = Me, Level = 4 }]);
        // Called after the user and castle are in, so the local player is completed with both
        // records present.
        My.SetComplete(Me);
    }

    public Managers Managers => _host.Managers;

    public static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    public User MyUser => Managers.UserManager.FindByInstanceId(Me)!;

    /// <summary>
    /// Builds a troop row whose display name derives from its key: 101 gives "$t101".
    /// </summary>
    public static string Troop(long key, string category, int tier) =>
        TableRows.Row<TroopData>(key, $"<TroopCategory>{category}</TroopCategory><Tier>{tier}</Tier><DisplayName>$t{key}</DisplayName>");

    /// <summary>
    /// Wraps the rows in the root element the settings import reads. Each argument must be a whole
    /// settings row, such as Factors makes.
    /// </summary>
    public static void Settings(params string[] rows) =>
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes("<ArrayOfBaseLordSettingsData>" + string.Concat(rows) + "</ArrayOfBaseLordSettingsData>"));

    /// <summary>
    /// Makes a settings row holding a list of numbers in the order given; no values give an empty
    /// FloatArray.
    /// </summary>
    public static string Factors(string name, params float[] values) =>
        $"<BaseLordSettingsData><Name>{name}</Name><FloatArray>{string.Concat(values.Select(static v => $"<float>{v}</float>"))}</FloatArray></BaseLordSettingsData>";

    /// <summary>The player's stage of that row, with its record as given.</summary>
    public HeroRoadStage Stage(long key, bool clear = false, long hp = 100, bool gained = false, long? id = null)
    {
        // The instance id defaults to ten times the key, so stage 11 becomes 110 and a second call
        // for it updates the same record. Passing an id makes a separate record of the same row.
        var record = new HeroRoadStageDataRecord { InstanceId = id ?? key * 10, DataKey = key, Clear = clear, LastMonsterHp = hp, RewardGain = gained, UserInstanceId = Me };
        Managers.HeroRoadStageManager.Upsert([record]);
        return Managers.HeroRoadStageManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// The id is a hundred times the key, so chapter 10 is record 1000 and asking again reuses it.
    /// </summary>
    public HeroRoadChapter Chapter(long key)
    {
        Managers.HeroRoadChapterManager.Upsert([new HeroRoadChapterDataRecord { InstanceId = key * 100, DataKey = key, UserInstanceId = Me }]);
        return Managers.HeroRoadChapterManager.FindByInstanceId(key * 100)!;
    }

    /// <summary>
    /// The id is fixed at 77, so the player has one progress record and a later call overwrites its
    /// stage and time. The stage is given as an instance id, such as 110, not as the table key 11.
    /// </summary>
    public HeroRoadCurrentInfo CurrentInfo(long stage = 0, DateTime collected = default)
    {
        Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 77, StageInstanceId = stage, LastChapterRewardGainTime = collected, UserInstanceId = Me }]);
        return Managers.HeroRoadCurrentInfoManager.FindByInstanceId(77)!;
    }

    /// <summary>
    /// Each call makes a new hero, even for the same unit, as the id moves on every time.
    /// </summary>
    public Hero Hero(long unit, int starClass, int level)
    {
        var record = new HeroDataRecord { InstanceId = _nextId++, Key = unit, StarClass = starClass, Level = level, UserInstanceId = Me };
        Managers.HeroManager.Upsert([record]);
        return Managers.HeroManager.FindByInstanceId(record.InstanceId)!;
    }

    public void Advance(TimeSpan by) => _host.Advance(by);

    public void Dispose() => _host.Dispose();
}
