using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>
/// The sample player's hero window from the city's Heroes button, against the stand-in world: six owned heroes, and
/// every other hero of the unit table missing, among them Maren, whose 16 badges pay for her summon (5) and her second
/// star (10), and Tobin, with none of his 3.
/// </summary>
public sealed class HeroWindowAgainstTheWorldTests : IAsyncLifetime
{
    private const long Maren = 107;
    private const long Tobin = 108;
    /// <summary>
    /// One of these gives 1,000 experience, against 100 for a small one; the level-up tests check
    /// both amounts.
    /// </summary>
    private const long LargeTome = 261002;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Enters the engine instance and looks the window up at each use; Single throws unless there
    /// is exactly one, so visibility is waited for separately.
    /// </summary>
    private HeroInfo Window
    {
        get
        {
            _game.Enter();
            return Ui.All.OfType<HeroInfo>().Single();
        }
    }

    private HeroInfoLevelUpPopup Popup
    {
        get
        {
            _game.Enter();
            return Ui.All.OfType<HeroInfoLevelUpPopup>().Single();
        }
    }

    // The two missing heroes the sample player holds badges of, or not, in the list's order.
    private List<Hero> Sampled => [.. Window.UnownedHeroes.Where(static hero => hero.Record.Key is Maren or Tobin)];

    /// <summary>
    /// Searches the missing heroes' rows only, so it throws for a hero who has been summoned and
    /// moved to the owned list.
    /// </summary>
    private UnownedHeroItem MissingRow(long key) => Window.AllUnownedHeroItems.Single(row => row.Hero!.Record.Key == key);

    // The unowned list holds every other hero of the table, so a row may lie below the list's view: the wheel rolls it in.
    private void RollIntoView(UnownedHeroItem row)
    {
        _game.Enter();
        var scroll = row.SceneObject.GetComponentInParent<ScrollView>()!;
        // A scroll view without a viewport of its own is measured by its own rectangle.
        var view = scroll.Viewport ?? scroll.SceneObject.GetComponent<RectTransform>()!;
        var toggle = row.SceneObject.FindControl<RectTransform>(UnownedHeroItem.HeroToggle)!;
        // Stops as soon as the toggle's centre lies in the view. The limit of 60 notches keeps a
        // row that never comes into view from holding the test for ever.
        for (var notch = 0; notch < 60 && !view.ContainsScreenPoint(toggle.GetScreenRect().Center); notch++)
        {
            _pointer.Scroll(view, -30f);
            // One frame per notch lets the list move before the toggle's place is measured again.
            _game.Host.Step();
        }
    }

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();

