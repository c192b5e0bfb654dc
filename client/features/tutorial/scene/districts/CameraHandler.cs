/*
 * Moves and sizes the district's field cameras by commands that run side by side.
 * ReserveCameraPosition and ReserveCameraSize add a command that starts from the present value;
 * Update takes the mean of the commands in each list, applies it through SetCameraSize and
 * SetCameraPosition, then removes ended commands and calls their OnEnd. Those two setters also
 * store the value, which becomes the start of the next command and is applied again each frame
 * while nothing is reserved. Reset goes back to the defaults read in Start.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.LockedDistrict;

/// <summary>
/// Moves the district's camera root and sizes its cameras: the script reserves timed glides and zooms, each eased
/// in every frame, and several at once pull the view to the mean of their values.
/// </summary>
[OptionalService("while no tutorial district script plays")]
public sealed class CameraHandler : Behaviour
{
    private static readonly DistrictSingle<CameraHandler> Single = new();

    private readonly List<FocusCommand> _focusCommands = [];
    private readonly List<ZoomCommand> _zoomCommands = [];
    private Vector3 _currentFocusPosition;
    private float _currentZoomSize;
    private Vector3 _defaultPosition;
    /// <summary>
    /// Holds only until Start finds a main camera and takes its size.
    /// </summary>
    private float _defaultSize = 3.6f;

    public static CameraHandler? Instance => Single.Current;

    public float CurrentTime { get; set; }

    public IReadOnlyList<FocusCommand> FocusCommands => _focusCommands;

    public IReadOnlyList<ZoomCommand> ZoomCommands => _zoomCommands;

    // The tutorial's own parts are there only while its scenes are loaded: without the district's object finder, that
    // part of the step is skipped.
    public SceneObject? FieldCameraRoot => ObjectAccessHelper.Instance?.FieldCameraRoot;

    public IReadOnlyList<Camera> AllCameras => ObjectAccessHelper.Instance?.AllFieldCameras ?? [];

    public Camera? MainCamera => AllCameras.Count > 0 ? AllCameras[0] : null;

    public float CurrentZoomSize => _currentZoomSize;

    public Vector3 CurrentFocusPosition => _currentFocusPosition;

    /// <summary>The eased share of a timed change: quick at first, slowing into its end, exactly there at the end.</summary>
    public static float Ease(float startTime, float spendTime, float time)
    {
        // A spend time of zero or less is finished at once, which also avoids dividing by zero.
        // Started at 10 with 2 s to spend, time 11 gives p = 0.5 and an eased share of sin(45°),
        // about 0.71.
        var p = spendTime <= 0f ? 1f : MathF.Min(1f, (time - startTime) / spendTime);
        return MathF.Sin(p * MathF.PI / 2f);
    }

    public void ReserveCameraPosition(SceneObject target, float time, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The target's position is read once here, so the glide doesn't follow a target that moves
        // later.
        _focusCommands.Add(new FocusCommand(_currentFocusPosition, target.Position, EngineTime.Time, time, onEnd));
    }

    public void ReserveCameraSize(float size, float time, Action? onEnd) =>
        _zoomCommands.Add(new ZoomCommand(_currentZoomSize, size, EngineTime.Time, time, onEnd));

    /// <summary>Sizes every field camera; a size of zero (the handler's own before the script's first restart) leaves them as they are.</summary>
    public void SetCameraSize(float size)
    {
        // Zero, negative, infinite and NaN sizes reach no camera, but are still stored below as
        // the current size.
        var cameras = size > 0f && float.IsFinite(size) ? AllCameras : [];
        for (var i = 0; i < cameras.Count; i++)
        {
            cameras[i].OrthographicSize = size;
        }

        _currentZoomSize = size;
    }

    public void SetCameraPosition(Vector3 position)
    {
        _currentFocusPosition = position;
        if (FieldCameraRoot is { } root)
        {
            root.Position = position;
        }
    }

    public void Reset()
    {
        SetCameraSize(_defaultSize);
        SetCameraPosition(_defaultPosition);
        // Commands dropped here don't get their OnEnd called.
        _focusCommands.Clear();
        _zoomCommands.Clear();
    }

    protected override void Awake() => Single.Overwrite(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override void Start()
    {
        if (MainCamera is { } main)
        {
            _defaultSize = main.OrthographicSize;
            _defaultPosition = main.SceneObject.Position;
        }
    }

    protected override void Update()
    {
        var t = EngineTime.Time;
        var size = _currentZoomSize;
        if (_zoomCommands.Count > 0)
        {
            // The sum starts at zero because the mean replaces the current size: two zooms now at
            // 3 and 4 give 3.5.
            size = 0f;
            foreach (var zoom in _zoomCommands)
            {
                size += zoom.GetCurentSize(t);
            }

            size /= _zoomCommands.Count;
        }

        SetCameraSize(size);
        for (var i = 0; i < _zoomCommands.Count; i++)
        {
            if (_zoomCommands[i].End)
            {
                var ended = _zoomCommands[i];
                // Removed before its callback runs, so OnEnd can reserve a new command or call
                // Reset without upsetting the walk; i steps back because the next command has
                // moved into this place.
                _zoomCommands.RemoveAt(i--);
                ended.OnEnd?.Invoke();
            }
        }

        var position = _currentFocusPosition;
        if (_focusCommands.Count > 0)
        {
            position = Vector3.Zero;
            foreach (var focus in _focusCommands)
            {
                position += focus.GetCurentPosition(t);
            }

            position /= _focusCommands.Count;
        }

        // Applied before the ended glides are removed, so that their last frame still counts.
        SetCameraPosition(position);
        for (var i = 0; i < _focusCommands.Count; i++)
        {
            if (_focusCommands[i].End)
            {
                var ended = _focusCommands[i];
                _focusCommands.RemoveAt(i--);
                ended.OnEnd?.Invoke();
            }
        }
    }

    /// <summary>A reserved glide of the camera root.</summary>
    public sealed record FocusCommand(Vector3 From, Vector3 To, float StartTime, float SpendTime, Action? OnEnd)
    {
        private readonly Vector3 _from = From;
        private readonly Vector3 _to = To;
        private readonly float _startTime = StartTime;
        private readonly float _spendTime = SpendTime;
        private readonly Action? _onEnd = OnEnd;

        /// <summary>
        /// The explicit get-only properties take the place of the record's generated init ones, so
        /// a with expression can't set them.
        /// </summary>
        public Vector3 From => _from;

        public Vector3 To => _to;

        public float StartTime => _startTime;

        public float SpendTime => _spendTime;

        public Action? OnEnd => _onEnd;

        public bool End => EngineTime.Time >= _startTime + _spendTime;

        /// <summary>
        /// With _from at x = 0, _to at x = 10 and half the time gone, x is already about 7.1.
        /// </summary>
        public Vector3 GetCurentPosition(float currentTime) => _from + ((_to - _from) * Ease(_startTime, _spendTime, currentTime));
    }

    /// <summary>A reserved change of the cameras' size.</summary>
    public sealed record ZoomCommand(float BeginSize, float EndSize, float StartTime, float SpendTime, Action? OnEnd)
    {
        private readonly float _beginSize = BeginSize;
        private readonly float _endSize = EndSize;
        private readonly float _startTime = StartTime;
        private readonly float _spendTime = SpendTime;
        private readonly Action? _onEnd = OnEnd;

        public float BeginSize => _beginSize;

        public float EndSize => _endSize;

        public float StartTime => _startTime;

        public float SpendTime => _spendTime;

        public Action? OnEnd => _onEnd;

        public bool End => EngineTime.Time >= _startTime + _spendTime;

        /// <summary>
        /// From 3.6 to 3 with half the time gone, the size is 3.6 - 0.6 * 0.71, about 3.18.
        /// </summary>
        public float GetCurentSize(float currentTime) => _beginSize + ((_endSize - _beginSize) * Ease(_startTime, _spendTime, currentTime));
    }
}
