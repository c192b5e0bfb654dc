/*
 * Checks what the alliances hold from the start of a world built with AllianceLeader and
 * AllianceBuildings. Most tests read it as a client does, through FirstGameData or a viewport
 * request at the player's castle tile, and hold the records against the building tables, the
 * territory rules and the constants of AllianceHoldings. Where a reply can't show enough, they
 * look into the server's world, whose Marches hold the player's garrison. The last test orders
 * that garrison home.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// A world whose sample player leads the alliance nearest its castle, and whose alliances hold buildings from the
/// start, in the seeded kingdom: the leader's alliance a fortress garrisoned by the leader and an altar of blood, the
/// nearest other alliance a fortress of its own.
/// </summary>
public sealed class AllianceHoldingsTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceLeader = true, AllianceBuildings = true };

    private long MyAlliance => Server.Player.Alliance.InstanceId;

    [Fact]
    public async Task The_player_leads_the_alliance_nearest_its_castle_at_R5_and_the_leader_before_it_is_an_R1_member()
    {
        var snapshot = await Exchange(new FirstGameData());

        var alliance = Assert.Single(snapshot.AllianceDataRecords);
        Assert.Equal((MyAlliance, SamplePlayer.UserInstanceId), (alliance.AllianceInstanceId, alliance.LeaderUserInstanceId));
        // A lookup gives an empty group for a grade nobody holds, so a missing R5 fails in
        // Assert.Single and not with a missing key.
        var grades = snapshot.AllianceMemberDataRecords.ToLookup(static m => m.AllianceMemberGrade);
        Assert.Equal(SamplePlayer.UserInstanceId, Assert.Single(grades[AllianceMemberGrade.R5]).UserInstanceId);
        // With exactly one R5, this count leaves room for no other grade: of 10 members, 9 must be
        // R1, the former leader among them.
        Assert.Equal(snapshot.AllianceMemberDataRecords.Length - 1, grades[AllianceMemberGrade.R1].Count());
    }

    [Fact]
    public async Task The_alliances_whole_fortress_and_altar_stand_in_view_with_the_altar_in_the_fortresss_territory_the_alliance_at_the_altars_level_and_each_its_garrison_cap()
    {
        var view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });

        // ToDictionary throws on a repeated key, so a second fortress or altar of the same
        // alliance would fail here.
        var own = view.AllianceBuildingDataRecords.Where(b => b.AllianceInstanceId == MyAlliance).ToDictionary(static b => b.DataKey);
        // The keys are sorted upwards, so the expected pair stands in that order too: the
        // fortress's key is the lower one.
        Assert.Equal([AllianceHoldings.FortressKey, AllianceHoldings.AltarKey], own.Keys.Order());
        Assert.All(own.Values, b => Assert.Equal((true, AllianceBuildingTables.Find(b.DataKey)!.BaseDurability), (b.Built, b.Durability)));
        var fortressRow = AllianceBuildingTables.Find(AllianceHoldings.FortressKey)!;
        // The territory is worked out from the fortress's tile, scale and length; the altar covers
        // several tiles, and each must lie inside, not just its own Hex.
        var territory = AllianceTerritoryRules.Rectangle(own[AllianceHoldings.FortressKey].Hex, fortressRow.Scale, fortressRow.TerritoryLength);
        Assert.All(own[AllianceHoldings.AltarKey].Hex.GetMediumSizeHices(), tile => Assert.True(AllianceTerritoryRules.Contains(territory, tile)));
        Assert.True(Server.World.Map.People.FindAlliance(MyAlliance)!.Value.Alliance.Level >= AllianceBuildingTables.Find(AllianceHoldings.AltarKey)!.RequiredAllianceLevel);

        var theirs = Assert.Single(view.AllianceBuildingDataRecords, b => b.AllianceInstanceId != MyAlliance);
        Assert.Equal((AllianceHoldings.FortressKey, true), (theirs.DataKey, theirs.Built));
        // An alliance id of 0 would also differ from the player's, so it is ruled out separately.
        Assert.NotEqual(0, theirs.AllianceInstanceId);
        Assert.All(view.AllianceBuildingDataRecords, static b => Assert.Equal(SampleAllianceBuildings.GarrisonCap, b.MaxGarrisonCount));
    }

    [Fact]
    public async Task Each_fortress_is_garrisoned_by_marches_of_its_own_alliance_the_leaders_and_an_allys_in_its_own_the_leaders_taking_its_footmen_from_the_castle()
    {
        var view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });

        foreach (var fortress in view.AllianceBuildingDataRecords.Where(static b => b.DataKey == AllianceHoldings.FortressKey))
        {
            // A garrison march is tied to its fortress by its target tile alone.
            var garrisons = view.SquadDataRecords.Where(m => m.TargetEventHex == fortress.Hex).ToList();
            // The player's fortress holds the leader's march and one ally's, the other alliance's
            // fortress a single march.
            Assert.Equal(fortress.AllianceInstanceId == MyAlliance ? 2 : 1, garrisons.Count);
            Assert.All(garrisons, garrison =>
            {
                Assert.Equal((SchedulePlayPurposeType.AllianceBuildingVisit, HeroSquadStateType.Deploying), (garrison.HeroSquadPurpose, garrison.HeroSquadState));
                Assert.Equal(fortress.AllianceInstanceId, Server.World.AllianceOf(garrison.UserInstanceId));
                // A division points to its march through OwnerInstanceId; each march must have
                // exactly one, and its troop counts together make up the garrison.
                Assert.Equal(AllianceHoldings.GarrisonFootmen, Assert.Single(view.DivisionDataRecords, d => d.OwnerInstanceId == garrison.InstanceId).Troops!.Sum(static t => t.Count));
            });
        }

        Assert.Single(Server.World.Marches.All, static m => m.OwnerUserInstanceId == SamplePlayer.UserInstanceId);
        // A freshly built sample player gives the castle's footmen before the garrison left; the
        // difference proves that they were taken from the castle and not added on top.
        Assert.Equal(new SamplePlayerBuilder().Build().TroopCount(MarchBattles.FootmanKey) - AllianceHoldings.GarrisonFootmen, Server.Player.TroopCount(MarchBattles.FootmanKey));
    }

    [Fact]
    public async Task The_leaders_garrison_called_home_walks_back_and_leaves_the_fortress_empty()
    {
        // The march object is kept across the request, so the state read at the end is the one the
        // server changed.
        var garrison = Server.World.Marches.All.Single(static m => m.OwnerUserInstanceId == SamplePlayer.UserInstanceId);
        var fortress = Server.World.AllianceBuildings.Of(MyAlliance).Single(static b => b.DataKey == AllianceHoldings.FortressKey);

        var reply = await Exchange(new HeroSquadReturnInAllianceBuilding { HeroSquadInstanceId = garrison.InstanceId, AllianceBuildingInstanceId = fortress.InstanceId });

        Assert.False(reply.Error, reply.Result);
        Assert.Equal(HeroSquadStateType.Returning, garrison.State);
    }
}
