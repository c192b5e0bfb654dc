/*
 * Shows the material the next level of the chosen kind asks, or the top-level notice in its place,
 * decided anew on each update by whether GemShopRows.NextLevel finds a row.
 */
namespace Varnis.Client.UI;

/// <summary>The holding tab's level-up price: the material the next level asks, or the notice that the kind is at its top.</summary>
public sealed class GemShopLevelupMaterial : SubUiBehaviour
{
    private bool _relayout;

    public override bool Verify() =>
        UiParameterContainer.GemShopHoldingSubTab == GemShopHolding.SubTab.Levelup && GemShopRows.Held(UiParameterContainer.GemShopGemDataKey) is not null;

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            var next = GemShopRows.NextLevel(GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey));
            SetActive(ForgeGearEnhanceMaterial.Frame, next is not null);
            SetActive(ForgeGearEnhanceMaterial.MaxNotifyText, next is null);
            // MaterialRow clears the list itself but is not called at the top level, so the old
            // row has to be removed here.
            List.Clear<LordGearCraftMaterial>(ForgeGearEnhanceMaterial.MaterialList);
            if (next is not null)
            {
                // Capping at int.MaxValue before the cast keeps a larger table quantity from
                // wrapping round.
                GemShopRows.MaterialRow(this, next.GemNeedStackableDataKey, (int)Math.Min(next.GemNeedStackableQuantity, int.MaxValue));
                _relayout = true;
            }
        };
        OnDraw += () => ForgeLayout.RelayoutOnce(this, ForgeGearEnhanceMaterial.MaterialList, ref _relayout);
    }
}
