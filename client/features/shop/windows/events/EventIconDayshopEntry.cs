namespace Varnis.Client.UI;

/// <summary>The day shop icon, with a red dot until today's free box is taken.</summary>
public sealed class EventIconDayshopEntry : EventButtonEntry
{
    public const string RedDot = "sys_dayshop_reddot";

    protected override void OnButtonClick() => OpenCashShop(CashShopCategoryType.DayShop, 0);

    protected override void OnEveryTick() => SetActiveKnown(RedDot, My.User?.RewardFlagCenter.GotDayshopFreeReward == false);
}
