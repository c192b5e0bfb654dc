using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// A player the stand-in server signs in: its ids, the states of its features (each writing its own records into the
/// player's snapshot) and the few records and operations that span them. The answers read and change it under the
/// world's lock; <see cref="SamplePlayerReads"/> reads it from outside.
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
    public const long FoodFieldInstanceId = 4701;

    internal const long RealmDataKey = 1;

    private const long SecretOperationInformationInstanceId = 8_801;
    private const long FirstSecretOperationMissionInstanceId = 8_811;

    internal static readonly DateTime Created = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The player's own lock until a world takes it in; from then on the world's, which the answers hold.
    private object _gate = new();
    private (long InstanceId, short Number) _kingdom;
    private UserInitializeStepType _initializeStep;
    private DateTime _lastHeard;

    internal SamplePlayer(string memberId, string nickName, short kingdomNumber, Hex castleTile, UserInitializeStepType initializeStep, SampleCityOptions city, SamplePlayerIds ids)
    {
        MemberId = memberId;
        Ids = ids;
        _kingdom = (KingdomInstanceId, kingdomNumber);
        _initializeStep = initializeStep;
        CastleState = new(ids.Castle, ids.User, castleTile);
        LordState = new(nickName, Created, UserId);
        Inventory = new(UserId, city);
        Construction = SampleConstruction.Starting(UserId, city);
        Army = new(Created, UserId, city.Trainings, city.Wounded);
        Bookmarks = new(UserId);
        SecretOperations = new(UserId, SecretOperationInformationInstanceId, FirstSecretOperationMissionInstanceId);
        VipState = new(UserId);
        Events = new(UserId);
        Shop = new(UserId);
        LoginRewards = new(UserId);
        AcademyState = new(UserId, city.Research);
        foreach (var (skill, level) in city.ResearchLevels)
        {
            AcademyState.SetLevel(skill, level);
        }

        VaultState = new(city.VaultDeposit);
        HospitalState = new(UserId, city.Treatment);
        TrapState = new(UserId, city.TrapSetUp);
        HeroRoad = new(UserId);
        Quests = new(UserId);
        Heroes = new(UserId);
        Pub = new(UserId);
        GearState = new(UserId, city.CraftLeft, city.ForgeCrafting);
        TradingPostState = new(city.TradingPostRenewals);
        Parts =
        [
            this, CastleState, Inventory, LordState, Shop, AcademyState, Buffs, Army, Construction, GuardianState, Heroes, HeroRoad, HospitalState,
            TrapState, Pub, TradeShipState, TradingPostState, VipState, ProsperityState, VaultState, SecretOperations, LoginRewards, GearState, Quests, Events,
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

    internal object Gate => _gate;

    /// <summary>Makes the world's lock the player's, so that what is read of it from outside never sees an answer half done.</summary>
    internal void JoinWorld(object worldGate) => _gate = worldGate;

    /// <summary>The alliance the player belongs to, 0 for none; to read and change under the world's lock.</summary>
    internal (long InstanceId, string? Code) Alliance { get; set; }

    /// <summary>The player has taken part at its alliance's altar of blood; to change under the world's lock.</summary>
    internal bool AltarOfBloodTicket { get; set; }

    /// <summary>The honour points earned by timer helps on the day the record was last changed; none before the first help.</summary>
    internal TodayTimerHelpHonorPointDataRecord? TimerHelpHonor { get; set; }

    /// <summary>The seat reserved in the alliance's territory for a castle moving in; none while no move is asked.</summary>
    internal Hex? AllianceCastleSeat { get; set; }

    /// <summary>The player shows their castle live on the kingdom overview; read and changed under the world's lock.</summary>
    internal bool LiveOn { get; set; }

    /// <summary>The action journal: kingdom transfers and once-a-day alliance shop purchases; to read and change under the world's lock.</summary>
    internal List<ActionJournalDataRecord> Journal { get; } = [];

    // The states of the player's features, each read and changed under the world's lock.
    internal SampleCastle CastleState { get; }

    internal SampleInventory Inventory { get; }

    internal SampleLord LordState { get; }

    internal SampleConstruction Construction { get; }

    internal SampleArmy Army { get; }

    internal SampleAcademy AcademyState { get; }

    internal SampleHospital HospitalState { get; }

    internal SampleTrap TrapState { get; }

    internal SampleGuardian GuardianState { get; } = new();

    internal SampleHeroes Heroes { get; }

    internal SamplePub Pub { get; }

    internal SampleHeroRoad HeroRoad { get; }

    internal SampleQuests Quests { get; }

    internal SampleGear GearState { get; }

    internal SampleBuffs Buffs { get; } = new();

    internal SampleVip VipState { get; }

    internal SampleEvents Events { get; }

    internal SampleShop Shop { get; }

    internal SampleLoginRewards LoginRewards { get; }

    internal SampleBookmarks Bookmarks { get; }

    internal SampleSecretOperations SecretOperations { get; }

    internal SampleTradingPost TradingPostState { get; }

    internal SampleVault VaultState { get; }

    internal SampleTradeShip TradeShipState { get; } = new(Created);

    internal SampleProsperity ProsperityState { get; } = new(Created);

    /// <summary>The player's points, which every feature pays from and gives to.</summary>
    internal Holdings PointHoldings => Inventory.Points;

    /// <summary>The player's items, which every feature pays from and gives to.</summary>
    internal Holdings ItemHoldings => Inventory.Items;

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
                return CastleState.Tile;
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

    /// <summary>The player's client sent a request at that time: other players see them online for a while after.</summary>
    public void Heard(DateTime at)
    {
        lock (_gate)
        {
            _lastHeard = at > _lastHeard ? at : _lastHeard;
        }
    }

    public UserDataRecord User()
    {
        lock (_gate)
        {
            return new()
            {
                CreateTime = Created,
                IndicatedHex = AllianceCastleSeat ?? CastleState.Tile,
                InitializeStep = _initializeStep,
                MapOutReason = CastleState.MapOut,
                AllianceCode = Alliance.Code,
                AllianceInstanceId = Alliance.InstanceId,
                AltarOfBloodTicket = AltarOfBloodTicket,
                InstanceId = UserId,
                KingdomInstanceId = _kingdom.InstanceId,
                Name = MemberId,
                NickName = LordState.NickName,
                Motto = LordState.Motto,
                Online = true,
                LatestPingTime = _lastHeard,
                ActiveLordTalentPageId = LordState.ActivePage,
                EquipUserTitleDataKey = LordState.EquippedTitleKey,
                ProfileImageIndex = LordState.ProfileImageIndex,
                VipDailyBonusCount = VipState.DailyBonusCount,
                LastVipDailyBonusTime = VipState.LastDailyBonusTime,
                LastVipDailyRewardTime = VipState.LastDailyRewardTime,
                ReinforcementMaxQuantity = ReinforcementCapacity,
            };
        }
    }

    public LordDataRecord Lord()
    {
        lock (_gate)
        {
            return new()
            {
                Exp = LordState.Exp,
                InstanceId = LordId,
                KingdomInstanceId = _kingdom.InstanceId,
                LordGearPresetIndex = GearState.ActivePreset,
                UserInstanceId = UserId,
            };
        }
    }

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

    /// <summary>The player's presence in the kingdom, deleted while the live mode is off.</summary>
    public UserLiveDataRecord Live() => new() { UserInstanceId = UserId, KingdomInstanceId = CurrentKingdom.InstanceId, Deleted = !LiveOn };

    /// <summary>
    /// The troops the castle takes in as reinforcement. No table gives it; the stand-in takes what the hall of war
    /// lets a rally gather, none without one.
    /// </summary>
    internal long ReinforcementCapacity => SampleTables.HallOfWar(Construction.LevelOf(BuildingLevelType.HallOfWar))?.AssembleTroopCountMax ?? 0;

    /// <summary>The most prosperity the castle holds at its city wall's present level.</summary>
    internal long MaxProsperity => SampleProsperity.MaxAt(Construction.LevelOf(BuildingLevelType.CityWall));

    /// <summary>What the world's checks answer a march of these heroes, guardian and troops: null when it holds, else the refusal code.</summary>
    public string? CheckMarch(TroopsArgument argument)
    {
        lock (_gate)
        {
            return Answers.MarchCheck.March(this, argument);
        }
    }

    /// <summary>
    /// The records that span the player's features: its user (with the people its chat shows, in the one array of
    /// users), its kingdom, its lord, its journal and the day's timer help honour.
    /// </summary>
    void IPlayerPart.Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.UserDataRecords = [User(), .. Answers.SenderChat.Chat(context).PeopleSeenBy(context.World, UserId)];
        reply.KingdomDataRecords = [context.World.Festival.Dated(Kingdom())];
        reply.LordDataRecords = [Lord()];
        reply.ActionJournalDataRecords = [.. Journal.Select(Answers.KingdomMigrationAnswer.Copy)];
        reply.TodayTimerHelpHonorPointDataRecords = TimerHelpHonor is { } honor ? [honor] : [];
    }
}
