using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of a player's trap record: the trap tower's one job (setting up traps, or upgrading held ones a
/// tier when the old kind is recorded too), and what the tower's level and the owner's options allow.
/// </summary>
public sealed class Trap : RecordObject<Trap, TrapDataRecord>
{
    public Trap(TrapDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new TrapWorkCenter(this);
        BuildingCenter = new TrapBuildingCenter(this);
        TroopCenter = new TrapTroopCenter(this);
        UserCenter = new TrapUserCenter(this, reporter);
    }

    /// <summary>The trap set-up under way.</summary>
    public TrapWorkCenter WorkCenter { get; }

    public TrapBuildingCenter BuildingCenter { get; }

    public TrapTroopCenter TroopCenter { get; }

    public TrapUserCenter UserCenter { get; }

    public TimeSpan Duration => Record.SetupTrapEndTime - Record.SetupTrapStartTime;

    /// <summary>The trap tower's level; 0 while the tower is not known.</summary>
    public int Level => BuildingCenter.Active?.LevelCenter.Level ?? 0;

    public int MaxLevel => BuildingLevelRows.MaxLevel(Rows);

    /// <summary>The row of the tower's level; none when the table lacks it (the tower then allows nothing).</summary>
    public TrapData? CurrentLevelData => BuildingLevelRows.At(Rows, Level);

    /// <summary>The row of the next level, the current one at the top.</summary>
    public TrapData? NextLevelData => BuildingLevelRows.Next(Rows, Level);

    public int CurrentLevelMaxCapacity => CapacityOf(CurrentLevelData);

    public int NextLevelMaxCapacity => CapacityOf(NextLevelData);

    /// <summary>Every trap held, of all kinds and tiers; a running job's traps are not counted.</summary>
    public long HeldTraps => UserCenter.Active?.TroopCenter.Trap.Sum(static trap => trap.Count) ?? 0;

    /// <summary>The largest job the tower and the owner's options allow.</summary>
    public int MaxSetupQuantity => TrapSetupRules.PerJobMaximum(CurrentLevelData?.MaxTrainingTroopQuantity ?? 0, Option(OptionType.TrapSetupQueueSizePlus), Option(OptionType.TrapSetupQueueSizePercent));

    /// <summary>The most one job may set up now: the per-job maximum within the room the held traps leave.</summary>
    public int SetupRoom => TrapSetupRules.Room(CurrentLevelMaxCapacity, HeldTraps, MaxSetupQuantity);

    public TroopCost CostPerTrap(TroopData? row) => TrapSetupRules.CostPerTrap(row, Option(OptionType.TrapSetupDiscountPercent));

    public TroopCost SetupCost(TroopData? row, int quantity) => TrapSetupRules.Total(CostPerTrap(row), quantity);

    /// <summary>The seconds a job of the kind takes for the owner.</summary>
    public double SetupSeconds(TroopData? row, int quantity) =>
        row is null ? 0 : TrapSetupRules.Seconds(row.SummoningTimeSeconds, quantity, UserCenter.Active?.OptionValueCenter.TrapSetupSpeed ?? 0);

    internal static IEnumerable<TrapData> Rows => DataManager.Required.DataCaches.Trap.Values;

    private int CapacityOf(TrapData? row) => TrapSetupRules.Capacity(row?.MaxTrapCapacity ?? 0, Option(OptionType.TrapMaximumPercent));

    private float Option(OptionType option) => UserCenter.Active?.AbilityCalculator.SumAll(option) ?? 0f;
}
