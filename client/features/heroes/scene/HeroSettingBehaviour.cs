/*
 * Drives a three-position hero stage in both directions between the PresetHeroSelector hub and the
 * scene. Hub events arrive at handlers that end in Set, Aim or Reinforce, while Update polls the
 * mouse and turns it into hub calls. Both directions work on the same three HeroEntity objects,
 * which FindPositions binds by name to root objects of the hero_setting scene; that binding has to
 * come before anything is shown or placed. Models leaving a position go to a pool and come back by
 * resource key. Effects load through callbacks or a routine, so they can appear later than the
 * event that asked for them.
 */
using System.Collections;
using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Scenes;
using Engine.Timing;
using Engine.World;
using EngineHelper;
using Varnis.Client.BattleView;

namespace Varnis.Client;

/// <summary>
/// The hero setting stage: the captain and the two aides of a squad preset stand on three fixed positions. It
/// places the heroes the preset hub names (with a change effect), aims the stage camera at a selected one, plays a
/// reinforce effect on a hero that levelled or graded up, and reports the pointer's presses, drags and releases over
/// the positions back through the hub. Listens to the hub only while shown.
/// </summary>
public sealed class HeroSettingBehaviour : Behaviour
{
    public const string SceneName = "hero_setting";
    public const string Layer = "HeroSetting";
    public const string BackgroundRoot = "background_objects_root";
    public const string CameraRoot = "hero_setting_camera";
    public const string ChangeEffect = "effect/common/3d/fx_hero_setting_selecting_01";
    public const string ReinforceEffect = "effect/common/3d/fx_reinforce_01";
    public const string StayAnimation = "stay";

    // Screen units a press may move and still count as a tap.
    public const float DragThreshold = 10f;

    /// <summary>
    /// Keyed by the centre object inside a hero's model, not by position, so an entry stays with
    /// its model through the pool. Reference comparison keeps two anchors with the same name apart.
    /// </summary>
    private readonly Dictionary<SceneObject, LevelUpEffect> _levelupEffects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, SceneObject> _changeEffects = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// True from a press until its release; Update starts a drag only while it is set.
    /// </summary>
    private bool _Down;
    /// <summary>
    /// Set once the press has moved beyond DragThreshold and held until the release, so moving back
    /// to the start doesn't turn a drag into a tap again.
    /// </summary>
    private bool _Dragging;

    /// <summary>
    /// The order is fixed: the three properties below pick their position by index.
    /// </summary>
    private readonly HeroEntity[] _entities = [new(HeroSettingPosition.Captain), new(HeroSettingPosition.LeftAide), new(HeroSettingPosition.RightAide)];

    public HeroEntity CaptainEntity => _entities[0];

    public HeroEntity LeftAideEntity => _entities[1];

    public HeroEntity RightAideEntity => _entities[2];

    /// <summary>Hero models taken off a position, inactive, kept for the next hero of the same model.</summary>
    public List<SceneObject> HeroObjectPool { get; } = [];

    /// <summary>Per change-effect anchor, the last change effect made there.</summary>
    public IReadOnlyDictionary<SceneObject, SceneObject> ChangeEffects => _changeEffects;

    /// <summary>Per hero anchor, the reinforce effect playing there.</summary>
    public IReadOnlyDictionary<SceneObject, LevelUpEffect> LevelupEffects => _levelupEffects;

    /// <summary>
    /// Screen point of the latest press with Z at 0, the same form Update gives the current point,
    /// so their distance is purely a screen distance.
    /// </summary>
    public Vector3 TouchStartPosition { get; private set; }

    protected override void Awake() => FindPositions();

    /// <summary>
    /// Positions are looked up again because the scene may not have been there at Awake, and before
    /// ShowStage, which recognises their roots by reference. Clearing both flags keeps a press from
    /// an earlier showing from continuing as a drag.
    /// </summary>
    protected override void OnEnable()
    {
        FindPositions();
        _Down = false;
        _Dragging = false;
        ShowStage(true);
        Listen(true);
        UiSystem.Required.CloseAllPopupAndWindow();
        UiParameterContainer.DefenseSetting = false;
    }

    protected override void OnDisable()
    {
        ShowStage(false);
        Listen(false);
    }

