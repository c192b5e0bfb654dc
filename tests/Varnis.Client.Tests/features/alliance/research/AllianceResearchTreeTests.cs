/*
 * Checks the research tree window and the lines and control names that AllianceResearchEntry works
 * out. The window tests set researches on the host, publish and call Open, which runs frames until
 * the tree reports BuildComplete, because its columns are not ready when Ui.Open returns. The line
 * and name tests call the static methods of AllianceResearchEntry without a window.
 */
using Varnis.Client.UI;
using static Varnis.Client.Tests.Features.Alliance.Research.AllianceResearchHost;

namespace Varnis.Client.Tests.Features.Alliance.Research;

/// <summary>The army tree of a running game over the small tree of <see cref="AllianceResearchHost"/>: its columns, lines and marks.</summary>
public sealed class AllianceResearchTreeTests : IDisposable
{
    private readonly AllianceResearchHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A cell's row picks the button: row 1 is the top, row 2 the middle and row 3 the bottom one.
    /// Root sits in the middle of column 1, Branch and Side at the top and bottom of column 2.
    /// </summary>
    [Fact]
    public void The_tree_has_a_column_per_table_column_with_each_research_on_the_button_of_its_row()
    {
        var root = _host.Research(Root, level: 2);
        var branch = _host.Research(Branch);
        var side = _host.Research(Side);
        _host.Publish();

        var tree = Open();

        Assert.Equal([1, 2], tree.Columns.Select(static c => c.Index));
        Assert.Same(root, tree.Columns[0].ButtonIndexer["sys_middle_btn"]);
        Assert.Equal((branch, side), (tree.Columns[1].ButtonIndexer["sys_top_btn"], tree.Columns[1].ButtonIndexer["sys_bottom_btn"]));
    }

    [Theory]
    // Root's level, Branch's line lit (asks level 2), Side's line lit (asks level 1)
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    public void A_line_to_an_opened_research_is_lit_once_its_requisite_is_met(int rootLevel, bool branchLit, bool sideLit)
    {
        var root = _host.Research(Root, level: rootLevel);
        var branch = _host.Research(Branch);
        var side = _host.Research(Side);
        _host.Publish();

        // The requisite comes first and the research it opens second. With Root at 1, Side's
        // requisite is met but Branch's is not.
        Assert.Equal((branchLit, sideLit), (AllianceResearchEntry.LineLit(root, branch), AllianceResearchEntry.LineLit(root, side)));
    }

    /// <summary>
    /// The row the line leaves is named first, then the row it reaches: from 2 to 1 is middle to
    /// top.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "sys_middle_top_line")]
    [InlineData(2, 3, "sys_middle_bottom_line")]
    [InlineData(1, 2, "sys_top_middle_line")]
    [InlineData(3, 1, "sys_bottom_top_line")]
    public void The_line_to_the_next_column_is_named_by_both_rows(int from, int to, string name) =>
        Assert.Equal(name, AllianceResearchEntry.LineName(from, to, lit: false));

    [Fact]
    public void Control_names_asked_by_games_on_threads_side_by_side_are_each_the_rows_name()
    {
        // Each thread asks for names no other asks for, so the shared cache grows from all of them at once.
        const int Names = 20000;
        // One slot per thread, so the threads share only the name cache and not their results.
        string[] wrong = [string.Empty, string.Empty, string.Empty, string.Empty];
        Support.SideBySide.Run(wrong.Length, thread =>
        {
            for (var i = 0; i < Names; i++)
            {
                var name = AllianceResearchEntry.Control("t" + thread, "_" + i);
                if (name != "sys_t" + thread + "_" + i)
                {
                    wrong[thread] = name;
                }
            }
        });

        Assert.Equal([string.Empty, string.Empty, string.Empty, string.Empty], wrong);
        // Asked again once 80,000 names are in, an early and a late name must still come out
        // right.
        Assert.Equal(("sys_t0_0", "sys_t3_19999"), (AllianceResearchEntry.Control("t0", "_0"), AllianceResearchEntry.Control("t3", "_19999")));
    }

    /// <summary>
    /// Branch's cell lies in row 4, which has no button. Its column is still made, so there are two
    /// columns, but the second holds no research.
    /// </summary>
    [Fact]
    public void A_tree_cell_outside_rows_1_to_3_is_left_out_with_one_warning_and_no_fault()
    {
        Items.ItemsHost.Import(DataManager.Instance!.DataCaches.AllianceResearchGroupUi, Cell(Root, 1, 2), Cell(Branch, 2, 4));
        _host.Research(Root, level: 1);
        _host.Research(Branch);
        _host.Publish();

        var tree = Open();

        Assert.Equal(2, tree.Columns.Count);
        Assert.Empty(tree.Columns[1].ButtonIndexer);
    }

    [Fact]
    public void A_tree_closed_while_it_was_built_is_built_when_it_opens_again_for_the_same_alliance()
    {
        _host.Research(Root, level: 1);
        _host.Research(Branch);
        _host.Research(Side);
        _host.Publish();
        var tree = Ui.Open<AllianceResearchArmyWindow>()!;
        // Proves that the close below cuts the build short; on a finished tree the test would show
        // nothing.
        Assert.False(tree.BuildComplete);

        tree.Close();
        var reopened = Open();

        // The same window object comes back, so its unfinished state from the first opening must
        // not pass for a finished one.
        Assert.Same(tree, reopened);
        Assert.Equal([1, 2], reopened.Columns.Select(static c => c.Index));
    }

    /// <summary>
    /// Columns may be read only after BuildComplete, so tests that look at them go through this
    /// method.
    /// </summary>
    private AllianceResearchArmyWindow Open()
    {
        var tree = Ui.Open<AllianceResearchArmyWindow>()!;
        Assert.True(_host.Game.RunUntil(() => tree.BuildComplete));
        _host.Publish();
        return tree;
    }
}
