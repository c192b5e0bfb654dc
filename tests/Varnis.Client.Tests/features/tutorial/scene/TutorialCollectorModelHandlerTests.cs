/*
 * Checks how a tutorial collector picks its sprite direction and walk trigger, walks to a
 * destination and gets created. The direction and trigger cases call static methods with plain
 * values, while the walking and creation cases build scene objects under the fixture's object
 * root. xUnit makes a new instance for each case, so the fixture starts fresh and Dispose takes it
 * down afterwards.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialCollectorModelHandlerTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    public void Dispose() => _tutorial.Dispose();

    /// <summary>
    /// The angle is measured from +Z and grows towards +X, so a walk along (1, 0) is 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, SpriteDirectionType.Angle0)]
    [InlineData(1f, 0f, SpriteDirectionType.Angle90)]
    [InlineData(0f, -1f, SpriteDirectionType.Angle180)]
    [InlineData(-1f, 0f, SpriteDirectionType.Angle270)]
    [InlineData(1f, 1f, SpriteDirectionType.Angle45)]
    [InlineData(-1f, 1f, SpriteDirectionType.Angle315)]
    public void AWalk_FacesItsSpriteDirection(float x, float z, SpriteDirectionType expected) =>
        Assert.Equal(expected, TutorialCollectorModelHandler.GetDirection(TutorialCollectorModelHandler.AngleFromForward(new Vector3(x, 0f, z))));

    /// <summary>
    /// Sectors are 45 degrees wide and own their upper edge: 22.5 is still Angle0 and 67.5 still
    /// Angle45. An angle of 400 isn't wrapped to 40; like NaN it ends in Angle180.
    /// </summary>
    [Theory]
    [InlineData(22.5f, SpriteDirectionType.Angle0)]
    [InlineData(67.5f, SpriteDirectionType.Angle45)]
    [InlineData(337.6f, SpriteDirectionType.Angle0)]
    [InlineData(-22.4f, SpriteDirectionType.Angle0)]
    [InlineData(400f, SpriteDirectionType.Angle180)]
    [InlineData(float.NaN, SpriteDirectionType.Angle180)]
    public void SectorBoundaries_BelongToTheLowerSector(float angle, SpriteDirectionType expected) =>
        Assert.Equal(expected, TutorialCollectorModelHandler.GetDirection(angle));

    [Theory]
    [InlineData(ResourceType.Food, "run_food")]
    [InlineData(ResourceType.Wood, "run_wood")]
    [InlineData(ResourceType.Iron, "run_iron")]
    [InlineData(ResourceType.Stone, "run_stone")]
    [InlineData(ResourceType.Gold, "run")]
    public void TheWalk_PlaysTheTriggerOfItsResource(ResourceType resource, string trigger) =>
        Assert.Equal(trigger, TutorialCollectorModelHandler.GetTirgger(resource));

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f, 3)]
    public void AWalk_EndsOnItsDestination_Hidden_WithoutAFigure(float tiles, int arrivalFrame)
    {
        var collector = new SceneObject("collector_x", _tutorial.Objects.SceneObject).AddComponent<TutorialCollectorModelHandler>();
        var arrived = new List<int>();
        var frame = 0;
        // The lambda captures the variable, so it records the loop's frame at the time of the
        // call; an arrival raised inside Move would show as 0.
        collector.OnArrived += () => arrived.Add(frame);
        var to = new Vector3(tiles * Hex.Size, 0f, 0f);

        collector.Move(Vector3.Zero, to, 1f, TeamType.Me);
        // With one-second steps, three tiles at 1 s each arrive in frame 3. The loop runs on to 6
        // so that a second arrival would show up in the list.
        for (frame = 1; frame <= 6; frame++)
        {
            _tutorial.Game.Host.Step(1f);
        }

        Assert.Equal([arrivalFrame], arrived);
        Assert.Equal((false, false, null), (collector.SceneObject.ActiveSelf, collector.Moving, collector.TargetIndicator));
        Assert.Equal(to.X, collector.Position.X, 0.0001f);
    }

    [Fact]
    public void OnlyElves_HaveACollector()
    {
        var refused = Assert.Throws<ArgumentException>(() => TutorialCollectorModelHandler.Create("collector_human", TribeType.Human, ResourceType.Food));
        var elf = TutorialCollectorModelHandler.Create("collector_elf", TribeType.Elf, ResourceType.Wood);

        Assert.StartsWith("Not Defined Type", refused.Message, StringComparison.Ordinal);
        Assert.Equal((_tutorial.Objects.SceneObject, true), (elf.SceneObject.Parent, elf.SceneObject.ActiveSelf));
    }
}
