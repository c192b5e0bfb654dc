/*
 * Shows what crafting one gem of the kind in UiParameterContainer.GemShopGemDataKey costs: each
 * update rebuilds the single material row and raises a flag that the draw step passes to the
 * relayout.
 */
namespace Varnis.Client.UI;

/// <summary>The craft tab's price of one gem of an available recipe.</summary>
public sealed class GemShopGemCraftMaterial : SubUiBehaviour
{
    public const string TitleKey = "$str_ui_jewelry_material";

    private bool _relayout;

    /// <summary>
    /// For a kind with a recipe this is the exact opposite of GemShopGemEnableMaterial's test, so
    /// one key never verifies both panels.
    /// </summary>
    public override bool Verify() =>
        GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey) is { } row && GemShopRows.Recipe(row) is { } recipe && (recipe.IsOpen || GemShopRows.Unlocked(recipe));

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            SetLabelLocalString(GemShopGemEnableMaterial.Title, TitleKey);
            if (GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey) is { } row)
            {
                GemShopRows.MaterialRow(this, row.GemNeedStackableDataKey, (int)Math.Min(row.GemNeedStackableQuantity, int.MaxValue));
                _relayout = true;
            }
        };
        OnDraw += () => ForgeLayout.RelayoutOnce(this, ForgeGearEnhanceMaterial.MaterialList, ref _relayout);
    }
}
