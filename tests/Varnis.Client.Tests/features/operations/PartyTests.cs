/*
 * Checks how parties, their members, bosses and users find each other once records are upserted in
 * whatever order. The tests feed records from BossesHost to the managers and read the links back
 * through the centers on each model. No link is set by hand: it follows from the ids in the
 * records.
 */
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Operations.BossesHost;

namespace Varnis.Client.Tests.Features.Operations;

public sealed class PartyTests : IDisposable
{
    private const long Me = Marches.MarchesHost.Me;

    private readonly BossesHost _host = new();

    private Managers Managers => _host.Managers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Of_two_parties_for_one_boss_the_boss_has_the_one_held_first()
    {
        var boss = _host.AddBoss(Boss(1, new Hex(300, 300)));
        // Party 20 aims at boss 2, which is not held, so its link stays null. Party 22 still finds
        // boss 1, although the boss itself answers with 21.
        Managers.PartyManager.Upsert([Party(20, boss: 2), Party(21, boss: 1), Party(22, boss: 1)]);

        Assert.Equal(21, boss.PartyCenter.Active!.Record.InstanceId);
        Assert.Same(boss, Managers.PartyManager.FindByInstanceId(22)!.BossMonsterACenter.Active);
        Assert.Null(Managers.PartyManager.FindByInstanceId(20)!.BossMonsterACenter.Active);
    }

    [Fact]
    public void A_membership_whose_party_has_not_arrived_is_known_but_gives_no_party()
    {
        var me = Managers.UserManager.FindByInstanceId(Me)!;
        Managers.PartyMemberManager.Upsert([_host.Member(30, party: 20, user: Me, joinedSecondsIn: 0)]);

        Assert.Equal(30, me.PartyMemberCenter.Active!.Record.InstanceId);
        Assert.Null(me.PartyCenter.Active);

        // The party comes after its member, and the user's link must then resolve without the
        // membership being sent again.
        Managers.PartyManager.Upsert([Party(20, boss: 1)]);

        Assert.Equal(20, me.PartyCenter.Active!.Record.InstanceId);
    }

    // Members joined at the seconds given, in held order; the places read off in joining order, ties in held order.
    [Theory]
    [InlineData(new[] { 5.0, 1.0, 3.0 }, -1, new long[] { 31, 32, 30 })]
    [InlineData(new[] { 2.0, 2.0, 1.0 }, -1, new long[] { 32, 30, 31 })]
    [InlineData(new[] { 1.0, 2.0, 3.0 }, 0, new long[] { 31, 32 })]
    [InlineData(new[] { 1.0, 2.0, 3.0 }, 2, new long[] { 30, 31 })]
    public void Members_take_places_in_joining_order_and_move_up_when_one_leaves(double[] joined, int leaver, long[] places)
    {
        Managers.PartyManager.Upsert([Party(20, boss: 1)]);
        // Ids follow the held order, so joining at 5, 1 and 3 seconds makes members 30, 31 and 32,
        // read off as 31, 32, 30.
        Managers.PartyMemberManager.Upsert([.. joined.Select((at, i) => _host.Member(30 + i, party: 20, user: 100 + i, joinedSecondsIn: at))]);
        // This member joined at second 0 but belongs to party 21, so it must not take a place
        // here.
        Managers.PartyMemberManager.Upsert([_host.Member(40, party: 21, user: 200, joinedSecondsIn: 0)]);
        if (leaver >= 0)
        {
            // Leaving is the same record sent again with Deleted set; a leaver of -1 means that
            // nobody leaves.
            Managers.PartyMemberManager.Upsert([_host.Member(30 + leaver, party: 20, user: 100 + leaver, joinedSecondsIn: joined[leaver], deleted: true)]);
        }

        var party = Managers.PartyManager.FindByInstanceId(20)!;

        Assert.Equal(places, party.PartyMemberCenter.All.Select(static member => member.Record.InstanceId));
        // For a member of another party IndexOf gives the number of places, 3 or 2 in these cases,
        // and not -1.
        Assert.Equal(places.Length, party.PartyMemberCenter.IndexOf(Managers.PartyMemberManager.FindByInstanceId(40)!));
    }
}
