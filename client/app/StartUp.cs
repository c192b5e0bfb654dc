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
    /// <summary>
    /// The client's services, in the order they are made; the one list a game and every partial game build from. A
    /// service that code reaches in a partial game too has a stand-in: its answer-nothing form (no scenes, no windows,
    /// no sound, no pictures, no server, every key its own text) or, where the service needs nothing from the layers
    /// left out (the asset loads) or at rest already answers so (empty tables, no command running, empty record
    /// managers, no guide pointer), the service itself.
    /// </summary>
    public static IReadOnlyList<StartUpService> Services { get; } =
    [
        Service<Log>(StartUpLayer.Basics),
        Service<LocaleStringSystem>(StartUpLayer.Basics, StandIn.Make<UntranslatedLocaleStringSystem>),
        Service<DataManager>(StartUpLayer.Basics, StandIn.Make<DataManager>),
        Service<NetworkSystem>(StartUpLayer.Network, StandIn.Make<OfflineNetworkSystem>),
        Service<CommandSystem>(StartUpLayer.Network, StandIn.Make<CommandSystem>),
        Service<LoginInfoSystem>(StartUpLayer.Network),
        Service<StateSyncSystem>(StartUpLayer.Network),
        Service<Behaviours.Pinger>(StartUpLayer.Network),
        Service<KingdomObjectSyncerBehaviour>(StartUpLayer.Network),
        Service<KingdomObjectTickerBehaviour>(StartUpLayer.Network),
        Service<AssetSystem>(StartUpLayer.Media, StandIn.Make<AssetSystem>),
        Service<AudioSystem>(StartUpLayer.Media, StandIn.Make<SilentAudioSystem>),
        Service<ImageLoader>(StartUpLayer.Media, StandIn.Make<PicturelessImageLoader>),
        new(typeof(UiSystem), StartUpLayer.Windows, Windows, StandIn.Make<UiSystemWithoutWindows>),
        Service<UiDirectingSystem>(StartUpLayer.Windows),
        Service<IndicatorSystem>(StartUpLayer.Windows, StandIn.Make<IndicatorSystem>),
        Service<QuestDialogSystem>(StartUpLayer.Windows),
        Service<LordHandlerBehaviour>(StartUpLayer.Windows),
#if !RELEASE_FLAVOUR
        new(typeof(NetTest), StartUpLayer.Windows, DeveloperOverlay.Create),
#endif
        Service<SceneSystem>(StartUpLayer.Scenes, StandIn.Make<SceneSystemWithoutScenes>),
        Service<GameManager>(StartUpLayer.Root, StandIn.Make<GameManager>),
    ];

    public static GameManager Create() => (GameManager)Create(Services)[^1];

    /// <summary>
    /// Starts only what shows a message (the log, the built-in texts and the windows), with stand-ins for the rest,
    /// and shows the message that <paramref name="key"/> names, which quits the game on its button: for a game that
    /// cannot start at all.
    /// </summary>
    public static void CreateForQuitMessage(string key)
    {
        var shown = Services.Where(static service => service.Type == typeof(Log) || service.Type == typeof(LocaleStringSystem) || service.Type == typeof(UiSystem)).ToList();
        CreateStandIns(Services.Except(shown));
        Create(shown);

        // The built-in texts come before the first frame, since the message shows at once.
        LocaleStringSystem.Required.BuildEmbed();
        UiSystem.Required.ShowWarningMessage(key, Application.Quit);
    }

    /// <summary>
    /// Makes these entries of the list, in the list's order; when the scene service is among them, the engine scenes
    /// are registered and the start-up scene loaded first, and a root made with the commands and the scenes starts
    /// the game. Each takes the place of its stand-in, if one holds it.
    /// </summary>
    public static IReadOnlyList<Component> Create(IEnumerable<StartUpService> services)
    {
        var chosen = Services.Intersect(services).ToList();
        var scenes = chosen.Exists(static service => service.Type == typeof(SceneSystem));
        if (scenes)
        {
            SceneLayouts.Register();
            SceneManager.LoadScene(SceneLayouts.Login);
        }

        var made = chosen.ConvertAll(static service => service.Make());
        if (scenes && chosen.Exists(static service => service.Type == typeof(CommandSystem)) && made.OfType<GameManager>().SingleOrDefault() is { } root)
        {
            root.StartsTheGame = true;
        }

        return made;
    }

    /// <summary>
    /// Makes the stand-in of each of these entries that has one, in the list's order: for a partial game, in place of
    /// the entries it leaves out, so that every look-up of a service the game code makes is answered.
    /// </summary>
    public static IReadOnlyList<Component> CreateStandIns(IEnumerable<StartUpService> services) =>
        Services.Intersect(services).Where(static service => service.MakeStandIn is not null).Select(static service => service.MakeStandIn!()).ToList();

    private static StartUpService Service<T>(StartUpLayer layer, Func<Component>? standIn = null)
        where T : Behaviour => new(typeof(T), layer, Make<T>, standIn);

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
