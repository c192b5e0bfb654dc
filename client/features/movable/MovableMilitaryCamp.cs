using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one military camp, with its build, worker, level-up, tear-down and owner centers.</summary>
public sealed class MovableMilitaryCamp : MovableBuilding<MovableMilitaryCamp, MovableMilitaryCampDataRecord>, IMovableBuilding
{
    public MovableMilitaryCamp(MovableMilitaryCampDataRecord record, IReporter? reporter)
        : base(record, reporter, ConstructionTargetType.MovableMilitaryCamp)
    {
        BuildCenter = new MovableMilitaryCampBuildCenter(this);
        ConstructWorkerCenter = new MovableMilitaryCampConstructWorkerCenter(this);
        LevelUpCenter = new MovableMilitaryCampLevelUpCenter(this, reporter);
        TearDownCenter = new MovableMilitaryCampTearDownCenter(this);
        UserCenter = new MovableMilitaryCampUserCenter(this);
    }

    public MovableMilitaryCampBuildCenter BuildCenter { get; }

    public MovableMilitaryCampConstructWorkerCenter ConstructWorkerCenter { get; }

    public MovableMilitaryCampLevelUpCenter LevelUpCenter { get; }

    public MovableMilitaryCampTearDownCenter TearDownCenter { get; }

    public MovableMilitaryCampUserCenter UserCenter { get; }

    public override MovableBuildingConstructWorkerCenter ConstructWorker => ConstructWorkerCenter;

    public override MovableBuildingUserCenter Owner => UserCenter;

    MovableBuildingBuildCenter IMovableBuilding.BuildCenter => BuildCenter;

    MovableBuildingLevelUpCenter IMovableBuilding.LevelUpCenter => LevelUpCenter;

    MovableBuildingTearDownCenter IMovableBuilding.TearDownCenter => TearDownCenter;

    SuperBuilding IMovableBuilding.AsSuperBuilding => this;

    public bool AllianceTimeHelp => LevelUpCenter.AllianceTimeHelp;

    /// <summary>The running level-up or build may be finished free now.</summary>
    public bool FreeCompleteStatus => LevelUpCenter.FreeCompleteStatus || BuildCenter.FreeCompleteStatus;
}
