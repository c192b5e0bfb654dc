namespace Varnis.Client.UI;

/// <summary>
/// Finishing the trap tower's running set-up at once for gold: the time left and its price, redrawn each second,
/// closed when the job is over. With no job running its button sends nothing.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrapSetupImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";

    private Building? _building;

    public Trap? Trap => _building?.TrapCenter.Active;

    protected override void OnInitialize()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.TrapListening = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += () =>
        {
            _building = UiParameterContainer.Building;
            Ticking = Trap?.WorkCenter.IsSetup == true;
            return true;
        };
        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    private void Redraw()
    {
        if (Trap is not { WorkCenter.IsSetup: true } trap)
        {
            Close();
            return;
        }

        SetLabelText(RemainTimeText, UiHelper.ConvertDateToString(trap.WorkCenter.RemainTime));
        SetLabelGoldQuantity(RequireGoldText, trap.WorkCenter.RequireImmeditelySetupGoldCost);
    }

    private void OnClick_Immediately()
    {
        if (Trap is not { WorkCenter.IsSetup: true } trap)
        {
            return;
        }

        if (trap.WorkCenter.SetupGoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<TrapSetupFinish>(null, null, trap);
    }
}
