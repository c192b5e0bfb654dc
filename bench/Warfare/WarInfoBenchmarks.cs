/*
 * Compares a frame of the city with the war window open to one without it, under the same 12
 * marches. The set-up boots the client, stops the syncing, and puts the raiders and their marches
 * straight into the client's managers. Only then does it open the window, if the parameter asks
 * for it, and wait for the rows. The benchmark itself steps one frame on that state.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The booted city of an alliance member whose castle 12 hostile marches head for: one frame with the war window
/// open over its 12 rows, their timers and gauges running, against one frame without it. What the rows add per frame
/// is the difference of the two (goal: 0 B).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class WarInfoBenchmarks
{
    private const int Marches = 12;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [Params(false, true)]
    public bool WarWindowOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-war-rows")), out _);
        _host.StepFrames(300);
        // The sync's exchanges would otherwise fall into some measured frames and blur the small
        // difference between the two cases.
        HeadlessBoot.StopSyncing();
        var managers = GameManager.Instance!.Managers;
        var castle = My.Castle ?? throw new InvalidOperationException("the sample player has no castle");
        var now = TimeHelper.UtcNow;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Marches).Select(static i => new UserDataRecord { InstanceId = 880_000 + i, NickName = "raider" + i })]);
        // March i belongs to raider i through the id 880,000 + i. The marches stand 20 to 31 tiles
        // from the castle along X and end an hour on, which leaves the timers a span to run
        // through.
        managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, Marches).Select(i => new HeroSquadDataRecord
        {
            InstanceId = 890_000 + i,
            UserInstanceId = 880_000 + i,
            HeroSquadPurpose = SchedulePlayPurposeType.CastleBattle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(castle.Record.Hex.X + 20 + i, castle.Record.Hex.Y),
            TargetEventHex = castle.Record.Hex,
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddHours(1),
        })]);
        managers.Shout();
        if (WarWindowOpen)
        {
            UiParameterContainer.User = My.User;
            var window = UiSystem.Instance!.Open<AllianceWarInfo>()!;
            // The rows do not have to be there as soon as the window opens, so frames are stepped
            // until all 12 are shown, at most 600. Falling short throws below, as a part-filled
            // window would make its cost look too low.
            for (var frame = 0; frame < 600 && window.Shown.Count < Marches; frame++)
            {
                _host.StepFrames(1);
            }

            if (window.Shown.Count < Marches)
            {
                throw new InvalidOperationException("the war window shows " + window.Shown.Count + " rows");
            }
        }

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
    public void OneFrame() => _host!.StepFrames(1);
}
