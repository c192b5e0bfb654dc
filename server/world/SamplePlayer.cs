using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The one player the stand-in server signs in: its records, made fresh for each reply. The answers
/// read and change it under the world's lock; the initialization step is also read from outside.
/// </summary>
public sealed class SamplePlayer
{
    public const long UserInstanceId = 1001;
    public const long KingdomInstanceId = 1;
    public const long CastleInstanceId = 2001;
    public const long LordInstanceId = 3001;
    public const long WorkerInstanceId = 4801;
    public const long BarracksInstanceId = 4201;
    public const long CastleBuffsInstanceId = 2101;

    private const long CastleDataKey = 1;
    internal const long RealmDataKey = 1;
    private const long FootmanKey = 10101;
    private const long TrainedFootmen = 50;

    // New items get ids after the starting ones, new points after theirs.
    private const long FirstNewItemInstanceId = 6101;
    private const long FirstNewPointInstanceId = 5101;

    private static readonly DateTime Created = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The buildings that the sample city has unlocked, at level 1 (the hall of alliance at 0: its plot is still empty).
    private static readonly (long InstanceId, BuildingLevelType Type, int Level)[] StartingBuildings =
    [
        (4001, BuildingLevelType.Hall, 1),
        (4002, BuildingLevelType.CityWall, 1),
        (4003, BuildingLevelType.Academy, 1),
        (4004, BuildingLevelType.Hospital, 1),
        (4005, BuildingLevelType.InfantryBarracks, 1),
        (4006, BuildingLevelType.Warehouse, 1),
        (4007, BuildingLevelType.HallOfHeroes, 1),
        (4008, BuildingLevelType.GuardianTemple, 1),
        (4009, BuildingLevelType.AuctionHouse, 1),
        (4010, BuildingLevelType.Blacksmith, 1),
        (4011, BuildingLevelType.Bank, 1),
        (4012, BuildingLevelType.Pub, 1),
        (4013, BuildingLevelType.Trap, 1),
        (4014, BuildingLevelType.TradeShip, 1),
        (4015, BuildingLevelType.CavalryBarracks, 1),
        (4016, BuildingLevelType.ArcherBarracks, 1),
        (4017, BuildingLevelType.ArtilleryBarracks, 1),
        (4018, BuildingLevelType.WatchTower, 1),
        (4019, BuildingLevelType.HallOfAlliance, 0),
    ];

    // The buildings the server keeps locked: the training ground's lock can be lifted at once (its level's requirement,
    // the hall at level 1, is met), the others wait for the hall at level 2.
    private static readonly (long InstanceId, BuildingLevelType Type, int Level)[] StartingLockedBuildings =
    [
        (4020, BuildingLevelType.TrainingGround, 1),
        (4021, BuildingLevelType.HallOfWar, 2),
        (4022, BuildingLevelType.HallOfGlory, 2),
        (4023, BuildingLevelType.GamblingDen, 2),
    ];

    // Gold, food, wood, iron and stone; elemental ore, VIP points (level 1 of the sample VIP table), alliance points and hero coins.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingPoints =
    [
        (5001, 10000, 500),
        (5002, 10001, 100_000),
        (5003, 10002, 100_000),
        (5004, 10003, 50_000),
        (5005, 10004, 50_000),
        (5006, 10006, 200),
        (5007, 10007, 150),
        (5008, 10008, 300),
        (5009, 11001, 20),
    ];

    // Resource packs of each kind, speed-ups, a supply and a treasure box, a gathering boost, hero pieces, gacha tickets, materials and guardian runes.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingItems =
    [
        (6001, 200101, 10),
        (6002, 200102, 2),
        (6003, 200201, 5),
        (6004, 200301, 3),
        (6005, 200401, 3),
        (6006, 210001, 20),
        (6007, 210002, 2),
        (6008, 220001, 1),
        (6009, 220002, 2),
        (6010, 230001, 1),
        (6011, 240001, 5),
        (6012, 500001, 9),
        (6013, 500002, 1),
        (6014, 550001, 40),
        (6015, 553001, 12),
        (6016, 554001, 15),
    ];

