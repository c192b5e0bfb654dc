namespace Engine.Scenes;

/// <summary>The scenes of one world: the loaded ones in load order, the active one, and the scene of kept objects.</summary>
internal sealed class SceneSet
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private EngineScene? _kept;

    public SceneSet()
    {
        Active = new EngineScene("Untitled") { IsLoaded = true };
        Loaded.Add(Active);
    }

    public List<EngineScene> Loaded { get; } = [];

    public EngineScene Active { get; set; }

    /// <summary>Holds the objects kept across loads; it is not one of <see cref="Loaded"/>.</summary>
    public EngineScene Kept => _kept ??= new EngineScene(KeptSceneName) { IsLoaded = true };

    /// <summary>The scenes searched for objects: the loaded ones, then the kept objects.</summary>
    public IEnumerable<EngineScene> Searchable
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
