/*
 * Keeps one march's view in step with its events. The constructor builds a table from march events
 * to handlers, and Initialize joins it to the view's relay, so afterwards control arrives through
 * the relay, the battle subscriptions and clicks on the actor. Most step handlers combine the same
 * pieces: Place jumps the actor to where the schedule puts it, Refresh starts the slide and builds
 * the troops, StopActor cancels the slide and FaceTroops sets gait and direction. Their order
 * matters, because Refresh slides from wherever the actor stands at that moment. Release undoes a
 * binding but keeps the actor for the next march.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Shows a march moving on the map: an animated-model actor slides from where it is to the march's destination over
/// the time left in the state, at each step event of the march's state machine; under it stands the troop formation,
/// or a single collector or scout model for marches that show no troops. The notices of the march (its flag as it
/// sets out, the power a battle cost) stand over the models. The actor is kept across reuse.
/// </summary>
[RequireComponent(typeof(MarchEventRelay))]
[RequireComponent(typeof(HeroSquadEtcModelHandler))]
[RequireComponent(typeof(TroopModelHandler))]
public sealed class HeroSquadModels : Behaviour, IBuddy, IMapTapTaker
{
    public const string RunEffectPath = "effect/common/3d/fx_run_speed_01";
    public const string SpawnEffectPath = "effect/common/3d/fx_summons";
    public const string BattleSound = "audio/sfx/troop/troop_battle";

        /// <summary>
        /// Built once in the constructor, since Join and Leave must be given the same table.
        /// </summary>
        private readonly MarchHandlers _handlers;
    private readonly Action<HeroSquad, BattleResultType> _powerChanged;
    private readonly Action<HeroSquad, Battle, IReadOnlyList<BattleData>> _battleDo;
    private readonly ViewBinding<ActorUsingAnimationInPlay, Action<Vector3>> _actorClicked;
    private ActorUsingAnimationInPlay? _actor;
    private MarchEventRelay? _relay;

    // The march itself is read through the view's relay, its one place on the view.
    private bool _bound;
    private EffectInPlay? _runEffect;
    /// <summary>
    /// Raised by each attach and each stop; a loaded trail whose number is no longer the current
    /// one is dropped.
    /// </summary>
    private int _runEffectRequest;
    private EffectInPlay? _spawnEffect;
    /// <summary>
    /// Raised by each Initialize and captured by effect loads, so that a load begun for one march
    /// cannot put its effect on the next march bound to this view.
    /// </summary>
    private int _binding;

    public HeroSquadModels()
    {
        Action<HeroSquad> arrivedToStay = OnArrivedToStay;
        _handlers = new()
        {
            { MarchEvent.Focused, _ => FieldCameraBehaviour.Attach(Actor) },
            { MarchEvent.PlayRunEffect, AttachRunEffect },
            { MarchEvent.StopRunEffect, _ => StopRunEffect() },
            { MarchEvent.StepBattleEngageStart, OnEngageStart },
            { MarchEvent.StepBattleUnable, OnUnable },
            { MarchEvent.StepDeploying, arrivedToStay },
            { MarchEvent.StepMoving, m => Continue(m, run: false) },
            { MarchEvent.StepMovingStart, OnMovingStart },
            { MarchEvent.StepRallyReturnMoving, m => PlaceAndGo(m, run: false) },
            { MarchEvent.StepRallyReturnRunning, m => RallyStep(m, run: true) },
            { MarchEvent.StepRallyWithdrawStart, m => RallyStep(m, run: false) },
            { MarchEvent.StepReturnStart, m => PlaceAndGo(m, run: false) },
            { MarchEvent.StepRunning, m => Continue(m, run: true) },
            { MarchEvent.StepRunningStart, _ =>
            {
                Refresh(false);
                FaceTroops(run: true);
            } },
            { MarchEvent.StepWaiting, arrivedToStay },
            { MarchEvent.StepWithdrawStart, _ =>
            {
                Refresh(true);
                // Cancels the slide that Refresh has just started: the troops are built and turned
                // towards home, but stand still until a later step moves them.
                StopActor();
                FaceTroops(run: false);
            } },
            { MarchEvent.Unfocused, _ =>
            {
                if (Actor is { } actor)
                {
                    FieldCameraBehaviour.DetachIfAttaching(actor);
                }
            } },
        };
        _powerChanged = OnPowerChanged;
        _battleDo = OnBattleDo;
        _actorClicked = new(static (a, h) => a.OnClick += h, static (a, h) => a.OnClick -= h, OnActorClicked);
    }

    /// <summary>The object that walks the route, carrying the troop formation or the single model.</summary>
    public SceneObject? Actor => _actor?.SceneObject;

    /// <summary>
    /// Null while no march is bound, which turns the methods that check it first into no-ops after
    /// Release.
    /// </summary>
    public HeroSquad? HeroSquad => _bound ? Relay.March : null;

    public EffectInPlay? RunEffect => _runEffect;

    /// <summary>
    /// Falls back to the view's own object until the first Initialize has made the actor. A hidden
    /// actor still gives its position.
    /// </summary>
    public Vector3 BuddyPosition => _actor?.SceneObject.Position ?? SceneObject.Position;

    /// <summary>
    /// Tells only that the actor exists; it stays true after Release, because the actor is
    /// deactivated and not destroyed.
    /// </summary>
    public bool Valid => _actor is { IsDestroyed: false, SceneObject.IsDestroyed: false };

    private TroopModelHandler Troops => SceneObject.GetComponent<TroopModelHandler>()!;

    private MarchEventRelay Relay => _relay ??= SceneObject.GetComponent<MarchEventRelay>()!;

    /// <summary>Where the actor stands at this moment of the march's state.</summary>
    public static Vector3 InitialModelPosition(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        var schedule = march.ScheduleCenter;
        var record = march.Record;
        // Clamped so that a clock before the start or past the end of the state gives an end point
        // of the route and nothing beyond it.
        var progress = Math.Clamp(schedule.ClientTimeProgress, 0f, 1f);
        if (schedule.RallyPurpose && schedule.Withdrawing)
        {
            // The joined march sets off from where the rally had got to. With leader progress 0.4
            // the start is 40% of the way from the leader's castle to the relative start; with
            // progress 0.5 the actor then stands halfway from there to the target. Without a
            // leader castle the plain way back below is used.
            if (schedule.RallySub && record.LeaderCastleHex != Varnis.Shared.HexLibrary.Hex.NaN)
            {
                var from = Vector3.Lerp(record.LeaderCastleHex.World3D.ToEngineForm(), schedule.RelativeStartPosition.ToEngineForm(), Math.Clamp(record.LeaderMarchProgress, 0f, 1f));
                return Vector3.Lerp(from, schedule.RelativeTargetPosition.ToEngineForm(), progress);
            }

            // The ends are swapped for the way home: progress 0 is the target and 1 the start.
            return Vector3.Lerp(schedule.TargetPosition.ToEngineForm(), schedule.StartPositionBySize.ToEngineForm(), progress);
        }

        // These states stand still, so progress is ignored. The rally withdrawal above is tested
        // first and wins over them.
        if (record.HeroSquadState is HeroSquadStateType.Deploying or HeroSquadStateType.Waiting or HeroSquadStateType.BattleWaiting)
        {
            return schedule.TargetPosition.ToEngineForm();
        }

        return Vector3.Lerp(schedule.RelativeStartPosition.ToEngineForm(), schedule.RelativeTargetPosition.ToEngineForm(), progress);
    }

    public void Initialize(HeroSquad march, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(march);
        // Must come before Join: Release finds the previous march through the relay in order to
        // unsubscribe from it.
        Release();
        _binding++;
        Troops.ResetForReuse();
        Relay.Join(march, _handlers);
        _bound = true;
        march.BattleResultCenter.OnPowerChanged += _powerChanged;
        march.OnStepBattleDo += _battleDo;
        if (_actor is null)
        {
            // The effect use is decided once, for the march the pooled object is first made for.
            _actor = ActorSystem.Play(SceneObject, SceneObject.Name + ":Actor", string.Empty, null);
            _actor.SetUseEffect(march.Mine || GameManager.Required.QualityLevel is QualityLevelType.Highest or QualityLevelType.High);
        }

        _actor.SetActive(true);
        _actor.SetPosition(InitialModelPosition(march));
        _actorClicked.To(_actor);
        SceneObject.GetComponent<HeroSquadEtcModelHandler>()!.Initialize(march, _actor.SceneObject);
    }

    public void Release()
    {
        // Makes a second Release, or one before any Initialize, do nothing.
        if (HeroSquad is not { } march)
        {
            return;
        }

        // Runs while the march is still bound, because HideAll reads it to deselect it and remove
        // its troops. The binding is therefore cleared last.
        HideAll();
        CloseNotices();
        SceneObject.GetComponent<HeroSquadEtcModelHandler>()!.Release();
        march.BattleResultCenter.OnPowerChanged -= _powerChanged;
        march.OnStepBattleDo -= _battleDo;
        _actorClicked.Undo();
        Relay.Leave(_handlers);
        _bound = false;
    }

    public void HideAll()
    {
        if (HeroSquad is { } march)
        {
            KingdomObjectSelectionHelper.Deselect(march);
            if (march.ScheduleCenter.TroopModelUsed)
            {
                Troops.RemoveModel();
            }
        }

        // The inactive actor is also the sign by which Continue knows that it must place the actor
        // again.
        _actor?.SetActive(false);
        DestroyRunEffect();
        DestroySpawnEffect();
    }

    /// <summary>Slides the actor to the march's destination over the time left and builds what stands on it.</summary>
    public void Refresh(bool immediately)
    {
        if (HeroSquad is not { } march || _actor is null)
        {
            return;
        }

        _actor.SetActive(true);
        // Starting from the current position lets a refresh midway carry on without a jump. With
        // 20 seconds left in the state, the remaining distance is covered in 20 seconds.
        _actor.Move(_actor.SceneObject.Position, march.ScheduleCenter.RelativeTargetPosition.ToEngineForm(), march.Record.StateChangeEndTime - TimeHelper.UtcNow);
        if (!march.ScheduleCenter.TroopModelUsed)
        {
            Troops.RemoveModel();
            return;
        }

        Troops.CreateModelByType(_actor.SceneObject, march, march.Record.HeroSquadState, lose: false, immediately);
        if (march.GuardianCenter.GuardianPrefabPath is { Length: > 0 } guardian)
        {
            Troops.CreateGuardianModel(guardian);
        }
        else
        {
            Troops.DestroyGuardianModel();
        }
    }

    /// <summary>A tap on the march's models is always the march's: it is reported as the actor's click.</summary>
    public bool Take(Vector3 point)
    {
        _actor?.OnClicked(point);
        return true;
    }

    public void AttachRunEffect(HeroSquad march)
    {
        var binding = _binding;
        var request = ++_runEffectRequest;
        SiteTemplates.Load(RunEffectPath, template =>
        {
            // The load may finish late, so everything is checked again. If two attaches follow
            // each other quickly as requests 1 and 2, the first callback finds 2 and gives up,
            // leaving one trail.
            if (template is null || binding != _binding || request != _runEffectRequest || IsDestroyed || !SceneObject.ActiveInHierarchy || _actor is null)
            {
                return;
            }

            DestroyRunEffect();
            // The trail hangs on the formation's own root where there is one, otherwise on the
            // actor.
            var parent = Troops.GetRunEffectRoot() ?? _actor.SceneObject;
            _runEffect = EffectInPlay.CreateNew(parent, template, autoClosing: true);
            Facing.Face(_runEffect.SceneObject, Toward(march));
        });
    }

    /// <summary>Takes the trail away, and drops one still loading.</summary>
    public void StopRunEffect()
    {
        _runEffectRequest++;
        DestroyRunEffect();
    }

    /// <summary>
    /// Removes only a trail already made. It does not cancel a load; StopRunEffect does that by
    /// raising the request number first.
    /// </summary>
    public void DestroyRunEffect()
    {
        if (_runEffect is { IsDestroyed: false })
        {
            _runEffect.SceneObject.Destroy();
        }

        _runEffect = null;
    }

    public void DestroySpawnEffect()
    {
        if (_spawnEffect is { IsDestroyed: false })
        {
            _spawnEffect.SceneObject.Destroy();
        }

        _spawnEffect = null;
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// The tiny z offset keeps the vector from being zero when the actor already stands on its
    /// target. Normalizing zero would give NaN, whereas here the result is (0, 0, 1).
    /// </summary>
    private Vector3 Toward(HeroSquad march) =>
        Vector3.Normalize(march.ScheduleCenter.RelativeTargetPosition.ToEngineForm() - (_actor?.SceneObject.Position ?? Vector3.Zero) + new Vector3(0f, 0f, 1e-6f));

    /// <summary>
    /// A fixed object on the tapped tile goes first unless the player prefers marches; otherwise the march is
    /// focused and selected. A fighting march does nothing.
    /// </summary>
    private void OnActorClicked(Vector3 point)
    {
        if (HeroSquad is not { } march || march.ScheduleCenter.BattleDoing)
        {
            return;
        }

        // SelectBy does the selecting itself and returns whether it found something, so it must
        // not be called when marches have priority.
        if (!Configuration.SelectSquadPriority && KingdomObjectSelectionHelper.SelectBy(FieldCameraBehaviour.TileAt(point)))
        {
            return;
        }

        CommandSystem.Required.Play<FocusToHeroSquad>(march, true);
    }

    private void OnPowerChanged(HeroSquad march, BattleResultType result)
    {
        // Every result other than Win opens the losing window.
        if (result == BattleResultType.Win)
        {
            UiSystem.Required.Open<FieldPowerChangeWin>(this);
        }
        else
        {
            UiSystem.Required.Open<FieldPowerChangeLose>(this);
        }
    }

    // Closes the windows shown over the march: its flag and its power change.
    private void CloseNotices()
    {
        var ui = UiSystem.Required;
        if (ui.HasOpenFor(this))
        {
            ui.Close<FieldMarchFlag>(this);
            ui.Close<FieldPowerChangeWin>(this);
            ui.Close<FieldPowerChangeLose>(this);
        }
    }

    /// <summary>
    /// Replaces the running slide with a move that starts and ends at the current spot and takes no
    /// time.
    /// </summary>
    private void StopActor()
    {
        if (_actor is not null)
        {
            _actor.Move(_actor.SceneObject.Position, _actor.SceneObject.Position, TimeSpan.Zero);
        }
    }

    private void FaceTroops(bool run)
    {
        if (HeroSquad is not { } march || !march.ScheduleCenter.TroopModelUsed)
        {
            return;
        }

        if (run)
        {
            Troops.Run();
        }
        else
        {
            Troops.Move();
        }

        // Measured from the actor's present position, so callers place the actor before they call
        // this.
        Troops.SetDirection(Toward(march));
    }

    private void Place()
    {
        if (HeroSquad is { } march && _actor is not null)
        {
            _actor.SetPosition(InitialModelPosition(march));
        }
    }

    private void OnMovingStart(HeroSquad march)
    {
        Refresh(false);
        if (march.Mine)
        {
            UiSystem.Required.Open<FieldMarchFlag>(this);
        }

        // The effect is made once per showing: the field stays set until HideAll clears it. The
        // callback tests it again, since two loads can be under way together.
        if (march.Mine && _spawnEffect is null)
        {
            var binding = _binding;
            SiteTemplates.Load(SpawnEffectPath, template =>
            {
                if (template is not null && binding == _binding && _spawnEffect is null && _actor is not null)
                {
                    _spawnEffect = EffectInPlay.CreateNew(_actor.SceneObject, template, autoClosing: true);
                }
            });
        }

        FaceTroops(run: false);
    }

    private void Continue(HeroSquad march, bool run)
    {
        // Only a hidden actor is placed anew, for example after a wait; a visible one slides on
        // from where it is.
        if (_actor is { SceneObject.ActiveSelf: false })
        {
            Place();
        }

        Refresh(true);
        FaceTroops(run);
    }

    private void PlaceAndGo(HeroSquad march, bool run)
    {
        Place();
        Refresh(true);
        FaceTroops(run);
    }

    private void RallyStep(HeroSquad march, bool run)
    {
        // Only a march that joined another's rally travels in this step; any other stands where it
        // is and just turns its troops.
        if (march.ScheduleCenter.RallySub)
        {
            Place();
            Refresh(true);
        }
        else
        {
            StopActor();
        }

        FaceTroops(run);
    }

    private void OnArrivedToStay(HeroSquad march)
    {
        // Placed before hiding, because BuddyPosition goes on reading the hidden actor. The march
        // stays bound, so a later step can show it again.
        Place();
        HideAll();
    }

    private void OnEngageStart(HeroSquad march)
    {
        Refresh(true);
        StopActor();
        // Comes after Refresh and StopActor, so that no slide carries the actor off the battle
        // position. The actor exists here because events arrive only after Initialize.
        _actor!.SetPosition(march.ScheduleCenter.TargetPosition.ToEngineForm());
        Troops.EngageBattle();
    }

    private void OnBattleDo(HeroSquad march, Battle battle, IReadOnlyList<BattleData> beats)
    {
        // A garrison march skips the refresh, so its actor is not activated or its troops rebuilt
        // for the fight.
        if (!march.ScheduleCenter.GarrisonPurpose)
        {
            Refresh(true);
        }

        StopActor();
        _actor!.SetPosition(march.ScheduleCenter.TargetPosition.ToEngineForm());
        if (march.Mine)
        {
            AudioSystem.Required.PlaySfx(BattleSound);
        }

        Troops.Battle(battle, beats);
    }

    private void OnUnable(HeroSquad march)
    {
        Refresh(true);
        FaceTroops(run: false);
        Troops.ClearBattleData();
    }
}
