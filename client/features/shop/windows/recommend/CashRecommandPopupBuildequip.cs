namespace Varnis.Client.UI;

/// <summary>
/// The city's building-and-gear recommendation: products 15007 (left) and 15008 (right) with their contents. Filled
/// at its first opening only: a window taken again from the pool shows what it showed first.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashRecommandPopupBuildequip : MainUiBehaviour
{
    public const long LeftProductKey = 15007;
    public const long RightProductKey = 15008;

    private bool _set;
    private VendorProduct? _vendorProduct01;
    private VendorProduct? _vendorProduct02;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(RecommendSide.Left.PurchaseButton, () => RecommendSide.Left.Buy(this, _vendorProduct01));
        AddButtonClickHandler(RecommendSide.Right.PurchaseButton, () => RecommendSide.Right.Buy(this, _vendorProduct02));
        OnActivated += () =>
        {
            if (!_set)
            {
                _vendorProduct01 = RecommendSide.Left.Fill<CashShopWindowItemInBundle>(this, LeftProductKey, static (row, s) => row.SellingManipulator = s);
                _vendorProduct02 = RecommendSide.Right.Fill<CashShopWindowItemInBundle>(this, RightProductKey, static (row, s) => row.SellingManipulator = s);
                RecommendSide.Left.ShowAllianceBox(this, _vendorProduct01);
                RecommendSide.Right.ShowAllianceBox(this, _vendorProduct02);
                _set = true;
            }

            return true;
        };
    }
}
