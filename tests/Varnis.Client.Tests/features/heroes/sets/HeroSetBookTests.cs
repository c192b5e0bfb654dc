/*
 * Checks the three functions of HeroSetBook: the order of the sets, the order of the heroes within
 * a set, and the pairing of bonus abilities by grade. The constructor imports the units, builds
 * the dummies, signs in and then stores the two owned heroes, so that My.User's HeroCenter holds
 * owned and unowned heroes together.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Heroes.Sets;

/// <summary>Heroes 101 to 104; the player owns 102 and 103.</summary>
public sealed class HeroSetBookTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public HeroSetBookTests()
    {
        Import(_host.Tables.Unit, [.. new[] { 101, 102, 103, 104 }.Select(static key => Row<UnitData>(("Key", key), ("Rarity", "Rare"), ("UnitCategory", "Hero")))]);
        _host.Managers.HeroManager.BuildDummies();
        _host.SignIn();
        _host.Managers.HeroManager.Upsert([
            new HeroDataRecord { InstanceId = 7, Key = 102, UserInstanceId = Me },
            new HeroDataRecord { InstanceId = 8, Key = 103, UserInstanceId = Me }]);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the first row the sets hold 0, 1 and 2 owned heroes, which reverses them. In the last row
    /// the empty set counts 0, ties with set 1 and stays behind it.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 101, 104 }, new long[] { 102, 101 }, new long[] { 102, 103 }, "3 2 1")]
    [InlineData(new long[] { 102 }, new long[] { 103 }, new long[] { 101 }, "1 2 3")] // ties keep the table's order
    [InlineData(new long[] { 101 }, new long[] { 102, 103, 104 }, new long[] { }, "2 1 3")]
    public void TheBook_PutsTheSetsWithTheMostOwnedHeroesFirst(long[] first, long[] second, long[] third, string order)
    {
        HeroLeadershipBonusData[] sets = [Set(1, first), Set(2, second), Set(3, third)];

        var ordered = HeroSetBook.Ordered(sets, My.User!.HeroCenter.All);

        Assert.Equal(order, string.Join(" ", ordered.Select(static set => set.Key)));
    }

    [Fact]
    public void ASetsHeroes_AreTheOwnedFirst_InCollectionOrder()
    {
        var heroes = HeroSetBook.HeroesOf(Set(1, [101, 103, 104, 102]), My.User!.HeroCenter.All);

        // The set lists 103 before 102, but 102 comes out first, so the order within the owned
        // group is not taken from the set. Heroes 101 and 104 have no record and still appear,
        // after the owned ones.
        Assert.Equal([102L, 103, 101, 104], heroes.Select(static hero => hero.Record.Key));
    }

    [Fact]
    public void ABonusLine_IsOneIndexOfTheThreeGrades_AndAShorterGradeHasNoRowThere()
    {
        var set = new HeroLeadershipBonusData { Key = 1, Grade1Abilities = [11, 12], Grade2Abilities = [21, 22], Grade3Abilities = [31] };
        var rows = new[] { 11L, 12, 21, 22, 31 }.ToDictionary(static key => key, static key => new HeroAbilityData { Key = key });

        var lines = HeroSetBook.Lines(set, key => rows.GetValueOrDefault(key));

        // The longest grade sets the number of lines: index 1 exists in grades 1 and 2, while
        // grade 3 has one ability and gives null there, printed as "-".
        Assert.Equal(["11 21 31", "12 22 -"], lines.Select(static line => $"{line.Grade1?.Key} {line.Grade2?.Key} {line.Grade3?.Key.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}"));
    }

    private static HeroLeadershipBonusData Set(long key, long[] heroes) => new() { Key = key, HeroKeys = heroes };
}
