/*
 * Tests how MonsterSquadManager turns records into held squads, how it announces changes, and what
 * battles and attacks do to the squads it holds. Records go in through Upsert, and _host.Shout
 * publishes the changes gathered since the last one. The constructor writes each announced list
 * into _heard as text such as "upsert 1", so tests compare both content and order, and clear
 * _heard to drop what their setup announced. Battle tests place a battle on a tile, store its
 * result and then call DoBattle, EndBattle or Finish.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Monsters;

public sealed class MonsterSquadManagerTests : IDisposable
{
    private static readonly Hex TileA = new(200, 200);
    private static readonly Hex TileB = new(210, 200);

    private readonly MarchesHost _host = new();
    private readonly List<string> _heard = [];

    public MonsterSquadManagerTests()
    {
        Squads.OnUpsert += list => _heard.Add("upsert " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
        Squads.OnRemove += list => _heard.Add("remove " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
    }

    private MonsterSquadManager Squads => _host.Managers.MonsterSquadManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_record_twice_in_a_batch_is_announced_once_and_one_already_cleared_or_deleted_makes_nothing()
    {
        // Squads 2 and 3 were not held before, so their cleared and deleted records have nothing
        // to change and must not create a squad.
        Squads.Upsert([Record(1), Record(1), Record(2, cleared: true), Record(3, deleted: true)]);
        _host.Shout();

        Assert.Equal(["upsert 1"], _heard);
        Assert.Equal([1L], Squads.All.Select(static s => s.Record.InstanceId));
    }

    [Fact]
    public void A_deleted_record_announces_the_squad_changed_then_removed_in_one_publishing_and_it_is_found_no_more()
    {
        Squads.Upsert([Record(1)]);
        _host.Shout();
        _heard.Clear();

        Squads.Upsert([Record(1, deleted: true)]);
        _host.Shout();

        // Both come from the single Shout above, and in this order: listeners see the changed
        // squad before they lose it.
        Assert.Equal(["upsert 1", "remove 1"], _heard);
        Assert.Empty(Squads.All);
        Assert.Null(Squads.FindByHex(TileA));
        Assert.Null(Squads.FindByInstanceId(1));
    }

    [Fact]
    public void A_cleared_record_keeps_its_squad_held_but_not_found_by_tile_until_a_map_move_clears_it_out()
    {
        Squads.Upsert([Record(1)]);
        // No Shout lies between the two upserts, so they end up in one "upsert 1".
        Squads.Upsert([Record(1, cleared: true)]);
        _host.Shout();

        // The squad is still in All, but both lookups by tile pass over it.
        Assert.Single(Squads.All);
        Assert.Null(Squads.FindByHex(TileA));
        Assert.Empty(Squads.FindAllByHex(TileA));

        // The end of a map move sweeps out cleared squads; the removal is announced by the Shout
        // that follows.
        GameStateHelper.EndMoveField();
        _host.Shout();

        Assert.Empty(Squads.All);
        Assert.Equal(["upsert 1", "remove 1"], _heard);
    }

    [Fact]
    public void A_squad_cleared_twice_before_a_publishing_is_announced_once_and_its_id_may_come_back_as_a_new_squad()
    {
        Squads.Upsert([Record(1)]);
        _host.Shout();
        var first = Squads.FindByInstanceId(1)!;
        Squads.Clear(first);
        Squads.Clear(first);
        _host.Shout();
        // Not published, so no second "upsert 1" is expected below, yet the new squad can already
        // be found by its tile.
        Squads.Upsert([Record(1)]);

        Assert.Equal(["upsert 1", "remove 1"], _heard);
        Assert.NotSame(first, Squads.FindByHex(TileA));
    }

    /// <summary>A cleared squad is announced as cleared and as removed; one taken out by a removal only as removed.</summary>
    [Theory]
    [InlineData(true, "remove 1|clear 1")]
    [InlineData(false, "remove 1")]
    public void A_clear_is_announced_beside_the_removal_and_a_plain_removal_alone(bool clear, string heard)
    {
        // Subscribed in this test alone, so the other tests do not hear the extra "clear" entry.
        Squads.OnClear += list => _heard.Add("clear " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
        Squads.Upsert([Record(1)]);
        _host.Shout();
        _heard.Clear();
        var squad = Squads.FindByInstanceId(1)!;

        if (clear)
        {
            Squads.Clear(squad);
        }
        else
        {
            Squads.Remove(squad);
        }

        _host.Shout();
        // A second publishing with nothing new, which must not repeat the announcements.
        _host.Shout();

        Assert.Equal(heard, string.Join('|', _heard));
        Assert.Empty(Squads.All);
    }

    /// <summary>
    /// A win leaves the squad Died and out of the manager, a loss leaves it in Stay and held. A
    /// castle battle on the same tile does not touch it, so its state is still None.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Monster, BattleResultType.Win, "Died", true)]
    [InlineData(BattleType.Monster, BattleResultType.Lose, "Stay", false)]
    [InlineData(BattleType.Castle, BattleResultType.Win, "None", false)]
    public void A_monster_battles_end_beats_the_squad_on_a_win_and_stands_it_again_on_a_loss(BattleType type, BattleResultType outcome, string state, bool gone)
    {
        Squads.Upsert([Record(1)]);
        // Fetched before the battle ends, because after a win the manager no longer returns it.
        var squad = Squads.FindByInstanceId(1)!;
        var battle = _host.Battle(50, type, hex: TileA);
        // Has to be stored before EndBattle, which otherwise finds no result and takes the path of
        // a battle without one.
        Result(battle, outcome);

        battle.EndBattle();
        _host.Shout();

        Assert.Equal(state, squad.ScheduleCenter.State.ToString());
        Assert.Equal(gone, Squads.FindByInstanceId(1) is null);
    }

    [Fact]
    public void A_battle_without_its_result_stands_the_squad_again_and_says_so()
    {
        Squads.Upsert([Record(1)]);
        var squad = Squads.FindByInstanceId(1)!;
        var battle = _host.Battle(50, BattleType.Monster, hex: TileA);
        // Engages the squad standing on the battle's tile, which takes on the state Battle and the
        // battle's id 50. Only then does the return to NoBattle below prove anything.
        battle.DoBattle([]);
        Assert.Equal((MonsterSquadScheduleCenter.StateType.Battle, 50L), (squad.ScheduleCenter.State, squad.ScheduleCenter.BattleStartInstanceId));

        battle.EndBattle();
        _host.Shout();

        Assert.Equal((MonsterSquadScheduleCenter.StateType.Stay, MonsterSquadScheduleCenter.NoBattle), (squad.ScheduleCenter.State, squad.ScheduleCenter.BattleStartInstanceId));
        // The logged line ends in the battle's id, so the missing result can be traced.
        Assert.Contains(_host.Items.Log.Lines, line => line.Contains("NOT EXIST BATTLERESULT : 50", StringComparison.Ordinal));
    }

    [Fact]
    public void A_finished_battle_clears_out_cleared_squads_on_any_tile_and_a_squad_beaten_at_its_end_only_once()
    {
        Squads.Upsert([Record(1, hex: TileA), Record(2, hex: TileB)]);
        // Squad 2 is cleared on TileB, away from the battle on TileA, to show that the sweep is
        // not bound to the battle's tile.
        Squads.Upsert([Record(2, hex: TileB, cleared: true)]);
        var battle = _host.Battle(50, BattleType.Monster, hex: TileA);
        Result(battle, BattleResultType.Win);
        _host.Shout();
        _heard.Clear();

        battle.EndBattle();
        // EndBattle has already beaten squad 1; Finish sweeps the cleared squads. One "remove 1,2"
        // means squad 1 is not announced a second time.
        battle.Finish();
        _host.Shout();

        Assert.Empty(Squads.All);
        Assert.Equal(["remove 1,2"], _heard);
    }

    [Fact]
    public void Initialized_twice_and_reset_the_manager_listens_once_and_then_no_more()
    {
        // If this added another battle listener, the one DoBattle before the reset would count
        // engaged up to 2.
        Squads.Initialize(null);
        Squads.Upsert([Record(1, hex: TileA)]);
        var squad = Squads.FindByInstanceId(1)!;
        var battle = _host.Battle(50, BattleType.Monster, hex: TileA);
        var engaged = 0;
        squad.ScheduleCenter.OnBattle += (_, _, _) => engaged++;

        battle.DoBattle([]);
        Squads.Reset();
        // The squad is still referenced here and the battle still runs, but after Reset nothing
        // passes the battle on to the squad, so the count stays at 1.
        battle.DoBattle([]);

        Assert.Equal(1, engaged);
    }

    /// <summary>
    /// Stores a result under the battle's id, which is how EndBattle finds it. The result's type is
    /// Monster even for the castle row, so that row differs only in the type of the battle itself.
    /// </summary>
    private void Result(Battle battle, BattleResultType outcome)
    {
        var result = MarchesHost.Result(60, battle.Record.InstanceId, BattleType.Monster);
        result.Result = outcome;
        _host.Managers.BattleResultManager.Upsert([result]);
    }

    [Fact]
    public void An_attack_announced_on_a_squad_reaches_the_held_squad_of_its_id_and_one_no_longer_held_changes_nothing()
    {
        Squads.Upsert([Record(1)]);
        _host.Shout();
        var held = Squads.FindByInstanceId(1)!;
        // Has the id of the held squad but is another object: the attack must be passed on by id,
        // not by reference.
        var stale = new MonsterSquad(new MonsterSquadData { Key = 1 }, Record(1), null);
        // Nothing with id 9 is held, so an attack on it must leave no entry.
        var gone = new MonsterSquad(new MonsterSquadData { Key = 1 }, Record(9), null);
        held.ScheduleCenter.OnEnemyAttackFailed += (_, at) => _heard.Add($"failed {at}");
        held.ScheduleCenter.OnEnemyAttackSuccess += (_, at, count) => _heard.Add($"success {at} {count}");
        _heard.Clear();

        FieldBattleHelper.AttackFail(stale, TileB, 2);
        FieldBattleHelper.AttackSuccess(stale, TileB, 3);
        FieldBattleHelper.AttackSuccess(gone, TileB, 1);

        // The tile heard is the one given with the attack, not TileA where the squad stands. The
        // count of 3 is passed on for a success; the failure event carries only the tile.
        Assert.Equal([$"failed {TileB}", $"success {TileB} 3"], _heard);
    }

    /// <summary>
    /// The default expiry is an hour ahead of the host's clock, so a squad does not run out by time
    /// unless a test asks for it.
    /// </summary>
    private MonsterSquadDataRecord Record(long id, Hex? hex = null, bool cleared = false, bool deleted = false) =>
        new() { InstanceId = id, DataKey = 1, Hex = hex ?? TileA, ExpireTime = _host.Now.AddHours(1), Cleared = cleared, Deleted = deleted };
}
