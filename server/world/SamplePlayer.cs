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
public sealed class SamplePlayer : IPlayerPart
{
    public const long UserInstanceId = 1001;
    /// <summary>The kingdom the player starts in.</summary>
    public const long KingdomInstanceId = 1;
    public const long CastleInstanceId = 2001;
    public const long LordInstanceId = 3001;
    public const long WorkerInstanceId = 4801;
    public const long ExpansionWorkerInstanceId = 4802;
    public const long BarracksInstanceId = SampleArmy.InfantryBarracksId;
    public const long InfantryBarracksBuildingId = 4005;
    public const long CastleBuffsInstanceId = 2101;
    public const long FoodFieldInstanceId = 4701;

    private const long FoodFieldDataKey = 201;
    private const long FoodFieldSlotKey = 1001;
    private const long OpenSlotGroupKey = 1;

    private const long CastleDataKey = 1;
    internal const long RealmDataKey = 1;

    // New items get ids after the starting ones, new points after theirs.
    private const long FirstNewItemInstanceId = 6101;
    private const long FirstNewPointInstanceId = 5101;
    private const long SecretOperationInformationInstanceId = 8_801;
    private const long FirstSecretOperationMissionInstanceId = 8_811;

    internal static readonly DateTime Created = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The buildings that the sample city has unlocked, at level 1 (the hall of alliance at 0: its plot is still empty);
    // the four barracks at level 2, so that two tiers train.
    private static readonly (long InstanceId, BuildingLevelType Type, int Level)[] StartingBuildings =
    [
        (4001, BuildingLevelType.Hall, 1),
        (4002, BuildingLevelType.CityWall, 1),
        (4003, BuildingLevelType.Academy, 1),
        (4004, BuildingLevelType.Hospital, 1),
        (InfantryBarracksBuildingId, BuildingLevelType.InfantryBarracks, 2),
        (4006, BuildingLevelType.Warehouse, 1),
        (4007, BuildingLevelType.HallOfHeroes, 1),
        (4008, BuildingLevelType.GuardianTemple, 1),
        (4009, BuildingLevelType.AuctionHouse, 1),
        (4010, BuildingLevelType.ArcherBarracks, 2),
        (4011, BuildingLevelType.CavalryBarracks, 2),
        (4012, BuildingLevelType.ArtilleryBarracks, 2),
        (4013, BuildingLevelType.Trap, 1),
        (4014, BuildingLevelType.TradeShip, 1),
        (4015, BuildingLevelType.Blacksmith, 2),
        (4016, BuildingLevelType.Bank, 1),
        (4017, BuildingLevelType.Pub, 1),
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

    // Resource packs of each kind, speed-ups, a supply and a treasure box, a gathering boost, hero pieces, gacha tickets, materials, guardian runes
    // of the level and of the four body parts, grade stones, march speed-ups and recalls, and the lord's experience books, action point potions,
    // a name-change item and a talent reset item.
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
        (6016, 554001, 25),
        (6017, 210101, 5),
        (6018, 210201, 3),
        (6019, 250001, 10),
        (6020, 250002, 3),
        (6021, 270001, 5),
        (6022, 800001, 1),
        (6023, 870000, 1),
        (6024, 554002, 6),
        (6025, 554003, 6),
        (6026, 554004, 6),
        (6027, 554005, 6),
        (6028, 554010, 4),
        (6029, 240002, 16),
        (6030, 261001, 20),
        (6031, 261002, 5),
        (6032, 860001, 2),
        (6033, 860003, 1),
        (6034, 310001, 3),
        (6035, 310011, 2),
        (6036, 310201, 3),
        (6037, 310301, 3),
        (6039, 310501, 5),
        (6040, 310601, 3),
        (6090, 210003, 5),
        (6091, 230101, 3),
        (6092, 311001, 5),
        (6093, 820001, 2),
    ];

    // Lord action point potions.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingPremiumItems =
    [
        (7001, 110001, 3),
    ];

    private readonly object _gate = new();
    private readonly Holdings _points;
    private readonly Holdings _items = new(StartingItems, FirstNewItemInstanceId);
    private long _shieldItemKey;
    private DateTime _shieldEnd;
    private long _veilItemKey;
    private DateTime _veilEnd;
    private (long InstanceId, short Number) _kingdom;
    private Hex _castleTile;
    private UserInitializeStepType _initializeStep;

