using Engine.Graphics;
using Engine.Loop;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The client-wide hub of state changes that are not record changes: the scene flow, restarts, the map
/// camera, video, settings and chat selections, and the steps of the city's timed jobs. Its values and
/// handler lists belong to the current engine instance. Handlers run in the order they were added; a
/// handler that throws stops that raise and the exception reaches the raiser.
/// </summary>
public static partial class GameStateHelper
{
    private static readonly InstanceSlot<HubState> State = new(static _ => new HubState());

    internal static readonly HubEvent<Action> RestartEvent = new(keptOnReset: true);
    internal static readonly HubEvent<Action<Scene>> SceneChangeEndEvent = new();
    internal static readonly HubEvent<Action<Scene>> StartEvent = new();
    internal static readonly HubEvent<Action<Type>> StartGateHoleEvent = new();
    internal static readonly HubEvent<Action<Hex, float>> FieldMoveEndEvent = new();
    internal static readonly HubEvent<Action<Hex, float>> FieldSyncedEvent = new();
    internal static readonly HubEvent<Action<User?>> SelectChatUserEvent = new();
    internal static readonly HubEvent<Action<Hero>> ChangeHeroModelEvent = new();
    internal static readonly HubEvent<Action<Sprite>> ChangeProfileSpriteEvent = new();
    internal static readonly HubEvent<Action<BossMonsterA>> BossMonsterAActedEvent = new();
    internal static readonly HubEvent<Action<BossMonsterA>> BossMonsterADestroyingEvent = new();
    internal static readonly HubEvent<Action<Battle>> MonsterBattleStartEvent = new();
    internal static readonly HubEvent<Action<SecretOperationMission>> DebugSelectSecretOperationMissionEvent = new();
    internal static readonly HubEvent<Action<Scene>> SceneChangeStartEvent = new();
    internal static readonly HubEvent<Action<SubScene>> SubSceneChangeStartEvent = new();
    internal static readonly HubEvent<Action<SubScene>> SubSceneChangedEvent = new();
    internal static readonly HubEvent<Action> EndChangeSceneFadeOutEvent = new();
    internal static readonly HubEvent<Action> StartTutorialFieldToLobbyEvent = new();
    internal static readonly HubEvent<Action> DataLoadedEvent = new();
    internal static readonly HubEvent<Action> VideoBeginEvent = new();
    internal static readonly HubEvent<Action> VideoEndEvent = new();
    internal static readonly HubEvent<Action> OptionsChangedEvent = new();
    internal static readonly HubEvent<Action> SelectSquadPriorityChangedEvent = new();
    internal static readonly HubEvent<Action> SystemLanguageCodeChangedEvent = new();
    internal static readonly HubEvent<Action> ProfileChangedEvent = new();
    internal static readonly HubEvent<Action<Hex, Hex, float, float>> ChangeFieldCameraCenterEvent = new();
    internal static readonly HubEvent<Action> FieldMoveBeginEvent = new();
    internal static readonly HubEvent<Action<float>> FieldZoomChangedEvent = new();
    internal static readonly HubEvent<Action<ViewLayerType>> ViewLayerChangeBeginEvent = new();
    internal static readonly HubEvent<Action<ViewLayerType>> ViewLayerChangeEndEvent = new();
    internal static readonly HubEvent<Action> ServerSyncRequiredEvent = new();
    internal static readonly HubEvent<Action> LobbyButtonClickedEvent = new();
    internal static readonly HubEvent<Action> LobbyMoveBeginEvent = new();
    internal static readonly HubEvent<Action<float>> LobbyZoomChangedEvent = new();
    internal static readonly HubEvent<Action> WarStateBeginEvent = new();
    internal static readonly HubEvent<Action> WarStateEndEvent = new();
    internal static readonly HubEvent<Action<bool>> BackButtonIgnoreUpdatedEvent = new();
    internal static readonly HubEvent<Action<DateTime>> LobbyScheduleEndTimeChangedEvent = new();
    internal static readonly HubEvent<Action<ChatCategory>> ChangeChatCategoryEvent = new();
    internal static readonly HubEvent<Action<ChatPopupMenuSelectedType, long>> SelectChatUserMenuEvent = new();
    internal static readonly HubEvent<Action<int>> SelectEmoticonIndexEvent = new(keptOnReset: true);
    internal static readonly HubEvent<Action<long>> SetTutorialCardEvent = new();
    internal static readonly HubEvent<Action<long, bool>> DonateForAllianceEvent = new();
    internal static readonly HubEvent<Action<AllianceBuildingData>> AllianceBuildingBuildBeginEvent = new();
    internal static readonly HubEvent<Action> AllianceGoodsItemCoolDownEndEvent = new();
    internal static readonly HubEvent<Action> LockAreaRemovedEvent = new();

