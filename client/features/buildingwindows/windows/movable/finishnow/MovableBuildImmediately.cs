namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// Finishes a movable building's running build now. The price is shown also while the free allowance covers what is
/// left (the build is then finished free all the same); the finish announces no schedule end.
/// </summary>
public abstract class MovableBuildImmediately : MovableFinishNowPopup
{
    protected override bool Running => Building?.BuildCenter.RemainTime > TimeSpan.Zero;

    protected override TimeSpan TimeLeft => Building?.BuildCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => Building?.BuildCenter.RequireGoldCost ?? 0;

    protected override bool GoldLacking => Building?.BuildCenter is { GoldLacking: true, FreeCompleteStatus: false };

    protected override Command? Finish() => Building is { } building ? PlayCommand<SuperBuildingLevelUpFinish>(null, null, building.AsSuperBuilding) : null;
}
