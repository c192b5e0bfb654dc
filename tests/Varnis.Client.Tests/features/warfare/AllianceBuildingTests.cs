/*
 * Checks alliance buildings on the map: the tiles they stand on and claim, their titles, shown
 * durability, stationed squads, division, banner and names. The constructor imports the building
 * rows and sets up two alliances, with the player in 5 and another user in 6. Tests mostly store a
 * building through Put, which upserts a record, shouts and returns the manager's object, then read
 * that object's properties and centres. Marches and buildings meet on the tile At, and the host's
 * clock drives whatever depends on time.
 */
using Varnis.Client.Tests.Features.Alliance;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Warfare;

/// <summary>
/// Alliance buildings of alliance 5 (the player's, as an R3) and 6, on rows: 1 small, 2 medium, 3 large, 4 a small
/// gathering site of full durability 1000, 5 a built-only kind, 6 a row without full durability.
/// </summary>
public sealed class AllianceBuildingTests : IDisposable
{
    private const long Ally = 1003;

    /// <summary>
    /// The default anchor of a building; marches that should reach that building use it as their
    /// target tile.
    /// </summary>
    private static readonly Hex At = new(300, 200);

    private readonly AllianceHost _host = new();

    /// <summary>
    /// The alliances are made before the player joins 5 as R3 and the other user is placed in 6.
    /// The closing Shout comes before any test subscribes, so notices of this setup do not mix with
    /// those a test counts.
    /// </summary>
    public AllianceBuildingTests()
    {
        TableRows.Import(
            _host.Tables.AllianceBuilding,
            TableRows.Row<AllianceBuildingData>(1, "<Scale>Small</Scale><TerritoryLength>5</TerritoryLength><FieldInteractionType>Stationary</FieldInteractionType><BaseDurability>1000</BaseDurability><ConstructGrade>R4</ConstructGrade>"),
            TableRows.Row<AllianceBuildingData>(2, "<Scale>Medium</Scale><TerritoryLength>10</TerritoryLength><FieldInteractionType>Stationary</FieldInteractionType><BaseDurability>1000</BaseDurability><ConstructGrade>R3</ConstructGrade>"),
            TableRows.Row<AllianceBuildingData>(3, "<Scale>Large</Scale>"),
            TableRows.Row<AllianceBuildingData>(4, "<Scale>Small</Scale><FieldInteractionType>Gathering</FieldInteractionType><BaseDurability>1000</BaseDurability>"),
            TableRows.Row<AllianceBuildingData>(5, "<Scale>Small</Scale><FieldInteractionType>BuildOnly</FieldInteractionType><BaseDurability>1000</BaseDurability>"),
            TableRows.Row<AllianceBuildingData>(6, "<Scale>Small</Scale><FieldInteractionType>Stationary</FieldInteractionType>"));
        _host.Alliance(5);
        _host.Alliance(6, leader: 12);
        _host.Join(5, AllianceMemberGrade.R3);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, AllianceInstanceId = 6 }]);
        _host.Shout();
    }

    public void Dispose() => _host.Dispose();

    private AllianceBuildingManager Buildings => _host.Managers.AllianceBuildingManager;

    /// <summary>
    /// The arrays are flat x, y pairs. From the anchor 300,200 a small building takes that one
    /// tile; a medium one also takes 300,201, 299,201 and 299,200, which is one step down in x and
    /// one step up in y.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 300, 200 }, new[] { 300, 201, 299, 201, 299, 200 })]
    [InlineData(2, new[] { 300, 200, 300, 201, 299, 201, 299, 200 }, new[] { 301, 200, 300, 199, 298, 200 })]
    public void A_building_is_found_from_every_tile_it_stands_on_and_no_other(long dataKey, int[] on, int[] off)
    {
        var building = Put(50, dataKey);

        Assert.All(Tiles(on), hex => Assert.Same(building, Buildings.FindByHex(hex)));
        Assert.All(Tiles(off), hex => Assert.Null(Buildings.FindByHex(hex)));
    }

    [Fact]
    public void A_moved_building_leaves_its_old_tiles_and_a_deleted_one_every_tile()
    {
        var building = Put(50, 2);
        // The same id is stored again at another tile, so the object got before the move must be
        // the one found after it. From the anchor 320,220 the medium footprint reaches 319,221.
        Put(50, 2, hex: new Hex(320, 220));

        Assert.Null(Buildings.FindByHex(At));
        Assert.Same(building, Buildings.FindByHex(new Hex(319, 221)));

        // The value Put returns is ignored here, because a deleted building is not expected to be
        // found by its id.
        Put(50, 2, hex: new Hex(320, 220), deleted: true);
        Assert.Null(Buildings.FindByHex(new Hex(320, 220)));
    }

    // A small building's odd length 5 claims as 4 does: two tiles each side; a medium one's square grows around its four tiles.
    [Theory]
    [InlineData(1, 298, 198, 302, 202)]
    [InlineData(2, 294, 195, 305, 206)]
    public void A_building_claims_the_square_of_half_its_territory_length_around_its_footprint(long dataKey, int minX, int minY, int maxX, int maxY)
    {
        // For the medium row, half of length 10 is 5 and the footprint spans x 299 to 300 and y
        // 200 to 201, so the square runs from 294,195 to 305,206.
        var building = Put(50, dataKey);

        Assert.Equal((minX, minY, maxX, maxY), building.TerritoryRectangle);
        // Both ends of the rectangle belong to it, hence the added ones: 298 to 302 by 198 to 202
        // is 25 tiles for the small building, and the medium one has 12 by 12, or 144.
        Assert.Equal((maxX - minX + 1) * (maxY - minY + 1), building.DomainHices.Count());
        // A corner tile is still claimed, and the tile one step further out in x is not.
        Assert.True(building.Claims(new Hex(minX, maxY)));
        Assert.False(building.Claims(new Hex(minX - 1, maxY)));
    }

    [Fact]
    public void A_building_of_no_territory_claims_nothing_yet_its_footprint_is_still_inside_its_rectangle()
    {
        // Row 4 sets no territory length. Contains and Claims therefore disagree on the anchor:
        // the first asks about the rectangle, which still covers the footprint, the second about
        // claimed land.
        var building = Put(50, 4);

        Assert.Empty(building.DomainHices);
        Assert.True(building.Contains(At));
        Assert.False(building.Claims(At));
    }

    [Fact]
    public void A_record_without_a_row_or_of_a_large_row_is_left_out_and_the_rest_of_the_reply_taken()
    {
        // The two records that cannot be used come before the good one, so the test would fail if
        // the first of them stopped the whole batch. Put is not used because it handles one record
        // and expects to find it again.
        Buildings.Upsert(
        [
            Building(50, 99),
            Building(51, 3, new Hex(310, 200)),
            Building(52, 1, new Hex(320, 200)),
        ]);
        _host.Shout();

        Assert.Equal([52L], Buildings.All.Select(static building => building.Record.InstanceId));
    }

    [Fact]
    public void Turning_built_is_told_once()
    {
        var building = Put(50, 1);
        var told = 0;
        // The handler is added while the building is still unbuilt. The first built record changes
        // the state and raises the event; the second repeats the same state and must stay silent.
        building.OnBuilt += _ => told++;

        Put(50, 1, built: true);
        Put(50, 1, built: true);

        Assert.Equal(1, told);
    }

    /// <summary>
    /// An unbuilt building offers construction whatever its row says. Once built, 999 of 1000
    /// durability asks for repair, and at full durability the row's interaction type picks the
    /// title. The built-only row 5 then has an empty title, and it is not interactable in either
    /// state.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1000, AllianceBuilding.BuildTitleKey)]
    [InlineData(1, true, 999, AllianceBuilding.RepairTitleKey)]
    [InlineData(1, true, 1000, AllianceBuilding.GarrisonTitleKey)]
    [InlineData(4, true, 1000, AllianceBuilding.GatheringTitleKey)]
    [InlineData(5, true, 1000, "")]
    [InlineData(5, false, 0, AllianceBuilding.BuildTitleKey)]
    public void The_action_title_follows_construction_wear_and_what_marches_do_there(long dataKey, bool built, int durability, string title)
    {
        var building = Put(50, dataKey, built: built, durability: durability);

        Assert.Equal(title, building.InteractionMenuTitle);
        Assert.Equal(dataKey != 5, building.Interactable);
    }

    /// <summary>
    /// The player is an R3 of alliance 5. Row 1 asks for R4 and is refused, row 2 asks for R3 and
    /// is allowed, and the same row 2 owned by alliance 6 is refused despite the grade.
    /// </summary>
    [Theory]
    [InlineData(1, 5, false)]
    [InlineData(2, 5, true)]
    [InlineData(2, 6, false)]
    public void Only_a_member_of_the_owning_alliance_of_the_rows_grade_may_demolish(long dataKey, long alliance, bool allowed) =>
        Assert.Equal(allowed, Put(50, dataKey, alliance: alliance).IsPossibleDemolish);

    // The leader's phase runs 100 s; "own" stations the owners, "others" another alliance. A phase of no length, due in
    // 10 s, has not begun: the record's durability shows, never a number that is none.
    [Theory]
    [InlineData(1, 500, null, 0, 0.5f, 500)]
    [InlineData(1, 500, "own", 50, 0.75f, 750)]
    [InlineData(1, 500, "others", 50, 0.25f, 250)]
    [InlineData(1, 500, "own", 150, 1f, 1000)]
    [InlineData(1, 500, "others", 150, 0f, 0)]
    [InlineData(6, 0, null, 0, 1f, 0)]
    [InlineData(1, 500, "own, no length", 0, 0.5f, 500)]
    [InlineData(1, 500, "others, no length", 0, 0.5f, 500)]
    public void The_durability_shown_moves_over_the_leaders_phase_towards_full_for_the_owners_and_towards_nothing_for_others(long dataKey, int durability, string? stationed, double elapsed, float rate, int shown)
    {
        // The full durability is 1000 and the record says 500. Halfway through the phase the
        // owners have gained half of the missing 500, which shows 750, and others have taken half
        // of the present 500, which shows 250. Past the end, at 150 s, the value stops at 1000 or
        // 0.
        var building = Put(50, dataKey, durability: durability, built: true);
        if (stationed is not null)
        {
            // The case label carries two facts: its start says whose march is stationed, and its
            // end says whether the phase has a length.
            var user = stationed.StartsWith("own", StringComparison.Ordinal) ? Me : Other;
            var noLength = stationed.EndsWith("no length", StringComparison.Ordinal);
            // The phase without length starts 10 s ahead and the case advances no time, so the
            // clock is still before its start when the value is read.
            var march = Marches.MarchesHost.Record(61, SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Deploying, user, noLength ? _host.Now.AddSeconds(10) : _host.Now, noLength ? 0 : 100);
            march.TargetEventHex = At;
            march.MovingEvents = [(0f, _host.Now, MovingEventType.Deploy)];
            _host.Managers.HeroSquadManager.Upsert([march]);
            _host.Shout();
        }

        _host.Advance(elapsed);

        // The rate is the shown durability over the full one, compared to three decimals. Row 6
        // has no full durability to divide by and is expected to read as a rate of 1 with 0 shown.
        Assert.Equal(rate, building.DurabilityCenter.Rate, 3);
        Assert.Equal(shown, building.DurabilityCenter.Durability);
    }

    [Fact]
    public void The_leader_is_the_squad_stationed_first_and_the_state_looks_at_the_first_stationed_squad_only()
    {
        var building = Put(50, 1);
        // This squad has the lower id but deploys 10 s after squad 62. A leader picked by id or by
        // place in the list would be 61, so the expected 62 shows that the deploy time decides.
        var later = Marches.MarchesHost.Record(61, SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Deploying, Other);
        later.TargetEventHex = At;
        later.MovingEvents = [(0f, _host.Now.AddSeconds(10), MovingEventType.Deploy)];
        var first = Marches.MarchesHost.Record(62, SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Deploying, Me);
        first.TargetEventHex = At;
        first.MovingEvents = [(0f, _host.Now, MovingEventType.Deploy)];
        // A squad still moving towards the tile must stay out of the stationed list, even though
        // it targets the same building.
        var onItsWay = Marches.MarchesHost.Record(63, SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Moving, Me);
        onItsWay.TargetEventHex = At;
        _host.Managers.HeroSquadManager.Upsert([later, first, onItsWay]);
        _host.Shout();

        Assert.Equal(62, building.HeroSquadCenter.Leader!.Record.InstanceId);
        Assert.Equal([61L, 62], building.HeroSquadCenter.StationedAll.Select(static squad => squad.Record.InstanceId));
        // The state follows squad 61, the first in the stationed list, and not the leader 62. Its
        // owner is in alliance 6, so the player of alliance 5 sees the building held by others,
        // while asking on behalf of alliance 6 gives Held.
        Assert.Equal((AllianceBuildingHeroSquadCenter.HeldByOthers, AllianceBuildingHeroSquadCenter.Held), (building.HeroSquadCenter.StationedStateOnBuilding, building.HeroSquadCenter.State(6)));
        Assert.True(building.HeroSquadCenter.IsExistMySquad);
    }

    // A case: the march's owner (the player, an ally of alliance 5, a player of alliance 6) and whether it is stationed or on its way.
    [Theory]
    [InlineData(Me, HeroSquadStateType.Deploying, false)]
    [InlineData(Ally, HeroSquadStateType.Deploying, false)]
    [InlineData(Other, HeroSquadStateType.Deploying, true)]
    [InlineData(Other, HeroSquadStateType.Moving, true)]
    public void A_hostile_squad_is_one_at_or_heading_for_the_building_that_the_player_may_march_on(long owner, HeroSquadStateType state, bool hostile)
    {
        // The ally is placed in alliance 5 here because the constructor sets up just the player
        // and the user of alliance 6. Without it the ally case would test a user of unknown
        // alliance.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Ally, AllianceInstanceId = 5 }]);
        var building = Put(50, 1);
        var march = Marches.MarchesHost.Record(61, SchedulePlayPurposeType.AllianceBuildingVisit, state, owner);
        march.TargetEventHex = At;
        _host.Managers.HeroSquadManager.Upsert([march]);
        _host.Shout();

        Assert.Equal(hostile, building.AnyHostileSquadsOn);
    }

    [Fact]
    public void The_buildings_division_is_the_one_it_holds_now()
    {
        var building = Put(50, 1);
        // Both divisions name owner id 50, but 81 belongs to a hero squad. Ids of different kinds
        // of owner can coincide, so the owner type has to match as well.
        _host.Managers.DivisionManager.Upsert([
            new DivisionDataRecord { InstanceId = 81, CurrentOwnerInstanceId = 50, CurrentOwnerType = DivisionOwnerType.HeroSquad },
            new DivisionDataRecord { InstanceId = 82, CurrentOwnerInstanceId = 50, CurrentOwnerType = DivisionOwnerType.AllianceBuilding }]);
        _host.Shout();

        Assert.Equal(82, building.DivisionCenter.Active?.Record.InstanceId);
    }

    [Fact]
    public void A_changed_banner_reaches_every_building_of_its_alliance_and_the_flag_follows_the_kind()
    {
        // Both alliances start with banner 1, and this is shouted before the handlers are added,
        // so the first banners are not counted as changes.
        _host.Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { AllianceInstanceId = 5, BannerDataKey = 1 }, new AllianceMarkDataRecord { AllianceInstanceId = 6, BannerDataKey = 1 }]);
        _host.Shout();
        var told = new List<long>();
        var buildings = new[] { Put(50, 1), Put(51, 2, hex: new Hex(320, 200)), Put(52, 6, hex: new Hex(340, 200), alliance: 6) };
        foreach (var building in buildings)
        {
            building.AllianceMarkCenter.OnBannerChanged += (changed, _) => told.Add(changed.Record.InstanceId);
        }

        // Just alliance 5 gets a new banner, so buildings 50 and 51 report it and 52, of alliance
        // 6, does not.
        _host.Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { AllianceInstanceId = 5, BannerDataKey = 2 }]);
        _host.Shout();

        Assert.Equal([50L, 51], told);
        // Rows 1 and 6 are both small, yet the first has the fort flag and the second no flag, so
        // the scale alone does not choose the path.
        Assert.Equal(
            [AllianceBuildingAllianceMarkCenter.FortFlagPath, AllianceBuildingAllianceMarkCenter.TowerFlagPath, string.Empty],
            buildings.Select(static building => building.AllianceMarkCenter.PrefabPath));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_name_stands_out_for_the_players_own_alliance_and_carries_the_alliances_texts_as_written(long alliance, bool own)
    {
        // The code and name contain tag and entity characters. The expected strings keep them
        // unchanged, so escaping or stripping them while building the display name would fail
        // here.
        _host.Alliance(alliance, with: static a => (a.Code, a.Name) = ("<b>", "<i>Wolves&lt;"));
        _host.Shout();
        var building = Put(50, 2, alliance: alliance);

        Assert.Equal(own ? AllianceBuilding.OwnNameColor : Engine.Graphics.Color.White, building.NameColor);
        Assert.Equal("[<b>] <i>Wolves&lt; " + building.DisplayName, building.DisplayNameWithAlliance);
        Assert.Equal("[<b>] " + building.DisplayName, building.DisplayNameWithAllianceCode);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_centre_is_the_anchor_of_a_small_building_and_between_the_anchor_and_its_north_west_tile_for_a_medium_one(long dataKey)
    {
        var building = Put(50, dataKey);
        var anchor = global::EngineHelper.VectorExtends.ToEngineForm(At.World3D);
        var northWest = global::EngineHelper.VectorExtends.ToEngineForm(At.NeighborNorthWest.World3D);

        // Half the sum of two points is the point midway between them, which for the medium
        // building lies between the anchor and its north-west neighbour.
        Assert.Equal(dataKey == 1 ? anchor : (anchor + northWest) / 2f, building.CenterPosition);
    }

    /// <summary>
    /// Stores a whole record under the id, so a second call updates the same building, and
    /// arguments left out go back to their defaults: anchor At, alliance 5, unbuilt, durability
    /// 1000. The Shout follows the upsert so that pending notices are out before the caller
    /// asserts. The result may be used only when the record is one the manager keeps, not after a
    /// delete or for a row it leaves out.
    /// </summary>
    private AllianceBuilding Put(long id, long dataKey, Hex? hex = null, long alliance = 5, bool built = false, int durability = 1000, bool deleted = false)
    {
        var record = Building(id, dataKey, hex ?? At, alliance);
        record.Built = built;
        record.Durability = durability;
        record.Deleted = deleted;
        Buildings.Upsert([record]);
        _host.Shout();
        return Buildings.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Makes a record without storing it, so a test can put several into one upsert. Built, Deleted
    /// and Durability keep their type defaults until Put sets them.
    /// </summary>
    private AllianceBuildingDataRecord Building(long id, long dataKey, Hex? hex = null, long alliance = 5) =>
        new() { InstanceId = id, DataKey = dataKey, Hex = hex ?? At, AllianceInstanceId = alliance, CreateTime = _host.Now };

    /// <summary>
    /// Reads the numbers two at a time: 300, 200, 300, 201 becomes the tiles 300,200 and 300,201. A
    /// trailing odd number would be dropped by the integer division.
    /// </summary>
    private static IEnumerable<Hex> Tiles(int[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Hex(xy[2 * i], xy[(2 * i) + 1]));
}
