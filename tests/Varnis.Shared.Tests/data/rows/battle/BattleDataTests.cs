/*
 * Checks that BattleData.Create puts each argument into its own property, and that the knockback
 * arguments can be left out.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class BattleDataTests
{
    [Fact]
    public void CreateSetsEveryPropertyFromItsOwnArgument()
    {
        var step = BattleData.Create("range_attack", 1f, 2f, true, 3f, 4f, 5f, 6f, 7f, 8f);

        Assert.Equal("range_attack", step.ActionKey);
        // The floats run from 1 to 8 without a repeat, so any two swapped assignments change the
        // list.
        Assert.Equal(
            [1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f],
            [step.DelayTime, step.ImpactTime, step.DamageTime, step.HpRate, step.KnockbackDirectionX, step.KnockbackDirectionY, step.KnockbackDirectionZ, step.KnockbackDistance]);
        Assert.True(step.Twinkle);
    }

    [Fact]
    public void CreateWithoutKnockbackLeavesItAtZero()
    {
        var step = BattleData.Create("melee_attack", 1f, 2f, false, 3f, 4f);

        // The four knockback values come last and are optional; omitted, they read as zero, while
        // the four timing and rate values keep their places.
        Assert.Equal(
            [1f, 2f, 3f, 4f, 0f, 0f, 0f, 0f],
            [step.DelayTime, step.ImpactTime, step.DamageTime, step.HpRate, step.KnockbackDirectionX, step.KnockbackDirectionY, step.KnockbackDirectionZ, step.KnockbackDistance]);
        Assert.False(step.Twinkle);
    }
}