    /// <summary>Raised by <see cref="Restart"/>: persistent components subscribe their events again here. Kept through Reset.</summary>
    public static event Action? OnRestart
    {
        add => RestartEvent.Add(value);
        remove => RestartEvent.Remove(value);
    }

    /// <summary>Raised when a scene has been built, before its end-change and enter steps.</summary>
    public static event Action<Scene>? OnSceneChangeEnd
    {
        add => SceneChangeEndEvent.Add(value);
        remove => SceneChangeEndEvent.Remove(value);
    }

    /// <summary>Raised once per play run, at the end of the first change into the kingdom scene.</summary>
    public static event Action<Scene>? OnStart
    {
        add => StartEvent.Add(value);
        remove => StartEvent.Remove(value);
    }

    /// <summary>Raised by the gate holes over the map with the sub-scene class to go to.</summary>
    public static event Action<Type>? OnStartGateHole
    {
        add => StartGateHoleEvent.Add(value);
        remove => StartGateHoleEvent.Remove(value);
    }

    /// <summary>Raised when a map camera's move ends, with its screen-centre tile and zoom rate.</summary>
    public static event Action<Hex, float>? OnFieldMoveEnd
    {
        add => FieldMoveEndEvent.Add(value);
        remove => FieldMoveEndEvent.Remove(value);
    }

    /// <summary>Raised when a viewport reply has been applied, with the camera's screen-centre tile and zoom rate.</summary>
    public static event Action<Hex, float>? OnFieldSynced
    {
        add => FieldSyncedEvent.Add(value);
        remove => FieldSyncedEvent.Remove(value);
    }

    /// <summary>Raised after a new scene's begin-change step, before its resources load.</summary>
    public static event Action<Scene>? OnSceneChangeStart
    {
        add => SceneChangeStartEvent.Add(value);
        remove => SceneChangeStartEvent.Remove(value);
    }

    /// <summary>Raised when a sub-scene is asked to become active, even when it already is.</summary>
    public static event Action<SubScene>? OnSubSceneChangeStart
    {
        add => SubSceneChangeStartEvent.Add(value);
        remove => SubSceneChangeStartEvent.Remove(value);
    }

    /// <summary>Raised once the asked-for sub-scene has been entered.</summary>
    public static event Action<SubScene>? OnSubSceneChanged
    {
        add => SubSceneChangedEvent.Add(value);
        remove => SubSceneChangedEvent.Remove(value);
    }

    /// <summary>Raised when the opening end cover has faded out.</summary>
    public static event Action? OnEndChangeSceneFadeOut
    {
        add => EndChangeSceneFadeOutEvent.Add(value);
        remove => EndChangeSceneFadeOutEvent.Remove(value);
    }

    /// <summary>Raised by the tutorial's castle gate button.</summary>
    public static event Action? OnStartTutorialFieldToLobby
    {
        add => StartTutorialFieldToLobbyEvent.Add(value);
        remove => StartTutorialFieldToLobbyEvent.Remove(value);
    }