    // Lord action point potions.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingPremiumItems =
    [
        (7001, 110001, 3),
    ];

    private readonly object _gate = new();
    private readonly Holdings _points;
    private readonly Holdings _items = new(StartingItems, FirstNewItemInstanceId);
    private long _footmen = 200;
    private long _shieldItemKey;
    private DateTime _shieldEnd;
    private long _veilItemKey;
    private DateTime _veilEnd;
    private bool _trainingCollected;
    private DateTime _foodFieldCollected = Created;
    private readonly string _nickName;
    private readonly short _kingdomNumber;
    private Hex _castleTile;
    private UserInitializeStepType _initializeStep;

    internal SamplePlayer(string memberId, string nickName, short kingdomNumber, Hex castleTile, UserInitializeStepType initializeStep, SampleCityOptions city)
    {
        MemberId = memberId;
        _nickName = nickName;
        _kingdomNumber = kingdomNumber;
        _castleTile = castleTile;
        _initializeStep = initializeStep;
        _points = new Holdings(StartingPoints.Select(p => (p.InstanceId, p.Key, city.Points.GetValueOrDefault(p.Key, p.Quantity))), FirstNewPointInstanceId);
        Construction = new SampleConstruction(_gate, city.Buildings(StartingBuildings, StartingLockedBuildings));
    }

    public string MemberId { get; }

    public short KingdomNumber => _kingdomNumber;

    /// <summary>Where the castle stands; a generated kingdom may have moved it off the palace zone.</summary>
    public Hex CastleTile
    {
        get
        {
            lock (_gate)
            {
                return _castleTile;
            }
        }
    }

    public UserInitializeStepType InitializeStep
    {
        get
        {
            lock (_gate)
            {
                return _initializeStep;
            }
        }
    }

    public UserDataRecord User() => new()
    {
        CreateTime = Created,
        IndicatedHex = CastleTile,
        InitializeStep = InitializeStep,
        InstanceId = UserInstanceId,
        KingdomInstanceId = KingdomInstanceId,
        Name = MemberId,
        NickName = _nickName,
        Online = true,
        ActiveLordTalentPageId = SampleLordRecords.ActivePage,
        EquipUserTitleDataKey = SampleLordRecords.TitleKey,
        ProfileImageIndex = 1,
    };

    public KingdomDataRecord Kingdom() => new()
    {
        CreateTime = Created,
        InstanceId = KingdomInstanceId,
        Number = _kingdomNumber,
        RealmDataKey = RealmDataKey,
    };

    public CastleDataRecord Castle() => new()
    {
        DataKey = CastleDataKey,
        Hex = CastleTile,
        ReconnaissanceAvoidExpireTime = VeilEnd,
        ShieldExpireTime = ShieldEnd,
        InstanceId = CastleInstanceId,
        LastUpdateTime = Created,
        Level = 1,
        UserInstanceId = UserInstanceId,
    };

    public BuildingDataRecord[] Buildings() => Construction.Buildings();

    /// <summary>One of the city's buildings as it stands now, or null when the city has none of that id.</summary>
    public BuildingDataRecord? Building(long instanceId) => Construction.Building(instanceId);

    /// <summary>The city's one construction worker: idle, or carrying out the running level-up.</summary>
    public ConstructionWorkerDataRecord Worker() => Construction.Worker();

    /// <summary>The city's buildings, their levels and the level-up running, to read and change under the world's lock.</summary>
    internal SampleConstruction Construction { get; }

    /// <summary>The academy's record: no research runs.</summary>
    public AcademyDataRecord Academy() => new() { InstanceId = 4101, UserInstanceId = UserInstanceId };

