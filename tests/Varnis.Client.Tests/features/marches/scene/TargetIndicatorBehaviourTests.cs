/*
 * Follows a target indicator line from its making, through changes of points and side, to its
 * being switched off or parked. A line's pieces are checked only after some frames have been
 * stepped, because it is built over frames. Switching off its scene object destroys the line and
 * leaves its pieces in RoutePiecePool for later lines of the same side, while Park keeps the
 * object itself for Unpark. The pool is static and counted per template, and the counts expected
 * here hold only if it is empty when a test starts.
 */
using System.Numerics;
using Engine.World;
using Varnis.Client.TA;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class TargetIndicatorBehaviourTests : IDisposable
{
    /// <summary>
    /// The two ends differ in both x and z, so swapped or stale ends show up in the comparisons.
    /// </summary>
    private static readonly Vector3 A = new(1f, 0f, 2f);
    private static readonly Vector3 B = new(6f, 0f, -3f);
    private readonly ClientHost _client = new();

    /// <summary>
    /// The client host is made by its field initializer, which runs before this body, so it exists
    /// when the templates are registered.
    /// </summary>
    public TargetIndicatorBehaviourTests() => MarchTemplates.Register();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(TeamType.Enemy, TeamType.Enemy, "red")]
    [InlineData(TeamType.Me, TeamType.Me, "green")]
    [InlineData(TeamType.Ally, TeamType.Ally, "blue")]
    [InlineData(TeamType.None, TeamType.Neutrality, "white")]
    [InlineData(TeamType.All, TeamType.Neutrality, "white")]
    public void A_new_line_runs_between_its_marks_in_its_sides_colour_and_an_unknown_side_is_neutral(TeamType asked, TeamType shown, string colour)
    {
        var created = 0;
        var line = TargetIndicatorBehaviour.CreateNew(asked, A, B, 1f);
        // Hooked after CreateNew has returned and still expected to count one, so the creation
        // must be told during the frames that follow.
        line.OnCreated += _ => created++;

        _client.Host.StepFrames(5);

        Assert.Equal((shown, 1), (line.Group, created));
        Assert.Equal([A, B], line.Line!.GetComponent<LineRenderer>()!.GetPositions());
        Assert.Equal((A, B), (line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
        Assert.EndsWith(colour, TargetIndicatorBehaviour.GetDestinationPrefab(asked));
    }

    /// <summary>
    /// The scroll is the speed with its sign turned: speed 2 gives -2 along the texture's first
    /// axis, and the second axis stays 0.
    /// </summary>
    [Theory]
    [InlineData(2f, -2f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0f)]
    public void The_line_scrolls_toward_the_destination_by_its_speed(float speed, float scroll)
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, speed);

        _client.Host.StepFrames(5);

        Assert.Equal(new Vector2(scroll, 0f), line.Line!.GetComponent<ScrollingUV>()!.UvAnimationSpeed);
    }

    [Fact]
    public void A_change_of_points_moves_the_line_and_destination_but_leaves_the_departure_mark()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(5);
        var c = new Vector3(3f, 0f, 3f);

        // Same side, new points: the drawn line runs from c to (7, 0, -3) and the destination mark
        // follows, while the departure mark stays at A.
        line.ChangeLine(TeamType.Me, c, B + Vector3.UnitX, 1f);
        _client.Host.StepFrames(2);

        Assert.Equal([c, B + Vector3.UnitX], line.Line!.GetComponent<LineRenderer>()!.GetPositions());
        Assert.Equal((A, B + Vector3.UnitX), (line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
    }

    [Fact]
    public void A_change_of_side_rebuilds_the_line_and_marks_at_the_stored_points()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(5);
        var old = line.Line;

        line.ChangeLine(TeamType.Enemy, B, A, 1f);
        _client.Host.StepFrames(6);

        // A change of side on a living line destroys the old line piece, unlike switching the line
        // off, which leaves it in the pool.
        Assert.True(old!.IsDestroyed);
        Assert.Equal((TeamType.Enemy, B, A), (line.Group, line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
    }

    [Fact]
    public void Switching_a_line_off_destroys_it()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(3);

        line.SceneObject.SetActive(false);
        _client.Host.Step();

        Assert.True(line.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_line_switched_off_gives_its_pieces_to_the_next_lines_of_its_side_again_and_again()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(3);
        var pieces = (line.Line, line.DepartureMark, line.DestinationMark);
        // Set on the first line only, before its pieces are handed on; the next line must still
        // find its renderer enabled.
        line.SetUseAni(false);
        for (var round = 1; round <= 2; round++)
        {
            var off = line;
            off.SceneObject.SetActive(false);
            _client.Host.Step();
            Assert.True(off.SceneObject.IsDestroyed);
            Assert.Equal(1, RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Me)));

            // Round 1 starts at (2, 0, 2) with speed 3 and scroll -3, round 2 at (3, 0, 2) with
            // speed 6 and scroll -6, so values left from an earlier use would show.
            var from = A + (round * Vector3.UnitX);
            line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, from, A, 3f * round);
            _client.Host.StepFrames(3);

            Assert.Equal(pieces, (line.Line, line.DepartureMark, line.DestinationMark));
            // The piece must hang under the new line's object, since the one it came from is
            // destroyed.
            Assert.Same(line.SceneObject, line.Line!.Parent);
            var renderer = line.Line.GetComponent<LineRenderer>()!;
            Assert.True(renderer.Enabled);
            Assert.Equal([from, A], renderer.GetPositions());
            Assert.Equal((from, A), (line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
            Assert.Equal(new Vector2(-3f * round, 0f), line.Line.GetComponent<ScrollingUV>()!.UvAnimationSpeed);
            Assert.Equal(0, RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Me)));
        }
    }

    [Fact]
    public void A_line_of_another_side_is_built_from_its_own_templates_and_leaves_the_pieces_waiting()
    {
        var mine = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(3);
        var old = mine.Line;
        mine.SceneObject.SetActive(false);
        _client.Host.Step();

        var enemy = TargetIndicatorBehaviour.CreateNew(TeamType.Enemy, A, B, 1f);
        _client.Host.StepFrames(3);

        Assert.NotSame(old, enemy.Line);
        Assert.False(old!.IsDestroyed);
        // The count goes by template: the first line's piece still waits under its own side, and
        // none waits under the enemy's.
        Assert.Equal((1, 0), (RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Me)), RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Enemy))));
    }

    [Theory]
    [InlineData(RoutePiecePool.Limit, RoutePiecePool.Limit, 0)]
    [InlineData(RoutePiecePool.Limit + 1, RoutePiecePool.Limit, 1)]
    public void The_pool_keeps_at_most_its_limit_of_one_template_and_the_rest_go_with_their_lines(int lines, int waiting, int destroyed)
    {
        // ToList makes the lines once; a lazy query would create new ones each time it was
        // enumerated.
        var made = Enumerable.Range(0, lines).Select(_ => TargetIndicatorBehaviour.CreateNewExceptDestination(TeamType.Ally, A, B, 1f)).ToList();
        _client.Host.StepFrames(3);
        // Taken before the lines are switched off, so each piece can still be examined once its
        // line is gone.
        var pieces = made.Select(static line => line.Line!).ToList();

        foreach (var line in made)
        {
            line.SceneObject.SetActive(false);
        }

        _client.Host.Step();

        Assert.Equal(waiting, RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Ally)));
        Assert.Equal(destroyed, pieces.Count(static piece => piece.IsDestroyed));
    }

    // Parked after 3 frames (built) or after 1 (its pieces half taken): shown again, twice, it draws only its new points.
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_parked_line_shown_again_is_the_same_object_and_shows_only_its_new_points_speed_and_side_twice(int builtFor)
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(builtFor);
        line.SetUseAni(false);
        for (var round = 1; round <= 2; round++)
        {
            line.Park();
            _client.Host.StepFrames(2);
            // Parking only makes the object inactive; it must survive the frames, where a line
            // switched off from outside is destroyed.
            Assert.False(line.SceneObject.IsDestroyed);
            Assert.False(line.SceneObject.ActiveSelf);

            // Round 1 runs from (6, 0, -2) to (0, 0, 2) with scroll -2, round 2 from (6, 0, -1) to
            // (-1, 0, 2) with scroll -4.
            var from = B + (round * Vector3.UnitZ);
            var to = A - (round * Vector3.UnitX);
            line.Unpark(TeamType.Me, from, to, 2f * round);
            _client.Host.StepFrames(3);

            Assert.True(line.SceneObject.ActiveSelf);
            Assert.Equal(TeamType.Me, line.Group);
            var renderer = line.Line!.GetComponent<LineRenderer>()!;
            Assert.True(renderer.Enabled);
            Assert.Equal([from, to], renderer.GetPositions());
            Assert.Equal((from, to), (line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
            Assert.Equal(new Vector2(-2f * round, 0f), line.Line.GetComponent<ScrollingUV>()!.UvAnimationSpeed);
            Assert.All([line.Line, line.DepartureMark, line.DestinationMark], piece => Assert.Same(line.SceneObject, piece.Parent));
        }
    }

    [Fact]
    public void A_line_built_and_shown_again_at_once_keeps_its_pieces_and_makes_no_new_ones()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Ally, A, B, 1f);
        _client.Host.StepFrames(3);
        var pieces = (line.Line, line.DepartureMark, line.DestinationMark);

        line.Park();
        // No frame is stepped between parking and showing, nor before the checks, so the pieces
        // must still be held and the new points drawn at once.
        line.Unpark(TeamType.Ally, B, A, 1f);

        Assert.Equal(pieces, (line.Line, line.DepartureMark, line.DestinationMark));
        Assert.Equal([B, A], line.Line!.GetComponent<LineRenderer>()!.GetPositions());
    }

    [Fact]
    public void A_parked_line_shown_for_another_side_gives_its_pieces_back_and_is_built_of_that_sides()
    {
        var line = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(3);
        var old = line.Line;
        line.Park();

        // The kept pieces belong to the other side's template, so they go to the pool and enemy
        // ones are built during the next frames.
        line.Unpark(TeamType.Enemy, B, A, 1f);
        _client.Host.StepFrames(6);

        Assert.Equal((TeamType.Enemy, B, A), (line.Group, line.DepartureMark!.LocalPosition, line.DestinationMark!.LocalPosition));
        Assert.NotSame(old, line.Line);
        Assert.False(old!.IsDestroyed);
        Assert.Equal(1, RoutePiecePool.Count(TargetIndicatorBehaviour.LoadPrefab(TeamType.Me)));
        // Shows that the returned piece can be used again: the next line of its side takes that
        // very object.
        var mine = TargetIndicatorBehaviour.CreateNew(TeamType.Me, A, B, 1f);
        _client.Host.StepFrames(3);
        Assert.Same(old, mine.Line);
    }
}
