/*
 * Checks how GarrisonTrapLists.Of splits held traps into two lists, using the sample troop table
 * for the rows and two fixed key sets for the kinds.
 */
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Garrison;

/// <summary>The sample traps: spikes 30101 and 30102 (anti-personnel, tiers 1 and 2), boulders 30201 and 30202 (anti-siege-weapon).</summary>
public sealed class GarrisonTrapListsTests : IDisposable
{
    private static readonly HashSet<long> AntiPersonnel = [30101, 30102];
    private static readonly HashSet<long> AntiSiege = [30201, 30202];

    private readonly CityWindowsHost _city = new();

    public GarrisonTrapListsTests() => CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Holding order does not matter: 30102 is held first but follows 30101. With only 30202 and
    /// 30201 held, both go to the first list and the second stays empty. Key 99999 is in neither
    /// set, so it gets no row.
    /// </summary>
    [Theory]
    // held "key=count" in holding order: the first list, the second list ("key=count" by row)
    [InlineData("30102=5,30201=2,30101=3", "30101=3,30102=5", "30201=2")]
    [InlineData("30202=4,30201=2", "30201=2,30202=4", "")]
    [InlineData("30101=7", "30101=7", "")]
    [InlineData("", "", "")]
    [InlineData("30101=1,99999=3", "30101=1", "")]
    public void AntiSiegeTraps_TakeTheFirstListWithoutAntiPersonnelOnes_EachListByTier(string held, string first, string second)
    {
        // An empty string must become an empty holding, since splitting it would give one part
        // without a key to parse. ToDictionary throws on a repeated key, so a case names each trap
        // once.
        var holding = held.Length == 0 ? [] : held.Split(',').Select(static p => p.Split('=')).ToDictionary(static p => long.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), static p => long.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));

        var (one, two) = GarrisonTrapLists.Of(holding, AntiPersonnel, AntiSiege);

        Assert.Equal((first, second), (Shown(one), Shown(two)));
    }

    private static string Shown(IReadOnlyList<TroopDisplayElement> rows) => string.Join(",", rows.Select(static r => r.TroopData!.Key + "=" + r.TroopCount));
}
