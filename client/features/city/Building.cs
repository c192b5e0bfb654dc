using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one fixed city building. Its components look everything up on each read; the only state
/// kept besides the record is the level as of the last publishing.
/// </summary>
public sealed class Building : RecordObject<Building, BuildingDataRecord>
{
    private readonly BuildingConstructWorkerCenter _constructWorkerCenter;
    private readonly BuildingLevelCenter _levelCenter;
    private readonly BuildingCastleCenter _castleCenter;
    private readonly BuildingAcademyCenter _academyCenter;
    private readonly BuildingAuctionHouseCenter _auctionHouseCenter;
    private readonly BuildingBarracksCenter _barracksCenter;
    private readonly BuildingBlacksmithCenter _blacksmithCenter;
    private readonly BuildingCityWallCenter _cityWallCenter;
    private readonly BuildingHallOfAllianceCenter _hallOfAllianceCenter;
    private readonly BuildingHallOfWarCenter _hallOfWarCenter;
    private readonly BuildingHospitalCenter _hospitalCenter;
    private readonly BuildingPubCenter _pubCenter;
    private readonly BuildingTradeShipCenter _tradeShipCenter;
    private readonly BuildingTrapCenter _trapCenter;
    private readonly BuildingUserCenter _userCenter;
    private readonly BuildingUserSalaryCenter _userSalaryCenter;
    private readonly BuildingVaultCenter _vaultCenter;
    private readonly BuildingWarehouseCenter _warehouseCenter;
    private readonly BuildingWatchTowerCenter _watchTowerCenter;
    private int _scheduleStartLevel;

    public Building(BuildingDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        ScheduleStartLevel = record.Level;
        _constructWorkerCenter = new BuildingConstructWorkerCenter(this);
        _levelCenter = new BuildingLevelCenter(this, reporter);
        _castleCenter = new BuildingCastleCenter(this);
        _academyCenter = new(this);
        _auctionHouseCenter = new(this);
        _barracksCenter = new(this);
        _blacksmithCenter = new(this);
        _cityWallCenter = new(this);
        _hallOfAllianceCenter = new(this);
        _hallOfWarCenter = new(this);
        _hospitalCenter = new(this);
        _pubCenter = new(this);
        _tradeShipCenter = new(this);
        _trapCenter = new(this);
        _userCenter = new(this);
        _userSalaryCenter = new(this);
        _vaultCenter = new(this);
        _warehouseCenter = new(this);
        _watchTowerCenter = new(this);
    }

    /// <summary>Raised with the building and whether the focus also selects it.</summary>
    public event Action<Building, bool>? OnFocused;

    /// <summary>The building as a super building, once made.</summary>
    internal SuperBuilding? Wrapper { get; set; }

    public event Action<Building>? OnUnfocused;

    public BuildingConstructWorkerCenter ConstructWorkerCenter => _constructWorkerCenter;

    public BuildingLevelCenter LevelCenter => _levelCenter;

    public BuildingCastleCenter CastleCenter => _castleCenter;

    public BuildingAcademyCenter AcademyCenter => _academyCenter;

    public BuildingAuctionHouseCenter AuctionHouseCenter => _auctionHouseCenter;

    public BuildingBarracksCenter BarracksCenter => _barracksCenter;

    public BuildingBlacksmithCenter BlacksmithCenter => _blacksmithCenter;

    public BuildingCityWallCenter CityWallCenter => _cityWallCenter;

    public BuildingHallOfAllianceCenter HallOfAllianceCenter => _hallOfAllianceCenter;

    public BuildingHallOfWarCenter HallOfWarCenter => _hallOfWarCenter;

    public BuildingHospitalCenter HospitalCenter => _hospitalCenter;

    public BuildingPubCenter PubCenter => _pubCenter;

    public BuildingTradeShipCenter TradeShipCenter => _tradeShipCenter;

    public BuildingTrapCenter TrapCenter => _trapCenter;

    public BuildingUserCenter UserCenter => _userCenter;

    public BuildingUserSalaryCenter UserSalaryCenter => _userSalaryCenter;

    public BuildingVaultCenter VaultCenter => _vaultCenter;

    public BuildingWarehouseCenter WarehouseCenter => _warehouseCenter;

    public BuildingWatchTowerCenter WatchTowerCenter => _watchTowerCenter;

    /// <summary>The record's level at the last publishing; between a merge and the next publishing the earlier level.</summary>
    public int ScheduleStartLevel
    {
        get => _scheduleStartLevel;
        private set => _scheduleStartLevel = value;
    }

    /// <summary>True while the building is not locked.</summary>
    public bool Enable => !Record.Locked;

    /// <summary>Built: above level 0.</summary>
    public bool Open => Record.Level > 0;

    /// <summary>Locked by the server, of a kind locked at first, with a requirement at its level that the owner does not meet.</summary>
    public bool Locked => LockRequisite is { } requisite && !LevelCenter.Meets(requisite);

    /// <summary>Locked as above, but the owner now meets the requirement: the lock can be lifted.</summary>
    public bool Unlockable => LockRequisite is { } requisite && LevelCenter.Meets(requisite);

    /// <summary>The first requisite row of the kind at the current level that requires a building, or none.</summary>
    public BuildingRequisiteData? RequisiteData => LevelCenter.FirstRequirement(Record.Level);

    /// <summary>True when the building's kind has levels and the building is above level 0.</summary>
    public bool ShowLevel => Data is { HasLevel: true } && Record.Level > 0;

    /// <summary>True while a construction worker is on the building.</summary>
    public bool Scheduling => LevelCenter.Doing;

