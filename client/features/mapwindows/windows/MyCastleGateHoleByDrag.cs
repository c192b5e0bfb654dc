using Engine.Timing;
using EngineHelper;
using Varnis.Client.Behaviours;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The passage into the city by zooming in over the player's own castle: the ring follows the zoom while the map is
/// centred on the castle's gate (and stays shut elsewhere); once it reaches twice its size it finishes opening by
/// itself in 0.3 s, and the city becomes the active sub-scene.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleGateHoleByDrag : KingdomUiBehaviour
{
    public const float ReserveScale = 2f;

    private GateHole _hole = null!;
    private float _reserveStartTime;
    private float _reserveStartScale;

    public enum State
    {
        Wait = 0,
        Reserved = 1,
        Go = 2,
    }

    public State CurrentState { get; private set; }

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: true);
        FieldZoomChanged = true;
        OnActivated += () =>
        {
            _hole.CopyCamera(LobbyCameraBehaviour.MainCamera, place: true);
            _hole.SetScale(0f);
            CurrentState = State.Wait;
            return true;
        };
        OnViewLayerZoomChanged += OnZoom;
        OnDraw += Finish;
    }

    /// <summary>The ring's scale at a map zoom rate while the map is centred on the castle's gate.</summary>
    public static float ScaleAt(float rate) => Math.Min(GateHole.CityScale, (Math.Max(MyCastleGateHole.StartRate, rate) - MyCastleGateHole.StartRate) * GateHole.CityScale);

    /// <summary>The map's centre lies within one tile's size of the castle's gate tile.</summary>
    public static bool CentredOnGate(Hex centre, Hex gate)
    {
        var a = centre.World3D.ToEngineForm();
        var b = gate.World3D.ToEngineForm();
        return System.Numerics.Vector3.Distance(a, b) <= Hex.Size;
    }

    private void OnZoom(float rate)
    {
        if (CurrentState != State.Wait)
        {
            return;
        }

        if (My.User?.CastleCenter.Active is not { } castle || !CentredOnGate(FieldCameraBehaviour.ScreenCenter, castle.FocusHex))
        {
            _hole.SetScale(0f);
            return;
        }

        var k = ScaleAt(rate);
        _hole.SetScale(k);
        if (k >= ReserveScale)
        {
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
        _hole.SetScale(GateHole.Lerp(_reserveStartScale, GateHole.CityScale, t));
        if (t >= 1f)
        {
            CurrentState = State.Go;
            SceneSystem.Required.Current?.Active<LobbySubScene>();
        }
    }
}