    /// <summary>
    /// The drag check comes before the press check, so a drag begins at the earliest one frame
    /// after its press. It also comes before the release, so a quick flick that passes the
    /// threshold only in its release frame still ends as a drag.
    /// </summary>
    protected override void Update()
    {
        var at = new Vector3(Input.MousePosition, 0f);
        // The limit itself still counts as a tap: a move from (100, 100) to (106, 108) is exactly
        // 10 and starts nothing, while (107, 108) is about 10.6 and starts a drag.
        if (_Down && !_Dragging && Vector3.Distance(at, TouchStartPosition) > DragThreshold)
        {
            _Dragging = true;
            PresetHeroSelector.SetDragBegin(at);
            if (!OverInterface(at))
            {
                // The position is taken from where the pointer is now, not from where it was
                // pressed. The result is ignored because the general drag-begin has already been
                // sent.
                RaiseOn(PositionsUnder(at), PresetHeroSelector.SetDragBeginOnCaptain, PresetHeroSelector.SetDragBeginOnLeftAide, PresetHeroSelector.SetDragBeginOnRightAide);
            }
        }

        if (_Dragging)
        {
            // Runs in the frame the drag begins too, so a begin is followed at once by a first
            // dragging report.
            PresetHeroSelector.SetDragging(at);
        }

        if (Input.GetMouseButtonDown(MouseButton.Left) && !_Dragging)
        {
            TouchStartPosition = at;
            PresetHeroSelector.SetDown(at);
            _Down = true;
        }
        else if (Input.GetMouseButtonUp(MouseButton.Left))
        {
            Released(at);
        }

        foreach (var entity in _entities)
        {
            entity.DriveAnimation();
        }
    }

    /// <summary>
    /// The hub hears of the release first, then of its meaning: a focus for a tap on a position, or
    /// one drag end, either on a position or the general one.
    /// </summary>
    private void Released(Vector3 at)
    {
        PresetHeroSelector.SetUp(at);
        _Down = false;
        var under = PositionsUnder(at);
        // A hit on any collider is enough here; whether it belongs to a position is decided by
        // RaiseOn.
        var onStage = under.Count > 0 && !OverInterface(at);
        if (!_Dragging)
        {
            if (onStage)
            {
                RaiseOn(under, PresetHeroSelector.SetFocusCaptian, PresetHeroSelector.SetFocusLeftAide, PresetHeroSelector.SetFocusRightAide);
            }
        }
        else if (!onStage || !RaiseOn(under, PresetHeroSelector.SetDragEndOnCaptain, PresetHeroSelector.SetDragEndOnLeftAide, PresetHeroSelector.SetDragEndOnRightAide))
        {
            // Reached when a drag ends off the stage, over the interface, or on colliders that
            // belong to none of the three positions.
            PresetHeroSelector.SetDragEnd(at);
        }

        // Cleared last, since the branches above still need to tell a drag from a tap.
        _Dragging = false;
    }

    // The screen-wide receiver under the windows stands for the world, not for an interface element.
    private static bool OverInterface(Vector3 at)
    {
        if (EventSystem.Current is not { } events)
        {
            return false;
        }

        var results = new List<RaycastResult>();
        events.RaycastAll(new Vector2(at.X, at.Y), results);
        // Only the first result counts: an interface element further down the list doesn't block
        // the stage.
        return results.Count > 0 && results[0].IsInterface && results[0].Target?.GetComponent<InputSystem>() is null;
    }

    /// <summary>The names of every collider the stage camera's ray through the point meets (any collider counts for "on the stage").</summary>
    private static List<string> PositionsUnder(Vector3 at) =>
        HeroSettingCameraBehaviour.MainCamera is { } camera
            ? [.. Physics.RaycastAll(camera, new Vector2(at.X, at.Y)).Select(static hit => hit.SceneObject.Name)]
            : [];

    // The first of the captain's, the left and the right aide's positions among the hits, in that order.
    private static bool RaiseOn(List<string> hits, Action captain, Action leftAide, Action rightAide)
    {
        // Priority goes by position, not by distance: if the ray meets the right aide's collider
        // before the captain's, the captain is still chosen.
        var raise = hits.Contains(HeroEntity.RootName(HeroSettingPosition.Captain)) ? captain
            : hits.Contains(HeroEntity.RootName(HeroSettingPosition.LeftAide)) ? leftAide
            : hits.Contains(HeroEntity.RootName(HeroSettingPosition.RightAide)) ? rightAide
            : null;
        raise?.Invoke();
        // False tells Released that no position was hit, so it can send the general drag end
        // instead.
        return raise is not null;
    }

    private void FindPositions()
    {
        // A scene that isn't loaded gives an empty list, which leaves the entities as they are.
        var roots = SceneManager.GetSceneByName(SceneName)?.GetRootObjects() ?? [];
        foreach (var entity in _entities)
        {
            entity.Find(roots);
        }
    }