    /// <summary>Raised once, when the static data build has finished.</summary>
    public static event Action? OnDataLoaded
    {
        add => DataLoadedEvent.Add(value);
        remove => DataLoadedEvent.Remove(value);
    }

    /// <summary>Raised when a video starts playing.</summary>
    public static event Action? OnVideoBegin
    {
        add => VideoBeginEvent.Add(value);
        remove => VideoBeginEvent.Remove(value);
    }

    /// <summary>Raised when a video is skipped or finished.</summary>
    public static event Action? OnVideoEnd
    {
        add => VideoEndEvent.Add(value);
        remove => VideoEndEvent.Remove(value);
    }

    /// <summary>Raised when a sound, power-saving or quality setting changes.</summary>
    public static event Action? OnOptionsChanged
    {
        add => OptionsChangedEvent.Add(value);
        remove => OptionsChangedEvent.Remove(value);
    }

    /// <summary>Raised when the squad-priority setting changes.</summary>
    public static event Action? OnSelectSquadPriorityChanged
    {
        add => SelectSquadPriorityChangedEvent.Add(value);
        remove => SelectSquadPriorityChangedEvent.Remove(value);
    }

    /// <summary>Heard by the locale service; nothing raises it yet.</summary>
    public static event Action? OnSystemLanguageCodeChanged
    {
        add => SystemLanguageCodeChangedEvent.Add(value);
        remove => SystemLanguageCodeChangedEvent.Remove(value);
    }

    /// <summary>Raised by every write of the local profile.</summary>
    public static event Action? OnProfileChanged
    {
        add => ProfileChangedEvent.Add(value);
        remove => ProfileChangedEvent.Remove(value);
    }

    /// <summary>Raised in each frame in which the tile under the map camera's screen centre changes.</summary>
    public static event Action<Hex, Hex, float, float>? OnChangeFieldCameraCenter
    {
        add => ChangeFieldCameraCenterEvent.Add(value);
        remove => ChangeFieldCameraCenterEvent.Remove(value);
    }

    /// <summary>Raised when a kingdom-map camera is moved by code (attached to an object or jumped to a place).</summary>
    public static event Action? OnFieldMoveBegin
    {
        add => FieldMoveBeginEvent.Add(value);
        remove => FieldMoveBeginEvent.Remove(value);
    }

    /// <summary>Raised when a map camera's zoom changes.</summary>
    public static event Action<float>? OnFieldZoomChanged
    {
        add => FieldZoomChangedEvent.Add(value);
        remove => FieldZoomChangedEvent.Remove(value);
    }

    /// <summary>Raised when the map's zoom layer starts to change.</summary>
    public static event Action<ViewLayerType>? OnViewLayerChangeBegin
    {
        add => ViewLayerChangeBeginEvent.Add(value);
        remove => ViewLayerChangeBeginEvent.Remove(value);
    }

    /// <summary>Raised when the map's zoom layer has changed.</summary>
    public static event Action<ViewLayerType>? OnViewLayerChangeEnd
    {
        add => ViewLayerChangeEndEvent.Add(value);
        remove => ViewLayerChangeEndEvent.Remove(value);
    }

    /// <summary>Raised when the server asks for a resynchronisation or the field syncer starts.</summary>
    public static event Action? OnServerSyncRequired
    {
        add => ServerSyncRequiredEvent.Add(value);
        remove => ServerSyncRequiredEvent.Remove(value);
    }

    /// <summary>Raised by the buttons that lead into the city.</summary>
    public static event Action? OnLobbyButtonClicked
    {
        add => LobbyButtonClickedEvent.Add(value);
        remove => LobbyButtonClickedEvent.Remove(value);
    }

    /// <summary>The city view's counterpart of OnFieldMoveBegin.</summary>
    public static event Action? OnLobbyMoveBegin
    {
        add => LobbyMoveBeginEvent.Add(value);
        remove => LobbyMoveBeginEvent.Remove(value);
    }

