/*
 * Drives the kingdom's title handovers with a clock that moves only when a test advances it, and
 * reads their effects from the replies that follow. Tests that need a handover exchange once,
 * advance the clock ten minutes and exchange again. They check the announcements, the holder in
 * Server.World.TitleHolders and the title key shown on castles and marches. Two more ways to a
 * title are tried for the player: a cheat packet and a won battle.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

/// <summary>The demo kingdom's titles changing hands every ten minutes among its lords, and a title given to the player, each heard by the kingdom.</summary>
public sealed class TitleHandoverTests : ServerSession
{
    private const long FirstTitle = 800001;

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, TitleChangeEvery = TimeSpan.FromMinutes(10), DeveloperMode = true };

    [Fact]
    public async Task EachPeriod_ATitleChangesHands_FirstTaken_ThenTakenFromItsHolder()
    {
        Assert.Empty((await Exchange(new UpdatingGameData())).KingdomAnnouncementDataRecords ?? []);
        // Taken before the turns and counted after them, so it has to be a live view of the
        // holders and not a snapshot.
        var titles = Server.World.TitleHolders;
        var heard = new List<(KingdomAnnouncementType Type, string? Key, string? Lord, string? Title)>();
        for (var turn = 0; turn < 5; turn++)
        {
            _clock.Advance(TimeSpan.FromMinutes(10));
            // One period must bring exactly one announcement; its parameters hold the lord first
            // and the title second.
            var announcement = Assert.Single((await Exchange(new UpdatingGameData())).KingdomAnnouncementDataRecords);
            var content = announcement.Content!;
            heard.Add((announcement.Type, content.String, content.Parameters![0].String, content.Parameters[1].String));
        }

        // With four titles, turns one to four hand out free ones, and the fifth comes round to the
        // first title again and takes it from its holder.
        Assert.Equal(Enumerable.Repeat((KingdomAnnouncementType.UserTitleObtain, (string?)TitleHandovers.ObtainKey), 4), heard.Take(4).Select(static h => (h.Type, h.Key)));
        Assert.Equal((KingdomAnnouncementType.UserTitleSteal, TitleHandovers.StealKey, "$str_title_dawn_duke"), (heard[4].Type, heard[4].Key, heard[4].Title));
        Assert.NotEqual(heard[0].Lord, heard[4].Lord);
        Assert.All(heard, static h => Assert.False(string.IsNullOrEmpty(h.Lord)));
        Assert.Equal(4, titles.Count);
        Assert.Equal(heard[4].Lord, Server.World.Map.People.Users.Single(user => user.InstanceId == titles[FirstTitle]).NickName);
    }

    [Fact]
    public async Task TheLordNearestTheSampleCastle_TakesTheFirstTitle_AndHisCastleAndMarchesBearIt()
    {
        await Exchange(new UpdatingGameData());
        _clock.Advance(TimeSpan.FromMinutes(10));
        await Exchange(new UpdatingGameData());

        var holder = Server.World.TitleHolders[FirstTitle];
        // Tuples compare from left to right: the distance decides, and the lower instance id
        // breaks a tie.
        var nearest = Server.World.Map.Sites.OfType<CastleSite>().MinBy(site => (Varnis.Shared.HexLibrary.Hex.GetLineDistance(site.Hex, Server.Player.CastleTile), site.InstanceId))!;
        Assert.Equal(nearest.OwnerUserInstanceId, holder);
        var view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });
        Assert.Equal(FirstTitle, Assert.Single(view.CastleDataRecords, c => c.UserInstanceId == holder).UserTitleDataKey);
        Assert.All(view.CastleDataRecords.Where(c => c.UserInstanceId != holder), static c => Assert.Equal(0, c.UserTitleDataKey));

        var march = new SampleMarch(Server.World.NextInstanceId(), Server.World.NextInstanceId(), SchedulePlayPurposeType.Harvest, nearest.Hex, Server.Player.CastleTile, 0, [], 1, holder);
        // The march is given a whole day, so it is still on its way between the two castles when
        // the viewport is read next.
        march.Begin(HeroSquadStateType.Moving, nearest.Hex, Server.Player.CastleTile, Start.UtcDateTime, Start.UtcDateTime.AddDays(1), MovingEventType.Start, 0f);
        Server.World.Others.Marches.Add(march);
        view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });
        Assert.Equal(FirstTitle, Assert.Single(view.SquadDataRecords, m => m.InstanceId == march.InstanceId).UserTitleDataKey);
    }

    [Fact]
    public async Task ATitleGivenToThePlayer_IsHeardWithThePlayersName()
    {
        await Exchange(new UpdatingGameData());

        var reply = await Exchange(new CheatUserTitleGet { DataKey = FirstTitle });

        var content = Assert.Single(reply.KingdomAnnouncementDataRecords).Content!;
        Assert.Equal((TitleHandovers.ObtainKey, Server.Player.User().NickName, "$str_title_dawn_duke"), (content.String, content.Parameters![0].String, content.Parameters[1].String));
    }

    [Fact]
    public async Task TheTitledCastleBeatenByThePlayersMarch_GivesThePlayerItsTitle_AsTheBattlesReward()
    {
        await Exchange(new UpdatingGameData());
        _clock.Advance(TimeSpan.FromMinutes(10));
        await Exchange(new UpdatingGameData());
        var holder = Server.World.TitleHolders[FirstTitle];
        var castle = Server.World.Map.Sites.OfType<CastleSite>().Single(site => site.OwnerUserInstanceId == holder);
        // Moves to one minute past the end of the castle's shield, so that the attack meets an
        // unshielded castle.
        _clock.Advance(castle.Record.ShieldExpireTime - _clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        var sent = await Exchange(new SquadWorldCastleVisit
        {
            TargetCastleInstanceId = castle.InstanceId,
            TargetHex = castle.Hex,
            TroopsArgument = new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 1001, TroopCount = 200 }, new HeroSquadTroop { TroopDataKey = 1002, TroopCount = 120 }, new HeroSquadTroop { TroopDataKey = 1003, TroopCount = 40 }] },
        });

        // The march arrives at StateChangeEndTime; five seconds later the next exchange brings the
        // outcome of the battle.
        _clock.Advance(Assert.Single(sent.SquadDataRecords).StateChangeEndTime - _clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));
        var fought = await Exchange(new UpdatingGameData());

        var reward = Assert.Single(fought.RewardDataRecords, static r => r.Reason == RewardReasonType.PvpBattle);
        Assert.Equal((RewardResultType.UserTitle, FirstTitle, Server.Player.UserId), (Assert.Single(reward.Results!).Type, reward.Results![0].DataKey, reward.UserInstanceId));
        Assert.Equal(FirstTitle, Assert.Single(fought.UserTitleDataRecords).DataKey);
        // The title has to move in both places: the holder map names the player, and the beaten
        // castle's record goes back to 0.
        Assert.Equal((Server.Player.UserId, 0L), (Server.World.TitleHolders[FirstTitle], castle.Record.UserTitleDataKey));
        // Looks for one matching announcement among possibly several, since the clock has also
        // moved past the shield and the march by now.
        Assert.Contains(fought.KingdomAnnouncementDataRecords, static a => a.Type == KingdomAnnouncementType.UserTitleSteal);
    }
}
