using Engine.Objects;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>
/// Builds a game: registers the engine scenes, loads the start-up scene and makes the client's services in the
/// order they rely on each other, each kept across scene loads; the root object comes last and starts the game.
/// </summary>
public static class StartUp
{
    public static GameManager Create()
    {
        SceneLayouts.Register();
        SceneManager.LoadScene(SceneLayouts.Login);
        Service<Log>();
        Service<LocaleStringSystem>();
        Service<DataManager>();
        Service<NetworkSystem>();
        Service<CommandSystem>();
        Service<LoginInfoSystem>();
        Service<StateSyncSystem>();
        Service<Behaviours.Pinger>();
        Service<KingdomObjectSyncerBehaviour>();
        Service<AudioSystem>();
        Service<ImageLoader>();
        UiRoot.Create().SceneObject.KeepAcrossLoads();
        Service<UiDirectingSystem>();
        Service<IndicatorSystem>();
        Service<QuestDialogSystem>();
        Service<SceneSystem>();
        return Service<GameManager>();
    }

    private static T Service<T>()
        where T : Behaviour
    {
        var service = new SceneObject(typeof(T).Name).AddComponent<T>();
        service.SceneObject.KeepAcrossLoads();
        return service;
    }
}
