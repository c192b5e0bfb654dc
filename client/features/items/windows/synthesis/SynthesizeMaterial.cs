using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One material of a synthesis: its picture and name, and what the player holds against what is needed.</summary>
[UiPrefabName("inven_item_entry")]
public sealed class SynthesizeMaterial : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string RarityImage = "sys_rarity_image";
    public const string NameText = "sys_name";
    public const string CountText = "sys_count";

    public MaterialType MaterialType { get; set; }

    public long MaterialKey { get; set; }

    public int MaterialAmount { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        var tables = DataCaches;
        var (icon, rarity, name) = MaterialType switch
        {
            MaterialType.Stackable when tables?.Stackable.Find(MaterialKey) is { } item => (item.IconPath, item.Rarity, item.DisplayName),
            MaterialType.Point when tables?.Point.Find(MaterialKey) is { } point => (point.IconPath, RarityType.Common, point.DisplayName),
            _ => (null, RarityType.Common, null),
        };
        var held = SynthesisRecipe.Held(MaterialType, MaterialKey);
        SetImage(IconImage, icon);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
        SetLabelText(NameText, LocaleStringSystem.Text(name ?? string.Empty));
        var heldText = held.ToString("N0", CultureInfo.CurrentCulture);
        if (held < MaterialAmount)
        {
            heldText = Colored(heldText, "lacked");
        }

        SetLabelText(CountText, heldText + " / " + MaterialAmount.ToString("N0", CultureInfo.CurrentCulture));
    }
}
