namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a movable building's running level-up (or build) now, for gold or free while the free allowance covers what is left.</summary>
public abstract class MovableLevelUpImmediately : MovableFinishNowPopup
{
    protected override bool Running => Building?.LevelUpCenter.RemainTime > TimeSpan.Zero;

    protected override TimeSpan TimeLeft => Building?.LevelUpCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => Building?.LevelUpCenter.RequireGoldCost ?? 0;

    protected override bool Free => Building?.LevelUpCenter.FreeCompleteStatus == true;

    protected override bool GoldLacking => Building?.LevelUpCenter.GoldLacking == true;

    protected override Command? Finish() => Building is { } building
        ? PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, building.AsSuperBuilding)
        : null;
}
