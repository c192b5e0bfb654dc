/*
 * Tests that the set bonus button is active only with a set chosen, and that clicking it without
 * one opens no tooltip.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Gear.Windows;

public sealed partial class ForgeWindowTests
{
    // The sample tables give the combat category its two sets and the others none.
    [Theory]
    [InlineData(Forge.EconomyToggle, false)]
    [InlineData(Forge.ArmamentToggle, false)]
    [InlineData(Forge.CombatToggle, true)]
    public void TheSetBonusButton_ShowsOnlyWhileASetIsChosen_AndThenOpensItsBonuses(string category, bool aSet)
    {
        var forge = Open();
        // The forge opens with a combat set chosen, so going to economy first makes the combat
        // case a real change of category.
        forge.SetToggle(Forge.EconomyToggle, true);
        _city.Step(2);
        forge.SetToggle(category, true);
        _city.Step(2);

        Assert.Equal(aSet, forge.SelectedSet is not null);
        Assert.Equal(aSet, forge.Find(Forge.SetInfoButton)!.ActiveSelf);
        forge.Click(Forge.SetInfoButton);
        _city.Step(2);
        Assert.Equal(aSet, Windows.IsVisible<ForgeOptionTooltip>());
    }
}
