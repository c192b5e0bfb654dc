using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Quests;

/// <summary>
/// The booted city holding 300 sub quests over 2,000 reward rows and 200 achievement groups of 5 tiers: the HUD quest
/// panel's redraw with its red dots (goal: at most 1 ms), a steady frame with the panel open (goal: 0 B allocated),
/// and the achievement popup opened and built over its frames (goal: at most 31 ms a frame; the worst frame is printed
/// at the end).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class QuestWindowBenchmarks
{
    private const int SubQuests = 300;
    private const int RewardRows = 2000;
    private const int Groups = 200;
    private const int Tiers = 5;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private QuestPanel _panel = null!;

    /// <summary>
    /// One entry per timed frame across the builds of this process, in order, so the first build is
    /// the leading run of _firstBuildFrames entries.
    /// </summary>
    private readonly List<double> _buildFrameMs = [];
    private double _worstBuildFrameMs;
    private int _firstBuildFrames;

    /// <summary>The frames the last achievement popup build took.</summary>
    public int BuildFrames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        // On the machine's clock, so that the popup's build keeps to its frame budget as it does in the game.
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-quests")), out _, new global::Engine.Timing.SystemRealClock());
        _host.StepFrames(300);
        var tables = Client.DataManager.Instance!.DataCaches;
        var me = My.UserInstanceId;
        Import(tables.RewardModule, Enumerable.Range(1, RewardRows / 2).Select(i => $"<RewardModuleData><Key>{i}</Key><SetId>{i}</SetId><RewardRandomSetId>{i}</RewardRandomSetId><Quantity>1</Quantity></RewardModuleData>"));
        // Two rows share a set: keys 1 and 2 give set 1, keys 1999 and 2000 give set 1000. That
        // matches the modules above, numbered 1 to 1000.
        Import(tables.RewardRandom, Enumerable.Range(1, RewardRows).Select(i => $"<RewardRandomData><Key>{i}</Key><SetId>{(i + 1) / 2}</SetId><Quantity>5</Quantity><RewardId>200101</RewardId><Type>Stackable</Type></RewardRandomData>"));
        Import(tables.SubQuest, Enumerable.Range(1, SubQuests).Select(i => $"<SubQuestData><Key>{1000 + i}</Key><GoalValue>10</GoalValue><RewardId>{i}</RewardId><GuideUri>quest://HUD</GuideUri></SubQuestData>"));
        // Five tiers in a row share a group, and group ids go up in threes. For i = 7: key 5007,
        // group 3, tier 3, reward 8.
        Import(tables.UserAchievement, Enumerable.Range(0, Groups * Tiers).Select(i => $"<UserAchievementData><Key>{5000 + i}</Key><GroupId>{(i / Tiers) * 3}</GroupId><GroupTier>{(i % Tiers) + 1}</GroupTier><GoalValue>10</GoalValue><RewardId>{(i % 500) + 1}</RewardId><Title>$t</Title></UserAchievementData>"));
        var managers = GameManager.Instance!.Managers;
        // Each DataKey names a row imported above. Progress runs from 0 to 11 against a goal of
        // 10, so 50 of the 300 quests have reached it.
        managers.SubQuestManager.Upsert([.. Enumerable.Range(1, SubQuests).Select(i => new SubQuestDataRecord { InstanceId = 90_000 + i, DataKey = 1000 + i, ProgressValue = i % 12, UserInstanceId = me })]);
        // Progress runs from 0 to 10 here, so only a remainder of 10 reaches the goal: 90 of the
        // 1,000 records.
        managers.UserAchievementManager.Upsert([.. Enumerable.Range(0, Groups * Tiers).Select(i => new UserAchievementDataRecord { InstanceId = 95_000 + i, DataKey = 5000 + i, ProgressValue = i % 11, UserInstanceId = me })]);
        _host.StepFrames(10);
        _panel = UiSystem.Instance!.All.OfType<QuestPanel>().FirstOrDefault(p => p.SceneObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException("no quest panel in the city");
        // Stops the run when the panel is not full, as a redraw of fewer rows would give a time
        // that means something else.
        if (_panel.AllItems.Count != QuestPanel.MaxRows)
        {
            throw new InvalidOperationException($"the panel shows {_panel.AllItems.Count} rows, not {QuestPanel.MaxRows}");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Stays zero when the popup benchmark has not run in this process; there is then nothing
        // to print.
        if (_worstBuildFrameMs > 0)
        {
            Console.WriteLine($"// worst achievement popup frame: {_worstBuildFrameMs:0.00} ms over builds of {BuildFrames} frames");
            // The first build makes every row; the later ones reuse them. Spikes of a loaded machine show in the worst frame only.
            var later = _buildFrameMs.Skip(_firstBuildFrames).Order().ToList();
            // Empty when only one build was made, and the median and percentile below need at
            // least one frame. With 200 sorted frames they read indexes 100 and 190.
            if (later.Count > 0)
            {
                Console.WriteLine($"// first build, frame by frame (the opening first): {string.Join(" ", _buildFrameMs.Take(_firstBuildFrames).Select(static f => f.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))} ms");
                Console.WriteLine($"// first build: {_firstBuildFrames} frames, worst {_buildFrameMs.Take(_firstBuildFrames).Max():0.00} ms; later builds: median {later[later.Count / 2]:0.00} ms, 95th percentile {later[(int)(later.Count * 0.95)]:0.00} ms, {later.Count(static f => f <= 31d) * 100d / later.Count:0.0}% of frames within 31 ms");
            }
        }


        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int PanelRedrawAndDots()
    {
        _panel.SyncQuestList();
        // Returning the sum makes BenchmarkDotNet consume the counts, so the reads cannot be
        // dropped as dead code.
        return QuestPanel.SatisfiedCount + QuestPopup.QuestRedDotCount + QuestPopup.DailyRedDotCount + (My.User!.UserAchievementCenter.HasSatisfied ? 1 : 0);
    }

    [Benchmark]
    public void SteadyFrame() => _host!.Step();

    [Benchmark]
    public int AchievementPopupBuild()
    {
        // The opening call is timed as an entry of its own, before any frame is stepped.
        var clock = Stopwatch.StartNew();
        var popup = UiSystem.Instance!.Open<UserAchievementPopup>()!;
        Worst(clock);
        var frames = 0;
        // Steps at least one frame, even if the popup is already built; the cap of 1,000 ends the
        // loop should Building stay true.
        do
        {
            clock.Restart();
            _host!.Step();
            Worst(clock);
            frames++;
        }
        while (popup.Building && frames < 1000);

        var entries = popup.AllItems.Count;
        popup.Close();
        // Lets the close take effect before the next invocation opens the popup again. This frame
        // is not in the list, but it does count in BenchmarkDotNet's time for the method.
        _host!.Step();
        BuildFrames = frames;
        // Zero means no build has finished yet. The list holds the opening as well, so a first
        // build of 12 stepped frames gives 13 here while BuildFrames says 12.
        if (_firstBuildFrames == 0)
        {
            _firstBuildFrames = _buildFrameMs.Count;
        }

        return entries;
    }

    private void Worst(Stopwatch clock)
    {
        _buildFrameMs.Add(clock.Elapsed.TotalMilliseconds);
        _worstBuildFrameMs = Math.Max(_worstBuildFrameMs, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// Wraps the rows in a root named after the row type, such as ArrayOfSubQuestData, the form
    /// XmlSerializer uses for arrays. The element name written in the rows must therefore match T's
    /// name.
    /// </summary>
    private static void Import<T>(Varnis.Data.DataCache<T> cache, IEnumerable<string> rows)
        where T : Varnis.Data.BaseData =>
        cache.Import(Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));
}