    /// <summary>Raised when the city camera's zoom changes.</summary>
    public static event Action<float>? OnLobbyZoomChanged
    {
        add => LobbyZoomChangedEvent.Add(value);
        remove => LobbyZoomChangedEvent.Remove(value);
    }

    /// <summary>Raised when an attack on the player begins.</summary>
    public static event Action? OnWarStateBegin
    {
        add => WarStateBeginEvent.Add(value);
        remove => WarStateBeginEvent.Remove(value);
    }

    /// <summary>Raised when the last attack on the player has ended.</summary>
    public static event Action? OnWarStateEnd
    {
        add => WarStateEndEvent.Add(value);
        remove => WarStateEndEvent.Remove(value);
    }

    /// <summary>Raised when the back key should be ignored or heard again.</summary>
    public static event Action<bool>? OnBackButtonIgnoreUpdated
    {
        add => BackButtonIgnoreUpdatedEvent.Add(value);
        remove => BackButtonIgnoreUpdatedEvent.Remove(value);
    }

    /// <summary>Raised when the end time of a city job changes.</summary>
    public static event Action<DateTime>? OnLobbyScheduleEndTimeChanged
    {
        add => LobbyScheduleEndTimeChangedEvent.Add(value);
        remove => LobbyScheduleEndTimeChangedEvent.Remove(value);
    }

    /// <summary>Raised when a chat tab is selected.</summary>
    public static event Action<ChatCategory>? OnChangeChatCategory
    {
        add => ChangeChatCategoryEvent.Add(value);
        remove => ChangeChatCategoryEvent.Remove(value);
    }

    /// <summary>Raised by the entries of the chat member menu.</summary>
    public static event Action<ChatPopupMenuSelectedType, long>? OnSelectChatUserMenu
    {
        add => SelectChatUserMenuEvent.Add(value);
        remove => SelectChatUserMenuEvent.Remove(value);
    }

    /// <summary>Raised by the emoticon selector; kept through Reset.</summary>
    public static event Action<int>? OnSelectEmoticonIndex
    {
        add => SelectEmoticonIndexEvent.Add(value);
        remove => SelectEmoticonIndexEvent.Remove(value);
    }

    /// <summary>Raised by the title-card tutorial's equip button.</summary>
    public static event Action<long>? OnSetTutorialCard
    {
        add => SetTutorialCardEvent.Add(value);
        remove => SetTutorialCardEvent.Remove(value);
    }

    /// <summary>Raised by the alliance research donation buttons.</summary>
    public static event Action<long, bool>? OnDonateForAlliance
    {
        add => DonateForAllianceEvent.Add(value);
        remove => DonateForAllianceEvent.Remove(value);
    }

    /// <summary>Raised when the alliance building builder starts.</summary>
    public static event Action<AllianceBuildingData>? OnAllianceBuildingBuildBegin
    {
        add => AllianceBuildingBuildBeginEvent.Add(value);
        remove => AllianceBuildingBuildBeginEvent.Remove(value);
    }

    /// <summary>Raised when an alliance shop slot's cool-down is over.</summary>
    public static event Action? OnAllianceGoodsItemCoolDownEnd
    {
        add => AllianceGoodsItemCoolDownEndEvent.Add(value);
        remove => AllianceGoodsItemCoolDownEndEvent.Remove(value);
    }

    /// <summary>Raised when the castle level-up notice closes.</summary>
    public static event Action? OnLockAreaRemoved
    {
        add => LockAreaRemovedEvent.Add(value);
        remove => LockAreaRemovedEvent.Remove(value);
    }

    /// <summary>Raised by chat rows, the chat popup and the chat member menu when a player is selected.</summary>
    public static event Action<User?>? OnSelectChatUser
    {
        add => SelectChatUserEvent.Add(value);
        remove => SelectChatUserEvent.Remove(value);
    }

