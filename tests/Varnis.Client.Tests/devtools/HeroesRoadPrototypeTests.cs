/*
 * Tests the Heroes Road prototype from its stage data to the end of a battle. HeroesRoadScene.Lay
 * builds the scene, the director opens a stage, the battle view counts the stage's troops into one
 * player panel and three enemy panels, and DoBattle fights the first enemy and plays the result
 * over time. The constructor does the shared set-up, so each test starts with a laid scene and a
 * hidden battle panel. Panels keep their counts until the battle is closed, which makes the order
 * of Open, DoBattle and OnCloseBattle matter. The stage data, the reporter and the lookups by name
 * are also tested directly.
 */
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using EngineHelper;
using Varnis.Client.Prototype;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.Battle;

namespace Varnis.Client.Tests.DevTools;

public sealed class HeroesRoadPrototypeTests : IDisposable
{
    private const long Footman = 1001;
    private const long Archer = 2001;

    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly HeroesRoadDirector _director;
    private readonly HeroesRoadBattleView _view;

    public HeroesRoadPrototypeTests()
    {
        ClientHost.Add<Log>("Log");
        var canvas = UiFactory.CreateCanvas();
        _director = HeroesRoadScene.Lay(canvas.SceneObject);
        _view = _director.BattleUiObject!;
        // One frame of zero length lets the new objects start; the stage numbers are shown once
        // the scene has started.
        Step(0f);
    }

    private MyTroop My => _view.MyTroop!;

    private EnemyTroop Enemy1 => _view.EnemyTroop1!;

    public void Dispose()
    {
        // The troop tables come from the static editor instance, which would otherwise outlive
        // this test.
        DataManagerForEditor.Restart();
        _log.Dispose();
        _client.Dispose();
    }

    [Theory]
    [InlineData(1, 250, 125, 125)]
    [InlineData(2, 300, 150, 150)]
    [InlineData(3, 350, 175, 175)]
    [InlineData(4, 400, 200, 200)]
    [InlineData(5, 500, 250, 250)]
    public void TheBuiltInChapter_FieldsTierOneFootmenAndArchers_WithTheSameSecondAndThirdBattles(int stageIndex, long marchCountMax, long footmen, long archers)
    {
        // Stages count from 1 and the sequence from 0. The march maximum is split evenly, so stage
        // 5 with 500 gives 250 footmen and 250 archers.
        var stage = TempHeroesRoadStageData.GetStageData(1).ElementAt(stageIndex - 1);

        Assert.Equal((1, stageIndex, marchCountMax), (stage.ChapterIndex, stage.StageIndex, stage.MarchCountMax));
        Assert.Equal([(Footman, footmen), (Archer, archers)], stage.MyTroopDatas);
        // Only the first enemy grows with the stage, as a copy of the player's troops; the second
        // and third keep 250 men in every stage.
        Assert.Equal([(Footman, footmen), (Archer, archers)], stage.EnemyTroopDatas[1]);
        Assert.Equal([(Footman, 100L), (Archer, 150L)], stage.EnemyTroopDatas[2]);
        Assert.Equal([(Footman, 130L), (Archer, 120L)], stage.EnemyTroopDatas[3]);
        Assert.Empty(TempHeroesRoadStageData.GetStageData(2));
    }

    [Fact]
    public void AStage_ChainsItsTroops_AndLeavesOutAKindTheTableLacks()
    {
        // Enemy troops can be added by row key, as 42, or by type and tier, as RiderCavalry tier
        // 1, which resolves to row 3001. The chain goes on past a type without a row, which is
        // logged and adds nothing.
        var stage = HeroesRoadStageData.Create(2, 7, 10)
            .AddEnemyTroop(3, 42, 5).AddEnemyTroop(3, TroopType.RiderCavalry, 1, 6).AddMyTroop(TroopType.RangedArcher, 9, 1);

        Assert.Equal([(42L, 5L), (3001L, 6L)], stage.EnemyTroopDatas[3]);
        Assert.Empty(stage.MyTroopDatas);
        Assert.Single(_log.Containing("HeroesRoadStageData> NO TROOP ROW : RangedArcher tier 9"));
    }

