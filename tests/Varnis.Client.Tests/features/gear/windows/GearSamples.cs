/*
 * Fills the data tables with the sample gear lists, adds a small experience table, then stores one
 * lord for the test user. The static table manager must already exist, so the caller builds its
 * host first and passes it in.
 */
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>The sample gear tables the gear windows read, and a lord at level 2 (levels 1 to 3 at 0, 100 and 300 experience).</summary>
internal static class GearSamples
{
    public static void Load(CityWindowsHost city)
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGear, "LordGearList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearSet, "LordGearSetList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearForgeUi, "LordGearForgeUIList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearRecipe, "LordGearRecipeList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearAbility, "LordGearAbilityList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearEnhanceRecipe, "LordGearEnhanceRecipeList.xml");
        // The inline table keeps the level borders fixed at 0, 100 and 300, independent of the
        // sample files.
        DataManager.Instance!.RangeTables.LordExp.Import(System.Text.Encoding.UTF8.GetBytes(
            """
            <ArrayOfTableColumn>
              <TableColumn><IsKey>true</IsKey><Name>exp</Name><Values><double>0</double><double>100</double><double>300</double></Values></TableColumn>
              <TableColumn><IsKey>false</IsKey><Name>level</Name><Values><double>1</double><double>2</double><double>3</double></Values></TableColumn>
            </ArrayOfTableColumn>
            """));
        // 150 lies between 100 and 300, which makes this lord level 2.
        city.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = CityWindowsHost.Me, Exp = 150 }]);
        city.Managers.BuildDummies();
    }
}