    private void ShowStage(bool on)
    {
        var roots = SceneManager.GetSceneByName(SceneName)?.GetRootObjects() ?? [];
        foreach (var root in roots)
        {
            // Other roots of the scene keep their state. A position whose root hasn't been found
            // is not switched either.
            if (root.Name is BackgroundRoot or CameraRoot || _entities.Any(entity => ReferenceEquals(entity.RootObject, root)))
            {
                root.SetActive(on);
            }
        }
    }

    /// <summary>
    /// Removes every handler before adding any, so turning it on twice doesn't make a handler run
    /// twice; removing one that isn't attached does nothing. A new event needs a line in both
    /// halves, or it would stay attached after the stage is hidden.
    /// </summary>
    private void Listen(bool on)
    {
        PresetHeroSelector.OnDeselect -= Deselected;
        PresetHeroSelector.OnSetCaptain -= SetCaptain;
        PresetHeroSelector.OnSetLeftAide -= SetLeftAide;
        PresetHeroSelector.OnSetRightAide -= SetRightAide;
        PresetHeroSelector.OnLevelUpCaptain -= ReinforceCaptain;
        PresetHeroSelector.OnLevelUpLeftAide -= ReinforceLeftAide;
        PresetHeroSelector.OnLevelUpRightAide -= ReinforceRightAide;
        PresetHeroSelector.OnGradeUpCaptain -= ReinforceCaptain;
        PresetHeroSelector.OnGradeUpLeftAide -= ReinforceLeftAide;
        PresetHeroSelector.OnGradeUpRightAide -= ReinforceRightAide;
        PresetHeroSelector.OnSelectedCaptain -= SelectedCaptain;
        PresetHeroSelector.OnSelectedLeftAide -= SelectedLeftAide;
        PresetHeroSelector.OnSelectedRightAide -= SelectedRightAide;
        if (!on)
        {
            return;
        }

        PresetHeroSelector.OnDeselect += Deselected;
        PresetHeroSelector.OnSetCaptain += SetCaptain;
        PresetHeroSelector.OnSetLeftAide += SetLeftAide;
        PresetHeroSelector.OnSetRightAide += SetRightAide;
        PresetHeroSelector.OnLevelUpCaptain += ReinforceCaptain;
        PresetHeroSelector.OnLevelUpLeftAide += ReinforceLeftAide;
        PresetHeroSelector.OnLevelUpRightAide += ReinforceRightAide;
        PresetHeroSelector.OnGradeUpCaptain += ReinforceCaptain;
        PresetHeroSelector.OnGradeUpLeftAide += ReinforceLeftAide;
        PresetHeroSelector.OnGradeUpRightAide += ReinforceRightAide;
        PresetHeroSelector.OnSelectedCaptain += SelectedCaptain;
        PresetHeroSelector.OnSelectedLeftAide += SelectedLeftAide;
        PresetHeroSelector.OnSelectedRightAide += SelectedRightAide;
    }

    private void SetCaptain(Hero? hero) => Set(CaptainEntity, hero);

    private void SetLeftAide(Hero? hero) => Set(LeftAideEntity, hero);

    private void SetRightAide(Hero? hero) => Set(RightAideEntity, hero);

    private void SelectedCaptain(Hero hero) => Aim(CaptainEntity);

    private void SelectedLeftAide(Hero hero) => Aim(LeftAideEntity);

    private void SelectedRightAide(Hero hero) => Aim(RightAideEntity);

    private void ReinforceCaptain() => Reinforce(CaptainEntity.LevelUpEffectPositionObject);

    private void ReinforceLeftAide() => Reinforce(LeftAideEntity.LevelUpEffectPositionObject);

    private void ReinforceRightAide() => Reinforce(RightAideEntity.LevelUpEffectPositionObject);

    /// <summary>
    /// Reads the hero's centre once, at the moment of selection; without a camera rig nothing
    /// happens.
    /// </summary>
    private static void Aim(HeroEntity entity) => HeroSettingCameraBehaviour.Rig?.Select(entity.HeroCenterPosition);

    private static void Deselected() => HeroSettingCameraBehaviour.Rig?.Deselect();

