using Engine.Objects;

namespace Varnis.Client;

/// <summary>The root object of the client, one per process, kept across scene loads.</summary>
public sealed class GameManager : Behaviour
{
    private static GameManager? _instance;

    public static GameManager? Instance => _instance;

    /// <summary>
    /// Lets the record managers build their placeholder objects from the loaded tables. The data build calls
    /// it once the tables are in; the managers join as they are written.
    /// </summary>
    public void BuildDummies()
    {
    }

    protected override void Awake() => SingleInstance.Claim(ref _instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);
}
