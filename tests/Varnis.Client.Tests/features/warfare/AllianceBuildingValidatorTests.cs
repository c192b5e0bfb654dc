/*
 * Checks the rules that decide whether an alliance may construct a building. Each table row made
 * in the constructor breaks one rule, so a case fails for a known reason. EnsureBuildable raises a
 * ClientException with a code and a text, while CheckBuildable answers true or false and takes no
 * member. The theory runs both on the same alliance and row and compares their answers.
 */
using Varnis.Client.Tests.Features.Alliance;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Warfare;

/// <summary>
/// What an alliance may put up: alliance 5 of level 3 holds a tower (row 1, territory 4, group 7). Row 2 needs the
/// territory, row 3 level 4, row 4 shares the tower's group, row 5 is for the leader only, row 6 for officers.
/// </summary>
public sealed class AllianceBuildingValidatorTests : IDisposable
{
    private readonly AllianceHost _host = new();

    public AllianceBuildingValidatorTests()
    {
        TableRows.Import(
            _host.Tables.AllianceBuilding,
            TableRows.Row<AllianceBuildingData>(1, "<Scale>Small</Scale><TerritoryLength>4</TerritoryLength><PlaceableExclusiveGroupId>7</PlaceableExclusiveGroupId>"),
            TableRows.Row<AllianceBuildingData>(2, "<Scale>Small</Scale><RequireTerritory>true</RequireTerritory>"),
            TableRows.Row<AllianceBuildingData>(3, "<Scale>Small</Scale><RequiredAllianceLevel>4</RequiredAllianceLevel>"),
            TableRows.Row<AllianceBuildingData>(4, "<Scale>Small</Scale><PlaceableExclusiveGroupId>7</PlaceableExclusiveGroupId>"),
            TableRows.Row<AllianceBuildingData>(5, "<Scale>Small</Scale><ConstructGrade>R5</ConstructGrade>"),
            TableRows.Row<AllianceBuildingData>(6, "<Scale>Small</Scale><ConstructGrade>R4</ConstructGrade>"));
        // Level 3 is one short of the 4 that row 3 requires, which makes that row fail on level
        // whatever the member's grade.
        _host.Alliance(5, with: static record => record.Level = 3);
        _host.Alliance(6, leader: 12, with: static record => record.Level = 3);
    }

    public void Dispose() => _host.Dispose();

    // Territory, whether it holds the tower, the member's grade, then the code and text raised (none: buildable).
    [Theory]
    [InlineData(2, true, AllianceMemberGrade.R4, null, null)]
    [InlineData(2, false, AllianceMemberGrade.R4, ClientExceptionCode.NotHaveTerritory, AllianceBuildingValidator.NeedTerritoryKey)]
    [InlineData(3, true, AllianceMemberGrade.R5, ClientExceptionCode.NotEnoughLevel, AllianceBuildingValidator.LevelKey)]
    [InlineData(4, true, AllianceMemberGrade.R5, ClientExceptionCode.Exclusive, AllianceBuildingValidator.ExclusiveKey)]
    [InlineData(4, false, AllianceMemberGrade.R5, null, null)]
    [InlineData(5, true, AllianceMemberGrade.R4, ClientExceptionCode.NoPermision, AllianceBuildingValidator.LeaderOnlyKey)]
    [InlineData(6, true, AllianceMemberGrade.R3, ClientExceptionCode.NoPermision, AllianceBuildingValidator.ManagerOnlyKey)]
    [InlineData(6, true, AllianceMemberGrade.R4, null, null)]
    public void A_construction_is_refused_at_the_first_rule_it_breaks_and_the_grade_counts_only_when_raised(long row, bool tower, AllianceMemberGrade grade, ClientExceptionCode? code, string? text)
    {
        if (tower)
        {
            // The tower serves two rules at once: its territory satisfies row 2, and its group 7
            // blocks row 4. Leaving it out turns both outcomes round.
            _host.Building(40, 5, new(10, 10), _host.Now, dataKey: 1);
        }

        var alliance = _host.Managers.AllianceManager.FindByInstanceId(5)!;
        var member = _host.Join(5, grade);
        var data = _host.Tables.AllianceBuilding.Find(row)!;

        // Record.Exception returns null when nothing is raised, so the buildable cases compare
        // null with null below.
        var raised = Record.Exception(() => AllianceBuildingValidator.EnsureBuildable(alliance, data, member));

        Assert.Equal(code, (raised as ClientException)?.Value);
        // No texts are loaded: the level notice is its key, with no place for the level to fill.
        Assert.Equal(text, (raised as ClientException)?.Text);
        // A missing grade is expected to count as buildable here, because CheckBuildable is given
        // no member to judge. Row 5 with an R4 therefore raises NoPermision but still checks as
        // true.
        Assert.Equal(code is null or ClientExceptionCode.NoPermision, AllianceBuildingValidator.CheckBuildable(alliance, data));
    }

    [Fact]
    public void Without_an_alliance_or_a_membership_nothing_is_built()
    {
        var data = _host.Tables.AllianceBuilding.Find(6)!;

        // Alliance and member are both null in this call, and the expected code is NoAlliance, so
        // the alliance is looked at before the membership. The next call supplies the alliance and
        // gets as far as the missing member.
        Assert.Equal(ClientExceptionCode.NoAlliance, Assert.IsType<ClientException>(Record.Exception(() => AllianceBuildingValidator.EnsureBuildable(null, data, null))).Value);
        Assert.Equal(ClientExceptionCode.NoAllianceMember, Assert.IsType<ClientException>(Record.Exception(() => AllianceBuildingValidator.EnsureBuildable(_host.Managers.AllianceManager.FindByInstanceId(5), data, null))).Value);
        Assert.False(AllianceBuildingValidator.CheckBuildable(null, data));
    }
}
