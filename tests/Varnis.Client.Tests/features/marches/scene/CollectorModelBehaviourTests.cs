/*
 * Loads the collector model from its template, switches its tent through CollectorModelBehaviour
 * and checks that the tent is the child found by LoadName.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class CollectorModelBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();

    public CollectorModelBehaviourTests() => MarchTemplates.Register();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gathering_models_tent_shows_as_it_is_told(bool state)
    {
        var model = SceneObject.Instantiate(AssetLoader.Load<SceneObject>(HeroSquadEtcModelHandler.CollectorPath)!);
        var collector = model.GetComponent<CollectorModelBehaviour>()!;

        // The opposite state is set first, so both rows need a real switch; otherwise the row that
        // matches the model's initial state would pass with nothing done.
        collector.SetActiveModel(!state);
        collector.SetActiveModel(state);

        Assert.Same(model.Find(HeroSquadEtcModelHandler.LoadName), collector.Tent);
        Assert.Equal(state, collector.Tent!.ActiveSelf);
    }
}
