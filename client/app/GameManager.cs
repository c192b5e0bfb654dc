using Engine.Objects;

namespace Varnis.Client;

/// <summary>The root object of the client, one per process, kept across scene loads.</summary>
public sealed class GameManager : Behaviour
{
    private static readonly SingleInstance<GameManager> Single = new();

    public static GameManager? Instance => Single.Current;

    /// <summary>
    /// Lets the record managers build their placeholder objects from the loaded tables. The data build calls
    /// it once the tables are in; the managers join as they are written.
    /// </summary>
    public void BuildDummies()
    {
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
