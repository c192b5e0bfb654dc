using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The alliance box a bundle adds: its slot, its name in its rarity's colour, and one of it.</summary>
public sealed class CashShopWindowAllianceBoxInBundle : SubUiBehaviour
{
    public Data.AllianceBoxData? AllianceBoxData { get; set; }

    // A box the tables do not know shows nothing rather than an empty slot.
    protected override void OnInitialize() =>
        OnActivated += () =>
        {
            if (AllianceBoxData is not { } box)
            {
                return false;
            }

            SetLabelLocaleString(CashShopWindowItemInBundle.NameText, box.Name ?? string.Empty);
            SetLabelColor(CashShopWindowItemInBundle.NameText, ColorHelper.GetTitleColor(box.Rarity));
            SetLabelText(CashShopWindowItemInBundle.AmountText, "x 1");
            Find<BaseStackableSlot>(CashShopWindowItemInBundle.Slot)?.Set(box);
            return true;
        };
}
