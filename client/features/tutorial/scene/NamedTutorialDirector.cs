using System.Collections;
using Engine.Objects;
using Varnis.Client.Tutorials;

namespace Varnis.Client;

/// <summary>
/// The new player's tutorial director, one per game while the tutorial runs. It starts the runner at the phase where
/// the player resumes once a tutorial sub-scene has faded in, turns cleared phase steps into attribution events,
/// offers the phase skip and the developer skip, and unloads the tutorial when the chain ends. The kingdom scene
/// plays the tutorial only while a director is in the game.
/// </summary>
[OptionalService("while no tutorial plays")]
public sealed class NamedTutorialDirector : Behaviour
{
    private static readonly SingleInstance<NamedTutorialDirector> Single = new();

    /// <summary>Phase start rows by the step key from which a stored key counts as that phase, highest first.</summary>
    private static readonly (long From, TutorialPhaseKey Phase)[] StepPhases =
    [
        (437, TutorialPhaseKey.tutorial_end), (335, TutorialPhaseKey.tutorial_12), (316, TutorialPhaseKey.tutorial_11),
        (302, TutorialPhaseKey.tutorial_10), (242, TutorialPhaseKey.tutorial_9), (204, TutorialPhaseKey.tutorial_8),
        (156, TutorialPhaseKey.tutorial_7), (121, TutorialPhaseKey.tutorial_6), (117, TutorialPhaseKey.tutorial_5),
        (97, TutorialPhaseKey.tutorial_4), (88, TutorialPhaseKey.tutorial_2), (23, TutorialPhaseKey.tutorial_1),
    ];

    /// <summary>The trigger keys in value order, the shared 97 twice, as the phase skip visits them.</summary>
    private static readonly long[] TriggerKeysInOrder = [0, 23, 88, 97, 97, 117, 121, 156, 204, 242, 302, 316, 335, 437];

    private float _defaultMoveTimePerTile = 1f;
    private bool _init;
    private NamedTutorialHeroController? _namedTutorialHeroController;
    private NamedTutorialObjects? _namedTutorialObjects;
    private NamedTutorialUi? _namedTutorialUi;
    private SceneObject? _nextPhaseButton;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The names are the attribution events sent.")]
    public enum TutorialPhaseKey : long
    {
        tutorial_start = 0,
        tutorial_1 = 1000,
        tutorial_2 = 2000,
        tutorial_3 = 3000,
        tutorial_4 = 4000,
        tutorial_5 = 5000,
        tutorial_6 = 6000,
        tutorial_7 = 7000,
        tutorial_8 = 8000,
        tutorial_9 = 9000,
        tutorial_10 = 10000,
        tutorial_11 = 11000,
        tutorial_12 = 12000,
        tutorial_end = 13000,
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The names are the attribution events sent.")]
    public enum TutorialPhaseTriggerKey : long
    {
        tutorial_start = 0,
        tutorial_1 = 23,
        tutorial_2 = 88,
        tutorial_3 = 97,
        tutorial_4 = 97,
        tutorial_5 = 117,
        tutorial_6 = 121,
        tutorial_7 = 156,
        tutorial_8 = 204,
        tutorial_9 = 242,
        tutorial_10 = 302,
        tutorial_11 = 316,
        tutorial_12 = 335,
        tutorial_end = 437,
    }

    /// <summary>The rows at which a phase skip continues, named for the phase each begins.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The names are the attribution events sent.")]
    public enum JumPhaseKey : long
    {
        tutorial_7 = 100000,
        tutorial_11 = 101000,
        tutorial_end = 102000,
    }

    public static NamedTutorialDirector? Instance => Single.Current;

    /// <summary>The director's interface object with the tutorial's extra cameras; none until the director has one.</summary>
    public NamedTutorialUi? Ui { get => _namedTutorialUi; set => _namedTutorialUi = value; }

    /// <summary>The named objects of the tutorial field; none until the tutorial scene gives them.</summary>
    public NamedTutorialObjects? Objects { get => _namedTutorialObjects; set => _namedTutorialObjects = value; }

