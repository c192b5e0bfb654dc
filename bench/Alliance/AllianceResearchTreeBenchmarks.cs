/*
 * Times refreshing four alliance research trees and stepping frames while they are open. Setup
 * boots the city, writes topic, level and cell tables as XML, imports them, adds matching research
 * records and marks one as running. Only then does it open the four windows, as they build from
 * that data, and it keeps them in the list the refresh benchmark walks. The steady-frame benchmark
 * also feeds the main-thread byte counter, which cleanup prints before disposing it.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The booted city of an alliance member whose alliance holds 120 researches, 30 in each category's tree (ten columns
/// of three, each research asking the one before it in its row), the first army research running: the four trees
/// refreshed, as at a research change they hear (goal: at most 2 ms), and a steady frame with the trees open and the
/// running research's bar drawn (goal: 0 B). The forge stands idle, as the sample's craft would end among the measured
/// frames. The cleanup prints the main thread's own bytes a frame beside the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class AllianceResearchTreeBenchmarks
{
    private const int PerTree = 30;
    private const long FirstTopic = 490_000;

    /// <summary>
    /// A category's position here is its number in the topic keys and record ids. Army must stay
    /// first, because the running research set in Setup is record 890,000, index 0 of category 0.
    /// </summary>
    private static readonly AllianceResearchCategoryType[] Categories =
        [AllianceResearchCategoryType.Army, AllianceResearchCategoryType.Development, AllianceResearchCategoryType.Cooperation, AllianceResearchCategoryType.Territory];

    private const int FramesPerInvocation = 100;

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;
    private readonly List<AllianceResearchCategoryWindow> _trees = [];

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(Hosting, new BenchWorld(StandInServerOptions.DemoSeed, AllianceMember: true, ForgeCrafting: false));
        _host = HeadlessBoot.ToCity(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-alliance-research")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        var alliance = My.User?.AllianceCenter.Active ?? throw new InvalidOperationException("the sample player is in no alliance");

        var topics = new StringBuilder();
        var levels = new StringBuilder();
        var cells = new StringBuilder();
        for (var c = 0; c < Categories.Length; c++)
        {
            for (var i = 0; i < PerTree; i++)
            {
                var key = Topic(c, i);
                // The first three researches start the rows and ask for nothing. Each later one
                // asks for level 1 of the key three lower, which is the same row one column back:
                // index 7 (column 3, row 2) asks for index 4 (column 2, row 2).
                var prior = i < 3 ? string.Empty : $"<PrerequisiteTopicKeys><long>{key - 3}</long></PrerequisiteTopicKeys><PrerequisiteTopicLevels><int>1</int></PrerequisiteTopicLevels>";
                topics.Append($"<AllianceResearchTopicData><Key>{key}</Key><IconKey>27011</IconKey><MaxLevel>3</MaxLevel><Name>$str_alliance_research_topic_270101</Name><PriorityValue>{i / 3}</PriorityValue></AllianceResearchTopicData>");
                cells.Append($"<AllianceResearchGroupUiData><Key>{key}</Key><Category>{Categories[c]}</Category><Column>{(i / 3) + 1}</Column><ResearchKey>{key}</ResearchKey><Row>{(i % 3) + 1}</Row></AllianceResearchGroupUiData>");
                for (var level = 1; level <= 3; level++)
                {
                    // The level is the last digit of the key, so topic 490,007 at level 2 becomes
                    // 4,900,072. With three levels a topic, keys of neighbouring topics cannot
                    // meet.
                    levels.Append($"<AllianceResearchLevelData><Key>{(key * 10) + level}</Key><DonationCost>100</DonationCost><DonationResource>Food</DonationResource><ExpCost>100</ExpCost><Level>{level}</Level><TimeCost>10</TimeCost><TopicKey>{key}</TopicKey>{prior}</AllianceResearchLevelData>");
                }
            }
        }

        var tables = Client.DataManager.Instance!.DataCaches;
        Import(tables.AllianceResearchTopic, topics);
        Import(tables.AllianceResearchLevel, levels);
        Import(tables.AllianceResearchGroupUi, cells);
        var managers = GameManager.Instance!.Managers;
        var id = alliance.Record.AllianceInstanceId;
        // Indexes 0 to 5, the first two columns, stand at level 1, which meets what columns 2 and
        // 3 ask for; later columns have a prior research still at level 0. Even indexes hold 100
        // Exp, equal to the ExpCost written above, and odd ones 40, so both cases appear in each
        // tree.
        managers.AllianceResearchManager.Upsert([.. Categories.SelectMany((_, c) => Enumerable.Range(0, PerTree).Select(i => new AllianceResearchDataRecord
        {
            InstanceId = 890_000 + (c * 100) + i,
            AllianceInstanceId = id,
            DataKey = Topic(c, i),
            Level = i < 6 ? 1 : 0,
            Exp = i % 2 == 0 ? 100 : 40,
            Recommended = i == 7,
        }))]);
        var record = alliance.Record;
        // Points the alliance at the first army record, with an end one hour ahead so that it is
        // still running while frames are measured.
        record.AllianceResearchInstanceId = 890_000;
        record.AllianceResearchStartTime = TimeHelper.UtcNow;
        record.AllianceResearchEndTime = TimeHelper.UtcNow.AddHours(1);
        managers.AllianceManager.Upsert([record]);
        _host.StepFrames(10);
        Open<AllianceResearchArmyWindow>();
        Open<AllianceResearchDevelopmentWindow>();
        Open<AllianceResearchCooperationWindow>();
        Open<AllianceResearchTerritoryWindow>();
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

    [Benchmark]
    public void RefreshFourTrees()
    {
        // Columns are refreshed directly and no frame is stepped, so frame work stays out of this
        // figure.
        foreach (var tree in _trees)
        {
            foreach (var column in tree.Columns)
            {
                column.Refresh();
            }
        }
    }

    /// <summary>
    /// One invocation steps 100 frames and OperationsPerInvoke divides by the same constant, so the
    /// result is for one frame. The byte counter is given that count too; change them together.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    /// <summary>
    /// Each category has a block of 100 keys, of which 30 are used: category 2, index 7 gives
    /// 490,207.
    /// </summary>
    private static long Topic(int category, int index) => FirstTopic + (category * 100) + index;

    private void Open<T>()
        where T : AllianceResearchCategoryWindow
    {
        var tree = UiSystem.Instance!.Open<T>() ?? throw new InvalidOperationException(typeof(T).Name + " did not open");
        _host!.StepFrames(60);
        // Thirty researches in rows of three need ten columns. A tree that is unfinished or short
        // of them throws here, before it joins the list, so a partial tree is not timed.
        if (!tree.BuildComplete || tree.Columns.Count < PerTree / 3)
        {
            throw new InvalidOperationException($"{typeof(T).Name} made {tree.Columns.Count} columns");
        }

        _trees.Add(tree);
    }

    /// <summary>
    /// The root element is named after the row type, which the compiler infers from the cache
    /// passed in; the rows themselves carry no root of their own.
    /// </summary>
    private static void Import<TRow>(DataCache<TRow> cache, StringBuilder rows)
        where TRow : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes("<ArrayOf" + typeof(TRow).Name + ">" + rows + "</ArrayOf" + typeof(TRow).Name + ">"));
}
