using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.StandInServer;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Windows;

/// <summary>
/// Windows of the booted city, each opened, given five frames to fill and closed: the first opening makes the window
/// and its rows afresh (every window but the HUD is forgotten before it); the prepared first opening is the one a
/// player meets, after the city has built its heavy windows ahead; the opening from the pool reuses window and rows.
/// The windows the city builds ahead come last (the armoury's gear tab and the five heaviest); before them a message,
/// a ranking list, the tabbed chat and the achievement list stand for the windows no one prepares. Goal: a first
/// opening at most 3 times an opening from the pool of the same window.
/// </summary>
/// <remarks>
/// The baseline is one opening from the pool an iteration, measured as the first openings are: each of the three
/// runs the same frames before its opening with the HUD open, so that the city's own frame code has run as often in
/// each, and the runner collects before each opening. The warm loop of openings from the pool is kept beside them:
/// it runs code the runtime has since recompiled, which a one-opening iteration does not reach. The goal is read with
/// tiered compilation off (<c>--envVars DOTNET_TieredCompilation:0</c>), where the code is alike on both sides and
/// the ratio is the work the openings do; with it on, the window's own code stays at its first tier on both sides.
/// </remarks>
[MemoryDiagnoser]
public class FirstWindowOpeningBenchmarks
{
    private const int FillFrames = 5;

    // Frames run before each one-opening iteration: more than preparing the heavy windows ahead takes.
    private const int LeadInFrames = 240;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [Params("OkMessage", "LordRank", "Chat", "Achievement", "ArmoryGear", "LordStatistics", "LordProfile", "Inventory", "TroopTraining", "Hospital")]
    public string Window { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-first-windows")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();

        OpenFillAndClose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Every window goes, so that the next opening makes the window and its rows afresh.</summary>
    [IterationSetup(Target = nameof(FirstOpening))]
    public void ForgetTheWindows()
    {
        ForgetAllButTheHud();
        _host!.StepFrames(LeadInFrames);
    }

    /// <summary>The windows are forgotten, then built ahead as the city builds them once it shows.</summary>
    [IterationSetup(Target = nameof(PreparedFirstOpening))]
    public void ForgetTheWindowsAndPrepareAhead()
    {
        ForgetAllButTheHud();
        UiSystem.Instance!.PrepareAhead(LobbySubScene.WindowsPreparedAhead);
        var frames = 0;
        while (UiSystem.Instance.PreparingAhead && frames < LeadInFrames)
        {
            _host!.Step();
            frames++;
        }

        if (UiSystem.Instance.PreparingAhead)
        {
            throw new InvalidOperationException("the windows were not prepared within the frames before the opening");
        }

        _host!.StepFrames(LeadInFrames - frames);
    }

    /// <summary>The same frames before the opening as the first openings have, with the windows kept.</summary>
    [IterationSetup(Target = nameof(OneOpeningFromThePool))]
    public void LeadIn() => _host!.StepFrames(LeadInFrames);

    [Benchmark]
    [InvocationCount(1)]
    public void FirstOpening() => OpenFillAndClose();

    [Benchmark]
    [InvocationCount(1)]
    public void PreparedFirstOpening() => OpenFillAndClose();

    /// <summary>One opening from the pool an iteration, after the same frames and collection as the first openings.</summary>
    [Benchmark(Baseline = true)]
    [InvocationCount(1)]
    public void OneOpeningFromThePool() => OpenFillAndClose();

    /// <summary>Openings from the pool one after another, in code the runtime has tuned by then.</summary>
    [Benchmark]
    public void OpeningFromThePool() => OpenFillAndClose();

    // The registry's reset closes the HUD too; the city's frames around an opening from the pool run with it.
    private static void ForgetAllButTheHud()
    {
        UiSystem.Instance!.Reset();
        UiSystem.Instance.OpenDefaultHud();
    }

    private void OpenFillAndClose()
    {
        var window = Open();
        _host!.StepFrames(FillFrames);
        window?.Close();
        _host.Step();
    }

    private UiBehaviour? Open()
    {
        var windows = UiSystem.Instance!;
        UiBehaviour? window;
        switch (Window)
        {
            case "OkMessage":
                windows.ShowOkMessage("$str_ui_common_notice", "$str_embed_game_quit", null);
                window = windows.Find<OkMessage>(null);
                break;
            case "LordRank":
                UiParameterContainer.CurrentRankType = OrderByType.Power;
                UiParameterContainer.KingdomRank = true;
                window = windows.Open<LordRankPopup>();
                break;
            case "Chat":
                window = windows.Open<ChatPopup>();
                break;
            case "Achievement":
                window = windows.Open<UserAchievementPopup>();
                break;
            case "ArmoryGear":
                window = windows.Open<ArmoryGearTab>();
                break;
            case "LordStatistics":
                UiParameterContainer.User = My.User;
                window = windows.Open<LordStatisticsInfoPopup>();
                break;
            case "LordProfile":
                UiParameterContainer.User = My.User;
                window = windows.Open<LordProfile>();
                break;
            case "Inventory":
                window = windows.Open<InventoryPopup>();
                break;
            case "TroopTraining":
                UiParameterContainer.Barracks = GameManager.Instance!.Managers.BarracksManager.FindByType(My.UserInstanceId, BuildingLevelType.ArcherBarracks);
                UiParameterContainer.SelectedTroopDataKey = -1;
                window = windows.Open<TroopTrainingPopup>();
                break;
            default:
                UiParameterContainer.Building = My.BuildingsAs.Hospital!.BuildingCenter.Active;
                window = windows.Open<SanctuaryPopup>();
                break;
        }

        return window;
    }
}
