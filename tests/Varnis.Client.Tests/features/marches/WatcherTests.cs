/*
 * Checks how the Watcher of a signed-in player sorts marches into hostile and friendly ones, and
 * what follows from it: its state, the war events and the alert windows. The constructor signs in
 * and publishes users and castles; a test then builds records with March and sends them through
 * Publish, which upserts and shouts like one reply. The same record object is often changed and
 * published again to play a later reply. What is drawn on the alert button is read after a UI
 * step, while the lists and the open windows are read straight after publishing.
 */
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches;

/// <summary>
/// The watcher of one sign-in against marches published by the test: the player (1) and an ally (3) of the Wolves,
/// a stranger (2); the player's castle, the ally's and a stranger's.
/// </summary>
public sealed class WatcherTests : IDisposable
{
    private const long Me = 1;
    private const long Stranger = 2;
    private const long Ally = 3;
    /// <summary>
    /// The player and the ally share this alliance, which puts the ally's marches on the friendly
    /// side. The stranger has none and counts as hostile.
    /// </summary>
    private const long Wolves = 500;
    private static readonly Hex MyCastle = new(300, 300);
    private static readonly Hex StrangerCastle = new(320, 300);
    private static readonly DateTime ServerNow = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly UiHost _ui = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the UI host is already built when the login
    /// system's instance is read here.
    /// </summary>
    private readonly LoginInfoSystem _login = LoginInfoSystem.Instance!;
    private readonly List<string> _war = [];
    /// <summary>
    /// Ids count up from 700, so each march of a test has its own and a later one has the higher
    /// id.
    /// </summary>
    private long _nextMarch = 700;

