namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress reaches 0.9 on the second frame after the request; the scene is then built
/// in that frame, or later once <see cref="AllowSceneActivation"/> is set, and the operation completes with it.
/// </summary>
public sealed class SceneLoadOperation : Scheduling.AsyncOperation<EngineScene>
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>While false, the load holds at a progress of 0.9 (and holds the loads requested after it).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesSeen { get; set; }
}
