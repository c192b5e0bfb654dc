using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one healing ward, with its build, worker, level-up, tear-down and owner centers.</summary>
public sealed class MovableHealingWard : MovableBuilding<MovableHealingWard, MovableHealingWardDataRecord>, IMovableBuilding
{
    public MovableHealingWard(MovableHealingWardDataRecord record, IReporter? reporter)
        : base(record, reporter, ConstructionTargetType.MovableHealingWard)
    {
        BuildCenter = new MovableHealingWardBuildCenter(this);
        ConstructWorkerCenter = new MovableHealingWardConstructWorkerCenter(this);
        LevelUpCenter = new MovableHealingWardLevelUpCenter(this, reporter);
        TearDownCenter = new MovableHealingWardTearDownCenter(this);
        UserCenter = new MovableHealingWardUserCenter(this);
    }

    public MovableHealingWardBuildCenter BuildCenter { get; }

    public MovableHealingWardConstructWorkerCenter ConstructWorkerCenter { get; }

    public MovableHealingWardLevelUpCenter LevelUpCenter { get; }

    public MovableHealingWardTearDownCenter TearDownCenter { get; }

    public MovableHealingWardUserCenter UserCenter { get; }

    public override MovableBuildingConstructWorkerCenter ConstructWorker => ConstructWorkerCenter;

    public override MovableBuildingUserCenter Owner => UserCenter;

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
            if (DataManager.Instance?.DataCaches.Ward.Values is not { } rows)
            {
                return 0;
            }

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
