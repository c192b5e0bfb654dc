namespace Varnis.Client.UI;

/// <summary>What the forge's pieces for a running craft share: finishing it now for gold and opening its speed-up window.</summary>
public static class ForgeCraftWork
{
    public const string ProgressKey = "$str_ui_lordgear_progress";

    public static Blacksmith? Forge => My.User?.BlacksmithCenter.Active;

    /// <summary>Finishes the forge's craft for gold through <paramref name="finish"/>, the sender's own play of the finish command.</summary>
    public static void FinishNow(Action<Blacksmith> finish)
    {
        ArgumentNullException.ThrowIfNull(finish);
        if (Forge is not { } forge || LordGearForgeCommand.Awaiting)
        {
            return;
        }

        if ((My.User?.PointCenter.GoldQuantity ?? 0) < forge.WorkCenter.RequireGoldCost)
        {
            UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
            GoldShortagePopup.Ask();
            return;
        }

        finish(forge);
    }

    public static void SpeedUp()
    {
        if (My.User is not { BlacksmithCenter.Active: { } forge } me)
        {
            return;
        }

        me.BlacksmithCenter.SetAccelerationPopupData();
        UiParameterContainer.Building = forge.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }
}
