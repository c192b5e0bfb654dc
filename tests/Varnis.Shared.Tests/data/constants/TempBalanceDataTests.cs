/*
 * Pins which hero keys count as ranged and the list of guardian skill grade bonuses.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Constants;

public sealed class TempBalanceDataTests
{
    [Theory]
    [InlineData(123, true)]
    [InlineData(UnitKey.Hero.Dapeune, true)]
    [InlineData(0, false)]
    [InlineData(101, false)]
    [InlineData(-123, false)]
    [InlineData(12300, false)]
    public void OnlyOneHeroFightsAtRange(long heroKey, bool expected)
    {
        Assert.Equal(expected, TempBalanceData.IsRanged(heroKey));
    }

    [Fact]
    public void GuardianSkillGradeBonusesRiseByATenthOverNineGrades()
    {
        var bonuses = TempBalanceData.GuardianSkillGradeBonusArray;

        Assert.Equal(9, bonuses.Count);
        // Index 0 holds 0.1 and index 8 holds 0.9; the tolerance is there because tenths have no
        // exact float form.
        for (var i = 0; i < bonuses.Count; i++)
            Assert.Equal((i + 1) / 10f, bonuses[i], 1e-6f);
    }
}
