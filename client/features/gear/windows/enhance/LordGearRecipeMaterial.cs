using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// One material of a recipe or an enhancement step: its picture, what the player holds against what is needed, a mark
/// when enough is held, and while short a button that buys the shortfall for gold (or leads to the shop for an item
/// gold cannot buy). The purchase notice and sound wait for the server's agreement.
/// </summary>
public sealed class LordGearRecipeMaterial : SubUiBehaviour
{
    public const string IconImage = "sys_recipe_icon_image";
    public const string Background = "sys_recipe_image_background";
    public const string CurrentQuantity = "sys_recipe_cur_quantity";
    public const string MaxQuantity = "sys_recipe_max_quantity";
    public const string StateImage = "sys_recipe_state_image";
    public const string StateButton = "sys_recipe_state_button";
    public const string BuyButton = "button_image";

    private GoldMaterialPurchase? _purchase;

    public long MaterialKey { get; set; }

    public int MaterialAmount { get; set; }

    /// <summary>The player's item of the material (a zero-quantity placeholder for one not held).</summary>
    public Stackable? Stackable => My.User?.StackableCenter.FindByDataKey(MaterialKey);

    public long Held => Stackable?.Quantity ?? 0;

    public bool EnableBuy => Stackable?.Data is { IsPurchaseByGold: true };

    public bool LackStackable => Held < MaterialAmount;

    /// <summary>How many pieces are missing; 0 when enough are held.</summary>
    public int Missing => (int)Math.Max(0, MaterialAmount - Held);

    public void ForceUpdate() => RaiseUpdate();

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        AddButtonClickHandler(BuyButton, Buy);
        _purchase = new GoldMaterialPurchase(this);
        OnUpdate += () =>
        {
            var data = Stackable?.Data;
            SetImage(IconImage, data?.IconPath);
            SetImage(Background, UiHelper.GetItemBackgroundImageName(data?.Rarity ?? default));
            var held = Held.ToString("N0", CultureInfo.CurrentCulture);
            if (LackStackable)
            {
                SetLabelText(CurrentQuantity, held, new ColorCode("lacked"));
            }
            else
            {
                SetLabelText(CurrentQuantity, held);
            }

            SetLabelText(MaxQuantity, "/" + MaterialAmount.ToString("N0", CultureInfo.CurrentCulture));
            SetActive(StateImage, !LackStackable);
            SetActive(StateButton, LackStackable);
        };
    }

    private void Buy()
    {
        if (!EnableBuy)
        {
            CashShopWindow.Show();
            return;
        }

        if (Stackable is not { } item || !LackStackable || _purchase!.Buying)
        {
            return;
        }

        _purchase.Ask(item, MaterialKey, Missing);
    }
}
