/*
 * Drives the troop bars of the monster battle window, first as bare TroopCount values and then
 * through a window opened in a running game. The bare tests step a bar by hand and read its
 * numbers. The window tests enter the field scene, let Open build a battle with or without its
 * result record, raise the battle start through GameStateHelper, and then run frames until the
 * turns, fills or visibility can be checked. The order matters: Open stores the result before it
 * opens the window, and any Init of the bars comes before the battle start.
 */
using System.Numerics;
using Varnis.Data;
using Engine.UI;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Turn = Varnis.Client.UI.MonsterBattleStatus.Turn;

namespace Varnis.Client.Tests.Features.Operations.Windows.Monsters;

public sealed class MonsterBattleStatusTests : IDisposable
{
    /// <summary>
    /// One frame at sixty a second, in seconds, so a count of about sixty updates stands for about
    /// a second.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly GameHost _game = new();

    /// <summary>
    /// Requests the field sub-scene and then runs the game until it is the active one, because the
    /// switch has to be complete before a test opens its window there.
    /// </summary>
    public MonsterBattleStatusTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// The strings list Current after each step. Going from 10 to 0 in 3 steps takes a third of 10
    /// each time, and the fractions are dropped: 6.67 shows as 6, 3.33 as 3, then 0. Equal ends, 7
    /// to 7, never move.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, 5, "88 76 64 52 40 40")]
    [InlineData(10f, 0f, 3, "6 3 0 0")]
    [InlineData(7f, 7f, 2, "7 7 7")]
    public void A_bar_drains_in_whole_troops_and_lands_on_its_end_value_never_below(float from, float to, int steps, string expected)
    {
        var bar = default(MonsterBattleStatus.TroopCount);
        bar.Init(steps, from, to);
        var seen = new List<float>();
        // Runs one update more than the bar has steps; the repeated last number in the expected
        // string shows that an extra update leaves the end value alone.
        for (var i = 0; i <= steps; i++)
        {
            bar.UpdateCurrent();
            seen.Add(bar.Current);
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.True(bar.IsDone);
    }

    [Fact]
    public void The_white_part_of_a_bar_halved_closes_in_about_a_second_and_never_passes_the_coloured_part()
    {
        var bar = default(MonsterBattleStatus.TroopCount);
        // A single step takes Rate straight from 1 to 0.5, so the updates that follow move only
        // PreRate, the white part.
        bar.Init(1, 100f, 50f);
        bar.UpdateCurrent();
        var frames = 0;
        // The cap of 600 ends the loop if the bar never completes, so the test then fails on its
        // assertions instead of hanging.
        while (!bar.IsComplete && frames < 600)
        {
            bar.Update(Frame);
            Assert.True(bar.PreRate >= bar.Rate);
            frames++;
        }

        Assert.Equal(0.5f, bar.PreRate);
        Assert.InRange(frames, 50, 70);
    }

    /// <summary>
    /// A start value of zero would make the rate a division by zero; the bar must read 0 and count
    /// as finished straight after Init, with no update in between.
    /// </summary>
    [Fact]
    public void A_bar_from_nothing_shows_empty()
    {
        var bar = default(MonsterBattleStatus.TroopCount);
        bar.Init(5, 0f, 0f);

        Assert.Equal((0f, 0f, true, true), (bar.Rate, bar.PreRate, bar.IsComplete, bar.IsDone));
    }

    [Fact]
    public void The_sides_take_turns_and_a_sides_dealers_drain_only_once_its_tanks_are_done()
    {
        var (window, battle) = Open(withResult: true);
        // Each bar gets two steps, so the tanks take two turns a side before the dealers take
        // theirs. The right tanks end at 2 of 4, which is why their fill stays at one half.
        window.LeftTankerCount.Init(2, 4f, 0f);
        window.LeftDealerCount.Init(2, 4f, 0f);
        window.RightTankerCount.Init(2, 4f, 2f);
        window.RightDealerCount.Init(2, 4f, 0f);
        // Seeded with the turn before the start, so that turns[^1] exists at the first poll and
        // the list records changes of turn, not frames.
        var turns = new List<Turn> { window.CurrentTurn };

        GameStateHelper.StartMonsterBattle(battle);
        Assert.Equal(4, window.ActiveCount);
        Assert.True(_game.RunUntil(() =>
        {
            if (window.CurrentTurn != turns[^1])
            {
                turns.Add(window.CurrentTurn);
            }

            return turns.Count == 9;
        }));

        Assert.Equal(
            [Turn.OffenseTanker, Turn.DefenseTanker, Turn.OffenseTanker, Turn.DefenseTanker, Turn.OffenseDealer, Turn.DefenseDealer, Turn.OffenseDealer, Turn.DefenseDealer, Turn.OffenseDealer],
            turns);
        Assert.True(_game.RunUntil(() => window.VisibleClose, 900));
        // The monster's emptied dealers keep their last drawn half while its tanks still stand.
        Assert.Equal([0f, 0f, 0.5f, 0.5f], Fills(window, MonsterBattleStatus.LeftTankerColor, MonsterBattleStatus.LeftDealerColor, MonsterBattleStatus.RightTankerColor, MonsterBattleStatus.RightDealerColor));
        Assert.Equal(Engine.Graphics.Color.Red, window.Find<Image>(MonsterBattleStatus.AttackIcon)!.Color);
    }

    /// <summary>
    /// No bar gets an Init from the test, so none is active: the turn runs on to DefenseDealer and
    /// the next check time goes to infinity, which no clock reaches.
    /// </summary>
    [Fact]
    public void Bars_left_as_opened_make_at_most_one_step_and_schedule_no_further_check()
    {
        var (window, battle) = Open(withResult: true);

        GameStateHelper.StartMonsterBattle(battle);
        _game.Host.StepFrames(3);

        Assert.Equal(0, window.ActiveCount);
        Assert.Equal(Turn.DefenseDealer, window.CurrentTurn);
        Assert.True(float.IsPositiveInfinity(window.NextCheckTime));
    }

    [Fact]
    public void A_skill_empties_the_monsters_bars_at_once_and_ends_the_battle()
    {
        var (window, battle) = Open(withResult: true);
        // Both bars would end at 10 of 50 by normal draining; the zero rates checked below can
        // therefore come only from the skill.
        window.RightTankerCount.Init(5, 50f, 10f);
        window.RightDealerCount.Init(5, 50f, 10f);
        GameStateHelper.StartMonsterBattle(battle);
        _game.Host.StepFrames(2);

        window.UseMonsterBattleSkill(battle);
        _game.Host.StepFrames(1);

        Assert.True(window.BattleEnd);
        Assert.True(window.VisibleClose);
        Assert.Equal((0f, 0f), (window.RightTankerCount.Rate, window.RightDealerCount.Rate));
        Assert.Equal([0f, 0f], Fills(window, MonsterBattleStatus.RightTankerColor, MonsterBattleStatus.RightTankerWhite));
    }

    [Fact]
    public void A_battle_start_without_a_result_closes_the_bars()
    {
        var (window, battle) = Open(withResult: false);

        GameStateHelper.StartMonsterBattle(battle);
        _game.Host.StepFrames(2);

        Assert.False(window.BattleStart);
        Assert.False(Ui.IsVisible<MonsterBattleStatus>(window.Buddy));
    }

    /// <summary>
    /// Reads the fill amounts in the order the names are passed, so expected arrays must list their
    /// values in that same order. A name with no image in the window fails the test.
    /// </summary>
    private static float[] Fills(MonsterBattleStatus window, params string[] images) => [.. images.Select(name => window.Find<Image>(name)!.FillAmount)];

    /// <summary>
    /// Ties the result to the battle by BattleInstanceId 31 and publishes it before the window
    /// opens. It then steps one frame and asserts that the window shows, so a later check that it
    /// has closed cannot pass on a window that never opened.
    /// </summary>
    private (MonsterBattleStatus Window, Battle Battle) Open(bool withResult)
    {
        var managers = _game.Game.Managers;
        var battle = new Battle(new BattleDataRecord { InstanceId = 31, BattleType = BattleType.Monster }, null);
        if (withResult)
        {
            managers.BattleResultManager.Upsert([new BattleResultDataRecord { InstanceId = 41, BattleInstanceId = 31, BattleType = BattleType.Monster, UserInstanceId = GameHost.LocalUser, CreateTime = TimeHelper.UtcNow }]);
            managers.Shout();
        }

        var window = Ui.Open<MonsterBattleStatus>(new BattleBuddy(battle))!;
        _game.Host.StepFrames(1);
        Assert.True(Ui.IsVisible<MonsterBattleStatus>(window.Buddy));
        return (window, battle);
    }

    /// <summary>
    /// The least the window needs to be opened on a battle: it is permanently valid and stands at
    /// the origin.
    /// </summary>
    private sealed class BattleBuddy(Battle battle) : IBuddyBattle
    {
        public Battle? Value => battle;

        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }
}
