/*
 * Sets up a small client world for the city tests and offers short calls for changing it. The
 * constructor fills the static tables, then adds two players in one kingdom and makes the first
 * the local player. The helpers build records and pass them to the managers, which merge them at
 * once; Publish then lets the managers announce the changes. Times are counted from the host's
 * clock, so end times stay exact until Advance is called. The owner must dispose the fixture,
 * which disposes the host.
 */
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

/// <summary>
/// A headless client whose local player (<see cref="Me"/>) has a kingdom of one realm row, a hall and whatever
/// buildings, workers and resources a test adds; the clock moves only when the test says.
/// </summary>
internal sealed class CityFixture : IDisposable
{
    public const long Me = 1;
    /// <summary>
    /// Shares the kingdom with Me, so a test can tell ownership by player apart from membership of
    /// the same kingdom.
    /// </summary>
    public const long Other = 2;
    public const long KingdomId = 7;

    private readonly ModelHost _host = new(logRecords: false);
    /// <summary>
    /// Keeps the buff rows of earlier Bonus calls, because each import has to carry them again.
    /// </summary>
    private readonly List<string> _buffRows = [];
    /// <summary>
    /// Ids for new buildings start at 100, apart from the small fixed ids used for players, points
    /// and workers.
    /// </summary>
    private long _nextId = 100;

    /// <summary>
    /// A caller's text replaces this whole row and is not merged with it. The 300 free seconds
    /// matter to the worker tests: a job with 310 seconds left is outside the limit, one with 290
    /// inside.
    /// </summary>
    public CityFixture(string realm = "<ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond><NeedGoldForSecondFactor>2</NeedGoldForSecondFactor>"
        + "<ImmediatelyFoodPerGold>100</ImmediatelyFoodPerGold><ImmediatelyWoodPerGold>100</ImmediatelyWoodPerGold>"
        + "<ImmediatelyIronPerGold>20</ImmediatelyIronPerGold><ImmediatelyStonePerGold>20</ImmediatelyStonePerGold>"
        + "<BaseBuildSpeed>1</BaseBuildSpeed><BaseFreeCompleteSeconds>300</BaseFreeCompleteSeconds>")
    {
        // The field initialisers have run before this body, so the host exists when the tables are
        // first used. The row key 3 must match the RealmDataKey of the kingdom below.
        TableRows.Import(Tables.Realm, TableRows.Row<RealmData>(3, realm));
        // Tests also build kinds without a row here, such as the trap works, and import a level
        // table for them instead.
        TableRows.Import(
            Tables.Building,
            TableRows.Row<BuildingData>(1, "<BuildingLevelType>Hall</BuildingLevelType><BuildingType>Hall</BuildingType><HasLevel>true</HasLevel>"),
            TableRows.Row<BuildingData>(2, "<BuildingLevelType>Academy</BuildingLevelType><BuildingType>Academy</BuildingType><HasLevel>true</HasLevel>"),
            TableRows.Row<BuildingData>(3, "<BuildingLevelType>CityWall</BuildingLevelType><BuildingType>CityWall</BuildingType><HasLevel>true</HasLevel>"),
            TableRows.Row<BuildingData>(4, "<BuildingLevelType>Pub</BuildingLevelType><BuildingType>Pub</BuildingType><HasLevel>true</HasLevel><IsInitiallyLocked>true</IsInitiallyLocked>"));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = KingdomId }, new UserDataRecord { InstanceId = Other, KingdomInstanceId = KingdomId }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = 3 }]);
        // Comes last, when the player and kingdom records for this id are already in the managers.
        My.SetComplete(Me);
    }

    public Managers Managers => _host.Managers;

    public ModelHost Host => _host;

    public static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    public static DateTime Now => TimeHelper.UtcNow;

    public User MyUser => Managers.UserManager.FindByInstanceId(Me)!;

    public Building Building(BuildingLevelType kind, int level, long user = Me, bool locked = false)
    {
        // A player has one building per kind here: a second call reuses the held id and so acts as
        // a level change, and the counter moves only when nothing is held. The locked flag is
        // written again too, so leaving it out unlocks the building.
        var held = Managers.BuildingManager.FindByUserAndType(user, kind);
        var record = new BuildingDataRecord { InstanceId = held?.Record.InstanceId ?? _nextId++, UserInstanceId = user, BuildingLevelType = kind, Level = level, Locked = locked };
        Managers.BuildingManager.Upsert([record]);
        return Managers.BuildingManager.FindByInstanceId(record.InstanceId)!;
    }

    public ConstructionWorker Worker(
        long id,
        ConstructionWorkerType type = ConstructionWorkerType.DefaultGivenPermanent,
        Building? target = null,
        ConstructionActionType action = ConstructionActionType.LevelUp,
        TimeSpan? left = null,
        TimeSpan? activeLeft = null,
        TimeSpan? duration = null)
    {
        // Without a time left the job ended one second ago, which makes the worker idle. The start
        // is counted back from the end: 300 seconds left of 600 puts it 300 seconds in the past.
        // Without activeLeft the active end time stays at its default, meaning never set.
        var end = Now + (left ?? TimeSpan.FromSeconds(-1));
        Managers.ConstructionWorkerManager.Upsert(
        [
            new ConstructionWorkerDataRecord
            {
                InstanceId = id,
                UserInstanceId = Me,
                Type = type,
                ActionType = action,
                TargetType = target is null ? ConstructionTargetType.None : ConstructionTargetType.Building,
                TargetInstanceId = target?.Record.InstanceId ?? 0,
                StartTime = end - (duration ?? TimeSpan.FromMinutes(10)),
                EndTime = end,
                ActiveEndTime = activeLeft is { } active ? Now + active : default,
            },
        ]);
        return Managers.ConstructionWorkerManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Writes all five kinds under fixed ids, so a later call sets any amount it leaves out back to
    /// zero.
    /// </summary>
    public void Points(long food = 0, long wood = 0, long iron = 0, long stone = 0, long gold = 0) =>
        Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 11, Key = ItemKey.Point.Food, Quantity = food, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 12, Key = ItemKey.Point.Wood, Quantity = wood, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 13, Key = ItemKey.Point.Iron, Quantity = iron, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 14, Key = ItemKey.Point.Stone, Quantity = stone, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 15, Key = ItemKey.Point.Gold, Quantity = gold, UserInstanceId = Me },
        ]);

    public void Publish() => Managers.Shout();

    /// <summary>One kingdom buff per bonus; the buff table is imported again with every row so far.</summary>
    public void Bonus(OptionType option, float value)
    {
        // Taken before the row is added, so the first key is 1. The same number serves as row key,
        // record id and the link between them.
        var key = _buffRows.Count + 1L;
        // The invariant format keeps the decimal point in the value whatever culture the test runs
        // under.
        _buffRows.Add(FormattableString.Invariant(
            $"<BuffData><Key>{key}</Key><AttachTarget>Kingdom</AttachTarget><OptionType>{option}</OptionType><OptionValue>{value}</OptionValue></BuffData>"));
        TableRows.Import(Tables.Buff, [.. _buffRows]);
        // The target id is the kingdom's, to agree with the attach target in the row, and the buff
        // runs out after an hour of the test clock.
        Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = key, DataKey = key, AttachTargetInstanceId = KingdomId, EndTime = Now + TimeSpan.FromHours(1) }]);
    }

    public void Advance(TimeSpan by) => _host.Advance(by);

    public void Dispose() => _host.Dispose();
}
