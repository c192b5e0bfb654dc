/*
 * Exercises the lord skill popup: its list, the details beside a chosen row, the use and move
 * buttons, and a row standing alone. The constructor and Grant write tables and records into the
 * host, and most tests then call OpenFilled, which runs the client until the list is complete. The
 * list is made under a time budget per frame, so a few tests slow the real clock to spread the
 * work over several frames and act in between. Cool-downs follow from the last use time, which Use
 * sets relative to now.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>
/// The lord skill popup on the active page 61: the buff skill 501 (two hours of cool-down) granted by the mastered
/// battle talent 11 and held as record 7501, last used four hours ago, and the recall skill 502 granted by the
/// management talent 12 with no point in it and not held. The skill 509 is granted by no talent.
/// </summary>
public sealed class LordSkillPopupTests : IDisposable
{
    private const long Page = 61;
    private const long Buff = 501;
    private const long Recall = 502;
    private const long Ungranted = 509;
    private const long BuffTalent = 11;
    private const long RecallTalent = 12;

    private readonly LordHost _host;
    /// <summary>
    /// This list and the two after it collect table rows over the whole test, because each Grant
    /// imports the complete table again with the earlier rows in it.
    /// </summary>
    private readonly List<string> _skills = [];
    private readonly List<string> _talents = [];
    private readonly List<string> _places = [];
    /// <summary>
    /// Assigned in the devices callback given to LordHost, hence the null placeholder until then.
    /// </summary>
    private SlowingRealClock _clock = null!;

    public LordSkillPopupTests()
    {
        _host = new LordHost(windows: true, devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _host.Items.WithTexts(("$str_ui_tactics_lordskill_none_desc", "Not usable"), ("$str_buff", "Rally cry"), ("$str_buff_desc", "Troops fight harder."));
        // Joins the list without a talent and reaches the table with the first import in Grant. It
        // exists as a skill but must stay out of the popup.
        _skills.Add(Row<LordSkillData>(("Key", Ungranted), ("CoolTime", 60f), ("ActionType", LordSkillActionType.HarvestNow)));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(5000);
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        // Granted before Buff although its key is higher, so a list in order of creation would
        // come out as 502, 501 and fail the order test.
        Grant(Recall, LordSkillActionType.EmergencyReturn, RecallTalent, CategoryType.Management, mastered: false);
        Grant(Buff, LordSkillActionType.AttachBuff, BuffTalent, CategoryType.Battle, mastered: true, ("DisplayName", "$str_buff"), ("Description", "$str_buff_desc"));
        UseBuff(secondsAgo: 7200 * 2);
    }

    public void Dispose() => _host.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>A skill of two hours' cool-down granted by a talent of its own on the page (record 6000 + the talent).</summary>
    private void Grant(long skill, LordSkillActionType type, long talent, CategoryType category, bool mastered, params (string Name, object Value)[] more)
    {
        _skills.Add(Row<LordSkillData>([("Key", skill), ("CoolTime", 7200f), ("ActionType", type), .. more]));
        // The maximum level is 1, so the single point given below already masters the talent and 0
        // points leave it unmastered.
        _talents.Add(Row<LordTalentData>(("Key", talent), ("CategoryType", category), ("MaxLevel", 1), ("GrantType", GrantType.LordSkill), ("GrantKey", skill)));
        _places.Add(Row<LordTalentUiData>(("Key", talent), ("TalentKey", talent)));
        Import(_host.Items.Tables.LordSkill, [.. _skills]);
        Import(_host.Items.Tables.LordTalent, [.. _talents]);
        Import(_host.Items.Tables.LordTalentUi, [.. _places]);
        // Runs after the imports so that the new skill also gets a dummy, the entry that stands in
        // when no record is held.
        _host.Managers.LordSkillManager.BuildDummies();
        // Talent 16, for example, becomes record 6016, the id the move button test expects.
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 6000 + talent, DataKey = talent, LordTalentPageInstanceId = Page, Point = mastered ? 1 : 0, UserInstanceId = LordHost.Me }]);
        _host.Publish();
    }

    /// <summary>
    /// Each skill key doubles as the key of its talent, so 503 is granted by talent 503 and the
    /// keys cannot meet 11 or 12.
    /// </summary>
    private void GrantMore(params long[] skills)
    {
        foreach (var skill in skills)
        {
            Grant(skill, LordSkillActionType.TreatNow, skill, CategoryType.Balanced, mastered: true);
        }
    }

    /// <summary>
    /// Passing false for publish changes the last use without publishing it, so a test can alter
    /// the cool-down beneath a list that is already filled.
    /// </summary>
    private void UseBuff(double secondsAgo, bool publish = true) => Use(7501, Buff, secondsAgo, publish);

    private void Use(long record, long skill, double secondsAgo, bool publish = true)
    {
        // What remains is the cool-down less secondsAgo: 7200 - 65 seconds ago leaves 65 seconds.
        // A value of 7200 or more leaves the skill ready.
        _host.Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = record, DataKey = skill, LastUseTime = TimeHelper.UtcNow.AddSeconds(-secondsAgo), UserInstanceId = LordHost.Me }]);
        if (publish)
        {
            _host.Publish();
        }
    }

    private LordSkillPopup OpenFilled()
    {
        var popup = Ui.Open<LordSkillPopup>()!;
        // Both conditions are needed: a popup that is not updating may also be one whose list has
        // not been started.
        Assert.True(_host.Items.Model.Client.RunUntil(() => !popup.Updating && popup.Rows.Count > 0), "the list was not made");
        return popup;
    }

    /// <summary>
    /// Reads the control's own switch, so a part counts as shown even if a parent is switched off.
    /// </summary>
    private static bool Shown(UiControlBehaviour control, string name) => control.Find(name)!.ActiveSelf;

    private static string Text(UiControlBehaviour control, string name) => control.Find<TextLabel>(name)!.Text;

    private static long[] Keys(LordSkillPopup popup) => [.. popup.Rows.Select(static row => row.LordSkill!.Data!.Key)];

    /// <summary>
    /// Single also fails when a skill has two rows, so each use checks for duplicates.
    /// </summary>
    private LordSkillListEntry RowOf(LordSkillPopup popup, long key) => popup.Rows.Single(row => row.LordSkill!.Data!.Key == key);

    [Fact]
    public void TheList_HoldsEverySkillThePageGrants_InDataKeyOrder_ShowingTheHeldRecordWhereThereIsOne()
    {
        var popup = OpenFilled();

        Assert.Equal([Buff, Recall], Keys(popup));
        // Recall is not held, so its row carries a dummy whose record id is 0.
        Assert.Equal((7501L, 0L), (RowOf(popup, Buff).LordSkill!.Record.InstanceId, RowOf(popup, Recall).LordSkill!.Record.InstanceId));
        Assert.False(Shown(popup, LordSkillPopup.InfoLayer));
        Assert.False(Ui.IsVisible<FastThrobber>());
    }

    [Fact]
    public void ASkillNotHeld_IsListedReadyButUnusable_AndChoosingItShowsTheDisabledPart()
    {
        var popup = OpenFilled();
        var row = RowOf(popup, Recall);
        // Ready and unusable are independent: the skill has no cool-down running, but its talent
        // has no point.
        Assert.Equal((true, false, false, true), (Shown(row, LordSkillListEntry.Ready), Shown(row, LordSkillListEntry.CoolTime), Shown(row, LordSkillListEntry.EnableButton), Shown(row, LordSkillListEntry.DisableButton)));

        row.Click(LordSkillListEntry.RowButton);

        Assert.Equal((true, false, true), (Shown(popup, LordSkillPopup.InfoLayer), Shown(popup, LordSkillPopup.Enable), Shown(popup, LordSkillPopup.Disable)));
        Assert.True(row.Select);
    }

    // The time reads like every other time label: minutes and seconds under an hour, with the hours from one hour on;
    // it and the cover over the use button count down every frame until the skill is ready.
    [Theory]
    [InlineData(7200 - 65, "01:05")]
    [InlineData(7200 - 3599, "59:59")]
    [InlineData(7200 - 3600, "01:00:00")]
    [InlineData(1, "01:59:59")]
    public void AUsableSkillCoolingDown_ShowsItsRemainingTimeAndTheCover(int secondsAgo, string shown)
    {
        var popup = OpenFilled();
        // The use is moved after the list is filled, so the click must pick up the new time rather
        // than what the row was made with.
        UseBuff(secondsAgo, publish: false);

        RowOf(popup, Buff).Click(LordSkillListEntry.RowButton);

        // The cover lies over the enabled part: a skill that cools down is still usable in kind,
        // unlike one whose talent is not mastered.
        Assert.Equal((shown, true, true, false), (Text(popup, LordSkillPopup.CoolTimeText), Shown(popup, LordSkillPopup.ButtonDisable), Shown(popup, LordSkillPopup.Enable), Shown(popup, LordSkillPopup.Disable)));
    }

    [Fact]
    public void TheRemainingTimeAndTheCover_CountDownEveryFrame_UntilTheSkillIsReady()
    {
        var popup = OpenFilled();
        UseBuff(7200 - 3, publish: false);
        RowOf(popup, Buff).Click(LordSkillListEntry.RowButton);
        Assert.Equal("00:03", Text(popup, LordSkillPopup.CoolTimeText));

        _host.StepSeconds(1f);
        Assert.Equal(("00:02", true), (Text(popup, LordSkillPopup.CoolTimeText), Shown(popup, LordSkillPopup.ButtonDisable)));

        // The 2 seconds left are passed by half a second; the label must stop at 00:00 rather than
        // go below zero, and the cover goes.
        _host.StepSeconds(2.5f);
        Assert.Equal(("00:00", false), (Text(popup, LordSkillPopup.CoolTimeText), Shown(popup, LordSkillPopup.ButtonDisable)));
    }

    [Fact]
    public void ChoosingARow_ShowsItsDetailsBesideIt_AndDeselectsTheOthers()
    {
        var popup = OpenFilled();
        // Recall is chosen first so that there is a selection for the second click to take away.
        RowOf(popup, Recall).Click(LordSkillListEntry.RowButton);
        var row = RowOf(popup, Buff);

        row.Click(LordSkillListEntry.RowButton);

        Assert.Equal((true, false), (row.Select, RowOf(popup, Recall).Select));
        Assert.Equal((Buff, true), (popup.CurrentSelectedSkill!.Data!.Key, popup.InfoOpened));
        Assert.Equal(("Rally cry", "Troops fight harder."), (Text(popup, LordSkillPopup.TitleText), Text(popup, LordSkillPopup.DescText)));
        var layer = popup.Find(LordSkillPopup.InfoLayer)!.Position;
        var scale = row.SceneObject.LossyScale;
        // The offset is multiplied by the row's world scale, so the details keep their place
        // beside the row when the canvas is scaled.
        Assert.Equal(row.SceneObject.Position + new Vector3(451f * scale.X, 80f * scale.Y, 0f), layer);
    }

    [Fact]
    public void APreselectedSkill_IsChosenOnceTheRowsExist_ThenCleared_SoTheNextOpeningChoosesNothing()
    {
        // Recall has no held record, so the preselection is taken from the dummies. It must be set
        // before the popup opens.
        UiParameterContainer.LordSkill = _host.Managers.LordSkillManager.FindByDataKeyInDummies(Recall);

        var popup = OpenFilled();

        Assert.Equal((Recall, true, true), (popup.CurrentSelectedSkill!.Data!.Key, popup.InfoOpened, Shown(popup, LordSkillPopup.InfoLayer)));
        Assert.Null(UiParameterContainer.LordSkill);

        // Reopening shows that neither the cleared slot nor the popup's earlier choice carries
        // over.
        popup.Close();
        popup = OpenFilled();
        Assert.Equal((false, false), (popup.InfoOpened, Shown(popup, LordSkillPopup.InfoLayer)));
        Assert.DoesNotContain(popup.Rows, static row => row.Select);
    }

    [Theory]
    [InlineData(LordSkillActionType.AttachBuff, typeof(LordSkillAttachBuff))]
    [InlineData(LordSkillActionType.EmergencyReturn, typeof(LordSkillEmergencyReturn))]
    [InlineData(LordSkillActionType.GatheringNow, typeof(LordSkillGatheringNow))]
    [InlineData(LordSkillActionType.HarvestNow, typeof(LordSkillHarvestNow))]
    [InlineData(LordSkillActionType.TreatNow, typeof(LordSkillTreatNow))]
    public void TheUseButton_PlaysTheCommandOfTheSkillsActionType(LordSkillActionType type, Type command)
    {
        Grant(505, type, 15, CategoryType.Battle, mastered: true);
        // Leaves 60 seconds of cool-down; the click is still expected to start the command.
        Use(7505, 505, 7200 - 60);
        var popup = OpenFilled();
        RowOf(popup, 505).Click(LordSkillListEntry.RowButton);

        popup.Click(LordSkillPopup.UseButton);

        // Comparing the whole list also proves that none of the other four commands was started.
        Assert.Equal([command], Running());
    }

    [Fact]
    public void TheUseButton_WithNoSkillChosen_PlaysNothing()
    {
        var popup = OpenFilled();

        popup.Click(LordSkillPopup.UseButton);

        Assert.Empty(Running());
    }

    [Theory]
    [InlineData(CategoryType.Battle, typeof(LordTalentBattle))]
    [InlineData(CategoryType.Management, typeof(LordTalentManagement))]
    [InlineData(CategoryType.Balanced, typeof(LordTalentBalanced))]
    public void TheMoveButton_OpensTheTreeOfTheGrantingTalent_WhichShowsThatTalent(CategoryType category, Type tree)
    {
        // The talent is left unmastered, the state in which the popup shows its disabled part.
        Grant(506, LordSkillActionType.TreatNow, 16, category, mastered: false);
        var popup = OpenFilled();
        RowOf(popup, 506).Click(LordSkillListEntry.RowButton);

        popup.Click(LordSkillPopup.MoveButton);

        // Right after the click the flag and the talent are waiting for the tree, which opens in
        // the same call that closes the popup.
        Assert.Equal((true, 6016L), (UiParameterContainer.MovedFromSkillPopup, UiParameterContainer.LordTalent!.Record.InstanceId));
        Assert.Equal([tree], Ui.All.Where(static w => w.IsOpen && w is LordTalentTree).Select(static w => w.GetType()));
        Assert.False(popup.IsOpen);
        Assert.True(_host.Items.Model.Client.RunUntil(static () => Ui.IsVisible<LordTalentAcquirePopup>()), "the talent was not shown");
        // Once the talent is shown the flag is spent, while the talent itself stays in its slot.
        Assert.Equal((false, 6016L), (UiParameterContainer.MovedFromSkillPopup, UiParameterContainer.LordTalent!.Record.InstanceId));
    }

    [Fact]
    public void TheMoveButton_ForASkillNoTalentGrants_DoesNothing()
    {
        var popup = OpenFilled();
        var row = RowOf(popup, Recall);
        // The list has no row for an ungranted skill, so an existing row is given one to reach
        // this case.
        row.LordSkill = _host.Managers.LordSkillManager.FindByDataKeyInDummies(Ungranted);
        row.Click(LordSkillListEntry.RowButton);

        popup.Click(LordSkillPopup.MoveButton);
        _host.StepSeconds(0.1f);

        Assert.Equal((false, true), (UiParameterContainer.MovedFromSkillPopup, popup.IsOpen));
        Assert.DoesNotContain(Ui.All, static w => w.IsOpen && w is LordTalentTree);
    }

    // Each reading of the clock costs the time given: after the first row the budget of 31 ms is spent at 31 ms, not
    // at 30; the list then grows frame by frame, each frame's rows the next in data-key order.
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void ManySkills_FillTheListOverSeveralFrames_InDataKeyOrder(int millisecondsPerReading, int rowsInTheFirstFrame)
    {
        GrantMore(503, 504, 505);
        long[] all = [Buff, Recall, 503, 504, 505];
        // Has to come before opening, because the first rows are made within Open itself.
        Slow(millisecondsPerReading);

        var popup = Ui.Open<LordSkillPopup>()!;

        Assert.Equal(rowsInTheFirstFrame, popup.Rows.Count);
        var frames = 1;
        // The limit of 20 frames ends the loop if the list never completes; the range check below
        // then fails.
        while (popup.Updating && frames < 20)
        {
            Assert.True(Ui.IsVisible<FastThrobber>());
            Assert.Equal(all[..popup.Rows.Count], Keys(popup));
            _host.Items.Model.Client.Host.Step();
            frames++;
        }

        // Two rows a frame need 3 frames for five skills, one row a frame needs 5, so fewer than 3
        // would mean the budget was ignored.
        Assert.InRange(frames, 3, 19);
        Assert.Equal(all, Keys(popup));
        Assert.False(Ui.IsVisible<FastThrobber>());
    }

    [Fact]
    public void ARedrawDuringARebuild_RunsAfterIt_AndTheListEndsWithOneRowPerSkill()
    {
        GrantMore(503, 504, 505, 506, 507);
        // At 40 ms a reading one row uses up the budget, so seven skills are far from done after
        // the opening and one step.
        Slow(40);
        var popup = Ui.Open<LordSkillPopup>()!;
        _host.Items.Model.Client.Host.Step();
        Assert.True(popup.Updating);

        // A use 10 seconds ago leaves almost two hours, whereas the one from the constructor
        // leaves nothing. The last assertion uses this to tell that the new record reached the
        // row.
        UseBuff(10);
        popup.Listener.Flag = true;
        _host.Items.Model.Client.Host.Step();
        // The running rebuild and the redraw waiting behind it each hold the throbber, which makes
        // 2; it may go when both have let go.
        Assert.Equal((true, 2), (popup.Updating, Ui.All.OfType<FastThrobber>().Single().Count));

        Assert.True(_host.Items.Model.Client.RunUntil(() => !popup.Updating && !Ui.IsVisible<FastThrobber>()));
        Assert.Equal([Buff, Recall, 503L, 504L, 505L, 506L, 507L], Keys(popup));
        Assert.True(RowOf(popup, Buff).RemainCoolTime > 0);
    }

    [Fact]
    public void APopupClosedDuringItsRebuild_FillsItsListWhenItOpensAgain()
    {
        GrantMore(503, 504);
        Slow(40);
        var popup = Ui.Open<LordSkillPopup>()!;
        _host.Items.Model.Client.Host.Step();
        // Closes the popup with the list partly made, so the rebuild is cut off in the middle.
        popup.Close();
        _clock.Slow = false;
        _host.StepSeconds(0.1f);
        // The interrupted rebuild must release its throbber, or it would stay over the screen with
        // no popup behind it.
        Assert.False(Ui.IsVisible<FastThrobber>());

        popup = OpenFilled();

        Assert.Equal([Buff, Recall, 503L, 504L], Keys(popup));
    }

    private void Slow(int millisecondsPerReading)
    {
        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;
    }

    /// <summary>
    /// The result follows the order of this array, not the order in which commands were started.
    /// </summary>
    private static Type[] Running() =>
        [.. new[] { typeof(LordSkillAttachBuff), typeof(LordSkillEmergencyReturn), typeof(LordSkillGatheringNow), typeof(LordSkillHarvestNow), typeof(LordSkillTreatNow) }.Where(Active)];

    /// <summary>
    /// IsActive takes the command as a type argument, but here the type is known just at run time,
    /// so the generic method is closed and called by reflection.
    /// </summary>
    private static bool Active(Type command) =>
        (bool)typeof(CommandSystem).GetMethod(nameof(CommandSystem.IsActive))!.MakeGenericMethod(command).Invoke(CommandSystem.Instance, null)!;

    /// <summary>
    /// Builds a row on the popup layer without a popup, so its own countdown and marks can be
    /// checked apart from the list. It is opened before it gets its skill.
    /// </summary>
    private LordSkillListEntry Row(LordSkill skill)
    {
        var row = RowLists.Make<LordSkillListEntry>(RowLists.SubFolder + "lord_skill_list_entry", Ui.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Core.Logging(nameof(LordSkillPopupTests)))!;
        row.Open();
        row.LordSkill = skill;
        return row;
    }

    [Fact]
    public void ASkillRow_CountsItsCoolDownDownEachFrame_ThenShowsItReady()
    {
        UseBuff(7200 - 2);
        var row = Row(_host.Managers.LordSkillManager.FindByInstanceId(7501)!);
        Assert.Equal((true, false, true, false), (Shown(row, LordSkillListEntry.CoolTime), Shown(row, LordSkillListEntry.Ready), Shown(row, LordSkillListEntry.EnableButton), Shown(row, LordSkillListEntry.DisableButton)));
        Assert.Equal("00:02", Text(row, LordSkillListEntry.CoolTimeText));

        // Passes the 2 remaining seconds by half a second, so the row has to switch itself to
        // ready with no new record published.
        _host.StepSeconds(2.5f);

        Assert.Equal((false, true), (Shown(row, LordSkillListEntry.CoolTime), Shown(row, LordSkillListEntry.Ready)));
    }

    [Fact]
    public void AnUnmasteredSkillsRow_IsMarkedUnusable_AndSelectingItShowsItsPressedMark()
    {
        var row = Row(_host.Managers.LordSkillManager.FindByDataKeyInDummies(Recall)!);

        // The row reads as ready because a dummy has no use to cool down from; the missing point
        // is what marks it unusable.
        Assert.Equal((false, true, true), (Shown(row, LordSkillListEntry.EnableButton), Shown(row, LordSkillListEntry.DisableButton), Shown(row, LordSkillListEntry.Ready)));
        row.Select = true;
        Assert.True(Shown(row, LordSkillListEntry.Pressed));
    }
}
