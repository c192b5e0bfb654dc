using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage through the gate of the player's castle into the city: the ring opens from nothing to 3.5 times its
/// size in 0.6 s of engine time, and at its full size the city becomes the active sub-scene once and the window closes.
/// Nothing closes it before then; a change of scene still shuts it.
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
        // Until it has brought the city in, the passage refuses a close asked for meanwhile (a tap on a building of the
        // city it shows clears the screen of windows): closed half-way it would leave the player in neither place.
        OnClose += () => _tryChanged;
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
