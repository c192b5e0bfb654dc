/*
 * Checks how two allied players' marches, rallies, timer helps, resource carts and building
 * garrisons affect each other in one server world. Each test first calls Allied, then acts as one
 * account, often advances the shared clock to a time taken from a reply, and sends a request that
 * makes the server settle what is due. Results are read both from replies, which show what each
 * player is told, and from Server.World, which shows what is really held. Many tests let the
 * player who does not own a march send the settling request, so that ownership mistakes show up.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// Two seeded players of one alliance (the first founds it, the second is let in) in the seeded kingdom, on the
/// server's clock: each one's marches, helps and requests stay its own, whichever of them sends the request the world
/// settles them on, and what one does for the other reaches the other's updates.
/// </summary>
public sealed class SeededPlayersAidAndWarTests : ServerSession
{
    private const string First = "sample-member-0001";
    private const string Second = "sample-member-0002";
    private const long Wood = 10002;
    private const long HonorPoint = 10008;
    /// <summary>
    /// The instance id of the building whose level-up the help tests start and ask help for.
    /// </summary>
    private const long Academy = 4003;
    private const long SpeedUpItem = 6092;
    private const long RecallItem = 6093;
    /// <summary>
    /// Both players own a hero with this instance id, so it identifies a hero only together with
    /// its player.
    /// </summary>
    private const long FirstHero = 9101;

    private static readonly SamplePlayerIds SecondIds = SamplePlayerIds.Of(2);

    private readonly ManualTimeProvider _clock = new(Start);

    /// <summary>
    /// The ways in which the first player tries to act on the second's march; each value picks one
    /// request in the theory below.
    /// </summary>
    public enum Foreign
    {
        SpeedUp,
        Recall,
        CallHomeFromATile,
    }

    /// <summary>
    /// Each read builds both players anew, with the hall's level set before Build. The seed fills
    /// the kingdom in which the tests look for castles and strongholds.
    /// </summary>
    protected override StandInServerOptions Options
    {
        get
        {
            var first = SamplePlayerBuilder.Member(1);
            var second = SamplePlayerBuilder.Member(2);
            first.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
            second.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
            return new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, Player = first.Build(), OtherPlayers = [second.Build()] };
        }
    }

    /// <summary>
    /// Looked up on each use, so a test reads the player's current state and not a copy taken
    /// earlier.
    /// </summary>
    private SamplePlayer FirstPlayer => Server.World.Players[0];

    private SamplePlayer SecondPlayer => Server.World.Players[1];

    /// <summary>
    /// The same reading the server uses, so subtracting it from a time in a reply gives exactly the
    /// span to advance.
    /// </summary>
    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    // The first founds the alliance and lets the second in; requests of the alliance are asked a minute later.
    private async Task Allied()
    {
        // The alliance recruits by permission, so joining takes two steps: the second applies,
        // then the founder admits that membership. The equality below is what proves the second is
        // in.
        Assert.False((await As(First, Creation())).Error);
        await As(Second, new AllianceJoining { AllianceInstanceId = FirstPlayer.Alliance.InstanceId });
        Assert.False((await As(First, new AllianceJoiningPermission { AllianceMemberInstanceId = SecondIds.Membership })).Error);
        Assert.Equal(FirstPlayer.Alliance.InstanceId, SecondPlayer.Alliance.InstanceId);
        _clock.Advance(TimeSpan.FromMinutes(1));
        await As(First, new UpdatingGameData());
        await As(Second, new UpdatingGameData());
    }

    /// <summary>
    /// Follows 40 footmen out and back. They leave the second's count at once, stand at the first's
    /// castle, and are added again only when the return march ends.
    /// </summary>
    [Fact]
    public async Task A_reinforcement_is_sent_home_by_the_castles_owner_and_its_troops_come_back_to_its_own_player()
    {
        await Allied();
        var (firstFootmen, secondFootmen) = (FirstPlayer.TroopCount(Footman), SecondPlayer.TroopCount(Footman));
        var sent = await As(Second, new SquadWorldReinforcementCastle { TargetCastleInstanceId = FirstPlayer.CastleId, TargetHex = FirstPlayer.CastleTile, TroopsArgument = Footmen(40) });
        Assert.False(sent.Error, sent.Result);
        var march = Assert.Single(sent.SquadDataRecords!);
        Assert.Equal(SecondIds.User, march.UserInstanceId);
        Assert.Equal(secondFootmen - 40, SecondPlayer.TroopCount(Footman));

        // The first player's own request settles the arrival; the reinforcement stays and the castle's owner sees it.
        _clock.Advance(march.StateChangeEndTime - Now);
        var seen = await As(First, new ViewportGameData { Hexes = [FirstPlayer.CastleTile] });
        Assert.Equal(HeroSquadStateType.Deploying, seen.SquadDataRecords!.Single(s => s.InstanceId == march.InstanceId).HeroSquadState);
        // Its owner's castle and march are both in view; the owner's user comes once.
        Assert.Single(seen.UserDataRecords!, u => u.InstanceId == SecondIds.User);
        // Ten more footmen are refused while the earlier reinforcement stands there: one player
        // may have only one at the same castle.
        var twice = await As(Second, new SquadWorldReinforcementCastle { TargetCastleInstanceId = FirstPlayer.CastleId, TargetHex = FirstPlayer.CastleTile, TroopsArgument = Footmen(10) });
        Assert.Equal((true, "AlreadyDoing"), (twice.Error, twice.Result));

        // The sender here owns the castle and not the march, which is what gives it the right to
        // send the troops home.
        var back = await As(First, new CastleDeployingReinforcementHeroSquadSendBack { HeroSquadInstanceId = march.InstanceId });
        Assert.False(back.Error, back.Result);
        var returning = Assert.Single(back.SquadDataRecords!);
        Assert.Equal(HeroSquadStateType.Returning, returning.HeroSquadState);
        // The castle's owner gets the squad in its reply but must not be given the other player's
        // troop counts.
        Assert.DoesNotContain(back.TroopDataRecords ?? [], t => t.UserInstanceId == SecondIds.User);
        Assert.Equal(HeroSquadStateType.Returning, (await As(Second, new UpdatingGameData())).SquadDataRecords!.Single(s => s.InstanceId == march.InstanceId).HeroSquadState);

        _clock.Advance(returning.StateChangeEndTime - Now);
        // The first player's request settles the second's homecoming. The footmen must go to the
        // march's owner and not to whoever asked.
        var settled = await As(First, new UpdatingGameData());
        Assert.Equal((firstFootmen, secondFootmen), (FirstPlayer.TroopCount(Footman), SecondPlayer.TroopCount(Footman)));
        Assert.DoesNotContain(settled.TroopDataRecords ?? [], t => t.UserInstanceId == SecondIds.User);
        var home = await As(Second, new UpdatingGameData());
        // The owner learns of the end of the march from a record marked deleted, together with its
        // restored troop count.
        Assert.True(home.SquadDataRecords!.Single(s => s.InstanceId == march.InstanceId).Deleted);
        Assert.Equal(secondFootmen, home.TroopDataRecords!.Single(t => t.DataKey == Footman).Count);
    }

    /// <summary>
    /// All three requests name the second's march while it is still moving, and all must fail with
    /// the same code, whatever the request would have done.
    /// </summary>
    [Theory]
    [InlineData(Foreign.SpeedUp)]
    [InlineData(Foreign.Recall)]
    [InlineData(Foreign.CallHomeFromATile)]
    public async Task A_player_may_not_act_on_the_others_march_and_nothing_changes(Foreign act)
    {
        await Allied();
        var sent = await As(Second, new SquadWorldReinforcementCastle { TargetCastleInstanceId = FirstPlayer.CastleId, TargetHex = FirstPlayer.CastleTile, TroopsArgument = Footmen(40) });
        var march = Assert.Single(sent.SquadDataRecords!);
        Packet request = act switch
        {
            Foreign.SpeedUp => new HeroSquadSpeedUp { HeroSquadInstanceId = march.InstanceId, StackableInstanceId = SpeedUpItem, TargetState = HeroSquadStateType.Moving },
            Foreign.Recall => new HeroSquadWithdraw { SquadInstanceId = march.InstanceId, StackableInstanceId = RecallItem },
            _ => new SquadWorldUndeployStart { HeroSquadInstanceId = march.InstanceId },
        };

        var refused = await As(First, request);

        Assert.Equal((true, "NotOwned"), (refused.Error, refused.Result));
        // Read from the world and not from a reply: a speed-up would have moved the end of the
        // leg, and a recall or call home would have changed the state.
        var held = Server.World.Marches.Find(march.InstanceId)!;
        Assert.Equal((HeroSquadStateType.Moving, march.StateChangeEndTime), (held.State, held.LegEnd));
    }

    /// <summary>
    /// Goes through the refusals around a rally in order: the leader joining its own, a join over
    /// the limit, and a second join by the same player. Only the 30 footmen in between are
    /// accepted.
    /// </summary>
    [Fact]
    public async Task The_second_joins_the_firsts_rally_once_and_the_leader_kicks_it_home()
    {
        await Allied();
        // The target is the nearest castle that belongs to neither seeded player and whose shield
        // has run out by now; a shield ending exactly now counts as over.
        var target = Server.World.Map.Sites.OfType<CastleSite>()
            .Where(c => Server.World.SeededPlayer(c.OwnerUserInstanceId) is null && c.Record.ShieldExpireTime <= Now)
            .MinBy(c => Hex.GetLineDistance(c.Hex, FirstPlayer.CastleTile))!;
        var started = await As(First, new RallyCastleAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetCastleInstanceId = target.InstanceId, TargetHex = target.Hex, TroopsArgument = Footmen(50) });
        Assert.False(started.Error, started.Result);
        var rally = Assert.Single(started.RallyDataRecords!);
        Assert.Equal(rally.InstanceId, Assert.Single((await As(Second, new UpdatingGameData())).RallyDataRecords!).InstanceId);

        var own = await As(First, new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(10) });
        Assert.Equal((true, "OwnTarget"), (own.Error, own.Result));
        // The leader's 50 footmen are already in the rally, so a join with the whole maximum is
        // over it whatever the maximum is.
        var overCap = await As(Second, new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(rally.AssembleTroopCountMax) });
        Assert.Equal((true, "ExceedLimitQuantity"), (overCap.Error, overCap.Result));
        var joined = await As(Second, new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(30) });
        Assert.False(joined.Error, joined.Result);
        var joiner = Assert.Single(joined.SquadDataRecords!);
        // A joiner marches to the leader's castle, where the rally gathers, and not to the castle
        // under attack.
        Assert.Equal((SchedulePlayPurposeType.RallyCastleJoin, FirstPlayer.CastleTile, SecondIds.User), (joiner.HeroSquadPurpose, joiner.TargetEventHex, joiner.UserInstanceId));
        // The list names only those who joined; the leader's own march is not in it.
        Assert.Equal([joiner.InstanceId], Assert.Single(joined.RallyDataRecords!).JoinedHeroSquadInstanceIds!);
        Assert.Equal([joiner.InstanceId], Assert.Single((await As(First, new UpdatingGameData())).RallyDataRecords!).JoinedHeroSquadInstanceIds!);
        var again = await As(Second, new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(10) });
        Assert.Equal((true, "AlreadyDoing"), (again.Error, again.Result));

        var kicked = await As(First, new RallyKick { RallyInstanceId = rally.InstanceId, HeroSquadInstanceId = joiner.InstanceId });

        Assert.False(kicked.Error, kicked.Result);
        // The kick takes the joiner off the list but leaves the rally itself standing, and both
        // players are told so.
        Assert.Empty(Assert.Single(kicked.RallyDataRecords!).JoinedHeroSquadInstanceIds!);
        var told = await As(Second, new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Returning, told.SquadDataRecords!.Single(s => s.InstanceId == joiner.InstanceId).HeroSquadState);
        Assert.Empty(Assert.Single(told.RallyDataRecords!).JoinedHeroSquadInstanceIds!);
    }

    /// <summary>
    /// The second always sends a stronghold join. It fits the rally of the first row; in the other
    /// row the rally is on a castle, and the same join finds no target.
    /// </summary>
    [Theory]
    // the rally the first sets up, refusal of the second's stronghold join
    [InlineData(true, null)]
    [InlineData(false, "NotExistTarget")]
    public async Task A_stronghold_rally_is_joined_by_a_stronghold_join_only_and_a_refusal_changes_nothing(bool onStronghold, string? refusal)
    {
        await Allied();
        // Each branch picks the nearest suitable site and throws if the kingdom has none, so a
        // poor seed fails with a clear message and not with a null further on.
        Packet start = onStronghold
            ? Server.World.Map.Sites.OfType<RecordSite<StrongholdDataRecord>>().MinBy(s => Hex.GetLineDistance(s.Hex, FirstPlayer.CastleTile)) is { } stronghold
                ? new RallyStrongholdAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetStrongholdInstanceId = stronghold.InstanceId, TargetHex = stronghold.Hex, TroopsArgument = Footmen(50) }
                : throw new InvalidOperationException("the kingdom holds no stronghold")
            : Server.World.Map.Sites.OfType<CastleSite>()
                .Where(c => Server.World.SeededPlayer(c.OwnerUserInstanceId) is null && c.Record.ShieldExpireTime <= Now)
                .MinBy(c => Hex.GetLineDistance(c.Hex, FirstPlayer.CastleTile)) is { } castle
                ? new RallyCastleAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(50) }
                : throw new InvalidOperationException("the kingdom holds no castle to rally on");
        var started = await As(First, start);
        Assert.False(started.Error, started.Result);
        var rally = Assert.Single(started.RallyDataRecords!);
        // Taken after the rally has started, so that only the effect of the join is compared.
        var before = await PlayerState.TakeAsync(p => As(Second, p));

        var joined = await As(Second, new RallyStrongholdJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(30) });

        // The null refusal of the first row stands for success: it expects no error, and a missing
        // result counts as empty text.
        Assert.Equal((refusal is not null, refusal ?? ""), (joined.Error, joined.Result ?? ""));
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, p => As(Second, p));
            return;
        }
        var joiner = Assert.Single(joined.SquadDataRecords!);
        Assert.Equal((SchedulePlayPurposeType.RallyStrongholdJoin, FirstPlayer.CastleTile, SecondIds.User), (joiner.HeroSquadPurpose, joiner.TargetEventHex, joiner.UserInstanceId));
        Assert.Equal([joiner.InstanceId], Assert.Single(joined.RallyDataRecords!).JoinedHeroSquadInstanceIds!);
    }

    /// <summary>
    /// Steps the clock through the life of a joined march: arrival at the leader's castle, the end
    /// of gathering, the fight, and the way home. Each advance uses a time read from the march or
    /// rally just before, so the steps must stay in this order.
    /// </summary>
    [Fact]
    public async Task A_joined_march_waits_at_the_leaders_castle_fights_beside_the_leader_and_goes_home_with_its_own_losses()
    {
        await Allied();
        var target = Server.World.Map.Sites.OfType<CastleSite>()
            .Where(c => Server.World.SeededPlayer(c.OwnerUserInstanceId) is null && c.Record.ShieldExpireTime <= Now)
            .MinBy(c => Hex.GetLineDistance(c.Hex, FirstPlayer.CastleTile))!;
        var rally = Assert.Single((await As(First, new RallyCastleAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetCastleInstanceId = target.InstanceId, TargetHex = target.Hex, TroopsArgument = Footmen(50) })).RallyDataRecords!);
        var joiner = Assert.Single((await As(Second, new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(30) })).SquadDataRecords!);
        // Counted after the 30 footmen have left, so that at the end only the returning troops
        // need to be added.
        var footmenAtHome = SecondPlayer.Troops().Single(static t => t.DataKey == Footman).Count;

        _clock.Advance(joiner.StateChangeEndTime - Now);
        // The tuple is evaluated from left to right: the first player's request settles the
        // arrival, and only then does the second ask. Only the second's answer is used.
        var waiting = (await As(First, new UpdatingGameData()), await As(Second, new UpdatingGameData())).Item2.SquadDataRecords!.Single(s => s.InstanceId == joiner.InstanceId);
        // On arrival the march waits until the rally's gathering ends.
        Assert.Equal((HeroSquadStateType.Waiting, rally.ExpiredTime), (waiting.HeroSquadState, waiting.StateChangeEndTime));

        // The gathering is over: the leader sets out, and the joiner waits on for the fight.
        _clock.Advance(rally.ExpiredTime - Now);
        await As(First, new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Waiting, Server.World.Marches.Find(joiner.InstanceId)!.State);
        // The leader's march is found through the rally it carries, since the reply to the start
        // was only read for its rally record.
        var leader = Server.World.Marches.All.Single(m => m.Rally?.InstanceId == rally.InstanceId);
        Assert.Equal(HeroSquadStateType.Moving, leader.State);
        // The joiner's wait ends 7 seconds after the leader's arrival at the target, so that the leader fights first.
        Assert.Equal(leader.LegEnd + TimeSpan.FromSeconds(7), Server.World.Marches.Find(joiner.InstanceId)!.LegEnd);

        // Stops at the leader's arrival, 7 seconds before the joiner's own wait would end. The
        // fight settled there must already have turned the joiner homeward.
        _clock.Advance(leader.LegEnd - Now);
        await As(First, new UpdatingGameData());
        var fought = Server.World.Marches.Find(joiner.InstanceId)!;
        Assert.Equal(HeroSquadStateType.Returning, fought.State);
        // The pair of 30 and 0 would mean an untouched march, so there must be fewer troops, some
        // wounded, or both.
        Assert.NotEqual((30L, 0L), (fought.Troops.Sum(static t => t.Count), fought.Troops.Sum(static t => t.WoundedCount)));
        var told = await As(Second, new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Returning, told.SquadDataRecords!.Single(s => s.InstanceId == joiner.InstanceId).HeroSquadState);

        _clock.Advance(fought.LegEnd - Now);
        await As(Second, new UpdatingGameData());
        Assert.Null(Server.World.Marches.Find(joiner.InstanceId));
        // If 24 of the 30 were still counted in the march, the second's count would rise by 24.
        // The wounded figure is not added here.
        Assert.Equal(footmenAtHome + fought.Troops.Sum(static t => t.Count), SecondPlayer.Troops().Single(static t => t.DataKey == Footman).Count);
    }

    [Fact]
    public async Task The_second_helps_the_firsts_level_up_once_and_the_job_ends_a_help_earlier()
    {
        await Allied();
        Assert.False((await As(First, new BuildingLevelUp { BuildingInstanceId = Academy })).Error);
        // Read before any help, as the base from which the shortening is measured.
        var end = FirstPlayer.Worker().EndTime;
        var help = Assert.Single((await As(First, new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy })).AllianceTimerHelpDataRecords!);
        Assert.Equal(help.InstanceId, Assert.Single((await As(Second, new UpdatingGameData())).AllianceTimerHelpDataRecords!).InstanceId);

        // The player who asked may not help itself, and gets the same code as a helper who tries a
        // second time.
        var ownHelp = await As(First, new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [help.InstanceId] });
        Assert.Equal((true, "NotExistTarget"), (ownHelp.Error, ownHelp.Result));
        var helped = await As(Second, new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [help.InstanceId] });

        Assert.False(helped.Error, helped.Result);
        Assert.Equal([SecondIds.User], Assert.Single(helped.AllianceTimerHelpDataRecords!).HelperUserInstanceIds!);
        // One help takes off exactly the seconds set per help, and the worker it changes is the
        // first player's.
        Assert.Equal(end.AddSeconds(-StandInServer.Answers.TimerHelps.SecondsPerHelp), FirstPlayer.Worker().EndTime);
        // The worker belongs to the other player, so the helper's reply must not carry it; the
        // first hears the new end in its own update.
        Assert.Empty(helped.ConstructionWorkerDataRecords ?? []);
        var told = await As(First, new UpdatingGameData());
        Assert.Equal([SecondIds.User], Assert.Single(told.AllianceTimerHelpDataRecords!).HelperUserInstanceIds!);
        // An idle worker has a default end time, so the filter leaves only the one that is
        // building.
        Assert.Equal(FirstPlayer.Worker().EndTime, told.ConstructionWorkerDataRecords!.Single(w => w.EndTime != default).EndTime);
        var twice = await As(Second, new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [help.InstanceId] });
        Assert.Equal((true, "NotExistTarget"), (twice.Error, twice.Result));
    }

    // Today's points before the help and when they were last earned (minutes before the help; none for no record);
    // the setting gives 10 a help up to 1,000 a UTC day.
    [Theory]
    [InlineData(null, 0, 10, 10)]
    [InlineData(995L, 30, 1000, 5)]
    [InlineData(1000L, 30, 1000, 0)]
    [InlineData(1000L, 9 * 60, 10, 10)]
    public async Task A_help_earns_the_helper_honour_points_up_to_the_days_cap_which_starts_again_after_utc_midnight(long? before, int minutesAgo, long today, long gained)
    {
        await Allied();
        // The row with null leaves the player without a record, as before its first help; the
        // other rows write one directly.
        if (before is { } points)
        {
            // With 995 points from half an hour ago, a help worth 10 adds only 5 and stops at
            // 1,000. The row dated nine hours back falls on the previous UTC day, so its 1,000 no
            // longer counts and the day starts again at 10.
            SecondPlayer.TimerHelpHonor = new TodayTimerHelpHonorPointDataRecord { UserInstanceId = SecondIds.User, Point = points, LastUpdateTime = Now.AddMinutes(-minutesAgo) };
        }

        Assert.False((await As(First, new BuildingLevelUp { BuildingInstanceId = Academy })).Error);
        var end = FirstPlayer.Worker().EndTime;
        var help = Assert.Single((await As(First, new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy })).AllianceTimerHelpDataRecords!);
        var honour = SecondPlayer.PointHoldings.QuantityOf(HonorPoint);

        var helped = await As(Second, new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [help.InstanceId] });

        Assert.False(helped.Error, helped.Result);
        Assert.True(FirstPlayer.Worker().EndTime < end, "a help past the cap still shortens the job");
        // The holding grows only by what was really earned, while the day's record below shows the
        // total for today.
        Assert.Equal(honour + gained, SecondPlayer.PointHoldings.QuantityOf(HonorPoint));
        Assert.Equal(today, SecondPlayer.TimerHelpHonor!.Point);
        // When nothing is gained the reply carries no record, since the day's total has not
        // changed.
        Assert.Equal(gained == 0 ? [] : [today], (helped.TodayTimerHelpHonorPointDataRecords ?? []).Select(static r => r.Point));
        // The full game data lists the day's record even at the cap, when the help itself reported
        // none.
        Assert.Equal([today], (await As(Second, new FirstGameData())).TodayTimerHelpHonorPointDataRecords.Select(static r => r.Point));
    }

    /// <summary>
    /// No packet links the cart to the request: the server must match the delivered wood to what
    /// the receiving player has asked for.
    /// </summary>
    [Fact]
    public async Task The_first_fills_the_seconds_wood_request_by_cart_and_the_wood_reaches_the_seconds_store()
    {
        await Allied();
        var asked = await As(Second, new AllianceResourceRequestCreate { ResourceType = ResourceType.Wood });
        Assert.False(asked.Error, asked.Result);
        var request = Assert.Single(asked.AllianceResourceRequestDataRecords!);
        Assert.Contains((await As(First, new UpdatingGameData())).AllianceResourceRequestDataRecords!, r => r.InstanceId == request.InstanceId);
        var (firstWood, secondWood) = (FirstPlayer.PointHoldings.QuantityOf(Wood), SecondPlayer.PointHoldings.QuantityOf(Wood));
        // The cart names the holding by its instance id and not by the key of the resource, so the
        // id is looked up first.
        var woodId = FirstPlayer.Points().Single(static p => p.Key == Wood).InstanceId;

        var cart = Assert.Single((await As(First, new SquadWorldTransport { TargetCastleInstanceId = SecondPlayer.CastleId, TargetHex = SecondPlayer.CastleTile, PointInfos = [(woodId, 5000)] })).SquadDataRecords!);
        _clock.Advance(cart.StateChangeEndTime - Now);
        // The sender's request settles the delivery, yet the wood has to land in the receiver's
        // store.
        await As(First, new UpdatingGameData());

        // The whole 5,000 arrives: what the sender loses is what the receiver gains.
        Assert.Equal((firstWood - 5000, secondWood + 5000), (FirstPlayer.PointHoldings.QuantityOf(Wood), SecondPlayer.PointHoldings.QuantityOf(Wood)));
        var told = await As(Second, new UpdatingGameData());
        Assert.Equal(5000, told.AllianceResourceRequestDataRecords!.Single(r => r.InstanceId == request.InstanceId).FillAmount);
        // The receiver hears of both the filled request and its new stock without having sent
        // anything in between.
        Assert.Equal(secondWood + 5000, told.PointDataRecords!.Single(static p => p.Key == Wood).Quantity);
    }



    // The second's march is led by its first hero, whose instance id the leader's first hero has too (every seeded
    // player's heroes are numbered alike): only the owner's hero is the march's.
    [Fact]
    public async Task The_leader_sends_home_the_seconds_march_from_a_building_as_its_owners_keeping_what_it_raised()
    {
        await Allied();
        var building = await Fortress();
        var footmen = SecondPlayer.TroopCount(Footman);
        var stationed = await Stationed(Second, building, 100, FirstHero);
        // Zero means that the hero is in no division. Sending the second's hero must not mark the
        // first's hero of the same id.
        Assert.Equal(0, FirstPlayer.Heroes.Hero(FirstHero)!.DivisionInstanceId);
        var division = SecondPlayer.Heroes.Hero(FirstHero)!.DivisionInstanceId;
        Assert.NotEqual(0, division);
        // Passes half of the stationed march's present stage, so that about half of the building
        // is raised when it is sent home.
        _clock.Advance((stationed.StateChangeEndTime - stationed.StateChangeStartTime) / 2);

        var reply = await As(First, new AllianceBuildingHeroSquadSendBack { AllianceBuildingInstanceId = building.InstanceId, HeroSquadInstanceId = stationed.InstanceId });

        Assert.False(reply.Error, reply.Result);
        var full = AllianceBuildingTables.Find(1)!.BaseDurability;
        var raised = Server.World.AllianceBuildings.Of(FirstPlayer.Alliance.InstanceId).Single(b => b.InstanceId == building.InstanceId);
        Assert.False(raised.Built);
        // Allows one percent of the full durability each way: for 10,000 that is 4,900 to 5,100.
        // Stationed stops a second after the arrival, so the share need not be exactly half.
        Assert.InRange(raised.Durability, full / 2 - full / 100, full / 2 + full / 100);
        Assert.DoesNotContain(reply.HeroDataRecords ?? [], static h => h.InstanceId == FirstHero);
        Assert.Equal(0, FirstPlayer.Heroes.Hero(FirstHero)!.DivisionInstanceId);
        // The hero stays in its division on the way home and is released only when the march has
        // ended, as the last assertion shows.
        Assert.Equal(division, SecondPlayer.Heroes.Hero(FirstHero)!.DivisionInstanceId);
        var turned = (await As(Second, new UpdatingGameData())).SquadDataRecords!.Single(s => s.InstanceId == stationed.InstanceId);
        Assert.Equal((HeroSquadStateType.Returning, SecondIds.User), (turned.HeroSquadState, turned.UserInstanceId));

        _clock.Advance(turned.StateChangeEndTime - Now);
        await As(Second, new UpdatingGameData());
        Assert.Null(Server.World.Marches.Find(stationed.InstanceId));
        // No fight took place, so the full number of footmen is back.
        Assert.Equal(footmen, SecondPlayer.TroopCount(Footman));
        Assert.Equal(0, SecondPlayer.Heroes.Hero(FirstHero)!.DivisionInstanceId);
    }

    /// <summary>
    /// The reasons for refusing a send-back; each changes one thing in the request: who asks, which
    /// building is named, or where the march is.
    /// </summary>
    public enum SendBack
    {
        ByTheOwnerOfNoOfficersGrade,
        FromAnotherBuilding,
        OfAMarchStillOnItsWay,
    }

    [Theory]
    [InlineData(SendBack.ByTheOwnerOfNoOfficersGrade, "NotEnoughAuthority")]
    [InlineData(SendBack.FromAnotherBuilding, "NotExistTarget")]
    [InlineData(SendBack.OfAMarchStillOnItsWay, "NotExistTarget")]
    public async Task A_send_back_without_the_right_or_of_no_march_stationed_there_is_refused_and_changes_nothing(SendBack asked, string code)
    {
        await Allied();
        var building = await Fortress();
        // The march of the last case is sent without advancing the clock, so it is still moving;
        // the other cases wait until it is stationed.
        var march = asked == SendBack.OfAMarchStillOnItsWay
            ? Assert.Single((await As(Second, new SquadWorldAllianceBuildingVisit { TargetHex = building.Hex, TroopsArgument = Footmen(100) })).SquadDataRecords!)
            : await Stationed(Second, building, 100);
        // Both players are recorded, since a wrongly accepted send-back could change the march's
        // owner as well as the one who asks.
        var (first, second) = (await PlayerState.TakeAsync(p => As(First, p)), await PlayerState.TakeAsync(p => As(Second, p)));

        // In the first case the march's own owner asks and is still refused: the right comes from
        // the grade in the alliance, not from owning the troops.
        var reply = await As(asked == SendBack.ByTheOwnerOfNoOfficersGrade ? Second : First, new AllianceBuildingHeroSquadSendBack
        {
            AllianceBuildingInstanceId = asked == SendBack.FromAnotherBuilding ? building.InstanceId + 1 : building.InstanceId,
            HeroSquadInstanceId = march.InstanceId,
        });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(first, p => As(First, p));
        await PlayerState.AssertUnchangedAsync(second, p => As(Second, p));
    }

    // The founder, the alliance's R5, puts the fortress (row 1) up on a free place of the kingdom.
    private async Task<AllianceBuildingDataRecord> Fortress()
    {
        // Throws if the kingdom has no free place. The place is drawn at random, so tests must
        // take the position from the returned building.
        var place = CastleRelocation.RandomPlace(new AnswerContext(Server.World, Now, First))!.Value;
        var reply = await As(First, new AllianceBuildingBuildStart { DataKey = 1, TargetHex = place });
        Assert.False(reply.Error, reply.Result);
        return Assert.Single(reply.AllianceBuildingDataRecords!);
    }

    // The march of so many footmen (led by the hero, when one is named) that the member sends to the building, arrived there.
    private async Task<HeroSquadDataRecord> Stationed(string member, AllianceBuildingDataRecord building, long footmen, long hero = 0)
    {
        var troops = Footmen(footmen);
        // Zero stands for no hero. A named hero goes in both as a member of the march and as its
        // leader.
        if (hero != 0)
        {
            troops.HeroInstanceIds = [hero];
            troops.LeaderHeroInstanceId = hero;
        }

        var sent = await As(member, new SquadWorldAllianceBuildingVisit { TargetHex = building.Hex, TroopsArgument = troops });
        Assert.False(sent.Error, sent.Result);
        // Goes one second past the arrival, so that the member's next request finds the march
        // already there.
        _clock.Advance(Assert.Single(sent.SquadDataRecords!).StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var stationed = (await As(member, new UpdatingGameData())).SquadDataRecords!.Single(s => s.InstanceId == sent.SquadDataRecords![0].InstanceId);
        // Callers rely on the march standing at the building, so a march in another state fails
        // here and not later in the test.
        Assert.Equal(HeroSquadStateType.Deploying, stationed.HeroSquadState);
        return stationed;
    }

    /// <summary>
    /// Recruiting by permission is what makes Allied need the founder's consent before the second
    /// becomes a member.
    /// </summary>
    private static AllianceCreation Creation() => new()
    {
        AllianceName = "Wardens",
        AllianceCode = "WRD1",
        AllianceRecruitType = AllianceRecruitType.Permission,
        LanguageCode = "all",
        Motto = "Together",
        Notice = "Welcome",
        BannerDataKey = 1,
        BannerColorDataKey = 2,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };
}
