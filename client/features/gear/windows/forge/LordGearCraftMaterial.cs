using System.Globalization;
using Varnis.Client.UI.Components;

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
    public const string PurchasedKey = GoldMaterialPurchase.PurchasedKey;

    private GoldMaterialPurchase? _purchase;

    public long MaterialKey { get; set; }

    public int NeedAmount { get; set; }

    /// <summary>The placeholder item of the material, which carries its table row.</summary>
    public Stackable? Stackable => GameManager.Required.Managers.StackableManager.FindByDataKeyInDummies(MaterialKey);

    public long Quantity => LordGearMaterials.Quantity(MaterialKey);

    public bool IsEnough => Quantity >= NeedAmount;

    /// <summary>"held/needed", the held count red while short and green once enough.</summary>
    public static string Count(long held, int needed) =>
        string.Format(CultureInfo.CurrentCulture, "{0}{1:N0}</color>/{2:N0}", held < needed ? "<color=red>" : "<color=#6DFF07>", held, needed);

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        AddButtonClickHandler(GetButton, GetMissing);
        _purchase = new GoldMaterialPurchase(this);
        OnUpdate += () =>
        {
            // The placeholder item carries the picture, not what is held: the icon counts the held quantity, as the row does.
            var held = Quantity;
            if (Stackable is { Data: { } data })
            {
                Find<BaseStackableSlot>(Slot)?.Set(data, held, displayValue: false);
            }

            SetActive(GetButton, held < NeedAmount);
            SetLabelText(CountText, Count(held, NeedAmount));
        };
    }

    private void GetMissing()
    {
        if (Stackable is not { Data: { } row } item || IsEnough || _purchase!.Buying)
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

        _purchase.Ask(item, MaterialKey, missing);
    }
}
