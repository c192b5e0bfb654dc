using Engine.Objects;

namespace Varnis.Client;

/// <summary>The camera of the login screens: hidden once the city or the kingdom map is shown, shown again by the second login scene.</summary>
public sealed class LoginCamera : Behaviour
{
    private static readonly SingleInstance<LoginCamera> Single = new();

    public static LoginCamera? Instance => Single.Current;

    /// <summary>The login camera, which the start-up's first scene holds: a missing one fails saying so.</summary>
    public static LoginCamera Required => Single.Require(StartUpLayer.Scenes);

    public bool Visible
    {
        set => SceneObject.SetActive(value);
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable() =>
        Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged);

    protected override void OnDestroy() => Single.Release(this);

    private void OnSubSceneChanged(SubScene subScene)
    {
        // The first run's field and city stand where the login backdrop does; it must not show through them.
        if (subScene is FieldSubScene or LobbySubScene or NamedTutorialSubScene or NamedTutorialLobbySubScene)
        {
            Visible = false;
        }
    }
}
