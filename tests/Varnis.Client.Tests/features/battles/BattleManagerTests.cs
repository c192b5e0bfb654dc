/*
 * Checks how BattleManager collects what happens to its battles and tells its listeners in
 * batches. The constructor writes every event into one list as its kind and the battle ids, such
 * as "march 1,2", so a single comparison covers content, batching and order. Batches come out when
 * the host shouts, whereas the end of all combat is told at once. Tests that care only about later
 * events shout first and clear the list.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleManagerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly List<string> _heard = [];

    public BattleManagerTests()
    {
        Battles.OnUpsert += list => Heard("upsert", list);
        Battles.OnRemove += list => Heard("remove", list);
        Battles.OnBattleEngage += list => Heard("engage", list);
        Battles.OnBattleMarch += list => Heard("march", list);
        Battles.OnFinish += list => Heard("finish", list);
        Battles.OnScoutEnd += list => Heard("scout", list);
        Battles.OnAllBattleEnd += () => _heard.Add("all ended");
    }

    private BattleManager Battles => _host.Managers.BattleManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void New_battles_are_published_and_a_deleted_record_of_an_unknown_battle_leaves_no_trace()
    {
        // Battle 3 arrives already deleted and was never known, so it appears neither among the
        // upserts nor as a removal.
        Battles.Upsert([new BattleDataRecord { InstanceId = 1 }, new BattleDataRecord { InstanceId = 2 }, new BattleDataRecord { InstanceId = 3, Deleted = true }]);
        _host.Shout();

        Assert.Equal(["upsert 1,2"], _heard);
    }

    [Fact]
    public void A_deleted_battle_is_published_changed_then_removed_and_its_later_steps_are_not_heard()
    {
        var battle = _host.Battle(1);
        _host.Shout();
        _heard.Clear();

        Battles.Upsert([new BattleDataRecord { InstanceId = 1, Deleted = true }]);
        // This step comes after the deletion but before the shout, and still no "march 1" may be
        // published.
        battle.MarchBattle();
        _host.Shout();

        Assert.Equal(["upsert 1", "remove 1"], _heard);
    }

    [Fact]
    public void Steps_are_batched_per_kind_and_published_in_a_fixed_order()
    {
        var (a, b, c) = (_host.Battle(1), _host.Battle(2), _host.Battle(3));
        _host.Shout();
        _heard.Clear();

        // The calls run march, march, engage, yet engage is published first and both marches share
        // one batch: the order depends on the kind, not on the calls.
        a.MarchBattle();
        b.MarchBattle();
        c.EngageBattle();
        _host.Shout();

        Assert.Equal(["engage 3", "march 1,2"], _heard);
    }

    [Fact]
    public void The_end_of_all_combat_is_told_when_the_last_battle_in_combat_finishes_and_on_any_finish_after()
    {
        var (a, b) = (_host.Battle(1), _host.Battle(2));
        a.DoBattle([]);
        // Starting the same battle twice must count once; otherwise finishing a and b would leave
        // one combat open and BattleDoing true.
        a.DoBattle([]);
        b.DoBattle([]);
        a.Finish();
        Assert.True(Battles.BattleDoing);
        b.Finish();
        Assert.False(Battles.BattleDoing);
        // No combat is left at this point, and finishing a again still tells the end a second
        // time.
        a.Finish();

        Assert.Equal(["all ended", "all ended"], _heard);
    }

    [Fact]
    public void A_battle_finishes_when_the_march_that_fights_it_turns_home()
    {
        _host.Battle(1);
        // The battle id in the march's record is the link through which the squad's return
        // finishes battle 1.
        var squad = _host.March(Record(5, battle: 1));
        _host.Shout();
        _heard.Clear();

        squad.SetStepReturnStart();
        _host.Shout();
        // The second shout allows for a finish that is put into its batch while the first shout is
        // under way.
        _host.Shout();

        Assert.Equal(["all ended", "finish 1"], _heard);
    }

    [Fact]
    public void A_claimed_result_too_old_to_be_announced_still_ends_the_combat_of_its_battle()
    {
        var battle = _host.Battle(1);
        battle.DoBattle([]);
        var announced = 0;
        _host.Managers.BattleResultManager.OnResultUpdated += _ => announced++;

        _host.Managers.BattleResultManager.Upsert([Result(10, battle: 1, ageSeconds: 30)]);
        _host.Shout();
        _host.Shout();

        Assert.False(Battles.BattleDoing);
        // The list was not cleared and holds earlier events too, so only the presence of the
        // finish is checked.
        Assert.Contains("finish 1", _heard);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void A_fresh_result_leaves_the_combat_to_its_timeline()
    {
        var battle = _host.Battle(1);
        battle.DoBattle([]);

        _host.Managers.BattleResultManager.Upsert([Result(10, battle: 1)]);
        _host.Shout();

        // No BattleScheduler runs in this test, so nothing else ends the combat: a fresh result
        // alone must leave it going.
        Assert.True(Battles.BattleDoing);
    }

    [Fact]
    public void A_fresh_scouting_result_reaches_the_scout_end_batch_after_its_delay()
    {
        _host.Battle(1, BattleType.Castle);
        _host.Managers.BattleResultManager.Upsert([Result(10, battle: 1, scout: true)]);
        _host.Shout();
        _heard.Clear();

        // The delay lies between 1.9 and 2.1 seconds. Advance only moves the clock, RunDueActions
        // runs what has come due, and the shout publishes the batch.
        _host.Advance(1.9);
        _host.RunDueActions();
        _host.Shout();
        Assert.Empty(_heard);
        _host.Advance(0.2);
        _host.RunDueActions();
        _host.Shout();

        Assert.Equal(["scout 1"], _heard);
    }

    private void Heard(string kind, IReadOnlyList<Battle> battles) => _heard.Add(kind + " " + string.Join(",", battles.Select(static b => b.Record.InstanceId)));
}
