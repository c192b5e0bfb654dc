/*
 * Opens the level table popup in a hosted city window layer and checks which value columns its
 * rows show. Each test goes through Open, which stores a skill record, publishes it, hands the
 * skill over through the static UiParameterContainer and steps until the table is built. The tests
 * then read column visibility by looking up each row's value elements by name.
 */
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Research.Windows;

/// <summary>
/// The three-effect level table over the sample research rows: Mastery (400004) grants three effects at its one
/// level, Thrift (400003) two at each of its ten.
/// </summary>
public sealed class ResearchLevelTableTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public ResearchLevelTableTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.ResearchSkill, "ResearchSkillList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.ResearchSkillRequisite, "ResearchSkillRequisiteList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
    }

    public void Dispose() => _city.Dispose();

    [Theory]
    [InlineData(400004L, 1, true, true, true)]
    [InlineData(400003L, 10, true, true, false)]
    public void EachRow_ShowsAValueColumnPerEffectOfTheSkill_AndHidesTheRest(long key, int levels, bool first, bool second, bool third)
    {
        var popup = Open(key);

        Assert.Equal(levels, popup.AllEntries.Count);
        // Assert.All passes on an empty list, so the row count is checked first.
        Assert.All(popup.AllEntries, row => Assert.Equal((first, second, third), (Shown(row, 1), Shown(row, 2), Shown(row, 3))));
    }

    [Fact]
    public void TheColumnSetters_EachShowOrHideTheirOwnColumnOnly()
    {
        var popup = Open(400004);
        var row = popup.AllEntries[0];
        Assert.True(Shown(row, 3));

        // Column 3 is hidden first and column 2 is shown last, so a setter that also touched a
        // neighbour would change one of the compared triples.
        row.SetActiveValue3(false);
        Assert.Equal((true, true, false), (Shown(row, 1), Shown(row, 2), Shown(row, 3)));
        row.SetActiveValue1(false);
        row.SetActiveValue2(false);
        Assert.Equal((false, false, false), (Shown(row, 1), Shown(row, 2), Shown(row, 3)));
        row.SetActiveValue2(true);
        Assert.Equal((false, true, false), (Shown(row, 1), Shown(row, 2), Shown(row, 3)));
    }

    /// <summary>
    /// A column that is missing from the row counts as hidden, just like one that is present but
    /// inactive.
    /// </summary>
    private static bool Shown(ResearchSkillInformationEntry row, int column) => row.Find(ResearchSkillInformationEntry.ValueName(column)) is { ActiveSelf: true };

    private ResearchSkillInformationPopupColumn5 Open(long key)
    {
        _city.Managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 70 + key, UserInstanceId = CityWindowsHost.Me, DataKey = key }]);
        _city.Publish();
        // The skill must be in the container before the popup opens, as Open is given no argument
        // that names it.
        UiParameterContainer.ResearchSkill = _city.Managers.ResearchSkillManager.FindByDataKey(key);
        var popup = UiSystem.Instance!.Open<ResearchSkillInformationPopupColumn5>()!;
        _city.Step(3);
        Assert.True(popup.TableBuilt);
        return popup;
    }
}
