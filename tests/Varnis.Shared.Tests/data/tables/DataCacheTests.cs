/*
 * Checks the key-indexed table cache against small XML tables built in memory. Table wraps row
 * fragments in an ArrayOfLevelRow document, Import reads it, and the tests look at the rows
 * through Find, Values and Rows. Each import replaces the whole content, and a failed one leaves
 * nothing behind.
 */
using System.Text;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public sealed class DataCacheTests
{
    /// <summary>
    /// The class name is part of the format: the root element is ArrayOf plus this name, so
    /// renaming the class means changing the XML texts below too.
    /// </summary>
    public sealed class LevelRow : BuildingLevelBaseData
    {
        public string? Name { get; set; }
    }

    private static byte[] Table(params string[] rows) =>
        Encoding.UTF8.GetBytes($"<ArrayOfLevelRow>{string.Concat(rows.Select(r => $"<LevelRow>{r}</LevelRow>"))}</ArrayOfLevelRow>");

    [Fact]
    public void EmptyArray_GivesAnEmptyCache()
    {
        var cache = new DataCache<LevelRow>();
        cache.Import(Table());

        Assert.Empty(cache.Values);
        Assert.Null(cache.Find(0));
    }

    [Fact]
    public void Rows_AreFoundByKey_WithTheBaseMembers()
    {
        var cache = new DataCache<LevelRow>();
        // The second row has no Key element, so its key stays at the default 0 and the row is
        // found under 0.
        cache.Import(Table("<Key>10</Key><Level>2</Level><LordExp>30</LordExp><Power>40</Power><Name>a</Name>", "<Name>no key</Name>"));

        var row = cache.Find(10)!;
        Assert.Equal((2, 30, 40, "a"), (row.Level, row.LordExp, row.Power, row.Name));
        Assert.Equal("no key", cache.Find(0)!.Name);
        Assert.Null(cache.Find(11));
    }

    [Fact]
    public void RepeatedKey_KeepsTheLaterRow()
    {
        var cache = new DataCache<LevelRow>();
        cache.Import(Table("<Key>1</Key><Name>first</Name>", "<Key>1</Key><Name>second</Name>"));

        // Assert.Single also shows that the first row is gone from Values, not merely hidden from
        // Find.
        Assert.Equal("second", Assert.Single(cache.Values).Name);
    }

    [Fact]
    public void SecondImport_ReplacesTheFirst_InTheRowListToo()
    {
        var cache = new DataCache<LevelRow>();
        cache.Import(Table("<Key>1</Key>", "<Key>2</Key>"));
        // Rows is read before the second import on purpose: a list built on first use and then
        // kept would still hold 1 and 2 afterwards.
        Assert.Equal([1L, 2L], cache.Rows.Select(r => r.Key));
        cache.Import(Table("<Key>3</Key>"));

        Assert.Equal([3L], cache.Values.Select(r => r.Key));
        Assert.Equal([3L], cache.Rows.Select(r => r.Key));
    }

    /// <summary>
    /// The three failures are a wrong root name, a root that is never closed and a key that is not
    /// a number.
    /// </summary>
    [Theory]
    [InlineData("<ArrayOfOtherRow/>")]
    [InlineData("<ArrayOfLevelRow><LevelRow><Key>1</Key></LevelRow>")]
    [InlineData("<ArrayOfLevelRow><LevelRow><Key>one</Key></LevelRow></ArrayOfLevelRow>")]
    public void BadDocument_FailsAndLeavesTheCacheEmpty(string text)
    {
        var cache = new DataCache<LevelRow>();
        // Without a good import first, the empty cache at the end would not show that the failed
        // import cleared the old rows.
        cache.Import(Table("<Key>1</Key>"));

        Assert.Throws<InvalidDataException>(() => cache.Import(Encoding.UTF8.GetBytes(text)));
        Assert.Empty(cache.Values);
    }
}
