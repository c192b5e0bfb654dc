/*
 * Follows the march that a party member readies against a boss's minion, through seating, travel,
 * waiting and the end of the party. A ready without troops takes a seat, and a ready with troops
 * also sends a march to that seat's minion. The march does not fight on arrival: it waits until
 * the party is started, or turns home when the member leaves or disbands. Tests advance the manual
 * clock past the travel time and poll UpdatingGameData before they act on a waiting march.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>
/// The march a party member readies from its place: it goes to the minion of that place and waits there; the
/// earliest member's start makes it fight, while a leave or a disband sends it home; a ready the world cannot take
/// changes nothing.
/// </summary>
public sealed class WorldBossPartyMarchTests : ServerSession
{
    private const long Footman = 1001;

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Looked up anew at each use, as is FirstPlace, so asserts on the holder see the world as it
    /// is at that moment.
    /// </summary>
    private RecordSite<BossMonsterADataRecord> Boss => Server.World.Bosses.All[0];

    // The first place is the minion with the lowest key.
    private RecordSite<BossMonsterAMinionDataRecord> FirstPlace => Server.World.Bosses.MinionsOf(Boss.InstanceId).MinBy(static m => m.Record.DataKey)!;

    [Fact]
    public async Task A_seated_members_ready_sends_its_march_to_its_place_to_wait_and_the_start_makes_it_fight_and_hold_the_minion()
    {
        // An empty troop list asks for the seat alone, so the reply must contain no march.
        var seated = await Exchange(Ready(Boss.InstanceId, []));
        Assert.False(seated.Error, seated.Result);
        Assert.Empty(seated.SquadDataRecords);

        // The same request from a member already seated is accepted while it has no march out, and
        // sends one from the existing seat.
        var sent = await Exchange(Ready(Boss.InstanceId, Footmen(150)));
        Assert.False(sent.Error, sent.Result);
        var march = Assert.Single(sent.SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.BossMonsterAMinionBattle, FirstPlace.Hex), (march.HeroSquadPurpose, march.TargetEventHex));
        Assert.Single(sent.PartyDataRecords);

        var twice = await Exchange(Ready(Boss.InstanceId, Footmen(10)));
        // One march per seat: with the first still under way, another ready is refused and the
        // number of marches stays at one.
        Assert.Equal((true, "AlreadyDoing"), (twice.Error, twice.Result));
        Assert.Single(Server.World.Marches.All);

        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var arrived = await Exchange(new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Waiting, Assert.Single(arrived.SquadDataRecords).HeroSquadState);
        // Arriving does not take the minion. Its holder id stays 0 while the march waits, unlike
        // after a direct attack.
        Assert.Equal(0, FirstPlace.Record.HeroSquadInstanceId);

        var started = await Exchange(new BossMonsterAPartyStart());

        Assert.False(started.Error, started.Result);
        Assert.Equal(march.InstanceId, FirstPlace.Record.HeroSquadInstanceId);
        // The battle is settled within the start request itself, so its result comes in this reply
        // without a further poll or clock step.
        Assert.Equal(BattleResultType.Win, Assert.Single(started.BattleResultDataRecords).Result);
        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single(started.SquadDataRecords).HeroSquadState);
        // Starting uses the party up; the march stays to hold the minion after the party is gone.
        Assert.True(Assert.Single(started.PartyDataRecords).Deleted);
    }

    [Fact]
    public async Task A_march_readied_with_the_seat_leaves_at_once_for_the_first_place()
    {
        var ready = await Exchange(Ready(Boss.InstanceId, Footmen(150)));

        Assert.False(ready.Error, ready.Result);
        Assert.Equal(FirstPlace.Hex, Assert.Single(ready.SquadDataRecords).TargetEventHex);
        Assert.NotNull(Server.World.Bosses.MembershipOf(StandInServer.SamplePlayer.UserInstanceId));
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("disband")]
    public async Task A_member_who_leaves_or_disbands_takes_its_waiting_march_home(string how)
    {
        var march = Assert.Single((await Exchange(Ready(Boss.InstanceId, Footmen(150)))).SquadDataRecords);
        // The march has to arrive and be polled first, or the test would turn back a travelling
        // march instead of a waiting one.
        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        await Exchange(new UpdatingGameData());

        var reply = how == "leave" ? await Exchange(new BossMonsterAPartyLeave()) : await Exchange(new BossMonsterAPartyDisband());

        Assert.False(reply.Error, reply.Result);
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(reply.SquadDataRecords).HeroSquadState);
        // The march went home without a fight, so the place must still have no holder.
        Assert.Equal(0, FirstPlace.Record.HeroSquadInstanceId);
    }

    [Theory]
    [InlineData("more troops than stand at home")]
    [InlineData("another boss while seated")]
    public async Task A_ready_the_world_cannot_take_is_refused_and_changes_nothing(string what)
    {
        var other = Server.World.Bosses.All[1];
        if (what == "another boss while seated")
        {
            // Seats the sender with no troops, which makes the other boss the reason for the
            // refusal and leaves no march behind to upset the final check.
            await Exchange(Ready(Boss.InstanceId, []));
        }
        // Counted after the optional seating, so the party and member it adds are part of the
        // starting point.
        var parties = Server.World.Bosses.Parties.Count;
        var members = Server.World.Bosses.Members.Count;

        var reply = what == "another boss while seated"
            ? await Exchange(Ready(other.InstanceId, Footmen(10)))
            : await Exchange(Ready(Boss.InstanceId, Footmen(10_000_000)));

        Assert.True(reply.Error);
        Assert.Equal((parties, members), (Server.World.Bosses.Parties.Count, Server.World.Bosses.Members.Count));
        Assert.Empty(Server.World.Marches.All);
    }

    /// <summary>
    /// An empty array asks for a seat without a march; a filled one asks for the march as well.
    /// </summary>
    private static SquadWorldBossMonsterAMinionReady Ready(long boss, HeroSquadTroop[] troops) =>
        new() { BossMonsterAInstanceId = boss, TroopsArgument = new TroopsArgument { HeroSquadTroops = troops } };

    private static HeroSquadTroop[] Footmen(long count) => [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = count }];
}
