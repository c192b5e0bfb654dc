using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage out of the city by zooming out: the ring closes and the hole's view narrows to the map camera's as the
/// city's zoom rate falls from 0.9 to 0.6; at 0.63 or less it finishes by itself in 0.3 s, later zooms no longer
/// count, and the map becomes the active sub-scene.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldGateHoleByDrag : LobbyUiBehaviour
{
    public const float LowRate = 0.6f;
    public const float RateRange = 0.3f;
    public const float WideScale = 5.7f;
    public const float ReserveShare = 0.1f;

    private GateHole _hole = null!;
    private float _reserveStartTime;
    private float _reserveStartScale;
    private float _reserveOrthographicSize;

    public enum State
    {
        Wait = 0,
        Reserved = 1,
        Go = 2,
    }

    public State CurrentState { get; private set; }

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: false);
        LobbyZoomChanged = true;
        OnActivated += () =>
        {
            _hole.SetScale(0f);
            _hole.CopyCamera(FieldCameraBehaviour.MainCamera, place: true);
            CurrentState = State.Wait;
            return true;
        };
        OnOrthographicZoomChanged += OnZoom;
        OnDraw += Finish;
    }

    /// <summary>How far the city's zoom rate has come down from 0.9 towards 0.6, as 1 down to 0.</summary>
    public static float Share(float rate) => Math.Clamp((rate - LowRate) / RateRange, 0f, 1f);

    private void OnZoom(float rate)
    {
        if (CurrentState != State.Wait)
        {
            return;
        }

        var m = Share(rate);
        var k = GateHole.Lerp(FieldGateHoleTimer.EndScale, WideScale, m);
        _hole.SetScale(k);
        var size = _hole.OriginalOrthographicSize * GateHole.Lerp(FieldGateHoleTimer.StartView, 1f, 1f - m);
        _hole.SetCameraSize(size);
        if (m <= ReserveShare)
        {
            _reserveOrthographicSize = size;
            _reserveStartScale = k;
            _reserveStartTime = EngineTime.Time;
            CurrentState = State.Reserved;
        }
    }

    private void Finish()
    {
        if (CurrentState != State.Reserved)
        {
            return;
        }

        var t = GateHole.Progress(_reserveStartTime, EngineTime.Time, GateHole.FinishSeconds);
        _hole.SetScale(GateHole.Lerp(_reserveStartScale, FieldGateHoleTimer.EndScale, t));
        _hole.SetCameraSize(GateHole.Lerp(_reserveOrthographicSize, _hole.OriginalOrthographicSize, t));
        if (t >= 1f)
        {
            CurrentState = State.Go;
            SceneSystem.Required.Current?.Active<FieldSubScene>();
        }
    }
}
