namespace Varnis.Client.UI;

/// <summary>
/// Finishing one barracks' running job at once for gold: the time left and its price, redrawn each second, closed when
/// the job is over. It works on the barracks of the building it was opened for, so it never charges another one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrainingImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";

    private Barracks? _barracks;

    public Building? Building => _barracks?.BuildingCenter.Active;

    protected override void OnInitialize()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.BarracksListening = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += PopupTrainingImmediatelyComplete_OnActivated;
        OnUpdate += PopupTrainingImmediatelyComplete_OnUpdate;
        OnTick += PopupTrainingImmediatelyComplete_OnTick;
    }

    private bool PopupTrainingImmediatelyComplete_OnActivated()
    {
        _barracks = UiParameterContainer.Building is { } building
            ? GameManager.Instance?.Managers.BarracksManager.FindByType(building.Record.UserInstanceId, building.Record.BuildingLevelType)
            : null;
        Ticking = _barracks?.WorkCenter.IsTraining == true;
        return true;
    }

    private void PopupTrainingImmediatelyComplete_OnUpdate()
    {
        if (_barracks is not { WorkCenter.IsTraining: true } barracks)
        {
            Close();
            return;
        }

        SetLabelText(RemainTimeText, UiHelper.ConvertDateToString(barracks.WorkCenter.RemainTime));
        SetLabelGoldQuantity(RequireGoldText, barracks.WorkCenter.RequireImmeditelyTrainingGoldCost);
    }

    private void PopupTrainingImmediatelyComplete_OnTick()
    {
        if (_barracks?.WorkCenter.RemainTime > TimeSpan.Zero)
        {
            PopupTrainingImmediatelyComplete_OnUpdate();
        }
        else
        {
            Close();
        }
    }

    // With no job running nothing is sent.
    private void OnClick_Immediately()
    {
        if (_barracks is not { WorkCenter.IsTraining: true } barracks)
        {
            return;
        }

        if (barracks.WorkCenter.TrainingGoldLacking)
        {
            TroopGoldShortage.Tell();
            return;
        }

        PlayCommand<ImmediatelyDoneStartedTrainingTroop>(null, null, barracks);
    }
}
