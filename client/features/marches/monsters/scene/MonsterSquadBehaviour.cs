using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The scene object of one monster squad on its tile: its model stands, fights, cheers and falls as the squad's
/// fight state changes, turns toward the march that engages it, and answers selection with the click sound and the
/// monster's information window, and a win with its speech bubble. Its name tag (and the hover icon of a secret
/// operation's monster) shows on the map and hides in the city and the hero and guardian scenes, and while the squad
/// falls. The animated model, with the monster's effect events (shown at the higher display qualities), is kept
/// across reuse of the pooled object and given the next squad's model.
/// </summary>
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class MonsterSquadBehaviour : Behaviour, ISiteBehaviour<MonsterSquad>, IBuddyMonsterSquad
{
    public const string ClickSound = "audio/sfx/ui/click";
    public const float VictorySeconds = 1.2f;

    // The three figures of a squad standing on their tile.
    private static readonly Vector3 PickBox = new(1f, 0.9f, 1f);

    private readonly List<Action> _bound = [];
    private MonsterSquad? _monsterSquad;
    private ActorUsingAnimationInPlay? _actor;
    private Logging _logger = new(nameof(MonsterSquadBehaviour));

    public MonsterSquad? Value => _monsterSquad;

    MonsterSquad IBuddyMonsterSquad.Value => _monsterSquad!;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public ActorUsingAnimationInPlay? Actor => _actor;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => _monsterSquad is not null && !IsDestroyed && !SceneObject.IsDestroyed;

    /// <summary>The ground direction of a turn in degrees: (-sin r, 0, cos r).</summary>
    public static Vector3 GetDirection(float deg)
    {
        var r = deg * 0.017453292f;
        return new Vector3(-MathF.Sin(r), 0f, MathF.Cos(r));
    }

    public void Initialize(MonsterSquad model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        Release();
        SceneObject.Name = "MonsterSquad" + model.Hex.Coordinate2D;
        SceneObject.Position = model.Hex.World3D.ToEngineForm();
        _monsterSquad = model;
        _logger = new Logging(SceneObject.Name, reporter);
        var effects = DataManager.Required.Mob3dEffectDataCache.Find(model.VisualData.ResourceKey ?? string.Empty);
        if (_actor is null)
        {
            _actor = ActorSystem.Play(SceneObject, SceneObject.Name, model.Object3dPath, effects);
        }
        else if (_actor.Path != model.Object3dPath)
        {
            _actor.SetModel(model.Object3dPath, effects);
        }

        _actor.SetUseEffect(GameManager.Required.QualityLevel is QualityLevelType.Highest or QualityLevelType.High);
        ActorPickerBehaviour.Attach(_actor, PickBox);
        var actor = _actor;
        Bind<Action<Vector3>>(h => actor.OnClick += h, h => actor.OnClick -= h, _ => KingdomObjectSelectionHelper.Select(model));
        SetStay();
        var effect = SelectEffect;
        effect.FieldObject = model;
        effect.FocusListener.MonsterSquadListening = true;
        effect.SelectionListener.MonsterSquadListening = true;
        effect.TeamType = TeamType.Enemy;
        effect.SizeType = SelectSizeType.Small;
        UiSystem.Required.Open<FieldMonsterName>(this);
        SetHoverIcon(true);
        var schedule = model.ScheduleCenter;
        Bind(h => model.OnSelected += h, h => model.OnSelected -= h, OnSelected);
        Bind(h => model.OnDeselected += h, h => model.OnDeselected -= h, _ => UiSystem.Required.Close<UI.MonsterInfo>(this));
        Bind<Action<SubScene>>(h => model.OnSubSceneChanged += h, h => model.OnSubSceneChanged -= h, OnSubSceneChanged);
        Bind<Action<MonsterSquad, Battle, IReadOnlyList<BattleData>>>(h => schedule.OnBattle += h, h => schedule.OnBattle -= h, (_, _, _) => Trigger("attack_1"));
        Bind<Action<MonsterSquad, Battle>>(h => schedule.OnBattleEngage += h, h => schedule.OnBattleEngage -= h, (_, battle) => FaceAttacker(battle));
        Bind(h => schedule.OnStay += h, h => schedule.OnStay -= h, _ => Trigger("stay"));
        Bind(h => schedule.OnWin += h, h => schedule.OnWin -= h, _ =>
        {
            SetHoverIcon(true);
            UiSystem.Required.Open<FieldMonsterName>(this);
            UiSystem.Required.Close<UI.MonsterInfo>(this);
            UiSystem.Required.Open<MonsterTalk>(this);
            Trigger("victory");
            CancelInvoke(nameof(SetStay));
            Invoke(nameof(SetStay), VictorySeconds);
        });
        Bind(h => model.BattleResultCenter.OnDying += h, h => model.BattleResultCenter.OnDying -= h, _ =>
        {
            SetHoverIcon(false);
            UiSystem.Required.Close<UI.MonsterInfo>(this);
            UiSystem.Required.Close<FieldMonsterName>(this);
            Trigger("death");
        });
    }

    public void Release()
    {
        foreach (var unbind in _bound)
        {
            unbind();
        }

        _bound.Clear();
        SelectEffect.FocusListener.MonsterSquadListening = false;
        SelectEffect.SelectionListener.MonsterSquadListening = false;
        CancelInvoke(nameof(SetStay));
        UiSystem.Required.Close<UI.MonsterInfo>(this);
        UiSystem.Required.Close<FieldHoverIcon>(this);
        UiSystem.Required.Close<FieldMonsterName>(this);
    }

    private void OnSelected(MonsterSquad model)
    {
        AudioSystem.Required.PlaySfx(ClickSound);
        UiParameterContainer.MonsterSquad = model;
        UiSystem.Required.Open<UI.MonsterInfo>(this);
    }

    // The hover icon marks the monsters a secret operation mission placed.
    private void SetHoverIcon(bool shown)
    {
        if (_monsterSquad?.SecretOperationMissionCenter.IsSecretOperation != true)
        {
            return;
        }

        if (shown)
        {
            UiSystem.Required.Open<FieldHoverIcon>(this);
        }
        else
        {
            UiSystem.Required.Close<FieldHoverIcon>(this);
        }
    }

    /// <summary>Back to standing, facing the viewer, unless the squad has died.</summary>
    public void SetStay()
    {
        if (_monsterSquad?.ScheduleCenter.Died == true)
        {
            return;
        }

        Trigger("stay");
        if (_actor is not null)
        {
            Facing.Face(_actor.SceneObject, GetDirection(135f));
        }

        CancelInvoke(nameof(SetStay));
    }

    private void Bind<T>(Action<T> add, Action<T> remove, T handler)
        where T : Delegate
    {
        add(handler);
        _bound.Add(() => remove(handler));
    }

    private void Bind(Action<Action<MonsterSquad>> add, Action<Action<MonsterSquad>> remove, Action<MonsterSquad> handler) => Bind<Action<MonsterSquad>>(add, remove, handler);

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is FieldSubScene)
        {
            UiSystem.Required.Open<FieldMonsterName>(this);
            SetHoverIcon(true);
        }
        else if (subScene is GuardianSubScene or HeroStatusSubScene or LobbySubScene)
        {
            UiSystem.Required.Close<FieldMonsterName>(this);
            SetHoverIcon(false);
        }
    }

    private void Trigger(string trigger) => _actor?.SetTrigger(trigger);

    private void FaceAttacker(Battle battle)
    {
        if (_actor is null || _monsterSquad is null || battle.HeroSquadCenter.Active is not { } march)
        {
            return;
        }

        Facing.Face(_actor.SceneObject, march.Hex.World3D.ToEngineForm() - _monsterSquad.Hex.World3D.ToEngineForm());
    }
}