    /// <summary>The infantry barracks' record: a training of footmen that ended an hour after the city was made, not yet collected.</summary>
    public BarracksDataRecord Barracks()
    {
        lock (_gate)
        {
            return _trainingCollected
                ? new BarracksDataRecord { BuildingLevelType = BuildingLevelType.InfantryBarracks, InstanceId = BarracksInstanceId, UserInstanceId = UserInstanceId }
                : new BarracksDataRecord
                {
                    BuildingLevelType = BuildingLevelType.InfantryBarracks,
                    InstanceId = BarracksInstanceId,
                    TrainingTroopEndTime = Created.AddHours(1),
                    TrainingTroopKey = FootmanKey,
                    TrainingTroopQuantity = TrainedFootmen,
                    TrainingTroopStartTime = Created,
                    UserInstanceId = UserInstanceId,
                };
        }
    }

    /// <summary>Takes the finished training into the troops: the barracks stand idle from then on.</summary>
    internal void CollectTraining()
    {
        lock (_gate)
        {
            _trainingCollected = true;
            _footmen += TrainedFootmen;
        }
    }

    /// <summary>The hospital's record: no treatment runs.</summary>
    public HospitalDataRecord Hospital() => new() { InstanceId = 4301, UserInstanceId = UserInstanceId };

    /// <summary>The player's guardian at level 1; the runes held pay for level 2.</summary>
    public GuardianDataRecord Guardian() => new() { InstanceId = 4501, Level = 1, UserInstanceId = UserInstanceId, KingdomInstanceId = KingdomInstanceId };

    /// <summary>The auction house's trading post; the player has bought no daily claim yet.</summary>
    public TradingPostDataRecord TradingPost() => new() { InstanceId = 4601, UserInstanceId = UserInstanceId };

    /// <summary>A food field of level 1 in the first slot, last collected when the city was made (so its store is full) until collected.</summary>
    public MovableResourceDataRecord FoodField()
    {
        lock (_gate)
        {
            return FoodFieldRecord(_foodFieldCollected);
        }
    }

    /// <summary>Notes a collection of the food field; under the world's lock.</summary>
    public void CollectFoodField(DateTime at) => _foodFieldCollected = at;

    private MovableResourceDataRecord FoodFieldRecord(DateTime collected) => new()
    {
        InstanceId = 4701,
        Key = 201,
        LastAccessTime = collected,
        Level = 1,
        MovableBuildingLevelType = MovableBuildingLevelType.FoodResource,
        MovableBuildingSlotDataKey = 1001,
        MovableBuildingType = MovableBuildingType.MovableResource,
        ResourceType = ResourceType.Food,
        UserInstanceId = UserInstanceId,
    };

    /// <summary>The player's footmen, a few of them wounded.</summary>
    public TroopDataRecord[] Troops()
    {
        lock (_gate)
        {
            return [new TroopDataRecord { Count = _footmen, DataKey = FootmanKey, InstanceId = 4401, UnableCount = 12, UserInstanceId = UserInstanceId }];
        }
    }

    public LordDataRecord Lord() => new()
    {
        Exp = SampleLordRecords.Exp,
        InstanceId = LordInstanceId,
        KingdomInstanceId = KingdomInstanceId,
        UserInstanceId = UserInstanceId,
    };

    public PointDataRecord[] Points()
    {
        lock (_gate)
        {
            return [.. _points.All.Select(PointRecord)];
        }
    }

    /// <summary>The items held, a used-up one among them as a record of quantity 0.</summary>
    public StackableDataRecord[] Items()
    {
        lock (_gate)
        {
            return [.. _items.All.Select(ItemRecord)];
        }
    }

    internal object Gate => _gate;

    /// <summary>The player's points, to read and change under the world's lock.</summary>
    internal Holdings PointHoldings => _points;

    /// <summary>The player's items, to read and change under the world's lock.</summary>
    internal Holdings ItemHoldings => _items;

