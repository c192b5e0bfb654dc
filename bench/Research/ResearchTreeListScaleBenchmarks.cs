/*
 * Builds a chain of generated development skills, shows it in the research tree and turns list
 * positions into arrow presses, so a paged tree can be driven like a scrolled list. Fill swaps the
 * Develop rows of the skill and layout tables for generated ones, then gives the player a record
 * for each skill. OpenListed waits until the tree holds the computed number of columns and throws
 * if it does not. DragStep and MoveTo share one scale, on which position 1 is the first column and
 * 0 the last page.
 */
using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Research;

/// <summary>
/// The development research tree over <see cref="Skills"/> skills of its own (four to a column, each asking the one
/// before it, AND and OR by turns), a quarter of them learnt. The tree is paged by its arrows, four columns in view: a
/// scroll frame presses them until the first column in view stands where the list's position asks, a drag frame moves
/// it a column.
/// </summary>
public class ResearchTreeListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstSkillKey = 490_000;

    [BenchmarkDotNet.Attributes.Params(20, 200)]
    public int Skills { get; set; }

    protected override string DataFolder => "varnis-bench-research-scale";

    protected override string ScrollViewName => "sys_scroll_view";

    /// <summary>
    /// Rounds up so that a partly filled last column still counts: 20 skills give 5 columns, 21
    /// would give 6.
    /// </summary>
    private int Columns => (Skills + 3) / 4;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ResearchSkillTreeDevelop>()!;

    protected override UiBehaviour OpenListed()
    {
        var tree = (ResearchSkillTree)Open();
        // Entries arrive over several frames, so this steps until the columns are there and the
        // queue is empty, giving up after 600 frames; the count check below then reports missing
        // or surplus columns.
        for (var frame = 0; frame < 600 && (tree.AllEntries.Count < Columns || tree.Queued.Count > 0); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(30);
        if (tree.AllEntries.Count != Columns)
        {
            throw new InvalidOperationException($"the tree has {tree.AllEntries.Count} columns, not {Columns}");
        }

        return tree;
    }

    /// <summary>
    /// One column as a share of the scrollable range, negative because positions fall towards the
    /// right: 50 columns with 4 in view give -1/46. A tree that fits in view returns 0, which also
    /// avoids dividing by zero.
    /// </summary>
    protected override float DragStep(UiBehaviour window) => Columns > ResearchSkillTree.ColumnsInView ? -1f / (Columns - ResearchSkillTree.ColumnsInView) : 0f;

    protected override void MoveTo(UiBehaviour window, float position)
    {
        var tree = (ResearchSkillTree)window;
        var last = Math.Max(0, tree.AllEntries.Count - ResearchSkillTree.ColumnsInView);
        // Position 1 maps to column 0 and position 0 to the last first column; with last = 46,
        // position 0.5 gives column 23.
        var target = (int)MathF.Round((1f - position) * last);
        // Ends only when the first column equals the target, so the position must lie within 0 to
        // 1 and each press must move the tree.
        while (tree.FirstColumn != target)
        {
            tree.Click(tree.FirstColumn < target ? ResearchSkillTree.RightButton : ResearchSkillTree.LeftButton);
        }
    }

    protected override void Fill()
    {
        var tables = Client.DataManager.Instance!.DataCaches;
        var skills = new StringBuilder();
        var places = new StringBuilder();
        var requisites = new StringBuilder();
        for (var i = 0; i < Skills; i++)
        {
            var key = FirstSkillKey + i;
            // Skill 490005 asks for 490004 at level 1; the first skill has no predecessor and
            // carries no requisite fields.
            var prior = i == 0 ? string.Empty : $"<RequisiteResearchSkillkeys><long>{key - 1}</long></RequisiteResearchSkillkeys><RequisiteResearchSkillLevels><int>1</int></RequisiteResearchSkillLevels>";
            var junction = i == 0 ? "None" : i % 2 == 0 ? "AND" : "OR";
            skills.Append(CultureInfo.InvariantCulture, $"<ResearchSkillData><Key>{key}</Key><IconKey>9401</IconKey><MaxLevel>10</MaxLevel><Name>$str_research_construction</Name><ResearchCategoryType>Develop</ResearchCategoryType><Tier>1</Tier></ResearchSkillData>");
            places.Append(CultureInfo.InvariantCulture, $"<ResearchSkillUiData><Key>{key}</Key><PositionX>{i / 4}</PositionX><PositionY>{i % 4}</PositionY><ResearchCategoryType>Develop</ResearchCategoryType><ResearchSkillKey>{key}</ResearchSkillKey></ResearchSkillUiData>");
            // Writes requisite rows for levels 0 and 1 only. The key is the skill key times ten
            // plus the level, such as 4900051, so rows of different skills cannot collide.
            for (var level = 0; level < 2; level++)
            {
                requisites.Append(CultureInfo.InvariantCulture, $"<ResearchSkillRequisiteData><Key>{(key * 10) + level}</Key><Level>{level}</Level><RequisiteType>{junction}</RequisiteType><ResearchSkillkey>{key}</ResearchSkillkey><TimeCost>1</TimeCost>{prior}</ResearchSkillRequisiteData>");
            }
        }

        // The tree shows the made skills alone: the sample's development skills leave the tables.
        tables.ResearchSkill.Import([.. tables.ResearchSkill.Values.Where(static row => row.ResearchCategoryType != ResearchCategoryType.Develop)]);
        tables.ResearchSkillUi.Import([.. tables.ResearchSkillUi.Values.Where(static row => row.ResearchCategoryType != ResearchCategoryType.Develop)]);
        // Has to follow the filtering above, which would drop these rows too, since they are of
        // the Develop category.
        TableRows.Add(tables.ResearchSkill, skills.ToString());
        TableRows.Add(tables.ResearchSkillUi, places.ToString());
        TableRows.Add(tables.ResearchSkillRequisite, requisites.ToString());
        var managers = GameManager.Instance!.Managers;
        managers.ResearchSkillManager.Build();
        // The first quarter of the chain is at level 1, so with 20 skills numbers 0 to 4 are
        // learnt and number 5 is the first unlearnt one whose requisite is met.
        managers.ResearchSkillManager.Upsert([.. Enumerable.Range(0, Skills).Select(i => new ResearchSkillDataRecord
        {
            InstanceId = 890_000 + i, DataKey = FirstSkillKey + i, Level = i < Skills / 4 ? 1 : 0, UserInstanceId = My.UserInstanceId,
        })]);
        GameManager.Instance.UpdateDataRecords();
        Host.StepFrames(10);
    }
}
