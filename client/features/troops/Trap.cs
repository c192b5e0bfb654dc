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
        WorkCenter = new BuildingWorkCenter(() => Record.SetupTrapDataKey != 0, () => Record.SetupTrapEndTime);
        Timeline = new JobTimeline(() => Record.SetupTrapStartTime, () => Record.SetupTrapEndTime);
        TroopCenter = new TrapTroopCenter(this);

        // The city's timers (a speed-up window on the set-up among them) follow the job's end as its record changes.
        OnRecordChanged += static trap => GameStateHelper.UpdateLobbyScheduleEndTime(trap.WorkCenter.Running ? trap.Record.SetupTrapEndTime : TimeHelper.UtcNow);
    }

    /// <summary>The trap set-up under way.</summary>
    public BuildingWorkCenter WorkCenter { get; }

    public JobTimeline Timeline { get; }

    public TrapTroopCenter TroopCenter { get; }

    /// <summary>New traps are being set up.</summary>
    public bool IsTrapSetup => WorkCenter.Running && Record.OldTrapDataKey < 1;

    /// <summary>Held traps are being upgraded a tier.</summary>
    public bool IsTroopTierUpgrading => WorkCenter.Running && Record.OldTrapDataKey > 0;

    public TimeSpan Duration => Record.SetupTrapEndTime - Record.SetupTrapStartTime;

    /// <summary>The owner's trap tower; none while it is not known.</summary>
    public Building? Building => GameManager.Instance?.Managers.BuildingManager.FindAllByUser(Record.UserInstanceId)
        .FirstOrDefault(static building => building.Record.BuildingLevelType == BuildingLevelType.Trap);

    public User? Owner => GameManager.Instance?.Managers.UserManager.FindByInstanceId(Record.UserInstanceId);

    /// <summary>The trap tower's level; 0 while the tower is not known.</summary>
    public int Level => Building?.LevelCenter.Level ?? 0;

    public int MaxLevel => Rows.Select(static row => row.Level).DefaultIfEmpty(0).Max();

    /// <summary>The row of the tower's level; none when the table lacks it (the tower then allows nothing).</summary>
    public TrapData? CurrentLevelData => RowOf(Level);

    /// <summary>The row of the next level, the current one at the top.</summary>
    public TrapData? NextLevelData => RowOf(Math.Min(MaxLevel, Level + 1));

    public int CurrentLevelMaxCapacity => CapacityOf(CurrentLevelData);

    public int NextLevelMaxCapacity => CapacityOf(NextLevelData);

    /// <summary>Every trap held, of all kinds and tiers; a running job's traps are not counted.</summary>
    public long HeldTraps => Owner?.TroopCenter.Trap.Sum(static trap => trap.Count) ?? 0;

    /// <summary>The largest job the tower and the owner's options allow.</summary>
    public int MaxSetupQuantity => TrapSetupRules.PerJobMaximum(CurrentLevelData?.MaxTrainingTroopQuantity ?? 0, Option(OptionType.TrapSetupQueueSizePlus), Option(OptionType.TrapSetupQueueSizePercent));

    /// <summary>The most one job may set up now: the per-job maximum within the room the held traps leave.</summary>
    public int SetupRoom => TrapSetupRules.Room(CurrentLevelMaxCapacity, HeldTraps, MaxSetupQuantity);

    public TroopCost CostPerTrap(TroopData? row) => TrapSetupRules.CostPerTrap(row, Option(OptionType.TrapSetupDiscountPercent));

    public TroopCost SetupCost(TroopData? row, int quantity) => TrapSetupRules.Total(CostPerTrap(row), quantity);

    /// <summary>The seconds a job of the kind takes for the owner.</summary>
    public double SetupSeconds(TroopData? row, int quantity) =>
        row is null ? 0 : TrapSetupRules.Seconds(row.SummoningTimeSeconds, quantity, Owner?.OptionValueCenter.TrapSetupSpeed ?? 0);

    /// <summary>Fills the speed-up window's parameters for the running job.</summary>
    public void SetAccelerationPopupData()
    {
        UiParameterContainer.AccelerationObjectInstanceId = Record.InstanceId;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Trap;
        UiParameterContainer.FreeCompleteTime = TimeSpan.Zero;
        UiParameterContainer.LobbyScheduleEndTime = Record.SetupTrapEndTime;
        UiParameterContainer.LobbyScheduleTotalTime = Duration;
    }

    internal static IEnumerable<TrapData> Rows => (IEnumerable<TrapData>?)DataManager.Instance?.DataCaches.Trap.Values ?? [];

    private static TrapData? RowOf(int level) => Rows.FirstOrDefault(row => row.Level == level);

    private int CapacityOf(TrapData? row) => TrapSetupRules.Capacity(row?.MaxTrapCapacity ?? 0, Option(OptionType.TrapMaximumPercent));

    private float Option(OptionType option) => Owner?.AbilityCalculator.SumAll(option) ?? 0f;
}
