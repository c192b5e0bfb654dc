/*
 * Drives the guardian's windows inside a running game and checks what they show, send and open. A
 * test imports or upserts the rows it needs, then Enter activates the guardian scene and returns
 * the main window; EnterPart goes on from there to a body part's window, and Select picks a skill
 * in it. Presses act on controls found by name, and the game must then be stepped, or run until a
 * condition holds, before the outcome can be read. Windows pass items, categories and the stack to
 * go back to through the static UiParameterContainer, so a test that opens a tooltip directly
 * fills it first.
 */
using System.Numerics;
using System.Text;
using Engine.Templates;
using Engine.UI.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Tooltips;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Guardian.Windows;

/// <summary>
/// The guardian's windows in the guardian scene of a running game, over the small tables of <see cref="GuardianHost"/>:
/// three guardian levels (level 3 costs 20 runes), head skills 101 and 102 (102 opens at guardian level 3), wings 201,
/// each of three levels; grade g costs g stones.
/// </summary>
public sealed class GuardianWindowsTests : IDisposable
{
    /// <summary>
    /// The instance id shared by the guardian's record, its skill records and the level-up request;
    /// it has nothing to do with guardian level 3, which the tests also use.
    /// </summary>
    private const long MyGuardian = 3;

    private readonly GameHost _game = new();

