using Varnis.Client.Behaviours;

namespace Varnis.Client.UI;

/// <summary>
/// The passage into the city that follows the map's zoom: from a zoom rate of 1.25 on the ring opens with the zoom,
/// reaching its full 3.5 at 1.65, where the city becomes the active sub-scene once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleGateHole : KingdomUiBehaviour
{
    public const float StartRate = 1.25f;
    public const float OpeningRange = 0.4f;

    private GateHole _hole = null!;
    private bool _tryChanged;

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: true);
        FieldZoomChanged = true;
        OnActivated += () =>
        {
            _tryChanged = false;
            _hole.CopyCamera(LobbyCameraBehaviour.MainCamera, place: true);
            _hole.SetScale(0f);
            return true;
        };
        OnViewLayerZoomChanged += OnZoom;
    }

    /// <summary>The ring's scale at a map zoom rate.</summary>
    public static float ScaleAt(float rate) => Math.Min(GateHole.CityScale, (Math.Max(StartRate, rate) - StartRate) / OpeningRange * GateHole.CityScale);

    private void OnZoom(float rate)
    {
        _hole.SetScale(ScaleAt(rate));
        if (_hole.Scale >= GateHole.CityScale - GateHole.ScaleSlack && !_tryChanged)
        {
            _tryChanged = true;
            SceneSystem.Required.Current?.Active<LobbySubScene>();
        }
    }
}
