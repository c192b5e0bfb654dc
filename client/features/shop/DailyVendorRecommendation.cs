using Core;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The product recommendation offered once per UTC day when the city is entered: a random recommendation row of the
/// player's kind (a starter's or everyone's) none of whose products the player holds a record of, opened through the
/// window queue in the window class its template path names.
/// </summary>
public static class DailyVendorRecommendation
{
    public const string StarterType = "Starter";
    public const string LogInType = "LogIn";
    public const string WindowNamespace = "Varnis.Client.UI.";

    // A row downloaded with the tables names its window: only the recommendation popups and the starter offer answer.
    private static readonly Type[] Windows = [typeof(CashRecommandPopupBuildequip), typeof(CashRecommandPopupHero), typeof(StarterPackagePopup)];

    /// <summary>
    /// Offers today's recommendation unless one was offered today. With no row left to offer nothing is marked, so
    /// that the next entry looks again; a row whose window does not exist still counts as today's offer.
    /// </summary>
    public static void Offer(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var now = TimeHelper.UtcNow;
        if (ServerTime.AsUtc(user.Profile.LastRecommandVendorShowTime).Date == now.Date)
        {
            return;
        }

        var type = user.StarterCenter.IsStarter ? StarterType : LogInType;
        var held = user.VendorProductCenter.All.Select(product => product.Record.ProductKey).ToHashSet();
        var candidates = DataManager.Required.DataCaches.RecommandVendor.Values
            .Where(row => row.TypeName == type && !(row.VendorProductKeys ?? []).Any(held.Contains))
            .ToList() ?? [];
        if (MyRandom.Select(candidates) is not { } chosen)
        {
            return;
        }

        if (WindowOf(chosen) is { } window)
        {
            UiParameterContainer.RecommandVendorData = chosen;
            UiDirectingSystem.Required.RequestOpenUi(window, 0);
        }

        user.Profile.LastRecommandVendorShowTime = now;
    }

    private static Type? WindowOf(RecommandVendorData row) =>
        string.IsNullOrEmpty(row.PrefabPath)
            ? null
            : Array.Find(Windows, type => type.FullName == WindowNamespace + row.PrefabPath.SnakeToPascal());
}
