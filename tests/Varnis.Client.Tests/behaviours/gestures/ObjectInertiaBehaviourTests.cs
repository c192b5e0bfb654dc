/*
 * Checks how ObjectInertiaBehaviour lets an object glide on after a flick and what stops the
 * glide. The constructor uses a falling linear curve and counts OnPowerZero reports; Finger
 * simulates the input, and Glide steps the host while sampling the object's x. Power is above zero
 * while a glide runs, and it returns to zero when the curve runs out, on a press, on a camera move
 * by code or when the component is enabled again.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Gestures;

public sealed class ObjectInertiaBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly SceneObject _rig = new("rig");
    private readonly ObjectInertiaBehaviour _inertia;
    private int _powerZero;

    public ObjectInertiaBehaviourTests()
    {
        _inertia = _rig.AddComponent<ObjectInertiaBehaviour>();
        // The curve falls from 1 to 0, so each frame's step shrinks evenly and the end of the
        // glide can be calculated by hand.
        _inertia.Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        _inertia.OnPowerZero += _ => _powerZero++;
    }

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    /// <summary>
    /// Both lengths give the same power: 150 already reaches the cap of 1.5, and 1000 is held to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(150f)]
    [InlineData(1000f)]
    public void Flick_GlidesOppositeWithACappedStep_UntilTheCurveReachesZero(float flick)
    {
        Finger.Flick(new Vector2(500f, 0f), new Vector2(500f + flick, 0f));
        Assert.Equal(1.5f, _inertia.Power, 4);

        // Twenty frames run past the end at 1.5 s, so the last sample is the resting place. The
        // steps 1.4 + 1.3 + ... + 0.1 add up to 10.5, and the sign is negative because the object
        // moves against the finger.
        var xs = Glide(frames: 20);

        // Step 1.5 a frame, shaped by 1 - t / 1.5 s: 1.4, 1.3, ... 0.1, then 0 at 1.5 s ends the glide.
        Assert.Equal(-1.4f, xs[0], 3);
        Assert.Equal(-1.4f - 1.3f, xs[1], 3);
        Assert.Equal(-10.5f, xs[^1], 3);
        Assert.Equal(1, _powerZero);
        Assert.Equal(0f, _inertia.Power);
    }

    [Fact]
    public void Flick_YCorrectAndDeltaRate_ShapeTheStep()
    {
        // Vertical finger movement becomes movement along z: 50 is doubled by YCorrect to 100 and
        // reversed.
        _inertia.YCorrect = 2f;
        _inertia.DeltaRate = 0.002f;
        Finger.Flick(Vector2.Zero, new Vector2(0f, 50f));

        // (0, 0, -100) * 0.002: a glide of 0.2 s whose first frame takes half the step.
        Assert.Equal(0.2f, _inertia.Power, 4);
        Glide(frames: 1);
        Assert.Equal(new Vector3(0f, 0f, -0.1f), _rig.Position);
    }

    [Fact]
    public void PressDuringAGlide_StopsIt_AndReportsOnce()
    {
        Finger.Flick(Vector2.Zero, new Vector2(100f, 0f));
        Glide(frames: 2);
        var stoppedAt = _rig.Position;

        Finger.Press(Vector2.Zero);
        // The second press finds no glide to stop and must not raise the event again, or the count
        // would be 2.
        Finger.Press(Vector2.Zero);
        Glide(frames: 3);

        Assert.Equal(stoppedAt, _rig.Position);
        Assert.Equal(1, _powerZero);
    }

    [Theory]
    [InlineData("field")]
    [InlineData("lobby")]
    [InlineData("field after restart")]
    public void CameraMovedByCode_StopsTheGlide(string move)
    {
        Finger.Flick(Vector2.Zero, new Vector2(100f, 0f));
        switch (move)
        {
            case "field":
                GameStateHelper.BeginMoveField();
                break;
            case "lobby":
                GameStateHelper.BeginMoveLobby();
                break;
            default:
                // Two restarts before the move check that the component still hears it afterwards
                // and does not report it twice.
                GameStateHelper.Restart();
                GameStateHelper.Restart();
                GameStateHelper.BeginMoveField();
                break;
        }

        // No frame is stepped, so the glide has to stop inside the call itself.
        Assert.Equal(0f, _inertia.Power);
        Assert.Equal(1, _powerZero);
    }

    [Fact]
    public void DisabledInertia_IgnoresFlicks_AndEnablingDropsAGlide()
    {
        Finger.Flick(Vector2.Zero, new Vector2(100f, 0f));
        _inertia.Enabled = false;
        // Switching off and on again must leave no power behind, or the object would resume an old
        // glide.
        _inertia.Enabled = true;
        Assert.Equal(0f, _inertia.Power);

        _inertia.Enabled = false;
        // This flick arrives while the component is disabled. No frame ran during the first glide,
        // so any movement at the end could only come from a flick that should have been ignored or
        // dropped.
        Finger.Flick(Vector2.Zero, new Vector2(100f, 0f));
        _inertia.Enabled = true;
        Glide(frames: 2);

        Assert.Equal(Vector3.Zero, _rig.Position);
    }

    /// <summary>
    /// Entry i is the x after frame i + 1, as an absolute position and not as the step of that
    /// frame.
    /// </summary>
    private List<float> Glide(int frames)
    {
        var xs = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            xs.Add(_rig.Position.X);
        }

        return xs;
    }
}
