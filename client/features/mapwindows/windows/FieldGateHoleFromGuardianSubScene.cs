namespace Varnis.Client.UI;

/// <summary>
/// The passage from the guardian scene onto the kingdom map: the same closing ring and narrowing view as the city's,
/// without a picture of its own; once the map is active the window framework closes it with the guardian scene.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldGateHoleFromGuardianSubScene : GuardianUiBehaviour
{
    private FieldGateHoleTimer _timer = null!;

    protected override void OnInitialize()
    {
        _timer = new FieldGateHoleTimer(new GateHole(this, cityBound: false));
        OnActivated += () =>
        {
            _timer.Start();
            return true;
        };
        OnDraw += () => _timer.Advance();
    }
}
