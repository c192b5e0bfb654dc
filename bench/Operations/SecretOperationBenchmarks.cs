using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Operations;

/// <summary>
/// The secret operations of the sample player in the city, with ten monster missions placed near the castle and 400
/// server monster squads held. <see cref="IdlePublishing"/> is a publishing with nothing pending (goal 0 B);
/// <see cref="WatchOverReply"/> is the check the missions make when the squad manager publishes a reply (goal at most
/// 0.1 ms); <see cref="Search"/> draws the free tiles a placement chooses from (goal at most 0.5 ms).
/// </summary>
[MemoryDiagnoser]
public class SecretOperationBenchmarks
{
    private const int Missions = 10;
    private const int Squads = 400;

    private StandInGameServer _server = null!;
    private HeadlessHost _host = null!;
    private Managers _managers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-operations")), out _);
        _host.StepFrames(300);
        _managers = GameManager.Instance!.Managers;
        var home = My.User!.CastleCenter.Active!.Hex;
        var missions = new SecretOperationMissionDataRecord[Missions];
        for (var i = 0; i < Missions; i++)
        {
            missions[i] = new SecretOperationMissionDataRecord { InstanceId = 80_000 + i, UserInstanceId = My.UserInstanceId, SecretOperationMissionDataKey = 7201, ExpireTime = DateTime.UtcNow.AddYears(1) };
        }

        _managers.SecretOperationMissionManager.Upsert(missions);
        foreach (var mission in _managers.SecretOperationMissionManager.All)
        {
            var i = (int)(mission.Record.InstanceId - 80_000);
            var monster = mission.MonsterSquadCenter.CreateSecretOperationMonster(mission.Record.ExpireTime, new Hex(home.X - 8 + (2 * i), home.Y + 6))
                ?? throw new InvalidOperationException("no routine monster row");
            monster.SecretOperationMissionCenter.SetSecretOperationMission(mission);
        }

        var squads = new MonsterSquadDataRecord[Squads];
        for (var i = 0; i < Squads; i++)
        {
            squads[i] = new MonsterSquadDataRecord { InstanceId = 90_000 + i, DataKey = 1, Hex = new Hex(300 + (2 * (i % 20)), 300 + (2 * (i / 20))), ExpireTime = DateTime.UtcNow.AddYears(1) };
        }

        _managers.MonsterSquadManager.Upsert(squads);
        _managers.Shout();
        _managers.Shout();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void IdlePublishing() => _managers.SecretOperationMissionManager.Shout();

    [Benchmark]
    public void WatchOverReply() => _managers.SecretOperationMissionManager.GiveWayToMonsters(_managers.MonsterSquadManager);

    [Benchmark]
    public int Search() => WorldObjectSearchBehaviour.CandidateTiles().Count;
}