        // Each frame waits for the world's replies: the busy indicator holds a second tap until the first one's reply,
        // and a slow machine would otherwise space the taps, and what they start, by how long that reply took.
        _game.InStepWithTheWorld = true;
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<MainDetailMenu>()), "not in the city");
        _pointer.Tap(Ui.All.OfType<MainDetailMenu>().Single(), MainDetailMenu.HeroButton);
        // The order of the conditions matters: Window is asked only once the window is visible.
        // The count of two means that both Maren and Tobin are among the missing heroes.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>() && !Window.Syncing && Sampled.Count == 2), "no hero window with its two lists");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheLists_HoldEveryHero_TheMissingWithTheirPieces_AndTheFirstOwnedChosen()
    {
        Assert.Equal(6, Window.AllOwnedHeroItems.Count);
        Assert.Single(Window.AllOwnedHeroItems, static row => row.Select);
        Assert.Equal([Maren, Tobin], Sampled.Select(static hero => hero.Record.Key));
        var rows = new[] { MissingRow(Maren), MissingRow(Tobin) };
        // Badges held over badges needed for the summon: Maren has 16 of 5, Tobin 0 of 3.
        Assert.Equal(["16/5", "0/3"], rows.Select(static row => row.Find<TextLabel>(UnownedHeroItem.PieceText)!.Text));
        // The summon mark belongs to rows with enough badges: 16 covers 5, while 0 does not cover
        // 3.
        Assert.Equal([true, false], rows.Select(static row => row.IsActive<RectTransform>(UnownedHeroItem.SummonMark)));
        Assert.True(Window.IsActive<RectTransform>(HeroInfo.OwnedInfo));
    }

    [Fact]
    public void AMissingHeroShort_OfPieces_ShowsItsDetailsAndSendsNothing()
    {
        var tobin = MissingRow(Tobin);
        // The pointer taps a place on the screen, so the row has to be inside the list's view
        // first.
        RollIntoView(tobin);

        _pointer.Tap(tobin, UnownedHeroItem.HeroToggle);

        Assert.True(Window.IsActive<RectTransform>(HeroInfo.UnownedInfo));
        Assert.False(Window.IsActive<RectTransform>(HeroInfo.OwnedInfo));
        Assert.Equal("Tobin", Window.Find<TextLabel>(HeroInfo.NameText)!.Text);
        // Choosing a missing hero also clears the choice in the owned list, so the two lists never
        // show a chosen row together here.
        Assert.DoesNotContain(Window.AllOwnedHeroItems, static row => row.Select);
        Assert.Null(Sent<GainHero>());
    }

    [Fact]
    public void AMissingHeroWithEnoughPieces_IsSummonedByItsRow_AndJoinsTheOwnedListChosen()
    {
        var maren = MissingRow(Maren);
        var ownedWhenAnnounced = new List<bool>();
        // Subscribed before the tap, and noting at each call whether Maren is already owned. The
        // single true expected below thus proves both that the event came once and that it came
        // after she was granted.
        My.User!.HeroCenter.OnFirstBegan += _ => ownedWhenAnnounced.Add(My.User.HeroCenter.Owned.Any(static hero => hero.Record.Key == Maren));

        _pointer.Tap(maren, UnownedHeroItem.HeroToggle);

        Assert.True(_game.RunUntil(() => Window.OwnedHeroes.Count == 7), "Maren joins the owned heroes");
        Assert.Equal(Maren, Sent<GainHero>()!.UnitDataKey);

        // Her first appearance is told once the world has granted her, so that a refused summon tells none.
        Assert.Equal([true], ownedWhenAnnounced);
        Assert.Equal([Tobin], Sampled.Select(static hero => hero.Record.Key));
        var chosen = Assert.Single(Window.AllOwnedHeroItems, static row => row.Select);
        Assert.Equal(Maren, chosen.Hero!.Record.Key);
        // 16 badges less the 5 for the summon leaves 11, and she starts at one star.
        Assert.Equal((1, 11L), (chosen.Hero.Record.StarClass, My.User!.StackableCenter.GetHeroPiece(Maren)!.Quantity));
        Assert.Equal("Lv. 1/30", Window.Find<TextLabel>(HeroInfo.LevelText)!.Text);
        // The same 11 badges now stand against the 10 that her second star costs, so the star-up
        // below can be paid.
        Assert.Equal("11/10", Window.Find<TextLabel>(HeroInfo.PieceValue)!.Text);

        _pointer.Tap(Window, HeroInfo.StarUpButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoStarUpPopup>()), "the star-up result shows after its effect");
        // 11 badges less 10 for the second star leaves 1.
        Assert.Equal((2, 1L), (chosen.Hero.Record.StarClass, My.User.StackableCenter.GetHeroPiece(Maren)!.Quantity));
        var result = Ui.All.OfType<HeroInfoStarUpPopup>().Single();
        Assert.Equal("1 ▶ <color=green>2</color>", result.Find<TextLabel>(HeroInfoStarUpPopup.StarText)!.Text);
        Assert.Single(_game.Server.Requests.Snapshot(), static request => request.Packet is UpgradeStarClass);
        Assert.Contains(HeroSceneTemplates.GradeUpEffect, Handler.PlayedEffects);
    }

    [Fact]
    public void TheChosenHero_IsLevelledUpWithATome_AndTheWindowShowsItsNewLevel()
    {
        var hero = Window.LastSelectedHero!;
        // The level and experience are copied out before the tome is used, so that the later
        // checks have the old values to compare with.
        var (level, exp) = (hero.Record.Level, hero.Record.Exp);
        _pointer.Tap(Window, HeroInfo.LevelUpButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoLevelUpPopup>() && Popup.AllItems.Count == 2), "no level-up popup with the two tomes");
        var large = Popup.AllItems.Single(static row => row.Stackable!.DataKey == LargeTome);

        _pointer.Tap(large, PresetHeroExpItem.IncreaseButton);
        // One tap on the increase button plans one large tome, and the popup previews its 1,000
        // experience before anything is sent.
        Assert.Equal((1000f, 1L), (Popup.PrevealExpAmount, large.Amount));
        Assert.Equal(level + 1, Popup.ExpectationLevel);
        _pointer.Tap(Popup, HeroInfoLevelUpPopup.UseButton);

        Assert.True(_game.RunUntil(() => hero.Record.Level == level + 1), "the hero gains a level");
        // One of the 5 large tomes is gone, and the full 1,000 experience is added to the total,
        // which does not start again at the new level.
        Assert.Equal((exp + 1000f, 4L), (hero.Record.Exp, My.User!.StackableCenter.FindByDataKey(LargeTome)!.Quantity));
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfoLevelUpPopup>()), "the popup closes after the use");
        // A new level is told through the first level ability's growth, not as the experience gained; the sample hero
        // has no level ability, so both sides of the arrow are empty.
        Assert.Equal(" ▶ <color=#49B015></color>", UiParameterContainer.LocaleStringKey);
        Assert.True(_game.RunUntil(() => Window.Find<TextLabel>(HeroInfo.LevelText)!.Text == $"Lv. {level + 1}/30"), "the window shows the new level");
        Assert.True(_game.RunUntil(() => Handler.PlayedEffects.Contains(HeroSceneTemplates.LevelUpEffect)), "the model plays the level-up effect");
    }

    // The sample player holds 20 small tomes and 5 large ones; the guide asks for what its quest still lacks, small ones first.
    [Theory]
    [InlineData(3, 0, true, 3, 0)]
    [InlineData(22, 0, true, 20, 2)]
    [InlineData(5, 4, true, 1, 0)]
    [InlineData(3, 3, true, 0, 0)]
    [InlineData(0, 0, false, 0, 0)] // no guided quest
    public void TheQuestGuide_PlansTheTomesItsQuestStillLacks_CheapestFirst(int goal, int progress, bool guided, long small, long large)
    {
        // Without a guided quest nothing is imported, and the popup has to open with no tomes
        // planned and no guide mark.
        if (guided)
        {
            _game.Enter();
            // The quest's goal comes from this table entry and its progress from the record made
            // below; the two are joined by key 1. The indicator string is the popup's own key,
            // which ties the quest to this popup.
            DataManager.Instance!.DataCaches.MainQuest.Import(System.Text.Encoding.UTF8.GetBytes(
                $"<ArrayOfMainQuestData><MainQuestData><Key>1</Key><GoalValue>{goal}</GoalValue>"
                + "<ObjectiveUri>quest://herolevelupstackableused</ObjectiveUri>"
                + $"<Indicator><string>{HeroInfoLevelUpPopup.IndicatorKey}</string></Indicator></MainQuestData></ArrayOfMainQuestData>"));
            IndicatorSystem.Instance!.CreateIndicator(new MainQuest(new Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1, ProgressValue = progress }, null));
        }

        _pointer.Tap(Window, HeroInfo.LevelUpButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoLevelUpPopup>() && Popup.AllItems.Count == 2), "no level-up popup with the two tomes");

        var rows = Popup.AllItems;
        // The popup has two rows, so the one that is not the large tome is the small one.
        Assert.Equal((small, large), (rows.Single(static row => row.Stackable!.DataKey != LargeTome).Amount, rows.Single(static row => row.Stackable!.DataKey == LargeTome).Amount));
        // For a goal of 22 with no progress, 20 small tomes give 2,000 and 2 large ones 2,000, so
        // 4,000 is previewed. For a goal of 3 with 3 done nothing is lacking and the preview is 0,
        // though the guide still shows.
        Assert.Equal(small * 100f + large * 1000f, Popup.PrevealExpAmount);
        Assert.Equal(guided, Popup.IsActive<RectTransform>(HeroInfoLevelUpPopup.QuestGuide));
    }

    [Fact]
    public void TheCompactSkillWindowsMax_SpendsAsManyPointsAsTheSkillTakes_AndSaysWhatItReachedOnTheReply()
    {
        var hero = Window.LastSelectedHero!;
        var usable = hero.RemainSp;
        // The hero is handed over through this shared field, as Open takes no argument, so it has
        // to be set before the window opens.
        UiParameterContainer.Hero = hero;
        Ui.Open<GuardianSkillPopup>();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillPopup>()), "no compact skill window");
        var compact = Ui.All.OfType<GuardianSkillPopup>().Single();
        // The window can be visible before its rows are there, and the next lines index into them.
        Assert.True(_game.RunUntil(() => compact.AllEntries.Count == 3), "no skill rows");
        var row = compact.AllEntries[0];
        var ability = row.HeroAbility!;
        var sp = ability.Record.Sp;
        // The research skill stands at level 1 of 5 with 15 points to spend: the max spends the 4 the skill still takes.
        const int points = 4;
        // The starting numbers are pinned here, since the 4 points follow from them: the skill
        // takes 5 less 1, and the 15 to spend do not limit it.
        Assert.Equal((15, 1, 5), (usable, sp, ability.Data!.MaxLevel));
        Assert.True(row.IsActive<RectTransform>(HeroSkillListEntry.MaxButton));

        _pointer.Tap(row, HeroSkillListEntry.MaxButton);

        Assert.True(_game.RunUntil(() => ability.Record.Sp == 5 && Ui.IsVisible<NoticeMessage>()), "the points are added and the window says so");
        // Level 5 of the research skill gives 10 %: its total, then its value after the shown plus.
        Assert.Equal("Research speed + 10.00% ▶ <color=#49B015>++ 10.00%</color>", UiParameterContainer.LocaleStringKey);
        // 15 points to spend less the 4 added leaves 11.
        Assert.Equal(11, hero.RemainSp);
        // All 4 points have to go in one packet; four packets of one point each would fail both
        // the count and the amount.
        Assert.Single(_game.Server.Requests.Snapshot(), request => request.Packet is HeroSkillPointAdd { AddPoint: var added } && added == points);
    }

    [Fact]
    public void TheCompactSkillWindowsOnePoint_KeepsTheRowAsHeldUntilTheReply_ThenShowsTheLevelReached()
    {
        var hero = Window.LastSelectedHero!;
        UiParameterContainer.Hero = hero;
        var compact = OpenCompact();
        var row = compact.AllEntries[0];
        var ability = row.HeroAbility!;
        Assert.Equal(1, ability.Record.Sp);

        _pointer.Tap(row, HeroSkillListEntry.AddButton);

        // Checked straight after the tap: neither the record nor the row has moved yet.
        Assert.Equal(1, ability.Record.Sp);
        // The level text runs one above the points in the record: 1 point shows Lv. 2, and 2
        // points show Lv. 3.
        Assert.Equal("Lv. 2", Text(row, HeroSkillListEntry.LevelText));
        Assert.True(_game.RunUntil(() => ability.Record.Sp == 2 && Text(row, HeroSkillListEntry.LevelText) == "Lv. 3"), "the row does not follow the reply");
    }

    [Fact]
    public void TheCompactSkillWindow_PutsEachCaptainSkillInTheRowOfItsPlace_PlaysItsEntry_AndKeepsItsRowsForTheNextOpening()
    {
        var hero = Window.LastSelectedHero!;
        UiParameterContainer.Hero = hero;
        var keys = DataManager.Instance!.DataCaches.HeroAbilityGroup.Find(hero.UnitData!.CaptainSkill)!.AbilityKeys!;
        // Places are numbered before the skills the hero lacks are filtered out, so a missing
        // skill leaves a gap and does not shift the rest: without the second of three, rows 1 and
        // 3 would remain.
        var expected = keys.Select((key, i) => (GuardianSkillPopup.PositionName(i + 1), key)).Where(row => hero.HeroAbilityCenter.All.Any(a => a.Record.DataKey == row.key)).ToList();
        var compact = OpenCompact();
        Assert.True(_game.RunUntil(() => Entry(compact).IsName("hero_skill_compact_in")), "the entry does not play");
        Assert.Equal(expected, compact.AllEntries.Select(static row => (row.SceneObject.Name, row.HeroAbility!.Record.DataKey)));
        // Kept from the first opening to be compared, row by row and in order, with the rows after
        // the second.
        var rows = compact.AllEntries;

        _pointer.Tap(compact, GuardianSkillPopup.CloseButton);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<GuardianSkillPopup>()), "the window does not close");
        compact = OpenCompact();

        Assert.Equal(rows, compact.AllEntries);
    }

    /// <summary>
    /// Opens the compact window for the hero in UiParameterContainer.Hero, which the caller sets
    /// beforehand, and waits only for the window to be visible.
    /// </summary>
    private GuardianSkillPopup OpenCompact()
    {
        Ui.Open<GuardianSkillPopup>();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillPopup>()), "no compact skill window");
        return Ui.All.OfType<GuardianSkillPopup>().Single();
    }

    /// <summary>
    /// Reads the state now playing on the animator's layer 0, so that a wait can poll it for the
    /// entry animation by name.
    /// </summary>
    private static Engine.Animation.AnimatorStateInfo Entry(GuardianSkillPopup compact) =>
        compact.Find<Engine.Animation.Animator>(GuardianSkillPopup.SkillPosition)!.GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void TheCompactSkillWindow_BuysTheSpentPointsBackForGold_AndItsRowsFollowTheReply()
    {
        var hero = Window.LastSelectedHero!;
        UiParameterContainer.Hero = hero;
        Ui.Open<GuardianSkillPopup>();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GuardianSkillPopup>()), "no compact skill window");
        var compact = Ui.All.OfType<GuardianSkillPopup>().Single();
        // The active reset mark shows because the hero has points spent; once they are bought
        // back, the inactive one is waited for instead.
        Assert.True(compact.IsActive<RectTransform>(GuardianSkillPopup.ActiveReset));

        _pointer.Tap(compact, GuardianSkillPopup.ResetButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<SpResetConfirmPopup>()), "no confirmation");
        _pointer.Tap(Ui.All.OfType<SpResetConfirmPopup>().Single(), SpResetConfirmPopup.OkButton);

        Assert.True(_game.RunUntil(() => hero.Record.ConsumedSp == 0 && compact.IsActive<RectTransform>(GuardianSkillPopup.InactiveReset)), "the points do not come back");
        // With no point left in the record the row reads Lv. 1, one above the points as elsewhere.
        Assert.True(_game.RunUntil(() => Text(compact.AllEntries[0], HeroSkillListEntry.LevelText) == "Lv. 1"), "the row stays at its old level");
        Assert.Single(_game.Server.Requests.Snapshot(), static request => request.Packet is HeroSkillPointResetByPurchase);
    }

    [Fact]
    public void ASkillPoint_IsAddedToTheChosenHerosCaptainSkill_FromTheSkillWindow()
    {
        var hero = Window.LastSelectedHero!;
        // Read before the tap, so the checks below can ask for exactly one point less without
        // depending on the sample hero's total.
        var usable = hero.RemainSp;
        var skills = OpenSkills();
        Assert.Equal(3, skills.AllEntries.Count);
        var row = skills.AllEntries[0];
        Assert.Equal("Lv. 2", Text(row, HeroSkillListEntry.LevelText));
        // The full skill window does not offer Max on this row, although the compact window does.
        Assert.False(row.IsActive<RectTransform>(HeroSkillListEntry.MaxButton));

        _pointer.Tap(row, HeroSkillListEntry.AddButton);

        Assert.Equal("Lv. 3", Text(row, HeroSkillListEntry.LevelText)); // ahead of the reply
        Assert.True(_game.RunUntil(() => row.HeroAbility!.Record.Sp == 2), "the skill gains a point");
        // The hero had 1 point spent, so one more makes 2, and the usable points drop by the same
        // one.
        Assert.Equal((2, usable - 1), (hero.Record.ConsumedSp, hero.RemainSp));
        Assert.Equal("Lv. 3", Text(row, HeroSkillListEntry.LevelText));
        Assert.True(_game.RunUntil(() => Text(skills, HeroSkillPopup.UsableText) == (usable - 1).ToString(System.Globalization.CultureInfo.CurrentCulture)), "the usable points follow");
        Assert.Equal("Points spent: 2", Text(skills, HeroSkillPopup.ConsumedText));
        Assert.True(_game.RunUntil(() => Handler.PlayedEffects.Contains(HeroSceneTemplates.SkillUpEffect)), "the model plays the skill-point effect");
    }

    [Fact]
    public void TheSkillWindow_TakesTheHeroInformationsPlace_NamesItsRowsByPlace_AndGivesThePlaceBackOnTheWayOut()
    {
        var skills = OpenSkills();

        // The hero information has to close, not merely be covered, because the skill window takes
        // its place.
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfo>()), "the hero information stays under the skill window");
        Assert.True(UiParameterContainer.SkillUiOn);
        Assert.Equal(["hero_skill_list_entry1", "hero_skill_list_entry2", "hero_skill_list_entry3"], skills.AllEntries.Select(static row => row.SceneObject.Name));
        // The scene behind the windows stays the hero scene, so the model remains in use while the
        // skill window is open.
        Assert.IsType<HeroStatusSubScene>(((KingdomScene)SceneSystem.Instance!.Current!).ActiveSubScene);

        _pointer.Tap(skills, HeroSkillPopup.CloseButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>() && !Ui.IsVisible<HeroSkillPopup>()), "the hero information does not come back");
        Assert.False(UiParameterContainer.SkillUiOn);
        // The way back has to be used up as well: an entry left here would outlive the return to
        // the hero information.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    // The value pop-up waits for the flying point (0.8 s), then stays 1.5 s; a second click makes a second one.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachAddedPoint_CountsUpInAValuePopupOfItsOwn_ThatGoesAfterItsTime(int clicks)
    {
        var skills = OpenSkills();
        var row = skills.AllEntries[0];
        for (var i = 0; i < clicks; i++)
        {
            _pointer.Tap(row, HeroSkillListEntry.AddButton);
        }

        // The point may already be flying when the taps are done, so it is looked for before
        // RunUntil is asked to wait.
        Assert.True(Ui.IsVisible<RewardParticleSp>() || _game.RunUntil(() => Ui.IsVisible<RewardParticleSp>()), "no flying point");
        var start = _game.Frames;
        Assert.True(_game.RunUntil(() => skills.ValuePopupCount == clicks), "no value pop-ups");
        // Time is counted in the game's frames and turned into seconds by the frame length, so the
        // speed of the machine does not change the result.
        var shownAfter = (_game.Frames - start) * _game.Host.FrameDelta;
        // With the delay of 0.8 s, the pop-ups have to appear between 0.7 and 0.9 s after the
        // point is seen flying.
        Assert.InRange(shownAfter, HeroSkillPopup.ValueDelaySeconds - 0.1f, HeroSkillPopup.ValueDelaySeconds + 0.1f);
        // 1.2 s is shorter than the 1.5 s a pop-up stays, so all of them must still be there; the
        // cast drops a part of a frame.
        _game.RunFrames((int)(1.2f / _game.Host.FrameDelta));
        Assert.Equal(clicks, skills.ValuePopupCount);
        Assert.True(_game.RunUntil(() => skills.ValuePopupCount == 0), "the value pop-ups stay");
    }

    // The guide marks the second row only; the tooltip lights each captain skill the hero has unlocked.
    [Fact]
    public void TheQuestGuide_MarksTheSecondSkill_AndTheMarchsCaptainSkillsTooltip_LightsTheUnlockedOnes()
    {
        _game.Enter();
        DataManager.Instance!.DataCaches.MainQuest.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfMainQuestData><MainQuestData><Key>1</Key><GoalValue>1</GoalValue><ObjectiveUri>quest://heroskilllevel</ObjectiveUri>"
            + $"<Indicator><string>{HeroSkillListEntry.IndicatorKey}</string></Indicator></MainQuestData></ArrayOfMainQuestData>"));
        // The record leaves its progress unset, so it stands at 0 of the goal of 1 and the quest
        // still needs its guide.
        IndicatorSystem.Instance!.CreateIndicator(new MainQuest(new Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        var hero = Window.LastSelectedHero!;
        var skills = OpenSkills();
        Assert.True(_game.RunUntil(() => skills.AllEntries[1].IsActive<RectTransform>(HeroSkillListEntry.QuestGuide)), "no guide on the second skill");
        // All three rows are compared, so a guide on the first or third skill would fail the test
        // too.
        Assert.Equal([false, true, false], skills.AllEntries.Select(static row => row.IsActive<RectTransform>(HeroSkillListEntry.QuestGuide)));

        var lines = SkillOptionTooltip.GetHeroCaptainAbility(hero).Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.All(lines, static line => Assert.EndsWith("</color>", line, StringComparison.Ordinal));
        // A skill counts as unlocked when the star class it needs is not above the hero's own. The
        // start of each line is cut to the length of the locked colour tag, so the comparison
        // needs both colour tags to be equally long.
        Assert.Equal(
            skills.AllEntries.Select(row => row.HeroAbility!.Data!.StarClass <= hero.Record.StarClass ? SkillOptionTooltip.UnlockedColor : SkillOptionTooltip.LockedColor),
            lines.Select(static line => line[..SkillOptionTooltip.LockedColor.Length]));
    }

    [Fact]
    public void ARefusedPoint_LeavesTheRowAsTheWorldHasIt()
    {
        var hero = Window.LastSelectedHero!;
        var skills = OpenSkills();
        var row = skills.AllEntries[0];

        // Queued before the tap, so the request meets this refusal in place of the world's own
        // answer.
        _game.Server.Script.Enqueue<HeroSkillPointAdd>(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "InvalidQuantity" }));

        _pointer.Tap(row, HeroSkillListEntry.AddButton);

        // The row shows the new level ahead of the reply; only the refusal brings it back to Lv.
        // 2.
        Assert.Equal("Lv. 3", Text(row, HeroSkillListEntry.LevelText));
        Assert.True(_game.RunUntil(() => Text(row, HeroSkillListEntry.LevelText) == "Lv. 2"), "the row goes back to the records");
        // The refused point was never counted as spent: the hero still has the 1 point he started
        // with.
        Assert.Equal(1, hero.Record.ConsumedSp);
        Assert.False(skills.IsActive<RectTransform>(HeroSkillPopup.ValuePopup));
    }

    [Fact]
    public void TheSpentPoints_AreBoughtBackForGold_AfterTheConfirmation()
    {
        var hero = Window.LastSelectedHero!;
        var skills = OpenSkills();
        // Read before the purchase, so that the price of 300 shown in the confirmation can be
        // checked against what is really taken.
        var gold = My.User!.PointCenter.GoldQuantity;

        _pointer.Tap(skills, HeroSkillPopup.ResetButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<SpResetConfirmPopup>()), "no confirmation");
        var confirm = Ui.All.OfType<SpResetConfirmPopup>().Single();
        Assert.Equal("300", Text(confirm, SpResetConfirmPopup.ButtonText));
        Assert.True(confirm.IsActive<RectTransform>(SpResetConfirmPopup.GoldMark));
        _pointer.Tap(confirm, SpResetConfirmPopup.OkButton);

        Assert.True(_game.RunUntil(() => hero.Record.ConsumedSp == 0), "the points come back");
        Assert.Equal(gold - 300, My.User.PointCenter.GoldQuantity);
        // The row is already right when the spent points reach 0, while the reset mark below is
        // given some frames to follow.
        Assert.Equal("Lv. 1", Text(skills.AllEntries[0], HeroSkillListEntry.LevelText));
        Assert.True(_game.RunUntil(() => skills.IsActive<RectTransform>(HeroSkillPopup.InactiveReset)), "the reset mark dims");
        Assert.Single(_game.Server.Requests.Snapshot(), static request => request.Packet is HeroSkillPointResetByPurchase);
    }

    [Fact]
    public void TheSetBook_ListsTheSetsWithTheMostOwnedHeroesFirst_AndShowsTheChosenSetsBonusesAtTheThreeGrades()
    {
        var book = OpenSetBook();

        Assert.Equal(["Vanguard", "Wanderers"], book.AllEntries.Select(static row => Text(row, HeroCollectionSetListEntry.NameText)));
        // Vanguard with 2 heroes stands before Wanderers with 3, so the order does not follow the
        // size of a set.
        Assert.Equal([2, 3], book.AllEntries.Select(static row => row.Heroes.Count()));
        Assert.Equal(8901, book.CurrentSelectedLeadershipBonusData!.Key);
        var line = Assert.Single(book.AllLines);
        Assert.Equal(Grades("3", "6", "10"), Grades(line));

        _pointer.Tap(book.AllEntries[1], HeroCollectionSetListEntry.SelectToggle);

        Assert.Equal(8902, book.CurrentSelectedLeadershipBonusData!.Key);
        // The second set has two bonus lines where the first has one, so the lines must be rebuilt
        // for the chosen set and not only refilled.
        Assert.Equal([Grades("3", "6", "10"), Grades("2", "4", "8")], book.AllLines.Select(Grades));
        Assert.Equal(["Rowan", "Maren", "Tobin"], book.AllEntries[1].Heroes.Select(static hero => hero.DisplayName)); // owned first

        // Each portrait shows its owned or not-owned look; the set holds one of each at least.
        var owned = book.AllEntries[1].Heroes.Select(static hero => hero.UserCenter.Active is not null ? "owned" : "unowned").ToList();
        Assert.Equal(["owned", "unowned"], owned.Distinct().Order());
        // Each portrait's three marks are turned into one word. A half-drawn portrait, such as one
        // with both the owned and the unowned mark, becomes mixed, matches neither expected word
        // and keeps the wait going.
        Assert.True(_game.RunUntil(() => owned.SequenceEqual(book.AllEntries[1].List.GetAllEntries<HeroPortraitItem>(HeroCollectionSetListEntry.HeroList).Select(static portrait =>
            (portrait.IsActive<RectTransform>(HeroPortraitItem.Owned), portrait.IsActive<RectTransform>(HeroPortraitItem.Unowned), portrait.IsActive<RectTransform>(HeroPortraitItem.UnownedName)) switch
            {
                (true, false, false) => "owned",
                (false, true, true) => "unowned",
                _ => "mixed",
            }))), "the portraits' looks do not follow ownership");
    }

    // Opened again, the book has a row for every set already: its list build ends as it starts.
    [Fact]
    public void TheSetBook_OpenedAgain_IsBuilt_WithItsRowsAsBefore()
    {
        var book = OpenSetBook();
        // The keys are copied into a list before the book closes, so the second opening is
        // compared with what the first one showed.
        var sets = book.AllEntries.Select(static row => row.HeroLeadershipBonusData!.Key).ToList();
        _pointer.Tap(book, HeroCollectionSetBookPopup.CloseButton);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroCollectionSetBookPopup>()), "the set book stays open");

        book = OpenSetBook();

        Assert.Equal(sets, book.AllEntries.Select(static row => row.HeroLeadershipBonusData!.Key));
        // The first set is chosen again, as it was at the first opening.
        Assert.Equal(sets[0], book.CurrentSelectedLeadershipBonusData!.Key);
    }

    [Fact]
    public void TheChosenHerosModel_Stands_OnItsRaritysDecal_AndCrossFadesIntoTheNextChosen()
    {
        var first = Window.LastSelectedHero!;
        var handler = Handler;
        Assert.True(_game.RunUntil(() => handler.Actor is not null), "no hero model");
        Assert.Equal("hero_appear/" + first.UnitData!.ResourceKey + "_appear", handler.Actor!.Path);
        // The actor exists before its model has arrived, so the model is waited for separately
        // before its layer is read.
        Assert.True(_game.RunUntil(() => handler.Actor.CreatedModel), "the model does not arrive");
        Assert.Equal(HeroHandlerBehaviour.HeroLayer, Engine.Objects.LayerRegistry.LayerToName(handler.Actor.Model!.SceneObject.Layer));
        Assert.NotNull(handler.FloorEffect);
        var next = Window.AllOwnedHeroItems.First(row => row.Hero != first);

        _pointer.Tap(next, OwnedHeroItem.HeroToggle);

        Assert.True(handler.Changed);
        // While the change runs, Actor is still the outgoing model. It is kept here because Actor
        // names the next hero's model once Changed is false again.
        var fading = handler.Actor!;
        Assert.True(_game.RunUntil(() => ChangeUp(fading) > 0.5f), "the first model glows as it fades out");
        HeroStatusSceneHelper.Drag(new InputStateMouseData { Delta = new System.Numerics.Vector2(100f, 0f) });
        Assert.Equal(System.Numerics.Quaternion.Identity, fading.SceneObject.LocalRotation); // no turning during the fade
        Assert.True(_game.RunUntil(() => !handler.Changed), "the cross-fade ends");
        // The path has the form hero_appear/KEY_appear, so the second part without its ending is
        // the hero's resource key.
        Assert.Equal(next.Hero!.UnitData!.ResourceKey, handler.Actor!.Path.Split('/')[1].Replace("_appear", "", StringComparison.Ordinal));
        Assert.True(handler.Actor.CreatedModel);
        // The new model has to end without any of the glow used for the cross-fade.
        Assert.Equal(0f, ChangeUp(handler.Actor));

        // The same kind of drag that had no effect during the fade turns the model now that it is
        // over.
        HeroStatusSceneHelper.Drag(new InputStateMouseData { Delta = new System.Numerics.Vector2(90f, 0f) });

        Assert.NotEqual(System.Numerics.Quaternion.Identity, handler.Actor.SceneObject.LocalRotation);
    }

    // The hero scene stays loaded once the hero screens close: its stage and decal would otherwise stand in the city.
    [Fact]
    public void TheStageAndTheDecal_StandOnlyWhileTheHeroScreensAreOpen()
    {
        // Fetched while the hero screens are open, since the property needs the hero scene to be
        // the active one; the same handler and stage are then checked after the close.
        var handler = Handler;
        var stage = handler.SceneObject.Find(HeroHandlerBehaviour.StageChild)!;
        Assert.True(_game.RunUntil(() => handler.FloorEffect is not null), "no decal");
        Assert.True(stage.ActiveInHierarchy);

        _pointer.Tap(Window, HeroInfo.CloseButton);

        Assert.True(_game.RunUntil(() => _game.InCity), "not back in the city");
        Assert.False(stage.ActiveInHierarchy);
        Assert.Null(handler.FloorEffect);
    }

    /// <summary>
    /// Reads the fade value from the first material of the model's first renderer; a model without
    /// a renderer counts as 0, so a wait can poll it at any time.
    /// </summary>
    private static float ChangeUp(ModelActor actor) =>
        actor.SceneObject.GetComponentsInChildren<Engine.World.ShapeRenderer>() is [var shape, ..] ? shape.DrawnMaterials[0].GetFloat(HeroFadeTargets.ChangeUpName) : 0f;

    [Fact]
    public void TheDetails_ShowTheSkillPointsLeft_TheLevelSkill_AndEachCaptainSkillLitOnlyWhileItGivesSomething()
    {
        var hero = Window.LastSelectedHero!;

        Assert.Equal(hero.RemainSp.ToString(System.Globalization.CultureInfo.CurrentCulture), Text(Window, HeroInfo.SkillPointText));
        // Only the first skill gives a bonus, 2.00%, and is written in green with a plus; the two
        // that give nothing stay at 0.00% without the colour.
        Assert.Equal(
            ["Research speed <color=green>+ 2.00%</color>", "Troop Attack - 0.00%", "Troop Vitality - 0.00%"],
            new[] { 1, 2, 3 }.Select(i => Text(Window, $"sys_owned_skill_{i}_text")));
        // The hero has two stars, so the first two of the five marks are lit.
        Assert.Equal([true, true, false, false, false], new[] { 1, 2, 3, 4, 5 }.Select(mark => Window.IsActive<RectTransform>($"sys_hero_grade_star_{mark}")));
        // Only the label and its colour are fixed; the troop number after them is left open.
        Assert.StartsWith("March Troops <color=#49B015>", Text(Window, HeroInfo.LevelSkillText), StringComparison.Ordinal);
    }

    [Fact]
    public void AStarUpShortOfPieces_AsksToRecruit_AndSendsNothing()
    {
        _pointer.Tap(Window, HeroInfo.StarUpButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoDeficientMaterialPopup>()), "no lack-of-pieces popup");
        var popup = Ui.All.OfType<HeroInfoDeficientMaterialPopup>().Single();
        _pointer.Tap(popup, HeroInfoDeficientMaterialPopup.OkButton);

        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfoDeficientMaterialPopup>()));
        // Confirmed separates the OK button from a plain close or a picked link, which leaves it
        // false.
        Assert.True(popup.Confirmed);
        // The request is looked for after the popup has closed, so a star-up sent by the OK button
        // would be found too.
        Assert.Null(Sent<UpgradeStarClass>());
    }

    [Fact]
    public void AStarUpShortOfPieces_ListsWhereThePiecesAreHad_AndAPickedPlaceSaysItIsNotReady()
    {
        _pointer.Tap(Window, HeroInfo.StarUpButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoDeficientMaterialPopup>()), "no lack-of-pieces popup");
        var popup = Ui.All.OfType<HeroInfoDeficientMaterialPopup>().Single();

        Assert.Equal(["Summon Stone Shop", "Shop", "VIP Shop"], popup.AllLinks.Select(static row => Text(row, HeroPieceGetLinkEntry.NameText)));
        _pointer.Tap(popup.AllLinks[1], HeroPieceGetLinkEntry.UseButton);

        Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfoDeficientMaterialPopup>()), "the popup stayed open");
        // Picking a link closes the popup with that link stored and Confirmed left false, so
        // whoever reads the result can tell it from the OK button.
        Assert.Equal(((Data.HeroPieceGetLink?)Data.HeroPieceGetLink.Shop, false), (popup.SelectedLink, popup.Confirmed));
        Assert.True(_game.RunUntil(() => UiParameterContainer.LocaleStringKey == "$str_content_not_ready"), "no content-not-ready message");
    }

    [Fact]
    public void TheLackOfPiecesPopup_OpenedAgain_ReusesItsLinkRowsWithOneSelectListenerEach()
    {
        HeroInfoDeficientMaterialPopup? popup = null;
        // The popup is closed after the first two openings and left open after the third, so its
        // rows have been filled three times when they are checked.
        for (var opening = 0; opening < 3; opening++)
        {
            _pointer.Tap(Window, HeroInfo.StarUpButton);
            Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfoDeficientMaterialPopup>()), "no lack-of-pieces popup");
            popup = Ui.All.OfType<HeroInfoDeficientMaterialPopup>().Single();
            if (opening < 2)
            {
                _pointer.Tap(popup, HeroInfoDeficientMaterialPopup.CloseButton);
                Assert.True(_game.RunUntil(() => !Ui.IsVisible<HeroInfoDeficientMaterialPopup>()), "the popup stayed open");
            }
        }

        // The listeners are held in a private field, so it is read by reflection; the name in the
        // string has to follow the field if that is renamed.
        var selected = typeof(HeroPieceGetLinkEntry).GetField("_onSelectEvent", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        Assert.Equal(3, popup!.AllLinks.Count);
        // If each opening added a listener without removing the old one, a row would hold three by
        // now and one tap would be handled three times.
        Assert.All(popup.AllLinks, row => Assert.Single(((Delegate)selected.GetValue(row)!).GetInvocationList()));
    }

    [Fact]
    public void TheSetEffectList_HoldsTheSetsOfTheShownHero_WithTheHeroFirst()
    {
        var hero = Window.LastSelectedHero!;
        _pointer.Tap(Window, HeroInfo.SetEffectButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroCollectionSetEffectPopup>()), "no set effect list");
        var list = Ui.All.OfType<HeroCollectionSetEffectPopup>().Single();

        var set = Assert.Single(list.AllEntries);

        Assert.Equal("Vanguard", Text(set, HeroCollectionSetEffectEntry.NameText));
        // The set lists the hero it was opened for ahead of its other members.
        Assert.Equal(hero.Record.Key, set.Heroes.First().Record.Key);
        Assert.Single(set.AllLines);
    }

    /// <summary>
    /// Joins the three grade values of a line into one text, in the same form as the overload
    /// below, so shown and expected lines can be compared as strings.
    /// </summary>
    private static string Grades(HeroSetOptionEntry line) =>
        string.Join(" / ", new[] { "sys_grade1_value", "sys_grade2_value", "sys_grade3_value" }.Select(name => Text(line, name)));

    /// <summary>
    /// Grades("3", "6", "10") gives "+3.00 % / +6.00 % / +10.00 %".
    /// </summary>
    private static string Grades(string first, string second, string third) => $"+{first}.00 % / +{second}.00 % / +{third}.00 %";

    /// <summary>
    /// Goes through the current scene to the hero scene inside it; the casts throw when another
    /// scene is active, so it is for use while the hero screens are open.
    /// </summary>
    private HeroHandlerBehaviour Handler
    {
        get
        {
            _game.Enter();
            return ((HeroStatusSubScene)((KingdomScene)SceneSystem.Instance!.Current!).ActiveSubScene!).HeroHandler!;
        }
    }

    /// <summary>
    /// Waits for Built after the window is visible, because the rows are made separately and the
    /// tests read them straight away.
    /// </summary>
    private HeroCollectionSetBookPopup OpenSetBook()
    {
        _pointer.Tap(Window, HeroInfo.SetBookButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroCollectionSetBookPopup>()), "no set book");
        var book = Ui.All.OfType<HeroCollectionSetBookPopup>().Single();
        Assert.True(_game.RunUntil(() => book.Built), "the book's rows are not built");
        return book;
    }

    /// <summary>
    /// Opens the full skill window from the hero window and returns it only when its three rows are
    /// there, so callers can index them at once.
    /// </summary>
    private HeroSkillPopup OpenSkills()
    {
        _pointer.Tap(Window, HeroInfo.SkillButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroSkillPopup>()), "no skill window");
        var skills = Ui.All.OfType<HeroSkillPopup>().Single();
        Assert.True(_game.RunUntil(() => skills.AllEntries.Count == 3), "no skill rows");
        return skills;
    }

    private static string Text(UiControlBehaviour control, string name) => control.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Gives the last packet of the type that the server recorded, or null if there was none, which
    /// is how tests check that nothing was sent.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<T>().LastOrDefault();
}
