using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The new player's tutorial director, one per game while the tutorial runs. The kingdom scene plays the tutorial
/// only while a director is in the game; without one, a first run goes straight to the city.
/// </summary>
public sealed class NamedTutorialDirector : Behaviour
{
    private static readonly SingleInstance<NamedTutorialDirector> Single = new();

    public static NamedTutorialDirector? Instance => Single.Current;

    /// <summary>True when the tutorial resumes on the kingdom map rather than in the city.</summary>
    public bool IsFieldStart { get; set; }

    /// <summary>The director's interface object with the tutorial's extra cameras; none until the director has one.</summary>
    public NamedTutorialUi? NamedTutorialUi { get; set; }

    /// <summary>True once a tutorial sub-scene has started the director.</summary>
    public bool Started { get; private set; }

    public void Init() => Started = true;

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
