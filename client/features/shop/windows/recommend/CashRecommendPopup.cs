/*
 * Fills one of two fixed sides from the data key and side flag that ParameterCenter holds when the
 * popup first activates, so both must be set before it opens. The product that Fill returns goes
 * into the field read by that side's buy handler. The other field stays null, and
 * RecommendSide.Buy does nothing with a null product.
 */
namespace Varnis.Client.UI;

/// <summary>
/// One product chosen by its caller, on the left or the right side (<see cref="GameStateHelper.OpenCashRecommendPopup"/>),
/// filled at its first opening.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashRecommendPopup : PlayingFieldUiBehaviour
{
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
                // With CashRecommendLeft true, Left is filled and the button sys_purchase_02_btn
                // is disabled; with false, the two swap roles.
                var (side, other) = ParameterCenter.CashRecommendLeft ? (RecommendSide.Left, RecommendSide.Right) : (RecommendSide.Right, RecommendSide.Left);
                SetButtonEnable(other.PurchaseButton, false);
                var product = side.Fill<CashShopWindowItemInBundle>(this, ParameterCenter.CashRecommendDataKey, static (row, s) => row.SellingManipulator = s);
                side.ShowAllianceBox(this, product);
                if (ParameterCenter.CashRecommendLeft)
                {
                    _vendorProduct01 = product;
                }
                else
                {
                    _vendorProduct02 = product;
                }
                _set = true;
            }

            return true;
        };
    }
}
