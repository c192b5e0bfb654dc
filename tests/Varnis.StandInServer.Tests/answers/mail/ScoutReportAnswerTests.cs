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

    /// <summary>
    /// The server gets this clock through Options and the tests read it through Now, so both agree
    /// on the time to the tick. It stands still between calls to Advance, which is why creation
    /// times can be compared for equality.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Public because the public theory methods take it as a parameter; a less visible type there
    /// would not compile.
    /// </summary>
    public enum Target
    {
        Castle,
        Camp,
    }

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// Read afresh on each use: before Advance it gives the time still to travel, after it the
    /// arrival time expected in a mail.
    /// </summary>
    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Theory]
    [InlineData(Target.Castle, MailType.ScoutSend_Castle)]
    [InlineData(Target.Camp, MailType.ScoutSend_Camp)]
    public async Task A_scout_reaching_its_target_leaves_a_war_mail_naming_what_it_found(Target target, MailType type)
    {
        // The two helpers return different site types, so the cast to MapSite gives the
        // conditional a common type for var.
        var site = target == Target.Castle ? (MapSite)NearestCastle() : NearestCamp();
        var owner = Server.World.Map.People.FindUser(site.OwnerUserInstanceId)!;
        // Castles and camps are scouted with different requests. The single squad record in the
        // answer is the scout's march, and its StateChangeEndTime is the moment it reaches the
        // target.
        var scout = Assert.Single((await Exchange(target == Target.Castle ? new SquadWorldCastleScout { TargetHex = site.Hex } : new SquadWorldTileScout { TargetHex = site.Hex })).SquadDataRecords);
        // Setting out leaves no mail yet, so the one found later can only come from the arrival.
        Assert.Empty((await Exchange(new WarMailList())).MailDataRecords);

        // Lands exactly on the arrival, so the mail's CreateTime must equal Now below.
        _clock.Advance(scout.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        var mail = Assert.Single(arrived.MailDataRecords);
        Assert.Equal((type, MailCategoryType.War, Now, SamplePlayer.UserInstanceId, false), (mail.Type, mail.CategoryType, mail.CreateTime, mail.UserInstanceId, mail.Read));
        var profile = mail.Content.SingleProfile!.Target!.MailUserProfile!;
        Assert.Equal((owner.NickName, site.Hex), (profile.NickName, profile.Hex));
        Assert.Equal(Server.World.Map.People.FindPower(owner.InstanceId)!.TotalPower, mail.Content.SingleProfile.Target.Power);
        // Keeps the comparison above from passing on two zeros.
        Assert.NotEqual(0, mail.Content.SingleProfile.Target.Power);
        // Assert.Single runs first and proves there is just one record before the second half of
        // the tuple indexes it.
        Assert.Equal((1, 0), (Assert.Single(arrived.UserMailInformationRecords).ExistWarMailCount, arrived.UserMailInformationRecords[0].ReadWarMailCount));
        Assert.Equal([mail.InstanceId], (await Exchange(new WarMailList())).MailDataRecords.Select(static m => m.InstanceId));
    }

    [Fact]
    public async Task A_castle_report_carries_the_garrison_stores_buildings_traps_and_reinforcements_the_world_holds_there()
    {
        // A castle of level 5: 20 footmen a level, 10,000 food and wood and 5,000 stone and iron a level; its wall and
        // hospital stand at their tables' top, level 3: 600 wall defence, room for 1,500 wounded.
        var castle = NearestCastle();
        // The expected figures hang on this level: 5 × 20 = 100 footmen, 5 × 10,000 = 50,000 food
        // and wood, 5 × 5,000 = 25,000 stone and iron. If the seed changes, the test stops here
        // rather than at a puzzling total further down.
        Assert.Equal(5, castle.Record.Level);
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = castle.Hex })).SquadDataRecords);
        _clock.Advance(scout.StateChangeEndTime - Now);

        var content = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords).Content;

        Assert.Equal(("$str_mail_list_title_scout_success", "$str_mail_main_title_scout_report", castle.Hex), (content.Overview!.Title, content.ResultOverview!.Title, content.ResultOverview.Hex));
        var troops = content.ScoutTroopsOverview!;
        Assert.True(troops.ScoutInformationFill);
        // The whole list is compared, so a second kind of troop would fail as surely as a wrong
        // count.
        Assert.Equal([(1001L, 100L)], troops.Target!.Troops!.Select(static t => (t.DataKey, t.Count)));
        Assert.Equal((50_000L, 50_000L, 25_000L, 25_000L, true), (content.Resources!.FoodQuantity, content.Resources.WoodQuantity, content.Resources.StoneQuantity, content.Resources.IronQuantity, content.Resources.ScoutInformationFill));
        // With no traps and no reinforcements both sections are still present, holding zero and an
        // empty list; a missing section would throw here.
        Assert.Equal(0, content.ScoutTrapsOverview!.TrapCount);
        Assert.Empty(content.ScoutReinforcementTroopsOverview!.TargetAssistants!);
        var buildings = content.ScoutOptionCompare!.Target!;
        // Compared in order, wall before hospital. Both values come from the capped building level
        // 3, not from the castle's level 5.
        Assert.Equal([(OptionType.CityWallDefensePower, 600f), (OptionType.TreatWoundedPlus, 1500f)], buildings.BuildingOptions!.Options!.Select(static o => (o.OptionType, o.Value)));
        // These groups are expected as null, not as empty lists.
        Assert.Equal((null, null, null), (buildings.LordGearOptions, buildings.LordTalentOptions, buildings.ResearchOptions));
    }

    [Fact]
    public async Task A_camp_report_carries_the_troops_of_the_march_holding_it()
    {
        // Its owner's castle is of level 2: 10 footmen a level hold the camp.
        var camp = NearestCamp();
        var scout = Assert.Single((await Exchange(new SquadWorldTileScout { TargetHex = camp.Hex })).SquadDataRecords);
        _clock.Advance(scout.StateChangeEndTime - Now);

        var content = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords).Content;

        // The owner's castle level 2 × 10 footmen a level gives 20.
        Assert.Equal([(1001L, 20L)], content.ScoutTroopsOverview!.Target!.Troops!.Select(static t => (t.DataKey, t.Count)));
        // Unlike a castle's report, a camp's has no resources section at all.
        Assert.Null(content.Resources);
    }

    /// <summary>
    /// Each row pairs the mail the scouted sample player gets with the one the scouting player gets
    /// for the same arrival. "open" matches neither branch below, so the castle stays unprotected.
    /// </summary>
    [Theory]
    [InlineData("open", MailType.ScoutTake_Castle, MailType.ScoutSend_Castle)]
    [InlineData("shield", MailType.ScoutTake_UseCastleShield, MailType.ScoutSendFail_CastleShield)]
    [InlineData("veil", MailType.ScoutTake_UseScoutPrevent, MailType.ScoutSendFail_ScoutPrevent)]
    public async Task Another_players_scout_reaching_the_castle_leaves_the_player_the_mail_that_it_was_scouted(string castle, MailType type, MailType scoutersType)
    {
        if (castle == "shield")
        {
            // Raised before the scout appears and lasting a day, so that it still stands on
            // arrival. The scripted scout sets out all the same, which the Moving state below
            // confirms.
            Server.Player.CastleState.RaiseShield(0, Now.AddDays(1));
        }
        else if (castle == "veil")
        {
            Server.Player.CastleState.RaiseVeil(0, Now.AddDays(1));
        }
        Server.World.ScriptScoutOfSamplePlayer();
        // Picked by purpose, so other marches in the same answer do not disturb the check.
        var scout = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, m => m.HeroSquadPurpose == SchedulePlayPurposeType.Scout);
        var scouter = Server.World.Map.People.FindUser(scout.UserInstanceId)!;
        Assert.Equal((Home, HeroSquadStateType.Moving), (scout.TargetEventHex, scout.HeroSquadState));
        Assert.NotEqual(SamplePlayer.UserInstanceId, scout.UserInstanceId);

        _clock.Advance(scout.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        var mail = Assert.Single(arrived.MailDataRecords);
        Assert.Equal((type, MailCategoryType.War, SamplePlayer.UserInstanceId), (mail.Type, mail.CategoryType, mail.UserInstanceId));
        Assert.Equal((scouter.NickName, scout.LastHex), (mail.Content.SingleProfile!.Target!.MailUserProfile!.NickName, mail.Content.SingleProfile.Target.MailUserProfile.Hex));
        // The answer that brings the mail also shows the same march already on its way back.
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(arrived.SquadDataRecords, m => m.InstanceId == scout.InstanceId).HeroSquadState);
        var theirs = Server.World.Mailboxes.Of(scouter.InstanceId);
        var report = Assert.Single(theirs.Page(MailCategoryType.War, 0));
        Assert.Equal((scoutersType, scouter.InstanceId), (report.Type, report.UserInstanceId));
        // Only the open castle's report names its owner. In the two failures SingleProfile is
        // null, the ?. ends the whole chain, and null is compared with null.
        Assert.Equal(castle == "open" ? Server.Player.User().NickName : null, report.Content.SingleProfile?.Target!.MailUserProfile!.NickName);
        Assert.Equal(1, theirs.Information().ExistWarMailCount);
        // One and not two: the scouting player's report is counted in its own mailbox only.
        Assert.Equal(1, Assert.Single((await Exchange(new MailCount())).UserMailInformationRecords).ExistWarMailCount);
    }

    [Theory]
    [InlineData(Target.Castle, "none", MailType.ScoutTake_Castle)]
    [InlineData(Target.Castle, "shield", MailType.ScoutTake_UseCastleShield)]
    [InlineData(Target.Camp, "none", MailType.ScoutTake_Camp)]
    public async Task The_scouted_player_gets_its_own_report_and_counters_and_neither_reaches_the_scout(Target target, string raised, MailType type)
    {
        var site = target == Target.Castle ? (MapSite)NearestCastle() : NearestCamp();
        var scouted = site.OwnerUserInstanceId;
        var scout = Assert.Single((await Exchange(target == Target.Castle ? new SquadWorldCastleScout { TargetHex = site.Hex } : new SquadWorldTileScout { TargetHex = site.Hex })).SquadDataRecords);
        // Set only once the scout is under way, and lasting an hour past its arrival. The cast
        // holds because the shield row targets a castle; a camp row with "shield" would throw.
        if (raised == "shield")
        {
            ((CastleSite)site).Record.ShieldExpireTime = scout.StateChangeEndTime.AddHours(1);
        }
        _clock.Advance(scout.StateChangeEndTime - Now);

        var arrived = await Exchange(new UpdatingGameData());

        // Comparing the full list of holders shows both that the sample player's mail came and
        // that the scouted player's did not come with it.
        Assert.Equal([SamplePlayer.UserInstanceId], arrived.MailDataRecords.Select(static m => m.UserInstanceId));
        Assert.Equal([SamplePlayer.UserInstanceId], arrived.UserMailInformationRecords.Select(static c => c.UserInstanceId));
        var theirs = Server.World.Mailboxes.Of(scouted);
        var report = Assert.Single(theirs.Page(MailCategoryType.War, 0));
        Assert.Equal((type, scouted, Now, false), (report.Type, report.UserInstanceId, report.CreateTime, report.Read));
        var scouter = report.Content.SingleProfile!.Target!.MailUserProfile!;
        Assert.Equal(("Sample Lord", Home, 3), (scouter.NickName, scouter.Hex, scouter.Level));
        var counts = theirs.Information();
        Assert.Equal((scouted, 1, 0), (counts.UserInstanceId, counts.ExistWarMailCount, counts.ReadWarMailCount));

        // Here the sample player asks to read a mail that exists but lies in another mailbox. The
        // refusal must also leave that mail unread and its counter at 0, as checked next.
        var refused = await Exchange(new MailRead { MailInstanceIds = [report.InstanceId] });

        Assert.Equal((true, "NotOwned"), (refused.Error, refused.Result));
        Assert.False(Assert.Single(theirs.Page(MailCategoryType.War, 0)).Read);
        Assert.Equal(0, theirs.Information().ReadWarMailCount);
        var mine = Assert.Single((await Exchange(new MailCount())).UserMailInformationRecords);
        Assert.Equal((SamplePlayer.UserInstanceId, 1, 0), (mine.UserInstanceId, mine.ExistWarMailCount, mine.ReadWarMailCount));
    }

    [Fact]
    public async Task A_scouted_resource_site_is_reported_with_the_player_whose_march_gathers_there()
    {
        Server.World.ScriptGathererNearSamplePlayer();
        var gatherer = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        // Two updates are needed: the first shows the gatherer's march and its end time, the
        // second, whose answer is dropped, lets it arrive before the scout is sent to the same
        // tile.
        _clock.Advance(gatherer.StateChangeEndTime - Now);
        await Exchange(new UpdatingGameData());

        // Filtered by owner, since the gatherer's march may be listed in the same answer.
        var scout = Assert.Single((await Exchange(new SquadWorldTreasureScout { TargetHex = gatherer.TargetEventHex })).SquadDataRecords, s => s.UserInstanceId == SamplePlayer.UserInstanceId);
        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        Assert.Equal(MailType.ScoutSend_Treasure, mail.Type);
        Assert.Equal(Server.World.Map.People.FindUser(gatherer.UserInstanceId)!.NickName, mail.Content.SingleProfile!.Target!.MailUserProfile!.NickName);
        Assert.Equal([(1001L, 50L)], mail.Content.ScoutTroopsOverview!.Target!.Troops!.Select(static t => (t.DataKey, t.Count)));
        // The stone site the gatherer holds still has its 50,000 stone: what a gatherer takes leaves with it.
        var resources = mail.Content.Resources!;
        Assert.Equal((0L, 0L, 50_000L, 0L), (resources.FoodQuantity, resources.WoodQuantity, resources.StoneQuantity, resources.IronQuantity));
    }

    [Theory]
    [InlineData("shield", MailType.ScoutSendFail_CastleShield)]
    [InlineData("veil", MailType.ScoutSendFail_ScoutPrevent)]
    public async Task A_castle_that_raised_its_protection_while_the_scout_was_on_its_way_leaves_a_report_of_the_failure(string raised, MailType type)
    {
        // The helper skips shielded castles, so the scout is allowed to leave. The castle is kept
        // in a variable because a second call after the shield goes up would pick another one.
        var castle = NearestCastle();
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = castle.Hex })).SquadDataRecords);
        if (raised == "shield")
        {
            // An hour past the arrival, so the protection is in force at the moment the scout gets
            // there; the veil branch uses the same margin.
            castle.Record.ShieldExpireTime = scout.StateChangeEndTime.AddHours(1);
        }
        else
        {
            castle.Record.ReconnaissanceAvoidExpireTime = scout.StateChangeEndTime.AddHours(1);
        }

        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        Assert.Equal((type, MailCategoryType.War), (mail.Type, mail.CategoryType));
        // A failed scouting names no target player.
        Assert.Null(mail.Content.SingleProfile);
    }

    [Fact]
    public async Task Reading_a_report_counts_it_read_and_a_mail_the_player_does_not_hold_is_refused()
    {
        var castle = NearestCastle();
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = castle.Hex })).SquadDataRecords);
        _clock.Advance(scout.StateChangeEndTime - Now);
        var mail = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);

        // One id the player holds and one it does not: the request is refused as a whole, and the
        // list fetched below shows that the held mail was not marked either.
        var refused = await Exchange(new MailRead { MailInstanceIds = [mail.InstanceId, 424242] });
        // An empty id list and a negative page are both answered with InvalidQuantity, not with an
        // empty success.
        var empty = await Exchange(new MailRead { MailInstanceIds = [] });
        var page = await Exchange(new WarMailList { MailPage = -1 });
        Assert.Equal([(true, "NotOwned"), (true, "InvalidQuantity"), (true, "InvalidQuantity")], new[] { refused, empty, page }.Select(static r => (r.Error, r.Result)));
        Assert.False(Assert.Single((await Exchange(new WarMailList())).MailDataRecords).Read);

        var read = await Exchange(new MailRead { MailInstanceIds = [mail.InstanceId] });

        Assert.True(Assert.Single(read.MailDataRecords).Read);
        // Reading raises the read counter to 1 and leaves the number of existing mails at 1.
        Assert.Equal((1, 1), (Assert.Single(read.UserMailInformationRecords).ExistWarMailCount, read.UserMailInformationRecords[0].ReadWarMailCount));
        Assert.True(Assert.Single((await Exchange(new WarMailList())).MailDataRecords).Read);
        var counts = Assert.Single((await Exchange(new MailCount())).UserMailInformationRecords);
        Assert.Equal((1, 1), (counts.ExistWarMailCount, counts.ReadWarMailCount));
        Assert.Empty((await Exchange(new WarMailList { MailPage = 2 })).MailDataRecords);
        // A page past the end is empty, not an error. The largest int also covers a page number
        // that would overflow when multiplied by a page size.
        Assert.Empty((await Exchange(new WarMailList { MailPage = int.MaxValue })).MailDataRecords);
    }

    /// <summary>
    /// Leaves out the sample player's own castle and those whose shield runs beyond the current
    /// clock time; a shield ending exactly now counts as down. Equal distances keep the order of
    /// Sites, and First throws if no castle qualifies.
    /// </summary>
    private CastleSite NearestCastle() => Server.World.Map.Sites.OfType<CastleSite>()
        .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

    /// <summary>
    /// Has no filter on the owner, so it counts on the sample player holding no camp of its own
    /// when it is called.
    /// </summary>
    private RecordSite<OutpostDataRecord> NearestCamp() => Server.World.Map.Sites.OfType<RecordSite<OutpostDataRecord>>()
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();
}
