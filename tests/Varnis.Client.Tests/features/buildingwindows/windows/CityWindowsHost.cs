/*
 * Sets up a running game with a ready city, so that window tests can open real windows against
 * known records. The constructor enters the city, imports sample tables, upserts the kingdom,
 * user, buildings, workers and balances, and then enters the sub scene again. Tests change the
 * state through helpers that upsert records under fixed instance ids and end in Publish, which
 * runs the record update and one host step. A test that upserts through Managers itself has to
 * call Publish afterwards. Results are read from Windows, from the scene objects or from the
 * requests the server recorded, after Step or Settle has let the game catch up.
 */
using Engine.Objects;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>
/// The game's own city with the local player's buildings at level 1, two workers (the default one and a rented one),
/// resources and gold, against a loopback server that answers every request with an empty success.
/// </summary>
internal sealed class CityWindowsHost : IDisposable
{
    public const long Me = GameHost.LocalUser;
    public const long DefaultWorkerId = 81;
    public const long ExpansionWorkerId = 82;
    public const long KingdomId = 9;

    /// <summary>
    /// Ties each building's instance id to its kind and to the name of its scene object, for
    /// example Warehouse to 64 and "storehouse". The constructor makes one building per row, while
    /// Level and ObjectOf look rows up with Single, so a kind may stand here once, and asking for a
    /// kind that is not listed throws.
    /// </summary>
    public static readonly (long Id, BuildingLevelType Kind, string Object)[] Kinds =
    [
        (51, BuildingLevelType.Hall, "hall"),
        (52, BuildingLevelType.Academy, "academy"),
        (53, BuildingLevelType.Hospital, "hospital"),
        (54, BuildingLevelType.InfantryBarracks, "footman_barracks"),
        (55, BuildingLevelType.CityWall, "city_wall"),
        (56, BuildingLevelType.TradeShip, "trade_ship"),
        (57, BuildingLevelType.Blacksmith, "blacksmith"),
        (58, BuildingLevelType.Trap, "trap_tower"),
        (59, BuildingLevelType.Pub, "pub"),
        (60, BuildingLevelType.Bank, "bank"),
        (61, BuildingLevelType.HallOfHeroes, "hall_of_heroes"),
        (62, BuildingLevelType.GuardianTemple, "guardian_temple"),
        (63, BuildingLevelType.AuctionHouse, "auction_house"),
        (64, BuildingLevelType.Warehouse, "storehouse"),
    ];

    private readonly GameHost _game = new();

