/*
 * Scripts finger drags over objects that carry a mover and checks where the objects end up. A drag
 * doesn't move the object by itself: the mover applies it in the next `_host.Step()`, so a test
 * sends the gesture, steps a frame and then reads the position. xUnit builds a new instance for
 * each test, so no test sees another's host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Gestures;

public sealed class ObjectMoverBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Fact]
    public void Drag_PansOppositeToTheFinger_InTheNextFrame()
    {
        var rig = new SceneObject("rig") { Position = new Vector3(10f, 0f, 10f) };
        var mover = rig.AddComponent<ObjectMoverBehaviour>();
        mover.Rate = 0.5f;
        mover.YCorrect = 2f;
        var start = new Vector2(100f, 100f);

        Finger.Begin(start);
        Finger.Move(start, start, new Vector2(80f, 130f));
        Assert.Equal(new Vector3(10f, 0f, 10f), rig.Position);
        _host.Step();

        // The finger went -20 in x and +30 in y. The rig goes the other way: x gains 20 * 0.5 =
        // 10, and z loses 30 * 0.5 * 2 = 30, as YCorrect scales just the vertical part.
        Assert.Equal(new Vector3(20f, 0f, -20f), rig.Position);
        Finger.End(start, new Vector2(80f, 130f));
    }

    [Fact]
    public void DragEnd_DropsAMoveNotYetApplied_AndADisabledMoverIgnoresDrags()
    {
        var rig = new SceneObject("rig");
        var mover = rig.AddComponent<ObjectMoverBehaviour>();

        Finger.Flick(Vector2.Zero, new Vector2(100f, 0f));
        _host.Step();
        Assert.Equal(Vector3.Zero, rig.Position);

        mover.Enabled = false;
        Finger.Begin(Vector2.Zero);
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(100f, 0f));
        // Enabled again before the frame runs, so a drag remembered while disabled would show in
        // this step.
        mover.Enabled = true;
        _host.Step();
        Finger.End(Vector2.Zero, new Vector2(100f, 0f));

        Assert.Equal(Vector3.Zero, rig.Position);
    }

    [Fact]
    public void ScreenMover_MovesAlongItsOwnAxes_LateInTheFrame()
    {
        var panel = new SceneObject("panel") { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) };
        panel.AddComponent<Object2DMoverBehaviour>();

        Finger.Begin(Vector2.Zero);
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(100f, 0f));
        _host.Step();
        Finger.End(Vector2.Zero, new Vector2(100f, 0f));

        // -100 along the local x axis, which the quarter turn points along world y.
        Assert.Equal(0f, panel.Position.X, 4);
        // 100 pixels give one unit, so the rate left at its default works out at 0.01.
        Assert.Equal(-1f, panel.Position.Y, 4);
    }
}
