/*
 * Loads the sample building table and each language's text file from the resources folder beside
 * the test binaries, and requires each DisplayName to exist as a Key, matched with case.
 */
using System.Xml.Linq;

namespace Varnis.Client.Tests.Features.City.Scene.Buildings;

public sealed class BuildingNameTextsTests
{
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "resources");

    [Theory]
    [InlineData("locale/en-US.xml")]
    [InlineData("locale/ko-KR.xml")]
    public void Every_building_of_the_sample_table_has_its_name_in_the_shipped_texts(string texts)
    {
        var names = XDocument.Load(Path.Combine(ResourceRoot, "BaseData/Lobby/BuildingList.xml")).Descendants("DisplayName").Select(e => e.Value).ToList();
        var keys = XDocument.Load(Path.Combine(ResourceRoot, texts)).Descendants("Key").Select(e => e.Value).ToHashSet(StringComparer.Ordinal);

        // Assert.All passes on an empty list, so a table without names would otherwise go
        // unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Contains(name, keys));
    }
}
