namespace Varnis.Client.UI;

/// <summary>The options of the gem kind the gem shop shows, outside the holding tab's level-up page.</summary>
public sealed class GemShopGemInfo : SubUiBehaviour
{
    public override bool Verify() =>
        GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey) is not null
        && (UiParameterContainer.GemShopTab != GemShop.Tab.Holding || UiParameterContainer.GemShopHoldingSubTab == GemShopHolding.SubTab.Common);

    protected override void OnInitialize() => OnUpdate += () =>
    {
        var (names, values) = GemShopRows.OptionLines(GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey));
        SetLabelText(ForgeGearEnhanceInfo.OptionNamesText, names);
        SetLabelText(ForgeGearEnhanceInfo.OptionValuesText, values);
    };
}
