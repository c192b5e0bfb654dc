using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Where a castle or a march is told to have been given a title (a name): the newest instance in a scene is the one
/// in force and is kept across scene loads.
/// </summary>
public sealed class NamedTagBehaviour : Behaviour
{
    private static readonly SingleInstance<NamedTagBehaviour> Single = new();

    public static NamedTagBehaviour? Instance => Single.Current;

    public event Action<Castle>? OnCastleNamed;

    public event Action<HeroSquad>? OnHeroSquadNamed;

    public void SetNamed(HeroSquad heroSquad) => OnHeroSquadNamed?.Invoke(heroSquad);

    /// <summary>Tells the user's castle, when the user has one.</summary>
    public void SetNamed(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (GameManager.Required.Managers.CastleManager.FindByUser(user.Record.InstanceId) is { } castle)
        {
            OnCastleNamed?.Invoke(castle);
        }
    }

    protected override void Awake()
    {
        Single.Replace(this);
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroy() => Single.Release(this);
}
