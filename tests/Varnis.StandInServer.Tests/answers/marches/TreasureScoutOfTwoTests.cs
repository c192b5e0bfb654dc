/*
 * Plays two accounts against one server. Gather sends a march to the nearest suitable site and
 * waits until it holds the site, then the first account scouts the same hex. The tests read the
 * refusal and the march count at once, or move the clock on to the scout's arrival and read both
 * players' mail.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// A resource site gathered at by one seeded player's march and scouted by another: a gatherer of the sender's own
/// side is refused, anyone else's is scouted and named in the report, and its owner hears of it.
/// </summary>
public sealed class TreasureScoutOfTwoTests : SeededPairSession
{
    protected override StandInServerOptions Options => base.Options with { Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// The query runs again at each read and takes only sites without an owner, so once a march
    /// gathers there it would give another site. Tests therefore read it once and keep the result.
    /// </summary>
    private RecordSite<TreasureDataRecord> Site => Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>()
        .Where(static s => s.Record is { Deleted: false, Cleared: false, Quantity: > 1000, OwnerHeroSquadInstanceId: 0 })
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Server.Player.CastleTile)).First();

    [Theory]
    [InlineData(Second, false, null)]
    [InlineData(Second, true, "AllianceMember")]
    [InlineData(First, false, "OwnTarget")]
    public async Task A_site_gathered_at_by_the_senders_own_side_is_refused_and_anyone_elses_is_scouted(string gatherer, bool allied, string? refusal)
    {
        if (allied)
        {
            // Both players get the same alliance before any march leaves, so the gatherer counts
            // as an ally when the scout is sent.
            Server.World.Players[1].Alliance = Server.Player.Alliance = (9_100_001, "TST");
        }
        var site = Site;
        var held = await Gather(gatherer, site);

        var scout = await As(First, new SquadWorldTreasureScout { TargetHex = site.Hex });

        // The result text is compared only on an error; a scout that goes out gives (false, "")
        // whatever its result says.
        Assert.Equal((refusal is not null, refusal ?? ""), (scout.Error, scout.Error ? scout.Result : ""));
        // The gatherer's march is one; an accepted scout makes two, while a refused one adds none.
        Assert.Equal(refusal is null ? 2 : 1, Server.World.Marches.All.Count);
        Assert.Equal(held, site.Record.OwnerHeroSquadInstanceId);
    }

    [Fact]
    public async Task A_scout_of_another_players_gatherer_reports_its_lord_and_troops_and_its_owner_hears_of_it()
    {
        var site = Site;
        // Sixty differs from the default of 50, so the report must show the troops actually sent.
        await Gather(Second, site, footmen: 60);

        var scout = Assert.Single((await As(First, new SquadWorldTreasureScout { TargetHex = site.Hex })).SquadDataRecords);
        // A second past the arrival, so that the scout is due when the next requests fetch the
        // mail.
        Clock.Advance(scout.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var report = Assert.Single((await As(First, new UpdatingGameData())).MailDataRecords);
        var heard = Assert.Single((await As(Second, new UpdatingGameData())).MailDataRecords);

        Assert.Equal(MailType.ScoutSend_Treasure, report.Type);
        Assert.Equal(Server.World.Players[1].User().NickName, report.Content.SingleProfile!.Target!.MailUserProfile!.NickName);
        Assert.Equal([(Footman, 60L)], report.Content.ScoutTroopsOverview!.Target!.Troops!.Select(static t => (t.DataKey, t.Count)));
        Assert.Equal(MailType.ScoutTake_Treasure, heard.Type);
    }

    // The player's march reaches the free site and gathers there; gives the march's id.
    private async Task<long> Gather(string account, RecordSite<TreasureDataRecord> site, long footmen = 50)
    {
        var sent = await As(account, new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = Footmen(footmen) });
        var march = Assert.Single(sent.SquadDataRecords);
        // Time alone is not relied on: the clock passes the arrival, then a request from the same
        // account lets the march settle before the site's owner is checked.
        Clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        await As(account, new UpdatingGameData());
        Assert.Equal(march.InstanceId, site.Record.OwnerHeroSquadInstanceId);
        return march.InstanceId;
    }


}
