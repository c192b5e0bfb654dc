/*
 * Draws one reward row from values its owner sets: DataKey, Quantity, RewardRandomType and Type.
 * Activation runs Draw, which looks the key up as a point or as a stackable and fills the icon,
 * name, quantity and rarity controls. The setters do not redraw, so the values must be in place
 * before the row is activated.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One reward row of the hero road: the point's or the item's icon, name, rarity and quantity.</summary>
public sealed class HeroRoadRewardItem : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string ValueText = "sys_value_text";
    public const string ValueBackground = "sys_value_text_bg";
    public const string QuantityText = "sys_quantity_text";
    public const string RarityImage = "sys_rarity_image";

    public long DataKey { get; set; }

    public long Quantity { get; set; }

    public RewardRandomType RewardRandomType { get; set; }

    public RewardResultType Type { get; set; }

    /// <summary>Fades every picture and text of the row out over a second.</summary>
    public void PlayFade() => AllCrossFadeAlpha(0f, 1f, ignoreTimeScale: false);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    private void Draw()
    {
        var icon = string.Empty;
        var name = string.Empty;
        var rarity = RarityType.Common;
        // Either type property can mark the row as a point, and this test comes first, so a row
        // marked point in one and stackable in the other draws as a point. A key below 1 skips
        // both lookups and leaves icon and name blank with Common rarity.
        if (DataKey >= 1 && (Type == RewardResultType.Point || RewardRandomType == RewardRandomType.Point))
        {
            // The user's own point entry is preferred; the data cache serves when there is no user
            // or no such entry.
            var point = My.User?.PointCenter.All.FirstOrDefault(p => p.Record.Key == DataKey)?.Data ?? DataManager.Required.DataCaches.Point.Find(DataKey);
            icon = point?.IconPath ?? string.Empty;
            name = LocaleStringSystem.Text(point?.DisplayName ?? "$null");
        }
        else if (DataKey >= 1 && (Type == RewardResultType.Stackable || RewardRandomType == RewardRandomType.Stackable))
        {
            var item = DataManager.Required.DataCaches.Stackable.Find(DataKey);
            icon = item?.IconPath ?? string.Empty;
            name = StackableDataStringConverter.Convert(string.IsNullOrEmpty(item?.DisplayName) ? "$null" : item.DisplayName, item);
            rarity = item?.Rarity ?? RarityType.Common;
        }

        SetActive(ValueBackground, false);
        SetImage(IconImage, icon);
        SetLabelText(ValueText, name);
        SetLabelText(QuantityText, Quantity.ToString(CultureInfo.InvariantCulture));
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
    }
}
