/*
 * Checks how a HeroSquad march behaves on a headless client whose clock moves when the test moves
 * it. Records come from MarchesHost.Record, go through the manager with _host.March, and the march
 * that comes back is then asked, told or advanced. The first tests cover the centers and events,
 * with AskCenters, AskViewCenters and Hearer as their helpers; the later ones cover progress,
 * target names, withdrawal, pace, publishing and selection. Times are taken from the clock when a
 * record is built, so a test makes its march before it calls Advance.
 */
using System.Runtime.CompilerServices;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.Client.Tests.Features.Items;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case has its own host,
    /// clock and marches, and Dispose ends them with the case.
    /// </summary>
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    // A reply brings marches by the thousand, each asked what it does and where it goes, and its view asks after its
    // guardian and heroes, and at each bind its battle result (whose power change it hears), divisions and owner:
    // those questions leave nothing behind on the march, for the second march asked as for the third.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Asking_a_new_march_for_its_centers_allocates_nothing(bool viewsCenters)
    {
        // The marches are made before the measuring starts, because making and upserting them does
        // allocate.
        var marches = new[] { _host.March(Record(1)), _host.March(Record(2)), _host.March(Record(3)) };
        // Turning a method group into a delegate can allocate, so it is done here, outside the
        // measured stretch.
        Action<HeroSquad> ask = viewsCenters ? AskViewCenters : AskCenters;
        // The first march takes the one-time costs, such as compiling the getters and setting up
        // statics. Without this ask they would be counted against the second march.
        ask(marches[0]);

        foreach (var march in marches[1..])
        {
            // The counter is that of the current thread, so tests running beside this one on other
            // threads do not add to the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ask(march);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    // The centers a march keeps once made are made at the first ask, one for each march, and the same one after; a march
    // asked only for its value centers, or told its record, keeps none of them.
    [Theory]
    [InlineData("", false)]
    [InlineData("values", false)]
    [InlineData("shout", false)]
    [InlineData("battle", true)]
    [InlineData("boss minion", true)]
    [InlineData("castle", true)]
    [InlineData("outpost", true)]
    [InlineData("state message", true)]
    [InlineData("tile", true)]
    [InlineData("treasure", true)]
    public void A_march_keeps_its_centers_from_their_first_ask(string asked, bool keeps)
    {
        var (march, other) = (_host.March(Record(1)), _host.March(Record(2)));
        // The cases "", "values" and "shout" give null here. For them the two asks compare null
        // with null, and what is really checked is that KeepsCenters is still false.
        object? Ask(HeroSquad squad) => asked switch
        {
            "battle" => squad.BattleCenter,
            "boss minion" => squad.BossMonsterAMinionCenter,
            "castle" => squad.CastleCenter,
            "outpost" => squad.OutpostCenter,
            "state message" => squad.StateMessageCenter,
            "tile" => squad.TileCenter,
            "treasure" => squad.TreasureCenter,
            _ => null,
        };

        switch (asked)
        {
            case "values":
                AskCenters(march);
                AskViewCenters(march);
                break;
            case "shout":
                // The title is set on the march's own record and the march is told directly, not
                // through the host, so the other march is left untouched.
                march.Record.UserTitleDataKey = 5;
                march.Shout();
                break;
        }

        var first = Ask(march);
        var second = Ask(march);

        // KeepsCenters is read before the other march is asked for its center in the last
        // assertion. Asking earlier would make the other march's centers and turn its expected
        // false into true.
        Assert.Equal((keeps, false), (march.KeepsCenters, other.KeepsCenters));
        Assert.Same(first, second);
        // A null first means a case that keeps nothing. Otherwise the other march must give a
        // center object of its own.
        Assert.True(first is null || !ReferenceEquals(first, Ask(other)));
    }

    // "+" puts on and "-" takes off the handlers named after it, "=" the handler made again from the same method and
    // target; taking one off takes its last place, as for a combined delegate, whether it is the event's one handler or not.
    [Theory]
    [InlineData("+a-a", "")]
    [InlineData("+a-a+a", "a")]
    [InlineData("+ab-a", "b")]
    [InlineData("+ab-b", "a")]
    [InlineData("+aba-a", "ab")]
    [InlineData("+aa-a", "a")]
    [InlineData("+aa-aa", "")]
    [InlineData("+a-b", "a")]
    [InlineData("+a=a", "")]
    [InlineData("+ab=a", "b")]
    public void A_handler_taken_off_a_march_event_is_its_last_equal_one(string steps, string heard)
    {
        var march = _host.March(Record(1));
        var calls = new List<char>();
        var targets = new Dictionary<char, Hearer>();
        // The mode holds until the next sign, so "+ab-a" puts on a, puts on b, then takes off a.
        // In "+aba-a" the handlers stand as a, b, a; the last a goes, and "ab" is heard.
        var mode = '+';
        foreach (var step in steps)
        {
            if (step is '+' or '-' or '=')
            {
                mode = step;
                continue;
            }

            // One hearer serves a letter throughout the steps, so a repeated letter means the same
            // method on the same target, which is what makes two delegates equal.
            if (!targets.TryGetValue(step, out var hearer))
            {
                hearer = new Hearer(step, calls);
                targets[step] = hearer;
            }

            switch (mode)
            {
                case '+': march.OnDeselected += hearer.Heard; break;
                case '-': march.OnDeselected -= hearer.Heard; break;
                // This delegate is a different object from the one put on but equal to it by
                // method and target. Taking off by reference alone would leave the handler on, and
                // "+a=a" would still hear "a".
                default: march.OnDeselected -= new Action<HeroSquad>(hearer.Hear); break;
            }
        }

        // Deselecting raises the event once, and the handlers still on it write their letters in
        // the order they are called.
        march.Deselect();

        Assert.Equal(heard, string.Concat(calls));
    }

    // The centers are made at each ask: a handler put on through one ask is heard through another and taken off through
    // a third, and another march's center neither hears nor tells it.
    [Theory]
    [InlineData("battle result")]
    [InlineData("division")]
    [InlineData("user")]
    public void A_handler_put_on_a_center_stays_with_its_march_between_asks(string center)
    {
        var (march, other) = (_host.March(Record(1)), _host.March(Record(2)));
        var heard = new List<long>();
        Action<HeroSquad> handler = squad => heard.Add(squad.Record.InstanceId);
        // The wrapper is kept in a local so that putting on and taking off use the same delegate.
        // A lambda written at both places would give two unequal ones, and the handler would stay
        // on.
        Action<HeroSquad, BattleResultType> powerHandler = (squad, _) => handler(squad);
        void On(HeroSquad squad, bool on)
        {
            // Both directions ask the march for its center again instead of holding on to one, so
            // the handler has to be stored somewhere that outlives the center.
            switch (center, on)
            {
                case ("battle result", true): squad.BattleResultCenter.OnPowerChanged += powerHandler; break;
                case ("battle result", false): squad.BattleResultCenter.OnPowerChanged -= powerHandler; break;
                case ("division", true): squad.DivisionCenter.OnLevelChanged += handler; break;
                case ("division", false): squad.DivisionCenter.OnLevelChanged -= handler; break;
                case (_, true): squad.UserCenter.OnAllianceUpdated += handler; break;
                default: squad.UserCenter.OnAllianceUpdated -= handler; break;
            }
        }

        void Tell(HeroSquad squad)
        {
            switch (center)
            {
                // The battle result is raised on the march itself and must reach a handler put on
                // through the center; the other two are raised through a newly asked center.
                case "battle result": squad.RaisePowerChanged(BattleResultType.Win); break;
                case "division": squad.DivisionCenter.UpdateLeaderLevel(); break;
                default: squad.UserCenter.UpdateAlliance(); break;
            }
        }

        // The first Tell of march is heard. Telling other is not, and taking the handler off other
        // must leave march's own in place, so the next Tell is heard too. After it is taken off
        // march, the last Tell is silent: two entries of march 1.
        On(march, true);
        Tell(march);
        Tell(other);
        On(other, false);
        Tell(march);
        On(march, false);
        Tell(march);

        Assert.Equal([1L, 1L], heard);
    }

    /// <summary>
    /// Progress is the share of the 100 s leg that has passed, held at 1 after its end. The
    /// remaining time has one second added: 89.6 s in leaves 11.4 s, and 130 s in gives -29 s on
    /// the march but zero on its schedule center.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f)]
    [InlineData(89.6, 0.896f)]
    [InlineData(100, 1f)]
    [InlineData(130, 1f)]
    public void A_moving_march_reaches_the_end_of_its_leg_at_its_end_time(double after, float progress)
    {
        var squad = _host.March(Record(1, seconds: 100));
        _host.Advance(after);

        Assert.Equal(progress, squad.CurrentMovingProgress, 4);
        Assert.Equal(100 - after + 1, squad.RemainTime.TotalSeconds, 3);
        Assert.Equal(Math.Max(0, 100 - after + 1), squad.ScheduleCenter.RemainTime.TotalSeconds, 3);
    }

    /// <summary>
    /// A castle gives its owner's name. An outpost gives the tile's coordinates to a scout, but the
    /// lord of the holding march to an occupation fight. A free site gives its level and name to a
    /// harvest, and a held one its holder's lord. A fight for an outpost or site that no march
    /// holds gives the text for a missing target.
    /// </summary>
    [Theory]
    [InlineData("nothing", SchedulePlayPurposeType.Occupation, "X:110 Y:100")]
    [InlineData("castle", SchedulePlayPurposeType.CastleBattle, "Rival")]
    [InlineData("outpost", SchedulePlayPurposeType.Scout, "X:110 Y:100")]
    [InlineData("outpost", SchedulePlayPurposeType.OccupationBatte, "$str_ui_unexist_target")]
    [InlineData("held outpost", SchedulePlayPurposeType.OccupationBatte, "Rival")]
    [InlineData("free site", SchedulePlayPurposeType.Harvest, "Lv.1 None")]
    [InlineData("free site", SchedulePlayPurposeType.HarvestBattle, "$str_ui_unexist_target")]
    [InlineData("held site", SchedulePlayPurposeType.Harvest, "Rival")]
    public void The_target_is_named_by_what_stands_on_its_tile_and_a_fight_for_a_site_by_the_lord_holding_it(string target, SchedulePlayPurposeType purpose, string name)
    {
        var tile = new Hex(110, 100);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "Rival" }]);
        // March 9 is Rival's and is there in every case, with its leg ending on the same tile. It
        // may give its lord's name only where an outpost or site points to it by id.
        _host.Managers.HeroSquadManager.Upsert([Record(9, SchedulePlayPurposeType.Occupation, HeroSquadStateType.Deploying, user: Other)]);
        switch (target)
        {
            case "castle":
                _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 40, UserInstanceId = Other, Hex = tile }]);
                break;
            case "outpost" or "held outpost":
                // The outpost has Rival as its owner in both cases, and only the holding march
                // differs, with 0 for none. So the missing target expected for the unheld one
                // shows that owning it is not enough to name a fight.
                _host.Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 50, UserInstanceId = Other, Hex = tile, HeroSquadInstanceId = target == "held outpost" ? 9 : 0 }]);
                break;
            case "free site" or "held site":
                // The row gives key 101 its level 1, which the site below looks up by DataKey. It
                // carries no name, and the expected text then reads "Lv.1 None".
                DataManager.Instance!.DataCaches.Treasure.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfTreasureData><TreasureData><Key>101</Key><Level>1</Level></TreasureData></ArrayOfTreasureData>"));
                _host.Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 60, DataKey = 101, Hex = tile, OwnerHeroSquadInstanceId = target == "held site" ? 9 : 0 }]);
                break;
        }

        var march = _host.March(Record(1, purpose));
        _host.Shout();

        // The localized text is turned back into its key before comparing, so the expected values
        // hold whatever text the loaded language gives.
        Assert.Equal(name, march.ScheduleCenter.TargetDisplayLevelAndName.Replace(LocaleStringSystem.Text("$str_ui_unexist_target"), "$str_ui_unexist_target", StringComparison.Ordinal));
    }

    /// <summary>The boss minion a march finds is the one standing at the end of its leg.</summary>
    [Theory]
    [InlineData(110, true)]
    [InlineData(130, false)]
    public void A_march_finds_the_boss_minion_standing_at_its_target(int minionX, bool found)
    {
        // The leg ends at X 110. A minion there is found by its hex, while the one at X 130 leaves
        // Active null, which the null-conditional read compares with a null id.
        _host.Managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 14, BossMonsterAInstanceId = 1, DataKey = 1, Hex = new Hex(minionX, 100) }]);
        var march = _host.March(Record(1, SchedulePlayPurposeType.BossMonsterAMinionBattle));

        Assert.Equal(found ? 14 : (long?)null, march.BossMonsterAMinionCenter.Active?.Record.InstanceId);
    }

    /// <summary>
    /// An end of DateTime.MaxValue stands for no end. Counting down to it would show thousands of
    /// years, so the remaining time is zero and the progress full.
    /// </summary>
    [Fact]
    public void A_deployment_without_an_end_shows_no_remaining_time_and_is_at_its_target()
    {
        var record = Record(1, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Deploying);
        record.StateChangeEndTime = DateTime.MaxValue;
        var squad = _host.March(record);

        Assert.Equal((TimeSpan.Zero, 1f, true), (squad.ScheduleCenter.RemainTime, squad.CurrentMovingProgress, squad.ScheduleCenter.ActingOnDestination));
    }

    /// <summary>
    /// With 25 s of a 100 s leg gone, the progress is 0.25. The way back then takes a quarter of
    /// TotalTime, and on the swapped leg the march starts at 1 - 0.25 = 0.75, so it stays where it
    /// was on the map.
    /// </summary>
    [Fact]
    public void Withdrawing_an_outgoing_march_swaps_its_leg_and_brings_it_back_over_the_share_it_covered()
    {
        var squad = _host.March(Record(1, SchedulePlayPurposeType.Scout, seconds: 100));
        _host.Advance(25);
        // The total and the progress are read before the withdrawal, which rewrites the hexes, the
        // end time and the moving events they depend on.
        var total = squad.TotalTime;
        var progress = squad.CurrentMovingProgress;

        squad.SetStepWithdrawStart();

        var record = squad.Record;
        Assert.Equal(HeroSquadStateType.Returning, record.HeroSquadState);
        Assert.Equal((new Hex(110, 100), new Hex(100, 100)), (record.LastHex, record.TargetEventHex));
        Assert.Equal(TimeHelper.UtcNow.AddMilliseconds(total.TotalMilliseconds * progress), record.StateChangeEndTime);
        // The last moving event must carry the new position, since the progress of the swapped leg
        // goes on from there.
        Assert.Equal((1f - progress, MovingEventType.Withdraw), (record.MovingEvents![^1].Position, record.MovingEvents[^1].Type));
        Assert.Equal(1f - progress, squad.CurrentMovingProgress, 4);
        Assert.True(squad.ScheduleCenter.Withdrawing);
        // The way out is read the same way round while it returns.
        Assert.Equal((new Hex(100, 100), new Hex(110, 100)), (squad.ScheduleCenter.StartHex, squad.ScheduleCenter.TargetHex));
    }

    /// <summary>
    /// Here the march is already on its way home, so withdrawing adds an event without swapping or
    /// shortening the leg. It stands at 0.3 after 30 s, and 35 s later at 0.65, just as if it had
    /// gone on undisturbed.
    /// </summary>
    [Fact]
    public void Withdrawing_a_returning_march_keeps_its_leg_its_end_and_its_position()
    {
        var record = Record(1, state: HeroSquadStateType.Returning, seconds: 100);
        var squad = _host.March(record);
        _host.Advance(30);
        // Both values are copied out before the withdrawal, because the march may write to the
        // very record they come from.
        var (end, before) = (record.StateChangeEndTime, squad.CurrentMovingProgress);

        squad.Withdraw();

        Assert.Equal(end, squad.Record.StateChangeEndTime);
        Assert.Equal(before, squad.CurrentMovingProgress, 4);
        Assert.Equal(MovingEventType.Withdraw, squad.Record.MovingEvents![^1].Type);
        _host.Advance(35);
        Assert.Equal(0.65f, squad.CurrentMovingProgress, 4);
    }

    /// <summary>
    /// The travel time is the distance times the pace plus one second. With no troops the pace is
    /// 0, so the distance drops out and the far hex (300, 300) takes the same second as the march's
    /// own target.
    /// </summary>
    [Fact]
    public void A_march_without_divisions_has_no_pace_and_every_route_takes_a_second()
    {
        var squad = _host.March(Record(1));

        Assert.Equal(0d, squad.Pace);
        Assert.Equal(TimeSpan.FromSeconds(1), squad.TotalTime);
        Assert.Equal(TimeSpan.FromSeconds(1), squad.GetTotalTime(new Hex(300, 300)));
    }

    /// <summary>
    /// Pace is in milliseconds a tile, made from tiles a minute. The scout goes by the realm's 30,
    /// so 60,000 / 30 = 2,000. The attack goes by its slowest troop, 4 against 6, so 60,000 / 4 =
    /// 15,000, however few of that troop there are.
    /// </summary>
    [Fact]
    public void Marches_go_at_the_pace_of_the_owners_realm_and_their_slowest_troop()
    {
        ItemsHost.Import(_host.Items.Tables.Realm, ItemsHost.Row<RealmData>(("Key", 7), ("BaseScoutMoveSpeed", 30), ("BasePvPMoveSpeedRatio", 1)));
        ItemsHost.Import(_host.Items.Tables.Troop, ItemsHost.Row<TroopData>(("Key", 1), ("SquadMovingTilePerMinute", 6)), ItemsHost.Row<TroopData>(("Key", 2), ("SquadMovingTilePerMinute", 4)));
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 5, RealmDataKey = 7 }]);
        // The realm is reached step by step, from the user to kingdom 5 and from there to realm
        // row 7, so a missing link would leave the scout without its speed.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 5 }]);
        var scout = _host.March(Record(1, SchedulePlayPurposeType.Scout));
        var attack = _host.March(Record(2));
        // The division belongs to march 2 by its owner type and owner id and arrives after that
        // march was made, so the pace read below has to take it in.
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 20, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 2, CurrentOwnerInstanceId = 2,
            Troops = [new DivisionTroop { DataKey = 1, Count = 10 }, new DivisionTroop { DataKey = 2, Count = 3 }],
        }]);

        Assert.Equal(2_000d, scout.Pace);
        Assert.Equal(15_000d, attack.Pace);
        Assert.Equal((15_000d * Hex.GetLineDistance(new Hex(100, 100), new Hex(110, 100))) + 1_000d, attack.TotalTime.TotalMilliseconds, 3);
    }

    /// <summary>
    /// The first publishing finds no changed title and tells just the record. The second finds
    /// title 44 and tells the title first, so a handler of the record change comes after it.
    /// </summary>
    [Fact]
    public void Publishing_tells_a_changed_title_before_the_change_and_only_the_change_otherwise()
    {
        var squad = _host.March(Record(1));
        var heard = new List<string>();
        squad.OnUserTitleDataKeyChanged += _ => heard.Add("title");
        squad.OnRecordChanged += _ => heard.Add("record");
        _host.Shout();
        // The change arrives as a new record with the same id, the way a reply brings it, not as a
        // write to the record the march already holds.
        var changed = Record(1);
        changed.UserTitleDataKey = 44;
        _host.Managers.HeroSquadManager.Upsert([changed]);
        _host.Shout();

        Assert.Equal(["record", "title", "record"], heard);
    }

    /// <summary>
    /// While the battle is in Do, Select on march 1 is silent and Select2 still tells "me". March 2
    /// has no battle and tells "other". Once the state is PowerChange, Select on march 1 tells "me"
    /// again, which makes three entries.
    /// </summary>
    [Fact]
    public void A_march_is_not_selected_while_its_battle_is_fought_but_the_focus_selection_still_selects_it()
    {
        var battle = _host.Battle(30);
        var squad = _host.March(Record(1, battle: 30));
        var other = _host.March(Record(2, user: Other));
        var heard = new List<(long, string)>();
        squad.OnMeSelected += s => heard.Add((s.Record.InstanceId, "me"));
        other.OnOtherSelected += s => heard.Add((s.Record.InstanceId, "other"));
        battle.ScheduleCenter.CurrentState = BattleState.Do;

        squad.Select();
        squad.Select2();
        other.Select();
        battle.ScheduleCenter.CurrentState = BattleState.PowerChange;
        squad.Select();

        Assert.Equal([(1L, "me"), (2L, "other"), (1L, "me")], heard);
    }

    /// <summary>
    /// Reads five centers that must cost no allocation and leave KeepsCenters false. The body stays
    /// a call of its own, as it may not be inlined into the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AskCenters(HeroSquad march)
    {
        _ = march.ScheduleCenter;
        _ = march.RallyCenter;
        _ = march.TargetCenter;
        _ = march.GuardianCenter;
        _ = march.HeroCenter;
    }

    /// <summary>
    /// Does the same for the centers a view asks for. They carry handlers, so they are asked apart
    /// from the others.
    /// </summary>
    private static void AskViewCenters(HeroSquad march)
    {
        _ = march.BattleResultCenter;
        _ = march.DivisionCenter;
        _ = march.UserCenter;
    }

    // One delegate a hearer, kept as a view keeps its handler: "-" takes off that very delegate.
    private sealed class Hearer(char name, List<char> calls)
    {
        private Action<HeroSquad>? _heard;

        /// <summary>
        /// Reading a method group makes a new delegate at each conversion. Keeping the first one
        /// lets the "-" step take off the same object, and so differ from the "=" step.
        /// </summary>
        public Action<HeroSquad> Heard => _heard ??= Hear;

        public void Hear(HeroSquad march) => calls.Add(name);
    }
}
