/*
 * Checks the bounded draws, weighted choices and shuffles of MyRandom, and how a seed governs the
 * draws of the current flow until the handle from Seed is disposed. Tests hold that handle in a
 * using so the seeded sequence ends with them. To prove that a call spends no draw, a test records
 * the first draws of a seed with FirstDraws, seeds again, makes the call and expects the next draw
 * to be the recorded one. Asserts that two orders differ rest on the fixed seeds, so changing how
 * many draws a shuffle takes can upset them.
 */
namespace Core.Tests;

public sealed class MyRandomTests
{
    private static KeyValuePair<string, float> W(string item, float weight) => new(item, weight);

    // The draws a fresh generator of the seed would give first, to show how many a call consumed.
    private static int[] FirstDraws(int seed, int count)
    {
        using var _ = MyRandom.Seed(seed);
        // The collection expression takes all draws before the using ends; a lazy sequence would
        // be drawn after the seeded generator was gone.
        return [.. Enumerable.Range(0, count).Select(_ => MyRandom.Next())];
    }

    [Fact]
    public void Seed_MakesDrawsRepeat_AndDisposingRestoresTheFlow()
    {
        using (MyRandom.Seed(5))
        {
            // ToArray makes the outer draws happen now, so the inner seed below has to start the
            // sequence afresh to match them.
            var first = Enumerable.Range(0, 5).Select(_ => MyRandom.Range(0, 1000)).ToArray();
            using (MyRandom.Seed(5))
            {
                Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => MyRandom.Range(0, 1000)));
            }
        }
    }

    [Fact]
    public async Task SeededFlow_ReachesItsAsyncContinuations()
    {
        var expected = FirstDraws(9, 2);
        using var _ = MyRandom.Seed(9);
        // The work runs on the thread pool and may resume on another thread after the yield. The
        // seeded generator must follow the flow and keep its position, so the second draw is the
        // second of the seed.
        var drawn = await Task.Run(async () =>
        {
            var a = MyRandom.Next();
            await Task.Yield();
            return new[] { a, MyRandom.Next() };
        });

        Assert.Equal(expected, drawn);
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(0, 1, 0)]
    [InlineData(-3, -2, -3)]
    public void IntegerRange_ExcludesTheUpperBound(int min, int max, int expected)
    {
        for (var i = 0; i < 50; i++)
        {
            // Range(0, 1) can only give 0, while equal bounds give that bound instead of an error.
            // No seed is needed, as the answer does not depend on the draw.
            Assert.Equal(expected, MyRandom.Range(min, max));
        }
    }

    /// <summary>
    /// ThrowsAny also accepts derived types such as ArgumentOutOfRangeException.
    /// </summary>
    [Fact]
    public void IntegerRange_WithMinAboveMax_IsAnArgumentError() =>
        Assert.ThrowsAny<ArgumentException>(() => MyRandom.Range(2, 1));

    [Fact]
    public void Ranges_StayInBounds()
    {
        using var _ = MyRandom.Seed(3);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(MyRandom.Range(-2.5f, 2.5f), -2.5f, 2.5f);
            Assert.InRange(MyRandom.Range(-10L, 10L), -10L, 9L);
            // The width of this range is exactly long.MaxValue, the largest a long can hold, so it
            // probes the subtraction of the bounds at its limit.
            Assert.InRange(MyRandom.Range(long.MinValue / 2, long.MaxValue / 2), long.MinValue / 2, long.MaxValue / 2 - 1);
            var v = MyRandom.Range(new Vector3df(0f, 1f, 2f), new Vector3df(1f, 2f, 3f));
            Assert.True(v.x is >= 0f and <= 1f && v.y is >= 1f and <= 2f && v.z is >= 2f and <= 3f);
        }
    }

    [Fact]
    public void SeededForms_RepeatAndLeaveTheFlowAlone()
    {
        var expected = FirstDraws(11, 1);
        using var _ = MyRandom.Seed(11);
        // The first argument is a seed for this call alone, so equal calls agree and the draw
        // checked below is still the first of the flow.
        Assert.Equal(MyRandom.Range(77, 0, 1000), MyRandom.Range(77, 0, 1000));
        Assert.Equal(MyRandom.Range(77, 0f, 1f), MyRandom.Range(77, 0f, 1f));
        Assert.Equal(expected[0], MyRandom.Next());
    }

    [Fact]
    public void Select_OfOneElement_SpendsNoDraw_AndOfNone_GivesTheDefault()
    {
        var expected = FirstDraws(1, 1);
        using var _ = MyRandom.Seed(1);
        // With one element there is nothing to choose, and null or empty input gives the default
        // of the type; the last assert shows that none of these calls took a draw.
        Assert.Equal("only", MyRandom.Select(["only"]));
        Assert.Null(MyRandom.Select<string>(null));
        Assert.Equal(0, MyRandom.Select(Array.Empty<int>()));
        Assert.Equal(expected[0], MyRandom.Next());
    }

    [Fact]
    public void SelectCount_GivesDistinctElements()
    {
        using var _ = MyRandom.Seed(2);
        int[] entries = [1, 2, 3, 4, 5];

        // Asking for as many as there are keeps the input order. Asking for nine of five gives all
        // five, but that result is sorted before comparing, so its order is left open.
        Assert.Equal(entries, MyRandom.Select(entries, 5));
        var two = MyRandom.Select(entries, 2);
        Assert.Equal(2, two.Distinct().Count());
        Assert.Equal(entries, MyRandom.Select(entries, 9).Order());
        Assert.Empty(MyRandom.Select(entries, 0));
        Assert.Empty(MyRandom.Select(entries, -1));
        Assert.Empty(MyRandom.Select<int>(null, 3));
    }

    [Fact]
    public void SelectInDuplicate_AllowsRepeats()
    {
        using var _ = MyRandom.Seed(4);
        Assert.Equal(10, MyRandom.SelectInDuplicate([7], 10).Count(x => x == 7));
        Assert.Empty(MyRandom.SelectInDuplicate([1, 2], 0));
        // An entry of weight 0 has no share, so all three picks fall on "b".
        Assert.Equal(["b", "b", "b"], MyRandom.SelectInDuplicate([W("a", 0f), W("b", 2f)], 3));
        Assert.Empty(MyRandom.SelectInDuplicate(Array.Empty<KeyValuePair<string, float>>(), 3));
    }

    [Fact]
    public void SelectByRate_FollowsTheShares()
    {
        using var _ = MyRandom.Seed(6);
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        for (var i = 0; i < 4000; i++)
        {
            counts[MyRandom.SelectByRate([W("a", 1f), W("b", 1f), W("c", 2f)])!]++;
        }

        // The weights add up to 4, so "a" expects 1000 of 4000 picks and "c" 2000. The margin of
        // 200 is over six standard deviations.
        Assert.InRange(counts["a"], 800, 1200);
        Assert.InRange(counts["c"], 1800, 2200);
    }

    [Fact]
    public void SelectByRate_EdgeCases()
    {
        // A lone entry is returned whatever its weight, but among several entries that all weigh 0
        // none can be picked.
        Assert.Equal("zero", MyRandom.SelectByRate([W("zero", 0f)]));
        Assert.Null(MyRandom.SelectByRate([W("a", 0f), W("b", 0f)]));
        Assert.Null(MyRandom.SelectByRate<string>(null));
    }

    [Fact]
    public void Filter_KeepsWeightOneWithoutADraw()
    {
        var expected = FirstDraws(8, 1);
        using var _ = MyRandom.Seed(8);
        // Each entry is kept or dropped on its own by its weight: 1 or more always keeps it and 0
        // never does.
        Assert.Equal(["a", "b"], MyRandom.Filter([W("a", 1f), W("b", 1f)]));
        Assert.Equal(expected[0], MyRandom.Next());
        Assert.Empty(MyRandom.Filter(Enumerable.Range(0, 100).Select(i => W($"{i}", 0f)).ToArray()));
        Assert.Equal(100, MyRandom.Filter(Enumerable.Range(0, 100).Select(i => W($"{i}", 2f)).ToArray()).Length);
    }

    [Fact]
    public void Shuffle_DrawsANewOrderPerEnumeration_AndKeepsTheInput()
    {
        using var _ = MyRandom.Seed(10);
        var input = Enumerable.Range(0, 20).ToArray();
        // The result is lazy and shuffles again on each enumeration, so a caller who needs one
        // stable order must store it, as the ToArray calls do.
        var shuffled = MyRandom.Shuffle(input);
        var first = shuffled.ToArray();
        var second = shuffled.ToArray();

        Assert.Equal(input, first.Order());
        Assert.NotEqual(first, second);
        Assert.Equal(Enumerable.Range(0, 20), input);
        Assert.Equal([5], MyRandom.Shuffle([5]));
        Assert.Empty(MyRandom.Shuffle<int>(null));
    }

    [Fact]
    public void ModifiedShuffle_ShufflesInPlace_AndOneElementDrawsNothing()
    {
        var expected = FirstDraws(12, 1);
        using var _ = MyRandom.Seed(12);
        var one = new List<int> { 1 };
        MyRandom.ModifiedShuffle(one);
        Assert.Equal([1], one);
        Assert.Equal(expected[0], MyRandom.Next());

        var list = Enumerable.Range(0, 30).ToList();
        MyRandom.ModifiedShuffle(list);
        // Sorting back to 0 to 29 proves that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 30), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 30), list);
        // The cast picks the list overload over the dictionary one. Null throws here, whereas
        // Shuffle treats it as empty.
        Assert.Throws<ArgumentNullException>(() => MyRandom.ModifiedShuffle<int>((IList<int>)null!));
    }

    [Fact]
    public void ModifiedShuffle_OfADictionary_LeavesTheInput()
    {
        using var _ = MyRandom.Seed(13);
        var input = Enumerable.Range(0, 30).ToDictionary(i => i, i => i * 2);
        var shuffled = MyRandom.ModifiedShuffle(input);

        Assert.Equal(Enumerable.Range(0, 30), input.Keys);
        // Whole pairs are compared, so each key must still carry its own value after the shuffle.
        Assert.Equal(input.OrderBy(p => p.Key), shuffled.OrderBy(p => p.Key));
        Assert.NotEqual(input.Keys, shuffled.Keys);
    }
}
