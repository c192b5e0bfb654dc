namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a movable building's running tear-down now, always for the same gold.</summary>
public abstract class MovableTearDownImmediately : MovableFinishNowPopup
{
    public const string MessageText = "sys_msg_txt";
    public const string ExplainKey = "$str_ui_teardown_immediate_explain";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        SetLabelLocalString(MessageText, ExplainKey);
    }

    protected override bool Running(IMovableBuilding building) => building.TearDownCenter.Doing;

    protected override TimeSpan TimeLeft(IMovableBuilding building) => building.TearDownCenter.RemainTime;

    protected override void DrawPrice(IMovableBuilding building) => SetLabelGoldQuantity(RequireGoldText, building.TearDownCenter.RequireGoldCost);

    protected override bool CannotPay(IMovableBuilding building) => building.TearDownCenter.GoldLacking;

    protected override void Finish(SuperBuilding building) =>
        PlayCommand<SuperBuildingTearDownFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, building);
}
