namespace Varnis.Client.UI;

/// <summary>A row showing one protection item, its title and description, with a use button that hands the item to the row's owner.</summary>
public sealed class ProtectionItemEntity : SubUiBehaviour
{
    public const string ItemImage = "sys_item_img";
    public const string NameText = "sys_item_name_txt";
    public const string DescriptionText = "sys_item_desc_txt";
    public const string UseButton = "sys_use_btn";

    public Stackable? StackableItem { get; private set; }

    /// <summary>What the use button does with the row's item; nothing while unset.</summary>
    public Action<Stackable>? OnClickUseItem { get; set; }

    public void SetData(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        StackableItem = item;
        SetImage(ItemImage, item.Data?.IconPath);
        SetLabelText(NameText, item.Title);
        SetLabelText(DescriptionText, item.Description);
    }

    protected override void OnInitialize() => AddButtonClickHandler(UseButton, () =>
    {
        if (StackableItem is { } item)
        {
            OnClickUseItem?.Invoke(item);
        }
    });
}
