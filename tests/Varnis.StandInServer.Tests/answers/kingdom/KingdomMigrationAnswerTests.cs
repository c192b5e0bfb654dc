/*
 * Tests moving the player between kingdoms, on a clock that the tests advance by hand. The allowed
 * transfer is followed through everything that shows it: the reply, the kingdom list, the first
 * game data and the server's player. The forbidden ones share a test that first brings about the
 * forbidding state, then asks, then checks that the kingdom is the same. The action journal ties
 * the two together, since it records each transfer made.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Kingdom;

/// <summary>
/// Kingdom transfers of the sample player in a realm of three kingdoms (its own, 1, and 2 and 3), one allowed a day by
/// the lord settings, on the server's clock.
/// </summary>
public sealed class KingdomMigrationAnswerTests : ServerSession
{
    /// <summary>
    /// Eight in the morning leaves 16 hours to midnight, so advancing 15 hours stays within the day
    /// and 16 reaches the next one.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Options reads this field. C# runs field initialisers before the base constructor, so the
    /// clock is set even if the base class reads Options while it is being built.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    public enum Case
    {
        SameKingdom,
        UnknownKingdom,
        SecondTransferOfTheDay,
        AllianceMember,
        MarchOut,
    }

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, OtherKingdoms = 2 };

    [Fact]
    public async Task A_transfer_moves_the_player_to_the_kingdom_and_journals_it_and_the_next_day_allows_another()
    {
        var reply = await Exchange(new KingdomMigration { InstanceId = 3 });

        Assert.False(reply.Error);
        Assert.Equal(3, Assert.Single(reply.UserDataRecords).KingdomInstanceId);
        var journal = Assert.Single(reply.ActionJournalDataRecords);
        Assert.Equal((ActionJournalType.KingdomMigration, 1L, Morning.UtcDateTime), (journal.Type, journal.Count, journal.CreateTime));
        // The list puts the player's current kingdom first and then the others by number, so after
        // the move to 3 it reads 3, 1, 2.
        Assert.Equal([(3L, (short)3), (1L, (short)1), (2L, (short)2)], (await Exchange(new KingdomGameData())).KingdomDataRecords.Select(static k => (k.InstanceId, k.Number)));
        Assert.Equal(3, Server.Player.KingdomNumber);
        Assert.Equal(3, Assert.Single((await Exchange(new FirstGameData())).LordDataRecords).KingdomInstanceId);

        // Goes from 08:00 to exactly 00:00 of the next day. Less than 24 hours have passed, so the
        // limit counts calendar days and not time since the last transfer.
        _clock.Advance(TimeSpan.FromHours(16));
        var back = await Exchange(new KingdomMigration { InstanceId = 1 });

        Assert.False(back.Error);
        Assert.Equal(1, Server.Player.KingdomNumber);
        // Each transfer leaves its own journal row, with the target kingdom as text and the time
        // it was made.
        Assert.Equal([("3", Morning.UtcDateTime), ("1", Morning.UtcDateTime.AddHours(16))], (await Exchange(new FirstGameData())).ActionJournalDataRecords.Select(static j => (j.Value, j.CreateTime)));
    }

    [Theory]
    [InlineData(Case.SameKingdom, "SameKingdom")]
    [InlineData(Case.UnknownKingdom, "NotExistData")]
    [InlineData(Case.SecondTransferOfTheDay, "ExceedLimitQuantity")]
    [InlineData(Case.AllianceMember, "AllianceMember")]
    [InlineData(Case.MarchOut, "ActingDivision")]
    public async Task A_transfer_the_rules_forbid_is_refused_and_moves_nothing(Case refused, string code)
    {
        // Kingdom 2 exists and is not where the player is in any of the remaining cases, so the
        // refusal can only come from the state set up below.
        var kingdom = refused switch
        {
            Case.SameKingdom => 1,
            Case.UnknownKingdom => 99,
            _ => 2L,
        };
        switch (refused)
        {
            case Case.SecondTransferOfTheDay:
                // Spends the day's one transfer; 15 hours later it is 23:00 of the same day, so
                // the next is still over the limit.
                await Exchange(new KingdomMigration { InstanceId = 3 });
                _clock.Advance(TimeSpan.FromHours(15));
                break;
            case Case.AllianceMember:
                Server.Player.Alliance = (7001, "ALLY");
                break;
            case Case.MarchOut:
                var home = Server.Player.CastleTile;
                var march = await Exchange(new SquadWorldTileDeployStart
                {
                    TargetHex = new Hex(home.X + 8, home.Y),
                    TroopsArgument = new TroopsArgument { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 1001, TroopCount = 10 }] },
                });
                // Makes sure that the march really left; without it the transfer would have
                // nothing to be refused for.
                Assert.Single(march.SquadDataRecords);
                break;
        }
        // Read after the setup, because the case of the second transfer has already moved the
        // player to kingdom 3.
        var before = Server.Player.KingdomNumber;

        var reply = await Exchange(new KingdomMigration { InstanceId = kingdom });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, Server.Player.KingdomNumber);
        // The one row belongs to the transfer made in the setup; the refused request adds none.
        Assert.Equal(refused == Case.SecondTransferOfTheDay ? 1 : 0, (await Exchange(new FirstGameData())).ActionJournalDataRecords.Length);
    }
}
