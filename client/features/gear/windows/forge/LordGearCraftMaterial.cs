using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One material a recipe or an enhancement needs: held against needed, and a shortcut to what is missing, bought for
/// gold through the buy popup, or for an item gold cannot buy, through the notice to the shop. The purchase notice and
/// sound wait for the server's agreement.
/// </summary>
public sealed class LordGearCraftMaterial : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string GetButton = "sys_get_material_button";
    public const string CountText = "sys_count_text";
    public const string PurchasedKey = "$str_ui_msg_toast_purchase_complete";
    public const string PurchasedSound = "audio/sfx/alert/buy_complete";

    private (string Title, int Quantity)? _buying;

    public long MaterialKey { get; set; }

    public int NeedAmount { get; set; }

    /// <summary>The placeholder item of the material, which carries its table row.</summary>
    public Stackable? Stackable => GameManager.Instance?.Managers.StackableManager.FindByDataKeyInDummies(MaterialKey);

    public long Quantity => LordGearMaterials.Quantity(MaterialKey);

    public bool IsEnough => Quantity >= NeedAmount;

    /// <summary>"held/needed", the held count red while short and green once enough.</summary>
    public static string Count(long held, int needed) =>
        string.Format(CultureInfo.CurrentCulture, "{0}{1:N0}</color>/{2:N0}", held < needed ? "<color=red>" : "<color=#6DFF07>", held, needed);

    /// <summary>The purchase notice and sound, once the server has sold the pieces.</summary>
    public static void ShowPurchased(string title, int quantity)
    {
        UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), LocaleStringSystem.Text(title), quantity));
        AudioSystem.Instance?.PlaySfx(PurchasedSound);
    }

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        AddButtonClickHandler(GetButton, GetMissing);
        OnRequestSucceeded += packet =>
        {
            if (packet is PurchaseStackableByGold && _buying is { } bought)
            {
                _buying = null;
                ShowPurchased(bought.Title, bought.Quantity);
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is PurchaseStackableByGold)
            {
                _buying = null;
            }
        };
        OnUpdate += () =>
        {
            if (Stackable is { } item)
            {
                Find<BaseStackableSlot>(Slot)?.Set(item, displayValue: false);
            }

            var held = Quantity;
            SetActive(GetButton, held < NeedAmount);
            SetLabelText(CountText, Count(held, NeedAmount));
        };
    }

    private void GetMissing()
    {
        if (Stackable is not { Data: { } row } item || IsEnough || _buying is not null)
        {
            return;
        }

        var missing = (int)Math.Min(NeedAmount - Quantity, int.MaxValue);
        if (!row.IsPurchaseByGold)
        {
            UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
            LordGearDeficientMaterialNoticePopup.Ask([(item, missing)], ForgeCraftRoads.GetMoreKey, static _ => CashShopWindow.Show());
            return;
        }

        UiParameterContainer.Item = item;
        UiParameterContainer.MaterialCount = missing;
        OpenDialog<LordGearMaterialBuyPopup>(popup =>
        {
            if (popup.Quantity < 1)
            {
                return;
            }

            var quantity = (int)Math.Min(popup.Quantity, int.MaxValue);
            if (SendAndWait(new PurchaseStackableByGold { StackableDataKey = MaterialKey, BuyQuantity = quantity }))
            {
                _buying = (item.Title, quantity);
            }
        });
    }
}
