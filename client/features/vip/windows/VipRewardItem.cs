using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One thing the daily VIP box gave: a held item's or point's picture and name (by <see cref="DataKey"/>), else a
/// table row's (by <see cref="Key"/>), and the amount gained.
/// </summary>
public sealed class VipRewardItem : SubUiBehaviour
{
    public const string Icon = "sys_icon_image";
    public const string NameText = "sys_value_text";
    public const string QuantityText = "sys_quantity_text";

    public RewardResultType Type { get; set; }

    public long DataKey { get; set; }

    public long Key { get; set; }

    public long Quantity { get; set; }

    /// <summary>The picture and name of the row; empty for a kind without one or a missing row.</summary>
    public (string Icon, string Name) Face()
    {
        var caches = DataManager.Required.DataCaches;
        if (DataKey >= 1)
        {
            return Type switch
            {
                RewardResultType.Stackable when My.User?.StackableCenter.Of(DataKey)?.Data is { } item => (item.IconPath ?? string.Empty, StackableDataStringConverter.Convert(item.DisplayName ?? string.Empty, item)),
                RewardResultType.Point when My.User?.PointCenter.Find(DataKey)?.Data is { } point => (point.IconPath ?? string.Empty, LocaleStringSystem.Text(point.DisplayName ?? string.Empty)),
                _ => (string.Empty, string.Empty),
            };
        }

        if (Key >= 1)
        {
            return Type switch
            {
                RewardResultType.Stackable when caches?.Stackable.Find(Key) is { } item => (item.IconPath ?? string.Empty, StackableDataStringConverter.Convert(item.DisplayName ?? string.Empty, item)),
                RewardResultType.PremiumStackable when caches?.PremiumStackable.Values.FirstOrDefault(row => row.Key == Key) is { } premium => (premium.IconPath ?? string.Empty, LocaleStringSystem.Text(premium.DisplayName ?? string.Empty)),
                RewardResultType.Point when caches?.Point.Find(Key) is { } point => (point.IconPath ?? string.Empty, LocaleStringSystem.Text(point.DisplayName ?? string.Empty)),
                _ => (string.Empty, string.Empty),
            };
        }

        return (string.Empty, string.Empty);
    }

    protected override void OnInitialize() => OnActivated += () =>
    {
        var (icon, name) = Face();
        SetImage(Icon, icon);
        SetLabelText(NameText, name);
        SetLabelText(QuantityText, Quantity.ToString(CultureInfo.InvariantCulture));
        return true;
    };
}
