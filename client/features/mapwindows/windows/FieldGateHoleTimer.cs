using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The timed passage onto the kingdom map, shared by the city's and the guardian scene's holes: the ring closes from
/// six times its size to a point in 0.6 s while the hole's view narrows from about half the map camera's to its own;
/// the first frame at the end activates the map.
/// </summary>
public sealed class FieldGateHoleTimer(GateHole hole)
{
    public const float StartScale = 6f;
    public const float EndScale = 0.11f;

    /// <summary>The share of the map camera's size the view starts from.</summary>
    public const float StartView = 0.5333f;

    private float _reserveStartTime;
    private bool _tryChanged;

    /// <summary>What one frame of the passage did.</summary>
    public enum Outcome
    {
        Running,
        Activated,
        Changed,
    }

    public void Start()
    {
        _tryChanged = false;
        hole.SetScale(0f);
        hole.CopyCamera(FieldCameraBehaviour.MainCamera, place: false);
        if (FieldCameraBehaviour.MainCamera is { } map)
        {
            hole.MoveCameraRoots(map);
        }

        _reserveStartTime = EngineTime.Time;
    }

    /// <summary>One frame: the ring and view follow the time; at the end the map is activated once, and a later frame reports the change done.</summary>
    public Outcome Advance()
    {
        var t = GateHole.Progress(_reserveStartTime, EngineTime.Time);
        hole.SetScale(GateHole.Lerp(StartScale, EndScale, t));
        hole.SetCameraSize(hole.OriginalOrthographicSize * GateHole.Lerp(StartView, 1f, t));
        if (t < 1f)
        {
            return Outcome.Running;
        }

        if (_tryChanged)
        {
            return Outcome.Changed;
        }

        _tryChanged = true;
        SceneSystem.Required.Current?.Active<FieldSubScene>();
        return Outcome.Activated;
    }
}
