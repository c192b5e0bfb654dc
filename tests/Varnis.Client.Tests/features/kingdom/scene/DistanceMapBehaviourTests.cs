/*
 * Checks how a mark under a rig moves outward and tilts as the rig travels, first through the
 * static Factor and then through glides run on a headless host. The mark starts at (0, -6, 8), a
 * distance of 10, and one step is run before a test moves the rig. The last test is separate and
 * covers WorldRotator.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Features.Kingdom;

/// <summary>A mark 10 units below and ahead of a rig, tilted 30°, over a length of 40 from the origin.</summary>
public sealed class DistanceMapBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly ObjectThrowerBehaviour _rig = new SceneObject("rig").AddComponent<ObjectThrowerBehaviour>();
    private readonly DistanceMapBehaviour _mark;

    public DistanceMapBehaviourTests()
    {
        var mark = new SceneObject("mark", _rig.SceneObject)
        {
            LocalPosition = new Vector3(0f, -6f, 8f),
            LocalRotation = Euler.ToRotation(new Vector3(30f, 0f, 0f)),
        };
        _mark = mark.AddComponent<DistanceMapBehaviour>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Up to 32, which is 80% of 40, the factor is 1. Beyond that it grows by the excess over the
    /// length, so 52 gives 1 + 20 / 40 = 1.5, and from 72 on it stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(32f, 1f)]
    [InlineData(52f, 1.5f)]
    [InlineData(72f, 2f)]
    [InlineData(400f, 2f)]
    public void TheFactor_ClimbsFromOnePastEightyPercentOfTheLength_ToTwo(float distance, float factor) =>
        Assert.Equal(factor, DistanceMapBehaviour.Factor(distance, 40f), 4);

    [Fact]
    public void AGlideOfTheRig_PushesTheMarkOutAndSteepensIt()
    {
        _rig.Throw(new Vector3(52f, 0f, 0f), TimeSpan.FromSeconds(0.2));
        _host.RunFor(0.5f);

        // A rig at 52 has the factor 1.5, which applies to both distance and tilt: 10 becomes 15
        // and 30° becomes 45°.
        Assert.Equal(15f, _mark.SceneObject.LocalPosition.Length(), 3);
        Assert.Equal(45f, Euler.FromRotation(_mark.SceneObject.LocalRotation).X, 2);
    }

    [Fact]
    public void ADisabledMark_StaysWhereItIs()
    {
        _mark.Enabled = false;
        _rig.Throw(new Vector3(72f, 0f, 0f), TimeSpan.FromSeconds(0.2));
        _host.RunFor(0.5f);

        // At 72 an enabled mark would be at 20.
        Assert.Equal(10f, _mark.SceneObject.LocalPosition.Length(), 3);
    }

    [Fact]
    public void TheWorldRotator_TurnsItsObjectASixthOfATurn()
    {
        var turned = new SceneObject("turned").AddComponent<WorldRotator>();

        // No step is run, so the turn must be there as soon as the component is added.
        Assert.Equal(60f, Euler.FromRotation(turned.SceneObject.LocalRotation).Y, 2);
    }
}
