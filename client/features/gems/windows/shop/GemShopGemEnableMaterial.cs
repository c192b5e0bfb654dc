/*
 * Shows what unlocking the recipe of the kind in UiParameterContainer.GemShopGemDataKey costs,
 * with the material and amount read from the recipe and not from the gem row.
 */
namespace Varnis.Client.UI;

/// <summary>The craft tab's unlock price of a recipe the player has not unlocked and its row does not open.</summary>
public sealed class GemShopGemEnableMaterial : SubUiBehaviour
{
    public const string Title = "sys_title";
    public const string TitleKey = "$str_ui_desc_gem_need_drawing";

    private bool _relayout;

    /// <summary>
    /// The pattern also fails when no recipe matches the kind's tier and shape, so such a kind gets
    /// no unlock price.
    /// </summary>
    public override bool Verify() =>
        GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey) is { } row && GemShopRows.Recipe(row) is { IsOpen: false } recipe && !GemShopRows.Unlocked(recipe);

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            SetLabelLocalString(Title, TitleKey);
            // Recipe accepts a null gem, so an unknown key skips the block and leaves the list as
            // it was.
            if (GemShopRows.Recipe(GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey)) is { } recipe)
            {
                GemShopRows.MaterialRow(this, recipe.NeedStackableKey, recipe.NeedAmount);
                _relayout = true;
            }
        };
        OnDraw += () => ForgeLayout.RelayoutOnce(this, ForgeGearEnhanceMaterial.MaterialList, ref _relayout);
    }
}
