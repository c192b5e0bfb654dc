/*
 * Checks how a transport column is sized, turned, built and animated. Model count and direction
 * are plain static calculations. Building runs as a routine over several frames: CreateNew takes
 * the root from the template registry, hands the column to a callback and adds the models later.
 * Tests therefore start the routine on a Runner and step the host until the callback has been
 * called. The registry is shared by the tests, so each one sets the root template to the state it
 * needs before it builds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Templates;
using EngineHelper;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Opening;

public sealed class EloinTransportationModelBehaviourTests : IDisposable
{
    private const string Unit = "test/transport/unit";

    private readonly ClientHost _client = new();
    private readonly SceneObject _map = new("map");

    public EloinTransportationModelBehaviourTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The count grows by two at 10, 50 and 100 troops, and each limit belongs to the larger size:
    /// 49 troops show four models, 50 show six.
    /// </summary>
    [Theory]
    [InlineData(9L, 2)]
    [InlineData(10L, 4)]
    [InlineData(49L, 4)]
    [InlineData(50L, 6)]
    [InlineData(99L, 6)]
    [InlineData(100L, 8)]
    public void TheModelsAKindShows_GrowWithTheTroops(long troops, int models) =>
        Assert.Equal(models, EloinTransportationModelBehaviour.GetActiveModelCount(troops));

    /// <summary>
    /// Sectors are 45 degrees wide and include their upper bound, so 22.5 is still Angle0 and 22.6
    /// is Angle45. Above 337.5 the circle closes and 350 is Angle0 again. Values that fit no
    /// sector, such as 361 or NaN, give Angle180.
    /// </summary>
    [Theory]
    [InlineData(-10d, SpriteDirectionType.Angle0)]
    [InlineData(22.5d, SpriteDirectionType.Angle0)]
    [InlineData(22.6d, SpriteDirectionType.Angle45)]
    [InlineData(337.5d, SpriteDirectionType.Angle315)]
    [InlineData(350d, SpriteDirectionType.Angle0)]
    [InlineData(361d, SpriteDirectionType.Angle180)]
    [InlineData(double.NaN, SpriteDirectionType.Angle180)]
    public void AnAngle_FallsInTheSectorItsUpperBoundBelongsTo(double angle, SpriteDirectionType sector) =>
        Assert.Equal(sector, EloinTransportationModelBehaviour.GetDirection(angle));

    [Fact]
    public void WithoutItsRootTemplate_TheColumnIsHandedOverAsNothing()
    {
        // Only this class registers the root, and its tests run one after the other.
        TemplateRegistry.Unregister(EloinTransportationModelBehaviour.RootPrefabPath);
        // Tells a callback that was called with null from one not called yet; the column alone is
        // null in both cases.
        var handed = false;
        EloinTransportationModelBehaviour? column = null;

        Run(EloinTransportationModelBehaviour.CreateNew(_map, Vector3.UnitZ, Unit, Unit, string.Empty, string.Empty, string.Empty, 10, m => (handed, column) = (true, m)));

        Assert.True(_client.RunUntil(() => handed));
        Assert.Null(column);
    }

    [Fact]
    public void TheColumn_IsHandedOverBeforeItsModels_AndSendsATriggerOnceInARow()
    {
        var animator = AnimatorController.Create("transport_test", c => c.Trigger("move").Trigger("run").BaseLayer(l => l.State("idle", 1f, loop: true)));
        TemplateRegistry.Register(EloinTransportationModelBehaviour.RootPrefabPath, b =>
        {
            // The child names must match those looked up below, where a missing one would put a
            // null into the column's rows.
            b.WithAnimator(animator).Child("effect_root").Child("leader", c => c.Child("hero_0")).Child("foot", c => c.Child("foot_0").Child("foot_1"));
            b.With<EloinTransportationModelBehaviour>(m =>
            {
                SceneObject Find(string name) => m.SceneObject.GetChildRecursively(name)!;
                m.RootAnimator = m.SceneObject.GetComponent<Animator>();
                m.LeaderRow = Find("leader");
                m.Heroes = [Find("hero_0")];
                m.FootManRows = [Find("foot")];
                // Two foot places and one hero place make the three models expected once building
                // is done.
                m.FootMans = [Find("foot_0"), Find("foot_1")];
                m.Positions = [1f, 2f];
            });
        });
        TemplateRegistry.Register(Unit, _ => { });
        EloinTransportationModelBehaviour? column = null;

        Run(EloinTransportationModelBehaviour.CreateNew(_map, Vector3.UnitZ, Unit, Unit, string.Empty, string.Empty, string.Empty, 10, m => column = m));
        Assert.True(_client.RunUntil(() => column is not null));
        Assert.Empty(column!.SceneObject.GetComponentsInChildren<AnimationInPlay>(includeInactive: true));
        // Gives the routine time to add the models, which are still missing when the column is
        // handed over.
        _client.Host.StepFrames(20);
        Assert.Equal(3, column.SceneObject.GetComponentsInChildren<AnimationInPlay>(includeInactive: true).Count);

        column.PlayMove();
        var first = column.SceneObject.GetComponentsInChildren<AnimationInPlay>().Select(m => m.Trigger).Distinct().Single();
        // Marks one model by hand. Had the second PlayMove sent its trigger again, this "run"
        // would have been overwritten with "move".
        column.SceneObject.GetComponentsInChildren<AnimationInPlay>()[0].Trigger = "run";
        column.PlayMove();

        Assert.Equal("move", first);
        Assert.Equal("run", column.SceneObject.GetComponentsInChildren<AnimationInPlay>()[0].Trigger);
    }

    /// <summary>
    /// A routine needs a living component to run on, so each call makes an object with a bare
    /// Runner for it.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine) => new SceneObject("runner").AddComponent<Runner>().StartRoutine(routine);

    private sealed class Runner : Behaviour;
}