    /// <summary>The hero icons of the first battle, laid out among the tutorial's windows; none without them.</summary>
    public NamedTutorialHeroController? HeroController
    {
        get => _namedTutorialHeroController ??= _namedTutorialUi?.SceneObject.GetComponentInChildren<NamedTutorialHeroController>(includeInactive: true);
        set => _namedTutorialHeroController = value;
    }

    /// <summary>Seconds per tile of the tutorial's moving troop models.</summary>
    public float DefaultMoveTimePerTile { get => _defaultMoveTimePerTile; set => _defaultMoveTimePerTile = value; }

    /// <summary>The button of the phase skip, hidden once it is used.</summary>
    public SceneObject? NextPhaseButton { get => _nextPhaseButton; set => _nextPhaseButton = value; }

    /// <summary>True once a tutorial sub-scene has started the director.</summary>
    public bool Started => _init;

    /// <summary>True unless the player resumes at a phase played in the tutorial city (7000 to 10000).</summary>
    public bool IsFieldStart => GetLastTutorialKey() is < (long)TutorialPhaseKey.tutorial_7 or > (long)TutorialPhaseKey.tutorial_10;

    /// <summary>The phase row where the player resumes: that of the stored key, or of the developer's chosen phase.</summary>
    public static long GetLastTutorialKey()
    {
        long seed = My.Profile?.LastTutorialKey ?? 0;
        if (Configuration.TutorialContinue)
        {
            // A chosen phase that names none starts the tutorial from its beginning.
            seed = Enum.TryParse<TutorialPhaseKey>(Configuration.LastTutorialPhase, ignoreCase: false, out var phase) && Enum.IsDefined(phase) ? (long)phase : 0;
        }

        return GetPhaseKey(seed);
    }

    /// <summary>A phase row maps to itself; a step key to the phase whose trigger it has reached.</summary>
    public static long GetPhaseKey(long seedKey)
    {
        if (seedKey >= (long)TutorialPhaseKey.tutorial_end)
        {
            return (long)TutorialPhaseKey.tutorial_end;
        }

        if (seedKey >= (long)TutorialPhaseKey.tutorial_1)
        {
            return seedKey / 1000 * 1000;
        }

        foreach (var (from, phase) in StepPhases)
        {
            if (seedKey >= from)
            {
                return (long)phase;
            }
        }

        return (long)TutorialPhaseKey.tutorial_start;
    }

    /// <summary>The jump row a phase skip continues at from the current key.</summary>
    public static long GetNextPhaseKey(long currentKey) => currentKey switch
    {
        <= 155 => (long)JumPhaseKey.tutorial_7,
        <= 315 => (long)JumPhaseKey.tutorial_11,
        _ => (long)JumPhaseKey.tutorial_end,
    };

    /// <summary>
    /// Takes the registries a tutorial scene lays out; the window registry moves under the director, so its windows
    /// stay in both tutorial scenes, and its skip button becomes the phase skip.
    /// </summary>
    public void TakeScene(NamedTutorialUi? ui, NamedTutorialObjects? objects)
    {
        if (Ui is null && ui is not null)
        {
            Ui = ui;
            ui.SceneObject.SetParent(SceneObject, false);
        }

        Objects ??= objects;
        if (NextPhaseButton is null && ui?.Find(UI.NamedTutorialUiTemplate.SkipButton) is { } skip)
        {
            NextPhaseButton = skip.SceneObject;
            Listen<Action>(h => skip.OnCloseClick += h, h => skip.OnCloseClick -= h, PhaseSkip);
        }
    }

    /// <summary>Starts the tutorial once, at the phase where the player resumes.</summary>
    public void Init()
    {
        if (_init)
        {
            return;
        }

        _init = true;
        Ui?.Init();
        GameStateHelper.OnSubSceneChanged += GameStateHelper_OnSubSceneChanged;
        if (LastTutorialSystem.Instance is { } runner)
        {
            runner.OnStartTutorialStep += Instance_OnStartTutorialStep;
            runner.OnClearTutorialStep += Instance_OnClearTutorialStep;
            runner.OnFinish += Instance_OnFinish;
            runner.PlayTutorial(GetLastTutorialKey());
        }
    }

