/*
 * Ties a model's animator state to the effects and sounds that belong to it. A factory method
 * stores the event tables, OnEnable hooks the animator's state behaviours, and setting Trigger
 * names the state to watch. While that state plays, Behaviour_OnUpdate splits the normalized time
 * into a loop number and a fraction, and the three passes compare the fraction with each entry's
 * moment. Effects load in routines, one at a time per table, and are recorded with their loop
 * number so that they are not spawned twice in it. OnDisable stops the routines and lets go of
 * whatever is held.
 */
using System.Collections;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Data.AnimationEventData;
using Varnis.EngineHelper;

namespace Varnis.Client;

/// <summary>
/// Plays one animated model: faces it in eight directions through its animator's direction layers (a model
/// without them is turned instead), fires its triggers, and while the triggered state plays spawns the 2D effects,
/// 3D effects and sounds of its tables at their moments of the clip, each at most once per loop. A template that
/// fails to load is told once, frees the load slot and is not asked for again, so the other effects still play.
/// </summary>
public sealed class AnimationInPlay : Behaviour
{
    /// <summary>
    /// Indexed by the numeric value of SpriteDirectionType, so the order must follow the enum in
    /// steps of 45 degrees; the texts must equal the animator's layer names.
    /// </summary>
    private static readonly string[] LayerNames = ["0", "45", "90", "135", "180", "225", "270", "315"];

    /// <summary>
    /// Keyed by reference, so two table entries with the same contents are tracked apart. Count is
    /// the loop in which the effect was recorded.
    /// </summary>
    private readonly Dictionary<EffectData, (EffectInPlay Effect, int Count)> _effectEventFor2d = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EffectEventData, (EffectInPlay Effect, int Count, bool Loop)> _effectEventFor3d = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundEventData, int> _soundEvents = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Entries that may still fire in the watched state: ResetAni fills both lists and leaving the
    /// state empties them.
    /// </summary>
    private readonly List<EffectData> _currentEffectDataFor2d = [];
    private readonly List<EffectEventData> _currentEffectDataFor3d = [];
    /// <summary>
    /// Paths whose load gave nothing. Besides limiting the warning to one, it makes Pass2d and
    /// Pass3d skip those entries for as long as this player lives.
    /// </summary>
    private readonly HashSet<string> _missingTold = new(StringComparer.Ordinal);
    /// <summary>
    /// The behaviours that were really hooked, kept so that Unsubscribe releases those same ones
    /// even if the animator found later is a different one.
    /// </summary>
    private readonly List<AnimatorStateMachineBehaviour> _subscribed = [];

    // Whether a subscription, an effect or a sound count may be held, to let go when switched off; without one the
    // switch-off looks at none of the lists: a crowd's march views hold two players each and go a thousand at once.
    private bool _holding;
    private EffectData[] _effectDataFor2d = [];
    private EffectEventData[] _effectDataFor3d = [];
    private SoundEventData[] _soundEventData = [];
    private int _activeLayer;
    /// <summary>
    /// True while a 2D template loads, which holds back the other 2D entries; their moment has
    /// still passed on later updates of the loop, so they get their turn then.
    /// </summary>
    private bool _creating2dEffect;
    private bool _creating3dEffect;
    private int _currentCount;
    private bool _effectUsing;
    private float _effectAlpha = 1f;
    private float _length;
    /// <summary>
    /// Frame count of the clip found in Start. It turns a 2D entry's TargetFrame into a fraction of
    /// the clip, and while it is 0 those entries count as due from the start of the loop.
    /// </summary>
    private int _maxFrame;
    private Logging _logger = new(nameof(AnimationInPlay));
    private string _trigger = string.Empty;

    public float Angle
    {
        // For example 50 becomes Angle45, while -10 lies outside the range and becomes Angle180.
        set => Direction = ToDirection(value);
    }

    /// <summary>Turns the model: the direction's layer gets full weight, or a model without it is turned.</summary>
    public SpriteDirectionType Direction
    {
        set => Turn(value);
    }

