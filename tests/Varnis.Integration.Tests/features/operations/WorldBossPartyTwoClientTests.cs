using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Features.Operations;

/// <summary>
/// Two whole games against one stand-in world, both readying for the same world boss: member-1 founds the party,
/// member-2 is seated in it and member-1's game hears of the second member; member-2's start is refused, as it is not
/// the earliest member; member-1's start ends the party on both games.
/// </summary>
public sealed class WorldBossPartyTwoClientTests
{
    [Fact]
    public async Task The_second_member_shows_on_the_first_game_and_only_the_earliest_starts_the_party_for_both()
    {
        await using var world = await TwoClientWorld.StartAsync();
        var (member1, member2) = (world.Member1, world.Member2);
        Assert.True(world.RunUntil(member1, () => member1.InCity) && world.RunUntil(member2, () => member2.InCity), "a game never reached its city");

        member1.Enter();
        Ready(world, member1, null);
        Assert.True(world.RunUntil(member1, () => Members() == 1), "member-1 was not seated");
        var party = My.User!.PartyCenter.Active!.Record;

        member2.Enter();
        Ready(world, member2, party.TargetInstanceId);
        Assert.True(world.RunUntil(member2, () => Members() == 2), "member-2 was not seated in member-1's party");
        Assert.Equal(party.InstanceId, My.User!.PartyCenter.Active!.Record.InstanceId);

        member1.Enter();
        Assert.True(world.RunUntil(member1, () => Members() == 2), "member-1's game never heard of the second member");

        member2.Enter();
        var refused = Send(new BossMonsterAPartyStart());
        Assert.True(world.RunUntil(member2, () => refused.IsDestroyed), "member-2's start got no reply");
        Assert.Equal(2, Members());

        member1.Enter();
        Send(new BossMonsterAPartyStart());
        Assert.True(world.RunUntil(member1, () => My.User!.PartyCenter.Active is null), "member-1's start did not end the party");

        member2.Enter();
        Assert.True(world.RunUntil(member2, () => My.User!.PartyCenter.Active is null), "member-2's game never heard that the party ended");
    }

    private static int Members() => My.User?.PartyCenter.Active?.PartyMemberCenter.All.Count() ?? 0;

    // The bosses come with the reply to the nearest-boss ask; the ready is the one the march window's party seat sends,
    // for the boss named or else the first the world placed, which has four minions' places.
    private static void Ready(TwoClientWorld world, BootedGame game, long? boss)
    {
        var bosses = GameManager.Instance!.Managers.BossMonsterAManager;
        var asked = Send(new NearestBossMonsterAGet());
        Assert.True(world.RunUntil(game, () => asked.IsDestroyed && bosses.All.Count > 0), "no boss came with the reply");
        var target = boss is { } id ? bosses.All.First(b => b.Record.InstanceId == id) : bosses.All.MinBy(static b => b.Record.InstanceId)!;
        CommandSystem.Instance!.ForcedPlay<BossMonsterAPartyParticipate>(target);
    }

    private static Command Send(Packet packet) => CommandSystem.Instance!.ForcedPlay<OneRequest>(packet);
}
