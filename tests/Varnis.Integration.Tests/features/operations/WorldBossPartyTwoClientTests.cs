using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Integration.Tests.Features.Operations;

/// <summary>
/// Two whole games against one stand-in world. Both ready for the same world boss: member-1 founds the party,
/// member-2 is seated in it and member-1's game hears of the second member; member-2's start is refused, as it is not
/// the earliest member; member-1's start ends the party on both games. A minion member-1's march holds is attacked by
/// member-2, whose march fights the holder for it.
/// </summary>
public sealed class WorldBossPartyTwoClientTests
{
    private const long Footman = 1001;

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

    [Fact]
    public async Task A_minion_held_by_member_1s_march_is_fought_for_by_member_2_whose_win_sends_the_holder_home()
    {
        await using var world = await TwoClientWorld.StartAsync();
        var (member1, member2) = (world.Member1, world.Member2);
        Assert.True(world.RunUntil(member1, () => member1.InCity) && world.RunUntil(member2, () => member2.InCity), "a game never reached its city");

        member1.Enter();
        var minion = FreeMinion(world, member1);
        var held = Attack(world, member1, minion, 60);
        Assert.True(world.RunUntil(member1, () => Minion(minion)?.Record.HeroSquadInstanceId == held), "member-1's march did not win and hold the minion");

        member2.Enter();
        var asked = Send(new NearestBossMonsterAGet());
        Assert.True(world.RunUntil(member2, () => asked.IsDestroyed && Minion(minion)?.Record.HeroSquadInstanceId == held), "member-2's game never saw member-1 hold the minion");
        var attacker = Attack(world, member2, minion, 190);

        Assert.True(world.RunUntil(member2, () => Minion(minion)?.Record.HeroSquadInstanceId == attacker), "member-2's march did not take the minion");
        member1.Enter();
        Assert.True(world.RunUntil(member1, () => OwnMarch(held)?.Record.HeroSquadState == Data.HeroSquadStateType.Returning), "member-1's beaten march did not turn home");
    }

    // A minion of the boss nearest member-1's castle that nobody holds, as the nearest-boss reply brings it.
    private static long FreeMinion(TwoClientWorld world, BootedGame game)
    {
        var asked = Send(new NearestBossMonsterAGet());
        Assert.True(world.RunUntil(game, () => asked.IsDestroyed && Managers.BossMonsterAMinionManager.All.Count > 0), "no minion came with the reply");
        return Managers.BossMonsterAMinionManager.All.Where(static m => m.Record.HeroSquadInstanceId == 0).MinBy(static m => m.Record.DataKey)!.Record.InstanceId;
    }

    // The game's player sends footmen against the minion and the march arrives; gives the march's id.
    private static long Attack(TwoClientWorld world, BootedGame game, long minion, long footmen)
    {
        game.Enter();
        var target = Minion(minion)!.Hex;
        Send(new SquadWorldBossMonsterAMinionAttack
        {
            TargetHex = target,
            TroopsArgument = new TroopsArgument { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = footmen }] },
        });
        HeroSquad? march = null;
        Assert.True(world.RunUntil(game, () => (march = My.HeroSquads.FirstOrDefault(s => !s.Record.Serverless && s.Record.TargetEventHex == target)) is not null), "no march left for the minion");
        // The world reads member-1's device clock and plays the arrival at the next request it takes.
        world.Member1.Host.DeviceTime.Advance(march!.Record.StateChangeEndTime - world.Member1.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        game.Enter();
        var ping = Send(new Ping());
        Assert.True(world.RunUntil(game, () => ping.IsDestroyed), "the world did not answer");
        return march.Record.InstanceId;
    }

    private static BossMonsterAMinion? Minion(long instanceId) => Managers.BossMonsterAMinionManager.FindByInstanceId(instanceId);

    private static HeroSquad? OwnMarch(long instanceId) => My.HeroSquads.FirstOrDefault(s => s.Record.InstanceId == instanceId);

    private static Managers Managers => GameManager.Instance!.Managers;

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