    public GuardianWindowsTests()
    {
        _game.EnterCity();
        GuardianHost.ImportTables(Managers);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read from the static instance at each use, so it follows whichever UI system is current.
    /// </summary>
    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void WithoutRunes_TheCostShowsLacking_AndTheLevelUpOpensTheItemPopupWithTheFullCost()
    {
        // Nothing is held here, so 0 runes stand against the 20 that the step from level 2 to 3
        // costs.
        var main = Enter(level: 2);

        Assert.True(main.RuneLacking);
        // A lacking cost is wrapped in a colour tag, so the label's text is compared with its
        // markup included.
        Assert.Equal("<#E8594FFF>20</color>", main.Find<TextLabel>(GuardianMain.CostText)!.Text);
        Assert.Equal("0", main.Find<TextLabel>(GuardianMain.RuneQuantityText)!.Text);
        // The button still takes a press while runes are lacking; the press leads to the item
        // popup instead of a request.
        main.Click(GuardianMain.LevelUpButton);
        _game.Host.Step();

        Assert.True(Ui.IsVisible<GuardianStackableAcquirePopup>());
        // The popup learns its item and the needed count from UiParameterContainer, so both are
        // checked there.
        Assert.Equal((ItemKey.Stackable.GuardianLevelUp, 20L), (UiParameterContainer.Item!.DataKey, UiParameterContainer.StackableNeedCount));
        // Requests are recognised by a path ending in the packet type's name.
        Assert.DoesNotContain(_game.Server.Requests, request => request.Path.EndsWith(nameof(GuardianLevelUp), StringComparison.Ordinal));
    }

    [Fact]
    public void TwoQuickLevelUpPresses_SendOneRequest()
    {
        // 40 runes are twice the cost of 20, so a second press would not be turned away for want
        // of runes; only the button's own lock can hold it back.
        Hold(ItemKey.Stackable.GuardianLevelUp, 40);
        var main = Enter(level: 2);

        main.Click(GuardianMain.LevelUpButton);
        main.Click(GuardianMain.LevelUpButton);
        // The lock must stand right after the presses, before the game has been stepped.
        Assert.False(main.Find<Button>(GuardianMain.LevelUpButton)!.Interactable);
        // Waiting for the button to come back lets the first request run its course, so a second
        // one would be among the recorded requests by the time they are counted.
        Assert.True(_game.RunUntil(() => main.Find<Button>(GuardianMain.LevelUpButton)!.Interactable));

        var sent = Assert.Single(_game.Server.Requests, request => request.Path.EndsWith(nameof(GuardianLevelUp), StringComparison.Ordinal));
        Assert.Equal(MyGuardian, ((GuardianLevelUp)sent.Packet!).GuardianInstanceId);
    }

    /// <summary>
    /// Position 1 is the top of the table and 0 its bottom: of 20 levels, the first sits at 1, the
    /// last at 0, and level 11 at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f)]
    [InlineData(11, 11, 0.5f)]
    [InlineData(20, 20, 0f)]
    public void TheLevelTable_MarksTheGuardiansLevel_AndScrollsItIntoView(int level, int marked, float position)
    {
        // Twenty rows take the place of the small table's three levels, because a table must be
        // longer than its view before scrolling can be seen. They are imported before the scene is
        // entered.
        ItemsHost.Import(DataManager.Instance!.DataCaches.GuardianLevel, [.. Enumerable.Range(1, 20).Select(l => GuardianHost.Level(l, 10, 100 * l, "TroopsAttackPower", 0.01f * l, "FootmanAttackPower", 0f, "RiderAttackPower", 0f))]);
        var main = Enter(level);

        main.Click(GuardianMain.InformationButton);
        // The popup has to report itself built, not merely exist, before its rows are read.
        Assert.True(_game.RunUntil(() => Ui.All.OfType<GuardianOptionInformationPopup>().SingleOrDefault() is { Builded: true }));
        var table = Ui.All.OfType<GuardianOptionInformationPopup>().Single();
        _game.Host.Step();

        // Comparing the levels of all marked rows with a list of one also proves that no other row
        // is marked.
        Assert.Equal([marked], table.List.GetAllEntries<GuardianOptionInformationEntry>(GuardianOptionInformationPopup.EffectList).Where(row => row.Find(GuardianOptionInformationEntry.SelectImage)!.ActiveSelf).Select(row => row.Level));
        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(position, table.GetVerticalNormalizedPosition(GuardianOptionInformationPopup.ScrollRect), 3);
    }

    /// <summary>
    /// The three levels are the borders of the display: 0 is not acquired yet, 2 still has a next
    /// level, and 3 is the top, where the master mark replaces the arrow.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true, false)]
    [InlineData(2, false, true, true, false)]
    [InlineData(3, false, true, false, true)]
    public void TheSelectedSkill_ShowsItsColumnsAndMarksByItsLevel(int level, bool unacquired, bool gradeButton, bool next, bool master)
    {
        // Stones are held in every case, so the cases differ by the skill's level alone.
        Hold(ItemKey.Stackable.GuardianSkillHeadLevelUp, 9);
        // Guardian level 3 satisfies the skills' requirement, which is why the condition text
        // stays hidden in all three cases.
        var window = EnterPart(GuardianSkillType.Head, 3, (40, 101, level, 0));

        Select(window, 101);

        Assert.Equal((unacquired, gradeButton, next, master), (Shown(window, GuardianSkillPartMain.Unacquired), Shown(window, GuardianSkillPartMain.GradeUpButton), Shown(window, GuardianSkillPartMain.NextArrow), Shown(window, GuardianSkillPartMain.Master)));
        Assert.Equal(!master, Shown(window, GuardianSkillPartMain.LevelUpButton));
        Assert.False(Shown(window, GuardianSkillPartMain.ConditionText));
        // The current text is empty at level 0 and the next text is empty at the top level;
        // between them both are filled.
        Assert.Equal((level > 0, !master), (Filled(window, "sys_current_level_txt"), Filled(window, "sys_next_level_txt")));
        Assert.Equal(!unacquired, Shown(window, GuardianSkillPartMain.Current));
    }

    [Fact]
    public void ASkillWhoseGuardianLevelIsLacking_HidesTheLevelUp_AndSaysTheLevelNeeded()
    {
        // Skill 102 opens at guardian level 3 and the guardian is at 2, one level short.
        var window = EnterPart(GuardianSkillType.Head, 2, (39, 101, 1, 0), (40, 102, 0, 0));

        Select(window, 102);

        Assert.False(Shown(window, GuardianSkillPartMain.LevelUpButton));
        Assert.True(Shown(window, GuardianSkillPartMain.ConditionText));
    }

    [Fact]
    public void AGradeWithoutACostEntry_IsNotOffered_AndItsPressOpensNoEmptyItemPopup()
    {
        // The imported settings name a highest grade of 3 but no cost. The skill is at grade 0, so
        // its next grade is within the maximum and only the missing cost can keep it from being
        // offered.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>GuardianSkillGradeMax</Name><Value>3</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        var window = EnterPart(GuardianSkillType.Head, 3, (40, 101, 1, 0));
        Select(window, 101);

        window.Click(GuardianSkillPartMain.GradeUpButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillGradeUpPopup>()));
        var popup = Ui.All.OfType<GuardianSkillGradeUpPopup>().Single();
        _game.Host.Step();

        Assert.False(Shown(popup, GuardianSkillGradeUpPopup.GradeUpButton));
        Assert.False(Shown(popup, GuardianSkillGradeUpPopup.ItemInfo));
        // The button is pressed although it is hidden, to show that the press itself does not open
        // an item popup with nothing to ask for.
        popup.Click(GuardianSkillGradeUpPopup.GradeUpButton);
        _game.Host.Step();
        Assert.False(Ui.IsVisible<GuardianStackableAcquirePopup>());
    }

