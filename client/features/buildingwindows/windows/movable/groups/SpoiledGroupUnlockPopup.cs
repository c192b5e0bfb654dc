/*
 * Shows the item a spoiled slot group needs and either requests the opening or leads to the shop.
 * Activation takes the group from UiParameterContainer, which must therefore be set before the
 * popup opens; Draw then repaints from that stored group on each update. The button runs Buy,
 * which branches on whether the group still lacks items.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// Opens a spoiled slot group with its item: the item, how many the player holds against how many it takes, and one
/// button that opens the group, or, with too few, offers the item shop.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class SpoiledGroupUnlockPopup : MainUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_item_name_text";
    public const string DescriptionText = "sys_item_desc_text";
    public const string HeldText = "sys_my_item_count_text";
    public const string NeedText = "sys_need_item_count_text";
    public const string BuyButton = "sys_buy_button";
    public const string BuyText = "sys_buy_btn_text";
    public const string ConfirmKey = "$str_embed_confirm";
    public const string PurchaseKey = "$str_purchase";
    public const string ShortageTitleKey = "$str_ui_notice_item_shortage";
    public const string ShortageKey = "$str_ui_title_not_enough_item";
    public const string ShopKey = "$str_ui_move_shop";

    private MovableBuildingSpoiledGroup? _movableBuildingSpoiledGroup;

    public MovableBuildingSpoiledGroup? Group => _movableBuildingSpoiledGroup;

    public Stackable? NeedStackable => _movableBuildingSpoiledGroup?.NeedStackable;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        // Reads the group anew on each activation, so a reopened popup does not keep the earlier
        // one, and returns false when none was supplied.
        OnActivated += () =>
        {
            _movableBuildingSpoiledGroup = UiParameterContainer.MovableBuildingSpoiledGroup;
            return _movableBuildingSpoiledGroup is not null;
        };
        OnUpdate += Draw;
        AddButtonClickHandler(BuyButton, Buy);
    }

    private void Draw()
    {
        if (_movableBuildingSpoiledGroup is not { } group)
        {
            return;
        }

        // Without item data the icon and texts are left as they are, while the counts and button
        // caption below are still written.
        if (NeedStackable?.Data is { } item)
        {
            if (item.IconPath is { Length: > 0 } icon)
            {
                SetImage(IconImage, icon);
            }

            SetLabelLocalString(NameText, item.DisplayName ?? string.Empty);
            SetLabelLocalString(DescriptionText, item.Description ?? string.Empty);
        }

        // A missing stackable counts as 0 held. The colour follows the group's own lacking flag,
        // not a comparison made here.
        SetLabelText(HeldText, (NeedStackable?.Quantity ?? 0).ToString(CultureInfo.InvariantCulture), new ColorCode(group.NeedItemLacking ? "lacked" : "text_basic"));
        SetLabelText(NeedText, group.NeedStackableQuantity.ToString(CultureInfo.InvariantCulture));
        SetLabelLocalString(BuyText, group.EnableUnlockState ? ConfirmKey : PurchaseKey);
    }

    private void Buy()
    {
        if (_movableBuildingSpoiledGroup is not { } group)
        {
            return;
        }

        if (group.NeedItemLacking)
        {
            // Taken before the message is shown, so the callback passes on the item the player was
            // told about even if the group field changes meanwhile.
            var item = NeedStackable?.Data;
            UiSystem.Required.ShowOkMessage(ShortageTitleKey, ShortageKey, ShopKey, () =>
            {
                // Pushed before closing and before the shop opens, so this popup is already on the
                // previous-UI stack by then.
                UiParameterContainer.PreviousUI.Push(this);
                Close();
                // With no item data the shop still opens, but the category and item parameters
                // keep their former values.
                if (item is not null)
                {
                    UiParameterContainer.StackableCategoryType = item.Category;
                    UiParameterContainer.ItemData = item;
                }

                UiSystem.Required.Open<ShopPopup>();
            });
            return;
        }

        // Reached only when nothing is lacking; the popup closes without reading a result from the
        // command.
        PlayCommand<SlotGroupOpen>(null, null, group);
        Close();
    }
}
