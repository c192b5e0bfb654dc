using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The way out of the city to the kingdom map: the ring closes from six times its size to a point in 0.6 s of engine
/// time while the map's view narrows to its own; in the first frame at its end the map becomes the active sub-scene,
/// and the window closes in the next one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldGateHoleByButton : LobbyUiBehaviour
{
    private FieldGateHoleTimer _timer = null!;

    protected override void OnInitialize()
    {
        var hole = new GateHole(this, cityBound: false);
        hole.ShowThroughHole();
        _timer = new FieldGateHoleTimer(hole);
        OnActivated += () =>
        {
            _timer.Start();
            GameStateHelper.StartGateHole<FieldSubScene>();
            return true;
        };
        OnDraw += () =>
        {
            if (_timer.Advance() == FieldGateHoleTimer.Outcome.Changed)
            {
                Close();
            }
        };
    }
}
