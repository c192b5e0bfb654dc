namespace Varnis.Client.UI;

/// <summary>
/// The city's hero recommendation: product 24002 with its contents, filled at its first opening; its alliance box row
/// is made anew at every opening, so a player who joined an alliance since sees it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashRecommandPopupHero : MainUiBehaviour
{
    public const long ProductKey = 24002;

    private bool _set;
    private VendorProduct? _vendorProduct;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(RecommendSide.One.PurchaseButton, () => RecommendSide.One.Buy(this, _vendorProduct));
        OnActivated += () =>
        {
            if (!_set)
            {
                _vendorProduct = RecommendSide.One.Fill<CashRecommandItemInPopup>(this, ProductKey, static (row, s) => row.SellingManipulator = s);
                _set = true;
            }

            ShowAllianceBox();
            return true;
        };
    }

    private void ShowAllianceBox()
    {
        var contents = RecommendSide.One.Contents;
        List.Clear<CashRecommandAllianceboxInPopup>(contents);
        if (My.User is { Record.AllianceInstanceId: not 0 } && _vendorProduct is { Data.AllianceBoxIndex: not 0 and var index })
        {
            List.Add<CashRecommandAllianceboxInPopup>(contents, box => box.AllianceBoxData = DataCaches?.AllianceBox.Find(index))?.Open();
        }
    }
}
