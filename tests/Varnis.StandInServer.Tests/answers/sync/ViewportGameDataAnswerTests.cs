/*
 * Checks the reply to a request for the map around one or more centre tiles. The tests send a
 * ViewportGameData through the client and server that the base class supplies, then read the
 * MyGameDataReply. The accepted requests are checked against the server's own site list or for
 * agreement between the reply's record lists, from map object to owner, alliance, lord and buff.
 * The refused ones are checked by their error code. Distance is the test's own measure of what
 * lies in range.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Sync;

public sealed class ViewportGameDataAnswerTests : ServerSession
{

    /// <summary>
    /// The size range and the non-empty checks below depend on what the server holds when run with
    /// this seed, so recheck them if it changes.
    /// </summary>
    protected override StandInServerOptions Options => new StandInServerOptions { Seed = 27 };

    [Fact]
    public async Task EveryObjectWithin45TilesOfTheCentreComes_NoneBeyond_WithItsOwnersUserAllianceAndMark()
    {
        var centre = Server.Player.CastleTile;

        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ViewportGameData { Hexes = [centre] }, Bound.Token());

        // Family and instance id are paired so that objects of two families with the same id stay
        // apart.
        var expected = Server.World.Map.Sites.Where(s => Distance(s.Hex, centre) <= 45).Select(s => (s.Family, s.InstanceId)).ToHashSet();
        var sent = reply.CastleDataRecords.Select(r => ("Castle", r.InstanceId))
            .Concat(reply.TreasureDataRecords.Select(r => ("Treasure", r.InstanceId)))
            .Concat(reply.MonsterSquadDataRecords.Select(r => ("MonsterSquad", r.InstanceId)))
            .Concat(reply.StrongholdDataRecords.Select(r => ("Stronghold", r.InstanceId)))
            .Concat(reply.RampartDataRecords.Select(r => ("Rampart", r.InstanceId)))
            .Concat(reply.RampartTowerDataRecords.Select(r => ("RampartTower", r.InstanceId)))
            .Concat(reply.OutpostDataRecords.Select(r => ("Outpost", r.InstanceId)))
            .Concat(reply.BossMonsterADataRecords.Select(r => ("BossMonsterA", r.InstanceId)))
            .Concat(reply.BossMonsterAMinionDataRecords.Select(r => ("BossMonsterAMinion", r.InstanceId)))
            .ToList();
        Assert.False(reply.Error);
        // Keeps the comparison meaningful: an empty or tiny neighbourhood would let a broken
        // answer pass.
        Assert.InRange(expected.Count, 100, 1000);
        // The list's count is compared before it becomes a set, because the set would hide an
        // object sent twice.
        Assert.Equal(expected.Count, sent.Count);
        Assert.Equal(expected, sent.ToHashSet());
        Assert.Contains(reply.CastleDataRecords, c => c.InstanceId == SamplePlayer.CastleInstanceId);

        // The player's own user is taken out, so the reply must name exactly the other owners of
        // the castles and outposts it sends.
        var owners = reply.CastleDataRecords.Select(c => c.UserInstanceId).Concat(reply.OutpostDataRecords.Select(o => o.UserInstanceId))
            .Where(id => id != SamplePlayer.UserInstanceId).ToHashSet();
        Assert.Equal(owners, reply.UserDataRecords.Select(u => u.InstanceId).ToHashSet());
        // An alliance id of 0 counts as no alliance and needs no alliance record or mark.
        var alliances = reply.UserDataRecords.Select(u => u.AllianceInstanceId).Where(id => id != 0).ToHashSet();
        Assert.NotEmpty(alliances);
        Assert.Equal(alliances, reply.AllianceDataRecords.Select(a => a.AllianceInstanceId).ToHashSet());
        Assert.Equal(alliances, reply.AllianceMarkDataRecords.Select(m => m.AllianceInstanceId).ToHashSet());
        // The set comparison above cannot see repeats; equal counts show that each alliance record
        // came once.
        Assert.Equal(reply.AllianceDataRecords.Length, alliances.Count);
    }

    [Fact]
    public async Task EachOwnerComesWithItsLord_AndTheBuffsOnThoseLordsComeToo()
    {
        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ViewportGameData { Hexes = [Server.Player.CastleTile] }, Bound.Token());

        // ToDictionary throws on a repeated key, so this also fails if a lord is sent twice.
        var lords = reply.LordDataRecords.ToDictionary(l => l.InstanceId, l => l.UserInstanceId);
        Assert.Equal(reply.UserDataRecords.Select(u => u.InstanceId).ToHashSet(), lords.Values.ToHashSet());
        Assert.NotEmpty(reply.BuffDataRecords);
        // A buff must hang on a lord sent in this same reply; otherwise the client would get a
        // buff with no target.
        Assert.All(reply.BuffDataRecords, b => Assert.True(lords.ContainsKey(b.AttachTargetInstanceId) && b.DataKey == 1001 && b.EndTime > b.BeginTime));
        Assert.DoesNotContain(reply.LordDataRecords, l => l.UserInstanceId == SamplePlayer.UserInstanceId);
    }

    [Fact]
    public async Task TwoCentresSendAnObjectTheyShareOnce()
    {
        var centre = Server.Player.CastleTile;

        // The second centre lies 10 tiles along X, so the two squares, each 91 tiles wide, share
        // 81 columns, and the player's castle is in both.
        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ViewportGameData { Hexes = [centre, new Hex(centre.X + 10, centre.Y)] }, Bound.Token());

        Assert.Equal(reply.TreasureDataRecords.Length, reply.TreasureDataRecords.Select(t => t.InstanceId).Distinct().Count());
        Assert.Single(reply.CastleDataRecords, c => c.InstanceId == SamplePlayer.CastleInstanceId);
    }

    /// <summary>
    /// Each row's centre goes second, behind (500, 500), so the answer has to look past the first
    /// entry, and one bad centre refuses the request as a whole.
    /// </summary>
    [Theory]
    [InlineData(0, 500, "InvalidHex")]
    [InlineData(500, 1001, "InvalidHex")]
    [InlineData(-3, -3, "InvalidHex")]
    public async Task ACentreOffTheMapIsRefused(int x, int y, string code)
    {
        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ViewportGameData { Hexes = [new Hex(500, 500), new Hex(x, y)] }, Bound.Token());

        Assert.True(reply.Error);
        Assert.Equal(code, reply.Result);
        Assert.Empty(reply.CastleDataRecords);
    }

    [Fact]
    public async Task AskingForTheWholeMapAtOnceIsRefused()
    {
        // Ten centres from X 100 to 820 in steps of 80. The test fixes only that this request is
        // over the limit, not where the limit lies.
        var centres = Enumerable.Range(0, 10).Select(i => new Hex(100 + (i * 80), 100)).ToArray();

        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ViewportGameData { Hexes = centres }, Bound.Token());

        Assert.Equal((true, "TooManyHexes"), (reply.Error, reply.Result));
    }

    /// <summary>
    /// The larger of the two axis differences, so the range is a square: a site 45 tiles off on
    /// both axes is still at distance 45, while one 46 off on a single axis is out.
    /// </summary>
    private static int Distance(Hex a, Hex b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
}
