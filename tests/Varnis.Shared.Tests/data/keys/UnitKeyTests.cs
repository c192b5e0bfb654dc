/*
 * Checks that the hero keys are exactly the expected numbers, with none missing or added.
 */
using System.Reflection;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Keys;

public sealed class UnitKeyTests
{
    [Fact]
    public void HeroKeysAreThreePerHundredAndOneThousandAndOne()
    {
        // Reflection promises no field order, hence the sorting before the comparison.
        var keys = typeof(UnitKey.Hero).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (long)f.GetRawConstantValue()!)
            .Order();

        // For n = 1 the keys are 101, 112 and 123; nine hundreds and 1001 make 28.
        var expected = Enumerable.Range(1, 9).SelectMany(n => new long[] { 100 * n + 1, 100 * n + 12, 100 * n + 23 }).Append(1001);
        Assert.Equal(expected, keys);
    }
}
