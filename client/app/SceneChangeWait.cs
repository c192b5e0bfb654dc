namespace Varnis.Client;

/// <summary>
/// What a routine waiting for a scene or sub-scene change knows: whether each change it started is still under way.
/// Each handler ends its own subscription when its change ends; the argument it is given is not looked at.
/// </summary>
public sealed class SceneChangeWait
{
    private bool _sceneChanging;
    private bool _subSceneChanging;

    public bool SceneChanging => _sceneChanging;

    public bool SubSceneChanging => _subSceneChanging;

    /// <summary>A scene change is about to start: it is under way until the hub tells of its end.</summary>
    public void AwaitSceneChange()
    {
        GameStateHelper.OnSceneChangeEnd += GameStateHelper_OnSceneChangeEnd;
        _sceneChanging = true;
    }

    /// <summary>A sub-scene change is about to start: it is under way until the hub tells of a sub-scene change.</summary>
    public void AwaitSubSceneChange()
    {
        GameStateHelper.OnSubSceneChanged += GameStateHelper_OnSubSceneChanged;
        _subSceneChanging = true;
    }

    public void GameStateHelper_OnSceneChangeEnd(Scene scene)
    {
        GameStateHelper.OnSceneChangeEnd -= GameStateHelper_OnSceneChangeEnd;
        _sceneChanging = false;
    }

    public void GameStateHelper_OnSubSceneChanged(SubScene subScene)
    {
        GameStateHelper.OnSubSceneChanged -= GameStateHelper_OnSubSceneChanged;
        _subSceneChanging = false;
    }
}
