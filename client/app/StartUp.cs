using Engine.Device;
using Engine.Objects;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>
/// Builds a game: registers the engine scenes, loads the start-up scene and makes the client's services in the
/// order they rely on each other, each kept across scene loads; the root object comes last and starts the game.
/// </summary>
public static class StartUp
{
    /// <summary>The client's services, in the order they are made; the one list a game and every test host build from.</summary>
    public static IReadOnlyList<StartUpService> Services { get; } =
    [
        Service<Log>(StartUpLayer.Basics),
        Service<LocaleStringSystem>(StartUpLayer.Basics),
        Service<DataManager>(StartUpLayer.Basics),
        Service<NetworkSystem>(StartUpLayer.Network),
        Service<CommandSystem>(StartUpLayer.Network),
        Service<LoginInfoSystem>(StartUpLayer.Network),
        Service<StateSyncSystem>(StartUpLayer.Network),
        Service<Behaviours.Pinger>(StartUpLayer.Network),
        Service<KingdomObjectSyncerBehaviour>(StartUpLayer.Network),
        Service<KingdomObjectTickerBehaviour>(StartUpLayer.Network),
        Service<AudioSystem>(StartUpLayer.Media),
        Service<ImageLoader>(StartUpLayer.Media),
        new(typeof(UiSystem), StartUpLayer.Windows, Windows),
        Service<UiDirectingSystem>(StartUpLayer.Windows),
        Service<IndicatorSystem>(StartUpLayer.Windows),
        Service<QuestDialogSystem>(StartUpLayer.Windows),
        Service<LordHandlerBehaviour>(StartUpLayer.Windows),
#if !RELEASE_FLAVOUR
        new(typeof(NetTest), StartUpLayer.Windows, DeveloperOverlay.Create),
#endif
        Service<SceneSystem>(StartUpLayer.Scenes),
        Service<GameManager>(StartUpLayer.Root),
    ];

    public static GameManager Create() => (GameManager)Create(Services)[^1];

    /// <summary>
    /// Starts only what shows a message (the log, the built-in texts and the windows) and shows the message that
    /// <paramref name="key"/> names, which quits the game on its button: for a game that cannot start at all.
    /// </summary>
    public static void CreateForQuitMessage(string key)
    {
        Create(Services.Where(static service => service.Type == typeof(Log) || service.Type == typeof(LocaleStringSystem) || service.Type == typeof(UiSystem)));

        // The built-in texts come before the first frame, since the message shows at once.
        LocaleStringSystem.Instance!.BuildEmbed();
        UiSystem.Instance!.ShowWarningMessage(key, Application.Quit);
    }

    /// <summary>
    /// Makes these entries of the list, in the list's order; when the scene service is among them, the engine scenes
    /// are registered and the start-up scene loaded first.
    /// </summary>
    public static IReadOnlyList<Component> Create(IEnumerable<StartUpService> services)
    {
        var chosen = Services.Intersect(services).ToList();
        if (chosen.Exists(static service => service.Type == typeof(SceneSystem)))
        {
            SceneLayouts.Register();
            SceneManager.LoadScene(SceneLayouts.Login);
        }

        return chosen.ConvertAll(static service => service.Make());
    }

    private static StartUpService Service<T>(StartUpLayer layer)
        where T : Behaviour => new(typeof(T), layer, Make<T>);

    private static T Make<T>()
        where T : Behaviour
    {
        var service = new SceneObject(typeof(T).Name).AddComponent<T>();
        service.SceneObject.KeepAcrossLoads();
        return service;
    }

    private static UiSystem Windows()
    {
        var windows = UiRoot.Create();
        windows.SceneObject.KeepAcrossLoads();
        return windows;
    }
}
