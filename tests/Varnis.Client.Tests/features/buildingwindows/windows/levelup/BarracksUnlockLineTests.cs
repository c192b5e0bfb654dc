/*
 * Checks the line Popup.UnlockLine writes about the next troops a barracks will unlock. It takes
 * the building, the barracks and a format whose three slots receive the unlocking level, the
 * building's name and the troop names. The troop fixture supplies the barracks and its table rows,
 * and one test imports its own rows to leave a gap between unlocks.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Features.Troops;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Popup = Varnis.Client.UI.BuildingUpPopup.Barracks;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The level-up window's line of the troops a barracks unlocks next, over the troop fixture's rows.</summary>
public sealed class BarracksUnlockLineTests : IDisposable
{
    /// <summary>
    /// Bare slots parted by bars let the whole result be compared without any localised sentence
    /// around them.
    /// </summary>
    private const string Format = "{0}|{1}|{2}";

    private readonly TroopFixture _troops = new();

    public void Dispose() => _troops.Dispose();

    [Fact]
    public void TheLine_NamesTheNextLevel_TheBuilding_AndTheTroopsItUnlocks()
    {
        var barracks = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1);

        var line = Popup.UnlockLine(barracks.BuildingCenter.Active!, barracks, Format);

        Assert.Equal(
            "<color=#FFE50B><B>Lv.2</B></color> |" + barracks.BuildingCenter.Active!.Name + "|<color=#FFE50B><B>" + LocaleStringSystem.Text("Infantry2") + "</B></color>",
            line);
    }

    [Fact]
    public void AnUnlockSeveralLevelsAhead_IsNamedByItsLevel_WithEveryTroopItBrings()
    {
        // Level 2 unlocks nothing here, so a search from level 1 has to pass over it and stop at
        // level 3, which brings two troops.
        TableRows.Import(
            CityFixture.Tables.Barracks,
            TableRows.Row<BarracksData>(3001, "<Level>1</Level><BarracksType>Archer</BarracksType><UnlockedTroopKeys><long>2001</long></UnlockedTroopKeys>"),
            TableRows.Row<BarracksData>(3002, "<Level>2</Level><BarracksType>Archer</BarracksType>"),
            TableRows.Row<BarracksData>(3003, "<Level>3</Level><BarracksType>Archer</BarracksType><UnlockedTroopKeys><long>2002</long><long>2003</long></UnlockedTroopKeys>"));
        var barracks = _troops.Barracks(BuildingLevelType.ArcherBarracks, 1);

        var line = Popup.UnlockLine(barracks.BuildingCenter.Active!, barracks, Format)!;

        Assert.Contains("Lv.3", line, StringComparison.Ordinal);
        Assert.Contains(LocaleStringSystem.Text("Ranged2") + ", " + LocaleStringSystem.Text("Ranged3"), line, StringComparison.Ordinal);
    }

    [Fact]
    public void AtTheTopUnlock_ThereIsNoLine()
    {
        // No row of the fixture unlocks infantry beyond level 3, so the result is null, not an
        // empty string.
        var barracks = _troops.Barracks(BuildingLevelType.InfantryBarracks, 3);

        Assert.Null(Popup.UnlockLine(barracks.BuildingCenter.Active!, barracks, Format));
    }
}
