/*
 * Checks the beats that BattleScripts.For builds from a leader's key and a direction: their
 * actions, delays, knockback and damage. BattleSchedulerTests counts on the number of beats for
 * the same keys: 2, 3 and 15.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleScriptsTests
{
    [Theory]
    [InlineData(0L, "range_attack,melee_attack", 0.0)]
    [InlineData(401L, "melee_attack,range_attack,hero_skill", 2.43)]
    [InlineData(UnitKey.Hero.Dapeune, "melee_attack,range_attack,hero_skill,,,,,,,,,,,,", 3.66)]
    public void The_beats_follow_the_leader(long leader, string actions, double totalDelay)
    {
        var beats = BattleScripts.For(leader, new Vector3df(1, 0, 0)).ToList();

        // Beats without an action key leave empty places between the commas, so Dapeune's 3 named
        // beats and 12 nameless ones make 15.
        Assert.Equal(actions, string.Join(',', beats.Select(static beat => beat.ActionKey)));
        Assert.Equal(totalDelay, beats.Sum(static beat => beat.DelayTime), 2);
        Assert.All(beats, static beat => Assert.True(beat.Twinkle));
        Assert.Equal(1f, beats[0].KnockbackDistance);
        Assert.Equal(1f, beats[0].KnockbackDirectionX);
    }

    [Fact]
    public void A_ranged_leaders_quick_shots_lose_hit_points_step_by_step_and_the_last_hits_long()
    {
        var beats = BattleScripts.For(UnitKey.Hero.Dapeune, default).ToList();

        // Rounded because the rates are fractions that need not be exact; from the second beat on
        // each loses 0.05.
        Assert.Equal([0.7, 0.5, 0.45, 0.4, 0.35], beats.Take(5).Select(static beat => Math.Round(beat.HpRate, 2)));
        Assert.Equal(1f, beats[^1].DamageTime);
        Assert.Equal(0.03f, beats[^2].DamageTime);
    }

    [Fact]
    public void Without_a_leader_the_combat_lasts_two_seconds() => Assert.Equal(2.0, BattleScripts.LeaderlessTime);
}