    internal SamplePlayer(string memberId, string nickName, short kingdomNumber, Hex castleTile, UserInitializeStepType initializeStep, SampleCityOptions city, SamplePlayerIds ids)
    {
        MemberId = memberId;
        Ids = ids;
        _kingdom = (KingdomInstanceId, kingdomNumber);
        _castleTile = castleTile;
        _initializeStep = initializeStep;
        LordState = new SampleLord(nickName, Created, UserId);
        _points = new Holdings(StartingPoints.Select(p => (p.InstanceId, p.Key, city.Points.GetValueOrDefault(p.Key, p.Quantity))), FirstNewPointInstanceId);
        Construction = new SampleConstruction(_gate, UserId, city.Buildings(StartingBuildings, StartingLockedBuildings), city.ExpansionWorker);
        if (city.Movables.Count == 0)
        {
            Construction.Place(new SampleMovableBuilding(FoodFieldInstanceId, FoodFieldDataKey, MovableBuildingLevelType.FoodResource, FoodFieldSlotKey, Created, UserId) { Level = 1 });
        }

        foreach (var (dataKey, kind, slotKey, level) in city.Movables)
        {
            Construction.AddMovable(dataKey, kind, slotKey, Created).Level = level;
        }

        Construction.OpenSlotGroup(OpenSlotGroupKey);
        Army = new SampleArmy(Created, UserId);
        Bookmarks = new(UserId);
        SecretOperations = new(UserId, SecretOperationInformationInstanceId, FirstSecretOperationMissionInstanceId);
        VipState = new(UserId);
        Events = new(UserId);
        Shop = new(UserId);
        LoginRewards = new(UserId);
        AcademyState = new(UserId);
        HospitalState = new(UserId);
        TrapState = new(UserId);
        HeroRoad = new(UserId);
        Quests = new(UserId);
        Heroes = new(UserId);
        Pub = new(UserId);
        GearState = new(UserId);
        Parts =
        [
            this, LordState, Shop, AcademyState, Buffs, Army, Construction, GuardianState, Heroes, HeroRoad, HospitalState, TrapState, Pub,
            TradeShipState, TradingPostState, VipState, ProsperityState, VaultState, SecretOperations, LoginRewards, GearState, Quests, Events,
        ];
    }

    public string MemberId { get; }

    /// <summary>The player's states that bring their records into its snapshot, each once.</summary>
    internal IReadOnlyList<IPlayerPart> Parts { get; }

    /// <summary>The player's records that answers changed and the version each of its clients last synchronised at.</summary>
    internal ChangeLog Changes { get; } = new();

    /// <summary>The ids of the player's user, castle, lord and membership records.</summary>
    public SamplePlayerIds Ids { get; }

    public long UserId => Ids.User;

    public long CastleId => Ids.Castle;

    public long LordId => Ids.Lord;

    /// <summary>The alliance the player belongs to, 0 for none; to read and change under the world's lock.</summary>
    internal (long InstanceId, string? Code) Alliance { get; set; }

    /// <summary>The player has taken part at its alliance's altar of blood; to change under the world's lock.</summary>
    internal bool AltarOfBloodTicket { get; set; }

    /// <summary>The honour points earned by timer helps on the day the record was last changed; none before the first help.</summary>
    internal TodayTimerHelpHonorPointDataRecord? TimerHelpHonor { get; set; }

    /// <summary>The seat reserved in the alliance's territory for a castle moving in; none while no move is asked.</summary>
    internal Hex? AllianceCastleSeat { get; set; }

    /// <summary>The lord's changing state, to read and change under the world's lock.</summary>
    internal SampleLord LordState { get; }

    /// <summary>The daily VIP gifts, to read and change under the world's lock.</summary>
    internal SampleVip VipState { get; }

    /// <summary>The payday salary and gacha state, to read and change under the world's lock.</summary>
    internal SampleEvents Events { get; }

    /// <summary>The purchase records, privileges, daily claims and free boxes, to read and change under the world's lock.</summary>
    internal SampleShop Shop { get; }