    /// <summary>Raised when a hero is toggled in the hero information window.</summary>
    public static event Action<Hero>? OnChangeHeroModel
    {
        add => ChangeHeroModelEvent.Add(value);
        remove => ChangeHeroModelEvent.Remove(value);
    }

    /// <summary>Raised when a profile picture change is confirmed.</summary>
    public static event Action<Sprite>? OnChangeProfileSprite
    {
        add => ChangeProfileSpriteEvent.Add(value);
        remove => ChangeProfileSpriteEvent.Remove(value);
    }

    /// <summary>Raised by the world boss scheduler when the boss acts.</summary>
    public static event Action<BossMonsterA>? OnBossMonsterAActed
    {
        add => BossMonsterAActedEvent.Add(value);
        remove => BossMonsterAActedEvent.Remove(value);
    }

    /// <summary>Raised by the world boss scheduler when the boss is being destroyed.</summary>
    public static event Action<BossMonsterA>? OnBossMonsterADestroying
    {
        add => BossMonsterADestroyingEvent.Add(value);
        remove => BossMonsterADestroyingEvent.Remove(value);
    }

    /// <summary>Heard by windows; raised only through <see cref="StartMonsterBattle"/>, which nothing calls yet.</summary>
    public static event Action<Battle>? OnMonsterBattleStart
    {
        add => MonsterBattleStartEvent.Add(value);
        remove => MonsterBattleStartEvent.Remove(value);
    }

    /// <summary>Heard by windows; raised only through <see cref="DebugSelectSecretOperationMission"/>, which nothing calls yet.</summary>
    public static event Action<SecretOperationMission>? OnDebugSelectSecretOperationMission
    {
        add => DebugSelectSecretOperationMissionEvent.Add(value);
        remove => DebugSelectSecretOperationMissionEvent.Remove(value);
    }

    /// <summary>Why the game last went back to the second login scene; told once by the second title window.</summary>
    public static ResetReasonType ResetReason
    {
        get => State.Current.ResetReason;
        set => State.Current.ResetReason = value;
    }

    /// <summary>The end of the announced maintenance (UTC).</summary>
    public static DateTime MaintenanceTime
    {
        get => State.Current.MaintenanceTime;
        set => State.Current.MaintenanceTime = value;
    }

    /// <summary>The provider of a pending account switch; empty or blank signs in as a guest.</summary>
    public static string? AuthProvider
    {
        get => State.Current.AuthProvider;
        set => State.Current.AuthProvider = value;
    }

    /// <summary>The kingdom scene's loading progress, 0 to 1.</summary>
    public static float KingdomLoadingProgress
    {
        get => State.Current.KingdomLoadingProgress;
        set => State.Current.KingdomLoadingProgress = value;
    }

    /// <summary>True once the kingdom scene has been entered since the last start or restart.</summary>
    public static bool AlreadyEntranceInPlayField => State.Current.FirstEntranceInPlayField;

    public static bool Logined => State.Current.Logined;

    /// <summary>Set by a new game and a kingdom transfer; kept in the preference store, so it outlives restarts and relaunches.</summary>
    public static bool TempTutorialComplete
    {
        get => MyPlayerPrefs.GetInt("tutorialTemp", 0) > 0;
        set => MyPlayerPrefs.SetInt("tutorialTemp", value ? 1 : 0);
    }

    /// <summary>False once the application has started to quit.</summary>
    public static bool Playing => State.Current.Playing;

    /// <summary>When the player last shared into a public chat channel; sharing waits 30 s after it.</summary>
    public static DateTime ShareCoolStartTime
    {
        get => State.Current.ShareCoolStartTime;
        set => State.Current.ShareCoolStartTime = value;
    }

