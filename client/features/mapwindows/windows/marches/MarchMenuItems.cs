using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The items of the march menus and their three rows: the two march speed-ups and the march recall, each showing the
/// player's count, or the gold price of the item-shop row when none is held.
/// </summary>
public static class MarchMenuItems
{
    public const long FirstSpeedUpKey = 311001;
    public const long SecondSpeedUpKey = 311002;
    public const long RecallKey = 820001;
    public const long RallyRecallKey = 820002;

    /// <summary>The item-shop row that sells the march recall item.</summary>
    public const long RecallShopKey = 1820001;

    public const string ShortageKey = "$str_ui_msg_notice_item_shortage";
    public const string MoveShopKey = "$str_ui_move_shop";

    private static readonly long[] RowKeys = [FirstSpeedUpKey, SecondSpeedUpKey, RecallKey];

    public static string GoldIcon(int row) => "sys_gold_icon_image" + row;

    public static string GoldText(int row) => "sys_gold_icon_text" + row;

    public static string CountImage(int row) => "sys_stackable_count_image" + row;

    public static string QuantityText(int row) => "sys_quantity_text" + row;

    /// <summary>Row 1 writes its title to the third name label and row 2 to the second; row 3 has none.</summary>
    public static string? TitleText(int row) => row switch
    {
        1 => "sys_name_text_3",
        2 => "sys_name_text_2",
        _ => null,
    };

    /// <summary>The player's stack of that row, the empty one included; none without the row.</summary>
    public static Stackable? Of(long key) => My.User?.StackableCenter.Of(key);

    public static long Quantity(long key) => Of(key)?.Quantity ?? 0;

    /// <summary>Draws the first <paramref name="count"/> item rows.</summary>
    public static void DrawRows(UiBehaviour menu, int count)
    {
        for (var row = 1; row <= count; row++)
        {
            var key = RowKeys[row - 1];
            var item = Of(key);
            var quantity = item?.Quantity ?? 0;
            var lacking = quantity < 1;
            menu.SetActive(GoldIcon(row), lacking);
            menu.SetActive(GoldText(row), lacking);
            menu.SetActive(CountImage(row), !lacking);
            if (lacking)
            {
                menu.SetLabelText(GoldText(row), (ShopHelper.FindByStackableDataKey(key)?.PurchasePrice ?? 0).ToString(CultureInfo.InvariantCulture));
            }

            menu.SetLabelText(QuantityText(row), UiHelper.AbbreviateForQuantity(quantity));
            if (TitleText(row) is { } title)
            {
                menu.SetLabelText(title, item?.Title ?? string.Empty);
            }
        }
    }

    /// <summary>Tells that an item is lacking and offers the shop where it is sold.</summary>
    public static void OpenShortage(StackableData item)
    {
        UiParameterContainer.LocaleStringKey = LocaleStringSystem.Text(ShortageKey).Replace("{0}", StackableDataStringConverter.Convert(item.DisplayName, item), StringComparison.Ordinal);
        UiParameterContainer.OkLocaleStringKey = MoveShopKey;
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        UiParameterContainer.StackableCategoryType = item.Category;
        UiParameterContainer.ItemData = item;
        UiSystem.Required.Open<ShopMoveCommonPopup>();
    }
}