    /// <summary>The login reward record, to read and change under the world's lock.</summary>
    internal SampleLoginRewards LoginRewards { get; }

    /// <summary>The buffs on the lord, to read and change under the world's lock.</summary>
    internal SampleBuffs Buffs { get; } = new();

    /// <summary>The action journal: kingdom transfers and once-a-day alliance shop purchases; to read and change under the world's lock.</summary>
    internal List<ActionJournalDataRecord> Journal { get; } = [];

    /// <summary>The bookmarks, to read and change under the world's lock.</summary>
    internal SampleBookmarks Bookmarks { get; }

    /// <summary>The secret operations, to read and change under the world's lock.</summary>
    internal SampleSecretOperations SecretOperations { get; }

    /// <summary>The player shows their castle live on the kingdom overview; read and changed under the world's lock.</summary>
    internal bool LiveOn { get; set; }

    /// <summary>The player's presence in the kingdom, deleted while the live mode is off.</summary>
    public UserLiveDataRecord Live() => new() { UserInstanceId = UserId, KingdomInstanceId = CurrentKingdom.InstanceId, Deleted = !LiveOn };

    public short KingdomNumber => CurrentKingdom.Number;

    /// <summary>The kingdom the player is in now: the starting one until it transfers.</summary>
    internal (long InstanceId, short Number) CurrentKingdom
    {
        get
        {
            lock (_gate)
            {
                return _kingdom;
            }
        }
    }

