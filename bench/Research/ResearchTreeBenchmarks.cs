using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Research;

/// <summary>
/// The booted city with four research categories of 40 skills each (ten columns of four, each skill asking the one
/// before it, AND and OR by turns), every tree's columns made: the four trees refreshed, as at a change they hear
/// (goal: at most 2 ms and 0 B), and a steady frame with the trees open (goal: 0 B).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class ResearchTreeBenchmarks
{
    private const int SkillsPerTree = 40;
    private const long FirstSkillKey = 480_000;

    private static readonly ResearchCategoryType[] Categories = [ResearchCategoryType.Develop, ResearchCategoryType.Resources, ResearchCategoryType.Defense, ResearchCategoryType.Battle];

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private readonly List<ResearchSkillTree> _trees = [];

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-research")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();

        var tables = Client.DataManager.Instance!.DataCaches;
        var skills = new StringBuilder();
        var places = new StringBuilder();
        var requisites = new StringBuilder();
        for (var c = 0; c < Categories.Length; c++)
        {
            for (var i = 0; i < SkillsPerTree; i++)
            {
                // Each category has a block of 100 keys, more than its 40 skills need, so blocks
                // cannot overlap. Category 2, skill 5 gets 480205.
                var key = FirstSkillKey + (c * 100) + i;
                // The first skill of a tree asks for nothing; each later one asks for the skill
                // before it at level 1, so a chain never crosses into another category.
                var prior = i == 0 ? string.Empty : $"<RequisiteResearchSkillkeys><long>{key - 1}</long></RequisiteResearchSkillkeys><RequisiteResearchSkillLevels><int>1</int></RequisiteResearchSkillLevels>";
                // After the first skill, even ones get AND and odd ones OR.
                var junction = i == 0 ? "None" : i % 2 == 0 ? "AND" : "OR";
                skills.Append($"<ResearchSkillData><Key>{key}</Key><IconKey>9401</IconKey><MaxLevel>10</MaxLevel><Name>$str_research_construction</Name><ResearchCategoryType>{Categories[c]}</ResearchCategoryType><Tier>1</Tier></ResearchSkillData>");
                // Fills a column of four from top index to bottom before moving on: skill 5 is at
                // column 1, row 1, and skill 39 at column 9, row 3.
                places.Append($"<ResearchSkillUiData><Key>{key}</Key><PositionX>{i / 4}</PositionX><PositionY>{i % 4}</PositionY><ResearchCategoryType>{Categories[c]}</ResearchCategoryType><ResearchSkillKey>{key}</ResearchSkillKey></ResearchSkillUiData>");
                // One requisite row for level 0 and one for level 1. The key times ten leaves room
                // for the level digit, so 480205 gives 4802050 and 4802051.
                for (var level = 0; level < 2; level++)
                {
                    requisites.Append($"<ResearchSkillRequisiteData><Key>{(key * 10) + level}</Key><Level>{level}</Level><RequisiteType>{junction}</RequisiteType><ResearchSkillkey>{key}</ResearchSkillkey><TimeCost>1</TimeCost>{prior}</ResearchSkillRequisiteData>");
                }
            }
        }

        Import(tables.ResearchSkill, skills);
        Import(tables.ResearchSkillUi, places);
        Import(tables.ResearchSkillRequisite, requisites);
        var managers = GameManager.Instance!.Managers;
        managers.ResearchSkillManager.Build();
        var me = My.UserInstanceId;
        // Uses the same key formula as the tables, so each record finds its row. The first ten
        // skills of a tree are at level 1: skill 10 has its requisite met, while skill 11 and
        // later ones do not.
        managers.ResearchSkillManager.Upsert([.. Categories.SelectMany((_, c) => Enumerable.Range(0, SkillsPerTree).Select(i => new ResearchSkillDataRecord
        {
            InstanceId = 880_000 + (c * 100) + i,
            DataKey = FirstSkillKey + (c * 100) + i,
            Level = i < 10 ? 1 : 0,
            UserInstanceId = me,
        }))]);
        GameManager.Instance.UpdateDataRecords();
        _host.StepFrames(10);
        Open<ResearchSkillTreeDevelop>();
        Open<ResearchSkillTreeResources>();
        Open<ResearchSkillTreeDefense>();
        Open<ResearchSkillTreeBattle>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void RefreshFourTrees()
    {
        // Enumerating the field as a List uses its struct enumerator, so the loop itself adds
        // nothing to the allocation figure.
        foreach (var tree in _trees)
        {
            tree.Refresh();
        }
    }

    [Benchmark]
    public void SteadyFrame() => _host!.Step();

    private void Open<T>()
        where T : ResearchSkillTree
    {
        var tree = UiSystem.Instance!.Open<T>() ?? throw new InvalidOperationException(typeof(T).Name + " did not open");
        // Columns are made over frames, so the tree gets 60 of them before it is checked.
        _host!.StepFrames(60);
        var made = tree.AllEntries.Count(static column => column.Entry is not null);
        // Needs at least ten columns listed and as many of them made as fit in view. A tree short
        // of that would refresh faster than a full one and spoil the figure, so setup fails
        // instead.
        if (tree.AllEntries.Count < SkillsPerTree / 4 || made < ResearchSkillTree.ColumnsInView)
        {
            throw new InvalidOperationException($"{typeof(T).Name} made {made} of {tree.AllEntries.Count} columns");
        }

        _trees.Add(tree);
    }

    /// <summary>
    /// TRow's name forms the root element, so the row elements appended in Setup must carry that
    /// same name.
    /// </summary>
    private static void Import<TRow>(DataCache<TRow> cache, StringBuilder rows)
        where TRow : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes("<ArrayOf" + typeof(TRow).Name + ">" + rows + "</ArrayOf" + typeof(TRow).Name + ">"));
}
