namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a movable building's running tear-down now, always for the same gold.</summary>
public abstract class MovableTearDownImmediately : MovableFinishNowPopup
{
    public const string MessageText = "sys_msg_txt";
    public const string ExplainKey = "$str_ui_teardown_immediate_explain";

    protected override bool Running => Building?.TearDownCenter.Doing == true;

    protected override TimeSpan TimeLeft => Building?.TearDownCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => Building?.TearDownCenter.RequireGoldCost ?? 0;

    protected override bool GoldLacking => Building?.TearDownCenter.GoldLacking == true;

    // What finishing a tear-down means never changes, so it is written once, with the rest set up at the start.
    protected override void Require()
    {
        base.Require();
        SetLabelLocalString(MessageText, ExplainKey);
    }

    protected override Command? Finish() => Building is { } building
        ? PlayCommand<SuperBuildingTearDownFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, building.AsSuperBuilding)
        : null;
}
