using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.City;

/// <summary>
/// A frame of the booted city at 1280×720 while the camera glides between two buildings and the zoom moves: the 23
/// building objects (three of them under construction, their models swaying), the hover icons and a panel at each
/// of the three anchors of every building (about 70 anchored panels following the camera), the whole game's
/// per-frame work. Goals: at most 4 ms a frame (median), 0 B allocated per frame once steady. The cleanup prints the
/// main thread's own bytes a frame beside the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class CityGlideFrameBenchmarks
{
    private const int FramesPerInvocation = 30;

    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-city-glide"));

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;
    private SceneObject[] _targets = [];
    private int _leg;

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(Hosting);
        _host = HeadlessBoot.ToCity(_server.BaseAddress, Facts, out _);
        _host.StepFrames(600);
        var buildings = SceneObject.FindAllOfType<BuildingBehaviour>();
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record.InstanceId;
        var now = TimeHelper.UtcNow;
        // Three level-ups under way, each on its own worker.
        var working = new[] { BuildingLevelType.Academy, BuildingLevelType.Blacksmith, BuildingLevelType.Bank };
        managers.ConstructionWorkerManager.Upsert([.. working.Select((kind, i) => new ConstructionWorkerDataRecord
        {
            InstanceId = 90_000 + i,
            UserInstanceId = me,
            Type = ConstructionWorkerType.Permanent,
            ActionType = ConstructionActionType.LevelUp,
            TargetType = ConstructionTargetType.Building,
            TargetInstanceId = My.Buildings!.FindByType(kind)!.Record.InstanceId,
            StartTime = now,
            EndTime = now.AddHours(1),
            ActiveEndTime = now.AddYears(1),
        })]);
        foreach (var kind in working)
        {
            GameStateHelper.DoBuildingLevelUp(My.Buildings!.FindByType(kind)!);
        }

        foreach (var building in buildings)
        {
            foreach (var anchor in new[] { building.Top, building.Middle, building.Bottom })
            {
                UiSystem.Instance!.Open<AnchoredPanel>(anchor);
            }
        }

        // The glide lasts the whole invocation, so every measured frame is a frame of a glide.
        LobbyCameraBehaviour.Instance!.FocusMoveTime = FramesPerInvocation / 60f;
        _targets = [buildings.Single(b => b.SceneObject.Name == "hall").FocusPositionObject, buildings.Single(b => b.SceneObject.Name == "trade_ship").FocusPositionObject];
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _mainThread.Print();
        _mainThread.Dispose();
        _host?.Quit();
        _host?.Dispose();
        _server?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void GlideAndZoomFrame()
    {
        _leg ^= 1;
        LobbyCameraBehaviour.Move(_targets[_leg], null);
        LobbyCameraBehaviour.SetLobbyOrthSize(_leg == 0 ? 6f : 7.5f);
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    /// <summary>A text panel standing on a building's anchor, following it on screen.</summary>
    [UiLayer(UiLayers.Object)]
    [UiPrefabName(HoverIconTemplates.TextPath)]
    public sealed class AnchoredPanel : LobbyUiBehaviour
    {
        protected override void OnInitialize()
        {
            BuddyAttached = true;
            OnActivated += () =>
            {
                SetLabelText(HoverIcon.MessageText, "panel");
                return true;
            };
        }
    }
}
