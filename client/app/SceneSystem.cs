using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The scene flow's entry for the failure paths: going back to the second login scene. Until the scene switcher
/// takes it over, the request is logged and raised as <see cref="OnSecondSceneRequested"/>.
/// </summary>
public sealed class SceneSystem : Behaviour
{
    private static readonly SingleInstance<SceneSystem> Single = new();

    public event Action? OnSecondSceneRequested;

    public static SceneSystem? Instance => Single.Current;

    /// <summary>Starts the change to the second login scene, which resets the game and signs in again.</summary>
    public void EnterSecondScene()
    {
        Log.WriteLine("ENTER SECOND SCENE : {0}", GameStateHelper.ResetReason);
        OnSecondSceneRequested?.Invoke();
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
