/*
 * Checks that a rig component holds the cameras below it at an orthographic size of 3.6, by
 * stepping a headless host and reading the cameras back.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class EclipceCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryCameraUnderIt_KeepsItsOrthographicSize()
    {
        var rig = new SceneObject("eclipse");
        var near = new SceneObject("near", rig).AddComponent<Camera>();
        // This camera sits a level deeper, under a pivot, so a search of direct children would
        // miss it.
        var far = new SceneObject("far", new SceneObject("pivot", rig)).AddComponent<Camera>();
        rig.AddComponent<EclipceCamera>();

        _host.Step();
        // Changing the size between two frames shows that it is set again on a later frame, not
        // just once.
        near.OrthographicSize = 9f;
        _host.Step();

        Assert.Equal((3.6f, 3.6f), (near.OrthographicSize, far.OrthographicSize));
    }
}