    /// <summary>True while the building's own work runs: research, training, forging, a deposit, treatment or a trap set-up.</summary>
    public bool Working
    {
        get
        {
            return Record.BuildingLevelType switch
            {
                BuildingLevelType.Academy => AcademyCenter.Active?.WorkCenter.ResearchingSkill is not null,
                BuildingLevelType.InfantryBarracks or BuildingLevelType.ArcherBarracks or BuildingLevelType.CavalryBarracks or BuildingLevelType.ArtilleryBarracks =>
                    BarracksCenter.Active?.WorkCenter.IsTraining == true,
                BuildingLevelType.Blacksmith => BlacksmithCenter.Active?.WorkCenter.IsCraftining == true,
                BuildingLevelType.Bank => VaultCenter.Active?.DepositCenter.IsDepositing == true,
                BuildingLevelType.Hospital => HospitalCenter.Active?.WorkCenter.IsTreatment == true,
                BuildingLevelType.Trap => TrapCenter.Active?.WorkCenter.IsSetup == true,
                _ => false,
            };
        }
    }

    public bool IsAcademy => Is(BuildingLevelType.Academy);

    public bool IsAuctionHouse => Is(BuildingLevelType.AuctionHouse);

    public bool IsBarracks => Record.BuildingLevelType is BuildingLevelType.ArcherBarracks or BuildingLevelType.ArtilleryBarracks
        or BuildingLevelType.CavalryBarracks or BuildingLevelType.InfantryBarracks;

    public bool IsBlacksmith => Is(BuildingLevelType.Blacksmith);

    public bool IsBank => Is(BuildingLevelType.Bank);

    public bool IsCityWall => Is(BuildingLevelType.CityWall);

    public bool IsGamblingDen => Is(BuildingLevelType.GamblingDen);

    public bool IsGuardianTemple => Is(BuildingLevelType.GuardianTemple);

    public bool IsHall => Is(BuildingLevelType.Hall);

    public bool IsHospital => Is(BuildingLevelType.Hospital);

    public bool IsHallOfAlliance => Is(BuildingLevelType.HallOfAlliance);

    public bool IsHallOfWar => Is(BuildingLevelType.HallOfWar);

    public bool IsHallOfGlory => Is(BuildingLevelType.HallOfGlory);

    public bool IsPub => Is(BuildingLevelType.Pub);

    public bool IsTradeShip => Is(BuildingLevelType.TradeShip);

    public bool IsTrainingGround => Is(BuildingLevelType.TrainingGround);

    public bool IsWatchtower => Is(BuildingLevelType.WatchTower);

    public bool IsTrap => Is(BuildingLevelType.Trap);

    public bool IsWarehouse => Is(BuildingLevelType.Warehouse);

    public bool IsHallOfHeroes => Is(BuildingLevelType.HallOfHeroes);

    /// <summary>The building kind's row, or none.</summary>
    /// <remarks>Windows over the city ask for it every frame, so it is found without a closure.</remarks>
    public BuildingData? Data
    {
        get
        {
            var rows = DataManager.Required.DataCaches.Building;

            foreach (var row in rows.Values)
            {
                if (row.BuildingLevelType == Record.BuildingLevelType)
                {
                    return row;
                }
            }

            return null;
        }
    }

    /// <summary>The localized name of the building's kind; empty without a row.</summary>
    public string Name => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    public string DisplayName => Name;

    /// <summary>"Lv.{level} {name}" for a kind with levels, else the name alone.</summary>
    public string DisplayNameWithLevel => Data is { HasLevel: true }
        ? string.Format(CultureInfo.CurrentCulture, "Lv.{0} ", Record.Level) + DisplayName
        : DisplayName;

    /// <summary>The scene template of the building's kind; empty for an unknown kind.</summary>
    public string PrefabName => BuildingPrefabNames.Of(Record.BuildingLevelType);

    public string ModelPrefabPath => PrefabName + "_01";

    /// <summary>The picture of the kind for the grade of the local player's city.</summary>
    public string? IllustImage => CityGrade switch
    {
        2 => Data?.ImageSprite2,
        1 => Data?.ImageSprite1,
        _ => Data?.ImageSprite0,
    };

    /// <summary>The thumbnail of the kind for the grade of the local player's city.</summary>
    public string? ThumnailImage => CityGrade switch
    {
        2 => Data?.ThumnailImageSprite2,
        1 => Data?.ThumnailImageSprite1,
        _ => Data?.ThumnailImageSprite0,
    };

    private static int CityGrade => My.Buildings?.Hall?.CastleCenter.CurrentGrade ?? 0;

    // The requirement that keeps a building locked: only for a kind that starts locked and a record the server keeps locked.
    private BuildingRequisiteData? LockRequisite => Record.Locked && Data is { IsInitiallyLocked: true } ? RequisiteData : null;

    /// <summary>The row of the building's current level in its kind's level table, or none.</summary>
    /// <remarks>Read every frame by open timers: a plain loop, where a predicate would allocate per call.</remarks>
    public TRow? CurrentLevelData<TRow>(DataCache<TRow> table)
        where TRow : BuildingLevelBaseData
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var row in table.Values)
        {
            if (row.Level == Record.Level)
            {
                return row;
            }
        }

        return null;
    }

    public void Focus(bool select) => OnFocused?.Invoke(this, select);

    public void Unfocus() => OnUnfocused?.Invoke(this);

    /// <summary>Publishing: the level becomes the schedule start level before the change is announced.</summary>
    public override void Shout()
    {
        ScheduleStartLevel = Record.Level;
        base.Shout();
    }

    private bool Is(BuildingLevelType kind) => Record.BuildingLevelType == kind;
}
