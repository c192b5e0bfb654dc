namespace Varnis.Client;

/// <summary>What every buy button of the cash shop does, and whether a store payment is on its way.</summary>
public static class StorePurchases
{
    /// <summary>A purchase or a delivery of unconsumed payments holds the command slot.</summary>
    public static bool Running =>
        CommandSystem.Required.IsActive<VendorProductPurchase>() || CommandSystem.Required.IsActive<VendorProductRecovery>();

    /// <summary>
    /// Buys the product unless a purchase runs: the button stays off until the purchase ends either way, so a second
    /// press while it runs buys nothing.
    /// </summary>
    public static void Buy(SubUiBehaviour row, string buttonName, VendorProduct? product, User? user)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (product is null || user is null || CommandSystem.Required.IsActive<VendorProductPurchase>())
        {
            return;
        }

        row.SetButtonEnable(buttonName, false);
        void Enable(VendorProductPurchase _)
        {
            if (!row.IsDestroyed)
            {
                row.SetButtonEnable(buttonName, true);
            }
        }

        row.ForcedPlayCommand<VendorProductPurchase>(Enable, Enable, product, user);
    }
}