    public float AniSpeed
    {
        set
        {
            if (Animator is { } animator)
            {
                animator.Speed = value;
            }
        }
    }

    /// <summary>The last trigger; setting one ends the effects of the previous state and fires it.</summary>
    public string Trigger
    {
        get => _trigger;
        set => SetTrigger(value);
    }

    /// <summary>The highest animator layer with any weight; 0 when none has.</summary>
    public int ActiveLayer
    {
        get
        {
            if (Animator is not { } animator)
            {
                return 0;
            }

            // Searched from the top down, so with weight on layers 0 and 3 the answer is 3.
            for (var layer = animator.LayerCount - 1; layer >= 0; layer--)
            {
                if (animator.GetLayerWeight(layer) > 0f)
                {
                    return layer;
                }
            }

            return 0;
        }
    }

    /// <summary>
    /// Searched again at each access, inactive children included, which is why the methods here
    /// take it into a local before using it repeatedly.
    /// </summary>
    public Animator? Animator => SceneObject.GetComponentInChildren<Animator>(includeInactive: true);

    public bool EffectUsing => _effectUsing;

    /// <summary>The effects spawned for the 2D table now, by entry.</summary>
    public int Spawned2dCount => _effectEventFor2d.Count;

    public int CurrentCount => _currentCount;

    public int MaxFrame => _maxFrame;

    public static AnimationInPlay CreateNew(SceneObject parent, SceneObject template) => Make(parent, template, [], [], []);

    public static AnimationInPlay CreateNew2d(SceneObject parent, SceneObject template, EffectData[]? effects) => Make(parent, template, effects ?? [], [], []);

    public static AnimationInPlay CreateNew3d(SceneObject parent, SceneObject template, EffectEventData[]? effects, SoundEventData[]? sounds = null) =>
        Make(parent, template, [], effects ?? [], sounds ?? []);

