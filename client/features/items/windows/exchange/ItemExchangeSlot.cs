/*
 * Shows one exchange target as a toggle row. ItemExchangeTargets.Fill sets the item or point,
 * amount and key before opening the row; updates draw the icon and name, and ChangeCount shows
 * what the chosen quantity yields.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One target of an exchange, an item or a point, with what the chosen quantity yields; its toggle chooses it.</summary>
[UiPrefabName("inven_item_entry_02")]
public sealed class ItemExchangeSlot : ToggleRow
{
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_exchange_name";
    public const string CountText = "sys_exchange_count";
    public const string Enhance = "sys_enhance";

    public Stackable? Stackable { get; set; }

    public Point? Point { get; set; }

    public int Amount { get; set; }

    public long Key { get; set; }

    /// <summary>
    /// The long value widens the product, so it is not computed in int; 3 traded in at an Amount of
    /// 5 shows "x 15".
    /// </summary>
    public void ChangeCount(long value) => SetLabelText(CountText, "x " + (value * Amount).ToString(CultureInfo.CurrentCulture));

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        SetActive(Enhance, false);
        // Fill sets at most one of the two; when neither applies, images and name keep what they
        // had.
        if (Stackable is { } item)
        {
            SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Data?.Rarity ?? RarityType.Common));
            SetImage(IconImage, item.Data?.IconPath);
            SetLabelText(NameText, item.Title);
        }
        else if (Point?.Data is { } point)
        {
            SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(RarityType.Common));
            SetImage(IconImage, point.IconPath);
            SetLabelText(NameText, LocaleStringSystem.Text(point.DisplayName ?? string.Empty));
        }

        // Back to one unit, as both exchange windows also reset their slider to 1 on update.
        ChangeCount(1);
    }
}