    [Fact]
    public void AGradeReset_ListsTheStonesOfEveryGradeReached_AndItsResultShowsThemAgain()
    {
        // The last number is the grade: at grade 3 the stones paid were 1, 2 and 3, since grade g
        // costs g.
        var window = EnterPart(GuardianSkillType.Head, 3, (40, 101, 2, 3));
        Select(window, 101);
        window.Click(GuardianSkillPartMain.GradeUpButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillGradeUpPopup>()));

        Ui.All.OfType<GuardianSkillGradeUpPopup>().Single().Click(GuardianSkillGradeUpPopup.ResetButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillGradeResetPopup>()));
        var reset = Ui.All.OfType<GuardianSkillGradeResetPopup>().Single();
        // Each grade has a row of its own; the amounts are not summed to 6.
        Assert.Equal(["1", "2", "3"], Amounts(reset, GuardianSkillGradeResetPopup.MaterialList));

        // The reset popup's own button is not pressed. The same skill record, id 40, falling from
        // grade 3 to 0 is what brings up the result.
        Managers.GuardianSkillManager.Upsert([new GuardianSkillDataRecord { InstanceId = 40, GuardianInstanceId = MyGuardian, DataKey = 101, Level = 2, Grade = 0 }]);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillGradeResetResultPopup>()));
        // The record is at grade 0 by now, so the amounts must come from the grade held before the
        // change.
        Assert.Equal(["1", "2", "3"], Amounts(Ui.All.OfType<GuardianSkillGradeResetResultPopup>().Single(), GuardianSkillGradeResetResultPopup.MaterialList));
    }

    [Fact]
    public void TheUnlockNotice_ShowsForTheLocalGuardianOnly_AndEachLevelChangeShowsItAfresh()
    {
        // Skill 102 opens at guardian level 3, so a rise from 2 to 3 is the change that unlocks
        // something.
        Enter(level: 2, (41, 102, 0, 0));
        // Another user's guardian makes the same rise from 2 to 3. The step between the two
        // upserts lets level 2 be taken in first, so that level 3 counts as a change.
        Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 9, UserInstanceId = GameHost.LocalUser + 1, Level = 2, GuardianVisualDataKey = 1 }]);
        _game.Host.Step();
        Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 9, UserInstanceId = GameHost.LocalUser + 1, Level = 3, GuardianVisualDataKey = 1 }]);
        _game.Host.Step();
        Assert.False(Ui.IsVisible<GuardianSkillUnlockPopup>());

        // The local guardian now makes the rise that went unannounced for the other user.
        Managers.GuardianManager.Upsert([Record(3)]);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillUnlockPopup>()));
        Assert.Equal([102L], UiParameterContainer.UnLockedGuardianSkills!.Select(skill => skill.Record.DataKey));
    }

    [Fact]
    public void ABodyPartsBack_MovesTheCameraBackAndReopensTheMainWindow_WhichLeavesTheStackOfWindowsToGoBackTo()
    {
        // Counted before entering and compared relatively, so windows already on the stack do not
        // matter: entering the body part adds one and going back takes it off.
        var before = UiParameterContainer.PreviousUI.Count;
        var window = EnterPart(GuardianSkillType.Wings, 2, (42, 201, 1, 0));
        Assert.Equal(before + 1, UiParameterContainer.PreviousUI.Count);
        var rig = GuardianCameraBehaviour.Instance!;
        // Going back is pressed only once the camera's move has begun.
        Assert.True(_game.RunUntil(() => rig.Doing));

        window.Back();

        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianMain>()));
        Assert.False(Ui.IsVisible<GuardianSkillWingsMain>());
        Assert.Equal(before, UiParameterContainer.PreviousUI.Count);
        // The camera's way back is waited for separately, as the main window may be visible before
        // the animator reaches that state.
        Assert.True(_game.RunUntil(() => rig.SceneObject.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(GuardianCameraBehaviour.ReverseWingsTrigger)));
    }

    [Fact]
    public void TheRunesWayOut_LeavesForTheMapsFieldAndOpensItsSearch_AndAnUnknownBodyPartOpensNothing()
    {
        var main = Enter(level: 2);
        // The cast makes a body part for which there is no window; the call must pass without
        // opening one and leave the chosen guardian as it was.
        GuardianHelper.Open((GuardianSkillType)4);
        Assert.Same(My.Guardian, UiParameterContainer.Guardian);
        Assert.DoesNotContain(Ui.All, window => window is GuardianSkillPartMain { IsOpen: true });

        main.Click(GuardianMain.RuneAddButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianStackableAcquirePopup>()));
        Ui.All.OfType<GuardianStackableAcquirePopup>().Single().Click(GuardianStackableAcquirePopup.MoveButton);

        // The move ends only when the field is the active sub scene and the search is open, so
        // both are awaited together.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene && Ui.IsVisible<WorldSearchPopup>()));
        Assert.False(Ui.IsVisible<GuardianMain>());
    }

    [Theory]
    [InlineData(GuardianSkillType.Head, new long[] { 101 })]
    [InlineData(GuardianSkillType.Wings, new long[0])]
    public void TheBodyPartTooltip_InTheCity_ListsThePartsAcquiredSkillsOnly(GuardianSkillType type, long[] listed)
    {
        // Enter is not called: the records alone must be enough for the tooltip while the city is
        // the scene.
        Managers.GuardianManager.Upsert([Record(2)]);
        // Only skill 101 has a level above 0. Skill 102 shares its body part but is not acquired,
        // and the wings have only 201 at level 0, hence the empty list.
        Managers.GuardianSkillManager.Upsert([
            new GuardianSkillDataRecord { InstanceId = 50, GuardianInstanceId = MyGuardian, DataKey = 101, Level = 2 },
            new GuardianSkillDataRecord { InstanceId = 51, GuardianInstanceId = MyGuardian, DataKey = 102, Level = 0 },
            new GuardianSkillDataRecord { InstanceId = 52, GuardianInstanceId = MyGuardian, DataKey = 201, Level = 0 }]);
        // The tooltip takes its body part from here, so this must be set before it opens.
        UiParameterContainer.GuardianSkillCategory = My.Guardian!.SkillCategoryCenter.Of(type);

        Ui.Open<GuardianSkillTooltip>();
        _game.Host.Step();

        var tooltip = Ui.All.OfType<GuardianSkillTooltip>().Single();
        // Inactive rows are left out, as a list may keep entries that it does not show.
        Assert.Equal(listed, tooltip.List.GetAllEntries<GuardianSkillTooltipEntry>(GuardianSkillTooltip.Background).Where(row => row.IsActiveAndEnabled).Select(row => row.GuardianSkill!.Record.DataKey));
    }

    // A body-part icon in a corner of the screen: the bubble above it, three skills wide, is moved in as far as it
    // would run out.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void TheBodyPartTooltip_StaysOnTheScreen_BesideAnIconAnywhereOnIt(float x, float y)
    {
        Managers.GuardianManager.Upsert([Record(2)]);
        Managers.GuardianSkillManager.Upsert([
            new GuardianSkillDataRecord { InstanceId = 50, GuardianInstanceId = MyGuardian, DataKey = 101, Level = 2 },
            new GuardianSkillDataRecord { InstanceId = 51, GuardianInstanceId = MyGuardian, DataKey = 102, Level = 1 }]);
        UiParameterContainer.GuardianSkillCategory = My.Guardian!.SkillCategoryCenter.Of(GuardianSkillType.Head);
        // A bare window with one 60 by 40 control supplies the icon; its template must be
        // registered before EdgeWindow is opened.
        TemplateRegistry.Register(UiSystem.RootPath + "/popup/edge_window", static b => b.Stretch()
            .Label("sys_control", "?", static c => c.Anchors(Vector2.Zero, Vector2.Zero).Pivot(Vector2.Zero).Size(60f, 40f)));
        var icon = Ui.Open<EdgeWindow>()!.Find<RectTransform>("sys_control")!;
        // Giving anchors and pivot the same point lays the icon flush against that edge: at (1, 1)
        // its upper right corner meets the screen's upper right corner once the offset is zero.
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(x, y);
        icon.AnchoredPosition = Vector2.Zero;
        // The tooltip places itself beside this rectangle, so it is handed over before the tooltip
        // opens.
        UiParameterContainer.BaseControlRect = icon;

        Ui.Open<GuardianSkillTooltip>();
        // A few frames let the bubble get its size and place before it is measured.
        _game.Host.StepFrames(3);

        var screen = Ui.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        var bubble = Ui.All.OfType<GuardianSkillTooltip>().Single().Find<RectTransform>(GuardianSkillTooltip.Background)!.GetScreenRect();
        // Half a unit of slack on each side absorbs rounding.
        Assert.True(bubble.XMin >= screen.XMin - 0.5f && bubble.XMax <= screen.XMax + 0.5f && bubble.YMin >= screen.YMin - 0.5f && bubble.YMax <= screen.YMax + 0.5f, $"the bubble {bubble} runs off the screen {screen}");
    }

    /// <summary>
    /// True only when the control exists and all its parents are active too; an absent control
    /// counts as not shown.
    /// </summary>
    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Unlike Shown, this fails with an exception when the label does not exist, so a misspelt name
    /// cannot pass for an empty text.
    /// </summary>
    private static bool Filled(UiBehaviour window, string label) => window.Find<TextLabel>(label)!.Text.Length > 0;

    /// <summary>
    /// Gives the quantity texts of the active rows in list order; both the reset popup and its
    /// result use the same kind of entry.
    /// </summary>
    private static IEnumerable<string> Amounts(UiBehaviour window, string list) =>
        window.List.GetAllEntries<GuardianSkillGradeResetEntry>(list).Where(row => row.IsActiveAndEnabled).Select(row => row.Find<TextLabel>(GuardianSkillGradeResetEntry.QuantityText)!.Text);

    /// <summary>
    /// The id is the same at every level, so a second upsert changes the guardian's level instead
    /// of adding another guardian.
    /// </summary>
    private static GuardianDataRecord Record(int level) => new() { InstanceId = MyGuardian, UserInstanceId = GameHost.LocalUser, Level = level, GuardianVisualDataKey = 1 };

    /// <summary>
    /// The instance id comes from the key's last three digits, so holding the same item again
    /// replaces its quantity. Two items held in one test need keys that differ in those digits.
    /// </summary>
    private void Hold(long key, long quantity) =>
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 8000 + (key % 1000), Key = key, Quantity = quantity, UserInstanceId = GameHost.LocalUser }]);

    [Fact]
    public void TheModelsFade_SetsTheEffectAlpha_AndTheChangeUpOnEachRenderersOwnMaterials()
    {
        // Entered only to have the model built; the window itself is not used.
        Enter(level: 2);
        var handle = Engine.Objects.SceneObject.FindFirstOfType<GuardianHandleBehaviour>(includeInactive: true)!;
        var renderers = handle.Actor!.SceneObject.GetComponentsInChildren<Engine.World.ShapeRenderer>(includeInactive: true);
        // The list is a snapshot taken before the fade. Without ToList the query would run again
        // later and yield the new materials.
        var before = renderers.SelectMany(static r => r.SharedMaterials).ToList();

        handle.ChangeEffectAlpha(0.25f);
        handle.ChangeMaterialAlpha(0.6f);

        Assert.Equal(0.25f, handle.Actor.Model!.EffectEventDataAlpha);
        // Assert.All passes on an empty sequence, so this keeps the next check from proving
        // nothing.
        Assert.NotEmpty(renderers);
        Assert.All(renderers.SelectMany(static r => r.SharedMaterials), material => Assert.Equal(0.6f, material.GetFloat(HeroFadeTargets.ChangeUpName)));
        // None of the earlier materials may remain on the renderers: the fade has to work on their
        // own copies, or everything sharing a material would fade too.
        Assert.DoesNotContain(renderers.SelectMany(static r => r.SharedMaterials), before.Contains);
        // After the release both calls must pass without an exception, which is all that these
        // last lines check.
        handle.Release();
        handle.ChangeEffectAlpha(1f);
        handle.ChangeMaterialAlpha(1f);
    }

    /// <summary>
    /// Puts the records in place before the scene becomes active, so the main window opens with
    /// them, then waits for it and steps once more so that its contents are up to date. Without
    /// skills the guardian simply has none.
    /// </summary>
    private GuardianMain Enter(int level, params (long Id, long Key, int Level, int Grade)[] skills)
    {
        Managers.GuardianManager.Upsert([Record(level)]);
        Managers.GuardianSkillManager.Upsert([.. skills.Select(s => new GuardianSkillDataRecord { InstanceId = s.Id, GuardianInstanceId = MyGuardian, DataKey = s.Key, Level = s.Level, Grade = s.Grade })]);
        _game.Scenes.Current!.Active<GuardianSubScene>();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianMain>()));
        _game.Host.Step();
        return Ui.All.OfType<GuardianMain>().Single();
    }

    /// <summary>
    /// Reaches a body part as a player would, by pressing its tile in the main window. Windows are
    /// told apart by type and by being open, since others of the same base class may exist.
    /// </summary>
    private GuardianSkillPartMain EnterPart(GuardianSkillType type, int level, params (long Id, long Key, int Level, int Grade)[] skills)
    {
        var main = Enter(level, skills);
        main.List.GetAllEntries<GuardianSkillCategoryEntry>(GuardianMain.SkillTypes).Single(tile => tile.GuardianSkillCategory!.Type == type).Click(GuardianSkillCategoryEntry.TileButton);
        Assert.True(_game.RunUntil(() => Ui.All.OfType<GuardianSkillPartMain>().Any(w => w.Type == type && w.IsOpen)));
        _game.Host.Step();
        return Ui.All.OfType<GuardianSkillPartMain>().Single(w => w.Type == type && w.IsOpen);
    }

    /// <summary>
    /// Switches the row's toggle on and steps once so that the window shows the skill. A skill
    /// missing from the list makes Single throw.
    /// </summary>
    private void Select(GuardianSkillPartMain window, long dataKey)
    {
        window.List.GetAllEntries<GuardianSkillMainEntry>(GuardianSkillPartMain.SkillList).Single(row => row.GuardianSkill!.Record.DataKey == dataKey).Find<Toggle>(GuardianSkillMainEntry.SelectToggle)!.IsOn = true;
        _game.Host.Step();
    }
}
