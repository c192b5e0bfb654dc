using Varnis.Client.Tests.Model;

namespace Varnis.Client.Tests.App;

/// <summary>The wait for a scene and a sub-scene change: each change is under way until the hub tells of its end, and only its own.</summary>
public sealed class SceneChangeWaitTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachChange_IsUnderWayUntilItsOwnEndIsTold()
    {
        var wait = new SceneChangeWait();
        wait.AwaitSceneChange();
        wait.AwaitSubSceneChange();

        GameStateHelper.ChangeSubScene(new FieldSubScene());
        Assert.Equal((true, false), (wait.SceneChanging, wait.SubSceneChanging));

        GameStateHelper.EndChangeScene(new LoginScene());
        Assert.Equal((false, false), (wait.SceneChanging, wait.SubSceneChanging));
    }
}