    /// <summary>
    /// Users and castles are in place and published before a march comes, because a march is judged
    /// by its owner's alliance and by whose castle it goes to. The war handlers are added last, so
    /// _war holds just what the test itself causes.
    /// </summary>
    public WatcherTests()
    {
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Wolves }]);
        _login.Upsert(new LoginInfoDataRecord { BaseTime = ServerNow, UserInstanceId = Me });
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = Wolves },
            new UserDataRecord { InstanceId = Stranger },
            new UserDataRecord { InstanceId = Ally, AllianceInstanceId = Wolves },
        ]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 8001, UserInstanceId = Me, Hex = MyCastle },
            new CastleDataRecord { InstanceId = 8002, UserInstanceId = Stranger, Hex = StrangerCastle },
        ]);
        Managers.Shout();
        GameStateHelper.WarStateBeginEvent.Add(() => _war.Add("begin"));
        GameStateHelper.WarStateEndEvent.Add(() => _war.Add("end"));
    }

    public void Dispose() => _ui.Dispose();

    private Managers Managers => _ui.Game.Managers;

    /// <summary>
    /// Read from the login at each use; it is there because the constructor has signed in.
    /// </summary>
    private Watcher Watcher => _login.Watcher!;

    /// <summary>
    /// The columns are the owner, the purpose, whose castle is the target, then the expected state,
    /// the counts of hostiles and friendlies, and the alert window. A null alert means that not
    /// even the alert button opens.
    /// </summary>
    public static TheoryData<long, SchedulePlayPurposeType, string, Watcher.StateType, int, int, Type?> Marches => new()
    {
        // A stranger's attack on the player's castle calls the warning.
        { Stranger, SchedulePlayPurposeType.CastleBattle, "mine", Watcher.StateType.Attack, 1, 0, typeof(WarningAlert) },
        // A stranger's attack elsewhere is watched but calls nothing.
        { Stranger, SchedulePlayPurposeType.Scout, "stranger's", Watcher.StateType.None, 1, 0, null },
        { Ally, SchedulePlayPurposeType.ReinforcementCastle, "mine", Watcher.StateType.Reinforcement, 0, 1, typeof(ReinforcementAlert) },
        { Ally, SchedulePlayPurposeType.Transport, "mine", Watcher.StateType.Transport, 0, 1, typeof(TransportAlert) },
        // A gathering march is not worth watching.
        { Stranger, SchedulePlayPurposeType.Harvest, "mine", Watcher.StateType.None, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Marches))]
    public void A_march_on_its_way_is_watched_by_its_side_and_calls_its_alert(long owner, SchedulePlayPurposeType purpose, string target, Watcher.StateType state, int hostiles, int friendlies, Type? alert)
    {
        Publish(March(owner, purpose, target == "mine" ? MyCastle : StrangerCastle));

        Assert.Equal((state, hostiles, friendlies), (Watcher.State, Watcher.Hostiles.Count, Watcher.Friendlies.Count));
        // Any change of state but to an attack ends the war state, begun or not.
        string[] war = state switch { Watcher.StateType.Attack => ["begin"], Watcher.StateType.None => [], _ => ["end"] };
        Assert.Equal(war, _war);
        // The button opens together with whichever alert is due, and it comes first because
        // OpenAlertWindows lists by its own order of types.
        Type[] open = alert is null ? [] : [typeof(AlertButton), alert];
        Assert.Equal(open, OpenAlertWindows());
    }

    [Theory]
    [InlineData(Stranger, SchedulePlayPurposeType.CastleBattle, AlertButton.RedButton)]
    [InlineData(Ally, SchedulePlayPurposeType.ReinforcementCastle, AlertButton.BlueButton)]
    [InlineData(Ally, SchedulePlayPurposeType.Transport, AlertButton.GreenButton)]
    public void The_alert_button_shows_the_colour_of_what_comes_at_the_player(long owner, SchedulePlayPurposeType purpose, string shown)
    {
        Publish(March(owner, purpose, MyCastle));
        // The button takes its look during a UI step, so it is read only after one.
        _ui.Step();

        var button = _ui.Registry.All.OfType<AlertButton>().Single(static w => w.IsOpen);
        // Filtering the three names by what is active checks both sides at once: the expected
        // button shows and the other two do not.
        Assert.Equal([shown], new[] { AlertButton.RedButton, AlertButton.BlueButton, AlertButton.GreenButton }.Where(button.IsActive<Engine.UI.Controls.Button>));
    }

    /// <summary>
    /// Both marches are in Friendlies, but the list for the player takes just the one whose target
    /// is the player's own castle.
    /// </summary>
    [Fact]
    public void Friendly_marches_to_another_players_castle_do_not_concern_the_player()
    {
        Publish(March(Ally, SchedulePlayPurposeType.ReinforcementCastle, StrangerCastle));
        Publish(March(Ally, SchedulePlayPurposeType.Transport, MyCastle));

        Assert.Equal(2, Watcher.Friendlies.Count);
        Assert.Equal([SchedulePlayPurposeType.Transport], Watcher.WatchingFriendlyHeroSquadsForMe.Select(static m => m.Record.HeroSquadPurpose));
    }

    [Fact]
    public void A_windows_parameters_read_the_marches_watched_for_the_player_and_its_flags_need_one_of_them()
    {
        var parameters = _ui.Registry.Open<JournalWindow>()!.ParameterCenter;
        // Each flag asks for a march of its own side. None gives false, a hostile one alone still
        // gives false, and the friendly one that follows makes Verify true.
        parameters.WatchingHostileHeroSquadsForMeRequired = true;
        parameters.WatchingFriendlyHeroSquadsForMeRequired = true;
        Assert.False(parameters.Verify());

        Publish(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle));
        Assert.False(parameters.Verify());
        Publish(March(Ally, SchedulePlayPurposeType.Transport, MyCastle));

        Assert.True(parameters.Verify());
        // The joined list puts hostile marches before friendly ones.
        Assert.Equal(
            [SchedulePlayPurposeType.CastleBattle, SchedulePlayPurposeType.Transport],
            parameters.WatchingHeroSquadsForMe.Select(static m => m.Record.HeroSquadPurpose));
        Assert.Equal(Watcher.WatchingBattleHeroSquads, parameters.WatchingBattleHeroSquads);
    }

    [Fact]
    public void A_march_that_turns_back_leaves_its_list_and_the_war_state_ends()
    {
        var attack = March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle);
        Publish(attack);

        // A returning march is no longer on its way to the player, so publishing it again takes it
        // off the list. With no hostile left, the state falls back to None, which ends the war
        // state and closes the windows.
        attack.HeroSquadState = HeroSquadStateType.Returning;
        Publish(attack);

        Assert.Empty(Watcher.Hostiles);
        Assert.Equal(Watcher.StateType.None, Watcher.State);
        Assert.Equal(["begin", "end"], _war);
        Assert.Empty(OpenAlertWindows());
    }

    [Fact]
    public void Ignoring_every_hostile_march_closes_the_warning_but_keeps_the_button_and_the_war_state()
    {
        Publish(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle));

        // Ignoring puts the march on a list beside Hostiles and does not take it off that one. The
        // state goes by Hostiles and stays Attack; the warning needs a hostile march that is not
        // ignored.
        Watcher.AddIgnore(Watcher.Hostiles[0]);

        Assert.Equal(Watcher.StateType.Attack, Watcher.State);
        Assert.Equal(["begin"], _war);
        Assert.Equal([typeof(AlertButton)], OpenAlertWindows());

        // The march is still at index 0 of Hostiles, and letting it count again brings the warning
        // back.
        Watcher.RemoveIgnore(Watcher.Hostiles[0]);
        Assert.Equal([typeof(AlertButton), typeof(WarningAlert)], OpenAlertWindows());
    }

    /// <summary>
    /// The state goes from None to Reinforcement and, by the end, to Transport. Neither change is
    /// to Attack, so each gives an "end" without a "begin" before it.
    /// </summary>
    [Fact]
    public void A_change_from_reinforcement_to_transport_ends_the_war_state_though_none_began()
    {
        var help = March(Ally, SchedulePlayPurposeType.ReinforcementCastle, MyCastle);
        Publish(help);
        Publish(March(Ally, SchedulePlayPurposeType.Transport, MyCastle));
        help.HeroSquadState = HeroSquadStateType.Returning;
        Publish(help);

        Assert.Equal(Watcher.StateType.Transport, Watcher.State);
        Assert.Equal(["end", "end"], _war);
    }

    /// <summary>
    /// Walks one watcher through several replies. The rule throughout is that a march already
    /// listed keeps its place whatever the order of the reply, and a new one goes to the end.
    /// </summary>
    [Fact]
    public void Replies_of_watched_and_new_marches_keep_each_list_in_order_of_arrival_and_each_march_once()
    {
        var a = March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle);
        var b = March(Stranger, SchedulePlayPurposeType.Scout, StrangerCastle);
        var help = March(Ally, SchedulePlayPurposeType.Transport, MyCastle);
        Publish(a);
        Publish(b, help);

        // Watched ones again among new ones, a march not worth watching, a friendly one: the hostiles grow at the end.
        var c = March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle);
        var d = March(Stranger, SchedulePlayPurposeType.Scout, MyCastle);
        var more = March(Ally, SchedulePlayPurposeType.ReinforcementCastle, MyCastle);
        // The reply names c, a, d, b, yet a and b keep their places and the new c and d follow: a,
        // b, c, d. The harvesting march joins neither list, and the reinforcement goes behind help
        // among the friendlies.
        Publish(c, a, March(Stranger, SchedulePlayPurposeType.Harvest, MyCastle), d, help, b, more);
        Assert.Equal([a.InstanceId, b.InstanceId, c.InstanceId, d.InstanceId], Watched(Watcher.Hostiles));
        Assert.Equal([help.InstanceId, more.InstanceId], Watched(Watcher.Friendlies));

        // The second reply: b turns back and leaves, the rest are told again with one new march.
        var e = March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle);
        b.HeroSquadState = HeroSquadStateType.Returning;
        // Here b leaves from the middle and e joins, so a, b, c, d becomes a, c, d, e although the
        // reply begins with d.
        Publish(d, e, b, a, c, more, help);
        Assert.Equal([a.InstanceId, c.InstanceId, d.InstanceId, e.InstanceId], Watched(Watcher.Hostiles));
        Assert.Equal([help.InstanceId, more.InstanceId], Watched(Watcher.Friendlies));

        // A march that left and is on its way again comes back once, at the end.
        b.HeroSquadState = HeroSquadStateType.Moving;
        // The same march stands twice in one reply and must be added once. It has lost its old
        // place and goes behind e.
        Publish(b, a, b);
        Assert.Equal([a.InstanceId, c.InstanceId, d.InstanceId, e.InstanceId, b.InstanceId], Watched(Watcher.Hostiles));

        // Deleted marches, one of each list and one never watched, leave the others in their order.
        c.Deleted = true;
        help.Deleted = true;
        var never = March(Stranger, SchedulePlayPurposeType.Harvest, MyCastle);
        // The harvesting march is published before it is deleted, so the manager knows it while
        // the watcher does not list it. Its deletion must not disturb the marches that are listed.
        Publish(never);
        never.Deleted = true;
        Publish(c, never, help);
        Assert.Equal([a.InstanceId, d.InstanceId, e.InstanceId, b.InstanceId], Watched(Watcher.Hostiles));
        Assert.Equal([more.InstanceId], Watched(Watcher.Friendlies));
    }

    /// <summary>
    /// A second AddIgnore changes nothing, so a single RemoveIgnore is enough to empty the list;
    /// there is no counting.
    /// </summary>
    [Fact]
    public void A_march_ignored_twice_is_held_once_and_one_removal_lets_it_count_again()
    {
        Publish(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle), March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle));
        var first = Watcher.Hostiles[0];

        Watcher.AddIgnore(first);
        Watcher.AddIgnore(first);
        Assert.Equal([first], Watcher.Ignores);

        Watcher.RemoveIgnore(first);
        Assert.Empty(Watcher.Ignores);
        Watcher.AddIgnore(Watcher.Hostiles[1]);
        Watcher.AddIgnore(first);
        // Ignores keeps the order in which marches were ignored, here the second hostile before
        // the first, and not the order of Hostiles.
        Assert.Equal([Watcher.Hostiles[1], first], Watcher.Ignores);
    }

    /// <summary>
    /// Red shows the earliest attack on the player, 100 s, since the one at 50 s goes to the
    /// stranger. Blue shows the earliest friendly arrival of either kind, the transport at 150 s
    /// before the reinforcement at 200 s. Green shows the earliest transport, also 150 s, as the
    /// one at 20 s goes elsewhere.
    /// </summary>
    [Fact]
    public void The_alert_buttons_show_the_earliest_arrivals_at_the_player_and_go_with_the_warning_once_the_earliest_attack_has_come()
    {
        Publish(
            Arriving(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle), 300),
            Arriving(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle), 100),
            Arriving(March(Stranger, SchedulePlayPurposeType.CastleBattle, StrangerCastle), 50),
            Arriving(March(Ally, SchedulePlayPurposeType.ReinforcementCastle, MyCastle), 200),
            Arriving(March(Ally, SchedulePlayPurposeType.Transport, MyCastle), 150),
            Arriving(March(Ally, SchedulePlayPurposeType.Transport, StrangerCastle), 20));
        _ui.Step();

        // The attack on the stranger's castle and the transport to it are no concern of the player's.
        var button = _ui.Registry.All.OfType<AlertButton>().Single(static w => w.IsOpen);
        // A march is found by the length of its leg, which differs for each of the six. Its
        // remaining time is read now, with the clock standing as it did when the button was drawn,
        // so the texts can be compared exactly.
        string Time(int seconds) => UiHelper.ConvertDateToString(Watcher.Hostiles.Concat(Watcher.Friendlies)
            .First(m => m.Record.StateChangeEndTime - m.Record.StateChangeStartTime == TimeSpan.FromSeconds(seconds)).RemainTime);
        Assert.Equal(Time(100), button.Find<Engine.UI.TextLabel>(AlertButton.RedTimeText)!.Text);
        Assert.Equal(Time(150), button.Find<Engine.UI.TextLabel>(AlertButton.BlueTimeText)!.Text);
        Assert.Equal(Time(150), button.Find<Engine.UI.TextLabel>(AlertButton.GreenTimeText)!.Text);

        // The earliest attack arrives at 100 s and its remaining time runs one second longer, so
        // 103 s is past both. The button closes even though an attack at 300 s and friendly
        // marches are still on their way.
        _ui.Client.Host.Step(103f);

        Assert.False(button.IsOpen);
        Assert.DoesNotContain(typeof(WarningAlert), OpenAlertWindows());
    }

    /// <summary>
    /// Attack and scout both arrive after 300 s, and the attack icon shows because the attack was
    /// listed first. At 60 s the scout takes over, and at 600 s it falls behind the attack again.
    /// </summary>
    [Fact]
    public void The_alert_button_follows_a_march_told_again_with_another_arrival_and_among_equal_arrivals_the_first_one_listed()
    {
        var attack = Arriving(March(Stranger, SchedulePlayPurposeType.CastleBattle, MyCastle), 300);
        var scout = Arriving(March(Stranger, SchedulePlayPurposeType.Scout, MyCastle), 300);
        Publish(attack, scout);
        _ui.Step();

        var button = _ui.Registry.All.OfType<AlertButton>().Single(static w => w.IsOpen);
        Assert.Equal((true, false), (button.IsActive<Engine.UI.Image>(AlertButton.AttackImage), button.IsActive<Engine.UI.Image>(AlertButton.ScoutImage)));

        // The scout is sped up: it comes first now, by its icon and its time, and the next publishing sorts again.
        Publish(Arriving(scout, 60));
        _ui.Step();
        // The scout keeps its second place in Hostiles, so the earliest march is found by its time
        // and not by its position in the list.
        var earliest = Watcher.Hostiles.Single(m => m.Record.InstanceId == scout.InstanceId);
        Assert.Equal((false, true), (button.IsActive<Engine.UI.Image>(AlertButton.AttackImage), button.IsActive<Engine.UI.Image>(AlertButton.ScoutImage)));
        Assert.Equal(UiHelper.ConvertDateToString(earliest.RemainTime), button.Find<Engine.UI.TextLabel>(AlertButton.RedTimeText)!.Text);
        Assert.Same(earliest, Watcher.EarliestHostileForMe);

        // No UI step is needed here, since the watcher itself is asked and not the button.
        Publish(Arriving(scout, 600));
        Assert.Equal(attack.InstanceId, Watcher.EarliestHostileForMe!.Record.InstanceId);
    }

    /// <summary>
    /// Changes the record it is given and hands the same one back. The end is counted from the
    /// start of the leg, so a second call replaces the first: 300 and then 60 gives 60, not 360.
    /// </summary>
    private static HeroSquadDataRecord Arriving(HeroSquadDataRecord march, int seconds)
    {
        march.StateChangeEndTime = march.StateChangeStartTime.AddSeconds(seconds);
        return march;
    }

    /// <summary>
    /// Gives a moving march with 100 s to go, from a hex that holds neither castle. The record goes
    /// to the watcher only when it is published.
    /// </summary>
    private HeroSquadDataRecord March(long owner, SchedulePlayPurposeType purpose, Hex target) => new()
    {
        InstanceId = _nextMarch++,
        UserInstanceId = owner,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Moving,
        LastHex = new Hex(310, 310),
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };

    /// <summary>
    /// The upsert stores the records and the shout tells the listeners, the watcher among them. All
    /// records of one call arrive as one reply, which matters to the tests of order.
    /// </summary>
    private void Publish(params HeroSquadDataRecord[] records)
    {
        Managers.HeroSquadManager.Upsert(records);
        Managers.Shout();
    }

    /// <summary>
    /// The ids stay in list order and are not sorted, so comparing them checks the order too.
    /// </summary>
    private static long[] Watched(IReadOnlyList<HeroSquad> marches) => [.. marches.Select(static m => m.Record.InstanceId)];

    /// <summary>
    /// The result follows the order of this array and not the order in which windows were opened,
    /// so an expected list is written with the button first. Types are matched exactly, and a
    /// window that is registered but closed does not count.
    /// </summary>
    private Type[] OpenAlertWindows() =>
        [.. new[] { typeof(AlertButton), typeof(ReinforcementAlert), typeof(TransportAlert), typeof(WarningAlert) }.Where(w => _ui.Registry.All.Any(open => open.GetType() == w && open.IsOpen))];
}
