using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One missing material of the deficient-material notice: its picture in its rarity frame and how many are missing.</summary>
public sealed class LordGearLackedMaterial : SubUiBehaviour
{
    public const string IconImage = "sys_material_icon_image";
    public const string QuantityText = "sys_quantity_text";
    public const string RarityImage = "sys_rarity_image";

    public string? IconPath { get; set; }

    public long Quantity { get; set; }

    public StackableData? StackableData { get; set; }

    /// <summary>The gold the missing pieces cost; 0 for an item gold cannot buy.</summary>
    public long NeedCost => StackableData is { IsPurchaseByGold: true } row ? row.PurchaseGold * Quantity : 0;

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnUpdate += () =>
        {
            if (!string.IsNullOrEmpty(IconPath))
            {
                SetImage(IconImage, IconPath);
            }

            SetLabelText(QuantityText, Quantity.ToString("N0", CultureInfo.CurrentCulture));
            SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(StackableData?.Rarity ?? RarityType.Common));
        };
    }
}