    /// <summary>
    /// Drops the handlers of every event but <see cref="OnRestart"/>, <see cref="OnSelectEmoticonIndex"/> and
    /// <see cref="OnStackableChanged"/>, clears the play-run values and parks the field camera.
    /// </summary>
    public static void Reset()
    {
        var state = State.Current;
        state.KingdomLoadingProgress = 0f;
        state.Logined = false;
        state.FirstEntranceInPlayField = false;
        HeldCityNotices.Clear();
        HubEvent.ClearAllButKept();
        FieldCameraBehaviour.Detach();
        FieldCameraBehaviour.KeepAcrossLoads();
        FieldCameraBehaviour.SetActive(false);
    }

    /// <summary>Ends the play run and lets the surviving components subscribe again.</summary>
    public static void Restart()
    {
        State.Current.FirstEntranceInPlayField = false;
        RestartEvent.Handlers?.Invoke();
    }

    public static void Login() => State.Current.Logined = true;

    /// <summary>Shows one vendor product on the left or the right side of the recommendation popup, while playing.</summary>
    public static void OpenCashRecommendPopup(long cashRecommendDataKey, bool left)
    {
        UiParameterContainer.CashRecommendDataKey = cashRecommendDataKey;
        UiParameterContainer.CashRecommendLeft = left;
        if (Playing)
        {
            UiSystem.Required.Open<Varnis.Client.UI.CashRecommendPopup>();
        }
    }

    public static void Quit() => State.Current.Playing = false;

    /// <summary>Called by the video skip button; the previous screen comes back by itself.</summary>
    public static void GoToPreviousFromVideo()
    {
    }

    /// <summary>Announces a built scene; the first kingdom scene of a play run also starts the run.</summary>
    public static void EndChangeScene(Scene? scene)
    {
        if (scene is not null)
        {
            SceneChangeEndEvent.Handlers?.Invoke(scene);
        }

        var state = State.Current;
        if (state.FirstEntranceInPlayField || scene is not KingdomScene)
        {
            return;
        }

        state.FirstEntranceInPlayField = true;
        StartEvent.Handlers?.Invoke(scene);
    }

    public static void StartGateHole<T>()
        where T : SubScene => StartGateHoleEvent.Handlers?.Invoke(typeof(T));

    public static void EndMoveField() => RaiseWithView(FieldMoveEndEvent, static () => (FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate));

    public static void EndMoveTutorialField() =>
        RaiseWithView(FieldMoveEndEvent, static () => (TutorialFieldCameraBehaviour.ScreenCenter, TutorialFieldCameraBehaviour.ZoomRate));

    public static void SyncField() => RaiseWithView(FieldSyncedEvent, static () => (FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate));

    public static void StartChangeScene(Scene data) => SceneChangeStartEvent.Handlers?.Invoke(data);

    public static void ChangeSubSceneStart(SubScene subScene) => SubSceneChangeStartEvent.Handlers?.Invoke(subScene);

    public static void ChangeSubScene(SubScene subScene) => SubSceneChangedEvent.Handlers?.Invoke(subScene);

    public static void EndChangeSceneFadeOut() => EndChangeSceneFadeOutEvent.Handlers?.Invoke();

    public static void StartTutorialFieldToLobby() => StartTutorialFieldToLobbyEvent.Handlers?.Invoke();

    public static void DataLoaded() => DataLoadedEvent.Handlers?.Invoke();

    public static void BeginVideo() => VideoBeginEvent.Handlers?.Invoke();

    public static void EndVideo() => VideoEndEvent.Handlers?.Invoke();

    public static void ChangeOptions() => OptionsChangedEvent.Handlers?.Invoke();

    public static void ChangeSelectSquadPriority() => SelectSquadPriorityChangedEvent.Handlers?.Invoke();

    public static void ProfileChange() => ProfileChangedEvent.Handlers?.Invoke();

    public static void ChangeFieldCameraCenter(Hex before, Hex current, float zoomRate, float power) => ChangeFieldCameraCenterEvent.Handlers?.Invoke(before, current, zoomRate, power);

