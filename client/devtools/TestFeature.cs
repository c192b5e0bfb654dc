using Engine.Inputs;
using Engine.Objects;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Two shortcuts of a developer build: the developer flag "tutorial" keeps the older tutorial runner in the scene, and
/// the plus key speeds up every march of the player at once, or opens the cash shop when the gold runs short.
/// </summary>
public sealed class TestFeature : Behaviour
{
    public const string TutorialFlag = "tutorial";
    public const long SpeedUpItemKey = 311001;
    public const long CashForSpeedUps = 300;

    private static readonly string[] StartFlags = [TutorialFlag];

    /// <summary>The requests the plus key sends for these marches: one speed-up item each, for the state it is in.</summary>
    public static IEnumerable<HeroSquadSpeedUpImmediately> SpeedUps(IEnumerable<HeroSquad> marches) =>
        marches.Select(static squad => new HeroSquadSpeedUpImmediately
        {
            HeroSquadInstanceId = squad.Record.InstanceId,
            StackableDataKey = SpeedUpItemKey,
            TargetState = squad.Record.HeroSquadState,
            UseQuantity = 1,
        });

    /// <summary>What the plus key does: opens the cash shop when the first cash point holds less than 300, else speeds the marches up.</summary>
    public static void PlusKey()
    {
        var cash = My.User is { } user
            ? GameManager.Required.Managers.PointManager.FindAllByUser(user.Record.InstanceId).FirstOrDefault(static p => p.Data?.Type == PointType.Cash)
            : null;
        if (cash is not null && cash.Quantity < CashForSpeedUps)
        {
            UiSystem.Required.Open<UI.CashShopWindow>();
            return;
        }

        if (NetworkSystem.Required.SenderA is { } lane)
        {
            foreach (var request in SpeedUps(My.HeroSquads))
            {
                lane.Send(request);
            }
        }
    }

    /// <summary>Puts a new runner into the scene when the flag is set; takes every active one out when it is cleared.</summary>
    public static void Configuration_OnDebugFlagChanged(string key, bool value)
    {
        if (key != TutorialFlag)
        {
            return;
        }

        if (value)
        {
            new SceneObject(nameof(TutorialSystem)).AddComponent<TutorialSystem>();
            return;
        }

        foreach (var runner in SceneObject.FindAllOfType<TutorialSystem>())
        {
            runner.SceneObject.Destroy();
        }
    }

    protected override void Awake()
    {
        if (Configuration.ReleaseVersion)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable()
    {
        Configuration.OnDebugFlagChanged += Configuration_OnDebugFlagChanged;
        GameStateHelper.OnStart += GameStateHelper_OnStart;
        GameStateHelper.OnRestart += GameStateHelper_OnRestart;
    }

    protected override void OnDisable()
    {
        Configuration.OnDebugFlagChanged -= Configuration_OnDebugFlagChanged;
        GameStateHelper.OnStart -= GameStateHelper_OnStart;
        GameStateHelper.OnRestart -= GameStateHelper_OnRestart;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Plus) || Input.GetKeyDown(Key.KeypadPlus))
        {
            PlusKey();
        }
    }

    private static void GameStateHelper_OnStart(Scene scene)
    {
        foreach (var flag in StartFlags)
        {
            Configuration_OnDebugFlagChanged(flag, Configuration.GetDebugFlag(flag));
        }
    }

    // A restart drops the start handlers of the last run: it is taken off and put on again, once.
    private static void GameStateHelper_OnRestart()
    {
        GameStateHelper.OnStart -= GameStateHelper_OnStart;
        GameStateHelper.OnStart += GameStateHelper_OnStart;
    }
}
