using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Mail;

/// <summary>
/// The sample player scouts another seeded player's castle: each finds only its own report in its mailbox, the
/// scout's naming what the other holds; a shield keeps the scout from leaving. The other, "Sample Lord 2", stands six
/// tiles east of the sample castle with the sample lord's 450 experience (level 3), 12,345 wood and 123 of the sample's
/// 200 footmen.
/// </summary>
public sealed class SeededCastleScoutTests : ServerSession
{
    private const string Second = "sample-member-0002";
    private const long Wood = 10002;
    private const long Footman = 1001;

    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options
    {
        get
        {
            var other = SamplePlayerBuilder.Member(2);
            other.City.Points[Wood] = 12_345;
            return new() { TimeProvider = _clock, OtherPlayers = [other.Build()] };
        }
    }

    private SamplePlayer Other => Server.World.Players[1];

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task Each_player_reads_only_its_own_report_of_the_scout()
    {
        Assert.True(Other.Army.Take(Footman, 77));
        var scout = Assert.Single((await Exchange(new SquadWorldCastleScout { TargetHex = Other.CastleTile })).SquadDataRecords);
        _clock.Advance(scout.StateChangeEndTime - Now);

        var mine = Assert.Single((await Exchange(new UpdatingGameData())).MailDataRecords);
        // The scouted player's game hears of its report with its next update, as the hub asks it to.
        var heard = await As(Second, new UpdatingGameData());
        var theirs = Assert.Single(heard.MailDataRecords);
        Assert.Equal((Other.UserId, 1), (Assert.Single(heard.UserMailInformationRecords).UserInstanceId, heard.UserMailInformationRecords[0].ExistWarMailCount));
        Assert.Equal([theirs.InstanceId], (await As(Second, new WarMailList { MailPage = 1 })).MailDataRecords.Select(static m => m.InstanceId));

        Assert.Equal((MailType.ScoutSend_Castle, SamplePlayer.UserInstanceId), (mine.Type, mine.UserInstanceId));
        Assert.Equal((MailType.ScoutTake_Castle, Other.UserId), (theirs.Type, theirs.UserInstanceId));
        var target = mine.Content.SingleProfile!.Target!.MailUserProfile!;
        Assert.Equal(("Sample Lord 2", new Varnis.Shared.HexLibrary.Hex(506, 500), 3), (target.NickName, target.Hex, target.Level));
        Assert.Equal("Sample Lord", theirs.Content.SingleProfile!.Target!.MailUserProfile!.NickName);
        Assert.Contains(mine.Content.ScoutTroopsOverview!.Target!.Troops!, static t => t.DataKey == Footman && t.Count == 123);
        Assert.Equal(12_345, mine.Content.Resources!.WoodQuantity);
        Assert.Equal([mine.InstanceId], (await Exchange(new WarMailList { MailPage = 1 })).MailDataRecords.Select(static m => m.InstanceId));
        Assert.Equal(1, Assert.Single((await As(Second, new MailCount())).UserMailInformationRecords).ExistWarMailCount);
    }

    [Fact]
    public async Task A_shielded_seeded_castle_cannot_be_scouted_and_the_own_castle_is_no_target()
    {
        Other.CastleState.RaiseShield(0, Now.AddDays(1));

        var shielded = await Exchange(new SquadWorldCastleScout { TargetHex = Other.CastleTile });
        var own = await Exchange(new SquadWorldCastleScout { TargetHex = Server.Player.CastleTile });

        Assert.Equal((true, RefusalCodes.ShieldedTarget), (shielded.Error, shielded.Result));
        Assert.Equal((true, RefusalCodes.OwnTarget), (own.Error, own.Result));
        Assert.Empty(shielded.SquadDataRecords);
    }

}