    /// <summary>
    /// Level-up and grade-up events don't come through here; this runs only when the hub names the
    /// hero of a position, with null meaning the position is emptied.
    /// </summary>
    private void Set(HeroEntity entity, Hero? hero)
    {
        // Done before the early returns, so the empty marker follows the hub even if the
        // position's model parent is missing.
        entity.EmptyEffectObject?.SetActive(hero is null);
        if (entity.PositionObject is not { } position)
        {
            return;
        }

        if (hero is null)
        {
            entity.Hero = null;
            ToPool(entity);
            return;
        }

        // Compared by reference: naming the same Hero object again neither restarts its animation
        // nor replays the change effect, but a different object with equal data does both.
        if (ReferenceEquals(entity.Hero, hero))
        {
            return;
        }

        // The old model goes to the pool before the new one is fetched, so a new hero with the
        // same resource key can take it over at once instead of having another built.
        ToPool(entity);
        entity.Hero = hero;
        entity.HeroObject = ModelFor(hero, position);
        entity.StartAni();
        PlayChangeEffect(entity.ChangeEffectPosition);
    }

    /// <summary>
    /// The pooled model stays an inactive child of its old position until ModelFor gives it a new
    /// parent.
    /// </summary>
    private void ToPool(HeroEntity entity)
    {
        if (entity.HeroObject is { } model)
        {
            model.SetActive(false);
            HeroObjectPool.Add(model);
        }

        entity.HeroObject = null;
    }

