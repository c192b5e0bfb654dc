/*
 * Works on two things: the march the opener left in UiParameterContainer.HeroSquad, and the
 * player's stack of one item, looked up afresh on each use. Activation sets the pictures and name,
 * which do not depend on the quantity, and UpdateData redraws what does. The click handler tests
 * the same ItemLacking and GoldLacking properties as the drawing, so the button acts according to
 * the current stock and not the text last drawn.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// Recalls a reinforcement march still on its way: with a held recall item, or one bought for its gold price; without
/// the gold it offers the cash shop and sends nothing.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ReinforcementSquadReturningPopup : MainUiBehaviour
{
    /// <summary>
    /// Compared with the table key of each stack in Item, so it decides which item is shown, priced
    /// and passed to the recall commands.
    /// </summary>
    public const long NeedStackable = 820001;
    public const string IconImage = "sys_icon_image";
    public const string NeedResourceImage = "sys_need_resource_img";
    public const string NeedItemIcon = "sys_need_resorce_icon_image";
    public const string ItemNameText = "sys_item_name_text";
    public const string GoldImage = "sys_gold_img";
    public const string StackableSlot = "sys_base_stackable_slot";
    public const string QuantityText = "sys_item_quantity_txt";
    public const string UseMessageText = "sys_use_msg_txt";
    public const string NeedQuantityText = "sys_need_quantity_txt";
    public const string UseButtonText = "sys_use_btn_txt";
    public const string ResetButton = "sys_reset_btn";
    public const string PossessionKey = "$str_ui_possession_num";
    public const string UseKey = "$str_ui_use";
    public const string PurchaseToUseKey = "$str_ui_button_label_purchase_to_use";

    /// <summary>The player's stack of the recall item, the empty one included; none without its table row.</summary>
    public Stackable? Item => ParameterCenter.MyAllStackable.FirstOrDefault(static stack => stack.Data?.Key == NeedStackable);

    /// <summary>
    /// True both without a stack and with a stack of zero; a quantity of 1 is enough to make it
    /// false.
    /// </summary>
    public bool ItemLacking => Item is not { Quantity: >= 1 };

    /// <summary>
    /// A missing user counts as 0 gold and a missing price as 0. Gold equal to the price is enough:
    /// 50 held against a price of 50 is not lacking.
    /// </summary>
    public bool GoldLacking => (My.User?.PointCenter.GoldQuantity ?? 0) < (Item?.Data?.PurchaseGold ?? 0);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(ResetButton, OnClickResetButton);
        // Returns false without a stack, before any picture or name is set.
        OnActivated += () =>
        {
            if (Item is not { } item)
            {
                Log.WriteLine("ReinforcementSquadReturningPopup : no recall item");
                return false;
            }

            var icon = item.Data?.IconPath ?? string.Empty;
            SetImage(IconImage, icon);
            SetImage(NeedResourceImage, icon);
            SetImage(NeedItemIcon, icon);
            SetLabelText(ItemNameText, item.Title);
            return true;
        };
        OnUpdate += UpdateData;
    }

    private void UpdateData()
    {
        // The stack can be gone by a later update; the popup then keeps what it last drew.
        if (Item is not { } item)
        {
            return;
        }

        var lacking = ItemLacking;
        SetActive(NeedItemIcon, !lacking);
        SetActive(GoldImage, lacking);
        if (Find<Components.BaseStackableSlot>(StackableSlot) is { } slot)
        {
            slot.Set(item);
        }

        // The placeholder is filled by plain replacement, so other braces in the localized text
        // cannot raise a format error.
        var held = lacking ? "<color=#FF0000>0</color>" : item.Quantity.ToString("N0", CultureInfo.CurrentCulture);
        SetLabelText(QuantityText, LocaleStringSystem.Text(PossessionKey).Replace("{0}", held, StringComparison.Ordinal));
        SetLabelText(UseMessageText, item.Description);
        if (lacking)
        {
            // Here the number is a gold price, coloured by whether the player can pay it; with the
            // item in hand it is the single item used.
            SetLabelGoldQuantity(NeedQuantityText, item.Data?.PurchaseGold ?? 0, GoldLacking ? "lacked" : "text_basic");
        }
        else
        {
            SetLabelText(NeedQuantityText, "1");
        }

        SetLabelText(UseButtonText, LocaleStringSystem.Text(lacking ? PurchaseToUseKey : UseKey));
    }

    /// <summary>
    /// Tries the held item first, then gold, then the shop offer, and each branch that sends a
    /// command returns. Without a march or a stack the click does nothing.
    /// </summary>
    private void OnClickResetButton()
    {
        if (UiParameterContainer.HeroSquad is not { } march || Item is not { } item)
        {
            return;
        }

        if (!ItemLacking)
        {
            PlayCommand<HeroSquadWithdraw>(null, null, march, item);
            Close();
            return;
        }

        // The item is passed here too, although none is held, because it identifies what is
        // bought.
        if (!GoldLacking)
        {
            PlayCommand<HeroSquadWithdrawImmediately>(null, null, march, item);
            Close();
            return;
        }

        // No Close in this branch: the popup stays open behind the dialog, and a later click tests
        // item and gold again.
        OpenDialog<GoldShortagePopup>(static shortage =>
        {
            if (shortage.Confirmed)
            {
                CashShopWindow.Show(CashShopWindow.GoldTab);
            }
        });
    }
}
