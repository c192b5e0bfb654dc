/*
 * Checks what a march knows about its surroundings: whether its target is friend or foe, whose it
 * is, and which outpost, rally, castle or harvest state belongs to the march. The constructor sets
 * up three users, two in one alliance and one in another, on which friend and foe depend. Place
 * puts one named kind of object on the Target tile, and marches made from the host's Record head
 * for that same tile. The centers of the march are then read and compared with what was placed.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadTargetCenterTests : IDisposable
{
    private const long Enemy = 1300;
    /// <summary>
    /// Has to be the tile that the host's records aim at by default. Otherwise Place would build
    /// where no march of these tests is going.
    /// </summary>
    private static readonly Hex Target = new(110, 100);

    private readonly MarchesHost _host = new();

    /// <summary>
    /// Me and Other share alliance 7 and Enemy is in alliance 8, so an ally is a different user of
    /// the same alliance.
    /// </summary>
    public HeroSquadTargetCenterTests()
    {
        _host.Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = 7 },
            new UserDataRecord { InstanceId = Other, AllianceInstanceId = 7 },
            new UserDataRecord { InstanceId = Enemy, AllianceInstanceId = 8 },
        ]);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Friendly and hostile are judged apart: a march joining a rally is both, and one to an empty
    /// site is neither. A shield works in opposite ways, as it ends hostility for a castle battle
    /// but brings it for a scout. An owner of 0 means that the target has no user.
    /// </summary>
    [Theory]
    [InlineData(P.CastleBattle, "enemy castle", false, true, Enemy)]
    [InlineData(P.CastleBattle, "shielded enemy castle", false, false, Enemy)]
    [InlineData(P.CastleBattle, "own castle", true, false, Me)]
    [InlineData(P.Transport, "ally castle", true, false, Other)]
    [InlineData(P.Scout, "enemy castle", false, false, Enemy)]
    [InlineData(P.Scout, "shielded enemy castle", false, true, Enemy)]
    [InlineData(P.Scout, "enemy alliance building", false, false, 0L)]
    [InlineData(P.Harvest, "empty site", false, false, 0L)]
    [InlineData(P.Harvest, "site held by an enemy", false, true, Enemy)]
    [InlineData(P.Harvest, "site held by an ally", true, false, Other)]
    [InlineData(P.Occupation, "enemy outpost", false, true, Enemy)]
    [InlineData(P.AllianceBuildingVisit, "enemy alliance building", false, true, 0L)]
    [InlineData(P.RallyCastleJoin, "enemy castle", true, true, 0L)]
    [InlineData(P.RampartTowerReinforcement, "rampart tower", true, false, 0L)]
    [InlineData(P.StrongholdBattle, "stronghold", false, true, 0L)]
    [InlineData(P.MonsterBattle, "nothing", false, false, 0L)]
    public void Friend_or_foe_follows_the_purpose_and_what_stands_on_the_target_tile(P purpose, string target, bool friendly, bool hostile, long targetOwner)
    {
        // The object is placed first, so it already stands on the tile when the march is made and
        // its target is read.
        Place(target);
        var march = _host.March(Record(1, purpose));

        Assert.Equal((friendly, hostile), (march.TargetCenter.Friendly, march.TargetCenter.Hostile));
        Assert.Equal(targetOwner, march.TargetCenter.User?.Record.InstanceId ?? 0);
    }

    /// <summary>
    /// Both marches have (110, 100) as the target in their records, and neither answers with it:
    /// the returning one gives (100, 100), where it set out, and the leader gives the tile of the
    /// rally that names it.
    /// </summary>
    [Fact]
    public void A_returning_march_acts_on_the_tile_it_left_and_a_rally_leader_on_the_rallys_target()
    {
        var returning = _host.March(Record(1, P.Harvest, HeroSquadStateType.Returning));
        var leader = _host.March(Record(2, P.RallyCastleBattle));
        _host.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 30, HeroSquadInstanceId = 2, TargetHex = new Hex(400, 400) }]);

        Assert.Equal((new Hex(100, 100), new Hex(400, 400)), (returning.TargetCenter.TargetHex, leader.TargetCenter.TargetHex));
    }

    /// <summary>
    /// The two marches have the same owner, purpose and tile, so the march id in the outpost's
    /// record is what tells them apart.
    /// </summary>
    [Fact]
    public void A_march_knows_the_outpost_it_holds()
    {
        var holder = _host.March(Record(2, P.Occupation));
        var other = _host.March(Record(3, P.Occupation));
        _host.Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 70, UserInstanceId = Me, HeroSquadInstanceId = 2, Hex = Target }]);

        Assert.Same(_host.Managers.OutpostManager.FindByInstanceId(70), holder.OutpostCenter.Active);
        Assert.Null(other.OutpostCenter.Active);
    }

    /// <summary>
    /// A line is expected as march id, colon, center name, then the text. Each center must put in
    /// its own name, so that lines of the same march can be told apart.
    /// </summary>
    [Fact]
    public void The_link_centers_tag_their_lines_with_the_march_and_their_name()
    {
        using var log = new EngineLogLines();
        var march = _host.March(Record(2, P.Occupation));

        march.OutpostCenter.Logger.WriteWarningLine("x");
        march.RallyCenter.Logger.WriteWarningLine("x");

        Assert.Single(log.Containing("2:HeroSquadOutpostCenter> x"));
        Assert.Single(log.Containing("2:HeroSquadRallyCenter> x"));
    }

    [Fact]
    public void A_march_knows_the_rally_it_leads_apart_from_the_rally_it_joined()
    {
        var leader = _host.March(Record(2, P.RallyCastleBattle));
        var joiner = _host.March(Record(3, P.RallyCastleJoin, user: Other));
        var alone = _host.March(Record(4, P.CastleBattle));
        // Rally 30 names march 2 as its leader and march 3 as joined. March 4 is in neither place
        // and must get no rally at all.
        _host.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 30, HeroSquadInstanceId = 2, JoinedHeroSquadInstanceIds = [3] }]);
        var rally = _host.Managers.RallyManager.FindByInstanceId(30);

        Assert.Equal((true, rally, null), (leader.RallyCenter.Leader, leader.RallyCenter.LeaderRally, leader.RallyCenter.JoinerRally));
        Assert.Equal((false, null, rally), (joiner.RallyCenter.Leader, joiner.RallyCenter.LeaderRally, joiner.RallyCenter.JoinerRally));
        Assert.Equal((false, null, null), (alone.RallyCenter.Leader, alone.RallyCenter.LeaderRally, alone.RallyCenter.JoinerRally));
        // For a leader both properties give the march itself. A joiner gets null, not the march
        // that leads its rally.
        Assert.Same(leader, leader.RallyCenter.RallyCastleLeader);
        Assert.Same(leader, leader.RallyCenter.RallyAllianceBuildingLeader);
        Assert.Null(joiner.RallyCenter.RallyCastleLeader);
    }

    [Fact]
    public void A_march_finds_its_owners_castle_and_the_castle_at_the_end_of_its_leg_whichever_way_it_goes()
    {
        Place("enemy castle");
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 41, UserInstanceId = Me, Hex = new Hex(100, 100) }]);
        // Place published its own castle already. This Shout does the same for castle 41 before
        // the marches look for it.
        _host.Shout();
        var outward = _host.March(Record(1, P.CastleBattle));
        // The way home is a leg with its ends swapped: it starts at the attacked tile and ends at
        // (100, 100), where the owner's castle stands.
        var homeward = Record(2, P.CastleBattle, HeroSquadStateType.Returning);
        (homeward.LastHex, homeward.TargetEventHex) = (Target, new Hex(100, 100));
        var returning = _host.March(homeward);
        var others = _host.March(Record(3, P.Harvest, user: Other));

        Assert.Equal((41L, 40L), (outward.CastleCenter.Active?.Record.InstanceId, outward.CastleCenter.TargetCastle?.Record.InstanceId));
        // The castle of the leg's end is home on the way back, while the march's target stays the castle it attacked.
        Assert.Equal((41L, 40L), (returning.CastleCenter.TargetCastle?.Record.InstanceId, returning.TargetCenter.Castle?.Record.InstanceId));
        // Other owns no castle, and the castle standing at the target of its march does not stand
        // in for one.
        Assert.Null(others.CastleCenter.Active);
    }

    /// <summary>
    /// Me is in alliance 7 and the building belongs to alliance 8, so the list is not that
    /// alliance's members. What ties Me to the building here is the transport march to its tile,
    /// yet that march itself gets null, not an empty list.
    /// </summary>
    [Fact]
    public void The_users_of_an_alliance_building_are_listed_for_its_own_purposes_only()
    {
        Place("enemy alliance building");
        var visit = _host.March(Record(1, P.AllianceBuildingVisit, user: Enemy));
        var transport = _host.March(Record(2, P.Transport));

        Assert.Equal([Enemy, Me], visit.TargetCenter.AllianceBuildingUsers!.Select(static u => u.Record.InstanceId));
        Assert.Null(transport.TargetCenter.AllianceBuildingUsers);
    }

    /// <summary>
    /// A row with null expects silence: a waiting march raises none of the three events. No
    /// treasure is placed, so the flag sent with marching and returning is False.
    /// </summary>
    [Theory]
    [InlineData(HeroSquadStateType.Moving, "marching False")]
    [InlineData(HeroSquadStateType.Deploying, "deploying")]
    [InlineData(HeroSquadStateType.Returning, "returning False")]
    [InlineData(HeroSquadStateType.Waiting, null)]
    public void A_harvest_march_tells_its_harvest_state_at_each_record(HeroSquadStateType state, string? heard)
    {
        var march = _host.March(Record(1, P.Harvest, state));
        var lines = new List<string>();
        march.TreasureCenter.OnMarching += (_, carries) => lines.Add("marching " + carries);
        march.TreasureCenter.OnDeploying += _ => lines.Add("deploying");
        march.TreasureCenter.OnReturning += (_, carries) => lines.Add("returning " + carries);

        // Begin tells the present state at once, so the handlers have to be added before it.
        march.TreasureCenter.Begin();

        Assert.Equal(heard is null ? [] : [heard], lines);
    }

    /// <summary>
    /// Puts the named object on the Target tile. A name without a case, such as "nothing", leaves
    /// the tile empty. The kinds become findable in different ways: castles by a Shout, while
    /// sites, outposts, towers and strongholds are added to the grid index by hand.
    /// </summary>
    private void Place(string target)
    {
        switch (target)
        {
            case "enemy castle" or "shielded enemy castle" or "own castle" or "ally castle":
                var owner = target switch { "own castle" => Me, "ally castle" => Other, _ => Enemy };
                // The default date lies far in the past, so a castle without the shield name has a
                // shield that ran out long ago.
                var shield = target == "shielded enemy castle" ? TimeHelper.UtcNow.AddHours(1) : default;
                _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 40, UserInstanceId = owner, Hex = Target, ShieldExpireTime = shield }]);
                _host.Shout();
                break;
            case "enemy alliance building":
                // The building's data rows are set up before a record that relies on them is
                // merged.
                AllianceBuildingRows.Medium();
                _host.Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, AllianceInstanceId = 8, Hex = Target }]);
                break;
            case "empty site" or "site held by an enemy" or "site held by an ally":
                var holder = target switch { "site held by an enemy" => Enemy, "site held by an ally" => Other, _ => 0L };
                if (holder != 0)
                {
                    // The holder is a march, not a user: the site's record names march 60, and the
                    // site's user follows from that march's owner. It is therefore made before the
                    // site that refers to it.
                    var held = Record(60, P.Harvest, HeroSquadStateType.Deploying, user: holder);
                    _host.March(held);
                }

                // An owner id of 0 marks a site that nobody holds.
                _host.Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 61, Hex = Target, OwnerHeroSquadInstanceId = holder == 0 ? 0 : 60 }]);
                GridIndexer.Add(Target, _host.Managers.TreasureManager.FindByInstanceId(61)!);
                break;
            case "enemy outpost":
                _host.Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 70, UserInstanceId = Enemy, Hex = Target }]);
                GridIndexer.Add(Target, _host.Managers.OutpostManager.FindByInstanceId(70)!);
                break;
            case "rampart tower":
                _host.Managers.RampartTowerManager.Upsert([new RampartTowerDataRecord { InstanceId = 80 }]);
                // The tower's record is given no hex, so this entry in the index is what puts it
                // on the tile. The same holds for the stronghold below.
                GridIndexer.Add(Target, _host.Managers.RampartTowerManager.FindByInstanceId(80)!);
                break;
            case "stronghold":
                _host.Managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 90 }]);
                GridIndexer.Add(Target, _host.Managers.StrongholdManager.FindByInstanceId(90)!);
                break;
        }
    }
}
