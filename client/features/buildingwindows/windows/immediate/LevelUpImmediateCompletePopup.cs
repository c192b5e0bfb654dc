namespace Varnis.Client.UI;

/// <summary>
/// Finishes a running building level-up now: the time left counting down, the gold it costs (or free), and one button.
/// </summary>
/// <remarks>
/// The building it needs is a declared requirement, so the window never opens without one. A click when the gold
/// falls short and the job may not end free asks the gold shortage question instead of doing nothing.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class LevelUpImmediateCompletePopup : ImmediateCompletePopup
{
    private Building? _building;

    protected override bool Running => _building?.LevelCenter.Doing == true;

    protected override TimeSpan TimeLeft => _building?.LevelCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => _building?.LevelCenter.RequireGoldCost ?? 0;

    protected override bool Free => _building?.LevelCenter.FreeCompleteStatus == true;

    protected override bool GoldLacking => _building?.LevelCenter.GoldLacking == true;

    protected override void Require()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.BuildingListening = true;
        Listener.ConstructionWorkerListening = true;
        Listener.PointListening = true;
    }

    protected override bool Bind()
    {
        _building = OpenedFor(ParameterCenter.Building);
        return _building is not null;
    }

    protected override Command? Finish() =>
        _building is { } building ? PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, (SuperBuilding)building) : null;
}
