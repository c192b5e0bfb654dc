using System.Collections;
using Engine.Scheduling;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The playing scene: the city, the kingdom map and their companions as sub-scenes. Its build initializes the
/// player, loads every sub-scene side by side, makes the troop unit pools and the windows that must open without
/// delay, fetches the store's prices and, beside all that, builds the city's heaviest windows that the title left
/// unbuilt; its end of change puts the map camera on the player's castle and enters the city (or the
/// tutorial, while one is pending).
/// </summary>
public class KingdomScene : Scene
{
    private const float SubSceneProgressStart = 0.7f;
    private const float SubSceneProgressShare = 0.25f;

    public override string FileName => "scene/kingdom";

    /// <summary>The tutorial is not done: its scenes are loaded with the kingdom's.</summary>
    public static bool TutorialUndone => !Configuration.TutorialComplete && !GameStateHelper.TempTutorialComplete;

    /// <summary>The tutorial is played while it is not done and its scene gave its director; otherwise the game goes to the city.</summary>
    public static bool TutorialPending => TutorialUndone && NamedTutorialDirector.Instance is not null;

    public override IEnumerator BuildAsync()
    {
        var commands = CommandSystem.Required;
        var switcher = SceneSystem.Required;
        commands.ForcedPlay<UserInitialize>();
        switcher.StartRoutine(AddSubAsync<LobbySubScene>());
        switcher.StartRoutine(AddSubAsync<WorldSubScene>());
        switcher.StartRoutine(AddSubAsync<FieldSubScene>());
        switcher.StartRoutine(AddSubAsync<GuardianSubScene>());
        switcher.StartRoutine(AddSubAsync<HeroStatusSubScene>());

        // Those the title did not build, one a frame beside the loads and the player's initialization, behind the
        // loading cover: the city then shows with its heaviest windows pooled, and prepares them a little each frame.
        var pooling = switcher.StartRoutine(UiSystem.Required.PoolAhead(LobbySubScene.WindowsPreparedAhead));
        if (TutorialUndone)
        {
            switcher.StartRoutine(AddSubAsync<NamedTutorialLobbySubScene>());
            switcher.StartRoutine(AddSubAsync<NamedTutorialSubScene>());
        }

        yield return new WaitUntil(() =>
        {
            GameStateHelper.KingdomLoadingProgress = (LoadedProgress / LoadingProgress * SubSceneProgressShare) + SubSceneProgressStart;
            return Loaded;
        });
        TroopsRange.CreatePool();
        TroopsMelee.CreatePool();
        yield return new WaitWhile(() => commands.Active);
        commands.ForcedPlay<VendorProductListInMarket>();
        yield return new WaitWhile(() => commands.Active);
        var ui = UiSystem.Required;
        ui.CreateZombie<CastleLevelUpNotify>(1);
        ui.CreateZombie<LordLevelupPopup>(1);
        ui.CreateZombie<HeroSquadBuilderPopup>(1);

        Send(new SecondGameData());
        Send(new KingdomGameData());
        Send(new MailCount());
        yield return new WaitWhile(() => pooling is { IsRunning: true });
        GameStateHelper.KingdomLoadingProgress = 1f;
    }

    public override void BeginChange() => UiSystem.Required.Open<SceneChangeToOpening>();

    public override void EndChange()
    {
        KingdomObjectSelectionHelper.FocusToMyCastle();
        KingdomObjectSelectionHelper.Unfocus(My.Castle);
        UiSystem.Required.Close<SceneChangeToOpening>();
        if (TutorialPending)
        {
            if (NamedTutorialDirector.Instance!.IsFieldStart)
            {
                Active<WorldSubScene>();
                Active<NamedTutorialSubScene>();
            }
            else
            {
                Active<NamedTutorialLobbySubScene>();
            }

            return;
        }

        AttributionHelper.CustomEvent("start game");
        Configuration.TutorialComplete = true;
        Active<LobbySubScene>();
        if (My.User is { MapOut: true })
        {
            UiSystem.Required.Open<MapOut>();
        }
    }

    public override void OnSubSceneEnd(SubScene subScene)
    {
        switch (subScene)
        {
            case NamedTutorialSubScene or NamedTutorialLobbySubScene:
                GetSubScene<LobbySubScene>().SetActiveObjects(false);
                GetSubScene<WorldSubScene>().SetActiveObjects(false);
                break;
            case LobbySubScene:
                GetSubScene<WorldSubScene>().SetActiveObjects(false);
                break;
            case FieldSubScene:
                GetSubScene<WorldSubScene>().SetActiveObjects(true);
                break;
        }
    }
}