    [Fact]
    public void WhenTheSceneStarts_OneButtonPerStageShowsItsNumber_WithoutStars_AndTheBattlePanelIsHidden()
    {
        Assert.Equal(["1-1", "1-2", "1-3", "1-4", "1-5"], _director.HeroesRoadStages.Select(s => s.Find<TextLabel>(HeroesRoadStage.NumberName)!.Text));
        Assert.All(_director.HeroesRoadStages, s => Assert.All(HeroesRoadStage.Stars, star => Assert.False(s.Find(star.Still)!.ActiveSelf)));
        Assert.False(_view.SceneObject.ActiveSelf);

        // The real button is used here, not Open, so the wiring from click to director is covered
        // as well.
        _director.HeroesRoadStages[2].Find<Button>(HeroesRoadScene.StageButtonName)!.OnClick.Invoke();

        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(("1-3", 1), (_view.Find<TextLabel>(HeroesRoadBattleView.StageTitleName)!.Text, _view.CurrentBattleIndex));
        // The player's panel shows the stage's 350; the enemy panels show 100 + 150 and 130 + 120.
        Assert.Equal(("350", "250", "250"), (My.ShownCount, _view.EnemyTroop2!.ShownCount, _view.EnemyTroop3!.ShownCount));
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(3, true, true, true)]
    [InlineData(4, true, true, true)]
    public void Stars_ShowUpToTheStarClass(int starCount, bool first, bool second, bool third)
    {
        var button = _director.HeroesRoadStages[0];

        button.SetStarClass(starCount);

        // The animated and the still image of a star switch together, hence each expected value
        // twice. A class of 4 lights the same three stars as 3.
        Assert.Equal([first, first, second, second, third, third], HeroesRoadStage.Stars.SelectMany(s => new[] { s.Animated, s.Still }).Select(n => button.Find(n)!.ActiveSelf));
    }

    [Fact]
    public void OpeningAStage_CountsThePanels_ShowsOneSlider_AndASecondStageAddsOnTop()
    {
        Open(1);

        Assert.Equal((125L, 125L, 250L, 2), (My.InfantryTroopCount, My.RangedTroopCount, My.TotalTroopCount, My.TroopTypeCount));
        Assert.Equal((0.5f, 0f), (My.InfantryTroopRate, My.RiderTroopRate));
        // Two kinds of troops are balanced by one slider, so the second one stays hidden.
        Assert.True(My.Find(MyTroop.SliderName1)!.ActiveSelf);
        Assert.False(My.Find(MyTroop.SliderName2)!.ActiveSelf);
        Assert.Equal(0.5f, My.Find<Slider>(MyTroop.SliderName1)!.Value);
        Assert.Equal("125 궁병/보병 125", My.Find<TextLabel>(MyTroop.SliderLabelName)!.Text);

        // The first stage is not closed, so its counts remain: 125 + 150 = 275 of each kind and
        // 550 in all.
        Open(2);

        Assert.Equal((275L, 275L), (My.InfantryTroopCount, My.RangedTroopCount));
        // Half of 275 is 137.5, and the fraction is dropped.
        Assert.Equal(137L, My.GetTroopCountByEntity(TroopCategory.Infantry));
        Assert.Equal(0L, My.GetTroopCountByEntity(TroopCategory.Rider));
        Assert.Equal("550", My.ShownCount);
    }

