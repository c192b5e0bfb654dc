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
/// and its rows afresh (every window is forgotten before it); the prepared first opening is the one a player meets,
/// after the city has built its heavy windows ahead; the opening from the pool reuses window and rows. The five heavy
/// windows come last; before them a message, a ranking list, the tabbed chat, the achievement list and the armoury's
/// gear tab stand for the windows no one prepares. Goal: a first opening at most 3 times an opening from the pool of
/// the same window.
/// </summary>
[MemoryDiagnoser]
public class FirstWindowOpeningBenchmarks
{
    private const int FillFrames = 5;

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
        UiSystem.Instance!.Reset();
        _host!.Step();
    }

    /// <summary>The windows are forgotten, then built ahead as the city builds them once it shows.</summary>
    [IterationSetup(Target = nameof(PreparedFirstOpening))]
    public void ForgetTheWindowsAndPrepareAhead()
    {
        ForgetTheWindows();
        UiSystem.Instance!.PrepareAhead(LobbySubScene.WindowsPreparedAhead);
        if (!_host!.RunUntil(static () => !UiSystem.Instance!.PreparingAhead, 600))
        {
            throw new InvalidOperationException("the windows were not prepared");
        }
    }

    [Benchmark]
    [InvocationCount(1)]
    public void FirstOpening() => OpenFillAndClose();

    [Benchmark]
    [InvocationCount(1)]
    public void PreparedFirstOpening() => OpenFillAndClose();

    [Benchmark(Baseline = true)]
    public void OpeningFromThePool() => OpenFillAndClose();

    /// <summary>The same one frame before the opening as the first openings have, with the windows kept.</summary>
    [IterationSetup(Target = nameof(OneOpeningFromThePool))]
    public void StepOnce() => _host!.Step();

    /// <summary>
    /// As <see cref="OpeningFromThePool"/>, measured as the first openings are: one opening an iteration, after the
    /// runner's collection between iterations, rather than many in a warm loop.
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    public void OneOpeningFromThePool() => OpenFillAndClose();

    private void OpenFillAndClose()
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

        _host!.StepFrames(FillFrames);
        window?.Close();
        _host.Step();
    }
}
