/*
 * Tests how a troop formation is built and how it passes triggers, turns and collider sizes on to
 * its parts. CreateNew is a routine that hands the formation over through a callback, so the tests
 * start it on a RoutineHost and step the client until it is done. Build takes the immediate path
 * and returns a finished formation. The tests of the walk run the routine without it and move the
 * march object themselves, because rows then appear only as the march covers distance. Units
 * counts the animated units below a row object, which is how the tests see what stands.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Battles.Scene.Models;

public sealed class TroopModelBehaviourTests : IDisposable
{
    /// <summary>
    /// A path that is not empty makes a member count as present, and an empty one leaves it out.
    /// The hero and the guardian need only that here, not a model.
    /// </summary>
    private const string Missing = "sol/no_such_model";
    private readonly ClientHost _client = new();

    public TroopModelBehaviourTests()
    {
        _client.StartStandIns();
        MarchTemplates.Register();
    }

    public void Dispose() => _client.Dispose();

    /// <summary>The collider grows with the kinds of member the formation has; the guardian does not count.</summary>
    [Theory]
    [InlineData(false, false, false, false, true, -0.5f, 1f)]
    [InlineData(true, true, false, false, false, -0.5f, 1f)]
    [InlineData(true, true, true, false, true, -0.8f, 1.5f)]
    [InlineData(true, true, true, true, false, -1.5f, 3f)]
    public void The_collider_is_sized_by_the_kinds_of_member(bool hero, bool footman, bool rider, bool archers, bool guardian, float centreZ, float sizeZ)
    {
        // A guardian alone gives the same depth of 1 as a hero with footmen. Riders bring it to
        // 1.5 and archers to 3, while width and height stay the same.
        var formation = Build(hero ? Missing : string.Empty, footman ? TroopsMelee.FootmanTemplate : string.Empty, rider ? TroopsMelee.RiderTemplate : string.Empty,
            archers ? TroopsRange.RangedTemplate : string.Empty, guardian ? Missing : string.Empty);
        var box = formation.SceneObject.GetComponent<BoxCollider>() ?? formation.SceneObject.AddComponent<BoxCollider>();

        formation.SetCollier(box);
        Assert.Equal((new Vector3(0f, 0.25f, centreZ), new Vector3(0.79f, 0.52f, sizeZ)), (box.Center, box.Size));

        // This call takes no collider: it works on the box handed to SetCollier before and sets it
        // back to a centred cube of 2.
        formation.SetColliderSize();
        Assert.Equal((Vector3.Zero, new Vector3(2f, 2f, 2f)), (box.Center, box.Size));
    }

    [Fact]
    public void A_trigger_reaches_every_animated_part_once_until_another_is_sent()
    {
        var formation = Build(string.Empty, TroopsMelee.FootmanTemplate, string.Empty, TroopsRange.RangedTemplate, string.Empty);
        var parts = formation.SceneObject.GetComponentsInChildren<AnimationInPlay>();
        Assert.NotEmpty(parts);

        formation.UpdateTrigger("stay");
        Assert.All(parts, part => Assert.Equal("stay", part.Trigger));
        // One part is changed behind the formation's back. The second "stay" must not reach it,
        // because the formation compares with the trigger it sent last and not with what its parts
        // are playing. "move" differs from that, so it goes to all of them.
        parts[0].Trigger = "run";
        formation.UpdateTrigger("stay");
        Assert.Equal("run", parts[0].Trigger);
        formation.UpdateTrigger("move");
        Assert.All(parts, part => Assert.Equal("move", part.Trigger));
    }

    /// <summary>A turn gives every part the facing of the direction; a 3D turn leaves the parts named for the hero alone.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_turn_faces_the_parts_and_a_3d_turn_skips_the_hero(bool is3d, bool heroTurned)
    {
        var formation = Build(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty);
        // The hero part is told apart by its name, "hero_model", so the names given here decide
        // the result.
        var hero = AnimationInPlay.CreateNew3d(formation.SceneObject, new SceneObject("hero_model"), []);
        var soldier = AnimationInPlay.CreateNew3d(formation.SceneObject, new SceneObject("soldier"), []);
        hero.Direction = SpriteDirectionType.Angle180;
        soldier.Direction = SpriteDirectionType.Angle90;
        // The rotation at Angle90 is kept as the expected one, and the soldier is then turned back
        // to Angle0, so that the formation's turn has something to change. The hero starts at
        // Angle180, so it matches the expected rotation only if the turn reached it.
        var turned = soldier.SceneObject.Rotation;
        soldier.Direction = SpriteDirectionType.Angle0;

        formation.UpdateDirection(Vector3.UnitX, is3d);

        Assert.Equal(turned, soldier.SceneObject.Rotation);
        Assert.Equal(heroTurned, hero.SceneObject.Rotation == turned);
        // The formation itself faces the direction in both cases, also when the hero part is
        // skipped.
        Assert.True(Vector3.Distance(Vector3.UnitX, Facing.Forward(formation.SceneObject)) < 1e-5f);
    }

    /// <summary>The rows stand under the template's markers for the members the formation has.</summary>
    [Theory]
    [InlineData(true, true, true, "melee_with_leader", "range_with_leader_and_melee")]
    [InlineData(true, false, true, "melee_with_leader", "range_without_footman")]
    [InlineData(true, true, false, "melee_with_leader", "range_without_rider")]
    [InlineData(true, false, false, "melee_with_leader", "range_without_melee")]
    [InlineData(false, true, true, "melee_without_leader", "range_without_leader")]
    [InlineData(false, false, true, "melee_without_leader", "range_without_leader_and_footman")]
    [InlineData(false, true, false, "melee_without_leader", "range_without_leader_and_rider")]
    [InlineData(false, false, false, "melee_without_leader", "range_without_leader_and_melee")]
    public void The_rows_stand_under_the_markers_of_the_members(bool hero, bool footman, bool rider, string meleeRoot, string rangeRoot)
    {
        // The melee marker depends on the hero alone, while the ranged marker depends on hero,
        // footmen and riders. A hero with riders but no footmen gives "range_without_footman".
        // Archers are present in all the cases, as it is their row that is being placed.
        var formation = Build(hero ? Missing : string.Empty, footman ? TroopsMelee.FootmanTemplate : string.Empty, rider ? TroopsMelee.RiderTemplate : string.Empty,
            TroopsRange.RangedTemplate, string.Empty);

        Assert.Equal((meleeRoot, rangeRoot), (formation.GetMeleeRoot().Name, formation.GetRangeRoot().Name));
    }

    /// <summary>The ranged rows count the walk only from the first step after the last melee row stood.</summary>
    [Fact]
    public void The_ranged_rows_walk_in_after_the_last_melee_row_stands()
    {
        var march = new SceneObject("march");
        TroopModelBehaviour? formation = null;
        new SceneObject("starter").AddComponent<RoutineHost>().Run(TroopModelBehaviour.CreateNew(march, Vector3.UnitZ, string.Empty, false,
            TroopsMelee.FootmanTemplate, TroopsRange.RangedTemplate, string.Empty, string.Empty, string.Empty, 100, made => formation = made, immediately: false));
        Assert.True(_client.RunUntil(() => formation?.TroopsMelee is not null));

        // Walking 2 units in one go is enough to bring in the melee rows, and the ranged rows
        // exist from then on.
        march.Position = new Vector3(2f, 0f, 0f);
        Assert.True(_client.RunUntil(() => formation!.TroopsMelee!.TotalVisibled && formation.TroopsRange is not null));
        // The two frames let the ranged rows take 2.3 as the start of their walk. At 2.6 they have
        // counted 0.3, which brings in nothing even after 30 frames. Counted from 2 it would be
        // 0.6, more than the 0.5 that is enough at 2.8.
        march.Position = new Vector3(2.3f, 0f, 0f);
        _client.Host.StepFrames(2);
        march.Position = new Vector3(2.6f, 0f, 0f);
        _client.Host.StepFrames(30);
        Assert.Empty(Units(formation!.TroopsRange!));

        march.Position = new Vector3(2.8f, 0f, 0f);
        Assert.True(_client.RunUntil(() => Units(formation.TroopsRange!).Any()));
    }

    // After each frame: melee units/ranged units, "+" once built; then the frame the waiting routine went on in. The
    // march walks 0.25 a frame from frame 3 on.
    [Theory]
    [InlineData(true, true, false, "0/-1 0/-1 0/-1 0/-1 0/-1 1/-1 2/-1 3/-1 4/-1 5/-1 6/-1 7/-1 8/-1 8/0 8/0 8/0 8/1 8/2 8/3 8/4 8/5 8/6 8/7 8/8 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ ended 24")]
    [InlineData(true, false, false, "0/-1 0/-1 0/-1 0/-1 0/-1 1/-1 2/-1 3/-1 4/-1 5/-1 6/-1 7/-1 8/-1 8/0 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ 8/0+ ended 14")]
    [InlineData(false, false, false, "0/0 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ ended 1")]
    [InlineData(true, true, true, "8/8 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ 8/8+ ended 1")]
    [InlineData(false, false, true, "0/0 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ 0/0+ ended 1")]
    public void A_formation_builds_at_the_pace_of_its_walk_frame_by_frame(bool footmen, bool archers, bool immediately, string trace)
    {
        // In the first case the march stands at 0 up to frame 3 and reaches 0.5 in frame 5, where
        // the first melee unit appears. One more follows each frame up to 8 in frame 12. The first
        // ranged unit comes in frame 16, the eighth in frame 23, and the build ends in frame 24.
        var march = new SceneObject("march");
        TroopModelBehaviour? formation = null;
        var frame = 0;
        var endedAt = -1;
        // The callback reads the loop's own frame variable, so endedAt holds the number of the
        // frame in which the routine went on. It stays -1 if the build never ends.
        new SceneObject("starter").AddComponent<RoutineHost>().Run(Run(TroopModelBehaviour.CreateNew(march, Vector3.UnitZ, string.Empty, false,
            footmen ? TroopsMelee.FootmanTemplate : string.Empty, archers ? TroopsRange.RangedTemplate : string.Empty, string.Empty, string.Empty, string.Empty, 100,
            made => formation = made, immediately), () => endedAt = frame));
        var steps = new List<string>();
        for (; frame < 40; frame++)
        {
            march.Position = new Vector3(Math.Max(0, frame - 3) * 0.25f, 0f, 0f);
            _client.Host.StepFrames(1);
            // -1 stands for rows that do not exist yet, as against 0 for rows without a unit.
            var melee = formation?.TroopsMelee is { } m ? Units(m).Count() : -1;
            var ranged = formation?.TroopsRange is { } r ? Units(r).Count() : -1;
            steps.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{melee}/{ranged}{(formation?.Created == true ? "+" : "")}"));
        }

        Assert.Equal(trace, string.Join(' ', steps) + " ended " + endedAt);
    }

    // A walking march's build lives until its last row stands; a crowd's thousand made anew were copied by every young
    // collection.
    [Fact]
    public void A_formation_built_again_once_no_routine_steps_its_build_makes_none()
    {
        var formation = Build(string.Empty, TroopsMelee.FootmanTemplate, string.Empty, TroopsRange.RangedTemplate, string.Empty);
        var starter = new SceneObject("again").AddComponent<RoutineHost>();
        for (var round = 0; round < 3; round++)
        {
            // Only the call to Create is measured, not the steps of the build after it. The first
            // build has already run to its end in Build, so there is one to be used again.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var build = formation.Create();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            var done = false;
            // The build has to run to its end before the next round, because Create can hand it
            // out again only when no routine steps it any more.
            starter.Run(Run(build, () => done = true));
            Assert.True(_client.RunUntil(() => done));
            Assert.Equal((8, 8, true), (Units(formation.TroopsMelee!).Count(), Units(formation.TroopsRange!).Count(), formation.Created));
        }
    }

    [Fact]
    public void A_formation_asked_for_a_second_build_while_the_first_runs_runs_both_apart()
    {
        var formation = Build(string.Empty, TroopsMelee.FootmanTemplate, string.Empty, TroopsRange.RangedTemplate, string.Empty);
        var starter = new SceneObject("again").AddComponent<RoutineHost>();
        var ended = 0;
        var first = formation.Create();
        starter.Run(Run(first, () => ended++));

        // No frame is stepped between the two requests, so the first build is still under way and
        // the second must be an object of its own. With both finished, the rows hold 8 units each
        // and not 16.
        var second = formation.Create();
        starter.Run(Run(second, () => ended++));

        Assert.NotSame(first, second);
        Assert.True(_client.RunUntil(() => ended == 2));
        Assert.Equal((8, 8, true), (Units(formation.TroopsMelee!).Count(), Units(formation.TroopsRange!).Count(), formation.Created));
    }

    /// <summary>
    /// Runs an immediate build and steps the host until the routine has ended, so the callback has
    /// set the formation before it is returned. Mind the order of the paths: CreateNew takes the
    /// archers before the rider, and this helper takes them after.
    /// </summary>
    private TroopModelBehaviour Build(string hero, string footman, string rider, string archers, string guardian)
    {
        var starter = new SceneObject("starter").AddComponent<RoutineHost>();
        TroopModelBehaviour? formation = null;
        var done = false;
        starter.Run(Run(TroopModelBehaviour.CreateNew(new SceneObject("march"), Vector3.UnitZ, hero, false, footman, archers, rider, string.Empty, guardian, 100,
            made => formation = made, immediately: true), () => done = true));
        Assert.True(_client.RunUntil(() => done));
        return formation!;
    }

    /// <summary>
    /// The row object can carry an AnimationInPlay of its own, and the search includes it, so it is
    /// taken out to leave the units alone.
    /// </summary>
    private static IEnumerable<AnimationInPlay> Units(TroopRowsBehaviour rows) =>
        rows.SceneObject.GetComponentsInChildren<AnimationInPlay>().Where(unit => unit.SceneObject != rows.SceneObject);

    /// <summary>
    /// Waits for the inner routine and then reports. The callback comes only after the last step of
    /// the inner one, which makes it a sure sign that the build is over.
    /// </summary>
    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>
    /// Routines are started from within a behaviour, so this one exists to let a test start any
    /// routine it holds.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
        public void Run(System.Collections.IEnumerator routine) => StartRoutine(routine);
    }
}
