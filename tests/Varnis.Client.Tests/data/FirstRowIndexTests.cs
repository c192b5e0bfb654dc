/*
 * Checks FirstRowIndex, which finds the first row of a table that holds a given value, here the
 * gear key of a recipe. Table builds small tables, and one index answers for them all within a
 * test, so the tests also show that it keeps tables apart and notices a new Import.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Data;

public sealed class FirstRowIndexTests
{
    private readonly FirstRowIndex<LordGearRecipeData> _byGear = new(static recipe => recipe.CompleteLordGearKey);

    [Theory]
    // The table's rows in order as (key, gear); the gear asked for; the recipe expected (0: none).
    [InlineData(new long[] { 1, 10, 2, 11 }, 11, 2)]
    [InlineData(new long[] { 1, 10, 2, 10 }, 10, 1)]
    [InlineData(new long[] { 1, 10 }, 12, 0)]
    [InlineData(new long[0], 10, 0)]
    public void The_first_row_in_table_order_that_holds_the_value_is_found(long[] rows, long gear, long expected)
    {
        var table = Table(rows);

        // A miss gives null, which becomes 0 here, so no row in the data may use key 0.
        Assert.Equal(expected, _byGear.Find(table, gear)?.Key ?? 0);
    }

    [Fact]
    public void A_table_imported_anew_is_indexed_anew_and_each_table_keeps_its_own()
    {
        var table = Table(1, 10);
        var other = Table(5, 10);
        Assert.Equal((1L, 5L), (_byGear.Find(table, 10)!.Key, _byGear.Find(other, 10)!.Key));

        table.Import([new LordGearRecipeData { Key = 2, CompleteLordGearKey = 10 }]);
        Assert.Equal((2L, 5L), (_byGear.Find(table, 10)!.Key, _byGear.Find(other, 10)!.Key));

        // Import replaces the rows: gear 10 must now miss instead of returning row 2 from the
        // earlier index.
        table.Import([new LordGearRecipeData { Key = 3, CompleteLordGearKey = 11 }]);
        Assert.Equal((null, 3L), (_byGear.Find(table, 10)?.Key, _byGear.Find(table, 11)!.Key));
    }

    [Fact]
    public void Without_a_table_nothing_is_found() => Assert.Null(_byGear.Find(null, 10));

    /// <summary>
    /// Takes key and gear in turn; an odd count would fail on pair[1] of the last chunk.
    /// </summary>
    private static DataCache<LordGearRecipeData> Table(params long[] keyAndGear)
    {
        var table = new DataCache<LordGearRecipeData>();
        table.Import([.. keyAndGear.Chunk(2).Select(static pair => new LordGearRecipeData { Key = pair[0], CompleteLordGearKey = pair[1] })]);
        return table;
    }
}
