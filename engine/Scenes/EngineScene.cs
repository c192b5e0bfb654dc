using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A loaded (or unloaded) scene: a name and its root objects in order.</summary>
public sealed class EngineScene
{
    internal EngineScene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>False once the scene is unloaded (or, for an asynchronous load, until it has been built).</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => RootList.Count;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>A copy of the root objects, in order.</summary>
    public SceneObject[] GetRootObjects() => [.. RootList];

    public override string ToString() => Name;
}
