using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.City;

public sealed class FocusHelperTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    // A game without scenes has no scene to change from: the way to a scene ends at once instead of waiting for a
    // change that never comes.
    [Fact]
    public void InAGameWithoutScenes_TheWayToASceneEnds_AndAsksForNoChange()
    {
        _client.Start(StartUpLayer.Windows);
        var scenes = Assert.IsType<SceneSystemWithoutScenes>(SceneSystem.Required);

        var way = scenes.StartRoutine(FocusHelper.EnsureScene<KingdomScene, LobbySubScene>());

        Assert.True(_client.RunUntil(() => !way.IsRunning), "the way to the scene still waits");
        Assert.Empty(scenes.Asked);
    }
}
