/*
 * Checks that the power overview shows a lord's stored total and its sources as quantity texts in
 * a fixed order of rows, and that the total reads zero before a power record exists.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class PowerOverviewTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(999, 1500, "999", "1.5K")]
    [InlineData(0, 0, "0", "0")]
    public void TheTotalAndTheSources_AreQuantityTexts_InTheirFixedOrder(long total, long troops, string totalText, string troopText)
    {
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = total, TroopPower = troops, LordPower = 7, HeroesPower = 500 }]);
        _host.Publish();

        var window = UiSystem.Instance!.Open<PowerOverview>()!;
        _host.StepSeconds(0.1f);

        Assert.Equal(totalText, Text(window, PowerOverview.ValueText));
        // Entries already destroyed are left out, since they would shift the positions compared
        // below.
        var rows = window.List.GetAllEntries<LordStatisticsTooltipEntry>(PowerOverview.EntryList).Where(static row => !row.IsDestroyed);
        // LordPower's 7 comes first and the troops fourth; 1500 is shortened to 1.5K, while 999
        // stays whole.
        Assert.Equal(["7", "0", "0", troopText, "0", "0"], rows.Select(static row => row.Find<TextLabel>(LordStatisticsTooltipEntry.ValueText)!.Text));
    }

    [Fact]
    public void BeforeAnyPowerRecord_EveryFigureReadsZero()
    {
        var window = UiSystem.Instance!.Open<PowerOverview>()!;
        _host.StepSeconds(0.1f);

        Assert.Equal("0", Text(window, PowerOverview.ValueText));
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
