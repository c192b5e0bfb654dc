/*
 * Moves a test formation along a straight line on a wall-clock schedule. Initialize stores the
 * journey and starts two routines: one builds the formation, the other, Begin, waits out the
 * delay, fixes the end time, draws the line and starts the glide. Update watches only the clock,
 * not the position, and when the time is up it raises OnMoveEnd and calls End. Building and
 * departure run independently, so neither may assume the other has finished.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The older test troop move: after a delay a route line is drawn and the formation glides along it for a time set
/// by the way's length; when that time is over it says so once and removes itself with its line.
/// </summary>
public sealed class TempMoveModel2 : Behaviour
{
    public const string Layer = "TutorialObject";
    public const long TroopQuantity = 100;

    private DateTime _begin;
    private bool _close;
    private float _delayTime;
    private Vector3 _direction;
    private DateTime _end;
    private Vector3 _from;
    private bool _going;
    private string _heroPath = string.Empty;
    private ObjectLerpBehaviour? _lerp;
    /// <summary>
    /// Null until the formation has been built, which may be before or after the move begins.
    /// </summary>
    private TroopModelBehaviour? _marchModel;
    private string _modelPath = string.Empty;
    private TargetIndicatorBehaviour? _targetIndicator;
    private TeamType _teamType;
    private float _timePerTile;
    private Vector3 _to;
    private string _rootModelPath = string.Empty;

    public event Action? OnMoveEnd;

    public bool Going => _going;

    public string RootModelPath
    {
        get => _rootModelPath;
        private set => _rootModelPath = value;
    }

    public TroopModelBehaviour? TroopModelBehaviour => _marchModel;

    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator;

    public void Initialize(string rootPath, string modelPath, Vector3 from, Vector3 to, TeamType teamType, float delayTime, float timePerTile) =>
        Initialize(rootPath, modelPath, string.Empty, from, to, teamType, delayTime, timePerTile);

    public void Initialize(string rootPath, string modelPath, string heroPath, Vector3 from, Vector3 to, TeamType teamType, float delayTime, float timePerTile)
    {
        RootModelPath = rootPath;
        _modelPath = modelPath;
        _heroPath = heroPath;
        _from = from;
        _to = to;
        _teamType = teamType;
        _delayTime = delayTime;
        _timePerTile = timePerTile;
        var way = to - from;
        // Normalizing a zero vector would give NaN, so equal start and end points leave a zero
        // direction.
        _direction = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
        // Must exist before Begin runs, since Begin uses it without a null check.
        _lerp = SceneObject.AddComponent<ObjectLerpBehaviour>();
        LayerHelper.ChangeLayerRecursive(SceneObject, Layer);
        _going = false;
        StartRoutine(TroopModelBehaviour.CreateNew(
            SceneObject, _direction, _heroPath, heroIsRanged: false, _modelPath, string.Empty, string.Empty, string.Empty, string.Empty,
            TroopQuantity, OnTroopModelBuilt, immediately: false));
        StartRoutine(Begin());
    }

    /// <summary>Ends the move early: the model and its line go without a word.</summary>
    public void End()
    {
        StopAllRoutines();
        // The line is destroyed separately from this object, and is still null if the move ends
        // during the delay.
        _targetIndicator?.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    protected override void Update()
    {
        // Until Begin sets the end time it holds the default date, long past, so the going flag is
        // what keeps the move from ending at once.
        if (!_going || _close || _end - TimeHelper.UtcNow > TimeSpan.Zero)
        {
            return;
        }

        // Set before the handlers run, so the end is announced only once.
        _close = true;
        StopAllRoutines();
        OnMoveEnd?.Invoke();
        OnMoveEnd = null;
        End();
    }

    private IEnumerator Begin()
    {
        yield return new WaitForSeconds(_delayTime);
        _going = true;
        // The way stops a third of Hex.Size short of the target. For a distance of 10 and a
        // Hex.Size of 1 it is 9.667; at 0.5 per tile the move lasts about 4.83 s and the line ends
        // 9.167 from the start. The time is multiplied by world distance, not by a count of tiles.
        var way = Vector3.Distance(_from, _to) - (Hex.Size * 0.333f);
        _begin = TimeHelper.UtcNow;
        _end = _begin + TimeSpan.FromSeconds(way * _timePerTile);
        var lineEnd = _from + (_direction * (way - 0.5f));
        _targetIndicator = TargetIndicatorBehaviour.CreateNew(_teamType, _from + (_direction * 0.6f), lineEnd, 1f);
        LayerHelper.ChangeLayerRecursive(_targetIndicator.SceneObject, Layer);
        _lerp!.SetReady(_begin);
        // The glide starts from the object's present position rather than the stored start, and is
        // given the planned time less what the lerp reports as elapsed.
        _lerp.Play(SceneObject.Position, lineEnd, (_end - _begin) - _lerp.Elapsed);
    }

    private void OnTroopModelBuilt(TroopModelBehaviour model)
    {
        _marchModel = model;
        model.PlayMove();
        model.SetDirection(_direction);
        // The layer change in Initialize came before this model was built, so the layer is set
        // again here.
        LayerHelper.ChangeLayerRecursive(model.SceneObject, Layer);
    }
}
