/*
 * Checks the rows of the armory's gear tab: the cover over a piece the lord's level doesn't reach,
 * the marks for worn and enhanced pieces, and the filter by part. Each test reads the rows of a
 * tab opened after the gear is in place, and Row picks one by the instance id of its gear.
 */
using System.Globalization;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>The gear tab's rows: the war ring needs lord level 50, the crown 1.</summary>
public sealed partial class ArmoryWindowsTests
{
    [Fact]
    public void APieceAboveTheLordsLevel_IsCoveredWithTheLevelItNeeds_AndAnEnhancedOneShowsItsLevel()
    {
        // Worn and enhanced to 3, the crown must show both marks, while the ring keeps an empty
        // enhancement text.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = 600101, Equipped = true, EnhancedLevel = 3 }]);
        Own((905, 600106, false));
        var tab = OpenTab<ArmoryGearTab>();
        var (crown, ring) = (Row(tab, 900), Row(tab, 905));

        Assert.Equal((false, true, true, "+3"), (Shown(crown, LordGearItem.LevelCover), Shown(crown, LordGearItem.EquipState), Shown(crown, LordGearItem.Enhance), Label(crown, LordGearItem.EnhanceText)));
        Assert.Equal((true, false, false, ""), (Shown(ring, LordGearItem.LevelCover), Shown(ring, LordGearItem.EquipState), Shown(ring, LordGearItem.Enhance), Label(ring, LordGearItem.EnhanceText)));
        // The expected text is built from the same locale key with 50 put in, so the check doesn't
        // depend on the wording.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(LordGearItem.LevelKey), 50), Label(ring, LordGearItem.LevelCoverText));
    }

    [Fact]
    public void APartFilter_ShowsOnlyThatPartsRows_AndNoneShowsThemAll()
    {
        var rows = OpenTab<ArmoryGearTab>().Rows;

        foreach (var row in rows)
        {
            row.ActivePart = LordGearPartType.Weapon;
        }

        // Passes only if instance 901 is the one weapon among the rows.
        Assert.Equal([901L], rows.Where(static r => r.SceneObject.ActiveSelf).Select(static r => r.LordGear!.Record.InstanceId));
        foreach (var row in rows)
        {
            row.ActivePart = null;
        }

        Assert.All(rows, static r => Assert.True(r.SceneObject.ActiveSelf));
    }

    private static LordGearItem Row(ArmoryGearTab tab, long instanceId) => tab.ShownRows.Single(r => r.LordGear!.Record.InstanceId == instanceId);
}
