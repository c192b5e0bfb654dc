/*
 * Checks the shake, zoom and battle camera components by stepping a headless host in frames of 0.1
 * s and reading where they put an object. Shaker binds a new shaker to the shared target, and
 * Frames steps the host and records the target's local position after each frame, so index n holds
 * the place n + 1 frames after Play. Random numbers come from a fixed seed that is held until
 * Dispose. The battle camera tests move a zoom object of their own and read that instead.
 */
using System.Numerics;
using Core;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.BattleView;
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class CameraEventsTests : IDisposable
{
    /// <summary>
    /// None of the coordinates is zero, so a shake that put the target back at the origin would not
    /// pass for one that restored it.
    /// </summary>
    private static readonly Vector3 Rest = new(1f, 2f, 3f);

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly IDisposable _seed = MyRandom.Seed(11);
    private readonly SceneObject _target = new("target") { LocalPosition = Rest };
    private readonly SceneObject _events = new("events");

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(CameraShakeType.None, 0f, 0f)]
    [InlineData(CameraShakeType.Horizontal, 0.5f, 0.5f)]
    [InlineData(CameraShakeType.Vertical, 0.5f, 0.5f)]
    public void ACameraShake_MovesByItsRangeForItsDuration_ThenPutsTheTargetBack(CameraShakeType type, float least, float most)
    {
        // A shake of 0.25 s covers the frames at 0.1 s and 0.2 s, and the one at 0.3 s is past its
        // end.
        var shaker = Shaker(ShakerEvent.ShakerTarget.Camera);
        shaker.CameraShake = true;
        shaker.SetShakeData(0.25f, 0.5f, type);
        shaker.Play();

        var offsets = Frames(3).Select(p => Vector3.Distance(p, Rest)).ToArray();
        // The slack of 1e-4 absorbs rounding in the distance; the return below is compared
        // exactly, because the stored place must come back and not a sum of offsets.
        Assert.All(offsets.Take(2), d => Assert.InRange(d, least - 1e-4f, most + 1e-4f));
        Assert.Equal(0f, offsets[2]);
        Assert.False(shaker.CameraShake);
    }

    [Fact]
    public void AUnitShake_EndsAfter03s_AtThePlaceTheUnitHadWhenInitialized()
    {
        var shaker = Shaker(ShakerEvent.ShakerTarget.Unit);
        // The move comes after Initialize, so shaking around Rest shows that the place was stored
        // then and not read when Play is called.
        _target.LocalPosition = new Vector3(9f, 9f, 9f);
        shaker.Play();

        var positions = Frames(4);
        // The third frame falls right on the 0.3 s limit, where rounding could decide either way,
        // so it is left unchecked.
        Assert.All(positions.Take(2), p => Assert.InRange(Vector3.Distance(p, Rest), 0.05f - 1e-4f, 0.05f + 1e-4f));
        Assert.Equal(Rest, positions[3]);
        Assert.False(shaker.Active);
    }

    [Fact]
    public void AZoomIn_GoesATenthOfTheWayOverItsDuration_AndClearPutsItBack()
    {
        var zoom = _events.AddComponent<ZoomInEvent>();
        zoom.Initialize(_target);
        zoom.SetZoomInData(Vector3.Zero, new Vector3(0f, 0f, 20f), new CameraEventData { ZoomInDuration = 0.4f });
        zoom.Play();

        var path = Frames(5);
        // A tenth of the 20 units is 2, and after two frames 0.2 s of the 0.4 s have gone, which
        // gives 1.
        Assert.Equal(new Vector3(0f, 0f, 1f), path[1]);
        Assert.Equal(new Vector3(0f, 0f, 2f), path[4]);
        Assert.False(zoom.ZoomIn);

        zoom.Clear();
        Assert.Equal(Vector3.Zero, _target.LocalPosition);
    }

    [Fact]
    public void TheBattleCamera_ZoomsOutFromTheObjectOfItsZoomIn_ThenFromEachOwnObject()
    {
        var camera = _events.AddComponent<BattleCameraBehaviour>();
        var zoom = new SceneObject("zoom");
        camera.Initialize(_target, zoom, Vector3.Zero);
        var data = new CameraEventData { ZoomOutRatio = 0.5f, ZoomOutDuration = 0.1f };
        var first = new SceneObject("first") { Position = new Vector3(10f, 0f, 0f) };
        var second = new SceneObject("second") { Position = new Vector3(0f, 0f, 4f) };

        // Zooming in on the first object makes the next zoom-out use it, although the second is
        // passed: -(10 * 0.5) = -5 on x.
        camera.SetZoomInData(first, data);
        camera.SetZoomOutData(second, data);
        Assert.Equal(new Vector3(-5f, 0f, 0f), camera.ZoomOutEvent!.TargetPosition);
        Assert.Equal(Vector3.Zero, camera.TargetOriginalPosition);

        // The remembered object was used up by the call before, so this one counts from the
        // second: -(4 * 0.5) = -2 on z.
        camera.SetZoomOutData(second, data);
        Assert.Equal(new Vector3(0f, 0f, -2f), camera.ZoomOutEvent.TargetPosition);

        camera.PlayZoomOut();
        _host.StepFrames(2);
        Assert.Equal(new Vector3(0f, 0f, -2f), zoom.Position);
        Assert.False(camera.ZoomOut);
    }

    [Fact]
    public void ClearingTheBattleCamera_GlidesItsZoomTargetHome()
    {
        var camera = _events.AddComponent<BattleCameraBehaviour>();
        var zoom = new SceneObject("zoom") { Position = new Vector3(3f, 0f, 0f) };
        camera.Initialize(_target, zoom, new Vector3(1f, 0f, 0f));

        // The home place is the x = 1 given to Initialize, not the x = 3 where the zoom object
        // stood at that time.
        camera.ClearAll();
        _host.Step();

        Assert.Equal(new Vector3(1f, 0f, 0f), zoom.Position);
        Assert.False(camera.Reset);
        Assert.False(camera.Shake);
    }

    private ShakerEvent Shaker(ShakerEvent.ShakerTarget type)
    {
        var shaker = _events.AddComponent<ShakerEvent>();
        shaker.Initialize(_target, type);
        return shaker;
    }

    private List<Vector3> Frames(int count)
    {
        var positions = new List<Vector3>();
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            positions.Add(_target.LocalPosition);
        }

        return positions;
    }
}
