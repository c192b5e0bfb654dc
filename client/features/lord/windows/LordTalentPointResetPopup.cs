/*
 * Offers to reset the talent points of the player's active page and picks the means of payment
 * from what the player holds. Activate checks that the reset item is known and sets its pictures;
 * Redraw then keeps the price and texts in step with the stock, and OnReset sends the matching
 * request. ItemLacking and GoldLacking are worked out afresh at each read, so the drawing and the
 * button follow the same tests. The points are refreshed when the request succeeds, not when it is
 * sent.
 */
using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Takes every point of the active page back for one reset item, or for the item's gold price when none is held;
/// the popup is its own confirmation. With too little gold the gold shortage popup offers the shop instead. A
/// success tells the player and closes it; a failure leaves it as it was.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentPointResetPopup : MainUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string NeedResourceImage = "sys_need_resource_img";
    public const string NeedResourceIconImage = "sys_need_resorce_icon_image";
    public const string ItemNameText = "sys_item_name_text";
    public const string ItemQuantityText = "sys_item_quantity_txt";
    public const string UseMessageText = "sys_use_msg_txt";
    public const string GoldImage = "sys_gold_img";
    public const string NeedQuantityText = "sys_need_quantity_txt";
    public const string ResetButton = "sys_reset_btn";
    public const string PossessionKey = "$str_ui_possession_num";
    public const string ItemUseKey = "$str_ui_used_lord_behavior";
    public const string GoldUseKey = "$str_ui_used_lord_behavior2";
    public const string ResetNoticeKey = "$str_ui_talentreset_message";
    public const string MissingItemLine = "LordTalentPointResetPopup >> 'OnActivated' Not Exist StakableId : {0}";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        // Redraw depends on the gold and on the item stack, so changes to both are listened for.
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(ResetButton, OnReset);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            // Both ways of paying end alike; another successful request would close the popup too,
            // but without the notice.
            if (packet is LordTalentPointInit or LordTalentPointInitByGold)
            {
                ParameterCenter.MyUser?.LordTalentCenter.UpdateLordTalentPoint();
                UiSystem.Required.ShowMessage(ResetNoticeKey);
            }

            Close();
        };
    }

    /// <summary>The reset item as the player holds it (quantity 0 when not); none without its item row.</summary>
    private Stackable? Item => ParameterCenter.MyUser?.StackableCenter.Of(LordTalentTree.ResetItemKey);

    private bool ItemLacking => (Item?.Quantity ?? 0) < 1;

    /// <summary>
    /// Having exactly the price is enough: with a price of 500, 500 gold passes and 499 lacks. A
    /// missing user counts as 0 gold.
    /// </summary>
    private bool GoldLacking => (ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0) < (Item?.Data?.PurchaseGold ?? 0);

    private bool Activate()
    {
        if (Item is not { } item)
        {
            Logger.WriteWarningLine(MissingItemLine, LordTalentTree.ResetItemKey);
            // Without the item there is no icon, title or price to show.
            return false;
        }

        foreach (var image in new[] { IconImage, NeedResourceImage, NeedResourceIconImage })
        {
            SetImage(image, item.Data?.IconPath);
        }

        SetLabelText(ItemNameText, item.Title);
        return true;
    }

    private void Redraw()
    {
        if (Item is not { } item)
        {
            return;
        }

        var lacking = ItemLacking;
        SetActive(GoldImage, lacking);
        SetActive(NeedResourceIconImage, !lacking);
        var possession = LocaleStringSystem.Text(PossessionKey);
        if (lacking)
        {
            SetLabelText(ItemQuantityText, LocaleFormat.Fill(possession, Logger, "<color=#FF0000>0</color>"));
            SetLabelText(UseMessageText, LocaleStringSystem.Text(GoldUseKey));
            // The price turns to the lacked colour by the same test that makes OnReset open the
            // shortage popup.
            SetLabelGoldQuantity(NeedQuantityText, item.Data?.PurchaseGold ?? 0, new ColorCode(GoldLacking ? "lacked" : "text_basic"));
        }
        else
        {
            SetLabelText(ItemQuantityText, LocaleFormat.Fill(possession, Logger, item.Quantity.ToString("N0", CultureInfo.CurrentCulture)));
            SetLabelText(UseMessageText, LocaleStringSystem.Text(ItemUseKey));
            SetLabelText(NeedQuantityText, "1");
        }
    }

    private void OnReset()
    {
        if (ParameterCenter.MyUser is not { } user || Item is null)
        {
            return;
        }

        var page = user.Record.ActiveLordTalentPageId;
        // The item goes first: gold is asked for only when no item is held, even if the player has
        // enough gold.
        if (!ItemLacking)
        {
            Send(new LordTalentPointInit { LordTalentPageInstanceId = page });
        }
        else if (GoldLacking)
        {
            // Nothing is sent, and this popup is not closed here.
            GoldShortagePopup.Ask();
        }
        else
        {
            Send(new LordTalentPointInitByGold { LordTalentPageInstanceId = page });
        }
    }
}
