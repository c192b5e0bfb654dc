/*
 * Pins the lift, vertical scale and turn that BuildingModelPose.Of computes from an animator state
 * and a time, one table row per case. A second test compares the seven trigger names with the
 * states of the controller's first layer, so adding or renaming a state on one side alone fails.
 */
using Varnis.Client.Buildings;

namespace Varnis.Client.Tests.Features.City.Buildings;

/// <summary>How a placeholder building model stands in each state of its animator.</summary>
public sealed class BuildingModelPoseTests
{
    /// <summary>
    /// Work repeats: times 0.25 and 2.25 both lift by 0.15. Spawn grows from 0 to full height at
    /// time 1 and holds it at 5. Upgrade turns 180 degrees by 0.5 and 360 by 1. A null state stands
    /// like Stay, and a NaN time leaves the Wounded pose neutral.
    /// </summary>
    public static TheoryData<string?, float, float, float, float> Poses => new()
    {
        // state, time, lift, scale y, turn
        { BuildingModelAnimator.Stay, 0.3f, 0f, 1f, 0f },
        { null, 0.3f, 0f, 1f, 0f },
        { BuildingModelAnimator.Work, 0.25f, 0.15f, 1f, 0f },
        { BuildingModelAnimator.Work, 2.25f, 0.15f, 1f, 0f },
        { BuildingModelAnimator.LevelUpRunning, 0.25f, 0f, 0.9f, 5f },
        { BuildingModelAnimator.LevelUpDone, 0.5f, 0f, 1.3f, 0f },
        { BuildingModelAnimator.Spawn, 0f, 0f, 0f, 0f },
        { BuildingModelAnimator.Spawn, 1f, 0f, 1f, 0f },
        { BuildingModelAnimator.Spawn, 5f, 0f, 1f, 0f },
        { BuildingModelAnimator.Upgrade, 0.5f, 0f, 1f, 180f },
        { BuildingModelAnimator.Upgrade, 1f, 0f, 1f, 360f },
        { BuildingModelAnimator.Wounded, float.NaN, 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void EachStateHasItsPose(string? state, float time, float lift, float scaleY, float turn)
    {
        var pose = BuildingModelPose.Of(state, time);

        Assert.Equal(lift, pose.Lift, 3);
        Assert.Equal(scaleY, pose.Scale.Y, 3);
        Assert.Equal(turn, pose.Turn, 2);
    }

    [Fact]
    public void TheSevenTriggersAreStatesOfTheModelsAnimator()
    {
        var states = BuildingModelAnimator.Controller.Layers[0].States.Select(s => s.Name).Order();

        Assert.Equal(
            new[] { BuildingModelAnimator.Stay, BuildingModelAnimator.Work, BuildingModelAnimator.Wounded, BuildingModelAnimator.LevelUpRunning, BuildingModelAnimator.LevelUpDone, BuildingModelAnimator.Spawn, BuildingModelAnimator.Upgrade }.Order(),
            states);
    }
}
