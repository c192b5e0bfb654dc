/*
 * Compares the held kind's options with those of the next level, redrawn in full on each update.
 */
namespace Varnis.Client.UI;

/// <summary>The holding tab's level-up page: the held kind's options now and at the next level, an arrow per rising line.</summary>
public sealed class GemShopGemLevelupInfo : SubUiBehaviour
{
    public override bool Verify() =>
        UiParameterContainer.GemShopHoldingSubTab == GemShopHolding.SubTab.Levelup && GemShopRows.Held(UiParameterContainer.GemShopGemDataKey) is not null;

    protected override void OnInitialize() => OnUpdate += () =>
    {
        var row = GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey);
        var (names, values) = GemShopRows.OptionLines(row);
        SetLabelText(ForgeGearEnhanceInfo.OptionNamesText, names);
        SetLabelText(ForgeGearEnhanceInfo.OptionValuesText, values);
        var next = GemShopRows.NextLevel(row);
        // At the top of the chain the column is emptied, so the values of a kind shown earlier do
        // not linger.
        SetLabelText(ForgeGearEnhanceInfo.OptionEnhanceValuesText, next is null ? string.Empty : GemShopRows.OptionLines(next).Values);
        // Counts the next level's options without comparing values: two options show arrows 0 and
        // 1 and hide the others, and no next level gives 0, which hides them all.
        var rising = next?.GetOptions().Count() ?? 0;
        for (var i = 0; i < ForgeGearEnhanceInfo.ArrowCount; i++)
        {
            SetActive(ForgeGearEnhanceInfo.Arrow(i), i < rising);
        }
    };
}
