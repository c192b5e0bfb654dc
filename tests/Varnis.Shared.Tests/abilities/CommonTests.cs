/*
 * Checks Common, which merges several option calculators into one. Two ways of reading it are
 * covered: the merged listing of all options, and SumAll for a single option. Both must agree,
 * tolerate an empty list of calculators and work when a Common is itself one of the parts.
 */
using Varnis.Data;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Abilities;

public sealed class CommonTests
{
    [Fact]
    public void EmptyCommonListsNothingAndSumsZero()
    {
        var common = new Common([]);

        Assert.Empty(common.EnumerateAllOptions());
        Assert.Equal(0f, common.SumAll(OptionType.FootmanAttackPower));
    }

    [Fact]
    public void MergedListingGroupsByFirstOccurrenceAndSums()
    {
        var a = new FixedOptions((OptionType.FootmanAttackPower, 1), (OptionType.RiderAttackPower, 2));
        var b = new FixedOptions((OptionType.RangedAttackPower, 3), (OptionType.FootmanAttackPower, 4));
        var common = new Common([a, b]);

        // Footman attack appears in both parts, 1 + 4 = 5, and keeps the place of its first
        // appearance, ahead of the rider and ranged entries.
        Assert.Equal(
            [new(OptionType.FootmanAttackPower, 5), new(OptionType.RiderAttackPower, 2), new(OptionType.RangedAttackPower, 3)],
            common.GetAllOptions());
        Assert.Equal(5f, common.SumAll(OptionType.FootmanAttackPower));
    }

    [Fact]
    public void ZeroEntriesStayInTheMergedListing()
    {
        var common = new Common([new FixedOptions((OptionType.ResearchSpeedPercent, 0))]);

        // An option whose sum is 0 is still listed, so presence in the listing doesn't imply a
        // bonus.
        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.ResearchSpeedPercent, 0)], common.GetAllOptions());
    }

    [Fact]
    public void SumsAccumulateInDoubleAndRoundOnce()
    {
        // 16777216 + 1 + 1 in single precision loses both ones; a double running sum keeps them.
        var common = new Common([
            new FixedOptions((OptionType.WoundingRate, 16777216f)),
            new FixedOptions((OptionType.WoundingRate, 1f)),
            new FixedOptions((OptionType.WoundingRate, 1f)),
        ]);

        // 16777218 is even and so has an exact float form, which means the single rounding at the
        // end loses nothing.
        Assert.Equal(16777218f, common.SumAll(OptionType.WoundingRate));
    }

    [Fact]
    public void NestedCommonsAddUp()
    {
        var inner = new Common([new FixedOptions((OptionType.TroopsVitality, 0.25f))]);
        var outer = new Common([inner, new FixedOptions((OptionType.TroopsVitality, 0.5f))]);

        Assert.Equal(0.75f, outer.SumAll(OptionType.TroopsVitality));
    }

    [Fact]
    public void MissingCalculatorIsACallerError()
    {
        // The null is an element, not the list, and it is rejected on construction instead of at
        // the first sum.
        Assert.Throws<ArgumentNullException>(() => new Common([null!]));
    }
}
