using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The way out of the city to the kingdom map: the ring closes from six times its size to a point in 0.6 s of engine
/// time; in the first frame at its end the map becomes the active sub-scene, and the window closes in the next one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldGateHoleByButton : LobbyUiBehaviour
{
    public const float StartScale = 6f;
    public const float EndScale = 0.11f;

    private GateHole _hole = null!;
    private float _startTime;
    private bool _tryChanged;

    protected override void OnInitialize()
    {
        _hole = new GateHole(this);
        OnActivated += () =>
        {
            _tryChanged = false;
            _hole.SetScale(StartScale);
            GameStateHelper.StartGateHole<FieldSubScene>();
            _startTime = EngineTime.Time;
            return true;
        };
        OnDraw += () =>
        {
            var t = GateHole.Progress(_startTime, EngineTime.Time);
            _hole.SetScale(StartScale + ((EndScale - StartScale) * t));
            if (t < 1f)
            {
                return;
            }

            if (_tryChanged)
            {
                Close();
                return;
            }

            _tryChanged = true;
            SceneSystem.Instance?.Current?.Active<FieldSubScene>();
        };
    }
}
