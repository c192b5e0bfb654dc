/*
 * Turns game events into calls on AudioSystem. Register attaches the handlers on enable and again
 * on each restart; a sub-scene change then picks a pair of ambience and music, while the war
 * handlers swap only the field music. Three flags tell which family's music was asked for last,
 * and a fourth keeps the war state for the next field entry.
 */
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Chooses the music and ambience of each sub-scene and of the war state, and sounds the war horn when rallies
/// are created. A flag per sub-scene family keeps the music that already plays when the family is entered again.
/// </summary>
public sealed class AudioMaster : Behaviour
{
    private readonly SubscriptionSet _subscriptions = new();
    private bool _kingdom;
    private bool _lobby;
    private bool _tutorial;
    private bool _previousWarState;

    protected override void OnEnable() => Register();

    protected override void OnDisable() => _subscriptions.EndAll();

    private static AudioSystem Audio => AudioSystem.Required;

    private void Register()
    {
        // A restart calls this method while the old subscriptions still stand, so they end first;
        // otherwise each event would be handled twice.
        _subscriptions.EndAll();
        _subscriptions.Add(Listen(GameStateHelper.RestartEvent, Register));
        _subscriptions.Add(Listen(GameStateHelper.SceneChangeStartEvent, OnSceneChangeStart));
        _subscriptions.Add(Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged));
        _subscriptions.Add(Listen(GameStateHelper.WarStateBeginEvent, OnWarStateBegin));
        _subscriptions.Add(Listen(GameStateHelper.WarStateEndEvent, OnWarStateEnd));
        var rallies = GameManager.Required.Managers.RallyManager;
        _subscriptions.Add(Listen<Action<IReadOnlyList<Rally>>>(h => rallies.OnCreate += h, h => rallies.OnCreate -= h, OnRalliesCreated));
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        // A sub-scene of no listed family leaves the flags alone, so going from the field to such
        // a one and back does not restart the music.
        switch (subScene)
        {
            case NamedTutorialSubScene when !_tutorial:
                Audio.PlayAmbience("audio/amb/amb_field_battle_normal", true);
                Audio.PlayBgm("audio/sfx/tutorial/bgm_3scene_1");
                (_tutorial, _kingdom, _lobby) = (true, false, false);
                break;
            case LobbySubScene when !_lobby:
                Audio.PlayAmbience("audio/amb/amb_lobby", true);
                Audio.PlayBgm("audio/bgm/bgm_lobby");
                (_lobby, _tutorial, _kingdom) = (true, false, false);
                break;
            case FieldSubScene when !_kingdom:
                Audio.PlayAmbience("audio/amb/amb_worldfield", true);
                Audio.PlayBgm(_previousWarState ? "audio/bgm/bgm_pvp_march" : "audio/bgm/bgm_worldfield");
                (_kingdom, _tutorial, _lobby) = (true, false, false);
                break;
        }
    }

    private void OnWarStateBegin()
    {
        if (_kingdom)
        {
            Audio.PlayBgm("audio/bgm/bgm_pvp_march");
        }

        // Set outside the field too: a war that begins in the lobby is heard as the march on the
        // next field entry.
        _previousWarState = true;
    }

    private void OnWarStateEnd()
    {
        if (_kingdom)
        {
            Audio.PlayBgm("audio/bgm/bgm_worldfield");
        }

        _previousWarState = false;
    }

    private void OnSceneChangeStart(Scene scene)
    {
        // AudioSystem stops all sound on this same scene, so the flags are cleared to let the next
        // sub-scene start its music again.
        if (scene is LoginSecondScene)
        {
            (_kingdom, _lobby, _tutorial, _previousWarState) = (false, false, false, false);
        }
    }

    /// <summary>
    /// One horn sounds per event, however many rallies the list holds.
    /// </summary>
    private void OnRalliesCreated(IReadOnlyList<Rally> rallies) => Audio.PlaySfx("audio/sfx/alert/war_horn", false);
}
