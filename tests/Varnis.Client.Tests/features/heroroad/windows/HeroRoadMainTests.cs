/*
 * Opens the hero road's main window in a running game and checks its posts, arrows, reward box,
 * item slot, dropped tokens and hero figures. A test first makes the player's records with Info,
 * Chapters, Stages and Items, then calls Open, which opens the window and steps two frames so that
 * it is drawn. Tables, Windows and Managers are looked up through the current game at each use, so
 * they follow whichever GameHost is entered. Stage records carry ten times the stage key as
 * instance id: the first stage of chapter 2 is key 201 and id 2010.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.HeroRoad.Windows;

/// <summary>
/// The hero road's main window in the city over chapters 1 to 3 of nine stages each (stage keys chapter × 100 +
/// number); the local player's records are made by each test.
/// </summary>
public sealed class HeroRoadMainTests : IDisposable
{
    /// <summary>
    /// The records made here carry this id as their owner; it is what makes them the local
    /// player's.
    /// </summary>
    private const long Me = GameHost.LocalUser;

    private readonly GameHost _game = new();

    public HeroRoadMainTests() => EnterTheRoad(_game);

    private static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    private static UiSystem Windows => UiSystem.Instance!;

    // The game current on this thread: a test with a second game enters the one it works in.
    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows are imported through Tables and not through the parameter, so the game passed in
    /// must be the current one. The stage rows get the keys 101 to 109, 201 to 209 and 301 to 309.
    /// </summary>
    private static void EnterTheRoad(GameHost game)
    {
        game.EnterCity();
        TableRows.Import(Tables.HeroRoadChapter, [.. Enumerable.Range(1, 3).Select(static c => TableRows.Row<HeroRoadChapterData>(c, $"<ChapterNumber>{c}</ChapterNumber>"))]);
        TableRows.Import(Tables.HeroRoadStage, [.. Enumerable.Range(1, 3).SelectMany(static c => Enumerable.Range(1, 9).Select(n => TableRows.Row<HeroRoadStageData>((c * 100) + n, $"<ChapterKey>{c}</ChapterKey><StageNumber>{n}</StageNumber>")))]);
    }

    /// <summary>
    /// Each of the first three cases takes away one precondition and leaves the others in place:
    /// the current info, a stage id that is not negative, and the chapter record. A stage id of 0
    /// is valid and means that no stage was started.
    /// </summary>
    [Theory]
    [InlineData("no current info", false)]
    [InlineData("no chapter record", false)]
    [InlineData("a stage id below 0", false)]
    [InlineData("the first chapter's records", true)]
    public void TheWindowOpens_OnlyWithThePlayersPlaceAndChapter(string records, bool opens)
    {
        if (records != "no current info")
        {
            Info(stage: records == "a stage id below 0" ? -1 : 0);
        }

        if (records != "no chapter record")
        {
            Chapters(1);
        }

        Windows.Open<HeroRoadMain>();
        _game.Host.StepFrames(2);

        Assert.Equal(opens, Windows.IsVisible<HeroRoadMain>());
    }

    [Fact]
    public void ThePosts_LockBehindTheFirstUnclearedStage_AndTheLinesFollowTheClearedOnes()
    {
        Info(stage: 0);
        Chapters(1);
        Stages(1, cleared: 3);

        var main = Open();

        Assert.Equal(
            ["cleared", "cleared", "cleared", "battle", "lock", "lock", "lock", "lock", "lock"],
            Enumerable.Range(1, HeroRoadMain.PostCount).Select(n => Look(Post(main, n))));
        // Nine posts have eight lines between them, and a line lights up once the post before it
        // is cleared.
        Assert.Equal([true, true, true, false, false, false, false, false], Enumerable.Range(1, 8).Select(n => main.Find(HeroRoadMain.Line(n))!.ActiveSelf));
        Assert.False(main.Find(HeroRoadMain.Indicator)!.ActiveSelf);
    }

    [Fact]
    public void WithNoStageStarted_TheLowestChapterShows_WithItsGuideMark()
    {
        Info(stage: 0);
        // Records for three chapters exist, so showing chapter 1 is a choice by number and not the
        // only option.
        Chapters(1, 2, 3);
        Stages(1, cleared: 0);

        var main = Open();

        Assert.Equal(1, HeroRoadMain.CurrentChapterData?.ChapterNumber);
        Assert.Equal(["battle", "lock"], new[] { 1, 2 }.Select(n => Look(Post(main, n))));
        Assert.True(main.Find(HeroRoadMain.Indicator)!.ActiveSelf);
    }

    /// <summary>
    /// An arrow is hidden where there is no chapter on that side: left in chapter 1, right in
    /// chapter 3 even with nine stages cleared. Otherwise the right arrow is unable until all nine
    /// stages of the chapter are cleared, while the left one needs nothing cleared.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "hidden", "unable")]
    [InlineData(2, 9, "shown", "shown")]
    [InlineData(2, 3, "shown", "unable")]
    [InlineData(3, 9, "shown", "hidden")]
    public void TheArrows_FollowTheChapterAndItsClearedStages(int chapter, int cleared, string left, string right)
    {
        Chapters(1, 2, 3);
        Stages(chapter, cleared);
        Info(stage: ((chapter * 100) + 1) * 10);

        var main = Open();

        Assert.Equal(chapter, HeroRoadMain.CurrentChapterData?.ChapterNumber);
        Assert.Equal((left, right), (Arrow(main, HeroRoadMain.LeftArrow, HeroRoadMain.LeftArrowUnable), Arrow(main, HeroRoadMain.RightArrow, HeroRoadMain.RightArrowUnable)));
    }

    [Fact]
    public void TheArrows_BrowseTheChapters_AndStopAtTheEnds()
    {
        Chapters(1, 2, 3);
        // All of chapter 2 is cleared because the right arrow cannot be used otherwise.
        Stages(2, cleared: 9);
        Stages(3, cleared: 0);
        Info(stage: 2010);
        var main = Open();

        // One step right reaches chapter 3, and two steps left go back over 2 to chapter 1.
        main.Click(HeroRoadMain.RightArrow);
        var third = HeroRoadMain.CurrentChapterData?.ChapterNumber;
        main.Click(HeroRoadMain.LeftArrow);
        main.Click(HeroRoadMain.LeftArrow);

        Assert.Equal((3, 1), (third, HeroRoadMain.CurrentChapterData?.ChapterNumber));
    }

    [Fact]
    public void TheChapterAndStageShown_BelongToTheirGame_AndOutliveItsWindow()
    {
        Chapters(1, 2, 3);
        Stages(2, cleared: 9);
        Stages(3, cleared: 0);
        Info(stage: 2010);
        var main = Open();
        main.Click(HeroRoadMain.RightArrow);
        // Choosing a post sets the current stage row, here 301, as the window shows chapter 3 by
        // now.
        Post(main, 1).Click(HeroRoadMainEntity.MainButton);
        main.Close();
        _game.Host.StepFrames(2);
        // Set after the window has closed, to show that the choice is kept with the game and not
        // with the window.
        HeroRoadMain.CurrentStage = Managers.HeroRoadStageManager.FindByInstanceId(3010);

        // A second game in the process starts with nothing chosen, and its choice stays its own.
        using var second = new GameHost();
        Assert.Equal((null, null, null), (HeroRoadMain.CurrentChapterData, HeroRoadMain.CurrentStageData, HeroRoadMain.CurrentStage));
        EnterTheRoad(second);
        Info(stage: 0);
        Chapters(1);
        Stages(1, cleared: 0);
        var other = Open(second);
        Post(other, 1).Click(HeroRoadMainEntity.MainButton);
        HeroRoadMain.CurrentStage = Managers.HeroRoadStageManager.FindByInstanceId(1010);
        Assert.Equal((1, 101L), (HeroRoadMain.CurrentChapterData?.ChapterNumber, HeroRoadMain.CurrentStageData?.Key));

        // Entering the first game again brings back its chapter, stage row and stage, untouched by
        // what was chosen in the second.
        _game.Host.Instance.Enter();
        Assert.Equal((3, 301L, 3010L), (HeroRoadMain.CurrentChapterData?.ChapterNumber, HeroRoadMain.CurrentStageData?.Key, HeroRoadMain.CurrentStage?.Record.InstanceId));
    }

    [Fact]
    public void ChoosingAnOpenPost_OpensItsStage()
    {
        Info(stage: 0);
        Chapters(1);
        Stages(1, cleared: 0);
        var main = Open();

        // Post 2 is still locked. Its click comes first and must not stand in the way of post 1
        // opening stage 1010.
        Post(main, 2).Click(HeroRoadMainEntity.MainButton);
        Post(main, 1).Click(HeroRoadMainEntity.MainButton);
        _game.Host.StepFrames(2);

        Assert.Equal(1010, UiParameterContainer.HeroRoadStage?.Record.InstanceId);
        Assert.True(Windows.IsVisible<HeroRoadStagePopup>());
    }

    /// <summary>
    /// The posts are kept and filled again when the window is redrawn by a new info or opened a
    /// second time. If a fill added its listener without removing the old one, the count would grow
    /// and one click would choose the stage several times.
    /// </summary>
    [Fact]
    public void ThePosts_ReusedAtEveryRedrawAndOpening_KeepOneStageListenerEach()
    {
        Info(stage: 0);
        Chapters(1);
        Stages(1, cleared: 0);
        var main = Open();
        main.Close();
        _game.Host.StepFrames(2);
        main = Open();
        Info(stage: 0);
        _game.Host.StepFrames(2);

        Assert.All(Enumerable.Range(1, HeroRoadMain.PostCount), number => Assert.Equal(1, EventListeners.Count(Post(main, number), nameof(HeroRoadMainEntity.OnStageSelected))));
    }

    /// <summary>
    /// A phase includes its upper bound: 0.25 still belongs to the first and 0.2501 to the second.
    /// The text is rounded to one decimal, so both read 25.0%.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "sys_first_phase", "25.0%")]
    [InlineData(0.2501f, "sys_second_phase", "25.0%")]
    [InlineData(0.75f, "sys_third_phase", "75.0%")]
    [InlineData(0.7501f, "sys_fourth_phase", "75.0%")]
    [InlineData(0.375f, "sys_second_phase", "37.5%")]
    public void TheBoxShowsOnePhase_AndItsRateWithOneDecimal(float rate, string phase, string text) =>
        Assert.Equal((phase, text), (HeroRoadMain.PhaseOf(rate), HeroRoadMain.RateText(rate)));

    [Fact]
    public void TheBoxGauge_ShowsItsGrooveOnTheBox_AndTheEffectSliderDrawsNothing()
    {
        Info(stage: 0);
        Chapters(1);
        var main = Open();

        var box = main.Find(HeroRoadMain.ChapterRewardButton)!.GetComponent<Image>()!.Color;
        Assert.NotEqual(box, main.Find("sys_box_gauge_bg")!.GetComponent<Image>()!.Color);
        var slider = main.Find(HeroRoadMain.BoxSlider)!;
        // An image counts as drawing nothing when it is fully transparent or has no width, and
        // both ways are allowed.
        Assert.All(slider.GetComponentsInChildren<Image>(), image => Assert.True(image.Color.A == 0f || image.SceneObject.GetComponent<RectTransform>()!.Rect.Width == 0f, image.SceneObject.Name));
    }

    /// <summary>
    /// An item with a count of 0 is skipped, so 0 and 3 show 3, and of 2 and 3 only the first
    /// shows. SingleOrDefault would throw if two slots were made. Without a slot the scroll area is
    /// switched off too.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, null)]
    [InlineData(new long[] { 0 }, null)]
    [InlineData(new long[] { 0, 3 }, 3L)]
    [InlineData(new long[] { 2, 3 }, 2L)]
    public void TheItemSlot_ShowsTheFirstHeldHeroRoadItem_OnlyWhenThereIsOne(long[] held, long? shown)
    {
        Info(stage: 0);
        Chapters(1);
        Items(held);

        var slots = Open().List.GetAllEntries<HeroRoadSlotItem>(HeroRoadMain.Items);

        Assert.Equal(shown, slots.SingleOrDefault()?.Quantity);
        Assert.Equal(shown is not null, Windows.All.OfType<HeroRoadMain>().Single().Find(HeroRoadMain.ItemsScroll)!.ActiveSelf);
    }

    [Fact]
    public void UsingTheItem_SendsItsUse_AndTheCoolDownMarkLastsUntilTheItemChanges()
    {
        Info(stage: 0);
        Chapters(1);
        Items([2]);
        var slot = Open().List.GetAllEntries<HeroRoadSlotItem>(HeroRoadMain.Items).Single();

        slot.SceneObject.FindControl<Engine.UI.Controls.Button>(HeroRoadSlotItem.UseButton)!.OnClick.Invoke();

        Assert.True(slot.Find(HeroRoadSlotItem.CoolTime)!.ActiveSelf);
        // The request reaches the server some frames after the click, so the game runs until it is
        // seen there.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(static r => r.Path.EndsWith("/" + nameof(Packets.HeroRoadSkillUse), StringComparison.Ordinal))));
        // Writes the same record with a lower count, as after the item's use. UpdateDataRecords
        // and the two frames carry the change to the window.
        Items([1]);
        _game.Game.UpdateDataRecords();
        _game.Host.StepFrames(2);

        // The slot is looked up again, since the redraw may have replaced the one clicked before.
        var redrawn = Windows.All.OfType<HeroRoadMain>().Single().List.GetAllEntries<HeroRoadSlotItem>(HeroRoadMain.Items).Single();
        Assert.Equal(1, redrawn.Quantity);
        Assert.False(redrawn.Find(HeroRoadSlotItem.CoolTime)!.ActiveSelf);
    }

    /// <summary>
    /// Of the hundred rolls from 0 to 99, the five below 5 give HeroVip, the ten from 5 to 14
    /// HeroExp and the other 85 HeroSilver.
    /// </summary>
    [Theory]
    [InlineData(0, DropItemType.HeroVip)]
    [InlineData(4, DropItemType.HeroVip)]
    [InlineData(5, DropItemType.HeroExp)]
    [InlineData(14, DropItemType.HeroExp)]
    [InlineData(15, DropItemType.HeroSilver)]
    [InlineData(99, DropItemType.HeroSilver)]
    public void ADropsKind_IsOneInTwentyVipAndOneInTenExperience(int roll, DropItemType kind) => Assert.Equal(kind, HeroRoadDrops.KindOf(roll));

    [Theory]
    [InlineData(false, DroppingItem.State.Get, DroppingItem.GetSeconds)]
    [InlineData(true, DroppingItem.State.Full, DroppingItem.FullSeconds)]
    public void ATokenDropped_HopsRestsAndFliesToTheBox_ThenShowsItCollectedOrFull_AndGoesBackToThePool(bool boxFull, DroppingItem.State shown, float showSeconds)
    {
        var drops = OpenOnABattle().Drops!;
        var box = new Vector3(700f, -200f, 0f);
        // The seeded Random makes the token's random choices the same in each run. The time 0
        // given here matches the loop below, which drives Step with its own clock instead of the
        // engine's.
        var token = drops.CreateItem(new Vector3(100f, 100f, 0f), box, 0f, new Random(7));
        var entered = new List<(DroppingItem.State State, float At)> { (token.CurrentState, 0f) };
        var endedAt = 0f;

        // Steps of 0.01 s are fine enough to time the states; the limit of 10 s ends the loop if
        // the token never finishes.
        for (var now = 0f; now < 10f && !token.IsEnd; now += 0.01f)
        {
            drops.Step(now, boxFull);
            if (token.CurrentState != entered[^1].State)
            {
                entered.Add((token.CurrentState, now));
            }

            endedAt = now;
        }

        // The window's pass moves an arrived token on in the frame it arrives.
        Assert.Equal([DroppingItem.State.Create, DroppingItem.State.Delay, DroppingItem.State.Move, shown], entered.Select(static e => e.State));
        Assert.Equal(showSeconds, endedAt - entered[^1].At, 0.02f);
        var hopping = entered[1].At;
        // Hopping lasts one of three durations, and the rest after it between half a second and
        // 1.6 s; the small extra allows for the step size.
        Assert.Contains([0.6f, 0.8f, 1f], hops => Math.Abs(hops - hopping) < 0.03f);
        Assert.InRange(entered[2].At - entered[1].At, 0.5f, 1.61f);
        Assert.True(Vector3.Distance(token.Target, token.Obj.Position) < 0.5f, "it ends on the box");
        // The token aims at a point scattered up to 10 units around the box on both axes, so its
        // end is compared with its own target and the target with the box.
        Assert.InRange(Math.Abs(token.Target.X - box.X), 0f, 10f);
        Assert.InRange(Math.Abs(token.Target.Y - box.Y), 0f, 10f);
        Assert.True(token.IsEnd);
        Assert.DoesNotContain(token, drops.InFlight);
        Assert.False(token.Obj.ActiveSelf);
        Assert.Contains(token, drops.Pooled);
    }

    [Fact]
    public void EachSecondTheBattleDropsAToken_AndClosingTheWindowReturnsThemAll()
    {
        var main = OpenOnABattle();
        // Seeded before time runs, so that the drops are the same in each run.
        main.DropRandom = new Random(3);
        // Two stages are cleared, so the battle is at post 3, where the tokens come from.
        Assert.Equal(3, main.BattlePost());

        _game.Host.RunFor(2.5f);
        Assert.NotEmpty(main.Drops!.InFlight);

        main.Close();

        // Tokens still under way at closing must go back to the pool and be switched off, or they
        // would stay behind in the scene.
        Assert.Empty(main.Drops.InFlight);
        Assert.All(main.Drops.Pooled, static token => Assert.False(token.Obj.ActiveSelf));
    }

    // The tokens fall into the chest's picture, not onto the box's title, gauge and time beside it.
    [Fact]
    public void ADroppedToken_ComesToRestOnTheChestsPicture_ClearOfTheBoxsTexts()
    {
        var main = OpenOnABattle();
        main.DropRandom = new Random(11);
        var chest = ScreenRect(main.Find(HeroRoadMain.BoxImage)!);
        Engine.Graphics.Rect[] texts = [ScreenRect(main.Find("sys_chapter_reward_title")!), ScreenRect(main.Find("sys_box_gauge_bg")!), ScreenRect(main.Find(HeroRoadMain.RewardTimeText)!)];

        var resting = 0;
        // Eight seconds at 60 frames a second, time enough for tokens to hop, rest and fly. Their
        // place is checked in each frame in which they are at the box.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            _game.Host.Step(1f / 60f);
            foreach (var token in main.Drops!.InFlight.Where(static t => t.CurrentState is DroppingItem.State.Arrive or DroppingItem.State.Get or DroppingItem.State.Full))
            {
                resting++;
                // The token is measured by the element that holds its silver picture, in screen
                // coordinates like the chest and the texts.
                var place = ScreenRect(token.Obj.Find("silver")!.Parent!);
                Assert.True(chest.Contains(place.Center), $"a token rests at {place}, off the chest at {chest}");
                Assert.All(texts, text => Assert.False(text.Overlaps(place), $"a token at {place} lies over {text}"));
            }
        }

        // Without this the test would pass when no token ever arrived, as the checks above would
        // not have run.
        Assert.True(resting > 0, "no token came to rest");
    }

    private static Engine.Graphics.Rect ScreenRect(Engine.Objects.SceneObject element) => element.GetComponent<RectTransform>()!.GetScreenRect();

    [Fact]
    public void TheDecksHeroes_StandAroundTheBattlesMonster_AndFightOnTheirCoolDowns()
    {
        TableRows.Import(Tables.Unit, TableRows.Row<UnitData>(401, "<UnitCategory>Hero</UnitCategory><ResourceKey>hero_a</ResourceKey>"), TableRows.Row<UnitData>(402, "<UnitCategory>Hero</UnitCategory><ResourceKey>hero_b</ResourceKey>"));
        Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 41, Key = 401, UserInstanceId = Me }, new HeroDataRecord { InstanceId = 42, Key = 402, UserInstanceId = Me }]);
        // Only the first and third place of the deck are filled. The seats are counted from zero,
        // so these heroes take seats 0 and 2, and the gap between them stays open.
        Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 77, UserInstanceId = Me, Index1HeroInstanceId = 41, Index3HeroInstanceId = 42 }]);
        Chapters(1);
        Stages(1, cleared: 2);
        var main = Open();
        main.DropRandom = new Random(5);

        var actors = main.Figures!.Actors;
        Assert.Equal([(41L, 0), (42L, 2)], actors.Select(static a => (a.Hero.Record.InstanceId, a.Seat)).Order());
        var monster = main.Find(HeroRoadMain.PostPosition(3))!.GetComponent<Engine.UI.RectTransform>()!;
        // The rectangle's center is in the monster's own space and has to be brought into world
        // space before it can be compared with the heroes' positions.
        var center = Vector3.Transform(new Vector3(monster.Rect.Center, 0f), monster.SceneObject.LocalToWorldMatrix);
        Assert.All(actors, a => Assert.Equal(HeroRoadFigures.SeatRadius, Vector3.Distance(center, a.Obj.Position), 0.01f));

        var captain = actors.Single(static a => a.Seat == 0);
        var attacks = new List<float>();
        // Ten seconds at 60 frames a second. A rise in the attack counter marks the frame of an
        // attack, which gives the times whose gaps are checked below.
        for (var frame = 1; frame <= 600; frame++)
        {
            var before = captain.Attacks;
            _game.Host.Step(1f / 60f);
            if (captain.Attacks > before)
            {
                attacks.Add(frame / 60f);
            }
        }

        Assert.InRange(captain.Skills, 3, 4);
        // An attack can only fall on a frame, 1/60 s apart, so the gaps may miss the cool-down
        // limits by a little.
        Assert.All(attacks.Zip(attacks.Skip(1), static (a, b) => b - a), static gap => Assert.InRange(gap, ActorHero.MinAttackCoolDown - 0.02f, ActorHero.MaxAttackCoolDown + 0.04f));

        // The same record arrives without a first hero. His figure must go, while the other keeps
        // seat 2 and does not move up.
        Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 77, UserInstanceId = Me, Index3HeroInstanceId = 42 }]);
        _game.Host.StepFrames(2);
        Assert.Equal([2], main.Figures.Actors.Select(static a => a.Seat));
    }

    [Fact]
    public void ATokensStateTime_CountsOnTheEngineClockFromItsLastStateChange()
    {
        var drops = OpenOnABattle().Drops!;
        // The token is created with the engine's current time because StateTime is measured on
        // that clock; another start value would shift the result.
        var token = drops.CreateItem(new Vector3(100f, 100f, 0f), new Vector3(700f, -200f, 0f), Engine.Timing.EngineTime.Time, new Random(7));

        _game.Host.StepFrames(6);

        Assert.InRange(token.StateTime, 0.05f, 0.15f);
    }

    [Fact]
    public void ARewardRowsFade_TakesEveryPictureAndTextToNothingInASecond()
    {
        // The row is made directly on the popup layer, without a window or list around it.
        var row = RowLists.Make<HeroRoadRewardItem>(Client.UI.Components.BlockTemplates.Path<HeroRoadRewardItem>(), Windows.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Core.Logging(nameof(HeroRoadMainTests)))!;
        row.Open();

        row.PlayFade();
        _game.Host.StepFrames(70);

        // The fade is read from the tint, which leaves the colors of the pictures and texts
        // themselves alone.
        Assert.All(row.FindAll<Graphic>(), static graphic => Assert.Equal(0f, graphic.Tint.A, 3));
    }

    /// <summary>
    /// Clears two stages of chapter 1, which makes stage 3 the battle.
    /// </summary>
    private HeroRoadMain OpenOnABattle()
    {
        Info(stage: 0);
        Chapters(1);
        Stages(1, cleared: 2);
        return Open();
    }

    /// <summary>
    /// The window opens in the current game, so a game passed here must be the one that is entered;
    /// otherwise the frames would be stepped in the wrong host. Single also fails if a second main
    /// window is present.
    /// </summary>
    private HeroRoadMain Open(GameHost? game = null)
    {
        Windows.Open<HeroRoadMain>();
        (game ?? _game).Host.StepFrames(2);
        return Windows.All.OfType<HeroRoadMain>().Single();
    }

    private static HeroRoadMainEntity Post(HeroRoadMain main, int number) => main.List.GetAllEntries<HeroRoadMainEntity>(HeroRoadMain.PostPosition(number)).Single();

    /// <summary>
    /// The lock is asked first and the battle effect second; a post showing neither counts as
    /// cleared.
    /// </summary>
    private static string Look(HeroRoadMainEntity post) =>
        post.Find(HeroRoadMainEntity.LockImage)!.ActiveSelf ? "lock" : post.Find(HeroRoadMainEntity.Effect)!.ActiveSelf ? "battle" : "cleared";

    /// <summary>
    /// An arrow has two pictures, usable and unable; with both switched off it is hidden.
    /// </summary>
    private static string Arrow(HeroRoadMain main, string arrow, string unable) =>
        main.Find(arrow)!.ActiveSelf ? "shown" : main.Find(unable)!.ActiveSelf ? "unable" : "hidden";

    /// <summary>
    /// The id is the same at each call, so a second call updates the info instead of adding
    /// another. A stage of 0 means none was started.
    /// </summary>
    private void Info(long stage) =>
        Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 77, StageInstanceId = stage, UserInstanceId = Me }]);

    /// <summary>Held hero-road items of those counts, in that order (rows from 590001, records from 8801).</summary>
    private void Items(long[] counts)
    {
        TableRows.Import(Tables.Stackable, [.. counts.Select(static (_, i) => TableRows.Row<StackableData>(590001 + i, "<Type>HeroRoad</Type>"))]);
        // Ids follow the position in the list, so calling this again with one count updates the
        // first item. A count of 0 still makes a record.
        Managers.StackableManager.Upsert([.. counts.Select(static (count, i) => new StackableDataRecord { InstanceId = 8801 + i, Key = 590001 + i, Quantity = count, UserInstanceId = Me })]);
    }

    private void Chapters(params int[] chapters) =>
        Managers.HeroRoadChapterManager.Upsert([.. chapters.Select(static c => new HeroRoadChapterDataRecord { InstanceId = 900 + c, DataKey = c, UserInstanceId = Me })]);

    /// <summary>
    /// Makes the nine stages of a chapter, cleared from the first up to the given number: 0 clears
    /// none and 9 the whole chapter. Cleared stages have a monster at 0 hit points, the others at
    /// 100, so that both fields tell the same story.
    /// </summary>
    private void Stages(int chapter, int cleared) =>
        Managers.HeroRoadStageManager.Upsert([.. Enumerable.Range(1, 9).Select(n => new HeroRoadStageDataRecord
        {
            InstanceId = ((chapter * 100) + n) * 10,
            DataKey = (chapter * 100) + n,
            Clear = n <= cleared,
            LastMonsterHp = n <= cleared ? 0 : 100,
            UserInstanceId = Me,
        })]);
}
