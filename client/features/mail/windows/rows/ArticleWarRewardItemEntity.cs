/*
 * Fills one reward row in a single SetData call; the row keeps no copy of the values.
 */
namespace Varnis.Client.UI;

/// <summary>One reward of a battle: its picture, name and, when given, its quantity.</summary>
public sealed class ArticleWarRewardItemEntity : SubUiBehaviour
{
    public const string ItemImage = "sys_item_img";
    public const string NameText = "sys_item_name_txt";
    public const string QuantityText = "sys_item_quantity_txt";

    public void SetData(string sprite, string name, long quantity)
    {
        SetImage(ItemImage, sprite);
        SetLabelLocalString(NameText, name);
        // A negative quantity means none was given and hides the label; zero still counts as given
        // and is shown.
        SetActive(QuantityText, quantity >= 0);
        if (quantity >= 0)
        {
            SetLabelPlainText(QuantityText, UiHelper.ConvertQuantityToString(quantity));
        }
    }

    protected override void OnInitialize()
    {
    }
}