    internal static PointDataRecord PointRecord(Holding point) =>
        new() { InstanceId = point.InstanceId, Key = point.Key, Quantity = point.Quantity, UserInstanceId = UserInstanceId };

    internal static StackableDataRecord ItemRecord(Holding item) =>
        new() { InstanceId = item.InstanceId, Key = item.Key, Quantity = item.Quantity, UserInstanceId = UserInstanceId };

    public PremiumStackableDataRecord[] PremiumItems() =>
    [
        .. StartingPremiumItems.Select(i => new PremiumStackableDataRecord { InstanceId = i.InstanceId, Key = i.Key, Quantity = i.Quantity, UserInstanceId = UserInstanceId }),
    ];

    /// <summary>Rewards already received, each with its reason: a login reward, a daily quest's and a main quest's.</summary>
    public RewardDataRecord[] Rewards() =>
    [
        Reward(8001, RewardReasonType.LoginReward, new RewardResult { Type = RewardResultType.Point, DataKey = 10001, PreviousQuantity = 95_000, Quantity = 100_000 }),
        Reward(8002, RewardReasonType.DailyQuest,
            new RewardResult { Type = RewardResultType.Stackable, DataKey = 210001, PreviousQuantity = 15, Quantity = 20 },
            new RewardResult { Type = RewardResultType.Point, DataKey = 10002, PreviousQuantity = 95_000, Quantity = 100_000 }),
        Reward(8003, RewardReasonType.MainQuest,
            new RewardResult { Type = RewardResultType.Stackable, DataKey = 220001, PreviousQuantity = 0, Quantity = 1 },
            new RewardResult { Type = RewardResultType.PremiumStackable, DataKey = 110001, PreviousQuantity = 2, Quantity = 3 }),
    ];

    /// <summary>The castle's buff item information: which shield and which anti-scout item are up, 0 for none.</summary>
    public CastleBuffStackableInformationDataRecord CastleBuffs()
    {
        lock (_gate)
        {
            return new CastleBuffStackableInformationDataRecord
            {
                CastleInstanceId = CastleInstanceId,
                CastleShieldStackableDataKey = _shieldItemKey,
                InstanceId = CastleBuffsInstanceId,
                ReconnaissanceAvoidStackableDataKey = _veilItemKey,
            };
        }
    }

    private DateTime ShieldEnd
    {
        get
        {
            lock (_gate)
            {
                return _shieldEnd;
            }
        }
    }

    private DateTime VeilEnd
    {
        get
        {
            lock (_gate)
            {
                return _veilEnd;
            }
        }
    }

    /// <summary>Hides the castle from scouts by that item until <paramref name="end"/>.</summary>
    internal void RaiseVeil(long itemKey, DateTime end)
    {
        lock (_gate)
        {
            _veilItemKey = itemKey;
            _veilEnd = end;
        }
    }

    /// <summary>Puts the castle under the shield of that item until <paramref name="end"/>.</summary>
    internal void RaiseShield(long itemKey, DateTime end)
    {
        lock (_gate)
        {
            _shieldItemKey = itemKey;
            _shieldEnd = end;
        }
    }

    internal void MoveCastle(Hex tile)
    {
        lock (_gate)
        {
            _castleTile = tile;
        }
    }

    /// <summary>Moves the initialization on when it stands at <paramref name="from"/>; a repeated step changes nothing.</summary>
    internal void AdvanceInitialization(UserInitializeStepType from, UserInitializeStepType to)
    {
        lock (_gate)
        {
            if (_initializeStep == from)
            {
                _initializeStep = to;
            }
        }
    }

    private static RewardDataRecord Reward(long instanceId, RewardReasonType reason, params RewardResult[] results) => new()
    {
        CreateTime = Created,
        InstanceId = instanceId,
        Reason = reason,
        Results = results,
        UserInstanceId = UserInstanceId,
    };
}
