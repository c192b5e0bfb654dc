/*
 * Checks the two scheduler components that turn changes in a boss's or minion's record, and the
 * passing of time, into events and a state. A test sets up one scheduler, publishes changed
 * records, advances the clock and calls Frame, which runs the scheduler by hand. Events from the
 * models and from the static GameStateHelper are written in order into one list. Take returns that
 * list as text and empties it, so each check covers only what happened since the last one.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Operations.BossesHost;
using BossState = Varnis.Client.BossMonsterAScheduler.StateType;
using MinionState = Varnis.Client.BossMonsterAMinionScheduler.StateType;

namespace Varnis.Client.Tests.Features.Operations;

public sealed class BossMonsterASchedulerTests : IDisposable
{
    private static readonly Hex Anchor = new(300, 300);
    private static readonly Hex MinionHex = new(303, 303);

    /// <summary>
    /// Fields are initialised in the order written, so the host exists before the scheduler
    /// components are created.
    /// </summary>
    private readonly BossesHost _host = new();
    private readonly List<string> _heard = [];
    private readonly BossMonsterAScheduler _boss = new Engine.Objects.SceneObject("boss").AddComponent<BossMonsterAScheduler>();
    private readonly BossMonsterAMinionScheduler _minion = new Engine.Objects.SceneObject("minion").AddComponent<BossMonsterAMinionScheduler>();

    public BossMonsterASchedulerTests()
    {
        GameStateHelper.OnBossMonsterAActed += Acted;
        GameStateHelper.OnBossMonsterADestroying += Destroying;
    }

    private Managers Managers => _host.Managers;

    /// <summary>
    /// The static handlers come off first, as they would otherwise keep hearing later tests, and
    /// the schedulers are released while the host still exists.
    /// </summary>
    public void Dispose()
    {
        GameStateHelper.OnBossMonsterAActed -= Acted;
        GameStateHelper.OnBossMonsterADestroying -= Destroying;
        _boss.Release();
        _minion.Release();
        _host.Dispose();
    }

    // A new explosion time this many seconds from now; the events of the change, then those after each later frame
    // (the clock moved on by the second value each time).
    [Theory]
    [InlineData(1.0, 0.0, "charge", "act", BossState.Waiting)]
    [InlineData(10.0, 7.9, "charge", "", BossState.Exploding)]
    [InlineData(10.0, 8.1, "charge", "act", BossState.Waiting)]
    [InlineData(0.0, 0.0, "acted stay", "", BossState.None)]
    [InlineData(-30.0, 0.0, "acted stay", "", BossState.None)]
    public void A_new_explosion_time_charges_and_acts_2_s_early_or_goes_straight_to_the_exploded_pose(double ahead, double later, string onChange, string onFrame, BossState final)
    {
        var boss = SetUpBoss(explosion: DateTime.MinValue);

        // The choice is made on the real explosion time: 1 s ahead still charges, although the
        // shown time, 2 s earlier, has already passed, and so the first frame acts. With 10 s
        // ahead the shown time is 8 s away, so 7.9 s is too soon and 8.1 s acts. A time of now or
        // earlier skips the charge.
        Publish(Boss(1, Anchor, explosion: _host.Marches.Now.AddSeconds(ahead)));
        var changed = Take();
        _host.Marches.Advance(later);
        Frame();

        Assert.Equal((onChange, onFrame, final), (changed, Take(), _boss.State));
        Assert.Same(boss, Managers.BossMonsterAManager.FindByInstanceId(1));
    }

    [Fact]
    public void A_new_explosion_time_while_exploding_restarts_the_charge()
    {
        SetUpBoss(explosion: _host.Marches.Now.AddSeconds(30));
        Publish(Boss(1, Anchor, explosion: _host.Marches.Now.AddSeconds(20)));
        // Drops the first charge, so that the one checked below can come only from the second
        // change.
        Take();

        Publish(Boss(1, Anchor, explosion: _host.Marches.Now.AddSeconds(40)));

        Assert.Equal(("charge", BossState.Exploding), (Take(), _boss.State));
    }

    [Theory]
    [InlineData(false, true, "destroying escape")]
    [InlineData(true, false, "")]
    [InlineData(true, true, "")]
    public void The_escaping_flag_turning_on_escapes_and_turning_off_raises_nothing(bool was, bool now, string heard)
    {
        // Only the step from false to true counts; a flag that was already on at set-up is not
        // announced again.
        SetUpBoss(explosion: DateTime.MinValue, escaping: was);

        Publish(Boss(1, Anchor, escaping: now));

        Assert.Equal((heard, BossState.None), (Take(), _boss.State));
    }

    [Fact]
    public void The_condition_at_set_up_raises_nothing_and_a_released_scheduler_hears_nothing()
    {
        // The boss starts out both charging towards an explosion and escaping. Schedulers react to
        // changes, so neither condition raises an event.
        SetUpBoss(explosion: _host.Marches.Now.AddSeconds(30), escaping: true);
        Assert.Equal(string.Empty, Take());

        _boss.Release();
        Publish(Boss(1, Anchor, explosion: _host.Marches.Now.AddSeconds(60)));

        Assert.Equal(string.Empty, Take());
    }

    [Fact]
    public void The_first_coming_march_arrives_in_order_later_ones_and_ones_seen_while_waiting_are_not_tracked()
    {
        SetUpMinion();
        Send(MinionMarch(70, MinionHex, seconds: 10));
        // March 71 would arrive first, but 70 was seen first and is the one waited for. At 6 s
        // only 71 is due and nothing is raised; at 11 s march 70 arrives and leaves the list,
        // while 71 stays in it.
        Send(MinionMarch(71, MinionHex, seconds: 5));
        Assert.Equal(MinionState.Arriving, _minion.State);

        _host.Marches.Advance(6);
        Frame();
        Assert.Equal(("", MinionState.Arriving), (Take(), _minion.State));

        _host.Marches.Advance(5);
        Frame();
        Assert.Equal(("arrive", MinionState.Waiting), (Take(), _minion.State));

        // Sent while the scheduler is Waiting, so it is not added to the comings.
        Send(MinionMarch(72, MinionHex, seconds: 1));
        _host.Marches.Advance(2);
        Frame();
        Assert.Equal(string.Empty, Take());
        Assert.Equal([71L], _minion.Comings.Select(static coming => coming.HeroSquad.Record.InstanceId));
    }

    // The occupant changes from one march id to another; "seen" says a march was seen coming and is still tracked.
    [Theory]
    [InlineData(0L, 70L, false, "deploy 70", MinionState.None)]
    [InlineData(0L, 70L, true, "destroy", MinionState.None)]
    [InlineData(70L, 71L, true, "destroy", MinionState.None)]
    [InlineData(70L, 0L, false, "undeploy", MinionState.None)]
    [InlineData(70L, 70L, false, "", MinionState.None)]
    [InlineData(70L, 70L, true, "", MinionState.Arriving)]
    public void A_change_of_occupant_deploys_destroys_or_undeploys(long from, long to, bool seen, string heard, MinionState state)
    {
        // Only march 70 is held, so it can be named when it deploys. The march seen coming is 75,
        // not the new occupant: any tracked march turns a change of occupant into a destroy and
        // ends the tracking. If the occupant stays the same, nothing is raised and the march is
        // still awaited.
        _host.Marches.March(MinionMarch(70, MinionHex, HeroSquadStateType.Deploying));
        SetUpMinion(march: from);
        if (seen)
        {
            Send(MinionMarch(75, MinionHex, seconds: 30));
        }

        Publish(Minion(5, 1, MinionHex, march: to));

        Assert.Equal((heard, state), (Take(), _minion.State));
    }

    [Fact]
    public void A_coming_march_that_arrives_at_an_occupied_minion_raises_no_arrival()
    {
        // The minion is occupied from the start, so the march's arrival moves the state to Waiting
        // but raises no event.
        SetUpMinion(march: 70);
        Send(MinionMarch(75, MinionHex, seconds: 1));

        _host.Marches.Advance(2);
        Frame();

        Assert.Equal((string.Empty, MinionState.Waiting), (Take(), _minion.State));
    }

    [Fact]
    public void A_coming_march_that_turns_home_or_is_no_longer_held_leaves_the_comings_without_an_arrival()
    {
        SetUpMinion();
        Send(MinionMarch(70, MinionHex, seconds: 5));
        Send(MinionMarch(71, MinionHex, seconds: 5));

        // The same march, now heading home, replaces its moving record. The clock then passes the
        // 5 s at which both marches would have arrived.
        Send(MinionMarch(70, MinionHex, HeroSquadStateType.Returning));
        var deleted = MinionMarch(71, MinionHex);
        deleted.Deleted = true;
        Send(deleted);
        _host.Marches.Advance(6);
        Frame();

        Assert.Equal((string.Empty, MinionState.None, false), (Take(), _minion.State, _minion.ComingStart));
    }

    private BossMonsterA SetUpBoss(DateTime explosion, bool escaping = false)
    {
        var boss = _host.AddBoss(Boss(1, Anchor, explosion: explosion, escaping: escaping));
        Managers.Shout();
        // The handlers are attached before Initialize so that an event raised during set-up would
        // be heard. The shout comes earlier still, so the news of the added boss does not reach
        // the scheduler.
        boss.OnCharging += _ => _heard.Add("charge");
        boss.OnActing += _ => _heard.Add("act");
        boss.OnStay += _ => _heard.Add("stay");
        boss.OnEscaped += _ => _heard.Add("escape");
        _boss.Initialize(boss, null);
        return boss;
    }

    private void SetUpMinion(long march = 0)
    {
        var minion = _host.AddMinion(Minion(5, 1, MinionHex, march: march));
        Managers.Shout();
        minion.OnArrived += _ => _heard.Add("arrive");
        // The id shows which squad was passed on; a null squad would leave only the word "deploy
        // ".
        minion.OnDeployed += (_, squad) => _heard.Add("deploy " + squad?.Record.InstanceId);
        minion.OnDestroyed += _ => _heard.Add("destroy");
        minion.OnUndeployed += _ => _heard.Add("undeploy");
        _minion.Initialize(minion, null);
    }

    private void Publish(BossMonsterADataRecord record)
    {
        // An upsert changes the record, but the scheduler hears of it only through the shout.
        Managers.BossMonsterAManager.Upsert([record]);
        Managers.Shout();
    }

    private void Publish(BossMonsterAMinionDataRecord record)
    {
        Managers.BossMonsterAMinionManager.Upsert([record]);
        Managers.Shout();
    }

    private void Send(HeroSquadDataRecord record)
    {
        Managers.HeroSquadManager.Upsert([record]);
        Managers.Shout();
    }

    // One frame of each scheduler whose state follows the clock.
    private void Frame()
    {
        // Do is called only in the states that wait for a time, and only once, so advancing the
        // clock has no effect on a scheduler until Frame follows.
        if (_boss.State == BossState.Exploding)
        {
            _boss.Do();
        }

        if (_minion.State == MinionState.Arriving)
        {
            _minion.Do();
        }
    }

    /// <summary>
    /// In the tuples that compare its result with a state, Take runs first, and it only empties the
    /// list.
    /// </summary>
    private string Take()
    {
        var text = string.Join(' ', _heard);
        _heard.Clear();
        return text;
    }

    /// <summary>
    /// "acted" is the game-wide announcement; "act" is the boss's own event.
    /// </summary>
    private void Acted(BossMonsterA boss) => _heard.Add("acted");

    private void Destroying(BossMonsterA boss) => _heard.Add("destroying");
}
