/*
 * Measures the battle talent tree, which scrolls sideways, at two sizes through the hooks of the
 * shared list benchmark. Fill adds table rows for the missing talents, placed behind the sample's,
 * and has the talent manager rebuild the active page. OpenListed waits for the columns and checks
 * both columns and talents against the player's data. The two scrolling overrides translate the
 * benchmark's movement to the horizontal axis.
 */
using System.Globalization;
using System.Text;
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Lord;

/// <summary>
/// The battle talent tree over <see cref="Talents"/> talents on the active page: the sample's, then talents made here
/// three to a column after them. The tree
/// makes its columns over frames within its budget at every opening, as it must, and a column's nodes once it comes
/// near the view: the opening is its first frame; the list scrolls sideways.
/// </summary>
public class LordTalentTreeListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstTalent = 930_000;

    [BenchmarkDotNet.Attributes.Params(24, 240)]
    public int Talents { get; set; }

    protected override string DataFolder => "varnis-bench-talent-tree-scale";

    protected override string ScrollViewName => LordTalentTree.ScrollView;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<LordTalentBattle>()!;

    protected override UiBehaviour OpenListed()
    {
        var tree = (LordTalentTree)Open();
        // Waits on two conditions, because columns can still be pending when the tree is no longer
        // updating. The 600-frame cap stops an endless wait, and the check below then throws.
        for (var frame = 0; frame < 600 && (tree.Updating || tree.PendingColumns.Count > 0); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(30);
        // The expected column count is worked out from the player's talents rather than fixed, as
        // it depends on how the sample's own talents are placed.
        var columns = LordTalentTree.Columns(My.User!.LordTalentCenter.AllBattles).Count;
        if (tree.TalentColumns.Count != columns || tree.TalentColumns.Sum(static column => column.LordTalents.Count) != Talents)
        {
            throw new InvalidOperationException($"the tree has {tree.TalentColumns.Count} columns, not {columns}, or not {Talents} talents");
        }

        return tree;
    }

    protected override float DragStep(UiBehaviour window)
    {
        var scroll = window.Find<ScrollView>(ScrollViewName)!;
        // Turns a drag of 60 units into a fraction of the scrollable width: content 1,260 wide in
        // a viewport of 660 leaves 600, so the step is -0.1. Content that fits the viewport has no
        // range, and 0 avoids a division by zero.
        var range = scroll.Content!.Size.X - scroll.Viewport!.Size.X;
        return range > 0f ? -60f / range : 0f;
    }

    /// <summary>
    /// Mirrors the position: 1 becomes the horizontal start, 0 the far end, and 0.25 becomes 0.75.
    /// </summary>
    protected override void MoveTo(UiBehaviour window, float position) => window.SetHorizontalNormalizedPosition(ScrollViewName, 1f - position);

    protected override void Fill()
    {
        var tables = Client.DataManager.Instance!.DataCaches;
        var me = My.User!;
        var held = me.LordTalentCenter.AllBattles.ToList();
        // The first column behind the sample's talents, so that no made talent shares a cell with
        // one of them. A talent without UiData counts as column 0, and with no talents held the
        // made ones start at column 0.
        var after = held.Count == 0 ? 0 : held.Max(static talent => talent.UiData?.PositionX ?? 0) + 1;
        var rows = new StringBuilder();
        var places = new StringBuilder();
        for (var i = 0; i < Talents - held.Count; i++)
        {
            var key = FirstTalent + i;
            rows.Append(CultureInfo.InvariantCulture, $"<LordTalentData><Key>{key}</Key><CategoryType>Battle</CategoryType><Name>$str_lord_talent_vanguard</Name><IconKey>9101</IconKey><MaxLevel>3</MaxLevel><TalentPointCost>1</TalentPointCost><Tier>1</Tier><OptionType1>AllianceMemberCountPlus</OptionType1><FormulaType1>3</FormulaType1><Value1>1</Value1></LordTalentData>");
            // If the sample ends at column 7, after is 8, and i = 4 goes to column 9, row 1.
            places.Append(CultureInfo.InvariantCulture, $"<LordTalentUiData><Key>{key}</Key><CategoryType>Battle</CategoryType><PositionX>{after + (i / 3)}</PositionX><PositionY>{i % 3}</PositionY><TalentKey>{key}</TalentKey></LordTalentUiData>");
        }

        TableRows.Add(tables.LordTalent, rows.ToString());
        TableRows.Add(tables.LordTalentUi, places.ToString());
        var page = me.LordTalentPageCenter.Active ?? throw new InvalidOperationException("the sample lord has no active talent page");
        // Rebuilds the page only once both tables hold the new rows; the frames stepped next come
        // before the count is checked.
        GameManager.Instance!.Managers.LordTalentManager.Build(page);
        Host.StepFrames(10);
        if (me.LordTalentCenter.AllBattles.Count() != Talents)
        {
            throw new InvalidOperationException($"the battle tree holds {me.LordTalentCenter.AllBattles.Count()} talents, not {Talents}");
        }
    }
}
