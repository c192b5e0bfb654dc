/*
 * Checks the components that bring an object back when a drag ends outside its allowed area: a
 * rotated rectangle, a circle and a sphere. MakeRig places an object, with or without an
 * ObjectThrowerBehaviour, and Finger.Flick simulates the drag. With a thrower the object travels
 * back over several frames; without one it is placed at once or, for the circle, left alone. The
 * flick's own points don't matter, as the object's position is set beforehand.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Gestures;

public sealed class BoundaryBehaviourTests : IDisposable
{
    /// <summary>
    /// The sine and cosine of 45 degrees, about 0.7071.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    /// <summary>A point along the boundary's own axes, turned back into world x and z (angle 45).</summary>
    public static Vector3 World(float x, float y, float height = 0f) => new((x + y) * Diagonal, height, (y - x) * Diagonal);

    [Fact]
    public void DragEndingInsideTheKingdom_LeavesTheRig()
    {
        // Just inside the limit of 590 on both axes. In world space this is about (0, 5, -833), so
        // a check that ignored the rotation would wrongly count it as outside.
        var rig = MakeRig<ObjectBoundaryBehaviour>(World(589f, -589f, 5f), withThrower: true);

        Finger.Flick(Vector2.Zero, Vector2.One);

        Assert.False(rig.GetComponent<ObjectThrowerBehaviour>()!.Throwing);
        Assert.Equal(World(589f, -589f, 5f), rig.Position);
    }

    [Fact]
    public void DragEndingOutside_ThrowsBackOntoTheBoundaryAtHeightZero_OverHalfASecond()
    {
        var rig = MakeRig<ObjectBoundaryBehaviour>(World(600f, 0f, 5f), withThrower: true);

        Finger.Flick(Vector2.Zero, Vector2.One);
        // Five frames of 0.1 s make up the half second, and the throw is still reported as running
        // then. Three more frames leave room for its end.
        _host.StepFrames(5);
        Assert.True(rig.GetComponent<ObjectThrowerBehaviour>()!.Throwing);
        _host.StepFrames(3);

        // The x of 600 is cut to 590 along the rotated axis, and the height of 5 drops to 0.
        AssertNear(World(590f, 0f), rig.Position);
        Assert.False(rig.GetComponent<ObjectThrowerBehaviour>()!.Throwing);
    }

    [Fact]
    public void WithoutAThrower_TheRigIsPlacedAtOnce_OnItsOwnRectangle()
    {
        var rig = MakeRig<ObjectBoundaryBehaviour>(new Vector3(700f, 3f, -20f), withThrower: false);
        var boundary = rig.GetComponent<ObjectBoundaryBehaviour>()!;
        // Angle 0 makes the boundary's axes the world axes. The rectangle then spans x from -100
        // to 100 and z from -50 to 50, so 700 is cut to 100 while -20 is kept; height becomes 0.
        boundary.Angle = 0f;
        boundary.Boundary = new global::Engine.Graphics.Rect(-100f, -50f, 200f, 100f);

        Finger.Flick(Vector2.Zero, Vector2.One);

        AssertNear(new Vector3(100f, 0f, -20f), rig.Position);
    }

    [Fact]
    public void Radius_WithoutAThrower_NeverMoves_WithOne_ThrowsOntoTheCircle()
    {
        var alone = MakeRig<ObjectBoundaryByRadiusBehaviour>(new Vector3(800f, 0f, 0f), withThrower: false);
        var thrown = MakeRig<ObjectBoundaryByRadiusBehaviour>(new Vector3(0f, 0f, -600f), withThrower: true);

        // One flick reaches both rigs, so the only difference between them is the thrower.
        Finger.Flick(Vector2.Zero, Vector2.One);
        _host.StepFrames(8);

        Assert.Equal(new Vector3(800f, 0f, 0f), alone.Position);
        // The point moves along its line to the centre: -600 is scaled back to the radius of 500.
        AssertNear(new Vector3(0f, 0f, -500f), thrown.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GravitationalField_PullsBackOntoItsSphere(bool withThrower)
    {
        // The body is 20 above the origin (1, 0, 1). Keeping that direction at a length of 5 gives
        // (1, 5, 1); unlike the flat boundaries, this one works in all three dimensions.
        var body = MakeRig<GravitationalFieldBehaviour>(new Vector3(1f, 20f, 1f), withThrower);
        var field = body.GetComponent<GravitationalFieldBehaviour>()!;
        field.Origin = new Vector3(1f, 0f, 1f);
        field.Length = 5f;
        field.InterpolationTime = 0.2f;

        Finger.Flick(Vector2.Zero, Vector2.One);
        if (withThrower)
        {
            // Right after the flick the throw has only begun. The 0.2 s interpolation is two
            // frames, and four are stepped to be past its end.
            Assert.NotEqual(new Vector3(1f, 5f, 1f), body.Position);
            _host.StepFrames(4);
        }

        AssertNear(new Vector3(1f, 5f, 1f), body.Position);
    }

    private static SceneObject MakeRig<T>(Vector3 at, bool withThrower)
        where T : Behaviour
    {
        var rig = new SceneObject(typeof(T).Name) { Position = at };
        if (withThrower)
        {
            // The thrower goes on first, so it is already there when the boundary component is
            // added.
            rig.AddComponent<ObjectThrowerBehaviour>();
        }

        rig.AddComponent<T>();
        return rig;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }
}
