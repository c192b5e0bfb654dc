/*
 * Opens the garrison overview over a loopback city and reads back which controls are active, the
 * slider's values and the keys of the trap rows. Each test first puts its records into the city's
 * managers and publishes them, then opens the window through Open, since the window is checked as
 * it stands after opening. The expected values are short words and key lists, which the Controls
 * table and Keys produce from the live window.
 */
using System.Text;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Garrison;

/// <summary>
/// The garrison overview of the player's castle in the game's own city (city wall at level 1: 1,000 prosperity at
/// most; 10 prosperity per gold, 200 restored free), against a loopback server.
/// </summary>
public sealed class GarrisonManagementWindowTests : IDisposable
{
    private const long CastleId = 31;

    /// <summary>
    /// Made by a field initialiser, so the host exists before the constructor body imports tables
    /// and upserts the castle into it.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public GarrisonManagementWindowTests()
    {
        // With these values the wall's 1,000 at 10 prosperity per gold would cost 100 gold from
        // empty; the test at 640 lacks 360, hence 36.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData>"
            + "<BaseLordSettingsData><Name>BaseUserProsperityPerGold</Name><Value>10</Value></BaseLordSettingsData>"
            + "<BaseLordSettingsData><Name>BaseUserProsperityFreeRecoverAmount</Name><Value>200</Value></BaseLordSettingsData>"
            + "</ArrayOfBaseLordSettingsData>"));
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        _city.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = CastleId, UserInstanceId = CityWindowsHost.Me, Level = 1 }]);
        _city.Game.Game.UpdateDataRecords();
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Minutes count from the host's fixed Now: -5 puts the free repair in the past, so it is
    /// ready, and 30 leaves it waiting. The shown words must stand in the order of the Controls
    /// table, because the test joins them in that order.
    /// </summary>
    public static TheoryData<string, long?, int, string, string> Prosperities => new()
    {
        // case, prosperity (none: no record), minutes until the free repair: the bar (value of most), the shown controls
        { "no record", null, 0, "0 of 1", "full-disabled free-disabled amount" },
        { "at the maximum, the free repair ready", 1000, -5, "1000 of 1000", "full-section full-disabled free-disabled amount" },
        { "at the maximum, the free repair waiting", 1000, 30, "1000 of 1000", "full-section full-disabled free-disabled wait" },
        { "below, the free repair ready", 640, -5, "640 of 1000", "regain full free amount" },
        { "below, the free repair waiting", 640, 30, "640 of 1000", "regain full free-disabled wait" },
    };

    [Theory]
    [MemberData(nameof(Prosperities))]
    public void TheProsperitySection_ShowsWhatCanBeRepairedNow(string state, long? prosperity, int minutes, string bar, string shown)
    {
        // A null prosperity skips the upsert altogether, so the player has no prosperity record
        // and the bar must read 0 of 1.
        if (prosperity is { } held)
        {
            _city.Managers.UserProsperityManager.Upsert([new UserProsperityDataRecord { InstanceId = 5, UserInstanceId = CityWindowsHost.Me, Prosperity = held, NextFreeRecoveryTime = CityWindowsHost.Now.AddMinutes(minutes) }]);
            _city.Publish();
        }

        var window = Open();

        var actual = string.Join(" ", Controls.Where(c => window.IsActive<RectTransform>(c.Name)).Select(static c => c.Shown));
        var slider = window.Find<Slider>(GarrisonManagement.ProsperitySlider)!;
        // The case's name sits in both tuples, so it cannot fail the comparison but names the case
        // when another part differs.
        Assert.Equal((state, bar, shown), (state, slider.Value + " of " + slider.MaxValue, actual));
    }

    /// <summary>
    /// The first row holds a trap yet has no tower, so the lists stay empty and the no-trap text
    /// shows; the second has the tower but no traps, with the same result apart from the quantity
    /// control. The third holds only 302xx traps, which move up into the first list.
    /// </summary>
    [Theory]
    // trap tower level, traps held "key=count": the no-trap text shown, the first list's keys, the second list's keys
    [InlineData(0, "30101=5", true, "", "")]
    [InlineData(1, "", true, "", "")]
    [InlineData(1, "30201=4,30202=2", false, "30201,30202", "")]
    [InlineData(1, "30202=2,30101=5,30201=1", false, "30101", "30201,30202")]
    public void TheTrapLists_AreBuiltOnlyWithATrapTower_AndAntiSiegeRowsTakeAnEmptyFirstList(int towerLevel, string held, bool noTrap, string first, string second)
    {
        _city.Level(BuildingLevelType.Trap, towerLevel);
        var id = 9200L;
        // RemoveEmptyEntries turns an empty string into no records; without it the split would
        // yield one empty part, and parsing its key would throw.
        _city.Managers.TroopManager.Upsert([.. held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).Select(p => new TroopDataRecord
        {
            InstanceId = id++, UserInstanceId = CityWindowsHost.Me, DataKey = long.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), Count = long.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture),
        })]);
        _city.Publish();

        var window = Open();

        Assert.Equal(noTrap, window.IsActive<RectTransform>(GarrisonManagement.NoTrapText));
        Assert.Equal(towerLevel >= 1, window.IsActive<RectTransform>(GarrisonManagement.TrapQuantity));
        Assert.Equal((first, second), (Keys(window, GarrisonManagement.AntiPersonnelList), Keys(window, GarrisonManagement.AntiSiegeList)));
    }

    /// <summary>
    /// Pairs each control's name with the word used in the expected strings. Reordering these
    /// entries reorders the actual text, so the strings in Prosperities would have to follow.
    /// </summary>
    private static readonly (string Name, string Shown)[] Controls =
    [
        (GarrisonManagement.FullSection, "full-section"),
        (GarrisonManagement.RegainSection, "regain"),
        (GarrisonManagement.FullRepairButton, "full"),
        (GarrisonManagement.FullRepairDisabledButton, "full-disabled"),
        (GarrisonManagement.FreeRepairButton, "free"),
        (GarrisonManagement.FreeRepairDisabledButton, "free-disabled"),
        (GarrisonManagement.RepairAmountText, "amount"),
        (GarrisonManagement.RemainTimeText, "wait"),
    ];

    private static string Keys(GarrisonManagement window, string list) =>
        string.Join(",", window.Rows(list).Select(static row => row.TroopInfo!.TroopData!.Key));

    /// <summary>
    /// Opens the overview for the castle made in the constructor and steps the host twice before
    /// looking for it. Single throws unless exactly one overview is open, so a window that failed
    /// to open or opened twice fails here.
    /// </summary>
    private GarrisonManagement Open()
    {
        GarrisonManagement.OpenFor(_city.Managers.CastleManager.FindByInstanceId(CastleId));
        _city.Step(2);
        return _city.Windows.All.OfType<GarrisonManagement>().Single(static w => w.IsOpen);
    }
}
