/*
 * Turns the action word of a tutorial row into a step component on a scene object of its own.
 * Exists and Create both read the one static Makers table, so a word that passes Exists is also
 * one that Create can make. Create only builds the object and adds the component: it calls neither
 * Initialize nor Play, which leaves the returned step without its row data.
 */
using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>
/// The closed list of step classes a table row may name. A row's action is matched here, never resolved as a type
/// name, so the table cannot make anything but a step.
/// </summary>
public static class TutorialStepClasses
{
    /// <summary>
    /// Keys come from nameof, so renaming a step class also changes the word that table rows must
    /// use. Matching is ordinal: "Dialog" is found, "dialog" is not. The values are functions, so
    /// filling the table makes no components, and each call adds a fresh one. A new step class
    /// needs an entry here to be reachable; a key entered twice would silently keep the later
    /// maker, since the indexer overwrites.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, BaseTutorial>> Makers = new(StringComparer.Ordinal)
    {
        [nameof(BackgroundCover)] = o => o.AddComponent<BackgroundCover>(),
        [nameof(CameraZoom)] = o => o.AddComponent<CameraZoom>(),
        [nameof(CameraZoomLobby)] = o => o.AddComponent<CameraZoomLobby>(),
        [nameof(Dialog)] = o => o.AddComponent<Dialog>(),
        [nameof(Fade)] = o => o.AddComponent<Fade>(),
        [nameof(Focus)] = o => o.AddComponent<Focus>(),
        [nameof(FocusLobby)] = o => o.AddComponent<FocusLobby>(),
        [nameof(FocusAttach)] = o => o.AddComponent<FocusAttach>(),
        [nameof(FocusLobbyAttach)] = o => o.AddComponent<FocusLobbyAttach>(),
        [nameof(GoToField)] = o => o.AddComponent<GoToField>(),
        [nameof(GoToLobby)] = o => o.AddComponent<GoToLobby>(),
        [nameof(GoToRealLobby)] = o => o.AddComponent<GoToRealLobby>(),
        [nameof(LobbyGoToLobby)] = o => o.AddComponent<LobbyGoToLobby>(),
        [nameof(PlayAmbience)] = o => o.AddComponent<PlayAmbience>(),
        [nameof(PlayBgm)] = o => o.AddComponent<PlayBgm>(),
        [nameof(PlaySfx)] = o => o.AddComponent<PlaySfx>(),
        [nameof(ProgressBar)] = o => o.AddComponent<ProgressBar>(),
        [nameof(StopAmbience)] = o => o.AddComponent<StopAmbience>(),
        [nameof(StopBgm)] = o => o.AddComponent<StopBgm>(),
        [nameof(Timer)] = o => o.AddComponent<Timer>(),
        [nameof(TroopCreate)] = o => o.AddComponent<TroopCreate>(),
        [nameof(TroopMove)] = o => o.AddComponent<TroopMove>(),
        [nameof(TroopAttack)] = o => o.AddComponent<TroopAttack>(),
        [nameof(TroopStay)] = o => o.AddComponent<TroopStay>(),
        [nameof(TroopAccel)] = o => o.AddComponent<TroopAccel>(),
        [nameof(CollectorCreate)] = o => o.AddComponent<CollectorCreate>(),
        [nameof(CollectorMove)] = o => o.AddComponent<CollectorMove>(),
        [nameof(Activate)] = o => o.AddComponent<Activate>(),
        [nameof(MyCastleActivate)] = o => o.AddComponent<MyCastleActivate>(),
        [nameof(Transportwagon)] = o => o.AddComponent<Transportwagon>(),
        [nameof(SummonMonster)] = o => o.AddComponent<SummonMonster>(),
        [nameof(KillMonster)] = o => o.AddComponent<KillMonster>(),
        [nameof(CustomBattle1)] = o => o.AddComponent<CustomBattle1>(),
        [nameof(VideoPlayer)] = o => o.AddComponent<VideoPlayer>(),
        [nameof(Quest)] = o => o.AddComponent<Quest>(),
        [nameof(OpenUi)] = o => o.AddComponent<OpenUi>(),
        [nameof(CloseUi)] = o => o.AddComponent<CloseUi>(),
        [nameof(ActivateUi)] = o => o.AddComponent<ActivateUi>(),
        [nameof(AccelUi)] = o => o.AddComponent<AccelUi>(),
        [nameof(HudUi)] = o => o.AddComponent<HudUi>(),
        [nameof(BuildingName)] = o => o.AddComponent<BuildingName>(),
        [nameof(CardUi)] = o => o.AddComponent<CardUi>(),
        [nameof(RewardEffect)] = o => o.AddComponent<RewardEffect>(),
    };

    /// <summary>
    /// Answers from the table alone and makes no object; a null action throws, as it does in
    /// Create.
    /// </summary>
    public static bool Exists(string action) => Makers.ContainsKey(action);

    /// <summary>Makes the named step on a new object under <paramref name="parent"/>; none for a name not in the list.</summary>
    public static BaseTutorial? Create(string action, SceneObject parent)
    {
        // The lookup comes before the object is made, so an unknown word leaves no empty object
        // under the parent.
        if (!Makers.TryGetValue(action, out var make))
        {
            return null;
        }

        // The new object bears the action's name, so two "Timer" rows made under one parent give
        // two objects both named "Timer".
        return make(new SceneObject(action, parent));
    }
}
