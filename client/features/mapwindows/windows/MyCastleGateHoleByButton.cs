using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage through the gate of the player's castle into the city: the ring opens from nothing to 3.5 times its
/// size in 0.6 s of engine time, and at its full size the city becomes the active sub-scene once and the window closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleGateHoleByButton : WholeGameUiBehaviour
{
    private GateHole _hole = null!;
    private float _reserveStartTime;
    private bool _tryChanged;

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: true);
        _hole.ShowThroughHole();
        OnActivated += () =>
        {
            _tryChanged = false;
            _hole.CopyCamera(Behaviours.LobbyCameraBehaviour.MainCamera, place: true);
            _hole.SetScale(0f);
            GameStateHelper.StartGateHole<LobbySubScene>();
            _reserveStartTime = EngineTime.Time;
            return true;
        };
        OnDraw += () =>
        {
            _hole.SetScale(GateHole.CityScale * GateHole.Progress(_reserveStartTime, EngineTime.Time));
            if (_hole.Scale >= GateHole.CityScale && !_tryChanged)
            {
                _tryChanged = true;
                SceneSystem.Required.Current?.Active<LobbySubScene>();
                Close();
            }
        };
    }
}
