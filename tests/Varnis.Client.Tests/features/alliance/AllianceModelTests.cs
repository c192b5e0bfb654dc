/*
 * Checks what an alliance derives from the records that belong to it: its member counts, who is
 * connected, the tiles it holds, what it may build, its running events and its mark. Each test
 * imports the table rows it needs, puts records into the managers through the host and reads the
 * result from the alliance's centers. Records of a second alliance are often added to show that
 * they are not counted. The last test follows events instead, which reach their handlers when the
 * host shouts.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>An alliance's members and grades, who is connected, its territory on the map, its events and its mark.</summary>
public sealed class AllianceModelTests : IDisposable
{
    private readonly AllianceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Grade R0 marks an applicant. Of five members one is R0, so one is waiting and four have
    /// joined, and AllRegulars leaves the applicant out.
    /// </summary>
    [Fact]
    public void Applicants_count_among_all_members_but_not_among_the_joined_ones()
    {
        var alliance = _host.Alliance(5, leader: 12);
        _host.Member(11, 5, AllianceMemberGrade.R0);
        foreach (var user in new long[] { 12, 13, 14, 15 })
        {
            _host.Member(user, 5, AllianceMemberGrade.R1);
        }

        // A member of alliance 6, there to show that counts and lookups stay within alliance 5.
        _host.Member(20, 6, AllianceMemberGrade.R1);
        var members = alliance.AllianceMemberCenter;

        Assert.Equal((5, 1, 1, 4), (members.Count, members.R0Count, members.JointWaitingCount, members.JoinedCount));
        Assert.Equal(12, members.Master!.Record.UserInstanceId);
        Assert.Equal([12L, 13, 14, 15], members.AllRegulars.Select(static m => m.Record.UserInstanceId));
        Assert.Null(members.FindByUserInstanceId(20));
    }

    /// <summary>
    /// The limit itself is outside: 119 seconds still counts as connected, 120 no longer does.
    /// </summary>
    [Theory]
    [InlineData(119, true)]
    [InlineData(120, false)]
    [InlineData(600, false)]
    public void A_member_is_connected_while_its_player_was_seen_less_than_two_minutes_ago(int secondsAgo, bool connected)
    {
        var alliance = _host.Alliance(5);
        var member = _host.Member(11, 5, AllianceMemberGrade.R3, pinged: _host.Now.AddSeconds(-secondsAgo));

        Assert.Equal(connected, alliance.AllianceMemberCenter.Connecting(member));
        // The counts by grade use the same rule, and a connected R3 adds nothing to the R4 count.
        Assert.Equal(connected ? 1 : 0, alliance.AllianceMemberCenter.ConnectingR3Count);
        Assert.Equal(0, alliance.AllianceMemberCenter.ConnectingR4Count);
    }

    [Fact]
    public void A_member_whose_player_is_not_held_is_not_connected()
    {
        var alliance = _host.Alliance(5);
        // The membership is put in by itself, with no user record for player 404. Without a player
        // there is no last sighting to judge by, so the answer has to be false and not an
        // exception.
        _host.Managers.AllianceMemberManager.Upsert([new Shared.DataRecords.AllianceMemberDataRecord { InstanceId = 1, UserInstanceId = 404, AllianceInstanceId = 5 }]);
        var member = _host.Managers.AllianceMemberManager.FindByInstanceId(1)!;

        Assert.False(alliance.AllianceMemberCenter.Connecting(member));
    }

    /// <summary>
    /// A claim of length 3 reaches one tile to each side, so the building at x 10 claims 9 to 11,
    /// B's 11 to 13 and the one at 14 claims 13 to 15. Column 11 goes to A, whose 10:00 building is
    /// older than B's, and column 13 to B, whose 11:00 building is older than A's second. A is left
    /// with 9, 10, 11, 14 and 15. Age is compared building by building, not alliance by alliance.
    /// </summary>
    [Fact]
    public void The_oldest_building_keeps_a_tile_that_claims_of_two_alliances_share()
    {
        // Small buildings claiming three by three: A's at x 10 (10:00) and x 14 (12:00), B's at x 12 (11:00).
        TableRows.Import(_host.Tables.AllianceBuilding, TableRows.Row<AllianceBuildingData>(1, "<Scale>Small</Scale><TerritoryLength>3</TerritoryLength>"));
        var day = _host.Now.Date;
        _host.Building(1, 5, new Hex(10, 10), day.AddHours(10));
        _host.Building(2, 6, new Hex(12, 10), day.AddHours(11));
        _host.Building(3, 5, new Hex(14, 10), day.AddHours(12));
        var a = _host.Alliance(5).AllianceBuildingCenter;

        // Both sides are sorted and repeats are dropped, so the test fixes which tiles are held
        // and not the order or the number of times they are listed.
        var expected = new[] { 9, 10, 11, 14, 15 }.SelectMany(static x => new[] { 9, 10, 11 }.Select(y => new Hex(x, y))).OrderBy(static h => (h.X, h.Y));
        Assert.Equal(expected, a.DomainHices.Distinct().OrderBy(static h => (h.X, h.Y)));
        Assert.True(a.Contains(new Hex(11, 10)));
        Assert.False(a.Contains(new Hex(13, 10)));
        Assert.False(a.Contains(new Hex(12, 10)));
        // B keeps the disputed column 13, although A has a building on its other side.
        Assert.True(_host.Alliance(6).AllianceBuildingCenter.Contains(new Hex(13, 11)));
    }

    [Fact]
    public void Without_alliance_buildings_no_tile_is_held()
    {
        var a = _host.Alliance(5).AllianceBuildingCenter;

        Assert.Empty(a.DomainHices);
        Assert.False(a.Contains(new Hex(0, 0)));
    }

    /// <summary>
    /// Kind 2 needs level 3 and territory; kind 3 may stand only once within its exclusive group.
    /// </summary>
    [Fact]
    public void A_building_kind_counts_as_buildable_by_level_territory_and_its_one_per_group_rule()
    {
        TableRows.Import(
            _host.Tables.AllianceBuilding,
            TableRows.Row<AllianceBuildingData>(1, "<Scale>Small</Scale><TerritoryLength>3</TerritoryLength>"),
            TableRows.Row<AllianceBuildingData>(2, "<Scale>Medium</Scale><RequireTerritory>true</RequireTerritory><RequiredAllianceLevel>3</RequiredAllianceLevel>"),
            TableRows.Row<AllianceBuildingData>(3, "<Scale>Medium</Scale><PlaceableExclusiveGroupId>7</PlaceableExclusiveGroupId>"));
        var low = _host.Alliance(5, with: static r => r.Level = 2);
        var high = _host.Alliance(6, with: static r => r.Level = 3);
        // Level 9 rules the level out as a reason, so a refusal of kind 2 for this alliance can
        // only come from its having no territory.
        var bare = _host.Alliance(8, with: static r => r.Level = 9);
        _host.Building(1, 6, new Hex(10, 10), _host.Now);
        // This building is of kind 3, so it takes up group 7 for alliance 6. The group counts per
        // alliance, and alliance 8 may still build that kind.
        _host.Building(2, 6, new Hex(20, 10), _host.Now, dataKey: 3);

        Assert.False(AllianceBuildingValidator.CheckBuildable(low, _host.Tables.AllianceBuilding.Find(2)!));
        Assert.True(AllianceBuildingValidator.CheckBuildable(high, _host.Tables.AllianceBuilding.Find(2)!));
        Assert.False(AllianceBuildingValidator.CheckBuildable(bare, _host.Tables.AllianceBuilding.Find(2)!));
        Assert.False(AllianceBuildingValidator.CheckBuildable(high, _host.Tables.AllianceBuilding.Find(3)!));
        Assert.True(AllianceBuildingValidator.CheckBuildable(bare, _host.Tables.AllianceBuilding.Find(3)!));
        // Without an alliance even the kind that asks for nothing special is refused.
        Assert.False(AllianceBuildingValidator.CheckBuildable(null, _host.Tables.AllianceBuilding.Find(1)!));
        Assert.Equal(1, high.AllianceBuildingCenter.BuildableCount);
    }

    /// <summary>
    /// A held event record is not enough, since its DataKey must also have a row in the event
    /// table. Record 2 has key 99, which has none, and so counts as off.
    /// </summary>
    [Fact]
    public void An_event_is_on_only_for_a_kind_the_table_knows()
    {
        TableRows.Import(_host.Tables.AllianceEvent, TableRows.Row<AllianceEventData>(1, string.Empty));
        var alliance = _host.Alliance(5);
        _host.Managers.AllianceEventManager.Upsert([
            new Shared.DataRecords.AllianceEventDataRecord { InstanceId = 1, AllianceInstanceId = 5, DataKey = 1 },
            new Shared.DataRecords.AllianceEventDataRecord { InstanceId = 2, AllianceInstanceId = 5, DataKey = 99 },
            new Shared.DataRecords.AllianceEventDataRecord { InstanceId = 3, AllianceInstanceId = 6, DataKey = 1 }]);

        Assert.True(alliance.AllianceEventCenter.IsOn(1));
        Assert.False(alliance.AllianceEventCenter.IsOn(99));
        // Record 3 has the same kind but belongs to alliance 6, so the lookup has to give record
        // 1.
        Assert.Equal(1, alliance.AllianceEventCenter.FindByData(1)!.Record.InstanceId);
    }

    /// <summary>
    /// The emblem's texture and its colour are looked up separately: key 3 has a row and gives its
    /// path, while colour key 404 has none and falls back to magenta. A missing mark gives no path
    /// and the same magenta.
    /// </summary>
    [Fact]
    public void The_emblem_of_a_mark_gives_its_texture_and_without_a_mark_nothing_and_magenta()
    {
        TableRows.Import(_host.Tables.AllianceMarkEmblem, TableRows.Row<AllianceMarkEmblemData>(3, "<TexturePath>marks/emblem_3</TexturePath>"));
        _host.Managers.AllianceMarkManager.Upsert([new Shared.DataRecords.AllianceMarkDataRecord { AllianceInstanceId = 5, EmblemDataKey = 3, EmblemColorDataKey = 404 }]);
        var mark = _host.Alliance(5).AllianceMarkCenter.Active!;

        Assert.Equal("marks/emblem_3", mark.EmblemPathColorHolder.SomePath);
        Assert.Equal(Engine.Graphics.Color.Magenta, mark.EmblemPathColorHolder.SomeColor);
        Assert.Null(new EmblemPathColorHolder(null).SomePath);
        Assert.Equal(Engine.Graphics.Color.Magenta, new EmblemPathColorHolder(null).SomeColor);
        Assert.Null(_host.Alliance(6).AllianceMarkCenter.Active);
    }
    /// <summary>
    /// OnCreate is heard only for the first record of an alliance. The other three follow every
    /// merge, even of an identical record, since values are not compared. UpdateEmblem queues the
    /// emblem event alone, which makes 4 + 3 + 1 = 8 entries.
    /// </summary>
    [Fact]
    public void Every_merged_mark_announces_its_banner_and_emblem_and_only_a_new_one_is_announced_as_made()
    {
        var marks = _host.Managers.AllianceMarkManager;
        var heard = new List<string>();
        marks.OnCreate += made => heard.AddRange(made.Select(static m => $"made {m.Record.AllianceInstanceId}"));
        marks.OnUpsert += changed => heard.AddRange(changed.Select(static m => $"changed {m.Record.AllianceInstanceId}"));
        marks.OnBannerChanged += changed => heard.AddRange(changed.Select(static m => $"banner {m.Record.AllianceInstanceId}"));
        marks.OnEmblemChanged += changed => heard.AddRange(changed.Select(static m => $"emblem {m.Record.AllianceInstanceId}"));

        marks.Upsert([new Shared.DataRecords.AllianceMarkDataRecord { AllianceInstanceId = 5, BannerDataKey = 1 }]);
        var first = marks.FindByAllianceInstanceId(5);
        _host.Shout();
        // Repeats the banner already held, to show that listeners are told again and cannot take
        // the event as proof of a different banner.
        marks.Upsert([new Shared.DataRecords.AllianceMarkDataRecord { AllianceInstanceId = 5, BannerDataKey = 1 }]);
        _host.Shout();
        first!.InfoCenter.UpdateEmblem();
        _host.Shout();

        Assert.Equal(["made 5", "changed 5", "banner 5", "emblem 5", "changed 5", "banner 5", "emblem 5", "emblem 5"], heard);
        // The second record was merged into the mark already held, so references kept elsewhere
        // stay valid.
        Assert.Same(first, marks.FindByAllianceInstanceId(5));
    }
}
