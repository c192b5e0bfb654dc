/*
 * Checks which marches the server sends for the tiles a camera looks at, and the geometry behind
 * that choice. The view tests run an exchange for a viewport and look through the squads,
 * divisions, battles and owners in the reply. Marches holding camps can turn up in the same views,
 * so the tests on staged marches filter them out with IsCampHolder. The last two tests call
 * MarchesInView directly, without an exchange.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class MarchesInViewTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, StagedBattleEvery = TimeSpan.FromHours(1) };

    [Fact]
    public async Task The_map_around_the_camera_carries_a_march_out_there_with_its_division_battle_and_owner_and_a_far_view_none()
    {
        // The update comes before the staged marches are read, as the next line needs exactly one
        // of them.
        await Exchange(new UpdatingGameData());
        var march = Assert.Single(Server.World.Staged.Marches.All);

        var near = await Exchange(new ViewportGameData { Hexes = [march.Target] });
        var far = await Exchange(new ViewportGameData { Hexes = [Across(march.Target)] });

        Assert.False(near.Error);
        var squad = Assert.Single(near.SquadDataRecords, m => !IsCampHolder(m.InstanceId));
        Assert.Equal((march.InstanceId, march.BattleInstanceId, false), (squad.InstanceId, squad.BattleInstanceId, squad.Deleted));
        Assert.Contains(near.DivisionDataRecords, d => d.InstanceId == march.DivisionInstanceId);
        Assert.Equal(march.BattleInstanceId, Assert.Single(near.BattleDataRecords).InstanceId);
        Assert.Contains(near.UserDataRecords, u => u.InstanceId == march.OwnerUserInstanceId);
        Assert.DoesNotContain(far.SquadDataRecords, m => !IsCampHolder(m.InstanceId));
        Assert.Empty(far.BattleDataRecords);
    }

    [Fact]
    public async Task A_camp_of_another_player_is_seen_with_the_march_holding_it_and_its_division()
    {
        var camp = Server.World.Map.Sites.OfType<RecordSite<Varnis.Shared.DataRecords.OutpostDataRecord>>()
            .MinBy(c => Hex.GetLineDistance(c.Hex, Server.Player.CastleTile))!;

        var view = await Exchange(new ViewportGameData { Hexes = [camp.Hex] });

        var holder = Assert.Single(view.SquadDataRecords, m => m.InstanceId == camp.Record.HeroSquadInstanceId);
        Assert.Equal((Varnis.Data.SchedulePlayPurposeType.Occupation, Varnis.Data.HeroSquadStateType.Deploying, camp.Hex, camp.OwnerUserInstanceId),
            (holder.HeroSquadPurpose, holder.HeroSquadState, holder.TargetEventHex, holder.UserInstanceId));
        var division = Assert.Single(view.DivisionDataRecords, d => d.OwnerInstanceId == holder.InstanceId);
        // The holder's strength follows the level of its owner's castle, so the expected count is
        // worked out from the seeded world instead of being written down.
        Assert.Equal(CampHolders.FootmenPerLevel * Server.World.Map.Sites.OfType<CastleSite>().First(c => c.OwnerUserInstanceId == camp.OwnerUserInstanceId).Record.Level,
            Assert.Single(division.Troops!).Count);
    }

    private bool IsCampHolder(long marchInstanceId) => Server.World.CampHolders.Find(marchInstanceId) is not null;

    [Fact]
    public async Task A_march_home_is_no_longer_in_view()
    {
        await Exchange(new UpdatingGameData());
        // Noted while the march is still out, because it can't be looked up once the march is
        // gone.
        var target = Assert.Single(Server.World.Staged.Marches.All).Target;

        // Long enough for the march to be gone, yet short of the hour set as StagedBattleEvery.
        _clock.Advance(TimeSpan.FromMinutes(30));
        await Exchange(new UpdatingGameData());
        var view = await Exchange(new ViewportGameData { Hexes = [target] });

        Assert.DoesNotContain(view.SquadDataRecords, m => !IsCampHolder(m.InstanceId));
        Assert.Empty(view.BattleDataRecords);
    }

    /// <summary>
    /// The rows cover a leg of no length, where a projection would divide by zero, then a centre
    /// before the start, on the leg, beside it and past its end. In the last row the leg ends at
    /// 600, so a centre at 700 is 100 tiles off.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 500, 500, 500, 500, 0f)]
    [InlineData(500, 500, 520, 500, 600, 500, 20f)]
    [InlineData(500, 500, 400, 500, 600, 500, 0f)]
    [InlineData(500, 540, 400, 500, 600, 500, 40f)]
    [InlineData(700, 500, 400, 500, 600, 500, 100f)]
    public void A_leg_is_as_far_from_a_centre_as_its_nearest_point(int cx, int cy, int fx, int fy, int tx, int ty, float tiles)
    {
        // Line distance has its own unit, so the length of one step turns the expected tiles into
        // it.
        var scale = Hex.GetLineDistance(new Hex(0, 0), new Hex(1, 0));

        var distance = MarchesInView.DistanceToLeg(new Hex(cx, cy), new Hex(fx, fy), new Hex(tx, ty));

        Assert.Equal(tiles * scale, distance, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    public void The_box_test_rules_out_only_legs_beyond_the_radius(int radius)
    {
        // Seeded with the radius, so a failing leg comes up again on the next run.
        var random = new Random(radius);
        var centre = new Hex(500, 500);
        var ruledOut = 0;
        for (var i = 0; i < 20_000; i++)
        {
            // Ends fall up to four radii from the centre, 496 to 504 for radius 1, which mixes
            // near and far legs.
            var span = 4 * radius;
            var (from, to) = (new Hex(500 + random.Next(-span, span + 1), 500 + random.Next(-span, span + 1)), new Hex(500 + random.Next(-span, span + 1), 500 + random.Next(-span, span + 1)));
            if (MarchesInView.FarFromBox(centre, from, to, radius))
            {
                ruledOut++;
                // Checked one way only: a far leg may slip past the box test, but a leg within the
                // radius, or exactly on it, must not be ruled out.
                Assert.True(MarchesInView.DistanceToLeg(centre, from, to) > radius, $"{from} to {to}");
            }
        }

        // Fails a box test that rules out nothing or everything, which the loop alone could let
        // through.
        Assert.InRange(ruledOut, 1, 19_999);
    }

    /// <summary>
    /// Mirrors a tile through the middle of the map: (159, 159) becomes (842, 842). Tiles near the
    /// middle land close to themselves, so this gives a far view only for targets well away from
    /// it.
    /// </summary>
    private static Hex Across(Hex hex) => new(1001 - hex.X, 1001 - hex.Y);
}
