/*
 * Builds a formation of sprite models row by row under the anchors of a loaded template, then
 * animates it. CreateNew loads the template, hands the bare formation to its caller and runs Init,
 * which clears the old models and lets CreateTroops walk a cursor along Raws. Unless the build is
 * immediate, the rows behind the leader wait on the distance given to SetMoveDistance, so a caller
 * has to keep reporting movement for the build to finish. Triggers and directions go to the models
 * active at that moment. Update plays the dash, return and recoil phases, which share one start
 * time and one pair of end points set by Begin.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A test troop formation of sprite models in rows under its template's row anchors (leader, two footman rows,
/// riders, ranged, siege weapons, two guardians), with its own attack, dash and recoil motions. Rows after the
/// first appear only as the formation moves, so that it can set off before all its models exist.
/// </summary>
public sealed class TempTroopModelBehaviour : Behaviour
{
    public const string AttackEffectPath = "effect/common/3d/hero_attack_effect";
    public const string HeroFolder = "hero_3d/";
    public const string SummonEffectPath = "effect/common/3d/fx_summons_temp";

    /// <summary>The pause before each model of a summoned line appears.</summary>
    public static readonly TimeSpan ModelingInterval = TimeSpan.FromMilliseconds(300);
    /// <summary>
    /// Caps the usable anchors at indexes 0 to 10, even if the template lists more.
    /// </summary>
    public const int MaxRows = 11;

    /// <summary>Movement per anchor index before a later row is made.</summary>
    public const float RowDistance = 0.4f;

    private const float SuccessDashSeconds = 0.07f;
    private const float FailPullSeconds = 0.9f;
    /// <summary>
    /// Measured from the same start as the pull, not from its end, so the lunge itself takes 1 -
    /// 0.9 = 0.1 s.
    /// </summary>
    private const float FailDashSeconds = 1f;
    private const float ReturnSeconds = 1f;
    private const float RecoilSeconds = 0.5f;

    private SceneObject? _attackEffectPrefab;
    /// <summary>
    /// Marks the recoil phase in Update. It is set when the return after a failed attack ends, not
    /// by PlayDamaged.
    /// </summary>
    private bool _damaged;
    private bool _dashedForFail;
    private bool _dashedForSuccess;
    /// <summary>
    /// Movement reported through SetMoveDistance and compared by the row gates in CreateTroops.
    /// Init does not reset it, so a rebuild passes at once the gates that were already crossed.
    /// </summary>
    private float _distance;
    /// <summary>
    /// Start point of the running phase, overwritten by each Begin together with _toPosition and
    /// _startTime.
    /// </summary>
    private Vector3 _fromPosition;
    private SceneObject? _leader;
    private Vector3 _middlePosition;
    /// <summary>
    /// Where the formation stood when PlayAttackFail was called. The return and the recoil are both
    /// measured from it, because _fromPosition changes with each phase.
    /// </summary>
    private Vector3 _originalPosition;
    private bool _retrunPosition;
    /// <summary>
    /// Remembers that the formation is running, so that footman rows created later can be given the
    /// same trigger by RunAgain.
    /// </summary>
    private bool _run;
    private float _startTime;
    private Vector3 _toPosition;
    private IReadOnlyList<SceneObject> _raws = [];
    private float _widthGap = 0.4f;

    /// <summary>Raised once at the end of a dash; the subscribers are then forgotten.</summary>
    public event Action? OnAttacked;

    /// <summary>The row anchors of the root template, in formation order; at most the first 11 are used.</summary>
    public IReadOnlyList<SceneObject> Raws
    {
        get => _raws;
        set => _raws = value;
    }

    /// <summary>The spacing of neighbouring models along a row anchor's local x axis.</summary>
    public float WidthGap
    {
        get => _widthGap;
        set => _widthGap = value;
    }

    public SceneObject? Leader => _leader;

    public SceneObject? AttackEffectPrefab => _attackEffectPrefab;

    public bool Running => _run;

    /// <summary>
    /// Read afresh at each use, so a turn between two phases changes the line of the next one.
    /// </summary>
    private Vector3 Forward => Facing.Forward(SceneObject);

    /// <summary>Builds a whole formation under <paramref name="parent"/> over several frames.</summary>
    public static IEnumerator CreateNew(SceneObject parent, Vector3 direction, TempTroopModelInfo tempTroopModelInfo, bool immediately, Action<TempTroopModelBehaviour>? onBaseLoaded)
    {
        SceneObject? root = null;
        yield return AssetLoader.LoadAsync<SceneObject>(tempTroopModelInfo.RootPrefabPath ?? string.Empty, loaded => root = loaded);
        if (root is null)
        {
            // The build ends here without calling onBaseLoaded, so a caller waiting for the
            // formation hears nothing.
            LogHelper.WriteDebugLog("Prefab Null : " + tempTroopModelInfo.RootPrefabPath);
            yield break;
        }

        var instance = SceneObject.Instantiate(root, parent);
        Facing.Face(instance, direction);
        // A component already on the template brings its own row anchors. One added here starts
        // with an empty Raws, and then no row is built until anchors are assigned.
        var model = instance.GetComponent<TempTroopModelBehaviour>() ?? instance.AddComponent<TempTroopModelBehaviour>();
        model._run = false;
        // Loaded before the callback, so that a subscriber finds AttackEffectPrefab already
        // settled.
        yield return AssetLoader.LoadAsync<SceneObject>(AttackEffectPath, loaded => model._attackEffectPrefab = loaded);
        // Called before any row exists: the caller needs the formation in hand to report its
        // movement, and the gated rows wait for that.
        onBaseLoaded?.Invoke(model);
        yield return model.Init(direction, tempTroopModelInfo, immediately, null);
    }

    /// <summary>The models that stand for a quantity.</summary>
    public static int GetModelCount(long count) => TroopModelBehaviour.GetModelCount(count);

    public static SpriteDirectionType GetDirection(double angle) => SpriteDirections.FromAngle(angle);

    /// <summary>The start of a row of <paramref name="count"/> models: even rows sit half a gap towards negative x, odd ones are centred.</summary>
    public static float RowStart(int count, float widthGap) =>
        count <= 1 ? 0f : count % 2 == 0 ? -count * 0.5f * widthGap : -MathF.Floor(count * 0.5f) * widthGap;

    /// <summary>Throws the current models away and builds the rows again from the record.</summary>
    public IEnumerator Init(Vector3 direction, TempTroopModelInfo tempTroopModelInfo, bool immediately, Action? onLoaded)
    {
        foreach (var model in Models())
        {
            model.SceneObject.Destroy();
        }

        // The old leader was one of the models being thrown away; the reference stays null until
        // CreateTroops makes a new one.
        _leader = null;
        _run = false;
        yield return CreateTroops(tempTroopModelInfo, direction, immediately);
        // Also reached when CreateTroops stops early for want of anchors, so it does not prove
        // that all rows were built.
        onLoaded?.Invoke();
    }

    public void Init() => _run = false;

    public IEnumerator CreateTroops(TempTroopModelInfo modelInfo, Vector3 direction, bool immediately)
    {
        var watch = EngineStopwatch.StartNew();
        var cursor = GetNextRawObject(null);
        // The negated angle turns the models back against the heading of the formation: an angle
        // of 30 gives a y of -30. All rows use the same value.
        var euler = new Vector3(0f, -direction.GetAngle(Vector3.UnitZ), 0f);

        // A null cursor stands both for past the last anchor and for before the first, so stepping
        // on from null starts again at Raws[0]. With 11 anchors, three steps from index 9 go to
        // 10, null and 0.
        SceneObject? Advance(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                cursor = GetNextRawObject(cursor);
            }

            return cursor;
        }

        // Holds a row back until the formation has moved more than 0.4 per anchor index: a row at
        // index 3 appears once _distance exceeds 1.2. Index 0 still needs a distance above 0. A
        // null cursor passes straight through, and Row then ends the build.
        IEnumerator Wait()
        {
            if (immediately)
            {
                yield break;
            }

            while (cursor is not null && _distance <= GetRawObjectIndex(cursor) * RowDistance)
            {
                yield return null;
            }
        }

        // A row with no anchor left ends the build there.
        var ended = false;
        // An iterator cannot return a result to the code that yields it, so the missing anchor is
        // reported through the captured flag, which callers check after each row.
        IEnumerator Row(string path, int count)
        {
            if (cursor is null)
            {
                ended = true;
                yield break;
            }

            yield return CreateRowItem(cursor, path, euler, count, immediately, null);
        }

        if (modelInfo.UseLeader && !string.IsNullOrEmpty(modelInfo.HeroPrefabPath))
        {
            // A bare key is looked up in the hero folder, while a value containing a slash is
            // taken as a full path: "knight" becomes "hero_3d/knight".
            var path = modelInfo.HeroPrefabPath.Contains('/', StringComparison.Ordinal) ? modelInfo.HeroPrefabPath : HeroFolder + modelInfo.HeroPrefabPath;
            if (cursor is null)
            {
                yield break;
            }

            // The leader is not gated by Wait, so the formation has a model to show before it has
            // moved.
            yield return CreateRowItem(cursor, path, euler, 1, immediately, leader =>
            {
                _leader = leader.SceneObject;
                _leader.LocalScale = new Vector3(1.2f);
            });
            // Leaves one anchor empty behind the leader, so the next row present stands at index
            // 2.
            Advance(2);
        }

        if (modelInfo.FootmanQuantity > 0 && !string.IsNullOrEmpty(modelInfo.FootmanPrefabPath))
        {
            // Both footman rows use this full count, so the formation shows twice as many footman
            // models as GetModelCount returns.
            var count = GetModelCount(modelInfo.FootmanQuantity);
            yield return Wait();
            yield return Row(modelInfo.FootmanPrefabPath, count);
            if (ended)
            {
                yield break;
            }

            // The row just made missed any run trigger sent before it existed.
            RunAgain();
            Advance(1);
            yield return Wait();
            yield return Row(modelInfo.FootmanPrefabPath, count);
            if (ended)
            {
                yield break;
            }

            Advance(2);
            RunAgain();
        }

        (string? Path, long Quantity, int Steps)[] rows =
        [
            (modelInfo.RiderPrefabPath, modelInfo.RiderQuantity, 2),
            (modelInfo.RangedPrefabPath, modelInfo.RangedQuantity, 2),
            (modelInfo.SiegeWeaponPrefabPath, modelInfo.SiegeWeaponQuantity, 3),
        ];
        // A kind with no soldiers or no path is skipped without moving the cursor, so the next
        // kind closes up. Behind a leader and footmen the cursor is at index 5, which goes to the
        // riders, or to the ranged row if there are none.
        foreach (var (path, quantity, steps) in rows)
        {
            if (quantity > 0 && !string.IsNullOrEmpty(path))
            {
                yield return Wait();
                yield return Row(path, GetModelCount(quantity));
                if (ended)
                {
                    yield break;
                }

                Advance(steps);
            }
        }

        if (modelInfo.UseGuidian && !string.IsNullOrEmpty(modelInfo.GuardianPrefabPath))
        {
            yield return Wait();
            // The two guardians stand singly under consecutive anchors and share one wait, made
            // for the first of them.
            for (var i = 0; i < 2 && !ended; i++)
            {
                yield return Row(modelInfo.GuardianPrefabPath, 1);
                Advance(1);
            }

            if (ended)
            {
                yield break;
            }
        }

        // Written only when the build ran to its end. The time includes the frames spent waiting
        // for the formation to move, not just loading.
        LogHelper.WriteDebugLog(string.Format(CultureInfo.InvariantCulture, "TroopModelBehaviour 생성 시간 : {0}", watch.Elapsed.TotalSeconds));
    }

    /// <exception cref="InvalidOperationException">The row's template does not exist.</exception>
    public IEnumerator CreateRowItem(SceneObject parent, string path, Vector3 localEulerAngles, int createCount, bool immediately, Action<AnimationInPlay>? onCreated)
    {
        // As this is an iterator, the check runs when the routine is first advanced, not when the
        // method is called.
        ArgumentNullException.ThrowIfNull(parent);
        // Taken once from the anchor before loading, so the whole row shares one sprite direction
        // even if the formation turns while the row is being made.
        var facing = GetDirection(Facing.Forward(parent).GetAngle(Vector3.UnitZ));
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        if (template is null)
        {
            throw new InvalidOperationException("Not Exist Prefab : " + path);
        }

        // With a gap of 0.4, four models start at -0.8 and stand at -0.8, -0.4, 0 and 0.4; three
        // start at -0.4 and are centred on 0.
        var start = RowStart(createCount, WidthGap);
        var effects = DataManager.Required.EffectDataCache.Find(template.Name);
        for (var i = 0; i < createCount; i++)
        {
            var model = AnimationInPlay.CreateNew2d(parent, template, effects);
            // Runs before the model is placed, so a callback should not set its local position or
            // rotation, which are overwritten next. The leader's scale is kept.
            onCreated?.Invoke(model);
            model.SceneObject.LocalPosition = new Vector3(start + (WidthGap * i), 0f, 0f);
            model.SceneObject.LocalRotation = Euler.ToRotation(localEulerAngles);
            if (model.SceneObject.ActiveInHierarchy)
            {
                model.Direction = facing;
            }

            // Spreads the row over frames, one model each, to avoid creating it all in one go.
            if (!immediately)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Summons one model of <paramref name="template"/> under each anchor in turn, one every
    /// <see cref="ModelingInterval"/>, each with a summoning flash; an anchor gone by its turn is passed over.
    /// </summary>
    public IEnumerator CreateModeling(SceneObject template, SpriteDirectionType direction, Queue<SceneObject?> rowItems)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(rowItems);
        var effects = DataManager.Required.EffectDataCache.Find(template.Name);
        var clock = EngineStopwatch.StartNew();
        while (rowItems.Count > 0)
        {
            // Checked once a frame: spinning inside a frame would hold the whole loop up.
            while (clock.Elapsed <= ModelingInterval)
            {
                yield return null;
            }

            // Takes the anchor out of the caller's own queue, which is empty at the end. A
            // destroyed anchor still uses up its interval, since the clock restarts either way.
            if (rowItems.Dequeue() is { IsDestroyed: false } anchor)
            {
                var model = AnimationInPlay.CreateNew2d(anchor, template, effects);
                Facing.Face(model.SceneObject, Facing.Forward(template));
                if (model.SceneObject.ActiveInHierarchy)
                {
                    model.Direction = direction;
                }

                // Runs beside the loop, so loading the flash does not delay the next model. The
                // anchor may go or be hidden meanwhile, hence the second check when the load ends.
                StartRoutine(AssetLoader.LoadAsync<SceneObject>(SummonEffectPath, flash =>
                {
                    if (flash is not null && !anchor.IsDestroyed && anchor.ActiveInHierarchy)
                    {
                        EffectInPlay.CreateNew(anchor, flash, autoClosing: true);
                    }
                }));
            }

            clock = EngineStopwatch.StartNew();
        }
    }

    /// <summary>The anchor after <paramref name="current"/>: the first for none, none after the eleventh.</summary>
    public SceneObject? GetNextRawObject(SceneObject? current)
    {
        if (current is null)
        {
            return Raws.Count > 0 ? Raws[0] : null;
        }

        // An anchor that is not in the list gets the index Raws.Count, so the next index is out of
        // range and the result is null.
        var next = GetRawObjectIndex(current) + 1;
        return next < Math.Min(Raws.Count, MaxRows) ? Raws[next] : null;
    }

    /// <summary>The anchor's place in the row list, or the list's length when it is not there.</summary>
    public int GetRawObjectIndex(SceneObject? obj)
    {
        for (var i = 0; i < Raws.Count; i++)
        {
            if (Raws[i] == obj)
            {
                return i;
            }
        }

        return Raws.Count;
    }

    /// <summary>
    /// Reaches only models active in the hierarchy now; hidden ones and those created later do not
    /// get the trigger.
    /// </summary>
    public void UpdateTrigger(string trigger)
    {
        foreach (var model in Models())
        {
            model.Trigger = trigger;
        }
    }

    public void PlayAttackStart() => UpdateTrigger("attack_start");

    public void PlayAttackEnd() => UpdateTrigger("attack_end");

    /// <summary>A won attack has no motion of its own: the formation simply stays where the attack left it.</summary>
    public void PlayAttackSuccess()
    {
    }

    /// <summary>A pull back, a lunge 0.3 s later, a return and a recoil.</summary>
    public void PlayAttackFail()
    {
        // Kept apart from _fromPosition, which the later phases overwrite.
        _originalPosition = _fromPosition = SceneObject.Position;
        _toPosition = SceneObject.Position + (Forward * Hex.Size * 0.6f);
        _middlePosition = SceneObject.Position - (Forward * Hex.Size * 0.3f);
        // The delay comes before the pull back. With 1 s for pull and lunge, 1 s for the return
        // and 0.5 s for the recoil, the whole motion takes about 2.8 s.
        Invoke(nameof(DoDashForFail), 0.3f);
    }

    public void PlayDamaged()
    {
        // Must come before the trigger, because Models passes over inactive models and a hidden
        // formation would receive nothing.
        Show(true);
        UpdateTrigger("damaged");
    }

    public void PlayMove()
    {
        Show(true);
        UpdateTrigger("move");
    }

    public void PlayMoveStart() => Show(false);

    public void PlayEnd() => Show(false);

    public void PlayRun()
    {
        _run = true;
        UpdateTrigger("run");
    }

    public void SetActiveCollider(bool active)
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = active;
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetColliderSize()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Center = Vector3.Zero;
            collider.Size = new Vector3(2f);
        }
    }

    public void ShowLeader(bool show) => _leader?.SetActive(show);

    public void SetMoveDistance(float distance) => _distance = distance;

    public void SetDirectionByType(SpriteDirectionType dir) => UpdateDirection(dir);

    public void UpdateDirection(SpriteDirectionType dir)
    {
        foreach (var model in Models())
        {
            model.Direction = dir;
        }
    }

    /// <summary>Turns the formation; every model takes the matching variant and stands upright against the turn.</summary>
    public void UpdateDirection(Vector3 dir)
    {
        // The root turns first, since turning it afterwards would carry the models along and undo
        // the rotation set on each below.
        Facing.Face(SceneObject, dir);
        var a = dir.GetAngle(Vector3.UnitZ);
        var variant = GetDirection(a);
        foreach (var model in Models())
        {
            model.Direction = variant;
            model.SceneObject.Rotation = Euler.ToRotation(new Vector3(0f, -a, 0f));
        }
    }

    public void DoDashForFail()
    {
        // An earlier return may still be running; left on, it would move the formation in the same
        // frames using this dash's end points.
        _retrunPosition = false;
        Begin(ref _dashedForFail, _fromPosition, _toPosition);
    }

    /// <summary>A lunge from where the formation stands, as far forward as the failed attack's.</summary>
    public void DoDashForSuccess() => Begin(ref _dashedForSuccess, SceneObject.Position, SceneObject.Position + (Forward * Hex.Size * 0.6f));

    /// <summary>
    /// Ends routines only. The phase flags and _startTime are kept, so a dash under way is judged
    /// by the elapsed time when updates resume.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    protected override void Update()
    {
        // Time since the last Begin. It is not recalculated when a phase ends within this call,
        // which is why the blocks that start a new phase return at once.
        var t = EngineTime.Time - _startTime;
        if (_dashedForSuccess)
        {
            SceneObject.Position = Vector3.Lerp(_fromPosition, _toPosition, Math.Clamp(t / SuccessDashSeconds, 0f, 1f));
            if (t / SuccessDashSeconds >= 1f)
            {
                _dashedForSuccess = false;
                RaiseAttacked();
            }
        }

        if (_dashedForFail)
        {
            // Two straight moves on one clock: at 0.45 s the formation is halfway back to the
            // middle point, and at 0.95 s halfway through the lunge from there to the front.
            SceneObject.Position = t <= FailPullSeconds
                ? Vector3.Lerp(_fromPosition, _middlePosition, Math.Clamp(t / FailPullSeconds, 0f, 1f))
                : Vector3.Lerp(_middlePosition, _toPosition, Math.Clamp((t - FailPullSeconds) / (FailDashSeconds - FailPullSeconds), 0f, 1f));
            if (t >= FailDashSeconds)
            {
                _dashedForFail = false;
                // Raised at the front of the lunge, before the return reads the position, so a
                // subscriber that moves the formation also shifts where the return starts.
                RaiseAttacked();
                // Ends 0.2 of a hex size ahead of the original place, not on it.
                Begin(ref _retrunPosition, SceneObject.Position, _originalPosition + (Forward * Hex.Size * 0.2f));
                return;
            }
        }

        if (_retrunPosition)
        {
            SceneObject.Position = Vector3.Lerp(_fromPosition, _toPosition, Math.Clamp(t / ReturnSeconds, 0f, 1f));
            if (t >= ReturnSeconds)
            {
                _retrunPosition = false;
                Begin(ref _damaged, SceneObject.Position, _originalPosition - (Forward * Hex.Size * 2f));
                return;
            }
        }

        if (_damaged)
        {
            var u = t / RecoilSeconds;
            // Eases out along a parabola: u = 0 gives 0, u = 0.5 gives 0.375 and u = 1 gives 0.5.
            // The recoil therefore stops halfway to its target, which from 0.2 ahead towards 2
            // behind is 0.9 of a hex size behind the original place.
            var v = Math.Clamp(u, 0f, 1f) - 1f;
            SceneObject.Position = Vector3.Lerp(_fromPosition, _toPosition, 0.5f - (0.5f * v * v));
            _damaged = u < 1f;
        }
    }

    private IEnumerable<AnimationInPlay> Models() =>
        SceneObject.GetComponentsInChildren<AnimationInPlay>().Where(static m => m.SceneObject.ActiveInHierarchy);

    private void RunAgain()
    {
        if (_run)
        {
            PlayRun();
        }
    }

    private void Show(bool shown)
    {
        SetActiveCollider(shown);
        SetVisible(shown);
    }

    /// <summary>
    /// Sets the end points and restarts the shared clock before raising the flag. The points come
    /// in by value, so callers may pass the very fields that are overwritten here.
    /// </summary>
    private void Begin(ref bool phase, Vector3 from, Vector3 to)
    {
        _fromPosition = from;
        _toPosition = to;
        _startTime = EngineTime.Time;
        phase = true;
    }

    private void RaiseAttacked()
    {
        var attacked = OnAttacked;
        // Cleared before the call, so a handler that subscribes again from inside its own call is
        // kept for the next dash.
        OnAttacked = null;
        attacked?.Invoke();
    }
}
