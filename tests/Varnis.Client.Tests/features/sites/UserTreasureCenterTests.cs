/*
 * Checks how a player's treasure and outpost centers find what belongs to the player. Gathered
 * sites are reached through the marches: a march with a harvesting purpose leads to the site that
 * names it as gatherer. Outposts are matched by the user id in their record. Each test upserts its
 * records, calls Shout on the managers and then reads the center from the player.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>A player's gathered sites and outposts, found through the player's marches and records.</summary>
public sealed class UserTreasureCenterTests : IDisposable
{
    /// <summary>
    /// The owner that SiteRecords gives its records, so an outpost it builds belongs to this player
    /// until its user id is changed.
    /// </summary>
    private const long Me = SiteRecords.Owner;

    private readonly GameHost _game = new();

    public UserTreasureCenterTests()
    {
        _game.EnterCity();
        // The second user exists so that the foreign outpost has a real owner.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }, new UserDataRecord { InstanceId = 9999 }]);
    }

    public void Dispose() => _game.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    private static User Player => Managers.UserManager.FindByInstanceId(Me)!;

    [Fact]
    public void TheGatheredSites_AreThoseOfHarvestingMarches_InTheMarchesOrder()
    {
        // March 72 fights a monster, so site 82 is left out although it names that march. March 74
        // harvests but no site names it, and it adds nothing.
        Managers.HeroSquadManager.Upsert(
        [
            March(71, SchedulePlayPurposeType.HarvestBattle),
            March(72, SchedulePlayPurposeType.MonsterBattle),
            March(73, SchedulePlayPurposeType.Harvest),
            March(74, SchedulePlayPurposeType.Harvest),
        ]);
        // The sites go in as 81, 82, 83, yet 83 is expected first: its gatherer 71 comes before
        // 73, which gathers 81.
        Managers.TreasureManager.Upsert(
        [
            SiteRecords.Treasure(81, new Hex(300, 300), gatherer: 73),
            SiteRecords.Treasure(82, new Hex(302, 300), gatherer: 72),
            SiteRecords.Treasure(83, new Hex(304, 300), gatherer: 71),
        ]);
        // Comes after both upserts and before the center is read.
        Managers.Shout();

        Assert.Equal([83L, 81L], Player.TreasureCenter.All.Select(static site => site.Record.InstanceId));
    }

    [Fact]
    public void TheOutposts_AreThePlayersOwn()
    {
        var mine = SiteRecords.Outpost(91, new Hex(310, 310));
        var theirs = SiteRecords.Outpost(92, new Hex(312, 310));
        // Has to change before the upsert, since the builder's default would make this outpost the
        // player's own.
        theirs.UserInstanceId = 9999;
        Managers.OutpostManager.Upsert([mine, theirs]);
        Managers.Shout();

        Assert.Equal([91L], Player.OutpostCenter.All.Select(static outpost => outpost.Record.InstanceId));
    }

    /// <summary>
    /// The end time lies ten minutes ahead, so the march is still under way while the test reads
    /// it.
    /// </summary>
    private static HeroSquadDataRecord March(long id, SchedulePlayPurposeType purpose) =>
        new() { InstanceId = id, UserInstanceId = Me, HeroSquadPurpose = purpose, StateChangeEndTime = TimeHelper.UtcNow.AddMinutes(10) };
}
