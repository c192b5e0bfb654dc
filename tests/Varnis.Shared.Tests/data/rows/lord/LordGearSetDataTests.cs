/*
 * Checks that a gear set has a set ability as soon as one of its three key arrays holds a key.
 * Null and empty arrays count alike, so three empty ones give false and a lone [5] gives true.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class LordGearSetDataTests
{
    public static TheoryData<long[]?, long[]?, long[]?, bool> Subsets => new()
    {
        { null, null, null, false },
        { [], [], [], false },
        { null, [], null, false },
        { [], [], [5], true },
        { [1, 2], null, null, true },
    };

    [Theory]
    [MemberData(nameof(Subsets))]
    public void SetAbilityNeedsAKeyInAnySubset(long[]? two, long[]? four, long[]? six, bool expected)
    {
        var set = new LordGearSetData { Subset2OptionKeys = two, Subset4OptionKeys = four, Subset6OptionKeys = six };

        Assert.Equal(expected, set.HasSetAbility);
    }
}
