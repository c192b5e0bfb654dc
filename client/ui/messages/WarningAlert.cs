namespace Varnis.Client.UI;

/// <summary>The alarm over the screen while a hostile march heads for the local player; the back key passes it by.</summary>
[UiLayer(UiLayers.Top)]
public sealed class WarningAlert : PlayingFieldUiBehaviour
{
    public const string Animator = EdgeGlowAlerts.Animator;
    public const string PulseState = EdgeGlowAlerts.PulseState;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += () => EdgeGlowAlerts.Restart(this);
    }
}
