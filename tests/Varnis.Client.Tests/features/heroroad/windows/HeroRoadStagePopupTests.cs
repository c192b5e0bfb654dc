/*
 * Drives the hero road stage window in a running game host and checks its troop split, sliders,
 * battle start, hero builder and enemy portrait. The constructor imports table rows and user
 * records, then puts the stage into the static UiParameterContainer, without which the window does
 * not open. Tests that need the window call Open, act on it by clicks or through Slide, and step
 * frames where the effect takes time to show. xUnit makes a new instance for each test, so the
 * host and the stage parameter are set up anew each time.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.HeroRoad.Windows;

/// <summary>
/// The stage window over one stage of 1,000 own troops (footmen of tiers 1 and 2, riders and archers, starting
/// weights 2, 1 and 1) against 300 footmen and 100 archers; no hero seated.
/// </summary>
public sealed class HeroRoadStagePopupTests : IDisposable
{
    private const long Me = GameHost.LocalUser;

    private readonly GameHost _game = new();

    public HeroRoadStagePopupTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // Troop key 101 here and stage key 101 below are rows of different tables. Two of the four
        // troops are infantry, so the infantry share has to be divided once more, between 101 and
        // 102.
        TableRows.Import(
            tables.Troop,
            TableRows.Row<TroopData>(101, "<TroopCategory>Infantry</TroopCategory><Tier>1</Tier>"),
            TableRows.Row<TroopData>(102, "<TroopCategory>Infantry</TroopCategory><Tier>2</Tier>"),
            TableRows.Row<TroopData>(201, "<TroopCategory>Rider</TroopCategory><Tier>1</Tier>"),
            TableRows.Row<TroopData>(301, "<TroopCategory>Ranged</TroopCategory><Tier>1</Tier>"));
        // The stage's EnemyTroopCountKeys point to these rows: 1 gives 300 of troop 101, 2 gives
        // 100 of troop 301.
        TableRows.Import(tables.TroopCount, TableRows.Row<TroopCountData>(1, "<TroopCount>300</TroopCount><TroopKey>101</TroopKey>"), TableRows.Row<TroopCountData>(2, "<TroopCount>100</TroopCount><TroopKey>301</TroopKey>"));
        TableRows.Import(tables.HeroRoadChapter, TableRows.Row<HeroRoadChapterData>(1, "<ChapterNumber>1</ChapterNumber>"));
        TableRows.Import(tables.HeroRoadStage, TableRows.Row<HeroRoadStageData>(101,
            "<ChapterKey>1</ChapterKey><StageNumber>1</StageNumber><MyTroopCount>1000</MyTroopCount><EnemyTroopCountKeys><long>1</long><long>2</long></EnemyTroopCountKeys>"
            + "<MyTroopFirstRate><float>2</float><float>1</float><float>1</float></MyTroopFirstRate><MyTroopKeys><long>101</long><long>102</long><long>201</long><long>301</long></MyTroopKeys>"
            + "<NeedSurvivorForStar><long>500</long><long>650</long><long>800</long></NeedSurvivorForStar><MonsterVisualKey>48</MonsterVisualKey>"));
        TableRows.Import(tables.MonsterVisual, TableRows.Row<MonsterVisualData>(48, "<ThumbnailPath>monster/thumbnail/goblin</ThumbnailPath>"));
        var managers = _game.Game.Managers;
        // DataKey 101 ties the user's record to the stage row above. The record has to be stored
        // before the lookup of 1010 below, which reads it back as the window's stage.
        managers.HeroRoadStageManager.Upsert([new HeroRoadStageDataRecord { InstanceId = 1010, DataKey = 101, LastMonsterHp = 100, BestStarCount = 2, UserInstanceId = Me }]);
        managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 77, UserInstanceId = Me }]);
        UiParameterContainer.HeroRoadStage = managers.HeroRoadStageManager.FindByInstanceId(1010);
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheTroopsStartSplitByTheStagesWeights_OverTheKindsOfEachCategory()
    {
        var stage = Open();

        // The weights 2, 1 and 1 add up to 4, so 1,000 troops give 500 infantry, 250 riders and
        // 250 archers. The 500 are then halved over troops 101 and 102, which makes 250 in every
        // row.
        Assert.Equal([(101L, 250L), (102L, 250L), (201L, 250L), (301L, 250L)], stage.TargetTroopCounts.Select(static t => (t.Troop.Key, t.Count)));
        Assert.Equal((500L, 250L, 250L), (stage.MyFootmanCount, stage.MyRiderCount, stage.MyRangeCount));
        Assert.True(stage.Find(HeroRoadStagePopup.LeftSlider)!.ActiveSelf);
        Assert.Equal("1-1", Text(stage, HeroRoadStagePopup.StageTitleText));
        // The record's BestStarCount of 2 lights marks 1 and 2 and leaves the third dark.
        Assert.Equal((true, true, false), (stage.Find(HeroRoadStagePopup.BestStarMark(1))!.ActiveSelf, stage.Find(HeroRoadStagePopup.BestStarMark(2))!.ActiveSelf, stage.Find(HeroRoadStagePopup.BestStarMark(3))!.ActiveSelf));
    }

    [Theory]
    [InlineData(true, 0.9f, 0.9f, 0.9f)]
    [InlineData(false, 0.2f, 0.2f, 0.2f)]
    public void MovingOneSliderPastTheOther_DragsTheOtherAlong(bool right, float value, float rightAfter, float leftAfter)
    {
        var stage = Open();

        Slide(stage, right ? HeroRoadStagePopup.RightSlider : HeroRoadStagePopup.LeftSlider, value);

        // The right slider's value may not exceed the left one's. Raising the right to 0.9 pulls
        // the left up to 0.9, and lowering the left to 0.2 pulls the right down to 0.2.
        Assert.Equal((rightAfter, leftAfter), (Slider(stage, HeroRoadStagePopup.RightSlider).Value, Slider(stage, HeroRoadStagePopup.LeftSlider).Value));
        Assert.All(stage.TargetTroopCounts, static t => Assert.True(t.Count >= 0));
        // With both sliders on one value the split is at its extreme, so the counts must still add
        // up to the stage's 1,000 with none lost or added by rounding.
        Assert.Equal(1000, stage.TargetTroopCounts.Sum(static t => t.Count));
    }

    [Fact]
    public void StartingTheBattle_LeavesTheReadyState_AndTheButtonsDoNothingUntilItEnds()
    {
        var stage = Open();

        stage.Click(HeroRoadStagePopup.StartButton);
        // The state is kept before the next two clicks, so the assertion below is about the first
        // click alone.
        var after = stage.CurrentState;
        stage.Click(HeroRoadStagePopup.CaptainButton);
        stage.Click(HeroRoadStagePopup.StartButton);

        Assert.Equal(HeroRoadStagePopup.State.ResultWait, after);
        // The captain button opens the builder in the ready state, as other tests here rely on, so
        // its absence shows that the click was ignored.
        Assert.False(Windows.IsVisible<HeroBuilderPopup>());
        Assert.False(stage.Find<Button>(HeroRoadStagePopup.BackButton)!.Interactable);
    }

    [Fact]
    public void TheStagesAttackFromTheHeroBuilder_ClosesTheBuilder_AndLeavesNoCommandRunning()
    {
        var stage = Open();
        stage.Click(HeroRoadStagePopup.CaptainButton);
        _game.Host.StepFrames(2);
        Assert.True(Windows.IsVisible<HeroBuilderPopup>());

        // The attack is started directly on the battle object while the builder is still open.
        // After two frames the builder must be gone, the stage window must remain, and
        // CommandSystem must be idle again.
        new HeroRoadStagePopup.HeroRoadBattle(stage).PlayAttackCommand();
        _game.Host.StepFrames(2);

        Assert.False(Windows.IsVisible<HeroBuilderPopup>());
        Assert.False(CommandSystem.Instance!.Active);
        Assert.True(Windows.IsVisible<HeroRoadStagePopup>());
    }

    [Fact]
    public void TheHeroBuilder_ShowsTheMarchsTroopPanel_AndItsHeroButtonLeadsToTheHeroScreens_ComingBackToIt()
    {
        _game.Game.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 61, UserInstanceId = Me, Key = 401 }]);
        var stage = Open();
        stage.Click(HeroRoadStagePopup.CaptainButton);
        _game.Host.StepFrames(2);
        var builder = Windows.All.OfType<HeroBuilderPopup>().Single();

        Assert.Equal("00:00:00", Text(builder, HeroBuilderPopup.MoveTimeText));
        Assert.Equal("0", Text(builder, HeroBuilderPopup.CapacityText));
        Assert.Equal(MarchGauges.AttackBarMax, builder.Find<Slider>(HeroBuilderPopup.AttackSlider)!.MaxValue);
        Assert.NotEmpty(Text(builder, HeroBuilderPopup.TargetDifficulty));

        // The parameter is cleared first, so hero 61 found in it afterwards can only have been put
        // there by the button.
        UiParameterContainer.Hero = null;
        builder.Click(HeroBuilderPopup.HeroButton);
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is HeroStatusSubScene));

        Assert.Equal(61, UiParameterContainer.Hero?.Record.InstanceId);
        // The builder must be on top of the PreviousUI stack, as that entry is what leads back to
        // it from the hero screens.
        Assert.Same(builder, UiParameterContainer.PreviousUI.Peek());
    }

    /// <summary>
    /// The size starts at 27.5, reaches 47.5 and returns to 27.5, a swing of 20. The way down is
    /// not a straight line from 0.6 to 1: that would give 32.5 at 0.9, where 37.5 is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 27.5f)]
    [InlineData(0.2f, 37.5f)]
    [InlineData(0.6f, 47.5f)]
    [InlineData(0.9f, 37.5f)]
    [InlineData(1f, 27.5f)]
    public void ARaisedTotal_SwellsAndComesBack(float progress, float size) =>
        Assert.Equal(size, HeroRoadStagePopup.TotalFontSize(progress), 3);

    [Fact]
    public void TheEnemyPortrait_AsksForTheMonstersThumbnail_AndForNoHeroPicture()
    {
        // The picture is registered before the window opens, so the portrait's request can find
        // it. Its path is the ThumbnailPath of visual 48, the stage's MonsterVisualKey, with
        // "ui/dynamic/" in front.
        using var pictures = new FixtureResources().WithPicture("ui/dynamic/monster/thumbnail/goblin");
        var stage = Open();
        var thumbnail = stage.Find<BaseHeroSlot>("sys_enemy_hero_slot")!.Find<Image>(BaseHeroSlot.Thumbnail)!;
        _game.Host.StepFrames(3);

        Assert.True(thumbnail.Enabled);
        Assert.Equal("ui/dynamic/monster/thumbnail/goblin", thumbnail.SpritePath);
        Assert.DoesNotContain(_game.Lines.Lines, static line => line.Contains("hero/thumbnail/", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAStage_TheWindowDoesNotOpen()
    {
        // This undoes the stage set by the constructor. The test calls Windows.Open itself because
        // Open below would throw at Single when no window exists.
        UiParameterContainer.HeroRoadStage = null;

        Windows.Open<HeroRoadStagePopup>();
        _game.Host.StepFrames(2);

        Assert.False(Windows.IsVisible<HeroRoadStagePopup>());
    }

    /// <summary>
    /// Opens the window, lets two frames pass and returns the one instance. Single throws if there
    /// is none or more than one, so a failed opening shows up here and not in a later assertion.
    /// </summary>
    private HeroRoadStagePopup Open()
    {
        Windows.Open<HeroRoadStagePopup>();
        _game.Host.StepFrames(2);
        return Windows.All.OfType<HeroRoadStagePopup>().Single();
    }

    private static Slider Slider(HeroRoadStagePopup stage, string name) => stage.Find<Slider>(name)!;

    /// <summary>
    /// Sets the value without the slider's own notification and then hands the slider to
    /// ChangeValue, so the window reacts to the move through this explicit call.
    /// </summary>
    private static void Slide(HeroRoadStagePopup stage, string name, float value)
    {
        var slider = Slider(stage, name);
        slider.SetValueWithoutNotify(value);
        stage.ChangeValue(slider);
    }

    private static string Text(UiBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;
}
