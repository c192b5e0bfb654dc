using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Heroes;

/// <summary>
/// The march window's model work in the booted sample city. A press of the best-hero choice over 100 heroes with 50
/// hero sets in the table: the choice, the selection and the limit refreshed through the heroes' calculator (goal:
/// at most 50 ms; the setup checks the choice against every three-hero combination). A change of one troop row with
/// three heroes, the guardian and 20 troop rows: the set, every figure the window draws and every row refreshed
/// (goal: at most 1 ms).
/// </summary>
[MemoryDiagnoser]
public class MarchBuilderBenchmarks
{
    private const int Heroes = 100;
    private const int Sets = 50;

    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-march"));

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private User _me = null!;
    private UserHeroSquadBuilderCenter _builder = null!;
    private TroopData[] _rows = [];
    /// <summary>
    /// The troop count last asked for, kept between calls so that the next call asks for a
    /// different one.
    /// </summary>
    private long _value;

    [GlobalSetup]
    public void Setup()
    {
        // Blocks on the asynchronous start because the rest of the setup needs a running server to
        // bring the host to the city.
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, Facts, out _);
        var managers = GameManager.Instance!.Managers;
        _me = My.User!;
        _builder = _me.HeroSquadBuilderCenter;
        var units = DataManager.Instance!.DataCaches.Unit.Values.Where(static unit => unit.UnitCategory == UnitCategory.Hero).Select(static unit => unit.Key).ToArray();
        // Unit keys repeat once i passes their number, while instance ids stay unique. Levels
        // cycle within 1 to 30 and stars within 1 to 5: hero 31 gets 217 % 30 + 1 = level 8 and 2
        // stars. DivisionInstanceId is not set, so it stays 0 and these heroes count as free in
        // the check below.
        managers.HeroManager.Upsert([.. Enumerable.Range(0, Heroes).Select(i => new HeroDataRecord
        {
            InstanceId = 50_000 + i,
            Key = units[i % units.Length],
            Level = 1 + (i * 7 % 30),
            StarClass = 1 + (i % 5),
            UserInstanceId = _me.Record.InstanceId,
        })]);
        ImportSets(units);
        ImportTroops(managers);
        _builder.UpdateMarchLimitCount();

        var chosen = HeroSquadBuilderPopup.AutoBatch(_me.HeroCenter.Owned);
        // Compares total power, not the heroes themselves, because different trios can tie for the
        // best total. The choice is handed all owned heroes but the exhaustive search only the
        // free ones, so a choice that gained power from a hero in a division would fail here too.
        if (chosen.Sum(static hero => hero.Power) != Exhaustive(_me.HeroCenter.Owned.Where(static hero => hero.Record.DivisionInstanceId == 0).ToArray()))
        {
            throw new InvalidOperationException("The best-hero choice differs from the exhaustive one.");
        }

        // Leaves the builder with three heroes, the guardian and troops, the filled squad that the
        // troop row benchmark starts from.
        _builder.InitializeHeroList(chosen);
        _builder.GuardianChecked = true;
        _builder.SetTroopByPower();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes before the server it is connected to. The null checks let cleanup pass
        // over whatever setup never created.
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public long BestHeroPress()
    {
        var chosen = HeroSquadBuilderPopup.AutoBatch(_me.HeroCenter.Owned);
        _builder.InitializeHeroList(chosen);
        _builder.UpdateMarchLimitCount();
        return _builder.MarchLimit;
    }

    [Benchmark]
    public long TroopRowChange()
    {
        // Rows run by category and then by tier, five to a category, so index 7 is the third tier
        // of the second category, Rider.
        var row = _rows[7];
        // Steps through 37, 74, 111, 148, 185, 22 and so on. As 37 and 200 share no factor, all
        // 200 values from 0 to 199 come up before one repeats, so consecutive calls never ask for
        // the same count, and each stays below the 300 troops held.
        _value = (_value + 37) % 200;
        var set = _builder.TrySetValue(row.TroopCategory, row.Tier, _value);

        // What the window draws after the change.
        var figures = _builder.TotalCurrentTroopCount + _builder.MarchLimit + _builder.GetMovingSpeed(new Hex(600, 600), IsPvE: true).Ticks
            + _builder.TotalLoadage + _builder.GetStaminaDiscountCost(9) + _builder.TotalPower + _builder.TotalAttackPowerForPercentage
            + _builder.TotalDefensePowerForPercentage + _builder.TotalLoadagForPercentage + _builder.CurrentMaxDefensePower + _builder.GetDifficulty(80_000).Length;

        // Every row refreshed: its entry found again and its count set through the builder.
        foreach (var each in _rows)
        {
            // A linear search per row, part of the measured cost. It throws if the builder has no
            // entry for a row's category and tier.
            var entry = _builder.All.First(e => e.TroopData.TroopCategory == each.TroopCategory && e.TroopData.Tier == each.Tier);
            // Hands the entry its own current count back, so the pass takes the setting path
            // without asking for a different number.
            figures += _builder.TrySetValue(each.TroopCategory, each.Tier, entry.CurrentCount) + _builder.GetCurrentTroopCount(each.TroopCategory, each.Tier);
        }

        return set + figures;
    }