    [Theory]
    [InlineData(1f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(0.8f, 0.2f, 0.4f, 0.6f, 0.8f)]
    public void TheGauges_StackTheCategoryRates(float rate, float footman, float rider, float range, float siege)
    {
        My.TroopCounts[TroopCategory.Infantry] = 25;
        My.TroopCounts[TroopCategory.Rider] = 25;
        My.TroopCounts[TroopCategory.Ranged] = 25;
        My.TroopCounts[TroopCategory.SiegeWeapon] = 25;

        // Each gauge is filled up to its own share plus those before it. With 25 of 100 men per
        // category and a rate of 0.8, each adds 0.2: 0.2, 0.4, 0.6, 0.8.
        My.UpdateGauge(rate);

        var fills = CommonTroop.GaugeNames.Select(n => My.Find<Image>(n)!.FillAmount).ToArray();
        // Rounding to four places keeps float error in the running sums from failing the
        // comparison.
        Assert.Equal([footman, rider, range, siege], fills.Select(f => MathF.Round(f, 4)));
    }

    [Theory]
    [InlineData(0.3f, 75, 175)]
    [InlineData(0f, 0, 250)]
    [InlineData(1f, 250, 0)]
    public void TheSlider_SharesTheTotalBetweenFootmenAndArchers_OnlyOnceThePanelIsCounted(float rate, long footmen, long archers)
    {
        // A slider event before the panel has been counted must be ignored, as there is no total
        // to share yet.
        My.OnSliderChange1(0.9f);
        Assert.Empty(My.TroopCounts);

        Open(1);
        // Setting the value fires the slider's own change event. At 0.3 the footmen get 250 × 0.3
        // = 75 and the archers the remaining 175, so the total is kept.
        My.Find<Slider>(MyTroop.SliderName1)!.Value = rate;

        Assert.Equal((footmen, archers), (My.InfantryTroopCount, My.RangedTroopCount));
        Assert.Equal($"{archers} 궁병/보병 {footmen}", My.Find<TextLabel>(MyTroop.SliderLabelName)!.Text);
    }

    [Theory]
    [InlineData(0.5f, 130, 125)]
    [InlineData(0f, 0, 250)]
    public void TheBattle_FieldsThePanelsCounts_FootmenWithFourPercentMore_AgainstTheFirstEnemy(float rate, long footmen, long archers)
    {
        Open(1);
        My.Find<Slider>(MyTroop.SliderName1)!.Value = rate;

        _view.DoBattle();

        var result = _view.LastResult!;
        // Footmen enter with 125 × 1.04 = 130 while archers stay at 125. With none on the slider
        // the footmen are still listed, with a count of 0.
        Assert.Equal([footmen, archers], result.GetAttackerDivision().Single().Troops.Select(t => t.InitialTroopCount));
        // The increase belongs to the attacker alone; the enemy fields its plain stage counts.
        Assert.Equal([125L, 125L], result.GetDefenderDivision().Single().Troops.Select(t => t.InitialTroopCount));
        Assert.Equal(-1, result.GetAttackerDivision().Single().InstanceId);
    }

    // Losses (a1 - a0, d1 - d0) over ten steps: whoever reaches zero first ends at 0, the other at its count then.
    [Theory]
    [InlineData(250, 100, 250, 50, 62, 0)]
    [InlineData(250, 50, 250, 100, 0, 62)]
    [InlineData(250, 150, 250, 150, 0, 0)]
    [InlineData(250, 250, 250, 100, 250, 0)]
    [InlineData(250, 100, 250, 250, 0, 250)]
    [InlineData(250, 250, 250, 250, 250, 250)]
    [InlineData(0, 0, 250, 200, 0, 250)]
    [InlineData(0, 0, 250, 250, 0, 250)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void TheResult_EndsTheSideThatRunsOutFirst_AndNeverDividesByZero(float a0, float a1, float d0, float d1, long my, long enemy)
    {
        // First row: losses are 150 and 200 over ten steps, 15 and 20 a step. The enemy reaches
        // zero after 12.5 steps, when 250 - 12.5 × 15 = 62.5 men are left, given as 62. Equal
        // losses end both at 0, and without losses both counts stand.
        Assert.Equal((my, enemy), HeroesRoadBattleView.ResultCounts(a0, a1, d0, d1));
    }

    [Fact]
    public void TheResult_FillsTheTotalGauge_ThenLetsTheShownCountFall_WhileThePanelsCountsStay()
    {
        Open(1);
        _view.DoBattle();
        // The results are known as soon as DoBattle returns; the frames after it only play them
        // out.
        var (my, enemy) = (My.ResultCount, Enemy1.ResultCount);
        // At least one side must have lost men, or the fall of the shown counts would prove
        // nothing.
        Assert.True(my < 250 || enemy < 250);
        // The animators enter the battle state on a frame, so one is run before the state is read.
        Step(0f);
        Assert.True(Battle(_view.EffectObj!).IsName(HeroesRoadScene.BattleState));
        Assert.True(Battle(My.SceneObject).IsName(HeroesRoadScene.BattleState));

        Step(0.5f);
        // Half a second fills half of the total gauge.
        Assert.Equal(0.5f, My.Find<Image>(CommonTroop.TotalGaugeName)!.FillAmount, 3);
        Step(1.6f);
        Step(0f);
        // Until the fall begins the panel still shows the full count, 2.1 seconds into the battle.
        Assert.Equal("250", My.ShownCount);
        Step(1.5f);
        // The fall lasts three seconds, so after 1.5 the count is midway. Halves go to the even
        // number: with 103 men left, 176.5 would show as 176.
        Assert.Equal(CommonTroop.Format((long)Math.Round(250 + ((my - 250) * 0.5f), MidpointRounding.ToEven)), My.ShownCount);
        Step(1.5f);

        Assert.Equal((CommonTroop.Format(my), CommonTroop.Format(enemy)), (My.ShownCount, Enemy1.ShownCount));
        Step(0f);
        Assert.True(Battle(My.SceneObject).IsName(HeroesRoadScene.EndState));
        Assert.True(Battle(_view.EffectObj!).IsName(HeroesRoadScene.EndState));
        // Only the display falls. The panel keeps its 250 men, and the enemies of the later
        // battles are untouched.
        Assert.Equal(250L, My.TotalTroopCount);
        Assert.Equal("250", _view.EnemyTroop2!.ShownCount);
    }

    [Fact]
    public void Closing_ClearsThePanels_AndHidesTheBattlePanel()
    {
        Open(1);
        _view.DoBattle();

        _director.OnCloseBattle();

        Assert.False(_view.SceneObject.ActiveSelf);
        // Both the counts and the results go back to zero, so a stage opened after closing does
        // not add to the old one.
        Assert.All(new CommonTroop[] { My, Enemy1, _view.EnemyTroop2!, _view.EnemyTroop3! }, p => Assert.Equal((0L, 0L), (p.TotalTroopCount, p.ResultCount)));
        Assert.False(My.Initialized);
    }

    [Fact]
    public void TheBattleLog_IsKeptByPhase_WithVitalityAtEachPhasesStartAndEnd()
    {
        Open(1);
        _view.DoBattle();
        var reporter = _view.Reporter!;

        Assert.Equal("!@ [BATTLE] Started...", reporter.Logs[0]);
        // The opening line comes before any phase, so it is in the full log but in no phase's
        // list.
        Assert.DoesNotContain(reporter.LogsByPhase.Values.SelectMany(l => l), l => l.Contains("Started", StringComparison.Ordinal));
        Assert.Equal("!@ [BATTLE] <1 Phase> START", reporter.LogsByPhase[1][0]);
        // Vitality lines, which begin with "$!", are turned into the hit point tables and kept out
        // of the lists by phase.
        Assert.All(reporter.LogsByPhase.Values.SelectMany(l => l), l => Assert.StartsWith("!@", l, StringComparison.Ordinal));
        Assert.Equal(EditorBattleReporter.FinalPhase, reporter.currentPhase);
        // Division -1 is the player's side, the attacker in this battle.
        Assert.Contains((-1L, BattleActorType.InfantryLight), reporter.PhaseBeginHitPoints[1].Keys);
        Assert.Contains((-1L, BattleActorType.RangedArcher), reporter.MaxHitPoints.Keys);
    }

    [Fact]
    public void TheReporter_KeysVitalityByDivisionAndActor_TheLaterLineStanding_AndTheFirstMaximum()
    {
        var reporter = new EditorBattleReporter();
        // This line precedes the first phase start. Its maximum of 10 must not be taken as the
        // first one, as the asserted maximum is 100.
        reporter.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", -1L, BattleActorType.InfantryLight, 9.0, 10.0);
        reporter.WriteLine(LogType.Debug, "!@ [BATTLE] <{0} Phase> START", 1);
        reporter.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", -1L, BattleActorType.InfantryLight, 80.7, 100.0);
        reporter.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", -1L, BattleActorType.InfantryLight, 60.2, 70.0);
        reporter.WriteLine(LogType.Debug, "$! OnPhaseEnd [{0}]{1}   vitality: {2}/{3}", -1L, BattleActorType.InfantryLight, 40.9, 100.0);
        // This line moves the reporter to the final phase, so it and the two Final State lines
        // make up the three entries counted below.
        reporter.WriteLine(LogType.Debug, "!@ [BATTLE] All Phase END");
        reporter.WriteLine(LogType.Debug, "!@ Final State [{0}]{1} : {2}/{3}", -1L, BattleActorType.InfantryLight, 30.5, 100.0);
        reporter.WriteLine(LogType.Debug, "!@ Final State [{0}]{1} : {2}/{3}", -1L, BattleActorType.InfantryLight, 20.5, 70.0);

        var key = (-1L, BattleActorType.InfantryLight);
        Assert.Equal(8, reporter.Logs.Count);
        Assert.Equal(["!@ [BATTLE] <1 Phase> START"], reporter.LogsByPhase[1]);
        // The later line wins, 60.2 over 80.7, and the fraction is dropped.
        Assert.Equal(60L, reporter.PhaseBeginHitPoints[1][key]);
        Assert.Equal(40L, reporter.PhaseEndHitPoints[1][key]);
        Assert.Equal(3, reporter.LogsByPhase[EditorBattleReporter.FinalPhase].Count);
        // For the final state the line's maximum is filed as the begin value and its vitality as
        // the end value, again from the later line: 70 and 20. The overall maximum stays at 100,
        // the first one seen within a phase.
        Assert.Equal((70L, 20L, 100L), (reporter.PhaseBeginHitPoints[99][key], reporter.PhaseEndHitPoints[99][key], reporter.MaxHitPoints[key]));
    }

    [Fact]
    public void Lookups_ByName_CoverInactiveObjects_AndSkipThoseWithoutTheComponent()
    {
        // The tree has three objects named "x": an active one with an Animator, an inactive one
        // without, and an inactive one with an Animator nested in the first.
        var root = new SceneObject("root").AddComponent<EnemyTroop>();
        var a = new SceneObject("x", root.SceneObject);
        a.AddComponent<Animator>();
        new SceneObject("x", root.SceneObject).SetActive(false);
        var c = new SceneObject("x", a);
        c.AddComponent<Animator>();
        c.SetActive(false);

        Assert.Equal([a, c], root.FindAll<Animator>("x").Select(x => x.SceneObject));
        Assert.Same(a, root.Find<Animator>("x")!.SceneObject);
        Assert.Same(a, root.Find("x"));
        Assert.Null(root.Find<Animator>("y"));
        // Without a name the search leaves out inactive objects, so only the first "x" is found,
        // not the nested one.
        Assert.Single(root.FindAll<Animator>());
    }

    private static AnimatorStateInfo Battle(SceneObject node) => node.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);

    /// <summary>
    /// Opens a stage of chapter 1 by its number from 1, straight through the director and without a
    /// button. It does not close an open stage first.
    /// </summary>
    private void Open(int stageIndex) => _director.OpenStage(TempHeroesRoadStageData.GetStageData(1).ElementAt(stageIndex - 1));

    private void Step(float seconds) => _client.Host.Step(seconds);
}