    public CityWindowsHost()
    {
        _game.EnterCity();
        Sample(Tables.Building, "Lobby/BuildingList.xml");
        Sample(Tables.BuildingCost, "Lobby/BuildingCostList.xml");
        Sample(Tables.BuildingRequisite, "Lobby/BuildingRequisiteList.xml");
        Sample(Tables.Hall, "Lobby/HallList.xml");
        Sample(Tables.Warehouse, "Lobby/WarehouseList.xml");
        Sample(Tables.CityWall, "Lobby/CityWallList.xml");
        Sample(Tables.AuctionHouse, "Lobby/AuctionHouseList.xml");
        Sample(Tables.CityInfo, "Lobby/CityInfoList.xml");
        Sample(Tables.CityInfoOption, "Lobby/CityInfoOptionList.xml");
        Sample(Tables.Color, "ColorList.xml");
        Sample(Tables.Realm, "RealmList.xml");
        Sample(Tables.Stackable, "StackableList.xml");
        // The kingdom names realm 1 of the realm table imported above, and the user below joins
        // the kingdom through KingdomId, so the two ids have to agree.
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = KingdomId, InitializeStep = UserInitializeStepType.StepEnd }]);
        Managers.BuildingManager.Upsert([.. Kinds.Select(k => new BuildingDataRecord { InstanceId = k.Id, BuildingLevelType = k.Kind, Level = 1, UserInstanceId = Me })]);
        // Neither worker gets a target or time left, so both start idle, and the rented one stays
        // open for a day.
        Workers(defaultLeft: null, expansionOpen: TimeSpan.FromDays(1));
        Points(gold: 5_000, resources: 100_000);
        _game.Game.UpdateDataRecords();
        // EnterCity ran before these tables and records were in place, so the sub scene is entered
        // once more with them present.
        RefreshCity();
    }

    public GameHost Game => _game;

    public Managers Managers => _game.Game.Managers;

    public UiSystem Windows => UiSystem.Instance!;

    public static DateTime Now => TimeHelper.UtcNow;

    public static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    /// <summary>
    /// Nothing is checked here: for a kind without a record the missing building shows up at the
    /// caller. After a call to Level, fetch the building again instead of relying on an earlier
    /// result.
    /// </summary>
    public Building Building(BuildingLevelType kind) => Managers.BuildingManager.FindByUserAndType(Me, kind)!;

    /// <summary>
    /// Inactive objects are searched too, so a building that is switched off is still found. A name
    /// that is missing or borne by two buildings throws.
    /// </summary>
    public static BuildingBehaviour Object(string name) =>
        SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).Single(b => b.SceneObject.Name == name);

    public static BuildingBehaviour ObjectOf(BuildingLevelType kind) => Object(Kinds.Single(k => k.Kind == kind).Object);

    /// <summary>Sets the building's level and publishes it.</summary>
    public void Level(BuildingLevelType kind, int level)
    {
        var id = Kinds.Single(k => k.Kind == kind).Id;
        // The record uses the instance id the constructor gave this building and repeats its kind
        // and owner, so that the level is what differs.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = id, BuildingLevelType = kind, Level = level, UserInstanceId = Me }]);
        Publish();
    }

    /// <summary>The default worker, at work on <paramref name="target"/> for <paramref name="defaultLeft"/> when given; the rented one open for <paramref name="expansionOpen"/>.</summary>
    public void Workers(TimeSpan? defaultLeft, TimeSpan? expansionOpen, Building? target = null, TimeSpan? duration = null, ConstructionActionType action = ConstructionActionType.LevelUp, TimeSpan? expansionLeft = null, Building? expansionTarget = null)
    {
        // Both workers are timed from this one reading of the clock, so their start and end times
        // cannot drift apart.
        var now = Now;
        // The default worker gets the default DateTime as its active end. The rented one is open
        // until now plus expansionOpen; null puts that end an hour in the past, so the rental has
        // run out. Duration and action are shared by both workers, whereas each has its own target
        // and time left.
        Managers.ConstructionWorkerManager.Upsert(
        [
            Worker(DefaultWorkerId, ConstructionWorkerType.DefaultGivenPermanent, target, defaultLeft, duration, action, now, default),
            Worker(ExpansionWorkerId, ConstructionWorkerType.Temporary, expansionTarget, expansionLeft, duration, action, now, expansionOpen is { } open ? now + open : now - TimeSpan.FromHours(1)),
        ]);
        Publish();
    }

    /// <summary>The default worker on a movable building's job, begun <paramref name="elapsed"/> ago with <paramref name="left"/> to go.</summary>
    public void WorkOn(ConstructionTargetType targetType, long targetInstanceId, ConstructionActionType action, TimeSpan elapsed, TimeSpan left)
    {
        // The job's whole length is elapsed plus left: 2 minutes elapsed with 8 to go makes a
        // 10-minute job that is one fifth done.
        var now = Now;
        Managers.ConstructionWorkerManager.Upsert(
        [
            new ConstructionWorkerDataRecord
            {
                // The rented worker is not written here and keeps whatever the last call to
                // Workers gave it.
                InstanceId = DefaultWorkerId,
                UserInstanceId = Me,
                Type = ConstructionWorkerType.DefaultGivenPermanent,
                ActionType = action,
                TargetType = targetType,
                TargetInstanceId = targetInstanceId,
                StartTime = now - elapsed,
                EndTime = now + left,
            },
        ]);
        Publish();
    }

    /// <summary>Gives the local player items, written "key:quantity,key:quantity", with instance ids from 7001 in that order.</summary>
    public void Hold(string items)
    {
        // Splitting an empty string still yields one empty entry, which long.Parse would reject,
        // so holding nothing returns early and publishes nothing.
        if (items.Length == 0)
        {
            return;
        }

        // "11:5,12:3" becomes record 7001 with 5 of key 11 and record 7002 with 3 of key 12. A
        // repeated key gives two separate records, and an entry without a colon or with a
        // non-number throws.
        var records = items.Split(',').Select(static (entry, i) =>
        {
            var parts = entry.Split(':');
            return new StackableDataRecord { InstanceId = 7001 + i, Key = long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), Quantity = long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), UserInstanceId = Me };
        });
        // Ids start from 7001 on each call, so a second call writes over the first one's records;
        // a shorter list does not touch the surplus ones.
        Managers.StackableManager.Upsert([.. records]);
        Publish();
    }

    /// <summary>
    /// Sets the balances outright instead of adding to them: the ids are fixed, so a later call
    /// writes the same five records. The one resources figure goes to food, wood, iron and stone
    /// alike.
    /// </summary>
    public void Points(long gold, long resources)
    {
        Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 5001, Key = ItemKey.Point.Gold, Quantity = gold, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5002, Key = ItemKey.Point.Food, Quantity = resources, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5003, Key = ItemKey.Point.Wood, Quantity = resources, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5004, Key = ItemKey.Point.Iron, Quantity = resources, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5005, Key = ItemKey.Point.Stone, Quantity = resources, UserInstanceId = Me },
        ]);
        Publish();
    }

    /// <summary>
    /// Runs the game's record update first and a host step second, so that the step already works
    /// with the new records.
    /// </summary>
    public void Publish()
    {
        _game.Game.UpdateDataRecords();
        _game.Host.Step();
    }

    /// <summary>
    /// Changes to the sub scene that is already active, which makes the city start over with the
    /// current records. A current scene with an active sub scene must exist, so the city has to be
    /// entered first.
    /// </summary>
    public void RefreshCity()
    {
        GameStateHelper.ChangeSubScene(SceneSystem.Instance!.Current!.ActiveSubScene!);
        _game.Host.Step();
    }

    /// <summary>
    /// Counts frames and does not wait for commands or replies; use Settle where a test depends on
    /// those.
    /// </summary>
    public void Step(int frames = 1) => _game.Host.StepFrames(frames);

    /// <summary>The requests sent to the game server whose packet is one of <paramref name="names"/>, in order.</summary>
    public List<Packets.Packet> Sent(params string[] names) =>
    [
        .. _game.Server.Requests
            .Where(request => names.Any(name => request.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            .Select(static request => request.Packet!),
    ];

    /// <summary>
    /// Steps until every command has ended and the replies on their way have arrived, those of requests a window sends
    /// without a command too: the server has then seen every request the game made.
    /// </summary>
    public void Settle() => Assert.True(_game.RunUntil(static () => CommandSystem.Instance is { Active: false } && !ReplyWait.WorkOnItsWay));

    /// <summary>Opens the level-up window of the kind's building.</summary>
    public Client.UI.BuildingUpPopup.BuildingLevelUp? OpenLevelUp(BuildingLevelType kind)
    {
        Client.UI.LevelUpPopups.Open(Building(kind));
        Step();
        // The window is looked up among the existing ones because the result of Open is not used.
        // Null means that no level-up window is open, and two open ones would throw.
        return Windows.All.OfType<Client.UI.BuildingUpPopup.BuildingLevelUp>().SingleOrDefault(static w => w.IsOpen);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Fills a table with the sample game's rows, as the game ships them.</summary>
    public static void Sample<T>(DataCache<T> cache, string file)
        where T : BaseData => cache.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));

    /// <summary>
    /// Builds a worker from two independent choices: the target decides the action, target type and
    /// target id, and the time left decides the dates. Without a target the action and target type
    /// are None and the id is 0, whatever action was passed in.
    /// </summary>
    private static ConstructionWorkerDataRecord Worker(long id, ConstructionWorkerType type, Building? target, TimeSpan? left, TimeSpan? duration, ConstructionActionType action, DateTime now, DateTime activeEnd)
    {
        // With 4 minutes left and no duration, the job ends in 4 minutes and began 6 minutes ago.
        // With no time left it ended an hour ago and began 70 minutes ago, so it counts as over.
        var end = left is { } l ? now + l : now - TimeSpan.FromHours(1);
        return new ConstructionWorkerDataRecord
        {
            InstanceId = id,
            UserInstanceId = Me,
            Type = type,
            ActionType = target is null ? ConstructionActionType.None : action,
            TargetType = target is null ? ConstructionTargetType.None : ConstructionTargetType.Building,
            TargetInstanceId = target?.Record.InstanceId ?? 0,
            StartTime = end - (duration ?? TimeSpan.FromMinutes(10)),
            EndTime = end,
            ActiveEndTime = activeEnd,
        };
    }
}
