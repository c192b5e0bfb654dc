namespace Varnis.Client.UI;

/// <summary>The confirmation of a paid renewal with its gold price; <see cref="Ok"/> only by its renew button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TradingPostListUpdatePopup : PlayingFieldUiBehaviour
{
    public const string CostText = "sys_update_cost";
    public const string UpdateButton = "sys_update_btn";

    private bool _ok;

    public new bool Ok => _ok;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        OnActivated += () =>
        {
            _ok = false;
            return true;
        };
        OnUpdate += () => SetLabelText(CostText, TradingPostWindow.RenewalPriceText(TradingPostWindow.CurrentRenewalPrice));
        AddButtonClickHandler(UpdateButton, () =>
        {
            _ok = true;
            Close();
        });
    }
}
