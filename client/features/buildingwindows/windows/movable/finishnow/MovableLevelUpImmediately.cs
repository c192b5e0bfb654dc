namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a movable building's running level-up (or build) now, for gold or free while the free allowance covers what is left.</summary>
public abstract class MovableLevelUpImmediately : MovableFinishNowPopup
{
    public const string FreeKey = "$str_ui_free";

    protected override bool Running(IMovableBuilding building) => building.LevelUpCenter.RemainTime > TimeSpan.Zero;

    protected override TimeSpan TimeLeft(IMovableBuilding building) => building.LevelUpCenter.RemainTime;

    protected override void DrawPrice(IMovableBuilding building)
    {
        if (building.LevelUpCenter.FreeCompleteStatus)
        {
            SetLabelText(RequireGoldText, LocaleStringSystem.Text(FreeKey));
        }
        else
        {
            SetLabelGoldQuantity(RequireGoldText, building.LevelUpCenter.RequireGoldCost);
        }
    }

    protected override bool CannotPay(IMovableBuilding building) => building.LevelUpCenter is { GoldLacking: true, FreeCompleteStatus: false };

    protected override void Finish(SuperBuilding building) =>
        PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, building);
}
