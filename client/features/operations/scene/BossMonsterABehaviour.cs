using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.Timing;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// A world boss on the map: its animated actor and territory decal on its tile, playing the charge, explosion, rest
/// and escape as the boss's schedule moves, with the explosion bar over it while it charges; selecting it opens its
/// status popup, and while the player is in no party a button over it asks for a place in its party. The actor and
/// the decal are made once per pooled object and kept across reuse.
/// </summary>
[RequireComponent(typeof(BossMonsterAScheduler))]
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class BossMonsterABehaviour : Behaviour, IBuddyBossMonsterA, INearSiteView<BossMonsterA>
{
    public const string TerritoryPath = "field_object_root/boss_spider_area_01";
    public const string EscapeClip = "escape";

    private readonly ViewBindings _bound = new();
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _acting;
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _charging;
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _staying;
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _escaped;
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _selected;
    private readonly ViewBinding<BossMonsterA, Action<BossMonsterA>> _deselected;
    private readonly ViewBinding<BossMonsterABehaviour, Action<SubScene>> _subSceneChanged;
    private readonly ViewBinding<PartyManager, Action<IReadOnlyList<Party>>> _partiesUpserted;
    private readonly ViewBinding<PartyManager, Action<IReadOnlyList<Party>>> _partiesRemoved;
    private readonly ViewBinding<PartyMemberManager, Action<IReadOnlyList<PartyMember>>> _membersUpserted;
    private readonly ViewBinding<PartyMemberManager, Action<IReadOnlyList<PartyMember>>> _membersRemoved;
    private ActorUsingAnimationInPlay? _actor;
    private BossMonsterA? _bossMonsterA;
    private bool _terminated;
    private float? _escapeStart;
    private SceneObject? _territoryObject;
    private bool _territoryLoading;

    // The handlers are made once with the pooled view, so binding it to the next boss allocates none.
    public BossMonsterABehaviour()
    {
        _acting = new(static (boss, h) => boss.OnActing += h, static (boss, h) => boss.OnActing -= h, _ => _actor?.SetTrigger("attack_2", false));
        _charging = new(static (boss, h) => boss.OnCharging += h, static (boss, h) => boss.OnCharging -= h, _ =>
        {
            _actor?.SetTrigger("attack_2_loop");
            UiSystem.Required.Open<BossMonsterAProgress>(this);
        });
        _staying = new(static (boss, h) => boss.OnStay += h, static (boss, h) => boss.OnStay -= h, _ =>
        {
            _actor?.SetTrigger("stay");
            UiSystem.Required.Close<BossMonsterAProgress>(this);
        });
        _escaped = new(static (boss, h) => boss.OnEscaped += h, static (boss, h) => boss.OnEscaped -= h, _ =>
        {
            _escapeStart = EngineTime.Time;
            _actor?.SetTrigger(EscapeClip, false);
            UiSystem.Required.Close<BossMonsterAProgress>(this);
        });
        _selected = new(static (boss, h) => boss.OnSelected += h, static (boss, h) => boss.OnSelected -= h, OnSelected);
        _deselected = new(static (boss, h) => boss.OnDeselected += h, static (boss, h) => boss.OnDeselected -= h, _ => UiSystem.Required.Close<BossMonsterAStatusPopup>());
        _subSceneChanged = new(static (_, h) => GameStateHelper.OnSubSceneChanged += h, static (_, h) => GameStateHelper.OnSubSceneChanged -= h, _ =>
        {
            if (_bossMonsterA?.Record.ExplosionTime > TimeHelper.UtcNow)
            {
                UiSystem.Required.Open<BossMonsterAProgress>(this);
            }

            OpenPartyButton();
        });
        _partiesUpserted = new(static (parties, h) => parties.OnUpsert += h, static (parties, h) => parties.OnUpsert -= h, _ => OpenPartyButton());
        _partiesRemoved = new(static (parties, h) => parties.OnRemove += h, static (parties, h) => parties.OnRemove -= h, _ => OpenPartyButton());
        _membersUpserted = new(static (members, h) => members.OnUpsert += h, static (members, h) => members.OnUpsert -= h, _ => OpenPartyButton());
        _membersRemoved = new(static (members, h) => members.OnRemove += h, static (members, h) => members.OnRemove -= h, _ => OpenPartyButton());
    }

    public BossMonsterA? Value => _bossMonsterA;

    BossMonsterA IBuddyBossMonsterA.Value => _bossMonsterA!;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public ActorUsingAnimationInPlay? Actor => _actor;

    public SceneObject? TerritoryObject => _territoryObject;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public BossMonsterAScheduler Scheduler => SceneObject.GetComponent<BossMonsterAScheduler>()!;

    /// <summary>
    /// The view may go back to the pool: its escape has played to the end, or has run its clip's length without an
    /// end being reported, or there is nothing to wait for (no boss, no escape, no actor).
    /// </summary>
    public bool Terminated =>
        _bossMonsterA is not { Record.Escaping: true } || _actor is null || _terminated
        || (_escapeStart is { } start && EngineTime.Time - start >= BossMonsterATemplates.EscapeSeconds);

    public void Initialize(BossMonsterA bossMonsterA, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(bossMonsterA);
        Unbind();
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}:{1}_{2} {3}", bossMonsterA.DisplayName, "BossMonsterA", bossMonsterA.Record.InstanceId, bossMonsterA.Hex.Coordinate2DString);
        SceneObject.Position = bossMonsterA.Hex.World3D.ToEngineForm();
        _terminated = false;
        _escapeStart = null;
        Scheduler.Initialize(bossMonsterA, reporter);
        var effect = SelectEffect;
        effect.FieldObject = bossMonsterA;
        effect.FocusListener.BossMonsterAListening = true;
        effect.SelectionListener.BossMonsterAListening = true;
        effect.SizeType = SelectSizeType.Medium;
        _bossMonsterA = bossMonsterA;
        _bound.Add(_acting, bossMonsterA);
        _bound.Add(_charging, bossMonsterA);
        _bound.Add(_staying, bossMonsterA);
        _bound.Add(_escaped, bossMonsterA);
        _bound.Add(_selected, bossMonsterA);
        _bound.Add(_deselected, bossMonsterA);
        if (_actor is null)
        {
            var effects = DataManager.Required.Mob3dEffectDataCache.Find(bossMonsterA.Data?.EffectDataPath ?? string.Empty);
            _actor = ActorSystem.Play(SceneObject, SceneObject.Name, bossMonsterA.PrefabPath, effects);
            _actor.SetUseEffect(true);
            _actor.AddAnimationEndHandler(EscapeClip, () => _terminated = true);
        }
        else if (_actor.Path != bossMonsterA.PrefabPath)
        {
            _actor.SetModel(bossMonsterA.PrefabPath, DataManager.Required.Mob3dEffectDataCache.Find(bossMonsterA.Data?.EffectDataPath ?? string.Empty));
        }

        LayerHelper.ChangeLayerRecursive(_actor.SceneObject, SiteLayers.SpriteRenderers);
        if (_territoryObject is null && !_territoryLoading)
        {
            _territoryLoading = true;
            StartRoutine(LoadTerritory());
        }

        if (bossMonsterA.Record.ExplosionTime > TimeHelper.UtcNow)
        {
            UiSystem.Required.Open<BossMonsterAProgress>(this);
        }

        _bound.Add(_subSceneChanged, this);
        if (GameManager.Required.Managers is { } managers)
        {
            _bound.Add(_partiesUpserted, managers.PartyManager);
            _bound.Add(_partiesRemoved, managers.PartyManager);
            _bound.Add(_membersUpserted, managers.PartyMemberManager);
            _bound.Add(_membersRemoved, managers.PartyMemberManager);
        }

        OpenPartyButton();
    }

    // The button refuses to open while the player is in a party, so opening it again on every change brings it back
    // once the player has left.
    private void OpenPartyButton() => UiSystem.Required.Open<BossMonsterAPartyButton>(this);

    public void Release()
    {
        Unbind();
        UiSystem.Required.Close<BossMonsterAProgress>(this);
        UiSystem.Required.Close<BossMonsterAPartyButton>(this);
        Scheduler.Release();
        SelectEffect.FocusListener.BossMonsterAListening = false;
        SelectEffect.SelectionListener.BossMonsterAListening = false;
    }

    private void OnSelected(BossMonsterA boss)
    {
        AudioSystem.Required.PlayClick();
        UiParameterContainer.BossMonsterA = boss;
        UiSystem.Required.Open<BossMonsterAStatusPopup>();
    }

    // The boss stays known after a release: whether its escape has played decides when the view is pooled.
    private void Unbind() => _bound.Clear();

    private IEnumerator LoadTerritory()
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(TerritoryPath, loaded => template = loaded);
        _territoryLoading = false;
        if (template is not null)
        {
            _territoryObject = SceneObject.Instantiate(template, SceneObject);
        }
    }
}