    /// <summary>Jumps the runner to the next jump row, first sending the phase events the skip passes over.</summary>
    public void PhaseSkip()
    {
        NextPhaseButton?.SetActive(false);
        if (LastTutorialSystem.Instance is not { } runner)
        {
            return;
        }

        var jump = GetNextPhaseKey(runner.CurrentKey);
        AttributionHelper.CustomEvent("tutorial jump to " + (JumPhaseKey)jump);
        var logged = My.Profile?.LastTutorialLoggingKey ?? 0;
        foreach (var key in TriggerKeysInOrder)
        {
            if (logged < key && key < jump)
            {
                Instance_OnClearTutorialStep(key);
            }
        }

        runner.JumpTutorial(jump);
    }

    /// <summary>The developer skip of the whole tutorial: straight to the city, outside release builds.</summary>
    public static void Skip()
    {
        if (Configuration.ReleaseVersion || LastTutorialSystem.Instance is not { Playing: true } runner)
        {
            return;
        }

        runner.SceneObject.SetActive(false);
        Configuration.TutorialComplete = true;
        if (SceneSystem.Required.Current is not { } scene || scene.ActiveSubScene is LobbySubScene)
        {
            return;
        }

        scene.Active<LobbySubScene>();
        AttributionHelper.CustomEvent("start game");
    }

    public static void AFLogging(long key, string name)
    {
        if (My.Profile is { } profile)
        {
            profile.LastTutorialLoggingKey = (int)key;
        }

        AttributionHelper.CustomEvent(name);
    }

    /// <summary>Unsubscribes what <see cref="Init"/> subscribed and removes the director's object.</summary>
    public void Destory()
    {
        Unsubscribe();
        SceneObject.Destroy();
    }

    /// <summary>
    /// A skip hides its button so that a second tap cannot skip the phase it leads into; once that phase plays its
    /// own steps the button is offered again, up to the tutorial's last steps, which no skip shortens: there it is
    /// taken away, as a skip from them would jump back into the passage to the city and play it again.
    /// </summary>
    public void Instance_OnStartTutorialStep(long tutorialKey) =>
        NextPhaseButton?.SetActive(tutorialKey < (long)TutorialPhaseTriggerKey.tutorial_end);

    /// <summary>The tutorial sub-scenes start the director themselves once they have faded in; a change alone asks nothing of it.</summary>
    public static void GameStateHelper_OnSubSceneChanged(SubScene subScene)
    {
    }

    /// <summary>Sends the attribution event of a cleared phase trigger step; other steps send nothing.</summary>
    public static void Instance_OnClearTutorialStep(long tutorialKey)
    {
        if (tutorialKey == (long)TutorialPhaseTriggerKey.tutorial_end || !Enum.IsDefined(typeof(TutorialPhaseTriggerKey), tutorialKey))
        {
            return;
        }

        // 97 is shared by two phases; the later name is the one sent.
        var name = tutorialKey == (long)TutorialPhaseTriggerKey.tutorial_4 ? nameof(TutorialPhaseTriggerKey.tutorial_4) : ((TutorialPhaseTriggerKey)tutorialKey).ToString();
        AFLogging(tutorialKey, name);
    }

    /// <summary>The chain's end: the tutorial is done, and it is unloaded as soon as no other command runs.</summary>
    public void Instance_OnFinish()
    {
        Configuration.TutorialComplete = true;
        StartRoutine(PlayUnloaderWhenFree());
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDisable() => Objects?.ClearGridIndexer();

    protected override void OnDestroy()
    {
        Unsubscribe();
        Single.Release(this);
    }

    private static IEnumerator PlayUnloaderWhenFree()
    {
        while (CommandSystem.Required.Active)
        {
            yield return null;
        }

        CommandSystem.Required.Play<TutorialUnloader>();
    }

    private void Unsubscribe()
    {
        GameStateHelper.OnSubSceneChanged -= GameStateHelper_OnSubSceneChanged;
        if (LastTutorialSystem.Instance is { } runner)
        {
            runner.OnStartTutorialStep -= Instance_OnStartTutorialStep;
            runner.OnClearTutorialStep -= Instance_OnClearTutorialStep;
            runner.OnFinish -= Instance_OnFinish;
        }
    }
}
