using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Whether the player still counts as a starter (the account is younger than the "StarterDuration" setting's hours),
/// and the two starter products of the first "Starter" recommendation row. Without the setting nobody is a starter;
/// without a starter row of two keys there are no starter products.
/// </summary>
public sealed class UserStarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public const string StarterDuration = "StarterDuration";

    public bool IsStarter => EndTime is { } end && end >= TimeHelper.UtcNow;

    /// <summary>The time left as a starter; negative once it is over, zero without the setting.</summary>
    public TimeSpan RemainTime => EndTime is { } end ? end - TimeHelper.UtcNow : TimeSpan.Zero;

    public RecommandVendorData? RecommandVendorData =>
        DataManager.Required.DataCaches.RecommandVendor.Rows.FirstOrDefault(static row => row.TypeName == DailyVendorRecommendation.StarterType);

    public VendorProduct? VendorProductPremium => ProductAt(0);

    public VendorProduct? VendorProductStarter => ProductAt(1);

    /// <summary>Whether one of the two starter products can still be bought; false when either is missing.</summary>
    public bool RemainStarterProduct =>
        VendorProductPremium is { } premium && VendorProductStarter is { } starter && (premium.Available || starter.Available);

    private DateTime? EndTime =>
        DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(StarterDuration) is { } setting
            ? ServerTime.AsUtc(Owner.Record.CreateTime).AddHours(setting.Value)
            : null;

    private VendorProduct? ProductAt(int index) =>
        RecommandVendorData?.VendorProductKeys is { Length: >= 2 } keys ? Managers.VendorProductManager.FindByDataKey(keys[index]) : null;
}
