/*
 * Checks that a boss party is shared state on the server: each request is sent as one of two
 * players, and the other player learns of it only through a later update request. Both players in
 * the first test take an update before anything happens, so later ones carry the party's changes.
 * Second founds the party and First joins five seconds later, which makes Second the member whose
 * start is allowed. The manual clock supplies that gap, and the records' deleted flags tell of an
 * ending or a departure.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>
/// Two seeded players in one boss's party: what one does to the party reaches the other's next update, and a start by
/// the later member is refused while the earliest's goes through.
/// </summary>
public sealed class WorldBossPartyOfTwoTests : SeededPairSession
{
    private static readonly long SecondUser = SamplePlayerIds.Of(2).User;

    [Fact]
    public async Task A_member_seated_after_the_first_is_heard_of_by_the_first_whose_start_then_ends_the_party_for_both()
    {
        var boss = Server.World.Bosses.All[0];
        await As(First, new UpdatingGameData());
        await As(Second, new UpdatingGameData());

        var founded = await As(Second, Ready(boss.InstanceId));
        // Without this gap both members could carry the same creation time, and the order checked
        // below would not be settled.
        Clock.Advance(TimeSpan.FromSeconds(5));
        var joined = await As(First, Ready(boss.InstanceId));
        var heard = await As(Second, new UpdatingGameData());

        var party = Assert.Single(founded.PartyDataRecords).InstanceId;
        Assert.Equal(party, Assert.Single(joined.PartyDataRecords).InstanceId);
        Assert.Equal([SecondUser, StandInServer.SamplePlayer.UserInstanceId], heard.PartyMemberDataRecords.OrderBy(static m => m.CreateTime).Select(static m => m.UserInstanceId));

        // First joined later, so its start is refused; the member count below shows that the
        // refusal left both seated.
        var refused = await As(First, new BossMonsterAPartyStart());
        Assert.Equal((true, "NotEnoughAuthority"), (refused.Error, refused.Result));
        Assert.Equal(2, Server.World.Bosses.MembersOf(party).Count());

        var started = await As(Second, new BossMonsterAPartyStart());
        var ended = await As(First, new UpdatingGameData());

        Assert.False(started.Error, started.Result);
        // The party's end reaches First as records flagged deleted, one for the party and one for
        // each of the two members, not as missing records.
        Assert.True(Assert.Single(ended.PartyDataRecords).Deleted);
        Assert.All(ended.PartyMemberDataRecords, static member => Assert.True(member.Deleted));
        Assert.Equal(2, ended.PartyMemberDataRecords.Length);
    }

    [Fact]
    public async Task A_member_who_leaves_is_heard_of_by_the_one_who_stays()
    {
        var boss = Server.World.Bosses.All[0];
        await As(Second, Ready(boss.InstanceId));
        Clock.Advance(TimeSpan.FromSeconds(5));
        await As(First, Ready(boss.InstanceId));
        // Second takes the news of the join here, so the update after the departure is a fresh
        // one.
        await As(Second, new UpdatingGameData());

        var left = await As(First, new BossMonsterAPartyLeave());
        var heard = await As(Second, new UpdatingGameData());

        Assert.False(left.Error, left.Result);
        // One member remains, so the party record comes back undeleted while only the leaver's
        // member record is flagged.
        Assert.False(Assert.Single(heard.PartyDataRecords).Deleted);
        var gone = Assert.Single(heard.PartyMemberDataRecords, static m => m.Deleted);
        Assert.Equal(StandInServer.SamplePlayer.UserInstanceId, gone.UserInstanceId);
    }

    private static SquadWorldBossMonsterAMinionReady Ready(long boss) => new() { BossMonsterAInstanceId = boss, TroopsArgument = new TroopsArgument() };

}
