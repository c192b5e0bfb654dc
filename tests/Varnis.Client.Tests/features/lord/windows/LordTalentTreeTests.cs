using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordTalentTreeTests : IDisposable
{
    private const long Page = 61;

    private readonly LordHost _host = new(windows: true);

    public LordTalentTreeTests()
    {
        // Six battle talents in a row, each needing the one before it, and one management talent.
        Import(_host.Items.Tables.LordTalent, [.. Enumerable.Range(0, 6).Select(i => Row<LordTalentData>(("Key", 10 + i), ("CategoryType", CategoryType.Battle), ("MaxLevel", 1),
            ("RequisiteType", i == 0 ? RequisiteType.None : RequisiteType.AND), ("RequisiteTalentKeys", i == 0 ? string.Empty : $"<long>{9 + i}</long>"))),
            Row<LordTalentData>(("Key", 30), ("CategoryType", CategoryType.Management), ("MaxLevel", 1))]);
        Import(_host.Items.Tables.LordTalentUi, [.. Enumerable.Range(0, 6).Select(i => Row<LordTalentUiData>(("Key", 10 + i), ("TalentKey", 10 + i), ("PositionX", i), ("PositionY", 1))),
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
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
        return tree;
    }

    private void Press(UiBehaviour window, string button)
    {
        window.Find<Button>(button)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);
    }

    private void PressNode(LordTalentTree tree, int column, int row)
    {
        tree.TalentColumns[tree.FirstColumn + column].Entry!.Click(LordTalentEntryReal.Control(new[] { "top", "middle", "bottom" }[row], "_btn"));
        _host.StepSeconds(0.1f);
    }

    private static bool Shown(UiBehaviour window, string name) => window.Find<Button>(name)!.SceneObject.ActiveSelf;

    [Fact]
    public void ATreeWiderThanTheView_IsWalkedWithTheArrows_UpToItsLastColumn()
    {
        var tree = Open();
        Assert.Equal(10, tree.NodeAt(0, 1)!.DataKey);
        Assert.Null(tree.NodeAt(0, 0));
        Assert.Equal((false, true), (Shown(tree, LordTalentTree.LeftButton), Shown(tree, LordTalentTree.RightButton)));

        Press(tree, LordTalentTree.RightButton);
        Press(tree, LordTalentTree.RightButton);
        Press(tree, LordTalentTree.RightButton);

        Assert.Equal(2, tree.FirstColumn);
        Assert.Equal(15, tree.NodeAt(3, 1)!.DataKey);
        Assert.Equal((true, false), (Shown(tree, LordTalentTree.LeftButton), Shown(tree, LordTalentTree.RightButton)));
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
        Assert.Same(tree.NodeAt(column, row), UiParameterContainer.LordTalent);
    }

    [Fact]
    public void TheRequirementPopup_ListsTheUnmasteredRequisite_AndLeadsOnToIt()
    {
        var tree = Open();
        PressNode(tree, 1, 1);
        var popup = UiSystem.Instance!.All.OfType<LordTalentRequireInformationPopup>().Single(w => w.SceneObject.ActiveInHierarchy);
        Assert.Equal([10L], popup.Rows.Select(row => row.LordTalent!.DataKey));

        popup.Rows[0].Click(LordTalentRequireEntry.MoveButton);
        _host.StepSeconds(0.1f);

        Assert.Equal(10, UiParameterContainer.LordTalent!.DataKey);
        Assert.Contains(UiSystem.Instance.All, w => w is LordTalentAcquirePopup && w.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AResetForGoldWithTooLittleGold_OffersTheShop_AndSendsNothing()
    {
        Import(_host.Items.Tables.Stackable, Row<StackableData>(("Key", LordTalentTree.ResetItemKey), ("PurchaseGold", 300)));
        _host.Managers.StackableManager.Upsert([Item(9100, LordTalentTree.ResetItemKey, 0)]);
        _host.Managers.PointManager.Upsert([Balance(7000, ItemKey.Point.Gold, 100)]);
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 71, DataKey = 10, LordTalentPageInstanceId = Page, Point = 1, UserInstanceId = LordHost.Me }]);
        _host.Publish();
        var reset = UiSystem.Instance!.Open<LordTalentPointResetPopup>()!;
        _host.StepSeconds(0.1f);

        Press(reset, LordTalentPointResetPopup.ResetButton);

        Assert.True(UiSystem.Instance.IsVisible<GoldShortagePopup>());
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
        Import(_host.Items.Tables.MainQuest, Row<MainQuestData>(("Key", 1), ("ObjectiveUri", "quest://lordtalent?Key=" + key),
            ("Indicator", $"<string>{LordTalentTree.WindowGuide}</string><string>{LordTalentTree.NodeGuide}</string>")));
        var guide = IndicatorSystem.Instance!;
        guide.CreateIndicator(new MainQuest(new MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        if (takenBefore)
        {
            guide.ConfirmIndicator(LordTalentTree.WindowGuide);
        }

        UiBehaviour last = Open();
        if (toManagement)
        {
            Press(last, LordTalentTree.ManagementTab);
            last = UiSystem.Instance!.All.OfType<LordTalentManagement>().Single(w => w.SceneObject.ActiveInHierarchy);
        }

        var open = Steps(guide);
        last.Close();
        _host.StepSeconds(0.1f);

        Assert.Equal((whileOpen, afterShut), (open, Steps(guide) + (guide.CurrentIndicatorName is null ? "0" : "1")));
    }

    private static string Steps(IndicatorSystem guide) =>
        (guide.IsShowIndicator(LordTalentTree.WindowGuide) ? "1" : "0") + (guide.IsShowIndicator(LordTalentTree.NodeGuide) ? "1" : "0");
}
