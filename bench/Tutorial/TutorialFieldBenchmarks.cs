using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Bench.Tutorial;

/// <summary>
/// A steady frame of the tutorial field of a first run: its 11 troop groups (10 of 300 soldiers and a lone hero)
/// marching a long leg with their route lines, 4 collectors walking, and 40 of the tutorial's windows following them
/// on screen. Goal: median at most 4 ms a frame, nothing allocated. With <see cref="Syncing"/> the map's state sync
/// every 6 s runs too, and the frames of its exchange allocate what the city's frame does for it.
/// </summary>
[MemoryDiagnoser]
public class TutorialFieldBenchmarks
{
    private const int Windows = 40;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "varnis-bench-tutorial-field-" + Environment.ProcessId);

    private StandInGameServer? _server;
    private HeadlessHost _host = null!;

    [Params(true, false)]
    public bool Syncing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToFirstTutorialStep(_server, HeadlessBoot.Facts(_folder), out _);
        // The chain stands still: only the actors move.
        LastTutorialSystem.SetActiveObject(false);
        var director = NamedTutorialDirector.Instance ?? throw new InvalidOperationException("The tutorial did not start.");
        var objects = director.Objects!.SceneObject;
        var groups = objects.GetComponentsInChildren<TutorialTroopModelHandler>(includeInactive: true);
        if (groups.Count != 11)
        {
            throw new InvalidOperationException($"The tutorial field holds {groups.Count} troop groups, not 11.");
        }

        var followed = new List<SceneObject>();
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].Move(new Vector3(-60f, 0f, i * 2f), new Vector3(60f, 0f, i * 2f), 30f, TeamType.Me);
            followed.Add(groups[i].SceneObject);
        }

        for (var i = 0; i < 4; i++)
        {
            var collector = TutorialCollectorModelHandler.Create("bench_collector_" + i, TribeType.Elf, ResourceType.Wood);
            collector.Move(new Vector3(-30f, 0f, -4f - i), new Vector3(30f, 0f, -4f - i), 30f, TeamType.Me);
            followed.Add(collector.SceneObject);
        }

        var canvas = director.Ui!.UnderLowerCanvas!.SceneObject;
        for (var i = 0; i < Windows; i++)
        {
            var window = new SceneObject("bench_window_" + i, canvas);
            window.AddComponent<RectTransform>();
            var ui = window.AddComponent<TutorialUi>();
            ui.SetParent(followed[i % followed.Count]);
            ui.SetActive(true);
        }

        // Formations, effects and lines are built over the first frames.
        _host.StepFrames(240);
        if (!Syncing)
        {
            HeadlessBoot.StopSyncing();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();
}