    public static void BeginMoveField() => FieldMoveBeginEvent.Handlers?.Invoke();

    public static void FieldZoomChanged(float rate) => FieldZoomChangedEvent.Handlers?.Invoke(rate);

    public static void BeginChangeViewLayer(ViewLayerType layer) => ViewLayerChangeBeginEvent.Handlers?.Invoke(layer);

    public static void EndChangeViewLayer(ViewLayerType layer) => ViewLayerChangeEndEvent.Handlers?.Invoke(layer);

    public static void RequireServerSync() => ServerSyncRequiredEvent.Handlers?.Invoke();

    public static void ClickLobbyButton() => LobbyButtonClickedEvent.Handlers?.Invoke();

    public static void BeginMoveLobby() => LobbyMoveBeginEvent.Handlers?.Invoke();

    public static void LobbyZoomChanged(float rate) => LobbyZoomChangedEvent.Handlers?.Invoke(rate);

    public static void BeginWarState() => WarStateBeginEvent.Handlers?.Invoke();

    public static void EndWarState() => WarStateEndEvent.Handlers?.Invoke();

    public static void UpdateBeforeUIBackButtonIgnore(bool state) => BackButtonIgnoreUpdatedEvent.Handlers?.Invoke(state);

    public static void UpdateLobbyScheduleEndTime(DateTime endTime) => LobbyScheduleEndTimeChangedEvent.Handlers?.Invoke(endTime);

    public static void ChangeChatCategory(ChatCategory chatCategory) => ChangeChatCategoryEvent.Handlers?.Invoke(chatCategory);

    public static void SetSelectChatUserMenu(ChatPopupMenuSelectedType type, long userInstanceId) => SelectChatUserMenuEvent.Handlers?.Invoke(type, userInstanceId);

    public static void SelectEmoticonIndex(int emoticonIndex) => SelectEmoticonIndexEvent.Handlers?.Invoke(emoticonIndex);

    public static void SetTutorialCard(long key) => SetTutorialCardEvent.Handlers?.Invoke(key);

    public static void DonateForAlliance(long sourceQuantity, bool recommanded) => DonateForAllianceEvent.Handlers?.Invoke(sourceQuantity, recommanded);

    public static void BeginBuildAllianceBuilding(AllianceBuildingData data) => AllianceBuildingBuildBeginEvent.Handlers?.Invoke(data);

    public static void EndAllianceGoodsItemCoolDown() => AllianceGoodsItemCoolDownEndEvent.Handlers?.Invoke();

    public static void RemoveLockArea() => LockAreaRemovedEvent.Handlers?.Invoke();

    public static void SetSelectChatUser(User? user) => SelectChatUserEvent.Handlers?.Invoke(user);

    public static void ChangeHeroModel(Hero hero) => ChangeHeroModelEvent.Handlers?.Invoke(hero);

    public static void ChangeProfileSprite(Sprite sprite) => ChangeProfileSpriteEvent.Handlers?.Invoke(sprite);

    public static void StartMonsterBattle(Battle battle) => MonsterBattleStartEvent.Handlers?.Invoke(battle);

    public static void DebugSelectSecretOperationMission(SecretOperationMission mission) => DebugSelectSecretOperationMissionEvent.Handlers?.Invoke(mission);

    public static void Act(BossMonsterA bossMonsterA) => BossMonsterAActedEvent.Handlers?.Invoke(bossMonsterA);

    public static void Destroying(BossMonsterA bossMonsterA) => BossMonsterADestroyingEvent.Handlers?.Invoke(bossMonsterA);

    // The camera is read only when someone listens.
    private static void RaiseWithView(HubEvent<Action<Hex, float>> hubEvent, Func<(Hex Center, float Zoom)> view)
    {
        if (hubEvent.Handlers is { } handlers)
        {
            var (center, zoom) = view();
            handlers(center, zoom);
        }
    }
}
