/*
 * Builds a collector figure and walks it in a straight line from one point to another on the
 * engine clock. Create makes the scene object and hands the loaded figure to the gate. Move then
 * stores the route and its begin and end times, passes the turn and run animation through the gate
 * and draws the route line. Update derives the position from those times, and Accel may rewrite
 * them midway. On arrival Update tells the listeners, releases the camera, hides the object and
 * removes the line, so a later Move has to show the object again.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One resource collector of the tutorial field: a sprite figure that walks onto its destination carrying a resource,
/// with its route line, and disappears there. The walk's clock runs on the handler; only the figure's turns and
/// animations wait for it.
/// </summary>
public sealed class TutorialCollectorModelHandler : Behaviour
{
    public const string ElfTemplate = "sol/collector_elf_01";
    public const string SpriteLayer = "SpriteRenderers2";

    private readonly TutorialModelGate<AnimationInPlay> _gate;
    /// <summary>
    /// Start of the current stretch, not always of the whole route: Accel moves it to where the
    /// collector stands.
    /// </summary>
    private Vector3 _from;
    private float _moveBeginTime;
    /// <summary>
    /// A moment on the EngineTime.Time clock, not a duration.
    /// </summary>
    private float _moveEndTime;
    private float _moveTimePerTile;
    private bool _moving;
    private ResourceType _resourceType;
    private TargetIndicatorBehaviour? _targetIndicator;
    private Vector3 _to;
    private TribeType _tribeType;

    public TutorialCollectorModelHandler() => _gate = new TutorialModelGate<AnimationInPlay>(this);

    public event Action? OnArrived;

    public bool Moving => _moving;

    public float MoveEndTime => _moveEndTime;

    public ResourceType ResourceType => _resourceType;

    public TribeType TribeType => _tribeType;

    public AnimationInPlay? TroopModel => _gate.Model;

    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator;

    /// <summary>
    /// Searched anew on every read, hidden children included; null while the gate holds no model.
    /// </summary>
    public Animator? Animator => _gate.Model?.SceneObject.GetComponentInChildren<Animator>(includeInactive: true);

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    /// <summary>Makes the collector at the world origin under the tutorial's named objects; only elves have a figure.</summary>
    public static TutorialCollectorModelHandler Create(string modelName, TribeType tribeType, ResourceType resourceType)
    {
        // Checked before anything is built, so a refused tribe leaves no empty object in the
        // scene.
        if (tribeType != TribeType.Elf)
        {
            throw new ArgumentException("Not Defined Type", nameof(tribeType));
        }

        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        var parent = NamedTutorialDirector.Instance?.Objects?.SceneObject;
        var handler = new SceneObject(modelName, parent).AddComponent<TutorialCollectorModelHandler>();
        handler.Position = Vector3.Zero;
        handler._tribeType = tribeType;
        handler._resourceType = resourceType;
        // If the template does not load, the handler is still returned without a figure; it can
        // walk, draw its line and report arrival, because Update needs only the clock.
        if (AssetLoader.Load<SceneObject>(ElfTemplate) is { } template)
        {
            var figure = AnimationInPlay.CreateNew(handler.SceneObject, template);
            SetLayerRecursively(figure.SceneObject, SpriteLayer);
            handler._gate.Model = figure;
        }

        return handler;
    }

    public static string GetTirgger(ResourceType resourceType) => resourceType switch
    {
        ResourceType.Food => "run_food",
        ResourceType.Wood => "run_wood",
        ResourceType.Iron => "run_iron",
        ResourceType.Stone => "run_stone",
        _ => "run",
    };

    /// <summary>The sprite direction of a walk turned <paramref name="angle"/> degrees from +z towards +x.</summary>
    public static SpriteDirectionType GetDirection(float angle)
    {
        // Atan2 yields -180 to 180, while the sectors below run from 0 to 360. A walk towards -x
        // gives -90, becomes 270 and lands in Angle270.
        if (angle < 0f)
        {
            angle += 360f;
        }

        // Sectors are 45 degrees wide and centred on their direction, so Angle0 needs two arms,
        // one on either side of the wrap. A shared edge belongs to the lower sector: 22.5 is still
        // Angle0.
        return angle switch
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
    }

    /// <summary>The turn from +z to the direction in the ground plane, positive towards +x.</summary>
    public static float AngleFromForward(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    public static void SetLayerRecursively(SceneObject obj, string layer) => LayerHelper.ChangeLayerRecursive(obj, layer);

    /// <summary>
    /// Replaces any walk under way. Position itself changes only with the next Update.
    /// </summary>
    public void Move(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType)
    {
        SceneObject.SetActive(true);
        _from = from;
        _to = to;
        _moveTimePerTile = moveTimePerTile;
        _moveBeginTime = EngineTime.Time;
        // Distance in tiles times seconds per tile: a route of 3 times Hex.Size at 0.5 s ends 1.5
        // s from now.
        _moveEndTime = _moveBeginTime + ((to - from).Length() / Hex.Size * _moveTimePerTile);
        SetDirection(TutorialTroopModelHandler.Unit(to - from));
        Move();
        _moving = true;
        SetMoveLine(teamType, from, to, 1f);
    }

    public void Move() => _gate.Run(model => model.Trigger = GetTirgger(_resourceType));

    public void SetDirection(Vector3 direction)
    {
        // Worked out now, so the waiting call keeps this facing. Only X and Z count; height is
        // ignored.
        var facing = GetDirection(AngleFromForward(direction));
        _gate.Run(model => model.Direction = facing);
    }

    /// <summary>Moves the end of the walk under way by the rate times the share already walked.</summary>
    public void Accel(float accelRate)
    {
        // Written as a negation so that NaN is refused too, which a test for <= 0 would let
        // through.
        if (!(accelRate > 0f))
        {
            Log.Warning("TutorialCollectorModelHandler> ACCEL IGNORED, RATE {0} : [{1}]", accelRate, SceneObject.Name);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var now = EngineTime.Time;
        var total = (_to - _from).Length();
        var done = (Position - _from).Length();
        _moveBeginTime = now;
        if (total == 0f)
        {
            return;
        }

        // Halfway with 4 s left, rate 1 gives 1 * 0.5 * 4, so the walk ends 2 s from now; rate 0.5
        // makes it 1 s.
        var newEnd = now + (accelRate * (done / total) * (_moveEndTime - now));
        if (newEnd == now)
        {
            return;
        }

        _moveEndTime = newEnd;
        // The clock restarts at now, so the start must move along with it, or the figure would
        // jump back to the old start. It has to come after the walked share is measured from the
        // old start.
        _from = Position;
    }

    public void SetMoveLine(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        // The line can be destroyed elsewhere while this reference remains, so a destroyed one
        // counts as none and is replaced.
        if (_targetIndicator is { IsDestroyed: false })
        {
            _targetIndicator.ChangeLine(group, from, to, speed);
        }
        else
        {
            _targetIndicator = TargetIndicatorBehaviour.CreateNew(group, from, to, speed);
        }
    }

    public void DestroyLine()
    {
        if (_targetIndicator is { IsDestroyed: false })
        {
            _targetIndicator.SceneObject.Destroy();
        }

        _targetIndicator = null;
    }

    /// <summary>
    /// Loading takes time, so the conditions are tested when it ends: by then the collector may be
    /// hidden or the root destroyed.
    /// </summary>
    public void UpdateRunEffect(SceneObject effectRoot) =>
        StartRoutine(AssetLoader.LoadAsync<SceneObject>(TutorialTroopModelHandler.RunEffectPath, effect =>
        {
            if (effect is not null && SceneObject.ActiveInHierarchy && !effectRoot.IsDestroyed)
            {
                EffectInPlay.CreateNew(effectRoot, effect, autoClosing: true);
            }
        }));

    protected override void Update()
    {
        if (!_moving)
        {
            return;
        }

        // Equal times mean a zero-length walk, which arrives at once instead of dividing by zero.
        var t = _moveEndTime == _moveBeginTime ? 1f : (EngineTime.Time - _moveBeginTime) / (_moveEndTime - _moveBeginTime);
        // Vector3.Lerp extrapolates beyond 1, so the clamp keeps a late frame from overshooting
        // the destination.
        Position = Vector3.Lerp(_from, _to, Math.Clamp(t, 0f, 1f));
        if (t >= 1f)
        {
            // Listeners run while the object is still shown, Moving is still true and the line
            // still exists.
            OnArrived?.Invoke();
            // The camera rig may be riding as a child of this object and would be hidden along
            // with it, so it gets off first.
            TutorialFieldCameraBehaviour.Detach(SceneObject);
            SceneObject.SetActive(false);
            _moving = false;
            DestroyLine();
        }
    }

    protected override void OnDisable()
    {
        // Also covers a collector hidden before it arrives. After an arrival the line may be
        // dropped twice, which is harmless because DestroyLine clears its reference.
        _gate.Clear();
        DestroyLine();
    }
}
