/*
 * Checks the requests that send reinforcing squads home: one for stationed squads, one for squads
 * on their way, and one for all at a time. Seed puts the marches straight into
 * World.Others.Marches, and must run before the request. The outcome is then read from the State
 * of those same marches as well as from the reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// The sample player sends home the allies' squads reinforcing his castle: 901 stationed there, 902 still on its way,
/// and 903 stationed at another castle, which is none of his business.
/// </summary>
public sealed class CastleReinforcementSendBackAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Each single request is tried on a squad in its own state and on one in the other's; the last
    /// row has the right state but the wrong castle.
    /// </summary>
    public static TheoryData<string, long, bool> Cases => new()
    {
        { nameof(CastleDeployingReinforcementHeroSquadSendBack), 901, true },
        { nameof(CastleDeployingReinforcementHeroSquadSendBack), 902, false },
        { nameof(CastleMovingReinforcementHeroSquadSendBack), 902, true },
        { nameof(CastleMovingReinforcementHeroSquadSendBack), 901, false },
        { nameof(CastleDeployingReinforcementHeroSquadSendBack), 903, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_squad_is_sent_home_only_by_the_request_of_its_state_and_only_from_the_players_castle(string request, long squad, bool accepted)
    {
        Seed();

        // The cast gives both branches the common type Packet, so a single call can send either.
        var reply = await Exchange(request == nameof(CastleDeployingReinforcementHeroSquadSendBack)
            ? (Packet)new CastleDeployingReinforcementHeroSquadSendBack { HeroSquadInstanceId = squad }
            : new CastleMovingReinforcementHeroSquadSendBack { HeroSquadInstanceId = squad });

        Assert.Equal(!accepted, reply.Error);
        // A refusal must also leave the squad as it was, not on its way home.
        Assert.Equal(accepted, Server.World.Others.Marches.Find(squad)!.State == HeroSquadStateType.Returning);
    }

    [Fact]
    public async Task All_sends_home_every_squad_of_the_players_castle_and_leaves_the_others()
    {
        Seed();

        var reply = await Exchange(new CastleAllReinforcementHeroSquadSendBack());
        // After the first request 901 and 902 are returning, so nothing is left to send home and
        // the repeat is an error.
        var again = await Exchange(new CastleAllReinforcementHeroSquadSendBack());

        Assert.False(reply.Error);
        Assert.Equal([901L, 902L], reply.SquadDataRecords.Select(static r => r.InstanceId).Order());
        Assert.Equal(HeroSquadStateType.Deploying, Server.World.Others.Marches.Find(903)!.State);
        Assert.True(again.Error);
    }

    private void Seed()
    {
        var home = new Hex(Server.Player.CastleTile.X + 20, Server.Player.CastleTile.Y);
        March(901, home, Server.Player.CastleTile, HeroSquadStateType.Deploying);
        March(902, home, Server.Player.CastleTile, HeroSquadStateType.Moving);
        // Stationed 5 tiles past its home, which is 25 tiles from the player's castle.
        March(903, home, new Hex(home.X + 5, home.Y), HeroSquadStateType.Deploying);
    }

    private void March(long id, Hex home, Hex target, HeroSquadStateType state)
    {
        // The second id is the march's plus 100, such as 1001 for 901, which keeps it apart from
        // the march ids 901 to 903.
        var march = new SampleMarch(id, id + 100, SchedulePlayPurposeType.ReinforcementCastle, home, target, 0, [new DivisionTroop { DataKey = 1, Count = 10 }], 1000, ownerUserInstanceId: 7777);
        // The leg lasts 30 minutes from Start and the tests never advance the clock, so 902 is
        // still moving when a request arrives.
        march.Begin(state, home, target, Start.UtcDateTime, Start.UtcDateTime.AddMinutes(30), MovingEventType.Start, 0f);
        Server.World.Others.Marches.Add(march);
    }
}
