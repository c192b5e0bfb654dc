using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Mail;

/// <summary>
/// A scout of the sample player reaching its target in the seeded kingdom leaves a war mail; the war mail list shows it
/// and reading it counts it read.
/// </summary>
public sealed class ScoutReportAnswerTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    public enum Target
    {
        Castle,
        Camp,
    }

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Theory]
    [InlineData(Target.Castle, MailType.ScoutSend_Castle)]
    [InlineData(Target.Camp, MailType.ScoutSend_Camp)]
    public async Task A_scout_reaching_its_target_leaves_a_war_mail_naming_what_it_found(Target target, MailType type)
    {
        var site = target == Target.Castle ? (MapSite)NearestCastle() : NearestCamp();
        var owner = Server.World.Map.People.FindUser(site.OwnerUserInstanceId)!;
        var scout = Assert.Single((await Exchange(target == Target.Castle ? new SquadWorldCastleScout { TargetHex = site.Hex } : new SquadWorldTileScout { TargetHex = site.Hex })).SquadDataRecords);
        Assert.Empty((await Exchange(new WarMailList())).MailDataRecords);

        _clock.Advance(scout.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        var mail = Assert.Single(arrived.MailDataRecords);
        Assert.Equal((type, MailCategoryType.War, Now, SamplePlayer.UserInstanceId, false), (mail.Type, mail.CategoryType, mail.CreateTime, mail.UserInstanceId, mail.Read));
        var profile = mail.Content.SingleProfile!.Target!.MailUserProfile!;
        Assert.Equal((owner.NickName, site.Hex), (profile.NickName, profile.Hex));
        Assert.Equal((1, 0), (Assert.Single(arrived.UserMailInformationRecords).ExistWarMailCount, arrived.UserMailInformationRecords[0].ReadWarMailCount));
        Assert.Equal([mail.InstanceId], (await Exchange(new WarMailList())).MailDataRecords.Select(static m => m.InstanceId));
    }

    [Fact]
    public async Task A_scouted_resource_site_is_reported_with_the_player_whose_march_gathers_there()
    {
        Server.World.ScriptGathererNearSamplePlayer();
        var gatherer = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        _clock.Advance(gatherer.StateChangeEndTime - Now);
        await Exchange(new UpdatingGameData());

        var scout = Assert.Single((await Exchange(new SquadWorldTreasureScout { TargetHex = gatherer.TargetEventHex })).SquadDataRecords, s => s.UserInstanceId == SamplePlayer.UserInstanceId);
        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        Assert.Equal(MailType.ScoutSend_Treasure, mail.Type);
        Assert.Equal(Server.World.Map.People.FindUser(gatherer.UserInstanceId)!.NickName, mail.Content.SingleProfile!.Target!.MailUserProfile!.NickName);
    }

    [Theory]
    [InlineData("shield", MailType.ScoutSendFail_CastleShield)]
    [InlineData("veil", MailType.ScoutSendFail_ScoutPrevent)]
    public async Task A_castle_that_raised_its_protection_while_the_scout_was_on_its_way_leaves_a_report_of_the_failure(string raised, MailType type)
    {
        var castle = NearestCastle();
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = castle.Hex })).SquadDataRecords);
        if (raised == "shield")
        {
            castle.Record.ShieldExpireTime = scout.StateChangeEndTime.AddHours(1);
        }
        else
        {
            castle.Record.ReconnaissanceAvoidExpireTime = scout.StateChangeEndTime.AddHours(1);
        }

        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        Assert.Equal((type, MailCategoryType.War), (mail.Type, mail.CategoryType));
        Assert.Null(mail.Content.SingleProfile);
    }

    [Fact]
    public async Task Reading_a_report_counts_it_read_and_a_mail_the_player_does_not_hold_is_refused()
    {
        var castle = NearestCastle();
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = castle.Hex })).SquadDataRecords);
        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        var refused = await Exchange(new MailRead { MailInstanceIds = [mail.InstanceId, 424242] });
        var empty = await Exchange(new MailRead { MailInstanceIds = [] });
        var page = await Exchange(new WarMailList { MailPage = -1 });
        Assert.Equal([(true, "NotOwned"), (true, "InvalidQuantity"), (true, "InvalidQuantity")], new[] { refused, empty, page }.Select(static r => (r.Error, r.Result)));
        Assert.False(Assert.Single((await Exchange(new WarMailList())).MailDataRecords).Read);

        var read = await Exchange(new MailRead { MailInstanceIds = [mail.InstanceId] });

        Assert.True(Assert.Single(read.MailDataRecords).Read);
        Assert.Equal((1, 1), (Assert.Single(read.UserMailInformationRecords).ExistWarMailCount, read.UserMailInformationRecords[0].ReadWarMailCount));
        Assert.True(Assert.Single((await Exchange(new WarMailList())).MailDataRecords).Read);
        Assert.Empty((await Exchange(new WarMailList { MailPage = 1 })).MailDataRecords);
        Assert.Empty((await Exchange(new WarMailList { MailPage = int.MaxValue })).MailDataRecords);
    }

    private CastleSite NearestCastle() => Server.World.Map.Sites.OfType<CastleSite>()
        .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

    private RecordSite<OutpostDataRecord> NearestCamp() => Server.World.Map.Sites.OfType<RecordSite<OutpostDataRecord>>()
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();
}
