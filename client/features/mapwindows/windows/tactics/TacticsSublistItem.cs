using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One variant of a protection kind: its picture and title, and while none is held its gold price in the
/// colour of whether the player can pay it (the count held otherwise).</summary>
public sealed class TacticsSublistItem : SubUiBehaviour
{
    public const string VariantButton = "sys_variant_btn";
    public const string GoldImage = "sys_gold_img";
    public const string ItemText = "sys_item_txt";
    public const string GoldText = "sys_gold_txt";
    public const string ItemImage = "sys_item_img";
    public const string GoldPicture = "icon/point/gold";

    private Stackable? _stackable;

    public Stackable? Stackable => _stackable;

    public void SetData(Stackable item, bool enoughGold, string? iconPath)
    {
        ArgumentNullException.ThrowIfNull(item);
        _stackable = item;
        var held = item.Quantity >= 1;
        SetActive(GoldImage, !held);
        SetImage(GoldImage, GoldPicture);
        SetLabelText(ItemText, item.Title);
        SetLabelText(GoldText, held ? "x" + item.Quantity.ToString(CultureInfo.CurrentCulture) : TacticsSublist.Price(item).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelColor(GoldText, held || enoughGold ? UiLook.Text : UiLook.Decrease);
        SetImage(ItemImage, iconPath);
    }
}
