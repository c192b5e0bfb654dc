/*
 * Taps through the research menu, the Development tree and their popups, and checks what is shown
 * against the client's and server's research state. InitializeAsync boots a game for each test and
 * leaves it with the menu open and filled. From there a test taps a button, waits with RunUntil
 * for the window or state it leads to, and only then taps again. Windows hand the chosen skill or
 * building on through the shared UiParameterContainer, which the tests read to see what a popup
 * was opened for.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.BuildingUpPopup;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Research;

/// <summary>
/// The research windows against the stand-in world, tapped as a player would: the menu from the academy, the
/// Development tree, Construction's level-up popup (1,000 food, 800 wood, 1 minute at level 0) and its research, which
/// then shows in the tree and finishes for gold from its researching popup; Mastery (column 2, academy level 2) leads
/// to the academy's level-up and back. The tree's own buttons speed a research up with a held speed-up and cancel one.
/// </summary>
public sealed class ResearchWindowsAgainstTheWorldTests : IAsyncLifetime
{
    private const long Construction = 400001;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Throws unless exactly one window of type T is open, so polling conditions put an IsVisible
    /// check in front of it.
    /// </summary>
    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(window => window.IsOpen);
    }

    private static ResearchSkill Skill(long key) => GameManager.Instance!.Managers.ResearchSkillManager.FindByDataKey(key)!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && My.BuildingsAs.Academy is not null), "not in the city");
        _game.Enter();
        QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
        // Waits for the four rows as well as the window, because tests pick rows by index straight
        // away.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillMenu>() && Open<ResearchSkillMenu>().AllEntries.Count == 4), "no research menu with its four categories");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    // Defense needs academy level 3: its row reads "Requires Academy Lv.3" on a band of its own, its dimmed name above it.
    [Fact]
    public void A_locked_categorys_requirement_stands_clear_of_its_name_and_nothing_is_drawn_over_the_menus_texts()
    {
        var locked = Open<ResearchSkillMenu>().AllEntries.Single(static row => row.ResearchCategory!.Data!.ResearchCategoryType.ToString() == "Defense");
        // The pattern also fails when the lock object is not found at all, not just when it is
        // inactive.
        Assert.True(locked.Find(ResearchCategoryEntry.LockObj) is { ActiveInHierarchy: true }, "the Defense row is not locked");
        // Lets a few frames run before positions are measured and texts are checked for being
        // covered.
        _game.RunFrames(3);

        _game.Enter();
        var check = new Explorer.CoveredText();
        check.Look("the research menu");
        // Keeps only the findings whose key starts with the menu's name; texts covered in other
        // windows do not fail this test.
        var covered = check.Cases.Keys.Where(static key => key.StartsWith(nameof(ResearchSkillMenu), StringComparison.Ordinal)).ToList();
        // Joins the findings into the message, so a failure names the covered texts.
        Assert.True(covered.Count == 0, string.Join("\n", covered));
        Assert.False(Overlap(locked.Find<Engine.UI.RectTransform>(ResearchCategoryEntry.LockDescText)!, locked.Find<Engine.UI.RectTransform>(ResearchCategoryEntry.NameText)!), "the requirement lies over the row's name");
    }

    /// <summary>
    /// Takes the shared width and height of two screen rectangles and calls them overlapping only
    /// if both exceed 1. With heights 10 to 30 and 29.5 to 50 the shared part is 0.5, so touching
    /// edges pass; rectangles apart give a negative number. The "is var" parts always match and
    /// merely name the two rectangles.
    /// </summary>
    private static bool Overlap(Engine.UI.RectTransform a, Engine.UI.RectTransform b) =>
        a.GetScreenRect() is var one && b.GetScreenRect() is var other
        && MathF.Min(one.XMax, other.XMax) - MathF.Max(one.X, other.X) > 1f && MathF.Min(one.YMax, other.YMax) - MathF.Max(one.Y, other.Y) > 1f;

    [Fact]
    public void A_category_opens_its_tree_and_a_skill_researched_there_shows_and_finishes_for_gold()
    {
        var menu = Open<ResearchSkillMenu>();
        // Fixes the order of the rows, which other tests rely on when they tap index 0 for
        // Development and index 2 for Defense.
        Assert.Equal(["Develop", "Resources", "Defense", "Battle"], menu.AllEntries.Select(static row => row.ResearchCategory!.Data!.ResearchCategoryType.ToString()));
        Assert.Equal("(0/31)", menu.AllEntries[0].AcquireStateLocale);

        _pointer.Tap(menu.AllEntries[0], "sys_category_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Open<ResearchSkillTreeDevelop>().AllEntries.Any(static c => c.ButtonIndexer is not null)), "no Development tree");
        // The menu must be on the list of previous windows once the tree has replaced it.
        Assert.Contains(UiParameterContainer.PreviousUI, static window => window is ResearchSkillMenu);

        var column = Open<ResearchSkillTreeDevelop>().AllEntries.First(static c => c.ButtonIndexer is not null && c.Index == 0);
        _pointer.Tap(column.Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillLevelUpPopup>()), "no level-up popup");
        // The popup is told its skill through the container, so this proves that column 0's middle
        // button stands for Construction.
        Assert.Same(Skill(Construction), UiParameterContainer.ResearchSkill);

        _pointer.Tap(Open<ResearchSkillLevelUpPopup>(), ResearchSkillPopup.LevelUpButton);
        // Waits for both the popup to be gone and the academy to hold the skill, as either can
        // come first.
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<ResearchSkillLevelUpPopup>() && My.BuildingsAs.Academy!.WorkCenter.ResearchingSkill == Skill(Construction)), "the research did not start");
        // The periodic sync may bring the started research before the request's own reply takes the busy cover down,
        // and a tap under the cover reaches nothing.
        Assert.True(_game.RunUntil(() => Open<ResearchSkillTreeDevelop>().ResearchingSkill == Skill(Construction) && !Ui.IsVisible<Throbber>()));

        // The same button that opened the level-up popup now opens the researching one, because
        // the skill is running.
        _pointer.Tap(column.Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillResearchingPopup>()), "no researching popup");
        _pointer.Tap(Open<ResearchSkillResearchingPopup>(), ResearchSkillPopup.ImmediatelyButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<OkCancelMessage>()), "no confirmation");
        Ui.Ok<OkCancelMessage>();

        Assert.True(_game.RunUntil(() => Skill(Construction).Record.Level == 1 && My.BuildingsAs.Academy!.WorkCenter.ResearchingSkill is null), "not finished");
        // The price follows the seconds left, which vary with the run, so the check is only that
        // some of the 500 gold was spent.
        Assert.True(My.User!.PointCenter.GoldQuantity < 500);
    }

    /// <summary>
    /// The notice is awaited first, so the check that no tree opened is made after the tap has had
    /// its effect.
    /// </summary>
    [Fact]
    public void A_locked_category_says_what_opens_it_and_opens_no_tree()
    {
        var menu = Open<ResearchSkillMenu>();

        _pointer.Tap(menu.AllEntries[2], "sys_category_btn");

        Assert.True(_game.RunUntil(() => Ui.IsVisible<NoticeMessage>()), "no notice of what opens the category");
        Assert.True(Ui.IsVisible<ResearchSkillMenu>());
        Assert.False(Ui.IsVisible<ResearchSkillTreeDefense>());
    }

    /// <summary>
    /// Here the academy is not levelled: its window is just closed, and the way back must restore
    /// both the tree and the popup.
    /// </summary>
    [Fact]
    public void A_building_requisite_leads_to_the_academys_level_up_and_back_to_the_tree_and_the_requirements()
    {
        _pointer.Tap(Open<ResearchSkillMenu>().AllEntries[0], "sys_category_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Open<ResearchSkillTreeDevelop>().AllEntries.Any(static c => c.Index == 2 && c.ButtonIndexer is not null)), "no Mastery column");
        var tree = Open<ResearchSkillTreeDevelop>();
        _pointer.Tap(tree.AllEntries.First(static c => c.Index == 2).Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillRequireInformationPopup>() && Open<ResearchSkillRequireInformationPopup>().BuildingRow is not null), "no requirement popup with the academy's row");

        _pointer.Tap(Open<ResearchSkillRequireInformationPopup>().BuildingRow!, "sys_move_btn");
        Assert.True(_game.RunUntil(() => Ui.All.OfType<BuildingLevelUp>().Any(static w => w.IsOpen)), "no academy level-up");
        // Both research windows must be out of view while the level-up is open; otherwise finding
        // them visible later would not prove a return.
        Assert.False(Ui.IsVisible<ResearchSkillTreeDevelop>());
        Assert.False(Ui.IsVisible<ResearchSkillRequireInformationPopup>());
        // The level-up window gets its building through the container, and it has to be the
        // academy that the row named.
        Assert.Equal(Varnis.Data.BuildingLevelType.Academy, UiParameterContainer.Building?.Record.BuildingLevelType);

        Ui.All.OfType<BuildingLevelUp>().Single(static w => w.IsOpen).Close();

        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Ui.IsVisible<ResearchSkillRequireInformationPopup>()), "not back at the tree and its requirements");
        // The tree is open again, so no research tree may remain on the list of previous windows,
        // where it would be an entry for a window already in front.
        Assert.DoesNotContain(UiParameterContainer.PreviousUI, static window => window is ResearchSkillTree);
        // Mastery's key: the reopened popup must still be about the skill first tapped.
        Assert.Equal(400004, UiParameterContainer.ResearchSkill?.Data?.Key);
    }

    [Fact]
    public void The_trees_buttons_speed_a_research_up_to_its_end_and_cancel_another_after_the_question()
    {
        var column = StartConstructionInTheTree();
        var tree = Open<ResearchSkillTreeDevelop>();
        // The tree's running-research buttons become active after the start, so the tap has to
        // wait for this one.
        Assert.True(_game.RunUntil(() => tree.IsActive<object>(ResearchRunningWindow.AccelerationButton)), "no speed-up button");

        _pointer.Tap(tree, ResearchRunningWindow.AccelerationButton);
        // Use acts on the selected item, so the wait lasts until the popup has finished updating
        // and has one selected.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<AccelerationPopup>() && Open<AccelerationPopup>() is { Updating: false, Selected: not null }), "no speed-up window with an item");
        Open<AccelerationPopup>().Click(AccelerationPopup.UseButton);

        Assert.True(_game.RunUntil(() => Skill(Construction).Record.Level == 1 && My.BuildingsAs.Academy!.WorkCenter.ResearchingSkill is null), "the speed-up did not end the research");
        Assert.Equal(1, _game.Server.Player.ResearchSkills().Single(static s => s.DataKey == Construction).Level);
        // Closes the speed-up window if it is still open, so that it does not lie over the tree
        // for the next tap.
        Ui.All.OfType<AccelerationPopup>().SingleOrDefault(static w => w.IsOpen)?.Close();

        // The column found before the first research is used again. Construction is now at level 1
        // and idle, so its button opens the level-up popup once more.
        _pointer.Tap(column.Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillLevelUpPopup>()), "no level-up popup for level 2");
        _pointer.Tap(Open<ResearchSkillLevelUpPopup>(), ResearchSkillPopup.LevelUpButton);
        Assert.True(_game.RunUntil(() => Open<ResearchSkillTreeDevelop>().ResearchingSkill == Skill(Construction)), "the second research did not start");

        _pointer.Tap(Open<ResearchSkillTreeDevelop>(), ResearchRunningWindow.CancelButton);
        // The cancel asks through OkMessage, while finishing for gold asks through
        // OkCancelMessage; waiting for the wrong type would time out.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<OkMessage>()), "no question before the cancel");
        Ui.Ok<OkMessage>();

        // The academy's state and the tree's progress display are cleared separately, so both are
        // awaited.
        Assert.True(_game.RunUntil(() => My.BuildingsAs.Academy!.WorkCenter.ResearchingSkill is null && !Open<ResearchSkillTreeDevelop>().IsActive<object>(ResearchRunningWindow.ProcessingObj)), "the cancel did not clear the tree");
        Assert.Equal(0, _game.Server.Player.Academy().LevelUpResearchSkillInstanceId);
        // The cancelled research was towards level 2, so the level gained by the speed-up stays
        // and nothing is added.
        Assert.Equal(1, Skill(Construction).Record.Level);
    }

    // Opens the Development tree and researches Construction from its level-up popup; answers Construction's column.
    private ResearchSkillEntry StartConstructionInTheTree()
    {
        _pointer.Tap(Open<ResearchSkillMenu>().AllEntries[0], "sys_category_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Open<ResearchSkillTreeDevelop>().AllEntries.Any(static c => c.Index == 0 && c.ButtonIndexer is not null)), "no Development tree");
        // Kept and returned so that the caller can tap the same column again after the research
        // ends.
        var column = Open<ResearchSkillTreeDevelop>().AllEntries.First(static c => c.Index == 0);
        _pointer.Tap(column.Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillLevelUpPopup>()), "no level-up popup");
        _pointer.Tap(Open<ResearchSkillLevelUpPopup>(), ResearchSkillPopup.LevelUpButton);
        // Waits on the tree's own ResearchingSkill, not the academy's, because callers go on to
        // use the tree's buttons.
        Assert.True(_game.RunUntil(() => Open<ResearchSkillTreeDevelop>().ResearchingSkill == Skill(Construction)), "the research did not start");
        return column;
    }
}
