namespace Engine.Scenes;

/// <summary>The scenes of one world: the loaded ones in load order, the active one, and the scene of kept objects.</summary>
internal sealed class SceneSet
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private Scene? _kept;

    public SceneSet()
    {
        Active = new Scene("Untitled") { IsLoaded = true };
        Loaded.Add(Active);
    }

    public List<Scene> Loaded { get; } = [];

    public Scene Active { get; set; }

    /// <summary>Holds the objects kept across loads; it is not one of <see cref="Loaded"/>.</summary>
    public Scene Kept => _kept ??= new Scene(KeptSceneName) { IsLoaded = true };

    /// <summary>The scenes searched for objects: the loaded ones, then the kept objects.</summary>
    public IEnumerable<Scene> Searchable
    {
        get
        {
            for (var i = 0; i < Loaded.Count; i++)
            {
                yield return Loaded[i];
            }

            if (_kept is not null)
            {
                yield return _kept;
            }
        }
    }
}