    internal void TransferTo((long InstanceId, short Number) kingdom)
    {
        lock (_gate)
        {
            _kingdom = kingdom;
        }
    }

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
        IndicatedHex = AllianceCastleSeat ?? CastleTile,
        InitializeStep = InitializeStep,
        AllianceCode = Alliance.Code,
        AllianceInstanceId = Alliance.InstanceId,
        AltarOfBloodTicket = AltarOfBloodTicket,
        InstanceId = UserId,
        KingdomInstanceId = CurrentKingdom.InstanceId,
        Name = MemberId,
        NickName = LordState.NickName,
        Motto = LordState.Motto,
        Online = true,
        ActiveLordTalentPageId = LordState.ActivePage,
        EquipUserTitleDataKey = LordState.EquippedTitleKey,
        ProfileImageIndex = LordState.ProfileImageIndex,
        VipDailyBonusCount = VipState.DailyBonusCount,
        LastVipDailyBonusTime = VipState.LastDailyBonusTime,
        LastVipDailyRewardTime = VipState.LastDailyRewardTime,
        ReinforcementMaxQuantity = ReinforcementCapacity,
    };

    /// <summary>
    /// The troops the castle takes in as reinforcement. No table gives it; the stand-in takes what the hall of war
    /// lets a rally gather, none without one.
    /// </summary>
    internal long ReinforcementCapacity => SampleTables.HallOfWar(Construction.LevelOf(BuildingLevelType.HallOfWar))?.AssembleTroopCountMax ?? 0;

    public KingdomDataRecord Kingdom() => KingdomRecord(CurrentKingdom);

    /// <summary>The record of a kingdom of the sample realm.</summary>
    internal static KingdomDataRecord KingdomRecord((long InstanceId, short Number) kingdom) => new()
    {
        ChatRoomInstanceId = SampleChat.KingdomRoomId(kingdom.InstanceId),
        CreateTime = Created,
        InstanceId = kingdom.InstanceId,
        Number = kingdom.Number,
        RealmDataKey = RealmDataKey,
    };

    public CastleDataRecord Castle() => new()
    {
        DataKey = CastleDataKey,
        Hex = CastleTile,
        ReconnaissanceAvoidExpireTime = VeilEnd,
        ShieldExpireTime = ShieldEnd,
        InstanceId = CastleId,
        LastUpdateTime = Created,
        Level = 1,
        UserInstanceId = UserId,
    };

    public BuildingDataRecord[] Buildings() => Construction.Buildings();

    /// <summary>One of the city's buildings as it stands now, or null when the city has none of that id.</summary>
    public BuildingDataRecord? Building(long instanceId) => Construction.Building(instanceId);

    /// <summary>The city's default construction worker: idle, or carrying out its job.</summary>
    public ConstructionWorkerDataRecord Worker() => Construction.Worker(WorkerInstanceId);

    /// <summary>The city's temporary expansion worker: closed until the player opens it.</summary>
    public ConstructionWorkerDataRecord ExpansionWorker() => Construction.Worker(ExpansionWorkerInstanceId);

    public ConstructionWorkerDataRecord[] Workers() => [Worker(), ExpansionWorker()];

    /// <summary>The city's buildings, their levels and the level-up running, to read and change under the world's lock.</summary>
    internal SampleConstruction Construction { get; }

    /// <summary>The academy's record: no research runs to start with.</summary>
    public AcademyDataRecord Academy()
    {
        lock (_gate)
        {
            return AcademyState.Record(ResearchTables.SkillKeys);
        }
    }

    /// <summary>A record for every research skill of the trees, all at level 0 to start with.</summary>
    public ResearchSkillDataRecord[] ResearchSkills()
    {
        lock (_gate)
        {
            return AcademyState.SkillRecords();
        }
    }

    /// <summary>The research categories open to the player: those whose building level is reached.</summary>
    public ResearchCategoryDataRecord[] ResearchCategories()
    {
        lock (_gate)
        {
            return AcademyState.OpenCategoryRecords(this);
        }
    }

    /// <summary>The academy's research and skill levels, to read and change under the world's lock.</summary>
    internal SampleAcademy AcademyState { get; }

    /// <summary>The four barracks' records with their jobs.</summary>
    public BarracksDataRecord[] Barracks()
    {
        lock (_gate)
        {
            return Army.BarracksRecords();
        }
    }

    /// <summary>One barracks' record as it stands now, or null when the player has none of that id.</summary>
    public BarracksDataRecord? Barracks(long instanceId)
    {
        lock (_gate)
        {
            return Army.BarracksOf(instanceId)?.Record();
        }
    }

    /// <summary>The troops and barracks jobs, to read and change under the world's lock.</summary>
    internal SampleArmy Army { get; }

    /// <summary>Sets the barracks jobs up again around <paramref name="now"/>, so that the running ones run when the server starts.</summary>
    internal void StartArmyAt(DateTime now)
    {
        lock (_gate)
        {
            Army.StartJobsAt(now);
        }
    }

    /// <summary>Sends troops of a kind out of the castle; false, taking none, when fewer of them stand at home.</summary>
    internal bool TakeTroops(long key, long count)
    {
        lock (_gate)
        {
            if (count < 1 || count > Army.CountOf(key))
            {
                return false;
            }

            Army.Troop(key).Add(-count, 0);
            return true;
        }
    }

    /// <summary>Takes troops of a kind back home: the healthy ones to the castle, the wounded ones to the hospital.</summary>
    internal void ReturnTroops(long key, long healthy, long wounded)
    {
        lock (_gate)
        {
            Army.Troop(key).Add(Math.Max(0, healthy), Math.Max(0, wounded));
        }
    }

    /// <summary>Changes the troops of a kind at home at a developer's word, each count floored at none; the holding as it then stands.</summary>
    internal Varnis.Shared.DataRecords.TroopDataRecord AdjustTroops(long key, long healthy, long wounded)
    {
        lock (_gate)
        {
            var troop = Army.Troop(key);
            troop.Add(Math.Max(healthy, -troop.Count), Math.Max(wounded, -troop.Wounded));
            return troop.Record();
        }
    }

    /// <summary>The losses of a defence at home: the dead are gone, the wounded go to the hospital.</summary>
    internal void LoseTroops(long key, long dead, long wounded)
    {
        lock (_gate)
        {
            var troop = Army.Troop(key);
            var lost = Math.Min(troop.Count, Math.Max(0, dead) + Math.Max(0, wounded));
            troop.Add(-lost, Math.Min(lost, Math.Max(0, wounded)));
        }
    }

    /// <summary>The hospital's record; no treatment runs to start with.</summary>
    public HospitalDataRecord Hospital()
    {
        lock (_gate)
        {
            return HospitalState.Record();
        }
    }

    /// <summary>The hospital's treatment, to read and change under the world's lock.</summary>
    internal SampleHospital HospitalState { get; }

    /// <summary>The trap tower's record; no set-up runs to start with.</summary>
    public TrapDataRecord Trap()
    {
        lock (_gate)
        {
            return TrapState.Record();
        }
    }

    /// <summary>The trap tower's job, to read and change under the world's lock.</summary>
    internal SampleTrap TrapState { get; }

    /// <summary>The player's guardian at level 2 of 3; the runes held pay for level 3.</summary>
    public GuardianDataRecord Guardian()
    {
        lock (_gate)
        {
            return GuardianState.Record(UserId, _kingdom.InstanceId);
        }
    }

    /// <summary>The guardian's skills, one graded.</summary>
    public GuardianSkillDataRecord[] GuardianSkills()
    {
        lock (_gate)
        {
            return GuardianState.Skills();
        }
    }

    /// <summary>The guardian's level and skills, to read and change under the world's lock.</summary>
    internal SampleGuardian GuardianState { get; } = new();

    /// <summary>The hero road's chapters, stages, place and barter stocks, to read and change under the world's lock.</summary>
    internal SampleHeroRoad HeroRoad { get; }

    internal SampleQuests Quests { get; }

    /// <summary>The auction house's trading post; the player has bought no daily claim yet.</summary>
    public TradingPostDataRecord TradingPost(DateTime now)
    {
        lock (_gate)
        {
            return TradingPostState.Record(UserId, now);
        }
    }

    /// <summary>The trading post's offers and renewals, to read and change under the world's lock.</summary>
    internal SampleTradingPost TradingPostState { get; } = new();

    /// <summary>The bank's vault as it stands.</summary>
    public VaultDataRecord Vault()
    {
        lock (_gate)
        {
            return VaultState.Record(UserId);
        }
    }

    /// <summary>The vault's deposit, to read and change under the world's lock.</summary>
    internal SampleVault VaultState { get; } = new();

    /// <summary>The trade ship and its last regular reward.</summary>
    public TradeShipDataRecord TradeShip()
    {
        lock (_gate)
        {
            return TradeShipState.Record(UserId);
        }
    }

    /// <summary>The trade ship's rewards taken, to read and change under the world's lock.</summary>
    internal SampleTradeShip TradeShipState { get; } = new(Created);

    /// <summary>The castle's prosperity as it stands.</summary>
    public UserProsperityDataRecord Prosperity()
    {
        lock (_gate)
        {
            return ProsperityState.Record(UserId);
        }
    }

    /// <summary>The castle's prosperity and its repairs, to read and change under the world's lock.</summary>
    internal SampleProsperity ProsperityState { get; } = new(Created);

    /// <summary>The most prosperity the castle holds at its city wall's present level.</summary>
    internal long MaxProsperity => SampleProsperity.MaxAt(Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.CityWall)?.Level ?? 0);

    /// <summary>The resource fields: a food field of level 1 in the first slot to start with, last emptied when the city was made.</summary>
    public MovableResourceDataRecord[] Fields() => Construction.MovableRecords<MovableResourceDataRecord>();

    /// <summary>The record of a movable building of that kind, or null when the city holds none of that id.</summary>
    public object? MovableRecord(ConstructionTargetType targetType, long instanceId)
    {
        lock (_gate)
        {
            return Construction.FindMovable(targetType, instanceId)?.Record();
        }
    }

    public MovableMilitaryCampDataRecord[] Camps() => Construction.MovableRecords<MovableMilitaryCampDataRecord>();

    public MovableHealingWardDataRecord[] Wards() => Construction.MovableRecords<MovableHealingWardDataRecord>();

    /// <summary>The player's troops of four categories and three tiers, a few of them wounded, and its traps.</summary>
    public TroopDataRecord[] Troops()
    {
        lock (_gate)
        {
            return Army.Records();
        }
    }

    /// <summary>The healthy troops of a kind at home; 0 for a kind the player has none of.</summary>
    internal long TroopCount(long key)
    {
        lock (_gate)
        {
            return Army.CountOf(key);
        }
    }

    /// <summary>The player's heroes, their skills, the castle's defence and the squad presets, to read and change under the world's lock.</summary>
    internal SampleHeroes Heroes { get; }

    internal SamplePub Pub { get; }

    /// <summary>What the world's checks answer a march of these heroes, guardian and troops: null when it holds, else the refusal code.</summary>
    public string? CheckMarch(Packets.TroopsArgument argument)
    {
        lock (_gate)
        {
            return Answers.MarchCheck.March(this, argument);
        }
    }

    public LordDataRecord Lord() => new()
    {
        Exp = LordState.Exp,
        InstanceId = LordId,
        KingdomInstanceId = CurrentKingdom.InstanceId,
        LordGearPresetIndex = GearPreset,
        UserInstanceId = UserId,
    };

    /// <summary>The lord's gear, presets, gems and forge, to read and change under the world's lock.</summary>
    internal SampleGear GearState { get; }

    /// <summary>The forge's record: crafting when the server starts, free once its piece is taken.</summary>
    public BlacksmithDataRecord Forge()
    {
        lock (_gate)
        {
            return GearState.Forge();
        }
    }

    public LordGearDataRecord[] LordGears()
    {
        lock (_gate)
        {
            return GearState.Gears();
        }
    }

    public LordGearPresetDataRecord[] LordGearPresets()
    {
        lock (_gate)
        {
            return GearState.Presets();
        }
    }

    public GemDataRecord[] Gems()
    {
        lock (_gate)
        {
            return GearState.Gems();
        }
    }

    public GemRecipeDataRecord[] GemRecipes()
    {
        lock (_gate)
        {
            return GearState.GemRecipes();
        }
    }

    /// <summary>Sets the forge's craft up again around <paramref name="now"/>, so that it runs when the server starts.</summary>
    internal void StartForgeAt(DateTime now)
    {
        lock (_gate)
        {
            GearState.StartCraftAt(now);
        }
    }

    private int GearPreset
    {
        get
        {
            lock (_gate)
            {
                return GearState.ActivePreset;
            }
        }
    }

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

    internal PointDataRecord PointRecord(Holding point) =>
        new() { InstanceId = point.InstanceId, Key = point.Key, Quantity = point.Quantity, UserInstanceId = UserId };

    internal StackableDataRecord ItemRecord(Holding item) =>
        new() { InstanceId = item.InstanceId, Key = item.Key, Quantity = item.Quantity, UserInstanceId = UserId };

    public PremiumStackableDataRecord[] PremiumItems() =>
    [
        .. StartingPremiumItems.Select(i => new PremiumStackableDataRecord { InstanceId = i.InstanceId, Key = i.Key, Quantity = i.Quantity, UserInstanceId = UserId }),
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
                CastleInstanceId = CastleId,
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

    /// <summary>Ends the castle's shield and its hiding from scouts at a developer's word; only the ones named.</summary>
    internal void EndProtections(bool shield, bool veil)
    {
        lock (_gate)
        {
            if (shield)
            {
                (_shieldItemKey, _shieldEnd) = (0, default);
            }

            if (veil)
            {
                (_veilItemKey, _veilEnd) = (0, default);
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

    private RewardDataRecord Reward(long instanceId, RewardReasonType reason, params RewardResult[] results) => new()
    {
        CreateTime = Created,
        InstanceId = instanceId,
        Reason = reason,
        Results = results,
        UserInstanceId = UserId,
    };

    /// <summary>
    /// The player's own records: its user (with the people its chat shows, in the one array of users), castle, kingdom,
    /// lord, holdings, rewards received, journal and the day's timer help honour.
    /// </summary>
    void IPlayerPart.Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.UserDataRecords = [User(), .. Answers.SenderChat.Chat(context).PeopleSeenBy(context.World, UserId)];
        reply.CastleDataRecords = [Castle()];
        reply.KingdomDataRecords = [context.World.Festival.Dated(Kingdom())];
        reply.LordDataRecords = [Lord()];
        reply.PointDataRecords = Points();
        reply.StackableDataRecords = Items();
        reply.PremiumStackableDataRecords = PremiumItems();
        reply.RewardDataRecords = Rewards();
        reply.ActionJournalDataRecords = [.. Journal.Select(Answers.KingdomMigrationAnswer.Copy)];
        reply.TodayTimerHelpHonorPointDataRecords = TimerHelpHonor is { } honor ? [honor] : [];
    }
}
