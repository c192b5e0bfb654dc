/*
 * Shows a recipe's materials as list rows, for both the inventory panel and the synthesis popup.
 * Fill shuts down the old rows and opens new ones carrying type, key and total need. Each row then
 * redraws itself on update, reading its table entry and the current holding afresh.
 */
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

    /// <summary>Replaces the rows of <paramref name="list"/> by one per material of the recipe, each needing its amount <paramref name="times"/> over.</summary>
    public static void Fill(UiBehaviour window, string list, SynthesizeData recipe, int times)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(recipe);
        foreach (var row in window.List.GetAllEntries<SynthesizeMaterial>(list))
        {
            row.Shutdown();
        }

        // The old rows are already shut down, so a recipe lacking one of its arrays leaves the
        // list empty.
        if (recipe is not { MaterialKeys: { } keys, MaterialTypes: { } types, MaterialAmount: { } amounts })
        {
            return;
        }

        // The three arrays are read in parallel and the shortest decides: 3 keys with 2 amounts
        // make 2 rows.
        for (var i = 0; i < keys.Length && i < types.Length && i < amounts.Length; i++)
        {
            // Locals of this pass, so the callback below gives the row its own values and not
            // those of a later index. An amount of 20 for 3 syntheses becomes 60.
            var (type, key, amount) = (types[i], keys[i], amounts[i] * times);
            window.List.Add<SynthesizeMaterial>(list, row =>
            {
                row.MaterialType = type;
                row.MaterialKey = key;
                row.MaterialAmount = amount;
            })?.Open();
        }
    }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        var tables = DataCaches;
        // Points are drawn with the common background. An unknown type or a key missing from its
        // table gets no icon and an empty name.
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
        // Only the held number is coloured, and holding exactly enough is no lack: 19 of 20 is
        // marked, 20 of 20 is not.
        if (held < MaterialAmount)
        {
            heldText = Colored(heldText, "lacked");
        }

        SetLabelText(CountText, heldText + " / " + MaterialAmount.ToString("N0", CultureInfo.CurrentCulture));
    }
}
