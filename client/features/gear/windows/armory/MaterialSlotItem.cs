using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One gear or gem material of the armory: value, quantity and picture, a cover while the player is too low to use it, and the selection toggle.</summary>
public sealed class MaterialSlotItem : ToggleRow
{
    public const string Background = "sys_item_background";
    public const string ValueText = "sys_value_text";
    public const string QuantityText = "sys_quantity_text";
    public const string IconImage = "sys_icon_image";
    public const string BlockImage = "sys_block_image";
    public const string BlockText = "sys_block_text";
    public const string LevelKey = "$str_ui_value_level";

    public Stackable? Stackable { get; set; }

    /// <summary>Shows the row for every category (none), or only for its item's own category.</summary>
    public StackableCategoryType? ActiveCategory
    {
        set => SceneObject.SetActive(value is not { } category || Stackable?.Category == category);
    }

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnActivated += () =>
        {
            SetImage(Background, UiHelper.GetItemBackgroundImageName(Stackable?.Data?.Rarity ?? default));
            return true;
        };
        OnUpdate += Redraw;
        OnShutdown += () => ToggleGroup = null;
    }

    private void Redraw()
    {
        if (Stackable is not { } item)
        {
            return;
        }

        SetLabelText(ValueText, item.ValueText);
        SetLabelText(QuantityText, UiHelper.ConvertQuantityToString(item.Quantity));
        SetImage(IconImage, item.Data?.IconPath);
        SetActive(BlockImage, !item.Usable);
        if (!item.Usable)
        {
            SetLabelLocalString(BlockText, LevelKey, item.UseLevel);
        }
    }
}
