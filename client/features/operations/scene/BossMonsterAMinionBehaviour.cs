/*
 * Keeps a pooled map object in step with whichever minion it is bound to. The constructor builds
 * the event bindings once; Initialize first calls Release, then attaches them to the new minion,
 * and Release detaches them all through the shared binding set. Events then drive animator
 * triggers, windows and the line, whose length follows the lerp component. Models and the line
 * arrive later through the Load coroutine, so a binding number decides whether a late model still
 * belongs here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.Behaviours;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A world boss's minion on the map: its model and the web line to its boss, playing arrivals, defeat, occupation and
/// restoring, with the occupier's tag and the restore bar over it, and the toast of the reward the local player's
/// occupation won. A pooled object holds one model at a time and keeps it for a next minion of the same model, back in
/// its first states; a model that arrives after the object was let go or bound to another minion is dropped.
/// </summary>
[RequireComponent(typeof(BossMonsterAMinionScheduler))]
[RequireComponent(typeof(SelectEffectBehaviour))]
[RequireComponent(typeof(SingleLerp))]
public sealed class BossMonsterAMinionBehaviour : Behaviour, IBuddyBossMonsterAMinion, INearSiteView<BossMonsterAMinion>
{
    public const string WebPath = "field_object_root/boss_spider_web_01";
    /// <summary>
    /// How long the line takes to shrink from full length back to the minion once its boss is being
    /// destroyed.
    /// </summary>
    public static readonly TimeSpan RetractTime = TimeSpan.FromSeconds(0.2);

    private readonly ViewBindings _bound = new();
    private readonly ViewBinding<SingleLerp, Action<float>> _lineMoved;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion>> _arrived;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion>> _destroyed;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion, HeroSquad?>> _deployed;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion>> _undeployed;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion>> _selected;
    private readonly ViewBinding<BossMonsterAMinion, Action<BossMonsterAMinion>> _deselected;
    private readonly ViewBinding<BossMonsterAMinionBehaviour, Action<BossMonsterA>> _bossActed;
    private readonly ViewBinding<BossMonsterAMinionBehaviour, Action<BossMonsterA>> _bossDestroying;
    private readonly ViewBinding<RewardManager, Action<IReadOnlyList<Reward>>> _rewarded;
    private BossMonsterAMinion? _bossMonsterAMinion;
    private SceneObject? _lineObject;
    /// <summary>
    /// Stops a second line load when the object is bound again before the first load has ended; it
    /// is cleared even when the load brings nothing, so a later binding can try again.
    /// </summary>
    private bool _lineLoading;
    private SceneObject? _modelObject;
    /// <summary>
    /// Set and cleared together with the model object, because Initialize compares it with the next
    /// minion's path to decide whether the model can stay.
    /// </summary>
    private string? _modelPath;
    /// <summary>
    /// Raised by both Release and Initialize, so a first binding goes from 0 through 1 to 2. A
    /// model load started with 2 is dropped if a release has since made it 3.
    /// </summary>
    private int _binding;

    // The handlers are made once with the pooled view, so binding it to the next minion allocates none.
    public BossMonsterAMinionBehaviour()
    {
        // Each value the lerp reports becomes the share of the way to the boss that the line
        // covers.
        _lineMoved = new(static (lerp, h) => lerp.OnValueChanged += h, static (lerp, h) => lerp.OnValueChanged -= h, SetLineLength);
        _arrived = new(static (minion, h) => minion.OnArrived += h, static (minion, h) => minion.OnArrived -= h, _ => Trigger("death"));
        _destroyed = new(static (minion, h) => minion.OnDestroyed += h, static (minion, h) => minion.OnDestroyed -= h, _ =>
        {
            Trigger("death_end");
            UiSystem.Required.Open<BossMonsterAMinionOccupierTag>(this);
        });
        _deployed = new(static (minion, h) => minion.OnDeployed += h, static (minion, h) => minion.OnDeployed -= h, (_, _) => UiSystem.Required.Open<BossMonsterAMinionOccupierTag>(this));
        _undeployed = new(static (minion, h) => minion.OnUndeployed += h, static (minion, h) => minion.OnUndeployed -= h, m =>
        {
            Trigger("stay");
            // The minion goes into the shared container before the window opens, so it is already
            // there for anything read during opening.
            UiParameterContainer.BossMonsterAMinion = m;
            UiSystem.Required.Open<BossMonsterAMinionRestoreProgress>(this);
            UiSystem.Required.Close<BossMonsterAMinionOccupierTag>(this);
        });
        _selected = new(static (minion, h) => minion.OnSelected += h, static (minion, h) => minion.OnSelected -= h, m =>
        {
            AudioSystem.Required.PlayClick();
            UiParameterContainer.BossMonsterAMinion = m;
            UiSystem.Required.Open<BossMonsterAMinionStatusBox>(this);
        });
        _deselected = new(static (minion, h) => minion.OnDeselected += h, static (minion, h) => minion.OnDeselected -= h, _ => UiSystem.Required.Close<BossMonsterAMinionStatusBox>(this));
        // The event is static and not tied to one boss, so the handler compares boss ids itself;
        // only a minion whose record is marked destroyed plays the hit.
        _bossActed = new(static (_, h) => GameStateHelper.OnBossMonsterAActed += h, static (_, h) => GameStateHelper.OnBossMonsterAActed -= h, boss =>
        {
            if (_bossMonsterAMinion is { } minion && minion.Record.Destroyed && minion.Record.BossMonsterAInstanceId == boss.Record.InstanceId)
            {
                Trigger("hit");
            }
        });
        _bossDestroying = new(static (_, h) => GameStateHelper.OnBossMonsterADestroying += h, static (_, h) => GameStateHelper.OnBossMonsterADestroying -= h, boss =>
        {
            // With no minion bound the left side is null, which equals no id, so a released object
            // ignores the event.
            if (_bossMonsterAMinion?.Record.BossMonsterAInstanceId == boss.Record.InstanceId)
            {
                Lerp.Play(1f, 0f, RetractTime);
            }
        });
        _rewarded = new(static (rewards, h) => rewards.OnUpsert += h, static (rewards, h) => rewards.OnUpsert -= h, ShowReward);
    }

    public BossMonsterAMinion? Value => _bossMonsterAMinion;

    /// <summary>
    /// Null after a release and before the first binding, despite the non-null type; callers of the
    /// interface should read it only while a minion is bound.
    /// </summary>
    BossMonsterAMinion IBuddyBossMonsterAMinion.Value => _bossMonsterAMinion!;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public SceneObject? LineObject => _lineObject;

    public SceneObject? ModelObject => _modelObject;

    /// <summary>The template path of the model held; none before it has come.</summary>
    public string? ModelPath => _modelPath;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public BossMonsterAMinionScheduler Scheduler => SceneObject.GetComponent<BossMonsterAMinionScheduler>()!;

    public SingleLerp Lerp => SceneObject.GetComponent<SingleLerp>()!;

    public void Initialize(BossMonsterAMinion bossMonsterAMinion, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(bossMonsterAMinion);
        // Must come first: it detaches the previous minion's handlers, which would otherwise still
        // act on this object, and it clears state that the lines below set again.
        Release();
        // Taken after Release has raised the counter, so the local copy equals the field until the
        // next release or binding.
        var binding = ++_binding;
        var displayName = bossMonsterAMinion.Data?.DisplayName is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}:{1}_{2} {3}", displayName, "BossMonsterAMinion", bossMonsterAMinion.Record.InstanceId, bossMonsterAMinion.Hex.Coordinate2DString);
        SceneObject.Position = bossMonsterAMinion.Hex.World3D.ToEngineForm();
        Scheduler.Initialize(bossMonsterAMinion, reporter);
        var effect = SelectEffect;
        effect.FieldObject = bossMonsterAMinion;
        effect.FocusListener.BossMonsterAMinionListening = true;
        effect.SelectionListener.BossMonsterAMinionListening = true;
        effect.SizeType = SelectSizeType.Medium;
        _bound.Add(_lineMoved, Lerp);
        // Must be set before the line is drawn below, since SetLineLength reads the minion from
        // this field and does nothing while it is null.
        _bossMonsterAMinion = bossMonsterAMinion;
        var minion = bossMonsterAMinion;
        _bound.Add(_arrived, minion);
        _bound.Add(_destroyed, minion);
        _bound.Add(_deployed, minion);
        _bound.Add(_undeployed, minion);
        _bound.Add(_selected, minion);
        _bound.Add(_deselected, minion);
        if (_lineObject is not null)
        {
            // A kept line still has the last minion's points, perhaps retracted to nothing, so it
            // is drawn again at full length for this tile.
            SetLineLength(1f);
        }
        else if (!_lineLoading)
        {
            _lineLoading = true;
            // No binding number is passed, so the line is kept even if the object changes minions
            // meanwhile. On arrival it is drawn for the minion bound at that moment; if none is
            // bound, the next Initialize draws it.
            StartRoutine(Load(WebPath, null, line =>
            {
                _lineObject = line;
                SetLineLength(1f);
            }, () => _lineLoading = false));
        }

        if (minion.Data?.PrefabPath is not { Length: > 0 } path)
        {
            // A minion without a model path must not show the previous minion's model.
            DestroyModel();
        }
        else if (_modelObject is { IsDestroyed: false } kept && _modelPath == path)
        {
            // Same path and still alive, so the model is reused; rebinding returns its animators,
            // inactive ones included, to their starting state instead of the last minion's pose.
            foreach (var animator in kept.GetComponentsInChildren<Animator>(includeInactive: true))
            {
                animator.Rebind();
            }
        }
        else
        {
            // The old model goes before the new one is requested, so nothing is shown in between
            // and a failed load leaves no wrong model behind.
            DestroyModel();
            StartRoutine(Load(path, binding, model =>
            {
                _modelObject = model;
                _modelPath = path;
            }, null));
        }

        // A minion may already be occupied when it is bound, and the deploy event only reports
        // later changes, so the tag is opened here directly.
        if (minion.HeroSquadCenter.Active is not null)
        {
            UiSystem.Required.Open<BossMonsterAMinionOccupierTag>(this);
        }

        _bound.Add(_bossActed, this);
        _bound.Add(_bossDestroying, this);
        if (GameManager.Required.Managers.RewardManager is { } rewards)
        {
            _bound.Add(_rewarded, rewards);
        }
    }

    /// <summary>
    /// Leaves the model and the line in place for the next binding. Clearing the minion makes line
    /// drawing and the reward toast return early.
    /// </summary>
    public void Release()
    {
        _bound.Clear();
        // Makes any model load still running stale, even if no new minion is bound afterwards.
        _binding++;
        Scheduler.Release();
        SelectEffect.FocusListener.BossMonsterAMinionListening = false;
        SelectEffect.SelectionListener.BossMonsterAMinionListening = false;
        UiSystem.Required.Close<BossMonsterAMinionOccupierTag>(this);
        _bossMonsterAMinion = null;
    }

    /// <summary>The web line's two points, made relative to this object; nothing before the line has come.</summary>
    public void SetLineDestination(Vector3 origin, Vector3 destination)
    {
        if (_lineObject?.GetComponentInChildren<LineRenderer>() is not { } line)
        {
            return;
        }

        line.PositionCount = 2;
        // Points are stored as offsets from this object: with the object at x 10, a destination at
        // x 16 becomes 6.
        line.SetPosition(0, origin - SceneObject.Position);
        line.SetPosition(1, destination - SceneObject.Position);
    }

    // From the minion toward its boss, the given share of the way.
    private void SetLineLength(float factor)
    {
        // The data row is needed as well as the minion, because the boss's tile is worked out from
        // it.
        if (_bossMonsterAMinion is not { Data: { } row } minion)
        {
            return;
        }

        var origin = minion.Hex.World3D.ToEngineForm();
        var boss = minion.Hex.GetBossMonsterA(row).World3D.ToEngineForm();
        // With the minion at x 10 and the boss at x 16, a factor of 0.5 ends the line at 13; 1
        // reaches the boss and 0 folds both points onto the minion.
        SetLineDestination(origin, origin + ((boss - origin) * factor));
    }

    private void ShowReward(IReadOnlyList<Reward> rewards)
    {
        // Reward changes of every kind arrive here, so the toast needs an active occupier
        // belonging to the local player.
        if (_bossMonsterAMinion is not { } minion || minion.HeroSquadCenter.Active is not { } occupier || My.GetTeamType(occupier) != TeamType.Me)
        {
            return;
        }

        // Both the reason and the causing minion's id must match; at most one toast opens per
        // batch, for the first match.
        if (rewards.FirstOrDefault(r => r.Record.Reason == RewardReasonType.BossMonsterAMinion && r.Record.CauseInstanceId == minion.Record.InstanceId) is { } reward)
        {
            UiParameterContainer.Reward = reward;
            UiSystem.Required.Open<FieldToastReward>(this);
        }
    }

    private void DestroyModel()
    {
        _modelObject?.Destroy();
        _modelObject = null;
        _modelPath = null;
    }

    private void Trigger(string trigger)
    {
        // A trigger that comes before the model has loaded is lost, not replayed when the model
        // arrives.
        if (_modelObject is null)
        {
            return;
        }

        foreach (var animator in _modelObject.GetComponentsInChildren<Animator>(includeInactive: false))
        {
            UiControlBehaviour.SetAnimatorTrigger(animator, trigger);
        }
    }

    // The web line is the pooled object's own; a model that comes back after the object was let go or bound again is dropped.
    private IEnumerator Load(string path, int? binding, Action<SceneObject> done, Action? finished)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        // Runs before the checks below, so the caller's loading flag is cleared even when the
        // asset is missing.
        finished?.Invoke();
        // A null binding skips the number check, leaving a missing template as the only reason to
        // stop.
        if (template is null || (binding is { } expected && expected != _binding))
        {
            yield break;
        }

        done(SceneObject.Instantiate(template, SceneObject));
    }
}
