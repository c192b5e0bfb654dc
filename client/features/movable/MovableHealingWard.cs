/*
 * Joins one healing ward's record to the centers that work on it. The constructor hands the ward
 * itself to its centers, and they read back through it: the tear-down center, for one, takes the
 * level, the owner and the worker from the ward at each read. Shared code reaches the centers by
 * their base types, through the overrides and the interface members, while ward code uses the
 * concrete properties.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one healing ward, with its build, worker, level-up, tear-down and owner centers.</summary>
public sealed class MovableHealingWard : MovableBuilding<MovableHealingWard, MovableHealingWardDataRecord>, IMovableBuilding
{
    private readonly MovableHealingWardBuildCenter _buildCenter;
    private readonly MovableHealingWardConstructWorkerCenter _constructWorkerCenter;
    private readonly MovableHealingWardLevelUpCenter _levelUpCenter;
    private readonly MovableHealingWardTearDownCenter _tearDownCenter;
    private readonly MovableHealingWardUserCenter _userCenter;

    public MovableHealingWard(MovableHealingWardDataRecord record, IReporter? reporter)
        : base(record, reporter, ConstructionTargetType.MovableHealingWard)
    {
        // This center subscribes to the network's replies as it is made, so the manager has to
        // call its Release when the ward is removed or reset; otherwise the channel would keep the
        // ward reachable.
        _buildCenter = new MovableHealingWardBuildCenter(this);
        _constructWorkerCenter = new MovableHealingWardConstructWorkerCenter(this);
        _levelUpCenter = new MovableHealingWardLevelUpCenter(this, reporter);
        _tearDownCenter = new MovableHealingWardTearDownCenter(this);
        _userCenter = new MovableHealingWardUserCenter(this);
    }

    public MovableHealingWardBuildCenter BuildCenter => _buildCenter;

    public MovableHealingWardConstructWorkerCenter ConstructWorkerCenter => _constructWorkerCenter;

    public MovableHealingWardLevelUpCenter LevelUpCenter => _levelUpCenter;

    public MovableHealingWardTearDownCenter TearDownCenter => _tearDownCenter;

    public MovableHealingWardUserCenter UserCenter => _userCenter;

    public override MovableBuildingConstructWorkerCenter ConstructWorker => ConstructWorkerCenter;

    public override MovableBuildingUserCenter Owner => UserCenter;

    /// <summary>
    /// Explicit because the interface wants the base type under a name the concrete property
    /// already uses.
    /// </summary>
    MovableBuildingBuildCenter IMovableBuilding.BuildCenter => BuildCenter;

    MovableBuildingLevelUpCenter IMovableBuilding.LevelUpCenter => LevelUpCenter;

    MovableBuildingTearDownCenter IMovableBuilding.TearDownCenter => TearDownCenter;

    SuperBuilding IMovableBuilding.AsSuperBuilding => this;

    public bool AllianceTimeHelp => LevelUpCenter.AllianceTimeHelp;

    public bool FreeCompleteStatus => LevelUpCenter.FreeCompleteStatus || BuildCenter.FreeCompleteStatus;

    /// <summary>The wounded the ward holds at its level; 0 without its row.</summary>
    public int MaxWoundedQuantity
    {
        get
        {
            var rows = DataManager.Required.DataCaches.Ward.Values;

            // The first row of the record's level wins, and the scan runs at each read, so a new
            // level counts at once.
            foreach (var row in rows)
            {
                if (row.Level == Record.Level)
                {
                    return row.MaxWoundedQuantity;
                }
            }

            return 0;
        }
    }
}
