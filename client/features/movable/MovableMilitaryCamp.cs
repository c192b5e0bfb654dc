/*
 * Gives one military camp's record its behaviour through centers made once in the constructor,
 * which hold the camp as an IMovableBuilding. Requests for build, level-up or tear-down figures go
 * to the matching center, which looks back at the camp for the record, worker and owner.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one military camp, with its build, worker, level-up, tear-down and owner centers.</summary>
public sealed class MovableMilitaryCamp : MovableBuilding<MovableMilitaryCamp, MovableMilitaryCampDataRecord>, IMovableBuilding
{
    private readonly MovableMilitaryCampBuildCenter _buildCenter;
    private readonly MovableMilitaryCampConstructWorkerCenter _constructWorkerCenter;
    private readonly MovableMilitaryCampLevelUpCenter _levelUpCenter;
    private readonly MovableMilitaryCampTearDownCenter _tearDownCenter;
    private readonly MovableMilitaryCampUserCenter _userCenter;

    public MovableMilitaryCamp(MovableMilitaryCampDataRecord record, IReporter? reporter)
        : base(record, reporter, ConstructionTargetType.MovableMilitaryCamp)
    {
        // The base constructor has already run here. Until these assignments are made, the
        // ConstructWorker and Owner overrides return null, so base construction must not read
        // them.
        _buildCenter = new MovableMilitaryCampBuildCenter(this);
        _constructWorkerCenter = new MovableMilitaryCampConstructWorkerCenter(this);
        _levelUpCenter = new MovableMilitaryCampLevelUpCenter(this, reporter);
        _tearDownCenter = new MovableMilitaryCampTearDownCenter(this);
        _userCenter = new MovableMilitaryCampUserCenter(this);
    }

    public MovableMilitaryCampBuildCenter BuildCenter => _buildCenter;

    public MovableMilitaryCampConstructWorkerCenter ConstructWorkerCenter => _constructWorkerCenter;

    public MovableMilitaryCampLevelUpCenter LevelUpCenter => _levelUpCenter;

    public MovableMilitaryCampTearDownCenter TearDownCenter => _tearDownCenter;

    public MovableMilitaryCampUserCenter UserCenter => _userCenter;

    /// <summary>
    /// The shared tear-down center takes its running state, remaining time and total time from this
    /// worker.
    /// </summary>
    public override MovableBuildingConstructWorkerCenter ConstructWorker => ConstructWorkerCenter;

    /// <summary>
    /// Tear-down time is priced with this player's bonuses, not with those of whoever is looking at
    /// the camp.
    /// </summary>
    public override MovableBuildingUserCenter Owner => UserCenter;

    /// <summary>
    /// Callers holding only the interface get the base type here; the public property of the same
    /// name keeps the concrete one.
    /// </summary>
    MovableBuildingBuildCenter IMovableBuilding.BuildCenter => BuildCenter;

    MovableBuildingLevelUpCenter IMovableBuilding.LevelUpCenter => LevelUpCenter;

    MovableBuildingTearDownCenter IMovableBuilding.TearDownCenter => TearDownCenter;

    SuperBuilding IMovableBuilding.AsSuperBuilding => this;

    public bool AllianceTimeHelp => LevelUpCenter.AllianceTimeHelp;

    /// <summary>The running level-up or build may be finished free now.</summary>
    public bool FreeCompleteStatus => LevelUpCenter.FreeCompleteStatus || BuildCenter.FreeCompleteStatus;
}
