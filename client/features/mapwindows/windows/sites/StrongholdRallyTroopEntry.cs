using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One troop of a stronghold's guard: its name and type, tier, type icon and how many stand guard.</summary>
public sealed class StrongholdRallyTroopEntry : SubUiBehaviour
{
    public const string NameText = "sys_name_txt";
    public const string TierImage = "sys_tier_img";
    public const string TypeImage = "sys_type_img";
    public const string QuantityText = "sys_quantity_txt";

    private TroopData? _troopData;

    public TroopData? TroopData => _troopData;

    /// <summary>Fills the row; the guard row is not read.</summary>
    public void Initialize(StrongholdData? guardData, TroopData data, long quantity)
    {
        ArgumentNullException.ThrowIfNull(data);
        _troopData = data;
        SetLabelPlainText(NameText, LocaleStringSystem.Text(data.DisplayName ?? string.Empty) + " / " + LocaleStringSystem.Text(TroopPathData.GetTroopTypeLocaleName(data.TroopType)));
        SetImage(TierImage, TroopPathData.GetTierWordImagePath(data.Tier));
        SetImage(TypeImage, TroopPathData.GetTroopTypeIcon(data.TroopType));
        SetLabelPlainText(QuantityText, quantity.ToString("N0", CultureInfo.CurrentCulture));
    }
}
