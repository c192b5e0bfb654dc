/*
 * Checks what marches tell about themselves and, summed up, about their player: whether they fight
 * a player, whether a scout is aimed at one, and how many troops are out. Each test signs in a
 * local player, puts records into the managers and reads the answers through the march's
 * ScheduleCenter and DivisionCenter or through My.User. The answers depend on how records refer to
 * each other by id and tile, so the ids used in the cases must agree.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadCentersTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public HeroSquadCentersTests() => _host.SignIn();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Battle purposes count without a battle id, shown here as 0, whereas a harvest or occupation
    /// needs one. A monster battle does not count even with id 77.
    /// </summary>
    [Theory]
    [InlineData(SchedulePlayPurposeType.CastleBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.RallyCastleBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.OccupationBatte, 0, true)]
    [InlineData(SchedulePlayPurposeType.HarvestBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.RallyAllianceBuildingBattle, 0, true)]
    [InlineData(SchedulePlayPurposeType.AllianceBuildingVisit, 0, true)]
    [InlineData(SchedulePlayPurposeType.Harvest, 0, false)]
    [InlineData(SchedulePlayPurposeType.Harvest, 77, true)]
    [InlineData(SchedulePlayPurposeType.Occupation, 77, true)]
    [InlineData(SchedulePlayPurposeType.MonsterBattle, 77, false)]
    [InlineData(SchedulePlayPurposeType.Scout, 0, false)]
    [InlineData(SchedulePlayPurposeType.RallyCastleJoin, 0, false)]
    public void A_march_fights_a_player_by_its_purpose_and_a_harvest_or_occupation_only_while_it_names_a_battle(SchedulePlayPurposeType purpose, long battle, bool pvp)
    {
        March(1, purpose, battle);

        var squad = Assert.Single(My.User!.HeroSquadCenter.All);
        // The player has just this one march, so the castle's summary must equal the march's own
        // answer.
        Assert.Equal((pvp, pvp), (squad.ScheduleCenter.PvpBattle, My.User.CastleCenter.Active!.HeroSquadCenter.PlayingPvpBattle));
    }

    // What stands on the scout's target tile (500, 500): "castle:owner", "site:gatherer's owner", "occupied:owner,owner"
    // (0 names a player the client does not know). The scout moves unless the case says "deploying".
    [Theory]
    [InlineData("", "moving", false)]
    [InlineData("castle:1002", "moving", true)]
    [InlineData("castle:1002", "deploying", false)]
    [InlineData("castle:0", "moving", false)]
    [InlineData("site:1002", "moving", true)]
    [InlineData("site:0", "moving", false)]
    [InlineData("site:", "moving", false)]
    [InlineData("occupied:1002", "moving", true)]
    [InlineData("occupied:1002,0", "moving", false)]
    public void A_scout_counts_as_against_a_player_only_while_it_moves_on_what_a_known_player_holds(string target, string state, bool pvpScout)
    {
        var hex = new Shared.HexLibrary.Hex(500, 500);
        // Makes the other player known. The id 4242, put in wherever a case says 0, is never
        // entered as a user.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "other" }]);
        var parts = target.Split(':');
        // An empty case has no second part and gives no owners; "site:" has an empty one, which is
        // dropped, so it gives none either. "occupied:1002,0" gives two owners, 1002 and 0.
        var owners = parts.Length > 1 ? parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(long.Parse).ToList() : [];
        // An "occupied" tile gets no object here: it is held just by the marches added below.
        switch (parts[0])
        {
            case "castle":
                _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 70, UserInstanceId = owners[0] == 0 ? 4242 : owners[0], Hex = hex }]);
                break;
            case "site":
                // Names march 60 before it exists; the loop below creates it with that id. Without
                // a gatherer the site names 0.
                _host.Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 71, Hex = hex, OwnerHeroSquadInstanceId = owners.Count > 0 ? 60 : 0 }]);
                break;
        }

        // Must start at 60 to match the site's gatherer. "occupied:1002,0" makes marches 60 and
        // 61, and the unknown owner of the second is enough to turn the answer to false.
        var id = 60;
        foreach (var owner in owners.Where(_ => parts[0] != "castle"))
        {
            _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
            {
                InstanceId = id++, UserInstanceId = owner == 0 ? 4242 : owner, TargetEventHex = hex, HeroSquadState = HeroSquadStateType.Deploying,
                HeroSquadPurpose = parts[0] == "site" ? SchedulePlayPurposeType.Harvest : SchedulePlayPurposeType.Occupation, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
            }]);
        }

        _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 1, UserInstanceId = Me, HeroSquadPurpose = SchedulePlayPurposeType.Scout, TargetEventHex = hex, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
            HeroSquadState = state == "moving" ? HeroSquadStateType.Moving : HeroSquadStateType.Deploying,
        }]);

        Assert.Equal(pvpScout, _host.Managers.HeroSquadManager.FindByInstanceId(1)!.ScheduleCenter.PvpScout);
    }

    [Fact]
    public void The_troops_out_are_those_of_each_marchs_own_division()
    {
        March(1, SchedulePlayPurposeType.Harvest);
        March(2, SchedulePlayPurposeType.Scout);
        // March 1 has 40 + 60 = 100 troops of its own and march 2 has 5. Division 14 carries march
        // 1's id as owner and leader, but its owner type is Castle, so that id does not refer to a
        // march.
        _host.Managers.DivisionManager.Upsert([
            Division(11, owner: 1, current: 1, 40, 60),
            Division(12, owner: 2, current: 2, 5),
            // Led by the first march for a time, but owned by another: not counted as the first march's own troops.
            Division(13, owner: 99, current: 1, 1000),
            Division(14, owner: 1, current: 1, 7, kind: DivisionOwnerType.Castle),
        ]);

        var squads = My.User!.HeroSquadCenter.All.OrderBy(static s => s.Record.InstanceId).ToList();
        Assert.Equal([100L, 5L], squads.Select(static s => s.DivisionCenter.TotalTroopCount));
        // All goes by who leads the division now, so 13 is listed here although its 1000 troops
        // are missing from the total above.
        Assert.Equal([11L, 13L], squads[0].DivisionCenter.All.Select(static d => d.Record.InstanceId).Order());
        // The sum over both marches, 100 + 5.
        Assert.Equal(105, My.User.HeroSquadCenter.PlayingCount);
    }

    /// <summary>
    /// The end lies an hour ahead, so the march is still under way when it is read.
    /// </summary>
    private void March(long id, SchedulePlayPurposeType purpose, long battle = 0) =>
        _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id, UserInstanceId = Me, HeroSquadPurpose = purpose, BattleInstanceId = battle, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        }]);

    /// <summary>
    /// Both troop entries are written even when the second count is 0, which adds nothing to a
    /// total.
    /// </summary>
    private static DivisionDataRecord Division(long id, long owner, long current, long troops, long moreTroops = 0, DivisionOwnerType kind = DivisionOwnerType.HeroSquad) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        OwnerType = kind,
        OwnerInstanceId = owner,
        CurrentOwnerInstanceId = current,
        Troops = [new DivisionTroop { DataKey = 1, Count = troops }, new DivisionTroop { DataKey = 2, Count = moreTroops }],
    };
}
