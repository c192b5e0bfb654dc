/*
 * Tests the battle talent tree from its build over several frames to the steps of a quest guide.
 * The constructor loads twelve battle talents, one per column, and one management talent, and
 * wraps the host's clock so that a test can make readings cost time. Open waits until the tree and
 * the nodes near the view are ready, while tests of the build open the window directly to catch it
 * half done. Drag and Wheel feed pointer input and wait with Settle; Press and PressNode trigger a
 * control by name and step the host. Results are read from the tree and from the static UiSystem,
 * UiParameterContainer and IndicatorSystem.
 */
using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordTalentTreeTests : IDisposable
{
    private const long Page = 61;

    private readonly LordHost _host;
    /// <summary>
    /// Assigned inside the lambda that the constructor passes to LordHost, so it has its value once
    /// the host has set up its devices; null! covers the time until then.
    /// </summary>
    private SlowingRealClock _clock = null!;

    public LordTalentTreeTests()
    {
        // Wraps the host's own clock and keeps the wrapper in the same expression, so that Slow
        // can later change the very clock the host was given.
        _host = new LordHost(windows: true, devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });

        // Twelve battle talents in a row, each needing the one before it, and one management talent.
        Import(_host.Items.Tables.LordTalent, [.. Enumerable.Range(0, 12).Select(i => Row<LordTalentData>(("Key", 10 + i), ("CategoryType", CategoryType.Battle), ("MaxLevel", 1),
            ("RequisiteType", i == 0 ? RequisiteType.None : RequisiteType.AND), ("RequisiteTalentKeys", i == 0 ? string.Empty : $"<long>{9 + i}</long>"))),
            Row<LordTalentData>(("Key", 30), ("CategoryType", CategoryType.Management), ("MaxLevel", 1))]);
        // A battle talent's column is its key minus 10, and all twelve sit in row 1, the middle
        // one: key 13 stands in column 3. The presses and the guide test below count on this.
        Import(_host.Items.Tables.LordTalentUi, [.. Enumerable.Range(0, 12).Select(i => Row<LordTalentUiData>(("Key", 10 + i), ("TalentKey", 10 + i), ("PositionX", i), ("PositionY", 1))),
            Row<LordTalentUiData>(("Key", 30), ("TalentKey", 30), ("PositionX", 0), ("PositionY", 0))]);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(1000);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private LordTalentBattle Open()
    {
        var tree = UiSystem.Instance!.Open<LordTalentBattle>()!;
        // Updating ends when the columns exist, but their nodes come later, so the wait also asks
        // that pending columns are visible and none is still creating. Without that, PressNode
        // could meet a column whose Entry is null.
        Assert.True(_host.Items.Model.Client.RunUntil(() => !tree.Updating && tree.PendingColumns.All(static c => c.Visible) && tree.TalentColumns.All(static c => !c.Creating)), "the tree was not built");
        return tree;
    }

    /// <summary>
    /// Invokes the click directly, without pointer or raycast, then runs 0.1 seconds for the
    /// windows to react.
    /// </summary>
    private void Press(UiBehaviour window, string button)
    {
        window.Find<Button>(button)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);
    }

    /// <summary>
    /// Row 0 is top, 1 middle and 2 bottom, which gives the button's name. The column must have its
    /// nodes made: right after Open that holds for columns 0 to 4.
    /// </summary>
    private void PressNode(LordTalentTree tree, int column, int row)
    {
        tree.TalentColumns[column].Entry!.Click(LordTalentEntryReal.Control(new[] { "top", "middle", "bottom" }[row], "_btn"));
        _host.StepSeconds(0.1f);
    }

    /// <summary>
    /// Single keeps the lookup strict: it throws when the column has no talent in this row or more
    /// than one.
    /// </summary>
    private static LordTalent NodeAt(LordTalentTree tree, int column, int row) =>
        tree.TalentColumns[column].LordTalents.Single(talent => talent.UiData!.PositionY == row);

    // Which columns have their nodes made and shown: "1" shown, "0" made but hidden, "-" not made.
    private static string Made(LordTalentTree tree) =>
        string.Concat(tree.TalentColumns.Select(static c => c.Entry is null ? "-" : c.Visible ? "1" : "0"));

    /// <summary>
    /// Given in screen coordinates, because the mouse and the raycast are both fed with this point.
    /// </summary>
    private static Vector2 ViewMiddle(LordTalentTree tree) => tree.Find<RectTransform>(LordTalentTree.ScrollView)!.GetScreenRect().Center;

    /// <summary>
    /// Waits for the scrolling to stop as well as for the nodes, because a view still gliding
    /// brings further columns near and the result of Made would keep changing.
    /// </summary>
    private void Settle(LordTalentTree tree) =>
        Assert.True(_host.Items.Model.Client.RunUntil(() => tree.Find<ScrollView>(LordTalentTree.ScrollView)!.Velocity == Vector2.Zero && tree.PendingColumns.All(static c => c.Visible) && tree.TalentColumns.All(static c => !c.Creating)), "the tree did not settle");

    // Waits until a press on the tree's view is taken (a window just shown guards itself from presses for a moment).
    private Vector2 Pointable(LordTalentTree tree)
    {
        var at = ViewMiddle(tree);
        var hits = new List<RaycastResult>();
        // Repeats the raycast until the first hit lies inside the scroll view and takes presses;
        // with another window in front, the press would go there instead.
        Assert.True(_host.Items.Model.Client.RunUntil(() =>
        {
            EventSystem.Current!.RaycastAll(at, hits);
            return hits.Count > 0 && hits[0].Target!.IsDescendantOf(tree.Find(LordTalentTree.ScrollView)!) && EventSystem.TakesPress(hits[0].Target);
        }), "the tree's view takes no press");
        return at;
    }

    /// <summary>
    /// Moves sideways by the given total in six equal steps, each measured from the start point:
    /// with -800 the third step is at -400 and the last at -800. Press, moves and release get a
    /// frame each, so the input arrives as a drag and not as one jump. A negative amount brings
    /// later columns into view.
    /// </summary>
    private void Drag(LordTalentTree tree, float by)
    {
        var from = Pointable(tree);
        var input = InputState.Current;
        input.MoveMouse(from);
        input.PressMouseButton();
        _host.Items.Model.Client.Host.Step();
        for (var step = 1; step <= 6; step++)
        {
            input.MoveMouse(from + new Vector2(by * step / 6f, 0f));
            _host.Items.Model.Client.Host.Step();
        }

        input.ReleaseMouseButton();
        _host.Items.Model.Client.Host.Step();
        Settle(tree);
    }

    /// <summary>
    /// Uses the vertical wheel axis, which this sideways tree answers to. The sign runs against
    /// that of Drag: a positive amount leads to later columns.
    /// </summary>
    private void Wheel(LordTalentTree tree, float by)
    {
        InputState.Current.MoveMouse(Pointable(tree));
        InputState.Current.Scroll(new Vector2(0f, by));
        _host.Items.Model.Client.Host.Step();
        Settle(tree);
    }

    // The view shows about four of the twelve columns; those within 0.6 screen widths of the screen's middle (the
    // first five at the start) get their nodes, the others none until they come near.
    [Fact]
    public void TheTree_IsOneScrolledRow_WhoseColumnsGetTheirNodesOnlyNearTheView()
    {
        var tree = Open();

        Assert.NotNull(tree.Find<ScrollView>(LordTalentTree.ScrollView));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], tree.TalentColumns.Select(static c => c.Index));
        Assert.Equal("11111-------", Made(tree));
        Assert.Equal(10, NodeAt(tree, 0, 1).DataKey);
    }

    // Each column takes the talents of its place on the page that is active when the tree opens: the second page's
    // talents, placeholders of their own, stand in every column of the tree opened again.
    [Fact]
    public void TheTreeOpenedOnAnotherPage_GivesEveryColumnThatPagesTalentsOfItsPlace()
    {
        // Opening and closing the tree once means that the first page's talents have been shown
        // before the active page changes.
        var tree = Open();
        tree.Close();
        _host.StepSeconds(0.1f);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page + 1, UserInstanceId = LordHost.Me }]);
        // The user's active page id is what switches the tree over, so it is stored together with
        // the new page it points to.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page + 1 }]);
        _host.Publish();

        tree = Open();

        Assert.Equal(Enumerable.Range(0, 12), tree.TalentColumns.Select(static c => c.Index));
        Assert.All(tree.TalentColumns, static c => Assert.All(c.LordTalents, static t => Assert.Equal(Page + 1, t.PageInstanceId)));
        // Single also proves that no talent of the first page is left in a column beside the new
        // one.
        Assert.Equal(Enumerable.Range(10, 12).Select(static key => (long)key), tree.TalentColumns.Select(static c => c.LordTalents.Single().DataKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragOrTheWheel_ScrollsTheTree_ColumnsLeavingTheBandHide_AndComingBackShowWithoutBeingMadeAgain(bool drag)
    {
        var tree = Open();
        // Kept for a comparison by reference at the end, where the column must show this same
        // entry again.
        var first = tree.TalentColumns[0].Entry;

        if (drag)
        {
            Drag(tree, -800f);
        }
        else
        {
            Wheel(tree, 1600f);
        }

        // Columns passed on the left are hidden but keep their nodes, then come the shown ones,
        // then those not made yet; 00011111---- would match.
        Assert.Matches("^0+1+-*$", Made(tree));
        Assert.True(tree.Find<ScrollView>(LordTalentTree.ScrollView)!.HorizontalNormalizedPosition > 0.2f);

        if (drag)
        {
            Drag(tree, 800f);
        }
        else
        {
            Wheel(tree, -1600f);
        }

        // The rest is not compared, because columns made during the scroll now read 0 where they
        // read - at the start.
        Assert.StartsWith("11111", Made(tree));
        Assert.Same(first, tree.TalentColumns[0].Entry);
    }

    // Each reading of the clock costs the time given: after a column, more than 30 ms spent ends the frame's part of
    // the build; 30 ms does not.
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void TheTree_IsBuiltOverFrames_BehindTheBusyCover(int millisecondsPerReading, int columnsInTheFirstFrame)
    {
        // The clock is slowed before the opening because the first columns are built within Open:
        // the count below is read without stepping a frame. At 31 ms one column is over the limit;
        // at 30 ms the first is not, and the second brings the time to 60.
        Slow(millisecondsPerReading);

        var tree = UiSystem.Instance!.Open<LordTalentBattle>()!;

        Assert.Equal(columnsInTheFirstFrame, tree.TalentColumns.Count);
        Assert.True(tree.Updating);
        Assert.True(UiSystem.Instance.IsVisible<FastThrobber>());
        // The clock is still slow here, so the build has to keep advancing although its share of a
        // frame runs out after a column or two.
        Assert.True(_host.Items.Model.Client.RunUntil(() => !tree.Updating, 40));
        Assert.Equal(12, tree.TalentColumns.Count);
        Assert.False(UiSystem.Instance.IsVisible<FastThrobber>());
    }

    [Fact]
    public void ColumnsNearTheView_StartTheirNodesWithinTheFrameBudget_OneAFrameWhenEachTakesLonger()
    {
        var tree = UiSystem.Instance!.Open<LordTalentBattle>()!;
        // Waits for the columns but not for their nodes, unlike the helper Open; nodes started
        // before the clock slows would spoil the count below.
        Assert.True(_host.Items.Model.Client.RunUntil(() => !tree.Updating));
        Slow(31);

        _host.Items.Model.Client.Host.Step();
        var started = tree.TalentColumns.Count(static c => c.Creating || c.Entry is not null);

        // Normal speed returns before Settle, which then need not wait for one node a frame. The
        // count was taken beforehand, so this does not affect it.
        _clock.Slow = false;
        Assert.Equal(1, started);
        Settle(tree);
        Assert.Equal("11111-------", Made(tree));
    }

    [Fact]
    public void AnEmptyTree_IsBuiltAtOnce_AndTheCoverCloses()
    {
        // The imported talents belong to the battle and management categories, so this tree has no
        // column to build, and one frame is enough for the cover to go.
        var tree = UiSystem.Instance!.Open<LordTalentBalanced>()!;
        _host.Items.Model.Client.Host.Step();

        Assert.Equal((false, 0), (tree.Updating, tree.TalentColumns.Count));
        Assert.False(UiSystem.Instance.IsVisible<FastThrobber>());
    }

    [Theory]
    [InlineData(10, nameof(LordTalentAcquirePopup))]
    [InlineData(11, nameof(LordTalentRequireInformationPopup))]
    public void OpenedFromTheSkillPopup_TheHandedTalentsPopupOpensOnceTheTreeIsBuilt_AndTheFlagIsCleared(long key, string popup)
    {
        // Key 10 has no requisite and leads to the acquire popup; key 11 needs key 10, which has
        // no points, and leads to the requirements.
        var talent = _host.Managers.LordTalentManager.All.Single(t => t.DataKey == key && t.PageInstanceId == Page);
        // Flag and talent are the tree's input and must be set before it opens. The flag has to be
        // cleared by the tree, or a later opening would find it still set.
        UiParameterContainer.MovedFromSkillPopup = true;
        UiParameterContainer.LordTalent = talent;

        var tree = Open();

        Assert.False(UiParameterContainer.MovedFromSkillPopup);
        Assert.Same(talent, UiParameterContainer.LordTalent);
        Assert.Contains(popup, UiSystem.Instance!.All.Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.GetType().Name));
        Assert.Equal(12, tree.TalentColumns.Count);
    }

    /// <summary>
    /// The cost is set before the switch, so no reading is charged an older amount. It stays in
    /// force until Slow is set to false on the clock itself.
    /// </summary>
    private void Slow(int millisecondsPerReading)
    {
        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;
    }

    [Theory]
    [InlineData(0, 1, nameof(LordTalentAcquirePopup))]
    [InlineData(1, 1, nameof(LordTalentRequireInformationPopup))]
    public void ANode_OpensTheAcquirePopup_OrTheRequirementsWhileARequisiteIsUnmastered(int column, int row, string popup)
    {
        var tree = Open();

        PressNode(tree, column, row);

        var opened = UiSystem.Instance!.All.Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.GetType().Name);
        Assert.Contains(popup, opened);
        // Popups take their talent from the container, so the press must have put this node's own
        // object there.
        Assert.Same(NodeAt(tree, column, row), UiParameterContainer.LordTalent);
    }

    [Fact]
    public void TheRequirementPopup_ListsTheUnmasteredRequisite_AndLeadsOnToIt()
    {
        var tree = Open();
        PressNode(tree, 1, 1);
        var popup = UiSystem.Instance!.All.OfType<LordTalentRequireInformationPopup>().Single(w => w.SceneObject.ActiveInHierarchy);
        // Column 1 holds key 11, whose one requisite, key 10, has no points, so the list has a
        // single row.
        Assert.Equal([10L], popup.Rows.Select(row => row.LordTalent!.DataKey));

        popup.Rows[0].Click(LordTalentRequireEntry.MoveButton);
        _host.StepSeconds(0.1f);

        Assert.Equal(10, UiParameterContainer.LordTalent!.DataKey);
        Assert.Contains(UiSystem.Instance.All, w => w is LordTalentAcquirePopup && w.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AResetForGoldWithTooLittleGold_OffersTheShop_AndSendsNothing()
    {
        // The reset is priced at 300 gold, none of the reset item is held and the balance is 100,
        // so the purchase falls 200 short.
        Import(_host.Items.Tables.Stackable, Row<StackableData>(("Key", LordTalentTree.ResetItemKey), ("PurchaseGold", 300)));
        _host.Managers.StackableManager.Upsert([Item(9100, LordTalentTree.ResetItemKey, 0)]);
        _host.Managers.PointManager.Upsert([Balance(7000, ItemKey.Point.Gold, 100)]);
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 71, DataKey = 10, LordTalentPageInstanceId = Page, Point = 1, UserInstanceId = LordHost.Me }]);
        _host.Publish();
        var reset = UiSystem.Instance!.Open<LordTalentPointResetPopup>()!;
        _host.StepSeconds(0.1f);

        Press(reset, LordTalentPointResetPopup.ResetButton);

        Assert.True(UiSystem.Instance.IsVisible<GoldShortagePopup>());
        // The Throbber serves as the sign of a request under way, so its absence shows that
        // nothing was sent.
        Assert.False(UiSystem.Instance.IsVisible<Throbber>(), "a reset was sent");
        Assert.True(reset.IsOpen);
    }
    // The guide leads into the talent windows, then onto a node. Each case: the guided key, whether the window step was
    // taken before the battle tree opened, whether the management tab is then taken; the steps shown (window, node) in
    // the last tree open; after it shuts, the steps shown and whether the guide still stands. The battle tree ends the
    // node step only when it took the window step itself; a tree the tab leads to always ends it.
    [Theory]
    [InlineData("10", false, false, "01", "000")]
    [InlineData("10", true, false, "01", "011")]
    [InlineData("30", false, false, "10", "000")]
    [InlineData("30", false, true, "01", "000")]
    [InlineData("99", false, false, "10", "000")]
    [InlineData("99", true, true, "01", "000")]
    public void TheTalentTrees_TakeTheGuidesWindowStep_AndEndItsStepsWhenTheyShut(string key, bool takenBefore, bool toManagement, string whileOpen, string afterShut)
    {
        // The quest names the guided talent by its key and lists two steps, the window first and
        // the node second. 10 is a battle talent, 30 a management talent, and 99 matches no
        // imported one.
        Import(_host.Items.Tables.MainQuest, Row<MainQuestData>(("Key", 1), ("ObjectiveUri", "quest://lordtalent?Key=" + key),
            ("Indicator", $"<string>{LordTalentTree.WindowGuide}</string><string>{LordTalentTree.NodeGuide}</string>")));
        var guide = IndicatorSystem.Instance!;
        guide.CreateIndicator(new MainQuest(new MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        if (takenBefore)
        {
            // With the window step confirmed in advance, the battle tree opens without taking it
            // itself. That is what leaves the node step standing in the case that ends with 011.
            guide.ConfirmIndicator(LordTalentTree.WindowGuide);
        }

        // Typed as the common base, because the management tree may take the battle tree's place
        // as the last one open.
        UiBehaviour last = Open();
        if (toManagement)
        {
            Press(last, LordTalentTree.ManagementTab);
            last = UiSystem.Instance!.All.OfType<LordTalentManagement>().Single(w => w.SceneObject.ActiveInHierarchy);
        }

        // Read before the close, since shutting the tree can end the steps.
        var open = Steps(guide);
        last.Close();
        _host.StepSeconds(0.1f);

        // The third digit is 1 while the guide has a current indicator, so 011 means that the node
        // step is shown and the guide still stands.
        Assert.Equal((whileOpen, afterShut), (open, Steps(guide) + (guide.CurrentIndicatorName is null ? "0" : "1")));
    }

    // The node step's pointer stands on the guided talent's node and nowhere else; a tap on that node takes the step,
    // a tap on another acquirable node does not.
    [Theory]
    [InlineData("10", true)]
    [InlineData("11", false)]
    public void TheNodeGuide_PointsAtTheGuidedTalentsNode_AndATapOnItTakesTheStep(string key, bool tapTakesTheStep)
    {
        Import(_host.Items.Tables.MainQuest, Row<MainQuestData>(("Key", 1), ("ObjectiveUri", "quest://lordtalent?Key=" + key),
            ("Indicator", $"<string>{LordTalentTree.WindowGuide}</string><string>{LordTalentTree.NodeGuide}</string>")));
        var guide = IndicatorSystem.Instance!;
        guide.CreateIndicator(new MainQuest(new MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        var tree = Open();

        // The columns' nodes are made after the window's first update; the next change the window hears points them.
        _host.Lord(1001);
        _host.Publish();
        _host.StepSeconds(0.1f);

        var pointed = tree.TalentColumns.Where(static column => column.Entry is { } entry && entry.Find<RectTransform>(LordTalentEntryReal.QuestGuide)!.SceneObject.ActiveSelf);
        // Keys start at 10 in column 0, so key 11 must be pointed at in column 1, and no other
        // column may appear in the list.
        Assert.Equal([long.Parse(key, System.Globalization.CultureInfo.InvariantCulture) - 10], pointed.Select(static column => (long)column.Index));

        // The tap goes to key 10 in both cases: the guided node when the key is 10, and a
        // different one when it is 11, where the step must stay.
        PressNode(tree, 0, 1);

        Assert.Equal(!tapTakesTheStep, guide.IsShowIndicator(LordTalentTree.NodeGuide));
    }

    /// <summary>
    /// The window's digit comes first and the node's second: 10 means the window step is shown, 01
    /// the node step.
    /// </summary>
    private static string Steps(IndicatorSystem guide) =>
        (guide.IsShowIndicator(LordTalentTree.WindowGuide) ? "1" : "0") + (guide.IsShowIndicator(LordTalentTree.NodeGuide) ? "1" : "0");
}
