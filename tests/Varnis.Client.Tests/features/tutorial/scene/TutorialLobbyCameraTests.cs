/*
 * Covers the tutorial's lobby camera rig: its scroll boundary, reset, freeze state and glides. The
 * constructor fixes a 1280 by 720 screen, because the boundary depends on the screen's aspect as
 * well as on the camera size. Tests set up the rig or call the behaviour's static members, then
 * check the result at once or after stepping the fixture's clock.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialLobbyCameraTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    public TutorialLobbyCameraTests() => InputState.Current.SetScreen(1280, 720, 160f);

    private TutorialLobbyCameraBehaviour Rig => _tutorial.LobbyRig;

    public void Dispose() => _tutorial.Dispose();

    /// <summary>
    /// The numbers describe a city from X -20 to 20 and depth -17 to 11. At size 3.5 half the view
    /// is 3.5 * 16 / 9 = 6.22 wide, so XMin is -13.78 and the width 40 - 12.44 = 27.56. At size 20
    /// the view outgrows the city and both extents turn negative.
    /// </summary>
    [Theory]
    [InlineData(3.5f, -13.78f, -13.5f, 27.56f, 21f)]
    [InlineData(20f, 15.56f, 3f, -31.11f, -12f)]
    public void TheScrollBoundary_KeepsTheViewInsideTheCity(float size, float xMin, float depthMin, float width, float height)
    {
        Rig.SceneObject.GetComponent<Camera>()!.OrthographicSize = size;

        var area = Rig.ScrollBoundary;

        Assert.Equal(xMin, area.XMin, 0.01f);
        Assert.Equal(depthMin, area.DepthMin, 0.01f);
        Assert.Equal(width, area.Width, 0.01f);
        Assert.Equal(height, area.Height, 0.01f);
    }

    [Fact]
    public void AViewLargerThanTheCity_HoldsTheRigAtTheMiddle()
    {
        Rig.SceneObject.GetComponent<Camera>()!.OrthographicSize = 20f;

        // With negative extents there's no room to scroll, so Clamp returns the middle: X 0, and
        // depth 3 - 12 / 2 = -3.
        Assert.Equal(new Vector2(0f, -3f), Rig.ScrollBoundary.Clamp(new Vector2(50f, 50f)), new Vector2Comparer());
    }

    [Fact]
    public void AReset_PutsEveryCameraBackAtTheDefaultSize_AndHidingTheRigDropsItsEffect()
    {
        var camera = Rig.SceneObject.GetComponent<Camera>()!;
        camera.OrthographicSize = 9f;
        var effect = new SceneObject("effect");
        Rig.Effect = effect;

        TutorialLobbyCameraBehaviour.ResetPosition();
        Assert.Equal(3.5f, camera.OrthographicSize);

        TutorialLobbyCameraBehaviour.SetActive(false);
        _tutorial.Frames();
        TutorialLobbyCameraBehaviour.SetActive(true);

        Assert.True(effect.IsDestroyed);
        Assert.Null(Rig.Effect);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void TheRigFreezes_OnlyWhileItCarriesADragMoverThatIsSwitchedOff(bool mover, bool enabled, bool freezing)
    {
        if (mover)
        {
            Rig.SceneObject.AddComponent<ObjectMoverBehaviour>().Enabled = enabled;
        }

        Assert.Equal(freezing, TutorialLobbyCameraBehaviour.Freezing);
    }

    [Fact]
    public void AFarGlide_JumpsToItsLongestDistanceFirst()
    {
        Rig.Move(new Vector3(100f, 0f, 0f), 1f);

        Assert.Equal(new Vector3(70f, 0f, 0f), Rig.Focus);
        Assert.True(_tutorial.Game.RunUntil(() => Rig.Focus.X >= 100f, maxFrames: 80));
    }

    [Fact]
    public void AnEasedMove_CoversMostOfTheWayEarly_AndEndsOnceForItsListeners()
    {
        var target = new SceneObject("lobby_castle") { Position = new Vector3(10f, 0f, 0f) };
        var ended = 0;
        var start = Engine.Timing.EngineTime.Time;

        TutorialLobbyCameraBehaviour.Move(target, () => ended++);
        _tutorial.RunUntilTime(start, 0.075f);
        Assert.InRange(Rig.Focus.X, 6.5f, 7.9f);
        Assert.True(TutorialLobbyCameraBehaviour.Focusing);

        Assert.True(_tutorial.Game.RunUntil(() => !TutorialLobbyCameraBehaviour.Focusing, maxFrames: 30));
        // This second move has no callback of its own; a count still at 1 shows that the first
        // callback was dropped after it ran.
        TutorialLobbyCameraBehaviour.Move(target, null);
        _tutorial.Frames(20);

        Assert.Equal((1, new Vector3(10f, 0f, 0f)), (ended, Rig.Focus));
    }

    /// <summary>
    /// Tolerant equality for rounded boundary values. The constant hash keeps nearly equal vectors
    /// from hashing apart.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
