/*
 * Checks that of two ResetCameraBehaviour components the first becomes the shared Instance and
 * switches its object off, while the second is removed.
 */
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Cameras;

public sealed class ResetCameraBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FirstHidesItsObject_SecondRemovesItsOwn()
    {
        var first = new SceneObject("first").AddComponent<ResetCameraBehaviour>();
        var secondObject = new SceneObject("second");
        secondObject.AddComponent<ResetCameraBehaviour>();
        _host.Step();

        Assert.Same(first, ResetCameraBehaviour.Instance);
        Assert.False(first.SceneObject.ActiveSelf);
        // The whole object goes, not just the component on it.
        Assert.True(secondObject.IsDestroyed);
    }
}