    /// <summary>The best total power of any three heroes, found by trying every combination.</summary>
    private static long Exhaustive(Hero[] heroes)
    {
        // Each index starts past the one before, so a trio is tried once: 100 heroes give 161,700
        // sums, affordable only because this runs in setup. Fewer than three heroes yield 0.
        var best = 0L;
        for (var a = 0; a < heroes.Length; a++)
        {
            for (var b = a + 1; b < heroes.Length; b++)
            {
                for (var c = b + 1; c < heroes.Length; c++)
                {
                    best = Math.Max(best, heroes[a].Power + heroes[b].Power + heroes[c].Power);
                }
            }
        }

        return best;
    }

    private static void ImportSets(long[] units)
    {
        var rows = new StringBuilder("<ArrayOfHeroLeadershipBonusData>");
        for (var i = 0; i < Sets; i++)
        {
            // The second hero's offset grows by one each time the first hero's index wraps round,
            // so a repeated first hero gets a new partner. With 10 units, set 0 pairs units 0 and
            // 1, and set 10 pairs units 0 and 2.
            rows.Append("<HeroLeadershipBonusData><Key>").Append(70_000 + i).Append("</Key><HeroKeys><long>").Append(units[i % units.Length])
                .Append("</long><long>").Append(units[(i + 1 + (i / units.Length)) % units.Length]).Append("</long></HeroKeys>")
                .Append("<Grade1Abilities><long>8011</long></Grade1Abilities><Grade2Abilities><long>8012</long></Grade2Abilities><Grade3Abilities><long>8013</long></Grade3Abilities></HeroLeadershipBonusData>");
        }

        DataManager.Instance!.DataCaches.HeroLeadershipBonus.Import(Encoding.UTF8.GetBytes(rows.Append("</ArrayOfHeroLeadershipBonusData>").ToString()));
    }

    /// <summary>Five tiers of each of the four categories, 300 of each at home.</summary>
    private void ImportTroops(Managers managers)
    {
        (string Category, string Type, int Digit)[] kinds = [("Infantry", "InfantryLight", 1), ("Rider", "RiderCavalry", 2), ("Ranged", "RangedArcher", 4), ("SiegeWeapon", "SiegeWeaponGolem", 5)];
        var rows = new StringBuilder("<ArrayOfTroopData>");
        var records = new List<TroopDataRecord>();
        foreach (var (category, type, digit) in kinds)
        {
            for (var tier = 1; tier <= 5; tier++)
            {
                // Keeps keys apart by category and tier: Infantry tier 1 is 10901 and SiegeWeapon
                // tier 5 is 50905. The player's record points to its table row through this key.
                var key = (digit * 10_000) + 900 + tier;
                rows.Append("<TroopData><Key>").Append(key).Append("</Key><TroopCategory>").Append(category).Append("</TroopCategory><TroopType>").Append(type)
                    .Append("</TroopType><Tier>").Append(tier).Append("</Tier><Power>").Append(tier * 3).Append("</Power><Loadage>").Append(tier * 5)
                    .Append("</Loadage><AttackPower>").Append(tier * 2).Append("</AttackPower><DefensePower>").Append(tier * 2)
                    .Append("</DefensePower><SquadMovingTilePerMinute>").Append(10 + tier).Append("</SquadMovingTilePerMinute></TroopData>");
                records.Add(new TroopDataRecord { InstanceId = 60_000 + key, DataKey = key, Count = 300, UserInstanceId = _me.Record.InstanceId });
            }
        }

        // The table is filled before the records are handed over and before the lookups below,
        // which expect to find a row for every key.
        DataManager.Instance!.DataCaches.Troop.Import(Encoding.UTF8.GetBytes(rows.Append("</ArrayOfTroopData>").ToString()));
        managers.TroopManager.Upsert(records);
        _rows = [.. records.Select(static record => DataManager.Instance!.DataCaches.Troop.Find(record.DataKey)!)];
    }
}
