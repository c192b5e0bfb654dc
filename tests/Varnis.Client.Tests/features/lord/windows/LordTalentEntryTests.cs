/*
 * Builds a small talent tree of six nodes in three columns and checks how the columns of
 * LordTalentBattle draw nodes, links, frames, the mastered animation, the quest guide and page
 * slots. The constructor imports the colour, talent and position tables, then publishes a user
 * whose active page is the one that owns the points. Most tests spend points with Points and open
 * the window with OpenTree, which steps enough frames for the column entries to exist. Controls
 * are found by names made of a row (top, middle, bottom) and, for links, a direction.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordTalentEntryTests : IDisposable
{
    /// <summary>
    /// One id ties the user's active page, the page record and the spent points together; points on
    /// another id would not belong to the page being shown.
    /// </summary>
    private const long Page = 61;

    /// <summary>
    /// The two colours must equal the hexadecimal values imported in the constructor: #0000FF is
    /// (0, 0, 1) and #FF0000 is (1, 0, 0).
    /// </summary>
    private static readonly Color SkillFrame = new(0f, 0f, 1f, 1f);
    private static readonly Color MasterFrame = new(1f, 0f, 0f, 1f);

    private readonly LordHost _host = new(windows: true);

    public LordTalentEntryTests()
    {
        // Column 0: a lord skill on top (key 4) and a two-level talent in the middle (key 1). Column 1: the talents
        // key 1 leads to, level (2) and one row down (3), and the one the skill leads to, on top (5). Column 2: one
        // talent alone in the middle (6).
        Import(_host.Items.Tables.Color,
            Row<ColorData>(("Key", 1), ("ColorCode", "lordskill_frame"), ("ColorHexadecimal", "#0000FF")),
            Row<ColorData>(("Key", 2), ("ColorCode", "lordtalent_max_frame"), ("ColorHexadecimal", "#FF0000")));
        Import(_host.Items.Tables.LordTalent,
            Talent(1, 2), Talent(2, 1, requires: 1), Talent(3, 1, requires: 1), Talent(4, 1, skill: true), Talent(5, 1, requires: 4), Talent(6, 1));
        // The arguments are key, column and row, counted from zero: Place(3, 1, 2) puts talent 3
        // in the second column at the bottom.
        Import(_host.Items.Tables.LordTalentUi, Place(1, 0, 1), Place(2, 1, 1), Place(3, 1, 2), Place(4, 0, 0), Place(5, 1, 0), Place(6, 2, 1));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(1000);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Zero for requires means no prerequisite, which needs both the None type and an empty key
    /// list. Otherwise the single key is written as a list element, so requires: 1 becomes
    /// "&lt;long&gt;1&lt;/long&gt;".
    /// </summary>
    private static string Talent(long key, int maxLevel, long requires = 0, bool skill = false) => Row<LordTalentData>(
        ("Key", key), ("CategoryType", CategoryType.Battle), ("MaxLevel", maxLevel), ("GrantType", skill ? GrantType.LordSkill : GrantType.TalentAbility), ("Tier", skill ? 2 : 0),
        ("RequisiteType", requires == 0 ? RequisiteType.None : RequisiteType.AND), ("RequisiteTalentKeys", requires == 0 ? string.Empty : $"<long>{requires}</long>"));

    private static string Place(long key, int x, int y) => Row<LordTalentUiData>(("Key", key), ("TalentKey", key), ("PositionX", x), ("PositionY", y));

    private void Points(params (long Key, int Point)[] points)
    {
        // The instance id follows from the talent key, so talent 1 is record 701 and a second call
        // for it replaces its points. A point of 0 still makes a record.
        _host.Managers.LordTalentManager.Upsert([.. points.Select(p => new LordTalentDataRecord { InstanceId = 700 + p.Key, DataKey = p.Key, Point = p.Point, LordTalentPageInstanceId = Page, UserInstanceId = LordHost.Me })]);
        _host.Publish();
    }

    private LordTalentBattle OpenTree()
    {
        var tree = UiSystem.Instance!.Open<LordTalentBattle>()!;
        // Six frames of 0.02 s give the columns time to create their entries, which the tests then
        // read without a null check.
        for (var frame = 0; frame < 6; frame++)
        {
            _host.StepSeconds(0.02f);
        }

        return tree;
    }

    private static bool Shown(Component owner, string name) => owner.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    /// <summary>
    /// Lists the visible links of one node in the fixed order top, middle, bottom. The name
    /// function picks plain or lit links, and a link control that does not exist counts as not
    /// shown.
    /// </summary>
    private static string Lines(LordTalentEntryReal column, string position, Func<string, string, string> name) =>
        string.Join(",", new[] { "top", "middle", "bottom" }.Where(direction => column.SceneObject.FindControl<RectTransform>(name(position, direction))?.SceneObject.ActiveSelf == true));

    [Fact]
    public void EachColumn_ShowsOnlyItsNodes_AndTheLinksToTheNodesItLeadsTo()
    {
        var tree = OpenTree();
        Assert.Equal([0, 1, 2], tree.TalentColumns.Select(column => column.Index));
        var first = tree.TalentColumns[0].Entry!;
        var last = tree.TalentColumns[2].Entry!;

        Assert.Equal((true, true, false), (Shown(first, "sys_top_btn"), Shown(first, "sys_middle_btn"), Shown(first, "sys_bottom_btn")));
        Assert.Equal((false, true, false), (Shown(last, "sys_top_btn"), Shown(last, "sys_middle_btn"), Shown(last, "sys_bottom_btn")));
        // Directions are relative to the node's own row. Talent 1 in the middle leads to 2 on the
        // same row ("middle") and to 3 one row down ("bottom"); talent 4 on top leads straight
        // across to 5, so its link is "middle" too.
        Assert.Equal("middle,bottom", Lines(first, "middle", LordTalentEntryReal.Line));
        Assert.Equal("middle", Lines(first, "top", LordTalentEntryReal.Line));
        Assert.Equal(string.Empty, Lines(last, "middle", LordTalentEntryReal.Line));
        Assert.Equal(("0/2", true, true), (first.SceneObject.FindControl<TextLabel>("sys_middle_skill_level_txt")!.Text, Shown(first, "sys_top_tear_grade_img"), Shown(first, "sys_top_tear_skill_img")));
        Assert.Equal(1, first.ButtonIndexer["sys_middle_btn"].DataKey);
    }

    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(1, 1, 1, "")]
    [InlineData(2, 0, 1, "bottom")]
    [InlineData(2, 1, 1, "middle,bottom")]
    [InlineData(2, 0, 0, "")]
    public void ALink_IsLit_OnlyOnceTheNodeIsMasteredAndItsSuccessorHasAPoint(int point, int level, int below, string lit)
    {
        // Talent 1 has two levels, so with one point no link is lit even though both successors
        // hold a point. With two, a link is lit only where its successor has one: (2, 0, 1) lights
        // just the bottom.
        Points((1, point), (2, level), (3, below));
        var tree = OpenTree();

        Assert.Equal(lit, Lines(tree.TalentColumns[0].Entry!, "middle", LordTalentEntryReal.Lit));
    }

    [Theory]
    [InlineData(1, 1, "white")]
    [InlineData(1, 2, "master")]
    [InlineData(4, 0, "skill")]
    [InlineData(4, 1, "skill")]
    public void TheFrame_IsWhite_MarkedWhenMastered_AndALordSkillKeepsItsOwn(long key, int point, string frame)
    {
        Points((key, point));
        var tree = OpenTree();
        // Talent 4 sits in the top row and talent 1 in the middle row of the same column, so the
        // key decides which frame to read.
        var name = key == 4 ? "sys_top_grant_lord_img" : "sys_middle_grant_lord_img";

        // Talent 1 is white at 1 of 2 and marked at 2 of 2. Talent 4 has a single level, so one
        // point masters it, yet it keeps the skill colour.
        var expected = frame switch { "master" => MasterFrame, "skill" => SkillFrame, _ => Color.White };
        Assert.Equal(expected, tree.TalentColumns[0].Entry!.SceneObject.FindControl<Image>(name)!.Color);
    }

    [Fact]
    public void AJustMasteredTalent_PlaysOnceAtTheNextRefresh_AndNoOtherNodeDoes()
    {
        var tree = OpenTree();
        Points((1, 2));
        // The mark is set after the tree has opened, so that the Refresh below is what uses it up
        // and not the opening itself.
        UiParameterContainer.MasteredLordTalent = tree.TalentColumns[0].LordTalents.Single(talent => talent.DataKey == 1);
        tree.TalentColumns[0].Refresh();
        _host.StepSeconds(0.02f);

        var column = tree.TalentColumns[0].Entry!;
        string State(string node) => column.SceneObject.FindControl<Animator>(node)!.GetCurrentAnimatorStateInfo(0).Name;
        Assert.Equal((LordTalentTemplates.NodeMasteredState, LordTalentTemplates.NodeIdleState), (State("sys_middle_btn"), State("sys_top_btn")));
        // Refresh clears the mark, and that is what keeps the animation from playing again at the
        // next one.
        Assert.Null(UiParameterContainer.MasteredLordTalent);
    }

    [Fact]
    public void HidingAColumnWhileItsContentIsBeingMade_StopsIt_AndShowingItAgainStartsAfresh()
    {
        var tree = OpenTree();
        var column = tree.TalentColumns[2];
        // Destroying the entry puts the column back to having no content, so that showing it must
        // start a new creation.
        column.Entry!.SceneObject.Destroy();
        _host.StepSeconds(0.02f);
        Assert.Null(column.Entry);

        column.SetVisible(true);
        Assert.True(column.Creating);
        // The column is hidden before any frame has passed, while creation is still pending; the
        // empty entry one frame later shows that it was dropped, not just finished out of sight.
        column.SetVisible(false);
        Assert.False(column.Creating);
        _host.StepSeconds(0.02f);
        Assert.Null(column.Entry);

        column.SetVisible(true);
        _host.StepSeconds(0.02f);
        _host.StepSeconds(0.02f);
        Assert.Equal((false, true), (column.Creating, column.Visible));
    }

    [Fact]
    public void TheQuestGuide_MovesOntoTheGuidedNode_AndHidesForAKeyTheColumnLacks()
    {
        var column = OpenTree().TalentColumns[0].Entry!;
        var guide = column.SceneObject.FindControl<RectTransform>(LordTalentEntryReal.QuestGuide)!;

        // The guide is one object moved between nodes, so its parent tells which node it marks;
        // key 4 is the top one.
        column.SetActiveQuestGuid(4);
        Assert.Equal(("sys_top_btn", true), (guide.SceneObject.Parent!.Name, guide.SceneObject.ActiveSelf));

        column.SetActiveQuestGuid(-1);
        Assert.False(guide.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(7, true, "07")]
    [InlineData(12, false, "12")]
    public void APageSlot_ShowsItsNumberInTwoDigits_AndALockedSlotIsGreyWithTheLock(int number, bool locked, string shown)
    {
        var tree = OpenTree();
        var slot = tree.PageSlotEntries[0];
        // The number is set before SetPage, which is the call that draws the slot. A null page
        // means a locked slot.
        slot.Number = number;

        slot.SetPage(locked ? null : _host.Managers.LordTalentPageManager.All[0]);

        var icon = slot.SceneObject.FindControl<Image>(LordTalentQuickButtonEntry.Icon)!;
        Assert.Equal((shown, locked, locked), (slot.SceneObject.FindControl<TextLabel>(LordTalentQuickButtonEntry.NumberText)!.Text, Shown(slot, LordTalentQuickButtonEntry.LockedIcon), icon.Material.Name == "ui_gray"));
    }
}
