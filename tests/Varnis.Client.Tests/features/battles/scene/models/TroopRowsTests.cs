/*
 * Checks the troop rows of a marching formation: how many units a row gets, when a walk reveals
 * them, and how they are animated, faced and released. The layout, angle and soldier-count tests
 * call static functions directly. The row tests get a live row from the Row helper, fill it at
 * once with Create or over frames with CreateAsync, and read the result back from the scene tree
 * through Placed and Units. A reveal advances only when a behaviour runs its routine,
 * UpdateDistance has reported enough distance and the host steps frames. xUnit builds a new
 * instance, and so a new client host, for each case.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Battles.Scene.Models;

public sealed class TroopRowsTests : IDisposable
{
    private readonly ClientHost _client = new();

    public TroopRowsTests()
    {
        _client.StartStandIns();
        MarchTemplates.Register();
    }

    public void Dispose() => _client.Dispose();

    // Rows as "row:units" in placing order.
    [Theory]
    [InlineData(true, true, 8, false, "1:4 2:4 3:4 4:4")]
    [InlineData(false, true, 6, false, "1:4 2:2")]
    [InlineData(false, true, 2, false, "1:2")]
    [InlineData(true, true, 4, true, "1:4 2:2")]
    [InlineData(true, true, 2, true, "1:2 2:1")]
    [InlineData(false, true, 8, true, "1:2 2:2")]
    [InlineData(true, true, 6, true, "1:4 2:2 3:2 4:1")]
    [InlineData(false, false, 8, false, "")]
    public void Rows_take_their_sizes_by_kind_and_model_count_and_absent_kinds_take_no_row(bool first, bool second, int count, bool siege, string rows) =>
        Assert.Equal(rows, string.Join(' ', TroopRowLayout.Rows(first, second, count, siege).Select(static r => r.Row + ":" + r.Count)));

    /// <summary>
    /// The argument is the number of rows before this one, so 0 asks for the first row. The gaps
    /// are uneven (0.2, 0.3, 0.2), and the reveal tests below pick their distances to fall between
    /// these values.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(1, 0.6f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 1.1f)]
    public void The_reveal_places_each_row_further_along_the_way(int placed, float threshold) =>
        Assert.Equal(threshold, TroopRowLayout.Threshold(placed), 5);

    /// <summary>
    /// A negative angle wraps round the full turn, so -90 becomes 270, and both signs of 180 meet
    /// in one facing. An angle between facings, such as 10, takes the one near it.
    /// </summary>
    [Theory]
    [InlineData(-90d, SpriteDirectionType.Angle270)]
    [InlineData(180d, SpriteDirectionType.Angle180)]
    [InlineData(-180d, SpriteDirectionType.Angle180)]
    [InlineData(10d, SpriteDirectionType.Angle0)]
    public void A_signed_angle_gives_the_facing_of_its_turn(double angle, SpriteDirectionType facing) =>
        Assert.Equal(facing, TroopRowsBehaviour.GetDirection(angle));

    /// <summary>
    /// The pair 49 and 50 pins the boundary where the small formation gives way to the large one;
    /// the model count goes from 4 to 6 at the same step.
    /// </summary>
    [Theory]
    [InlineData(9L, 2, TroopModelBehaviour.RootSmall)]
    [InlineData(49L, 4, TroopModelBehaviour.RootSmall)]
    [InlineData(50L, 6, TroopModelBehaviour.RootLarge)]
    [InlineData(100L, 8, TroopModelBehaviour.RootLarge)]
    public void The_soldier_count_picks_the_models_per_row_and_the_formation(long soldiers, int models, string root)
    {
        Assert.Equal(models, TroopModelBehaviour.GetModelCount(soldiers));
        Assert.Equal(root, TroopModelBehaviour.RootTemplate(soldiers));
    }

    [Fact]
    public void Placing_at_once_fills_the_slots_row_by_row_and_a_release_gives_every_unit_back_once()
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        // The attack is set while the row is still empty, so the trigger check below proves that
        // units placed later take over the row's current trigger.
        melee.SetAttack();

        melee.Create(existFirst: true, existSecond: true, createCount: 8);

        Assert.True(melee.TotalVisibled);
        Assert.Equal([4, 4, 4, 4], Enumerable.Range(1, 4).Select(row => Placed(melee, row)));
        Assert.All(Units(melee), unit => Assert.Equal("attack_1", unit.Trigger));
        var pool = TroopsMelee.GetFootmanPool();
        // Read after placing, when 8 of the 16 units are on loan from the footman pool. The count
        // must fall by exactly 8 over two releases, so the second one may not hand the same units
        // back again.
        var lent = pool.AllocatedCount;
        melee.Release();
        melee.Release();
        Assert.Equal(lent - 8, pool.AllocatedCount);
        Assert.Empty(Units(melee));
    }

    /// <summary>A leader load ends when its model is missing and when the formation is hidden, so none waits for good.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_leader_load_ends_when_its_model_is_missing_or_the_formation_is_hidden(bool hide)
    {
        var starter = new SceneObject("starter").AddComponent<RoutineHost>();
        TroopModelBehaviour? formation = null;
        starter.Run(TroopModelBehaviour.CreateNew(new SceneObject("march"), Vector3.UnitZ, "hero_3d/no_such_hero", false, TroopsMelee.FootmanTemplate,
            string.Empty, string.Empty, string.Empty, string.Empty, 100, made => formation = made, immediately: true));
        // Creating the formation starts a leader load of its own. It has to be over before
        // GetLeader is called, or the LeaderLoading check after that call could be seeing the
        // earlier load.
        Assert.True(_client.RunUntil(() => formation is not null && !formation.LeaderLoading));
        var asked = 0;

        formation!.GetLeader(_ => asked++);
        Assert.True(formation.LeaderLoading);
        if (hide)
        {
            // Hiding must end the load at once, without a frame in between. Showing the formation
            // again must not let the old request call back, which is why asked is still 0 at the
            // end.
            formation.SceneObject.SetActive(false);
            Assert.False(formation.LeaderLoading);
            formation.SceneObject.SetActive(true);
        }

        Assert.True(_client.RunUntil(() => !formation.LeaderLoading));
        Assert.Equal(0, asked);
    }

    /// <summary>
    /// With both kinds shown the row plays attack_1; with the second kind alone it plays attack_3,
    /// while CurrentTroopsTrigger still reads attack_1. The second kind of a ranged row gets half
    /// the models, so a count of 4 gives rows of 4 and 2.
    /// </summary>
    [Fact]
    public void A_ranged_row_attacks_by_the_kinds_it_shows()
    {
        var both = Row<TroopsRange>(TroopModelBehaviour.RangeRow);
        var siege = Row<TroopsRange>(TroopModelBehaviour.RangeRow);
        both.Create(true, true, 4);
        siege.Create(false, true, 8);

        both.SetAttack();
        siege.SetAttack();

        Assert.Equal(("attack_1", "attack_3"), (both.AnimationInPlay!.Trigger, siege.AnimationInPlay!.Trigger));
        Assert.Equal([4, 2], new[] { Placed(both, 1), Placed(both, 2) });
        Assert.Equal("attack_1", siege.CurrentTroopsTrigger);
    }

    /// <summary>
    /// A single kind with 8 models makes two rows of 4, due at 0.4 and 0.6. Thus 0.3 places none,
    /// 0.45 places the first row and 1.2 both. With no kind at all there is nothing to wait for,
    /// and the row counts as complete at distance 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 0, false)]
    [InlineData(true, 0.45f, 4, false)]
    [InlineData(true, 1.2f, 8, true)]
    [InlineData(false, 0f, 0, true)]
    public void The_reveal_places_rows_only_as_the_formation_walks(bool kinds, float walked, int placed, bool complete)
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        var reveal = new SceneObject("reveal").AddComponent<RoutineHost>();
        reveal.Run(melee.CreateAsync(kinds, false, 8));

        melee.UpdateDistance(walked);
        _client.Host.StepFrames(30);

        Assert.Equal((placed, complete), (Units(melee).Count(), melee.TotalVisibled));
    }

    // Units placed after each frame, then the frame the waiting routine went on in; the distance walked is raised to
    // 0.5 at frame 2 and to 2 at frame 9. A row without an active anchor places nothing and costs its frame.
    [Theory]
    [InlineData(true, true, 0, "0 0 1 2 3 4 4 4 4 5 6 7 8 9 10 11 12 13 14 15 16 16 16 16 16 16 16 16 16 16 ended 21")]
    [InlineData(true, false, 0, "0 0 1 2 3 4 4 4 4 5 6 7 8 8 8 8 8 8 8 8 8 8 8 8 8 8 8 8 8 8 ended 13")]
    [InlineData(true, true, 2, "0 0 1 2 3 4 4 4 4 4 5 6 7 8 9 10 11 12 12 12 12 12 12 12 12 12 12 12 12 12 ended 18")]
    [InlineData(true, true, 1, "0 0 0 0 0 0 0 0 0 1 2 3 4 5 6 7 8 9 10 11 12 12 12 12 12 12 12 12 12 12 ended 21")]
    public void The_reveal_keeps_its_pace_frame_by_frame(bool first, bool second, int hiddenAnchor, string trace)
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        if (hiddenAnchor > 0)
        {
            // A skipped row still counts towards the thresholds. With row 1 hidden, row 2 keeps
            // waiting for 0.6, so the 0.5 walked from frame 2 places nothing and the first unit
            // appears at frame 9.
            melee.SceneObject.Find("row" + hiddenAnchor)!.SetActive(false);
        }

        var waiter = new SceneObject("waiter").AddComponent<RoutineHost>();
        var frame = 0;
        var endedAt = -1;
        waiter.Run(Waiting());
        var placed = new List<string>();
        for (; frame < 30; frame++)
        {
            // The distance is set before the step so that the same frame already acts on it. Units
            // come one per frame: 0.5 passes only the first threshold and gives 4 units in frames
            // 2 to 5, then the count rests until 2 is reported at frame 9.
            melee.UpdateDistance(frame switch { >= 9 => 2f, >= 2 => 0.5f, _ => 0f });
            _client.Host.StepFrames(1);
            placed.Add(Units(melee).Count().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(trace, string.Join(' ', placed) + " ended " + endedAt);

        System.Collections.IEnumerator Waiting()
        {
            yield return melee.CreateAsync(first, second, 8);
            // Reads the loop's own counter, since the routine resumes inside StepFrames. With 16
            // units the last is placed in frame 20 and the waiter goes on in frame 21.
            endedAt = frame;
        }
    }

    // A reveal lives as long as its march walks; a crowd's thousand made anew were copied by every young collection.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_revealed_again_once_no_routine_steps_its_reveal_makes_none(bool runToTheEnd)
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        var host = new SceneObject("reveal").AddComponent<RoutineHost>();
        for (var round = 0; round < 3; round++)
        {
            // Only the CreateAsync call lies between the two readings, so the assertions and the
            // stepping don't count. The first round may allocate; the later ones must reuse what
            // it made.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var reveal = melee.CreateAsync(true, true, 8);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round > 0)
            {
                Assert.Equal(0, allocated);
            }

            host.Run(reveal);
            melee.UpdateDistance(runToTheEnd ? 2f : 0.5f);
            _client.Host.StepFrames(30);
            Assert.Equal((runToTheEnd ? 16 : 4, runToTheEnd), (Units(melee).Count(), melee.TotalVisibled));
            // At 0.5 the reveal is still waiting for its second row, so it must be stopped before
            // the next round can take it up again. Clear then empties the slots, or the next count
            // would include this round's units.
            host.Stop();
            melee.Clear();
        }
    }

    [Fact]
    public void A_row_asked_for_a_second_reveal_while_the_first_runs_runs_both_apart()
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        var host = new SceneObject("reveal").AddComponent<RoutineHost>();
        var first = melee.CreateAsync(true, false, 8);
        host.Run(first);

        // The first reveal is still being run here, so it can't be handed out again. Each of the
        // two places its own 8 units, which makes 16.
        var second = melee.CreateAsync(true, false, 8);
        host.Run(second);
        melee.UpdateDistance(2f);
        _client.Host.StepFrames(30);

        Assert.NotSame(first, second);
        Assert.Equal((16, true), (Units(melee).Count(), melee.TotalVisibled));
    }

    [Fact]
    public void Units_face_the_direction_through_their_facing_and_never_turn()
    {
        var melee = Row<TroopsMelee>(TroopModelBehaviour.MeleeRow);
        melee.Create(true, false, 2);

        melee.SetDirection(new Vector3(-1f, 0f, 0f));

        Assert.All(Units(melee), unit => Assert.Equal(Quaternion.Identity, unit.SceneObject.Rotation));
    }

    /// <summary>
    /// Builds the row under a fresh parent from its registered template, so the constructor must
    /// have registered the templates first. A missing template or component fails the test through
    /// a null reference.
    /// </summary>
    private static T Row<T>(string path)
        where T : TroopRowsBehaviour
    {
        var template = AssetLoader.Load<SceneObject>(path)!;
        return AnimationInPlay.CreateNew3d(new SceneObject("formation"), template, []).SceneObject.GetComponent<T>()!;
    }

    /// <summary>
    /// The children of a row anchor are its slots, and a slot counts as filled once it has a child
    /// of its own.
    /// </summary>
    private static int Placed(TroopRowsBehaviour rows, int row) =>
        rows.SceneObject.Find("row" + row)!.Children.Count(static slot => slot.ChildCount > 0);

    /// <summary>
    /// The row's own object is left out because the search also covers it, and its AnimationInPlay
    /// would add one to the count. The query is lazy and walks the tree anew each time it is
    /// enumerated.
    /// </summary>
    private static IEnumerable<AnimationInPlay> Units(TroopRowsBehaviour rows) =>
        rows.SceneObject.GetComponentsInChildren<AnimationInPlay>().Where(unit => unit.SceneObject != rows.SceneObject);

    /// <summary>
    /// Gives a test a scene behaviour to run routines on. Stop ends all routines started on this
    /// host, which leaves a half-finished reveal with nobody stepping it.
    /// </summary>
    private sealed class RoutineHost : Engine.Objects.Behaviour
    {
        public void Run(System.Collections.IEnumerator routine) => StartRoutine(routine);

        public void Stop() => StopAllRoutines();
    }
}
