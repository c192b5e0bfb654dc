/*
 * Measures two kinds of change to alliance buildings in a booted city: a bulk update in place, and
 * moves one by one. The set-up boots the client against an in-process server, imports the building
 * kind that the records name, and publishes 500 records. Both benchmarks then send prepared
 * records through the building manager and publish once at the end. Two fields flip on each run,
 * so that no run repeats the one before it.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The booted city of an alliance member while 50 alliances hold 10 medium buildings each: a reply of 500 building
/// records merged and published (goal: at most 1 ms), and 100 buildings moved, that is 400 tiles taken into the tile
/// index, with the territory asked for after each move (goal: at most 2 ms).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class AllianceBuildingBenchmarks
{
    private const int Alliances = 50;
    private const int PerAlliance = 10;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private Managers _managers = null!;
    private Client.Alliance _alliance = null!;
    private AllianceBuildingDataRecord[] _records = [];
    private AllianceBuildingDataRecord[] _moved = [];
    private AllianceBuildingDataRecord[] _back = [];
    private int _durability;
    private bool _away;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-warfare")), out _);
        _host.StepFrames(300);
        _managers = GameManager.Instance!.Managers;
        _alliance = My.User?.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");
        Client.DataManager.Instance!.DataCaches.AllianceBuilding.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfAllianceBuildingData><AllianceBuildingData><Key>900</Key><Scale>Medium</Scale><TerritoryLength>10</TerritoryLength></AllianceBuildingData></ArrayOfAllianceBuildingData>"));
        var now = TimeHelper.UtcNow;
        // Every fiftieth record, from i = 0, belongs to the player's alliance, and the others
        // share ids 9001 to 9049, which gives each alliance ten. The hexes form a grid of 25
        // columns and 20 rows, 30 apart: i = 499 lands on (820, 670).
        _records = [.. Enumerable.Range(0, Alliances * PerAlliance).Select(i => new AllianceBuildingDataRecord
        {
            InstanceId = 900_000 + i,
            AllianceInstanceId = i % Alliances == 0 ? _alliance.Record.AllianceInstanceId : 9_000 + (i % Alliances),
            DataKey = 900,
            Hex = new Hex(100 + (i % 25 * 30), 100 + (i / 25 * 30)),
            CreateTime = now.AddMinutes(-i),
            Built = true,
            Durability = 100,
        })];
        // The moved records are copies, because changing the hex in place would also change the
        // originals that bring the buildings back. They stand 5 tiles further along X, and two of
        // them, i = 0 and i = 50, are the player's own.
        _moved = [.. _records.Take(100).Select(static r => Copy(r, new Hex(r.Hex.X + 5, r.Hex.Y)))];
        _back = [.. _records.Take(100)];
        _managers.AllianceBuildingManager.Upsert(_records);
        _managers.Shout();
        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int UpsertFiveHundred()
    {
        // Flips between 0 and 1, so the durability goes 101, 100, 101 and each reply differs from
        // the last.
        _durability ^= 1;
        foreach (var record in _records)
        {
            record.Durability = 100 + _durability;
        }

        _managers.AllianceBuildingManager.Upsert(_records);
        _managers.Shout();
        return _managers.AllianceBuildingManager.All.Count;
    }

    [Benchmark]
    public bool MoveHundredWithTheTerritoryAsked()
    {
        // Each run moves the hundred the other way, so every run takes 400 tiles in.
        _away = !_away;
        var inside = false;
        // The set-up leaves the buildings at their first places, so the first run takes the moved
        // records and the next one the originals.
        foreach (var record in _away ? _moved : _back)
        {
            _managers.AllianceBuildingManager.Upsert([record]);
            // The territory is asked after every single move and before the publishing below.
            // Folding the answers into the returned value keeps the calls from being optimised
            // away.
            inside ^= _alliance.AllianceBuildingCenter.Contains(record.Hex);
        }

        _managers.Shout();
        return inside;
    }

    /// <summary>
    /// A field not named here keeps its default in the copy, so a new field that matters to the
    /// benchmarks must be added by hand.
    /// </summary>
    private static AllianceBuildingDataRecord Copy(AllianceBuildingDataRecord r, Hex hex) => new()
    {
        InstanceId = r.InstanceId, AllianceInstanceId = r.AllianceInstanceId, DataKey = r.DataKey, Hex = hex, CreateTime = r.CreateTime, Built = r.Built, Durability = r.Durability,
    };
}
