/*
 * Keeps the hospital of the building its opener stored and redraws time and price from it on every
 * update and tick. Redraw closes the popup once no treatment runs, and the button checks the state
 * again before it plays the finishing command.
 */
namespace Varnis.Client.UI;

/// <summary>
/// Finishing the hospital's running treatment at once for gold: the time left and its price, redrawn each second,
/// closed when the treatment is over.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TreatmentImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";

    /// <summary>
    /// Set on each activation; null when the building has no hospital, which the methods below
    /// treat like a hospital with no treatment running.
    /// </summary>
    private Hospital? _hospital;

    protected override void OnInitialize()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.HospitalListening = true;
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
            Logger.WriteErrorLine("PopupTreatmentImmediatelyComplete ParameterCenter.Building is Null");
            return false;
        }

        _hospital = building.HospitalCenter.Active;
        // A missing hospital compares as not true, so ticking stays off; the activation still
        // succeeds and the next redraw closes the popup.
        Ticking = _hospital?.WorkCenter.IsTreatment == true;
        return true;
    }

    private void Redraw()
    {
        if (_hospital is not { WorkCenter.IsTreatment: true } hospital)
        {
            Close();
            return;
        }

        SetLabelText(RemainTimeText, UiHelper.ConvertDateToString(hospital.WorkCenter.RemainTime));
        SetLabelGoldQuantity(RequireGoldText, hospital.WorkCenter.RequireImmeditelyCompleteGoldCost);
    }

    private void OnClick_Immediately()
    {
        // The treatment may have ended since the last redraw, so the click looks again and does
        // nothing then.
        if (_hospital is not { WorkCenter.IsTreatment: true } hospital)
        {
            return;
        }

        // Too little gold leads to the shortage popup and returns before the command is played.
        if (!hospital.WorkCenter.IsEnoughGold)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<ImmediatelyDoneStartedTreatmentTroop>(null, null, hospital);
    }
}
