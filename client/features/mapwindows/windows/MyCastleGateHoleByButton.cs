using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage through the gate of the player's castle into the city: the ring opens from nothing to 3.5 times its
/// size in 0.6 s of engine time, and at its full size the city becomes the active sub-scene once and the window closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleGateHoleByButton : WholeGameUiBehaviour
{
    public const float FullScale = 3.5f;

    private GateHole _hole = null!;
    private float _startTime;
    private bool _tryChanged;

    protected override void OnInitialize()
    {
        _hole = new GateHole(this);
        OnActivated += () =>
        {
            _tryChanged = false;
            _hole.SetScale(0f);
            GameStateHelper.StartGateHole<LobbySubScene>();
            _startTime = EngineTime.Time;
            return true;
        };
        OnDraw += () =>
        {
            _hole.SetScale(FullScale * GateHole.Progress(_startTime, EngineTime.Time));
            if (_hole.Scale >= FullScale && !_tryChanged)
            {
                _tryChanged = true;
                SceneSystem.Instance?.Current?.Active<LobbySubScene>();
                Close();
            }
        };
    }
}
