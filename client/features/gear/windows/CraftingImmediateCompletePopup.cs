namespace Varnis.Client.UI;

/// <summary>
/// Finishing the forge's running craft at once for gold: the time left and its price, redrawn each second, closed
/// when the craft is over. It is opened for the forge building; its button sends nothing while a forge request waits
/// for its reply.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CraftingImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";

    public Blacksmith? Blacksmith { get; private set; }

    protected override void OnInitialize()
    {
        Listener.BlacksmithListening = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += Activated;
        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    private bool Activated()
    {
        if (UiParameterContainer.Building is not { } building)
        {
            Logger.WriteErrorLine("PopupTrainingImmediatelyComplete ParameterCenter.Building is Null");
            return false;
        }

        Blacksmith = building.BlacksmithCenter.Active;
        Ticking = Blacksmith?.WorkCenter.IsCraftining == true;
        return true;
    }

    private void Redraw()
    {
        if (Blacksmith is not { WorkCenter.IsCraftining: true } forge)
        {
            Close();
            return;
        }

        SetLabelText(RemainTimeText, UiHelper.ConvertDateToString(forge.WorkCenter.RemainTime));
        SetLabelGoldQuantity(RequireGoldText, forge.WorkCenter.RequireGoldCost);
    }

    private void OnClick_Immediately()
    {
        if (Blacksmith is not { WorkCenter.IsCraftining: true } forge || LordGearForgeCommand.Awaiting)
        {
            return;
        }

        if (forge.WorkCenter.IsGoldLacking)
        {
            GoldShortagePopup.Ask(static () =>
            {
                if (UiParameterContainer.PreviousUI.Count > 0)
                {
                    UiParameterContainer.PreviousUI.Pop();
                }
            });
            return;
        }

        PlayCommand<LordGearForgeFinish>(static _ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, forge);
    }
}
