/*
 * Pins down how a property bag stores and finds values. Each value type has its own store, chosen
 * by the type of the argument to Add, and single reads, prefix queries and the exposed
 * dictionaries all look at those same stores.
 */
using System.Globalization;

namespace Core.Tests;

public sealed class PropertyBagTests
{
    [Fact]
    public void EachKindKeepsItsOwnValues()
    {
        var bag = new PropertyBag();
        bag.Add("k", true);
        bag.Add("k", 5L);
        bag.Add("k", 1.5f);
        bag.Add("k", "text");

        Assert.True(bag.GetBoolean("k"));
        // No int was added yet, so the long 5 under the same key must not show through as an int.
        Assert.Equal(0, bag.GetInt32("k"));
        Assert.Equal(5L, bag.GetInt64("k"));
        Assert.Equal(1.5f, bag.GetSingle("k"));
        Assert.Equal("text", bag.GetString("k"));

        // A second Add of the same kind replaces the first value instead of throwing.
        bag.Add("k", 7);
        bag.Add("k", 8);
        Assert.Equal(8, bag.GetInt32("k"));
    }

    [Fact]
    public void MissingKeysGiveDefaultsAndKeysAreExact()
    {
        var bag = new PropertyBag();
        bag.Add("Key", true);
        bag.Add("Key", "v");

        Assert.False(bag.GetBoolean("key"));
        Assert.Equal(0, bag.GetInt32("Key"));
        Assert.Equal(0L, bag.GetInt64("Key"));
        Assert.Equal(0f, bag.GetSingle("Key"));
        Assert.Null(bag.GetString("key"));
    }

    [Fact]
    public void PrefixQueriesAreLazyAndSeeLaterValues()
    {
        var bag = new PropertyBag();
        bag.Add("ui.a", "1");
        bag.Add("net.b", "2");
        var ui = bag.GetStringStartsWith("ui.");

        bag.Add("ui.c", "3");

        // The query was made before "ui.c" was added but runs only here, so it finds both keys.
        Assert.Equal(["ui.a", "ui.c"], ui.Select(pair => pair.Key));
        Assert.Equal(3, bag.GetStringStartsWith("").Count());
        Assert.Empty(bag.GetInt32StartsWith("ui."));
    }

    [Fact]
    public void PrefixesFollowTheCurrentCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Culture is ambient state, so it is set for a known comparison and put back in the
        // finally block.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var bag = new PropertyBag();
            bag.Add("e\u0301t\u00e9", true);
            bag.Add("other", true);

            // The key starts with "e" plus a combining accent and the prefix is the single
            // composed letter. They match only in a linguistic comparison; an ordinal one would
            // find nothing.
            Assert.Equal(["e\u0301t\u00e9"], bag.GetBooleanStartsWith("\u00e9").Select(pair => pair.Key));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TheDictionariesAreTheBagItself()
    {
        var bag = new PropertyBag();
        bag.AllSingles["s"] = 2f;
        bag.Add("i", 3L);

        Assert.Equal(2f, bag.GetSingle("s"));
        Assert.Equal(3L, bag.AllInt64s["i"]);
        Assert.Equal(2f, bag.GetSingleStartsWith("s").Single().Value);
    }
}
