/*
 * Fights two castle battles on a hand-driven clock and checks the report mail that each brings the
 * sample player. In one the player's squad marches against another castle; in the nested Raided
 * class the server sends a raid against the player's home. Both tests read the march's
 * StateChangeEndTime, advance just past it and send UpdatingGameData, whose reply carries the
 * mail. In either report Origin is the reader's own side, whether attacking or defending.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Mail;

/// <summary>The battle reports of castle battles: the sample player's attack on the nearest castle, and a scripted raid on its home.</summary>
public sealed class BattleReportAnswerTests : ServerSession
{
    /// <summary>
    /// Static, so that the nested class can start its own clock from it as well.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task An_attack_on_a_castle_writes_the_attackers_report_from_its_side_with_every_troop_it_fielded()
    {
        var home = Server.Player.CastleTile;
        // Takes the nearest castle that is not the player's and whose shield has run out; an
        // expiry equal to the present moment counts as run out.
        var castle = Server.World.Map.Sites.OfType<CastleSite>()
            .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now).OrderBy(s => Hex.GetLineDistance(s.Hex, home)).First();
        var sent = await Exchange(new SquadWorldCastleVisit
        {
            TargetCastleInstanceId = castle.InstanceId,
            TargetHex = castle.Hex,
            TroopsArgument = new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 100 }] },
        });
        // Sending the squad writes no mail yet; the report comes only with the battle.
        Assert.Empty(sent.MailDataRecords ?? []);

        _clock.Advance(Assert.Single(sent.SquadDataRecords).StateChangeEndTime - Now + TimeSpan.FromSeconds(5));
        var fought = await Exchange(new UpdatingGameData());

        var mail = Assert.Single(fought.MailDataRecords);
        var content = mail.Content;
        Assert.Equal((MailType.OffenseWar_Battle, MailCategoryType.War, SamplePlayer.UserInstanceId), (mail.Type, mail.CategoryType, mail.UserInstanceId));
        Assert.Equal((SideType.OffenseTeam, SideType.DefenseTeam), (content.DoubleProfile!.Origin!.Side, content.DoubleProfile.Target!.Side));
        Assert.Equal(castle.Hex, content.ResultOverview!.Hex);
        Assert.Equal(("$str_mail_list_subtitle_battle", castle.Hex.Coordinate2DString), (content.ResultOverview.Subtitle, Assert.Single(content.ResultOverview.SubtitleParameters!)));
        Assert.All((MailUserProfile[])[content.DoubleProfile.Origin.MailUserProfile!, content.DoubleProfile.Target.MailUserProfile!], lord => Assert.StartsWith("lord/thumbnail/lord_thumb_", lord.ProfileImagePath, StringComparison.Ordinal));
        var mine = Assert.Single(Assert.Single(content.TroopsCompareOverview!.Origin!).Troops!);
        // Survivors, dead and wounded must add up to the 100 sent, so no soldier goes missing from
        // the report.
        Assert.Equal((Footman, 100L), (mine.DataKey, mine.Count + mine.DeathCount + mine.WoundedCount));
        // The summary's Alive leaves the wounded out: it equals Count alone.
        Assert.Equal((mine.Count, mine.DeathCount), (content.BattleResultSummary!.Origin!.Alive, content.BattleResultSummary.Origin.Death));
        Assert.Equal(2, content.MoraleMeter!.Origin!.Morale!.Length);
        Assert.Equal(1f, content.MoraleMeter.Origin.Morale[0]);
        Assert.Equal(1, Assert.Single(fought.UserMailInformationRecords).ExistWarMailCount);
        // Levels are worked out from experience through LevelAt. The other lord's experience is
        // read from his seeded player if there is one, otherwise from the map's people.
        Assert.Equal(LordLevels(castle.OwnerUserInstanceId), (content.DoubleProfile.Origin.MailUserProfile!.Level, content.DoubleProfile.Target.MailUserProfile!.Level));
    }

    // Each side shows its lord's level (the sample lord's 450 experience make level 3, on a castle of level 1).
    private (int Mine, int Theirs) LordLevels(long other) =>
        (SampleLordTables.LevelAt(Server.Player.LordState.Exp), SampleLordTables.LevelAt(Server.World.SeededPlayer(other)?.LordState.Exp ?? Server.World.Map.People.FindLord(other)!.Exp));

    /// <summary>A world whose nearest castle raids the sample player once an hour.</summary>
    public sealed class Raided : ServerSession
    {
        private readonly ManualTimeProvider _clock = new(Morning);

        /// <summary>
        /// Differs from the outer class's options only in RaidEvery, which brings the raids this
        /// test waits for.
        /// </summary>
        protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, RaidEvery = TimeSpan.FromHours(1) };

        private DateTime Now => _clock.GetUtcNow().UtcDateTime;

        [Fact]
        public async Task A_raid_on_the_home_writes_the_defenders_report()
        {
            // The raid is already marching in the first reply, before the clock has moved; the
            // filter leaves out the player's own squads.
            var raid = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, static m => m.UserInstanceId != SamplePlayer.UserInstanceId);

            _clock.Advance(raid.StateChangeEndTime - Now + TimeSpan.FromSeconds(5));
            var fought = await Exchange(new UpdatingGameData());

            var mail = Assert.Single(fought.MailDataRecords);
            Assert.Equal(MailType.DefenseWar_Battle, mail.Type);
            Assert.Equal((SideType.DefenseTeam, SideType.OffenseTeam), (mail.Content.DoubleProfile!.Origin!.Side, mail.Content.DoubleProfile.Target!.Side));
            Assert.Equal(Server.Player.CastleTile, mail.Content.ResultOverview!.Hex);
            Assert.Equal(
                (SampleLordTables.LevelAt(Server.Player.LordState.Exp), SampleLordTables.LevelAt(Server.World.Map.People.FindLord(raid.UserInstanceId)!.Exp)),
                (mail.Content.DoubleProfile.Origin.MailUserProfile!.Level, mail.Content.DoubleProfile.Target.MailUserProfile!.Level));
            // The sample's lord level and castle level differ (3 and 1), so a report that showed
            // the castle's level in place of the lord's would be caught here.
            Assert.NotEqual(Server.Player.Castle().Level, mail.Content.DoubleProfile.Origin.MailUserProfile.Level);
        }
    }
}
