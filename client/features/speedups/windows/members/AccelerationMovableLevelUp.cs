using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of a movable building's level-up: the building handed over in its kind's slot, build items, the
/// level-up's own price and free finish, and the finish-now text while the choice leaves no more than the allowance.
/// </summary>
public abstract class AccelerationMovableLevelUp : AccelerationBuildingLevelUp
{
    private readonly string _kind;
    private IMovableBuilding? _building;

    protected AccelerationMovableLevelUp(string kind, AccelerationMemberOptions.FreeFinishKind freeFinish)
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Build,
            TitleKey = AccelerationPopup.TitleKey,
            FreeFinish = freeFinish,
            AllowanceDeducted = true,
            FinishState = AccelerationMemberOptions.FinishStateText.ByAllowance,
        }) => _kind = kind;

    public override long? Price => _building is { } building && My.Kingdom is not null ? building.LevelUpCenter.RequireGoldCost : null;

    public override bool GoldLacking => _building?.LevelUpCenter.GoldLacking ?? true;

    public override bool FreeCompleteStatus => _building?.LevelUpCenter.FreeCompleteStatus == true;

    /// <summary>The building in the kind's window slot.</summary>
    protected abstract IMovableBuilding? Handed { get; }

    protected override SpeedUpTarget? Bind()
    {
        _building = Handed;
        var working = _building?.ConstructWorker.Active is not null ? _building : null;
        return BindOrWarn(working, "WORKING " + _kind, AccelerationTargetType.Build, _building?.MovableRecord.InstanceId ?? 0, _kind, SpeedUpTarget.LevelUp);
    }

    protected override (DateTime Start, DateTime End)? RunningJob =>
        _building is { LevelUpCenter.Doing: true } building && building.ConstructWorker.Active is { } worker
            ? (ServerTime.AsUtc(worker.Record.StartTime), ServerTime.AsUtc(worker.Record.EndTime))
            : null;
}
