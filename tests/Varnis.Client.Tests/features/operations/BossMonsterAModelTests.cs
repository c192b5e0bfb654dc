/*
 * Checks the models of the world boss and its minions: the tiles they occupy, the decoration tiles
 * a boss marks, and the links between bosses, minions and marches. Tests build records with the
 * BossesHost helpers and add or upsert them through the managers. Lookups by tile and the marks in
 * DecorationMap follow an upsert directly, whereas OnUpsert and OnRemove are raised by
 * Managers.Shout. DecorationMap and GridIndexer are reached statically, so the host must be
 * disposed after each test.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Operations.BossesHost;

namespace Varnis.Client.Tests.Features.Operations;

public sealed class BossMonsterAModelTests : IDisposable
{
    private static readonly Hex Anchor = new(300, 300);

    private readonly BossesHost _host = new();

    private Managers Managers => _host.Managers;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The map is split at 500 on both axes. Both above gives 03, both below gives 01, and x below
    /// with y above gives 02. Everything else is 04, including a coordinate of exactly 500, as in
    /// (500, 700).
    /// </summary>
    [Theory]
    [InlineData(600, 600, "03")]
    [InlineData(499, 700, "02")]
    [InlineData(400, 400, "01")]
    [InlineData(600, 400, "04")]
    [InlineData(500, 700, "04")]
    [InlineData(700, 500, "04")]
    public void The_template_path_takes_the_suffix_of_the_anchor_quadrant(int x, int y, string suffix)
    {
        var boss = _host.AddBoss(Boss(1, new Hex(x, y)));

        Assert.Equal("world/boss_" + suffix, boss.PrefabPath);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shown_explosion_time_is_two_seconds_early_unless_there_is_none(bool none)
    {
        // DateTime.MinValue stands for no explosion. It has to pass through unchanged, since
        // taking 2 s from it would throw.
        var time = none ? DateTime.MinValue : _host.Marches.Now.AddMinutes(3);

        var boss = _host.AddBoss(Boss(1, Anchor, explosion: time));

        Assert.Equal(none ? DateTime.MinValue : time.AddSeconds(-2), boss.ExplosionTime);
    }

    // Tiles relative to the anchor, inside and just outside each footprint.
    [Theory]
    [InlineData(-2, -1, true, true)]
    [InlineData(1, 2, true, true)]
    [InlineData(-3, 0, false, true)]
    [InlineData(2, 0, false, true)]
    [InlineData(0, -2, false, true)]
    [InlineData(-5, -4, false, true)]
    [InlineData(4, 5, false, true)]
    [InlineData(-6, 0, false, false)]
    [InlineData(5, 0, false, false)]
    [InlineData(0, 6, false, false)]
    public void A_boss_is_found_on_its_4_by_4_footprint_and_marks_its_10_by_10_domain(int dx, int dy, bool found, bool marked)
    {
        // The sides are even, so neither area is centred on the anchor. The footprint runs from -2
        // to 1 in x and from -1 to 2 in y; the domain runs from -5 to 4 in x and from -4 to 5 in
        // y. So (-3, 0) is marked but finds no boss, and (-6, 0) is neither.
        var boss = _host.AddBoss(Boss(1, Anchor));
        var tile = new Hex(Anchor.X + dx, Anchor.Y + dy);

        // FindByHex gives null off the footprint, which ReferenceEquals turns into false.
        Assert.Equal(found, ReferenceEquals(boss, Managers.BossMonsterAManager.FindByHex(tile)));
        Assert.Equal(marked, DecorationMap.Untileds.Contains(tile.Index));
    }

    [Fact]
    public void A_minion_stands_on_its_anchor_and_the_tiles_north_north_west_and_west_and_marks_nothing()
    {
        var minion = _host.AddMinion(Minion(5, 1, Anchor));

        // The order is part of the check, with the anchor first.
        Assert.Equal([Anchor, Anchor.NeighborNorth, Anchor.NeighborNorthWest, Anchor.NeighborWest], minion.Hices);
        Assert.All(minion.Hices, tile => Assert.Same(minion, Managers.BossMonsterAMinionManager.FindByHex(tile)));
        Assert.Null(Managers.BossMonsterAMinionManager.FindByHex(Anchor.NeighborEast));
        Assert.Empty(DecorationMap.Untileds);
        // The march aims at the west tile, not the anchor, and must still resolve to the minion as
        // a hostile target.
        var march = _host.Marches.March(MinionMarch(90, Anchor.NeighborWest));
        Assert.True(march.TargetCenter.IsHostile(Managers.UserManager.FindByInstanceId(Marches.MarchesHost.Me)));
    }

    [Fact]
    public void A_record_naming_another_tile_keeps_the_anchor_and_the_footprint()
    {
        var boss = _host.AddBoss(Boss(1, Anchor));

        // The same id makes this an update of the held boss, and an update does not move it.
        Managers.BossMonsterAManager.Upsert([Boss(1, new Hex(100, 100))]);

        Assert.Equal(Anchor, boss.Hex);
        Assert.Same(boss, Managers.BossMonsterAManager.FindByHex(Anchor));
        Assert.Null(Managers.BossMonsterAManager.FindByHex(new Hex(100, 100)));
    }

    [Fact]
    public void Removing_one_of_two_overlapping_bosses_keeps_the_others_domain_marked()
    {
        // Six tiles apart, the domains cover x from 295 to 304 and from 301 to 310, so they share
        // the columns 301 to 304. Removing the first boss must leave those shared tiles marked and
        // clear only the ones it held alone, such as x = 295.
        var other = new Hex(Anchor.X + 6, Anchor.Y);
        _host.AddBoss(Boss(1, Anchor));
        _host.AddBoss(Boss(2, other));

        Managers.BossMonsterAManager.Upsert([Boss(1, Anchor, deleted: true)]);

        Assert.All(other.GetBossMonsterADomainHices(), tile => Assert.Contains(tile.Index, DecorationMap.Untileds));
        Assert.DoesNotContain(new Hex(Anchor.X - 5, Anchor.Y).Index, DecorationMap.Untileds);
        Assert.Null(Managers.BossMonsterAManager.FindByHex(Anchor));
    }

    [Fact]
    public void A_reset_unmarks_the_domains_of_the_bosses_it_drops()
    {
        _host.AddBoss(Boss(1, Anchor));

        // Clearing the list alone would leave marks behind with no boss to remove them, so the
        // reset has to unmark the domains as well.
        Managers.BossMonsterAManager.Reset();

        Assert.Empty(DecorationMap.Untileds);
        Assert.Empty(Managers.BossMonsterAManager.All);
    }

    [Fact]
    public void A_removed_boss_is_announced_changed_then_removed_and_a_record_new_and_deleted_is_never_announced()
    {
        _host.AddBoss(Boss(1, Anchor));
        // Announces the added boss before the handlers are attached, so that they hear only what
        // follows.
        Managers.Shout();
        var heard = new List<string>();
        Managers.BossMonsterAManager.OnUpsert += list => heard.AddRange(list.Select(boss => "upsert " + boss.Record.InstanceId));
        Managers.BossMonsterAManager.OnRemove += list => heard.AddRange(list.Select(boss => "remove " + boss.Record.InstanceId));

        Managers.BossMonsterAManager.Upsert([Boss(1, Anchor, deleted: true), Boss(2, new Hex(200, 200), deleted: true)]);
        // The deletion is sent twice before the shout, yet boss 1 is announced once. Boss 2
        // arrives already deleted, so it is neither announced nor entered in the grid.
        Managers.BossMonsterAManager.Upsert([Boss(1, Anchor, deleted: true)]);
        Managers.Shout();

        Assert.Equal(["upsert 1", "remove 1"], heard);
        Assert.False(GridIndexer.Has(new Hex(200, 200)));
    }

    [Fact]
    public void Place_numbers_rank_a_bosss_minions_by_row_key_and_a_stranger_gets_the_count()
    {
        // The minions are added in the order 3, 1, 2 so that rank by row key differs from rank by
        // arrival. The stranger also has key 1 but belongs to boss 2, so it gets 3, the number of
        // minions of this boss.
        var boss = _host.AddBoss(Boss(1, Anchor));
        var third = _host.AddMinion(Minion(11, 1, new Hex(310, 310), key: 3));
        var first = _host.AddMinion(Minion(12, 1, new Hex(290, 290), key: 1));
        var second = _host.AddMinion(Minion(13, 1, new Hex(310, 290), key: 2));
        var stranger = _host.AddMinion(Minion(14, 2, new Hex(100, 100), key: 1));

        Assert.Equal(
            [0, 1, 2, 3],
            new[] { first, second, third, stranger }.Select(boss.BossMonsterAMinionCenter.IndexOf));
        Assert.Same(boss, first.BossMonsterACenter.Active);
        // Boss 2 is not held, so the link from its minion leads to null.
        Assert.Null(stranger.BossMonsterACenter.Active);
    }

    /// <summary>
    /// Only the minion battle purpose counts, and only the Moving and Returning states raise an
    /// event; a deploying squad or a scout on the same tile is silent.
    /// </summary>
    [Theory]
    [InlineData(SchedulePlayPurposeType.BossMonsterAMinionBattle, HeroSquadStateType.Moving, "march")]
    [InlineData(SchedulePlayPurposeType.BossMonsterAMinionBattle, HeroSquadStateType.Returning, "return")]
    [InlineData(SchedulePlayPurposeType.BossMonsterAMinionBattle, HeroSquadStateType.Deploying, "")]
    [InlineData(SchedulePlayPurposeType.Scout, HeroSquadStateType.Moving, "")]
    public void The_minion_on_a_minion_battle_marchs_target_hears_it_set_out_or_turn_home(SchedulePlayPurposeType purpose, HeroSquadStateType state, string heard)
    {
        var minion = _host.AddMinion(Minion(5, 1, Anchor));
        var events = new List<string>();
        minion.OnMarch += (_, _) => events.Add("march");
        minion.OnReturn += (_, _) => events.Add("return");
        // The target is the tile north of the anchor, so the minion must be reached through its
        // whole footprint.
        var record = MinionMarch(70, Anchor.NeighborNorth, state);
        record.HeroSquadPurpose = purpose;

        _host.Marches.March(record);
        Managers.Shout();

        Assert.Equal(heard, string.Concat(events));
    }

    [Fact]
    public void The_occupying_march_and_the_aiming_and_moving_marches_are_found_through_the_minion()
    {
        // The record names 71 as occupier, so Active is 71, while the waiting 70 is the Aimer.
        // Movings keeps 72 and 74, of either player. It drops 73, whose arrival passed a second
        // ago, and 75, which marches for a castle battle.
        var minion = _host.AddMinion(Minion(5, 1, Anchor, march: 71));
        _host.Marches.March(MinionMarch(70, Anchor, HeroSquadStateType.Waiting));
        _host.Marches.March(MinionMarch(71, Anchor, HeroSquadStateType.Deploying));
        _host.Marches.March(MinionMarch(72, Anchor, HeroSquadStateType.Moving, seconds: 30));
        _host.Marches.March(MinionMarch(73, Anchor, HeroSquadStateType.Moving, seconds: -1));
        var others = MinionMarch(74, Anchor, HeroSquadStateType.Moving, seconds: 30);
        others.UserInstanceId = MarchesHost.Other;
        _host.Marches.March(others);
        _host.Marches.March(MarchesHost.Record(75, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, user: MarchesHost.Other));

        Assert.True(minion.OccupiedByUser);
        Assert.Equal(71, minion.HeroSquadCenter.Active!.Record.InstanceId);
        Assert.Equal(70, minion.HeroSquadCenter.Aimer!.Record.InstanceId);
        Assert.Equal([72L, 74L], minion.HeroSquadCenter.Movings.Select(static march => march.Record.InstanceId));
        Assert.Equal((72L, 74L), (minion.HeroSquadCenter.MovingOf(MarchesHost.Me)!.Record.InstanceId, minion.HeroSquadCenter.MovingOf(MarchesHost.Other)!.Record.InstanceId));
        Assert.Null(minion.HeroSquadCenter.MovingOf(7999));
    }
}
