/*
 * Checks the lookups that DataAssorters builds from the requisite tables: the rows of a kind and
 * the highest level of that kind. Each test imports small XML tables, made by the helpers at the
 * end, into a ClientDataCaches and calls Build before asking. The lookups answer from the groups
 * made by the last Build, so a new import shows only after another one.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Data;

public sealed class DataAssortersTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 5, 1 }, 5)]
    [InlineData(new[] { 2, 7, 4 }, 7)]
    [InlineData(new[] { 0 }, 0)]
    public void MaxLevel_IsTheHighestLevelPresent_EvenWithGaps(int[] levels, int expected)
    {
        var caches = new ClientDataCaches();
        caches.BuildingRequisite.Import(Requisites(levels.Select(level => (BuildingLevelType.Hall, level))));
        var assorters = new DataAssorters();

        assorters.Build(caches);

        Assert.Equal(expected, assorters.BuildingRequisite.FindMaxLevelByLevelType(BuildingLevelType.Hall));
        // Rows come back in the order of import, so 5, 1 is not sorted.
        Assert.Equal(levels, assorters.BuildingRequisite.FindByLevelType(BuildingLevelType.Hall).Select(row => row.Level));
    }

    [Fact]
    public void AKindWithoutRows_HasNoRowsAndMaxLevelOne()
    {
        var caches = new ClientDataCaches();
        caches.BuildingRequisite.Import(Requisites([(BuildingLevelType.Hall, 4)]));
        var assorters = new DataAssorters();
        assorters.Build(caches);

        Assert.Empty(assorters.BuildingRequisite.FindByLevelType(BuildingLevelType.Pub));
        Assert.Equal(1, assorters.BuildingRequisite.FindMaxLevelByLevelType(BuildingLevelType.Pub));
        // The movable table was not imported at all, and gives the same answers as a kind missing
        // from a filled table.
        Assert.Empty(assorters.MovableBuildingRequisite.FindByLevelType(MovableBuildingLevelType.HealingWard));
        Assert.Equal(1, assorters.MovableBuildingRequisite.FindMaxLevelByLevelType(MovableBuildingLevelType.HealingWard));
    }

    [Fact]
    public void Build_GroupsEachKind_AndARebuildReplacesTheKindsItHasRowsFor()
    {
        var caches = new ClientDataCaches();
        caches.BuildingRequisite.Import(Requisites([(BuildingLevelType.Hall, 1), (BuildingLevelType.Pub, 1), (BuildingLevelType.Hall, 2)]));
        caches.MovableBuildingRequisite.Import(MovableRequisites([(MovableBuildingLevelType.FoodResource, 3), (MovableBuildingLevelType.MilitaryCamp, 2)]));
        var assorters = new DataAssorters();
        assorters.Build(caches);

        Assert.Equal([1, 2], assorters.BuildingRequisite.FindByLevelType(BuildingLevelType.Hall).Select(static row => row.Level).Order());
        Assert.Equal(1, assorters.BuildingRequisite.FindMaxLevelByLevelType(BuildingLevelType.Pub));
        Assert.Equal(3, assorters.MovableBuildingRequisite.FindMaxLevelByLevelType(MovableBuildingLevelType.FoodResource));
        Assert.Equal(2, assorters.MovableBuildingRequisite.FindMaxLevelByLevelType(MovableBuildingLevelType.MilitaryCamp));

        // This import holds no Pub row, which sets up the two cases below: a kind that is replaced
        // and a kind that is left alone.
        caches.BuildingRequisite.Import(Requisites([(BuildingLevelType.Hall, 9)]));
        assorters.Build(caches);

        Assert.Equal(9, assorters.BuildingRequisite.FindMaxLevelByLevelType(BuildingLevelType.Hall));
        // The old Hall levels 1 and 2 are gone, so a rebuild replaces a group and does not add to
        // it.
        Assert.Equal([9], assorters.BuildingRequisite.FindByLevelType(BuildingLevelType.Hall).Select(static row => row.Level));
        // Pub keeps its row from the first Build although the table no longer has one.
        Assert.Equal([1], assorters.BuildingRequisite.FindByLevelType(BuildingLevelType.Pub).Select(static row => row.Level));
    }

    /// <summary>
    /// Keys count from 1 in each table, so rows never clash within one import, while a later import
    /// reuses the same keys.
    /// </summary>
    private static byte[] Requisites(IEnumerable<(BuildingLevelType Kind, int Level)> rows) =>
        Table("BuildingRequisiteData", rows.Select((row, i) =>
            $"<Key>{i + 1}</Key><BuildingLevelType>{row.Kind}</BuildingLevelType><Level>{row.Level}</Level>"));

    private static byte[] MovableRequisites(IEnumerable<(MovableBuildingLevelType Kind, int Level)> rows) =>
        Table("MovableBuildingRequisiteData", rows.Select((row, i) =>
            $"<Key>{i + 1}</Key><MovableBuildingLevelType>{row.Kind}</MovableBuildingLevelType><Level>{row.Level}</Level>"));

    /// <summary>
    /// Wraps each body in an element named after the row type and the whole in one with ArrayOf
    /// before that name, the shape in which the tables are imported.
    /// </summary>
    private static byte[] Table(string row, IEnumerable<string> bodies) =>
        System.Text.Encoding.UTF8.GetBytes($"<ArrayOf{row}>{string.Concat(bodies.Select(body => $"<{row}>{body}</{row}>"))}</ArrayOf{row}>");
}
