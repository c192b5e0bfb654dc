/*
 * Drives two troops through a battle by events: Play subscribes to both handlers and starts one
 * DoAttack routine for each, and the handlers' events then move the script on. OnReturned picks
 * the next attack from the TargetName that DoAttack stored on the handler. Both troops share
 * _pause, set by the first return and cleared by OnDialogClose, and _firstBattle, which keeps the
 * dialog to one showing. Initialize must run before Play, because it stores the row and resets
 * both flags. Finish is set when troop_4 engages the castle, when a troop returns from it, or by a
 * row that stops the battle.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// The scripted first battle of the tutorial field: two hero troops each take an orc camp, come back, and then each
/// attacks the orc castle. After the first return one of the heroes speaks in the common dialog, and the attacks wait
/// until the player closes it. A row with any other word than "Play" ends a running battle.
/// </summary>
public sealed class CustomBattle1 : BaseTutorial
{
    public const string Camp = "my_lv_0_camp";
    public const string OrcCastle = "orc_castle_1";
    public const string IanOrc = "orc_4";
    public const string DapneOrc = "orc_6";
    public const string DialogReward = "dialog_reward";
    public const float MoveTimePerTile = 0.7f;
    public const float ReturnRate = 2.5f;

    /// <summary>
    /// OnEngage takes the first row matching both troop and target; a pair without a row plays no
    /// sound here and leaves Finish alone. Ends marks the engagement that completes the step.
    /// </summary>
    private static readonly (string Troop, string Target, string Sound, bool Ends)[] EngageSounds =
    [
        ("troop_1", "orc_4", "audio/sfx/tutorial/battle_1", false),
        ("troop_1", "orc_7", "audio/sfx/tutorial/battle_2", false),
        ("troop_4", "orc_3", "audio/sfx/tutorial/battle_3", false),
        ("troop_1", OrcCastle, "audio/sfx/tutorial/battle_4", false),
        ("troop_4", OrcCastle, "audio/sfx/tutorial/battle_4", true),
    ];

    private bool _firstBattle;
    private bool _pause;

    public SceneObject? TroopIan => Find("troop_1");

    public SceneObject? TroopDapne => Find("troop_4");

    public TutorialTroopModelHandler? TroopIanHandler => TroopIan?.GetComponent<TutorialTroopModelHandler>();

    public TutorialTroopModelHandler? TroopDapneHandler => TroopDapne?.GetComponent<TutorialTroopModelHandler>();

    public SceneObject? MyCastle => Find("my_lv_1_castle");

    /// <summary>True while the dialog after the first return holds the attacks.</summary>
    public bool Paused => _pause;

    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that part
    // of the step is skipped.
    private static NamedTutorialHeroController? HeroController => NamedTutorialDirector.Instance?.HeroController;

    private static NamedTutorialUi? Windows => NamedTutorialDirector.Instance?.Ui;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        _firstBattle = false;
        _pause = false;
    }

    public override void Play()
    {
        if (Current.Value1 != "Play")
        {
            OnDialogClose();
            // The events are detached before the troops are stopped, so nothing raised during Stop
            // can reach OnReturned and start another attack.
            Release();
            TroopIanHandler?.Stop();
            TroopDapneHandler?.Stop();
            Finish = true;
            return;
        }

        // Subscribing comes before the attacks start, so that no event of theirs is missed. A
        // second Play without a Release between would attach each callback twice.
        foreach (var troop in Troops())
        {
            troop.OnGoToTarget += OnGoToTarget;
            troop.OnEngage += OnEngage;
            troop.OnBattleEnd += OnBattleEnd;
            troop.OnReturned += OnReturned;
        }

        StartAttack(TroopDapneHandler, DapneOrc, 0f);
        StartAttack(TroopIanHandler, IanOrc, 0f);
        HeroController?.Begin();
    }

    public override void Release()
    {
        StopAllRoutines();
        // The troops are looked up again here, so only handlers that can still be found are
        // detached. Removing a callback that was not attached does nothing, which lets Release run
        // without an earlier Play.
        foreach (var troop in Troops())
        {
            troop.OnGoToTarget -= OnGoToTarget;
            troop.OnEngage -= OnEngage;
            troop.OnBattleEnd -= OnBattleEnd;
            troop.OnReturned -= OnReturned;
        }

        HeroController?.End();
    }

    /// <summary>
    /// A name that is not found gives the origin, so an attack on a missing object is still
    /// ordered, towards zero.
    /// </summary>
    public Vector3 GetPosition(string name) => Find(name)?.Position ?? Vector3.Zero;

    /// <summary>One attack of a troop from the camp: after its delay, and once no dialog holds the battle.</summary>
    public IEnumerator DoAttack(TutorialTroopModelHandler handler, string orcName, float delay, float time, float accelRate)
    {
        // As this is an iterator, the null check runs when the routine takes its first step, not
        // when DoAttack is called.
        ArgumentNullException.ThrowIfNull(handler);
        yield return new WaitForSeconds(delay);
        // The delay and the pause overlap rather than add up: with a delay of 1 second, a dialog
        // closed after 0.4 seconds lets the attack start at about 1 second, and one closed after 3
        // seconds at about 3. Positions are read only after both waits.
        yield return new WaitUntil(() => !_pause);
        handler.Attack(GetPosition(Camp), GetPosition(orcName), time, TeamType.Me);
        handler.TargetName = orcName;
        if (Find(orcName)?.GetComponent<TutorialMonster>() is { } monster)
        {
            handler.OnBattle += monster.OnBattle;
        }

        yield return null;
        handler.Accel(accelRate);
    }

    public void DoAccel(TutorialTroopModelHandler handler, float accelRate)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.Accel(accelRate);
    }

    public void OnGoToTarget(TutorialTroopModelHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        HeroController?.OnGoToTarget(handler.TroopName);
    }

    public void OnEngage(TutorialTroopModelHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        HeroController?.BattleBegin(handler.TroopName);
        foreach (var (troop, target, sound, ends) in EngageSounds)
        {
            if (handler.TroopName == troop && handler.TargetName == target)
            {
                AudioSystem.Required.PlaySfx(sound);
                // Or-ing keeps a Finish that is already true: if troop_4 reaches the castle first,
                // the later row of troop_1 with false does not clear it.
                Finish |= ends;
                break;
            }
        }
    }

    public void OnBattleEnd(TutorialTroopModelHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.Accel(ReturnRate);
        HeroController?.BattleEnd(handler.TroopName);
        // Each troop has a pair of reward windows: one over the troop on its way back, and one
        // over the player's castle, which OnReturned swaps in.
        if (IsIan(handler))
        {
            Windows?.Open("hunting_reward_1", TroopIan);
            Windows?.Close("hunting_reward_1_1");
        }
        else
        {
            Windows?.Open("hunting_reward_2", TroopDapne);
            Windows?.Close("hunting_reward_2_1");
        }
    }

    public void OnReturned(TutorialTroopModelHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        HeroController?.Returned(handler.TroopName);
        // For example, troop_1 returning with target "orc_4" is sent to "orc_castle_1"; when it
        // returns from there, the target matches the castle case and the step finishes.
        switch (handler.TargetName)
        {
            case DapneOrc:
                StartAttack(TroopDapneHandler, OrcCastle, 1f);
                break;
            case IanOrc:
                StartAttack(TroopIanHandler, OrcCastle, 1f);
                break;
            case OrcCastle:
                Finish = true;
                break;
        }

        var ian = IsIan(handler);
        Windows?.Close(ian ? "hunting_reward_1" : "hunting_reward_2");
        Windows?.Open(ian ? "hunting_reward_1_1" : "hunting_reward_2_1", MyCastle);
        if (_firstBattle)
        {
            return;
        }

        _firstBattle = true;
        // Setting the pause after StartAttack is early enough, because the new routine waits 1
        // second before it first reads the flag. It holds the other troop's next attack too.
        _pause = true;
        UiParameterContainer.CommonDialogData = new CommonDialogData
        {
            DirectionType = "Left",
            Text = Current.Value2,
            OnFinish = OnDialogClose,
            Name = ian ? "$str_hero_name_18" : "$str_hero_name_7",
            IllustPath = ian ? "caption/caption_illust_06" : "caption/caption_illust_04",
        };
        UiSystem.Required.Open<UI.Dialog>();
        Windows?.Open(DialogReward, null);
    }

    public void OnDialogClose()
    {
        _pause = false;
        Windows?.Close(DialogReward);
        UiSystem.Required.Close<UI.Dialog>();
    }

    private static SceneObject? Find(string name) => NamedTutorialDirector.Instance?.Objects?.Find(name);

    /// <summary>
    /// Compares object identity, not names; callers treat every handler that is not Ian's as
    /// Dapne's.
    /// </summary>
    private bool IsIan(TutorialTroopModelHandler handler) => ReferenceEquals(handler.SceneObject, TroopIan);

    private void StartAttack(TutorialTroopModelHandler? handler, string orcName, float delay)
    {
        if (handler is not null)
        {
            StartRoutine(DoAttack(handler, orcName, delay, MoveTimePerTile, 1f));
        }
    }

    /// <summary>
    /// OfType drops the nulls, so a troop that is missing or has no handler is left out.
    /// </summary>
    private IEnumerable<TutorialTroopModelHandler> Troops() => new[] { TroopDapneHandler, TroopIanHandler }.OfType<TutorialTroopModelHandler>();
}