    /// <summary>The player of the parent's object, added when it has none, with its 2D table replaced.</summary>
    public static AnimationInPlay GetOrAdd(SceneObject parent, EffectData[]? effects)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Works on the parent's own object instead of a copy as Make does; the 3D and sound tables
        // of an existing player stay as they are.
        var player = parent.GetComponent<AnimationInPlay>() ?? parent.AddComponent<AnimationInPlay>();
        player._effectDataFor2d = effects ?? [];
        return player;
    }

    /// <summary>Angle in degrees to a facing; each bound belongs to the lower range, anything outside 0..360 faces 180.</summary>
    public static SpriteDirectionType ToDirection(float angle) => angle switch
    {
        >= 0f and <= 22.5f => SpriteDirectionType.Angle0,
        > 22.5f and <= 67.5f => SpriteDirectionType.Angle45,
        > 67.5f and <= 112.5f => SpriteDirectionType.Angle90,
        > 112.5f and <= 157.5f => SpriteDirectionType.Angle135,
        > 157.5f and <= 202.5f => SpriteDirectionType.Angle180,
        > 202.5f and <= 247.5f => SpriteDirectionType.Angle225,
        > 247.5f and <= 292.5f => SpriteDirectionType.Angle270,
        > 292.5f and <= 337.5f => SpriteDirectionType.Angle315,
        > 337.5f and <= 360f => SpriteDirectionType.Angle0,
        _ => SpriteDirectionType.Angle180,
    };

    /// <summary>
    /// Angle90 gives "90"; a value outside the enum's range falls back to "180", the same facing
    /// ToDirection uses for a bad angle.
    /// </summary>
    public static string GetLayerString(SpriteDirectionType direction) =>
        direction is >= SpriteDirectionType.Angle0 and <= SpriteDirectionType.Angle315 ? LayerNames[(int)direction] : "180";

    /// <summary>The unit facing vector of a direction: forward turned by its angle; the back axis for an unknown value.</summary>
    public static Vector3 SetDirection(SpriteDirectionType direction) =>
        direction is >= SpriteDirectionType.Angle0 and <= SpriteDirectionType.Angle315
            ? Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (int)direction * 45f * MathF.PI / 180f))
            : -Vector3.UnitZ;

    public void SetUseEffect(bool useEffect) => _effectUsing = useEffect;

    /// <summary>How opaque the effect-event objects are drawn, 0 to 1.</summary>
    public float EffectEventDataAlpha => _effectAlpha;

    /// <summary>Sets the alpha of the materials of the effect-event objects; effects made later are drawn with it too.</summary>
    public void ChangeEffectEventDataAlpha(float alpha)
    {
        // Stored before the loop because Create3dEffect reads it for effects whose load ends
        // later.
        _effectAlpha = alpha;
        foreach (var (effect, _, _) in _effectEventFor3d.Values)
        {
            if (Exists(effect))
            {
                ApplyEffectAlpha(effect.SceneObject);
            }
        }
    }

    /// <summary>Refills the pending events from the whole tables.</summary>
    public void ResetAni()
    {
        // Runs on each update of loop 0 and at each change of loop. Refilling alone does not spawn
        // anything again, since the passes also check the dictionaries.
        _currentEffectDataFor2d.Clear();
        _currentEffectDataFor2d.AddRange(_effectDataFor2d);
        _currentEffectDataFor3d.Clear();
        _currentEffectDataFor3d.AddRange(_effectDataFor3d);
    }

    public void OnAniRestart() => ResetAni();

    /// <summary>Destroys every effect still spawned and forgets them and the sounds.</summary>
    public void Clear()
    {
        // The objects have to be destroyed before the dictionaries are emptied, as these hold the
        // references used to reach them.
        foreach (var (effect, _) in _effectEventFor2d.Values)
        {
            DestroyEffect(effect);
        }

        foreach (var (effect, _, _) in _effectEventFor3d.Values)
        {
            DestroyEffect(effect);
        }

        _effectEventFor2d.Clear();
        _effectEventFor3d.Clear();
        _soundEvents.Clear();
    }

    protected override void Awake()
    {
        _activeLayer = 0;
        _logger = new Logging(nameof(AnimationInPlay), Log.Instance);
    }

    protected override void OnEnable()
    {
        // Dropping earlier subscriptions first keeps a behaviour from being hooked twice, which
        // would run each update handler twice.
        Unsubscribe();
        if (Animator is { } animator)
        {
            foreach (var behaviour in animator.GetBehaviours<AnimatorStateMachineBehaviour>())
            {
                behaviour.OnUpdate += Behaviour_OnUpdate;
                behaviour.OnExit += Behaviour_OnExit;
                _subscribed.Add(behaviour);
                _holding = true;
            }
        }
    }

    protected override void Start()
    {
        _activeLayer = ActiveLayer;
        _logger.SetTag(SceneObject.Name + ":" + nameof(AnimationInPlay));
        // A model without an animator is a still model, not an animated one missing its clip.
        if (Animator is not { } animator)
        {
            return;
        }

        var clip = animator.GetCurrentAnimatorClipInfo(_activeLayer) is { Length: > 0 } clips ? clips[0].Clip : null;
        if (clip is null)
        {
            _logger.WriteWarningLine("Not Exist Clip : {0}", animator.SceneObject.Name);
            // Leaves _maxFrame at 0, which Pass2d checks before dividing by it.
            return;
        }

        _length = clip.Length;
        // Cut down to whole frames: 30 frames a second over 1.5 seconds gives 45.
        _maxFrame = (int)(clip.FrameRate * _length);
    }

    protected override void OnDisable()
    {
        // A stopped routine never reaches the line that releases its loading flag, so both flags
        // are released here. Without that, no effect of that table would load after the player is
        // switched on again.
        StopAllRoutines();
        _creating2dEffect = false;
        _creating3dEffect = false;
        if (_holding)
        {
            Unsubscribe();
            Clear();
            _holding = false;
        }
    }

    private static AnimationInPlay Make(SceneObject parent, SceneObject template, EffectData[] effects2d, EffectEventData[] effects3d, SoundEventData[] sounds)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(template);
        var made = SceneObject.Instantiate(template, parent);
        // The copy takes the template's exact name; Start later uses it in the log tag.
        made.Name = template.Name;
        LayerHelper.ChangeLayerRecursive(made, parent.Layer);
        // A player already on the template is reused, and its tables are then replaced by the ones
        // given.
        var player = made.GetComponent<AnimationInPlay>() ?? made.AddComponent<AnimationInPlay>();
        player._effectDataFor2d = effects2d;
        player._effectDataFor3d = effects3d;
        player._soundEventData = sounds;
        player._currentCount = 0;
        return player;
    }

    private static void DestroyEffect(EffectInPlay effect)
    {
        // An auto-closing effect may have destroyed itself while still recorded here, so both the
        // component and its object are checked first.
        if (!effect.IsDestroyed && !effect.SceneObject.IsDestroyed)
        {
            effect.SceneObject.Destroy();
        }
    }

    private static bool Exists(EffectInPlay effect) => !effect.IsDestroyed && !effect.SceneObject.IsDestroyed;

    private void Turn(SpriteDirectionType direction)
    {
        if (Animator is not { } animator)
        {
            SceneObject.Rotation = Facing.Toward(SetDirection(direction));
            return;
        }

        // The animator is switched on while its layer weights change and gets its former state
        // back at the end.
        var wasEnabled = animator.Enabled;
        animator.Enabled = true;
        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            animator.SetLayerWeight(layer, 0f);
        }

        _activeLayer = animator.GetLayerIndex(GetLayerString(direction));
        // No layer carries the direction's name: layer 0 plays at full weight and the object
        // itself is turned. When the layer exists, the rotation is left alone.
        if (_activeLayer < 0 || _activeLayer >= animator.LayerCount)
        {
            _activeLayer = 0;
            animator.SetLayerWeight(0, 1f);
            SceneObject.Rotation = Facing.Toward(SetDirection(direction));
        }
        else
        {
            animator.SetLayerWeight(_activeLayer, 1f);
        }

        if (!wasEnabled)
        {
            // An animator that was off will not advance by itself, so one small step is taken to
            // bring the new weights into the pose.
            animator.Update(0.01f);
        }

        animator.Enabled = wasEnabled;
    }

    private void SetTrigger(string trigger)
    {
        // Effects that do not close themselves are destroyed here; auto-closing ones may play out,
        // although their records go as well.
        foreach (var (data, (effect, _)) in _effectEventFor2d)
        {
            if (!data.AutoClosing)
            {
                DestroyEffect(effect);
            }
        }

        foreach (var (effect, _, loop) in _effectEventFor3d.Values)
        {
            if (loop)
            {
                DestroyEffect(effect);
            }
        }

        // Emptying the records lets the same entries fire again from the first loop, even when the
        // same trigger is set twice.
        _effectEventFor2d.Clear();
        _effectEventFor3d.Clear();
        _soundEvents.Clear();
        // Must be in place for the state callbacks, which compare state names with it; entries are
        // matched against it too. Null is stored as an empty string.
        _trigger = trigger ?? string.Empty;
        Animator?.SetTrigger(_trigger);
    }

    private void Behaviour_OnExit(AnimatorStateInfo stateInfo, int layerIndex)
    {
        // When a new trigger has already been set, the old state's exit no longer matches, so it
        // leaves the pending lists untouched.
        if (stateInfo.IsName(_trigger))
        {
            _currentEffectDataFor2d.Clear();
            _currentEffectDataFor3d.Clear();
        }
    }

    private void Behaviour_OnUpdate(AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!stateInfo.IsName(_trigger) || Animator is not { } animator)
        {
            return;
        }

        // The time is read from layer 0 whichever layer raised the update. A value of 2.35 means
        // loop 2 at a fraction of 0.35.
        var t = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        if (t <= 0f)
        {
            return;
        }

        // The previous loop number has to be saved before it is overwritten; the change of loop is
        // detected from it and Pass2d needs it.
        var old = _currentCount;
        _currentCount = (int)t;
        if (_currentCount == 0 || _currentCount != old)
        {
            ResetAni();
        }

        var clips = animator.GetCurrentAnimatorClipInfo(0);
        if (clips.Length == 0)
        {
            return;
        }

        var clip = clips[0].Clip;
        var fraction = t - _currentCount;
        Pass2d(old, t, fraction);
        Pass3d(clip, fraction);
        // With sound off nothing is recorded, so switching it on in mid-loop plays the sounds
        // whose moment in that loop has already passed.
        if (Configuration.SfxOn)
        {
            PassSound(clip, fraction);
        }
    }

    private void Pass2d(int old, float t, float fraction)
    {
        foreach (var e in _currentEffectDataFor2d)
        {
            if (e.TargetTriggerName != _trigger)
            {
                continue;
            }

            // Frame 12 of 48 gives 0.25, so the entry is held until a quarter of the loop has
            // played.
            var target = _maxFrame > 0 ? e.TargetFrame / (float)_maxFrame : 0f;
            if (fraction < target || _creating2dEffect || _missingTold.Contains(e.EffectPrefabPath ?? string.Empty))
            {
                continue;
            }

            // An entry already recorded is due again once its effect is gone and a later loop has
            // begun; an effect still alive from loop 1 is kept through loop 2.
            var due = _effectEventFor2d.TryGetValue(e, out var spawned)
                ? !Exists(spawned.Effect) && spawned.Count < _currentCount
                : old != t;
            if (due)
            {
                // Set before the routine starts because the routine clears it; the other way
                // round, a load that ended at once would leave the flag set.
                _creating2dEffect = true;
                StartRoutine(Create2dEffect(e));
            }
        }
    }

    private void Pass3d(AnimationClip clip, float fraction)
    {
        foreach (var e in _currentEffectDataFor3d)
        {
            // The entry's AniName has to contain the clip's name. An EventTime of 0.6 in a clip of
            // length 2 is reached at a fraction of 0.3; a clip without length skips the time
            // check.
            if (!e.AniName.Contains(clip.Name, StringComparison.Ordinal) || (clip.Length > 0f && e.EventTime / clip.Length > fraction) || _creating3dEffect || _missingTold.Contains(e.PrefabPath))
            {
                continue;
            }

            // Unlike the 2D pass, this does not ask whether the earlier effect is still alive: a
            // one-shot closes itself and is spawned anew in each later loop, while a looping one
            // is spawned once per trigger.
            var due = !_effectEventFor3d.TryGetValue(e, out var spawned) || (spawned.Count < _currentCount && !spawned.Loop);
            // Entries marked ChangeableByPerformence also need SetUseEffect(true).
            if (due && (!e.ChangeableByPerformence || _effectUsing))
            {
                _creating3dEffect = true;
                StartRoutine(Create3dEffect(e, _currentCount));
            }
        }
    }

    private void PassSound(AnimationClip clip, float fraction)
    {
        // Goes through the whole sound table and not a pending list, so the loop number stored per
        // entry is what stops a repeat.
        foreach (var e in _soundEventData)
        {
            if (!e.AniName.Contains(clip.Name, StringComparison.Ordinal) || (clip.Length > 0f && e.EventTime / clip.Length > fraction))
            {
                continue;
            }

            if (!_soundEvents.TryGetValue(e, out var count) || count < _currentCount)
            {
                CreateSound(e, _currentCount);
            }
        }
    }

    // The sound object's path names its clip, played once through the sound effects channel.
    private void CreateSound(SoundEventData e, int count)
    {
        // Recorded before playing, so later updates in this loop find the entry done.
        _soundEvents[e] = count;
        _holding = true;
        AudioSystem.Required.PlaySfx(e.PrefabPath);
    }

    private IEnumerator Create2dEffect(EffectData e)
    {
        var path = e.EffectPrefabPath ?? string.Empty;
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        // Released right after the load, ahead of the early exits, so a failed or outdated load
        // does not block the next entry.
        _creating2dEffect = false;
        // The trigger may have changed during the load; the effect would then belong to a state
        // that is over, so it is dropped without a record.
        if (e.TargetTriggerName != _trigger)
        {
            yield break;
        }

        if (template is null)
        {
            TellMissing(path);
            yield break;
        }

        var (angle, divisor, index) = AnimatorExtends.GetAngle(Animator);
        // The per-direction value is used if the entry asks for it and its array has exactly 8
        // items; otherwise the common one applies. The rotations follow the same rule.
        var offset = e.IndivisualCorrection && e.Positions is { Length: 8 } positions ? positions[index] : e.Position;
        var turn = e.IndivisualCorrection && e.Rotations is { Length: 8 } rotations ? rotations[index] : e.Rotation;
        // The offset is turned about the vertical axis and then divided: (0, 0, 2) at 90 degrees
        // with a divisor of 2 ends at about (1, 0, 0).
        var turned = Vector3.Transform(new Vector3(offset.x, offset.y, offset.z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f)) / divisor;
        var a = e.ReverseDirectionAngle ? -angle : angle;
        // The facing angle is added to the z turn: with z = 10 and an angle of 45 the result is
        // 55, or -35 when the entry reverses the angle.
        var rotation = Euler.ToRotation(new Vector3(turn.x, turn.y, turn.z + a));
        var parent = Animator?.SceneObject ?? SceneObject;
        var effect = EffectInPlay.CreateNew(parent, template, turned, rotation, new Vector3(e.Scale.x, e.Scale.y, e.Scale.z), e.AutoClosing);
        // Uses the loop number after the load, whereas the 3D effect keeps the one from when it
        // was requested. A 3D one-shot whose load runs into the next loop can therefore be due
        // again in that loop.
        _effectEventFor2d[e] = (effect, _currentCount);
        _holding = true;
    }

    private IEnumerator Create3dEffect(EffectEventData e, int count)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(e.PrefabPath, loaded => template = loaded);
        _creating3dEffect = false;
        // Checked after the load because the trigger may have changed meanwhile; an entry whose
        // AniName is not exactly the current trigger is dropped without a record.
        if (e.AniName != _trigger)
        {
            yield break;
        }

        if (template is null)
        {
            TellMissing(e.PrefabPath);
            yield break;
        }

        var offset = new Vector3(e.OffsetX, e.OffsetY, e.OffsetZ);
        var rotation = Euler.ToRotation(new Vector3(e.AngleX, e.AngleY, e.AngleZ));
        // Without an attach point, or when no child has that name, the effect hangs on the model
        // itself.
        var parent = (string.IsNullOrEmpty(e.AttachPoint) ? null : SceneObject.GetChildRecursively(e.AttachPoint)) ?? SceneObject;
        // A looping effect runs until its state ends; a one-shot one closes itself.
        var loop = template.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Exists(static particles => particles.Loop);
        var effect = EffectInPlay.CreateNew(parent, template, offset, rotation, Vector3.Zero, autoClosing: !loop);
        _effectEventFor3d[e] = (effect, count, loop);
        _holding = true;
        // At full opacity the materials are left with the alpha they came with.
        if (_effectAlpha < 1f)
        {
            ApplyEffectAlpha(effect.SceneObject);
        }
    }

    private void ApplyEffectAlpha(SceneObject effect)
    {
        // Particle and shape renderers are separate types but take the same alpha property, so
        // each kind needs its own search.
        foreach (var renderer in effect.GetComponentsInChildren<ParticleSystemRenderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                material.SetFloat(ParticleSystemRenderer.AlphaName, _effectAlpha);
            }
        }

        foreach (var renderer in effect.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                material.SetFloat(ParticleSystemRenderer.AlphaName, _effectAlpha);
            }
        }
    }

    private void TellMissing(string path)
    {
        // Add reports false for a path already in the set, so the warning appears once per path,
        // shared by the 2D and 3D tables.
        if (_missingTold.Add(path))
        {
            _logger.WriteWarningLine("NOT EXIST EFFECT : {0}", path);
        }
    }

    private void Unsubscribe()
    {
        foreach (var behaviour in _subscribed)
        {
            behaviour.OnUpdate -= Behaviour_OnUpdate;
            behaviour.OnExit -= Behaviour_OnExit;
        }

        // Emptied after unhooking, so a second call finds nothing to do.
        _subscribed.Clear();
    }
}
