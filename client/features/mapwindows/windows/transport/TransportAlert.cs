namespace Varnis.Client.UI;

/// <summary>
/// The screen alert of a friendly transport heading for the local player's castle: a glow at the screen's edges with
/// a line of text, its pulse started over on every opening. The march watcher opens and closes it.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class TransportAlert : PlayingFieldUiBehaviour
{
    public const string Animator = EdgeGlowAlerts.Animator;
    public const string PulseState = EdgeGlowAlerts.PulseState;
    public const string NoticeText = EdgeGlowAlerts.NoticeText;
    public const string NoticeKey = "$str_ui_transport_alert";

    protected override void OnInitialize()
    {
        // It lies over the game while carts are on the way: the back key is for the windows beneath.
        BackButtonIgnore = true;
        EdgeGlowAlerts.KeepLineOffWindows(this);
        OnActivated += () => EdgeGlowAlerts.Restart(this);
    }
}
