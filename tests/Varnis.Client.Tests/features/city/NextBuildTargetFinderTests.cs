/*
 * Checks which building the construct button picks and what moving to it does. The constructor
 * imports requisite rows that hold back the hall and set each kind's top level. Each test then
 * puts buildings, and where needed a busy worker, into the city fixture and reads the static
 * finder, which works out its target from that state. MoveTo passes the target on to the shared
 * focus helper, so the last test listens to the buildings' own events.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.City;

/// <summary>
/// Where the construct button leads. The hall's level-1 step asks for the wall at 5 and the academy at 4; the hall
/// tops out at level 2, the other kinds at 9.
/// </summary>
public sealed class NextBuildTargetFinderTests : IDisposable
{
    private readonly CityFixture _city = new();

    public NextBuildTargetFinderTests()
    {
        var rows = new List<string>
        {
            TableRows.Row<BuildingRequisiteData>(1, "<BuildingLevelType>Hall</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>CityWall</RequiredBuildingLevelType><RequiredBuildingLevel>5</RequiredBuildingLevel>"),
            TableRows.Row<BuildingRequisiteData>(2, "<BuildingLevelType>Hall</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>Academy</RequiredBuildingLevelType><RequiredBuildingLevel>4</RequiredBuildingLevel>"),
            TableRows.Row<BuildingRequisiteData>(3, "<BuildingLevelType>Hall</BuildingLevelType><Level>2</Level>"),
            TableRows.Row<BuildingRequisiteData>(4, "<BuildingLevelType>Academy</BuildingLevelType><Level>9</Level>"),
            TableRows.Row<BuildingRequisiteData>(5, "<BuildingLevelType>CityWall</BuildingLevelType><Level>9</Level>"),
        };
        TableRows.Import(CityFixture.Tables.BuildingRequisite, [.. rows]);
    }

    /// <summary>
    /// With the hall at 1, wall 3 and academy 2 both fall short of 5 and 4, and the lower one, the
    /// academy, is chosen; at 3 and 3 it is the wall. With the hall at its top level 2, the lowest
    /// other building is taken, the academy at 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 4, false, "Hall")]
    [InlineData(1, 3, 2, false, "Academy")]
    [InlineData(1, 2, 3, false, "CityWall")]
    [InlineData(1, 3, 3, false, "CityWall")]
    [InlineData(2, 3, 3, false, "Academy")]
    [InlineData(2, 4, 3, false, "Academy")]
    [InlineData(2, 4, 3, true, "Hall")]
    [InlineData(1, 3, 2, true, "Hall")]
    public void TheTarget_IsTheHall_ElseWhatHoldsItBack_ElseTheLowestAvailable_ElseTheLowestOfAll(int hall, int wall, int academy, bool workersBusy, string target)
    {
        _city.Building(BuildingLevelType.Hall, hall);
        _city.Building(BuildingLevelType.CityWall, wall);
        _city.Building(BuildingLevelType.Academy, academy);
        if (workersBusy)
        {
            // With worker 1 busy for an hour nothing is available, so the lowest level of all
            // wins: hall 1 against wall 3 and academy 2 gives the hall.
            _city.Worker(1, left: TimeSpan.FromHours(1));
        }

        Assert.Equal(target, NextBuildTargetFinder.Target?.AsBuilding?.Record.BuildingLevelType.ToString());
    }

    [Fact]
    public void WithoutBuildings_ThereIsNoTarget()
    {
        Assert.Null(NextBuildTargetFinder.Target);
        Assert.False(NextBuildTargetFinder.IsLevelUpPopup(null));
    }

    [Fact]
    public void MovingToTheTarget_UnfocusesTheLastOne_AndFocusesWithSelection()
    {
        var heard = new List<string>();
        // Hall 1 is held back by both others, and academy 2 is lower than wall 3, so the academy
        // is the target.
        var wall = _city.Building(BuildingLevelType.CityWall, 3);
        var hall = _city.Building(BuildingLevelType.Hall, 1);
        var academy = _city.Building(BuildingLevelType.Academy, 2);
        foreach (var building in new[] { wall, hall, academy })
        {
            building.OnFocused += (focused, select) => heard.Add($"focus {focused.Record.BuildingLevelType} {select}");
            building.OnUnfocused += unfocused => heard.Add("unfocus " + unfocused.Record.BuildingLevelType);
        }

        // The wall is focused first, without selection, so that MoveTo has a building to unfocus.
        LobbyObjectSelectionHelper.FocusTo(wall, false);
        NextBuildTargetFinder.MoveTo();

        Assert.Equal(["focus CityWall False", "unfocus CityWall", "focus Academy True"], heard);
        Assert.Same(academy, LobbyObjectSelectionHelper.FocusedBuilding);
    }

    public void Dispose() => _city.Dispose();
}
