namespace Varnis.Client.UI.HoverIcons;

/// <summary>An icon over the auction house that leads to the cash shop's daily claims.</summary>
public abstract class DailyClaimHoverIcon : HoverIcon
{
    protected abstract string Icon { get; }

    protected override void Redraw() => SetImage(TypeImage, Icon);

    protected override bool Pressed()
    {
        CashShopWindow.Show(new CashShopWindowTabInfo(CashShopCategoryType.DailyClaim, 0));
        return false;
    }
}
