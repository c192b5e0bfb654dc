using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of a movable building's tear-down: the building handed over in its kind's slot, general items
/// only (fewest minutes first), the tear-down's fixed price, no free finish.
/// </summary>
public abstract class AccelerationMovableTearDown : AccelerationBuildingLevelUp
{
    private readonly string _kind;
    private IMovableBuilding? _building;

    protected AccelerationMovableTearDown(string kind)
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Build,
            GeneralItemsOnly = true,
            TitleKey = "$str_ui_demolition_speed",
            FinishState = AccelerationMemberOptions.FinishStateText.InProgress,
            GoldReadAtUpdate = true,
        }) => _kind = kind;

    public override long? Price => _building?.TearDownCenter.RequireGoldCost;

    public override bool FreeCompleteStatus => false;

    /// <summary>The building in the kind's window slot.</summary>
    protected abstract IMovableBuilding? Handed { get; }

    /// <summary>Chooses the first owned row worth exactly <paramref name="time"/> minutes while more than that is left; false otherwise.</summary>
    public bool UpdateSelectedAccelerationItem(int time)
    {
        if (RemainTime.TotalMinutes <= time)
        {
            return false;
        }

        if (AllEntries.FirstOrDefault(row => row.Item is { Quantity: > 0 } item && item.Value == time) is { } row)
        {
            SelectedAccelerationItem = row;
        }

        return true;
    }

    protected override SpeedUpTarget? Bind()
    {
        _building = Handed;
        var working = _building?.ConstructWorker.Active is not null ? _building : null;
        return BindOrWarn(working, "WORKING " + _kind, AccelerationTargetType.Build, _building?.MovableRecord.InstanceId ?? 0, _kind, SpeedUpTarget.TearDown);
    }

    protected override (DateTime Start, DateTime End)? RunningJob =>
        _building is { TearDownCenter.Doing: true } building && building.ConstructWorker.Active is { } worker
            ? (ServerTime.AsUtc(worker.Record.StartTime), ServerTime.AsUtc(worker.Record.EndTime))
            : null;
}