    private SceneObject ModelFor(Hero hero, SceneObject position)
    {
        var key = hero.UnitData?.ResourceKey ?? string.Empty;
        // Matching is by object name, so a model is found again only while its name equals the
        // resource key.
        var model = HeroObjectPool.FirstOrDefault(pooled => pooled.Name == key);
        if (model is not null)
        {
            // Taken out of the pool while in use, so two positions can't be handed the same model.
            HeroObjectPool.Remove(model);
            model.SetActive(true);
        }
        else
        {
            model = HeroSettingModel.Make(key);
        }

        // A pooled model may come from another position, so its parent, local transform and layer
        // are set afresh, as for a new one.
        model.SetParent(position, worldPositionStays: false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = Vector3.One;
        LayerHelper.ChangeLayerRecursive(model, Layer);
        model.GetComponent<UnitObject>()?.PlayAnimation(StayAnimation, 1f);
        return model;
    }

    private void PlayChangeEffect(SceneObject? anchor)
    {
        if (anchor is null)
        {
            return;
        }

        // The glow closes itself when it has played; the anchor keeps the last one made there.
        SiteTemplates.Load(ChangeEffect, template =>
        {
            // The template may arrive after the stage or the anchor is gone, hence the check
            // inside the callback.
            if (template is not null && !IsDestroyed && !anchor.IsDestroyed)
            {
                var made = EffectInPlay.CreateNew(anchor, template, autoClosing: true).SceneObject;
                made.LocalRotation = Quaternion.Identity;
                LayerHelper.ChangeLayerRecursive(made, Layer);
                _changeEffects[anchor] = made;
            }
        });
    }

    /// <summary>
    /// The anchor is null when the position has no hero model or the model has no centre child;
    /// then nothing plays.
    /// </summary>
    private void Reinforce(SceneObject? anchor)
    {
        if (anchor is null)
        {
            return;
        }

        // An effect still present on this anchor is destroyed first, so repeated level-ups restart
        // the effect rather than stack it.
        if (_levelupEffects.Remove(anchor, out var previous) && !previous.IsDestroyed)
        {
            previous.SceneObject.Destroy();
        }

        var made = new SceneObject("level_up_effect");
        if (HeroSettingCameraBehaviour.MainCamera is { } camera)
        {
            // Points from the anchor to the camera, so the rotation made from it is based on where
            // the camera stands now; it isn't updated later.
            var camerasWay = Vector3.Normalize(camera.SceneObject.Position - anchor.Position);
            made.Rotation = HeroSettingCameraBehaviour.LookRotation(camerasWay);
            // Shifts the effect half a unit along the camera's forward direction: an anchor at (0,
            // 1, 0) with forward (0, 0, 1) gives (0, 1, 0.5). The object isn't parented to the
            // anchor, so it keeps this place.
            made.Position = anchor.Position + (0.5f * camera.Forward);
        }
        else
        {
            made.Position = anchor.Position;
        }

        _levelupEffects[anchor] = made.AddComponent<LevelUpEffect>();
        LayerHelper.ChangeLayerRecursive(made, Layer);
    }

    /// <summary>The reinforce effect on a hero: its template is loaded when it wakes and played under it once there.</summary>
    public sealed class LevelUpEffect : Behaviour
    {
        private SceneObject? _template;
        private Routine? _waiting;

        /// <summary>The effect made from the template; none until the template has loaded (or when it is missing).</summary>
        public SceneObject? Effect { get; private set; }

        protected override void Awake() => SiteTemplates.Load(ReinforceEffect, template => _template = template);

        protected override void Start() => _waiting = StartRoutine(PlayWhenLoaded());

        /// <summary>
        /// Ends a wait still in progress, so no effect is made under a disabled object.
        /// </summary>
        protected override void OnDisable()
        {
            StopRoutine(_waiting);
            _waiting = null;
        }

        private IEnumerator PlayWhenLoaded()
        {
            // Holds until the load callback has filled _template; if it delivers null, the wait
            // goes on until OnDisable stops it.
            yield return new WaitUntil(() => _template is not null);
            Effect = EffectInPlay.CreateNew(SceneObject, _template!, autoClosing: true).SceneObject;
            Effect.LocalRotation = Quaternion.Identity;
            // Needed here as well as in Reinforce, whose layer change ran before this child
            // existed.
            LayerHelper.ChangeLayerRecursive(Effect, Layer);
            _waiting = null;
        }
    }

    /// <summary>One of the stage's three positions and the hero standing there.</summary>
    public sealed class HeroEntity(HeroSettingPosition position)
    {
        public const string PositionChild = "hero_position";
        public const string ChangeEffectChild = "change_effect_position";
        /// <summary>
        /// Looked for at any depth inside the hero's model, unlike the two names above, which are
        /// looked up from the position's root.
        /// </summary>
        public const string CenterChild = "fx_center001";

        public HeroSettingPosition Position { get; } = position;

        /// <summary>The position's root object; its collider is what the pointer's rays hit.</summary>
        public SceneObject? RootObject { get; private set; }

        /// <summary>The parent of the hero's model.</summary>
        public SceneObject? PositionObject { get; private set; }

        /// <summary>Shown while the position is empty.</summary>
        public SceneObject? EmptyEffectObject { get; private set; }

        public SceneObject? ChangeEffectPosition { get; private set; }

        public Hero? Hero { get; set; }

        public SceneObject? HeroObject { get; set; }

        /// <summary>The engine time from which the model's animation is driven.</summary>
        public float StartAniTime { get; private set; }

        /// <summary>
        /// Searched anew on each read, so it follows a change of model; null while no hero stands
        /// here.
        /// </summary>
        public SceneObject? LevelUpEffectPositionObject => HeroObject?.GetChildRecursively(CenterChild);

        /// <summary>
        /// Falls back to the world origin when there is no model or it has no centre child.
        /// </summary>
        public Vector3 HeroCenterPosition => LevelUpEffectPositionObject?.Position ?? Vector3.Zero;

        public static string RootName(HeroSettingPosition position) => position switch
        {
            HeroSettingPosition.Captain => "position_captain",
            HeroSettingPosition.LeftAide => "position_left_aide",
            _ => "position_right_aide",
        };

        public static string EmptyEffectName(HeroSettingPosition position) => position switch
        {
            HeroSettingPosition.Captain => "captain_position_effect",
            HeroSettingPosition.LeftAide => "left_aide_position_effect",
            _ => "right_aide_position_effect",
        };

        /// <summary>
        /// Can be called repeatedly: a root that is still alive is kept, and a destroyed one is
        /// looked up again, for example after the scene was reloaded.
        /// </summary>
        public void Find(IReadOnlyList<SceneObject> roots)
        {
            if (RootObject is { IsDestroyed: false } || roots.FirstOrDefault(root => root.Name == RootName(Position)) is not { } found)
            {
                return;
            }

            RootObject = found;
            PositionObject = found.Find(PositionChild);
            EmptyEffectObject = found.Find(EmptyEffectName(Position));
            ChangeEffectPosition = found.Find(ChangeEffectChild);
        }

        /// <summary>
        /// Restarts the animation clock: if called at time 12.0, DriveAnimation passes 0.5 at time
        /// 12.5.
        /// </summary>
        public void StartAni() => StartAniTime = EngineTime.Time;

        /// <summary>
        /// Called from the stage's Update for each position; an empty position or a model without a
        /// UnitObject is skipped.
        /// </summary>
        public void DriveAnimation()
        {
            if (HeroObject?.GetComponent<UnitObject>() is { } unit)
            {
                unit.UpdateAnimation(EngineTime.Time - StartAniTime, 1f);
            }
        }
    }
}
