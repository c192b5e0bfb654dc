namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// Finishes a movable building's running build now. The price is shown also while the free allowance covers what is
/// left (the build is then finished free all the same); the finish announces no schedule end.
/// </summary>
public abstract class MovableBuildImmediately : MovableFinishNowPopup
{
    protected override bool Running(IMovableBuilding building) => building.BuildCenter.RemainTime > TimeSpan.Zero;

    protected override TimeSpan TimeLeft(IMovableBuilding building) => building.BuildCenter.RemainTime;

    protected override void DrawPrice(IMovableBuilding building) => SetLabelGoldQuantity(RequireGoldText, building.BuildCenter.RequireGoldCost);

    protected override bool CannotPay(IMovableBuilding building) => building.BuildCenter is { GoldLacking: true, FreeCompleteStatus: false };

    protected override void Finish(SuperBuilding building) => PlayCommand<SuperBuildingLevelUpFinish>(null, null, building);
}
