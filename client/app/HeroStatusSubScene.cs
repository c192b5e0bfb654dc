/*
 * Shows one hero full screen: building finds or adds the hero handler and subscribes to hero
 * events, and unbuilding drops those subscriptions. Between the two, each entry closes the HUD,
 * starts the handler and camera, takes the hero from the shared UI parameters for the backdrop and
 * plays the status command; leaving undoes the camera, handler and video-end listener. The hero
 * events stay subscribed from build to unbuild, so they are handled even while the scene is not
 * entered.
 */
using System.Collections;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The hero status scene: one hero shown full screen over the hero's backdrop, with the HUD closed. A hero shown for
/// the first time plays its appearance video.
/// </summary>
public class HeroStatusSubScene : SubScene
{
    /// <summary>The one hero whose first showing has no appearance video.</summary>
    public const string NoVideoHero = "hero_30";

    private HeroHandlerBehaviour? _heroHandler;

    public override string FileName => "scene/hero_status";

    public override Camera? MainCamera => HeroStatusCameraBehaviour.MainCamera;

    public HeroHandlerBehaviour? HeroHandler => _heroHandler;

    /// <summary>Plays <typeparamref name="T"/> with <paramref name="args"/>, calling back on its success or cancellation.</summary>
    public void PlayCommand<T>(Action<T>? onOk, Action<T>? onCancel, params object?[] args)
        where T : Command
    {
        var command = CommandSystem.Required.ForcedPlay<T>(args);
        // A null callback adds no handler, which is how Enter plays its command without waiting
        // for a result.
        if (onOk is not null)
        {
            command.OnOk += played => onOk((T)played);
        }

        if (onCancel is not null)
        {
            command.OnCancel += played => onCancel((T)played);
        }
    }

    public void StopCommand() => CommandSystem.Required.Stop();

    public override IEnumerator BuildAsync()
    {
        _heroHandler = FindOrAddBehaviour<HeroHandlerBehaviour>("hero_handler_behaviour");
        ListenToHeroes(true);
        yield break;
    }

    public override IEnumerator UnbuildAsync()
    {
        ListenToHeroes(false);
        yield break;
    }

    public override void Enter()
    {
        base.Enter();
        CloseUi();
        _heroHandler?.Initialize();
        HeroStatusCameraBehaviour.SetActive(true);
        var shown = UiParameterContainer.Hero?.Data;
        HeroStatusCameraBehaviour.SetBackground(shown?.HeroAppearBack);
        // A set Get flag skips Begin for this entry only, since it is cleared just below; with no
        // hero in the parameters Begin is skipped too.
        if (!HeroStatusSceneHelper.Get && shown is not null)
        {
            My.User?.HeroCenter.Begin(shown.Key);
        }

        HeroStatusSceneHelper.Get = false;
        // Removing before adding keeps a single subscription if the scene is entered again without
        // an exit between.
        GameStateHelper.OnVideoEnd -= HeroStatusSceneHelper.EndHeroAppearVideo;
        GameStateHelper.OnVideoEnd += HeroStatusSceneHelper.EndHeroAppearVideo;
        PlayCommand<HeroStatus>(null, null, this);
    }

    public override void Exit()
    {
        GameStateHelper.OnVideoEnd -= HeroStatusSceneHelper.EndHeroAppearVideo;
        HeroStatusCameraBehaviour.SetActive(false);
        _heroHandler?.Release();
        base.Exit();
    }

    public static void CloseUi() => HudClosing.Close(HudClosing.HeroStatusWindows);

    private static void OnChangeHeroModel(Hero hero) => HeroStatusCameraBehaviour.SetBackground(hero.Data?.HeroAppearBack);

    private static void OnSetCameraTrigger(string trigger) => HeroStatusCameraBehaviour.Animator?.SetTrigger(trigger);

    private static void OnFirstHeroStatusBegan(Hero? hero)
    {
        // A missing hero or missing data also ends here, so no video window opens without a key to
        // build its address from.
        if (hero?.Data is not { } unit || unit.ResourceKey == NoVideoHero)
        {
            return;
        }

        // The path goes into the shared parameters before the window opens, as Open takes no
        // argument; a key of "hero_12" gives "hero/hero_12_01".
        UiParameterContainer.Path = UrlBuilder.GetVideoUrl("hero/" + unit.ResourceKey + "_01");
        UiSystem.Required.Open<VideoPlayer>();
    }

    private static void ListenToHeroes(bool listen)
    {
        // Without a user manager only its own event is skipped; the other two are still handled.
        var users = GameManager.Required.Managers.UserManager;
        if (users is not null)
        {
            users.OnFirstHeroStatusBegan -= OnFirstHeroStatusBegan;
        }

        // Removal runs in both modes, so listening twice still leaves one handler per event.
        GameStateHelper.OnChangeHeroModel -= OnChangeHeroModel;
        HeroStatusSceneHelper.OnSetCameraTrigger -= OnSetCameraTrigger;
        if (!listen)
        {
            return;
        }

        if (users is not null)
        {
            users.OnFirstHeroStatusBegan += OnFirstHeroStatusBegan;
        }

        GameStateHelper.OnChangeHeroModel += OnChangeHeroModel;
        HeroStatusSceneHelper.OnSetCameraTrigger += OnSetCameraTrigger;
    }
}
